/*
 * Fades out two images in turn on the first start of a run, then hides its owner. The static
 * oneTime outlives the instance, so a later one hides at once.
 */
namespace Quillfern;

/// <summary>A black cover with a logo, seen once in a run: the logo fades, then the cover.</summary>
public sealed class CoverImagesLogic : Behaviour
{
    private static bool oneTime = true;

    public float speed = 2;
    public Image logo = null!;

    protected override void OnStart()
    {
        if (oneTime)
        {
            oneTime = false;
            StartRoutine(Uncover());
        }
        else
        {
            Owner.Hide();
        }
    }

    private static IEnumerator Fade(Image image, Color color, float rate)
    {
        // Each step removes a share of what is left, 1 to 0.8 to 0.64 at rate 2 and 0.1 s frames,
        // so the tail is cut at 0.05.
        while (image.Alpha >= 0.05f)
        {
            image.Color = color.WithAlpha(Maths.Lerp(image.Alpha, 0, rate * Time.Delta));
            yield return null;
        }

        image.Alpha = 0;
    }

    private IEnumerator Uncover()
    {
        yield return Fade(logo, Color.White, speed);
        yield return Fade(Require<Image>(), Color.Black, 2 * speed);
        Owner.Hide();
    }
}
