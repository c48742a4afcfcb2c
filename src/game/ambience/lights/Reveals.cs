namespace Quillfern;

/// <summary>Fades images in one after another, each with a pop from its own audio source a little higher than the last.</summary>
public abstract class ListReveal : Behaviour
{
    public List<Image> FadeImage = [];

    /// <summary>The alpha gained in each frame.</summary>
    public float Time;

    public override void Validate(ContentCheck check) =>
        check.Require(Time > 0 && Get<AudioSource>() is not null, "it needs a Time above 0 and an AudioSource");

    protected abstract void OnRevealed();

    protected IEnumerator startFade()
    {
        var pop = Require<AudioSource>();
        foreach (var image in FadeImage)
        {
            pop.Pitch += 0.1f;
            pop.Play();
            for (var alpha = 0f; alpha < 1;)
            {
                image.Alpha = alpha += Time;
                yield return Wait.EndOfFrame;
            }
        }

        yield return null;
        OnRevealed();
    }
}

/// <summary>Reveals on request, then gives way to another object.</summary>
public sealed class list_reveal : ListReveal
{
    public SceneObject myBubbles = null!;

    public void StartBaloons() => StartRoutine(startFade());

    protected override void OnRevealed()
    {
        myBubbles.Show();
        Owner.Hide();
    }
}

/// <summary>Reveals when it starts, then shows another object and stays.</summary>
public sealed class list_reveal_stay : ListReveal
{
    public SceneObject pingpong = null!;

    protected override void OnStart() => StartRoutine(startFade());

    protected override void OnRevealed() => pingpong.Show();
}

/// <summary>Starts a reveal from an event on another object.</summary>
public sealed class trigger_script : Behaviour
{
    public list_reveal scriptTrigger = null!;

    public void triggerScript() => scriptTrigger.StartBaloons();
}
