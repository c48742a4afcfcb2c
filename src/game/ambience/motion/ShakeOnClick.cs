/*
 * A click records the resting position and full strength, and OnFrame then scatters the object
 * around that position within a shrinking radius. Clicks during a rattle are ignored, which keeps
 * a displaced position from being recorded as the resting one.
 */
namespace Quillfern;

/// <summary>Rattles when its button is clicked.</summary>
public sealed class ShakeOnClick : Behaviour
{
    public float shakeStrength = 4.5f;
    public float shakeDecay = 10;

    [SoundKey]
    public string sound = SoundKeyAttribute.Silent;

    private Vector3 originPosition;
    private float shake_intensity;

    public bool isShaking { get; private set; }

    public void ShakeObj()
    {
        if (!isShaking)
        {
            SFX.sfx(sound);
            (isShaking, originPosition, shake_intensity) = (true, Owner.LocalPosition, shakeStrength);
        }
    }

    public override void Validate(ContentCheck check) => check.Require(Get<Button>() is not null, "it needs a Button");

    protected override void OnStart() => Require<Button>().OnClick.Add(ShakeObj);

    protected override void OnFrame()
    {
        if (isShaking)
        {
            // Tested before the decay below, so the last frame has radius 0 and lands exactly on
            // originPosition. From 4.5 at 10 a second, that takes about 0.45 seconds.
            isShaking = shake_intensity > 0;
            Owner.LocalPosition = originPosition + Chance.InsideUnitBall * Math.Max(shake_intensity, 0);
            shake_intensity -= shakeDecay * Time.Delta;
        }
    }
}
