namespace Quillfern;

/// <summary>Two pictures that cross-fade into each other every ten to fourteen seconds.</summary>
public abstract class Morpher : Behaviour
{
    public Image firstObject = null!;
    public Image? secondObject;

    /// <summary>Alpha per second.</summary>
    public float speed = 1;

    /// <summary>Whether the next morph brings the first picture in.</summary>
    public bool twitch = true;

    /// <summary>Whether it goes on morphing.</summary>
    public bool mm = true;

    public virtual void Morphing()
    {
        StartRoutine(secondObject == null ? SingMorph(firstObject, fadeIn: twitch)
            : twitch ? crMorph(firstObject, secondObject)
            : crMorph(secondObject, firstObject));
        twitch = !twitch;
    }

    /// <summary>Stops for good, leaving the pictures as they are.</summary>
    public void DoSomethingOnButton()
    {
        mm = false;
        StopRoutines();
    }

    // Hiding ends routines, so one inside a close-up has to take up its rhythm at every opening.
    protected override void OnEnable() => StartRoutine(StartMorphing());

    protected override void OnDisable() => StopRoutines();

    private IEnumerator StartMorphing()
    {
        while (mm)
        {
            yield return Wait.Seconds(Chance.Range(10, 15));
            Morphing();
        }
    }

    private IEnumerator crMorph(Image coming, Image going)
    {
        while (coming.Alpha < 1)
        {
            coming.Alpha += speed * Time.Delta;
            going.Alpha -= speed * Time.Delta;
            yield return Wait.EndOfFrame;
        }

        (coming.Alpha, going.Alpha) = (1, 0);
    }

    private IEnumerator SingMorph(Image picture, bool fadeIn)
    {
        for (var t = 0f; t < 1;)
        {
            t = Math.Min(1, t + speed * Time.Delta);
            picture.Alpha = fadeIn ? t : 1 - t;
            yield return Wait.EndOfFrame;
        }
    }
}

/// <summary>Morphs with a sound; with one picture only, fades that in and out.</summary>
public sealed class KeshMorphingObject : Morpher
{
    [SoundKey]
    public string soundString = "rev_morph";

    public override void Morphing()
    {
        SFX.sfx(soundString);
        base.Morphing();

        // The first change that can be seen says what such a thing is, until one has been caught.
        if (Owner.ActiveInHierarchy && !Scenes.FindAll<ZoomTarget>().Exists(static closeUp => closeUp.Owner.ActiveInHierarchy))
        {
            Get<FirstOfASet>()?.Tell();
        }
    }
}

/// <summary>Morphs silently, and for the first time as soon as it starts.</summary>
public sealed class MorphingObject : Morpher
{
    protected override void OnStart() => Morphing();
}
