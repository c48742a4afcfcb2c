namespace Quillfern;

/// <summary>The dial of the tape safe: it ticks while it is held, and has eight stops.</summary>
public sealed class S24SpinButton : SnapDial
{
    public AudioClip ticking = null!, snapping = null!;

    /// <summary>The ring of marks that turns with it.</summary>
    public SceneObject wheelNumbers = null!;

    [SoundKey]
    public string success = "beepsuccess";

    public S24SpinButton() => snapAngle = 45;

    protected override int SolvedAngle => 225;

    private AudioSource clickingRotate => Require<AudioSource>();

    /// <summary>It starts as it was drawn.</summary>
    protected override void OnStart()
    {
    }

    protected override void OnLateFrame() => wheelNumbers.LocalAngle = Owner.LocalAngle;

    protected override void OnGrab()
    {
        base.OnGrab();
        Sound(ticking, loop: true);
    }

    protected override void OnSnapped()
    {
        Sound(snapping, loop: false);
        wheelNumbers.LocalAngle = Owner.LocalAngle;
        if (correctPos)
        {
            this.Solve(success);
        }
    }

    private void Sound(AudioClip clip, bool loop)
    {
        (clickingRotate.Clip, clickingRotate.Loop) = (clip, loop);
        clickingRotate.Play();
    }
}
