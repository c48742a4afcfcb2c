/*
 * Plays one track at a time and keeps the marks on the tracks' rows in step with it. SetButtons
 * puts an ExAudioButton on each row's play and pause controls, whose clicks come back to
 * PlaySoundtrack or PauseSoundtrack. PlaySoundtrack moves the marks to the new row and starts
 * LoadAndPlay, which sets the clip once it has loaded. The chosen row and the load handle carry
 * over between these calls, and OnDisable lets go of both and resumes the game's music.
 */
using System.Globalization;

namespace Quillfern;

/// <summary>The music player. Its children are the tracks' rows, and the game's own music waits while it is in use.</summary>
public sealed class ExAudioPlayer : Behaviour
{
    public List<AssetReferenceAudioClip> soundTracks = [];

    /// <summary>Turns the record.</summary>
    public RotateOverTime ploca = null!;

    private AudioSource playerSource = null!;
    private LoadHandle<AudioClip>? musicHandle;
    /// <summary>
    /// Counts from 0 and picks from both the rows and soundTracks; -1 means that no track is
    /// chosen.
    /// </summary>
    private int currentChild = -1;

    private Row? CurrentRow => currentChild < 0 ? null : new Row(Owner.Children[currentChild]);

    /// <summary>Tracks are numbered from 1.</summary>
    public void PlaySoundtrack(int soundtrackID)
    {
        SoundControl.instance.Pause();
        CurrentRow?.Mark(playing: false);
        // Track 3 becomes index 2. The old row has to be unmarked before this, because CurrentRow
        // follows the index.
        currentChild = soundtrackID - 1;
        CurrentRow?.Mark(playing: true);
        // Not awaited, so the row is marked and the record turns while the clip is still loading.
        LoadAndPlay(soundTracks[currentChild]).Forget();
        ploca.Enabled = true;
    }

    public void PauseSoundtrack()
    {
        CurrentRow?.MarkPaused();
        ploca.Enabled = false;
        playerSource.Pause();
        if (musicHandle is { IsDone: false })
        {
            musicHandle.Release();
        }
    }

    public async Task LoadAndPlay(AssetReferenceAudioClip reference)
    {
        // Released before the field is overwritten, as the handle would be out of reach
        // afterwards.
        musicHandle?.Release();
        musicHandle = Catalogue.Load(reference);
        if (await musicHandle is { } clip)
        {
            playerSource.Stop();
            playerSource.Clip = clip;
            playerSource.Play();
        }
    }

    /// <summary>Gives each row's buttons the track whose two digits end the row's name.</summary>
    public void SetButtons()
    {
        foreach (var child in Owner.Children)
        {
            // A name ending in "07" gives track 7, which plays index 6, so the number must match
            // the row's place counted from 1. A name without two final digits throws.
            var (row, track) = (new Row(child), int.Parse(child.Name[^2..], CultureInfo.InvariantCulture));
            Wire(row.PlayButton, track, pause: false);
            Wire(row.PauseButton, track, pause: true);
        }
    }

    public override void Validate(ContentCheck check) => check.Require(soundTracks.Count == Owner.Children.Count, "each track has one row");

    protected override void OnCreate() => playerSource = Require<AudioSource>();

    protected override void OnDisable()
    {
        ploca.Enabled = false;
        CurrentRow?.Mark(playing: false);
        currentChild = -1;
        SoundControl.instance.Live()?.Resume();
        playerSource.Clip = null;
        musicHandle?.Release();
    }

    private void Wire(SceneObject button, int track, bool pause)
    {
        // An existing component is reused, so wiring again changes its track without adding a
        // second click handler.
        var wiring = button.Get<ExAudioButton>() ?? button.Add<ExAudioButton>();
        (wiring.audioPlayer, wiring.trackID, wiring.pause) = (this, track, pause);
    }

    /// <summary>A row's parts are known by their places.</summary>
    private sealed class Row(SceneObject row)
    {
        public SceneObject PlayButton => Control(0);

        public SceneObject PauseButton => Control(2);

        private SceneObject Glow => row.Children[0].Children[0];

        private SceneObject PlayingMark => Control(1);

        private SceneObject PausedMark => Control(3);

        public void Mark(bool playing)
        {
            Glow.Active = PlayingMark.Active = PauseButton.Active = playing;
            PausedMark.Hide();
        }

        /// <summary>
        /// Leaves the glow and the pause button as they are; the next Mark hides the paused mark.
        /// </summary>
        public void MarkPaused() => (PlayingMark.Active, PausedMark.Active) = (false, true);

        private SceneObject Control(int place) => row.Children[1].Children[place];
    }
}

public sealed class ExAudioButton : Behaviour
{
    public ExAudioPlayer audioPlayer = null!;
    public int trackID;
    public bool pause;

    public void AudioButtonClick()
    {
        if (pause)
        {
            audioPlayer.PauseSoundtrack();
        }
        else
        {
            audioPlayer.PlaySoundtrack(trackID);
        }
    }

    protected override void OnCreate() => Require<Button>().OnClick.Add(AudioButtonClick);
}

/// <summary>A sound that removes its object once it has played.</summary>
public sealed class ExtrasDestroyMusic : Behaviour
{
    protected override void OnFrame()
    {
        if (!Require<AudioSource>().IsPlaying)
        {
            Owner.Destroy();
        }
    }
}
