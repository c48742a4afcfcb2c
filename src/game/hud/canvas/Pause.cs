namespace Quillfern;

/// <summary>Stops time, sound and film, and starts them again.</summary>
public static class Pause
{
    private static VideoPlayer? pausedVideo;

    public static void Begin()
    {
        Time.Scale = 0;
        Audio.Paused = true;
        if (Scenes.Find<VideoPlayer>() is { IsPlaying: true } video)
        {
            video.Pause();
            pausedVideo = video;
        }
    }

    public static void End()
    {
        Time.Scale = 1;
        Audio.Paused = false;
        pausedVideo.Live()?.Play();
        pausedVideo = null;
    }
}

/// <summary>Pauses the game for as long as its panel is shown.</summary>
public sealed class PauseResume : Behaviour
{
    protected override void OnEnable() => Pause.Begin();

    protected override void OnDisable() => Pause.End();
}

/// <summary>Pauses the game while its window is in the background.</summary>
public sealed class PausedOnFocus : Behaviour
{
    private const int IntroCutscene = 3;

    public SceneObject UnPauseBtn = null!;

    /// <summary>Also for the button, on a desktop that gives the window clicks before it gives it the focus.</summary>
    public void Resume()
    {
        UnPauseBtn.Hide();

        // A pause that the player asked for is theirs to end.
        if (Scenes.Find<PauseResume>() is null)
        {
            Pause.End();
        }
    }

    protected override void OnEnable() => Device.FocusChanged += FocusChanged;

    protected override void OnDisable() => Device.FocusChanged -= FocusChanged;

    private void FocusChanged(bool hasFocus)
    {
        if (hasFocus && (Scenes.Active.BuildIndex >= IntroCutscene || UnPauseBtn.Active))
        {
            Resume();
        }
        else if (!hasFocus && Scenes.Active.BuildIndex > IntroCutscene)
        {
            Pause.Begin();
            UnPauseBtn.Show();
        }
    }
}
