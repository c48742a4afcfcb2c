namespace Quillfern.Engine;

/// <summary>The stand-in publisher's video screen. The game's own sound is held while it plays.</summary>
public sealed class RewardedVideo : Behaviour
{
    private Action<bool>? report;
    private bool soundWasPaused;

    public VideoPlayer Player { get; set; } = null!;

    /// <summary>Filled as the clip plays.</summary>
    public Image? Progress { get; set; }

    public void Abandon() => Close(watched: false);

    internal void Play(Action<bool> ended)
    {
        (report, soundWasPaused, Audio.Paused) = (ended, Audio.Paused, true);
        Player.Finished += () => Close(watched: true);
        Player.Play();
    }

    protected override void OnFrame() => Progress?.FillAmount = Player.Clip is { } clip ? (float)(Player.Position / clip.Length) : 0;

    private void Close(bool watched)
    {
        if (report is not null)
        {
            Audio.Paused = soundWasPaused;
            report(watched);
            report = null;
        }

        Owner.Destroy();
    }
}
