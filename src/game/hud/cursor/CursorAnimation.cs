/*
 * Animates the cursor's picture in two ways: flags that each frame turns into a sway, and a single
 * routine that swaps sprites. Setting the flags also stops the routine. Starting a flip leaves
 * them alone, so both can run together.
 */
namespace Quillfern;

/// <summary>Sways the cursor's picture, or flips through its frames.</summary>
public sealed class CursorAnimation : Behaviour
{
    public SceneObject cursorImage = null!;
    public bool directionH;
    public bool directionV;
    public Sprite[] fingerSprites = [];
    public Sprite[] handSprites = [];
    public float directionSpeed = 40;

    private Routine? spriteCoroutine;

    public void StartMovingHorizontally() => Sway(horizontally: true, vertically: false);

    public void StartMovingVertically() => Sway(horizontally: false, vertically: true);

    public void TurnAllOff() => Sway(horizontally: false, vertically: false);

    public void Shine() => TurnAllOff();

    public void SetFinger() => Loop(fingerSprites);

    public void SetHand() => Loop(handSprites);

    protected override void OnFrame()
    {
        if (directionH || directionV)
        {
            // PingPong runs between 0 and 10, so the offset stays within -5 to 5; at speed 40 a
            // full swing takes half a second.
            var offset = Maths.PingPong((float)Time.Now * directionSpeed, 10) - 5;
            cursorImage.LocalPosition = (directionV ? Vector3.UnitY : Vector3.UnitX) * offset;
        }
    }

    private void Sway(bool horizontally, bool vertically)
    {
        spriteCoroutine?.Stop();
        (directionH, directionV) = (horizontally, vertically);
    }

    private void Loop(Sprite[] frames)
    {
        spriteCoroutine?.Stop();
        spriteCoroutine = StartRoutine(Flip(frames));
    }

    private IEnumerator Flip(Sprite[] frames)
    {
        var image = cursorImage.Require<Image>();
        // An empty array ends the routine at once, before frames[0] could fail.
        while (frames.Length > 0)
        {
            // Three passes, then a rest on the first frame: 4 frames give 12 steps, or 1.8
            // seconds.
            for (var step = 0; step < 3 * frames.Length; step++)
            {
                image.Sprite = frames[step % frames.Length];
                yield return Wait.Seconds(0.15f);
            }

            image.Sprite = frames[0];
            yield return Wait.Seconds(2);
        }
    }
}
