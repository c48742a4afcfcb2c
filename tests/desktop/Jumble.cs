/*
 * Gives the renderer tests a random but repeatable scene. The constructor scatters ten radially
 * filled pictures over the canvas, four of them under a mask, and each call of Stir picks one
 * picture and one kind of change, so that a test can draw after each step and compare. The choices
 * come from one seeded Random, so adding, removing or reordering a draw from it alters the steps
 * that follow.
 */
namespace Quillfern.Tests;

/// <summary>Overlapping pictures with clear, soft and opaque parts, which change at random in every way that a renderer must notice.</summary>
internal sealed class Jumble
{
    private const int Side = 96;

    private readonly Random random = new(7);
    private readonly List<Image> images = [];

    public Jumble(BareGame game)
    {
        var mask = game.Place("Mask", 100, 50, 1900, 1100).Add<Mask>().Owner;
        for (var i = 0; i < 10; i++)
        {
            var image = game.Place("Picture", 0, 0, random.Next(800, 2600), random.Next(800, 1600)).Add<Image>();
            image.Sprite = i % 5 == 0 ? null : new Sprite("disc", Paint(new Texture(Side, Side)), new Vector2(Side));
            image.Fill = FillMethod.Radial;
            image.Owner.SetParent(i % 3 == 0 ? mask : game.Canvas);
            // Comes after SetParent, because LocalPosition counts from the parent.
            Move(image);
            images.Add(image);
        }
    }

    public void Stir()
    {
        var image = images[random.Next(images.Count)];
        // Only the change that is picked runs and draws random numbers. Pictures 0 and 5 have no
        // sprite, so painting them fills a texture that nothing shows and the step changes
        // nothing.
        Action[] changes =
        [
            () => Move(image),
            () => image.Owner.Angle = random.Next(2) * random.Next(360),
            () => image.Owner.LocalScale *= new Vector3(-1, 1, 1),
            () => image.Color = new Color(random.NextSingle(), 1, random.NextSingle(), Math.Min(1, random.NextSingle() * 2)),
            () => image.Additive = random.Next(3) == 0,
            () => image.FillAmount = random.NextSingle() * 2,
            () => image.SortingOrder = random.Next(3),
            () => image.Enabled = random.Next(3) > 0,
            () => Paint(image.Sprite?.Texture ?? new Texture(Side, Side)),
        ];
        changes[random.Next(changes.Length)]();
    }

    private void Move(Image image) => image.Owner.LocalPosition = new Vector3(random.Next(-1100, 1100), random.Next(-600, 600), 0);

    private Texture Paint(Texture texture)
    {
        var pixels = texture.WritePixels();
        var radius = random.Next(20, 70);
        for (var i = 0; i < Side * Side; i++)
        {
            var place = new Vector2(i % Side, i / Side);
            // Opaque up to 6 pixels inside the radius, then fading to clear at it: with radius 20,
            // a distance of 17 gives 0.5.
            var alpha = Math.Clamp((radius - Vector2.Distance(place, new Vector2(Side / 2))) / 6, 0, 1);
            ReadOnlySpan<float> color = [place.X * 2, place.Y * 2, radius * 3, 255];
            for (var part = 0; part < 4; part++)
            {
                // Colour is multiplied by alpha too. The radius gives at most 69 * 3 = 207, so
                // each part fits a byte.
                pixels[i * 4 + part] = (byte)(color[part] * alpha);
            }
        }

        return texture;
    }
}
