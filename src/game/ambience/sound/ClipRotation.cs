namespace Quillfern;

/// <summary>Plays one clip when it starts: the one after that played by the last behaviour of its kind, in whatever scene.</summary>
public abstract class ClipRotation : Behaviour
{
    public List<AudioClip> clipAudio = [];

    public override void Validate(ContentCheck check) =>
        check.Require(clipAudio.Count > 0 && Get<AudioSource>() is not null, "it needs a clip and an AudioSource");

    /// <summary>Returns the index of the clip that it has played.</summary>
    protected int PlayAfter(int last)
    {
        var index = last + 1 < clipAudio.Count ? last + 1 : 0;
        Require<AudioSource>().PlayOneShot(clipAudio[index]);
        return index;
    }
}

public sealed class SoundSFX_PlayNextClip : ClipRotation
{
    public static int next { get; private set; } = -1;

    protected override void OnStart() => next = PlayAfter(next);
}

/// <summary>Also shows the clip's line on the message bar.</summary>
public sealed class SoundFX_PlayNextinList : ClipRotation
{
    public List<LineWithAudio> txtLines = [];

    public static int next { get; private set; } = -1;

    public override void Validate(ContentCheck check)
    {
        base.Validate(check);
        check.Require(txtLines.Count == 0 || txtLines.Count >= clipAudio.Count, "each clip needs a line");
    }

    protected override void OnStart()
    {
        next = PlayAfter(next);
        if (txtLines.Count > 0)
        {
            Require<PlayInfoText>().Play(txtLines[next]);
        }
    }
}
