/*
 * Turns one node of a film into a tree of layers and draws that tree for a given moment. The
 * constructor finds the picture and makes each moving property a function of time. Draw evaluates
 * those functions, sets them on the canvas as a transform, and hands canvas and colour on to the
 * children.
 */
namespace Quillfern.Film;

/// <summary>
/// A picture, or a group of layers, that moves. It starts where it was drawn; y is down and angles are counter-clockwise.
/// </summary>
internal sealed class Layer
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Picture? picture;
    private readonly SKImage? image;
    private readonly List<Layer> children;
    private readonly Vector2 pivot, place;
    private readonly Func<float, float> x, y, angle, scale, scaleX, scaleY, alpha;
    private readonly Color tint;
    private readonly bool additive;

    public Layer(Node node, Drawing? art, Studio studio)
    {
        // A node that is no map is taken as the value of "layer", so a plain picture needs no
        // keys.
        var map = node as MapNode ?? new MapNode(node.Source) { ["layer"] = node };
        map.Only("layer", "art", "about", "at", "depth", "tint", "additive", "children",
            "x", "y", "angle", "scale", "scaleX", "scaleY", "alpha");
        art = studio.Art(map, art);
        if (map["layer"] is { } name)
        {
            picture = studio.Pictures.Get(studio.Pictures.Resolve(name, art));
            image = studio.Image(picture);
        }

        // A group without "about" turns around the origin. As the place falls back on the pivot,
        // the two translations in Draw cancel out for a layer at rest.
        pivot = map["about"]?.Vector2() ?? picture?.Pivot ?? picture?.Bounds.Centre ?? Vector2.Zero;
        place = map["at"]?.Vector2() ?? pivot;
        (x, y, angle) = (studio.Motion(map["x"], 0), studio.Motion(map["y"], 0), studio.Motion(map["angle"], 0));
        (scale, scaleX, scaleY) = (studio.Motion(map["scale"], 1), studio.Motion(map["scaleX"], 1), studio.Motion(map["scaleY"], 1));
        alpha = studio.Motion(map["alpha"], 1);
        tint = map["tint"] is { } colour ? studio.Binder.Read<Color>(colour) : Color.White;
        additive = map["additive"]?.Bool() == true;
        Depth = map["depth"]?.Float() ?? 1;
        children = [.. (map["children"]?.Items ?? []).Select(child => new Layer(child, art, studio))];
    }

    /// <summary>How much of the camera's move it takes: 0 for the sky or a vignette, above 1 for the foreground.</summary>
    public float Depth { get; }

    public void Draw(SKCanvas canvas, float time, Color inherited)
    {
        // Children inherit the product: a child of alpha 0.5 in a group of 0.5 shows at 0.25, and
        // a group at 0 skips its whole subtree.
        var colour = inherited * tint * Color.White.WithAlpha(Maths.Clamp01(alpha(time)));
        if (colour.A <= 0)
        {
            return;
        }

        canvas.Save();
        // Points go through these calls from the last to the first: the pivot moves to the origin,
        // then come scale, turn and place. The angle is negated because Skia turns clockwise.
        canvas.Translate(place.X + x(time), place.Y + y(time));
        canvas.RotateDegrees(-angle(time));
        canvas.Scale(scale(time) * scaleX(time), scale(time) * scaleY(time));
        canvas.Translate(-pivot.X, -pivot.Y);
        if (picture?.Bounds is { } bounds)
        {
            var factor = (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);
            using var multiply = SKColorFilter.CreateBlendMode(factor, SKBlendMode.Modulate);
            using var paint = new SKPaint { ColorFilter = multiply, BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
            canvas.DrawImage(image, SKRect.Create(bounds.X, bounds.Y, bounds.Width, bounds.Height), Smooth, paint);
        }

        // Drawn before Restore, so that children move with this layer and lie on top of its
        // picture.
        children.ForEach(child => child.Draw(canvas, time, colour));
        canvas.Restore();
    }
}
