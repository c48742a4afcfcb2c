/*
 * Relinks images to atlas sprites by exact name. GetAll stores the images to work on, inactive
 * ones included, and LinkALl walks only that stored array, so the array must be filled first.
 */
namespace Quillfern;

/// <summary>An author's tool: swaps the pictures below it for their namesakes in an atlas.</summary>
public sealed class AtlasImageLinking : Behaviour
{
    private const string WhiteRect = "whiteRect";

    public Sprite[] atlasSprites = [];
    public Image[] allImages = [];
    public Sprite? WhiteRectSprite;

    public void GetAll() => allImages = [.. Owner.GetAllBelow<Image>(includeInactive: true)];

    /// <summary>
    /// Keeps the sprite already set when the atlas holds no match.
    /// </summary>
    public void SetWhiteRect() => WhiteRectSprite = InAtlas(WhiteRect) ?? WhiteRectSprite;

    public void LinkALl()
    {
        SetWhiteRect();
        foreach (var image in allImages)
        {
            // An image with no sprite, or with a name such as "bigwhiteRect", takes the shared
            // white sprite instead of a lookup.
            if (image.Sprite is { Name: var name } && !name.EndsWith(WhiteRect, StringComparison.Ordinal))
            {
                Link(image, name);
            }
            else
            {
                image.Sprite = WhiteRectSprite;
            }
        }
    }

    private Sprite? InAtlas(string name) => Array.Find(atlasSprites, sprite => sprite.Name == name);

    private void Link(Image image, string name)
    {
        Log.Info($"image name: {name}");
        // Without a namesake the image keeps its sprite, size and pivot.
        if (InAtlas(name) is { } sprite)
        {
            Log.Info($"<color=green> atlas sprite  name: {name}</color>");
            image.Sprite = sprite;
            image.SetNativeSize();
            image.Owner.Pivot = sprite.Pivot;
        }

        Log.Info("<color=cyan>--------------------------------------------</color>");
    }
}
