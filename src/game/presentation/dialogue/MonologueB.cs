namespace Quillfern;

/// <summary>On the blocker that covers the scene during a voiced line: a tap on it skips the line.</summary>
public sealed class MonologueB : Behaviour
{
    /// <summary>The line that is playing, which sets this itself.</summary>
    [RunTime] public AudioSourceLoudnessTester? myAudio;

    public void CloseDialog()
    {
        if (myAudio != null)
        {
            Owner.Hide();
            myAudio.ForceEnd();
        }
    }
}
