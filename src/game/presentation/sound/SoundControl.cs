namespace Quillfern;

/// <summary>The sound manager: it outlives scenes, owns the mixer, and plays each chapter's music and ambient loop.</summary>
public sealed class SoundControl : Behaviour
{
    /// <summary>The boot and splash scenes come before any music.</summary>
    private const int FirstSceneWithMusic = 2;

    /// <summary>Music and ambient take this many times longer to fade out than a channel takes to fade in.</summary>
    private const float FadeOutSlowness = 5;

    public static SoundControl instance = null!;

    /// <summary>The chapter whose music was last loaded.</summary>
    public static int chapterNo = -1;

    public Mixer mixer = null!;

    /// <summary>Cleared, it keeps the music through one chapter change.</summary>
    public bool changeChapterMusic = true;

    /// <summary>Music by chapter.</summary>
    public AssetReferenceAudioClip?[] musicMainAdr = [];

    /// <summary>Music by the number given to <see cref="ChangeBackMusic"/>.</summary>
    public AssetReferenceAudioClip?[] changedMusicAdr = [];

    /// <summary>Ambient loops, by chapter and by the number given to <see cref="ChangeAmbient"/>.</summary>
    public AssetReferenceAudioClip?[] changedAmbientAdr = [];

    /// <summary>Of fades, in dB a second.</summary>
    public float speed = 200;

    /// <summary>Cleared, it lets one chapter change pass without the fade-in.</summary>
    public bool backgroundFade = true;

    private readonly Dictionary<string, Routine> fades = [];
    private Track music = null!;
    private Track ambient = null!;

    public AudioSource musicSource => music.Source;

    public AudioSource ambientSource => ambient.Source;

    public void StartMusic(int chapter)
    {
        if (chapter < 0 || chapter >= musicMainAdr.Length)
        {
            VolumeUp(AudioConst.masterConst);
            return;
        }

        if (chapter == chapterNo || !changeChapterMusic)
        {
            changeChapterMusic = true;
            return;
        }

        // The replacements are gone with this, so asking for the same one again must not count as a repeat.
        music.Number = ambient.Number = -1;
        SetHandle(music, musicMainAdr[chapter]);
        SetHandle(ambient, chapter == 0 ? null : changedAmbientAdr[chapter]);
        chapterNo = chapter;
        if (backgroundFade)
        {
            VolumeUp(AudioConst.masterConst);
        }

        backgroundFade = true;
    }

    public void Pause()
    {
        musicSource.Pause();
        ambientSource.Pause();
    }

    public void Resume()
    {
        foreach (var source in new[] { musicSource, ambientSource }.Where(source => !source.IsPlaying))
        {
            source.Play();
        }
    }

    /// <summary>Replaces the music; number 0 fades it out.</summary>
    public void ChangeBackMusic(int no, bool fade) => Change(music, changedMusicAdr, no, fade);

    /// <summary>Replaces the ambient loop; number 0 fades it out.</summary>
    public void ChangeAmbient(int no, bool fade) => Change(ambient, changedAmbientAdr, no, fade);

    /// <summary>Fades a channel in from silence to the player's level.</summary>
    public void VolumeUp(string channel) => Fade(channel, VolumeUpC(channel));

    public void VolumeDown()
    {
        Log.Info("POZVAN SOUND DOWN");
        Fade(AudioConst.masterConst, VolumeDownC(AudioConst.masterConst));
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        music = new Track(Require<AudioSource>(), AudioConst.musicConst);
        ambient = new Track(Owner.Children[0].Require<AudioSource>(), AudioConst.ambientConst);
        musicSource.IgnorePause = true;
        Owner.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        foreach (var channel in new[] { AudioConst.ambientConst, AudioConst.voiceConst, AudioConst.fxConst, AudioConst.musicConst })
        {
            mixer.SetLevel(channel, PlayersLevel(channel));
        }

        mixer.SetLevel(AudioConst.masterConst, Mixer.Silence);
        chapterNo = -1;
        OnSceneLoaded(Scenes.Active);
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    private static float PlayersLevel(string channel) => Settings.GetFloat(channel);

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex >= FirstSceneWithMusic)
        {
            StartMusic(Global.ActiveChapter);
        }
    }

    private void Change(Track track, AssetReferenceAudioClip?[] clips, int no, bool fade)
    {
        if (no == track.Number)
        {
            return;
        }

        if (no == 0)
        {
            Fade(track.Channel, FadeNRelease(track));
        }
        else
        {
            SetHandle(track, clips[no]);
            if (fade)
            {
                VolumeUp(track.Channel);
            }
        }

        track.Number = no;
    }

    /// <summary>
    /// Loads a clip into a track and plays it. A fade-out that is still running would end by removing it, so it is called off.
    /// </summary>
    private void SetHandle(Track track, AssetReferenceAudioClip? clip)
    {
        if (fades.Remove(track.Channel, out var fade) && !fade.IsDone)
        {
            fade.Stop();
            mixer.SetLevel(track.Channel, PlayersLevel(track.Channel));
        }

        track.Load(clip);
    }

    /// <summary>A channel has one fade at a time: the latest.</summary>
    private void Fade(string channel, IEnumerator steps)
    {
        fades.GetValueOrDefault(channel)?.Stop();
        fades[channel] = StartRoutine(steps);
    }

    private IEnumerator VolumeUpC(string channel) => Slide(channel, Mixer.Silence, PlayersLevel(channel), speed);

    private IEnumerator VolumeDownC(string channel) => Slide(channel, PlayersLevel(channel), Mixer.Silence, speed);

    private IEnumerator FadeNRelease(Track track)
    {
        yield return Slide(track.Channel, mixer.GetLevel(track.Channel), Mixer.Silence, speed / FadeOutSlowness);
        track.Load(null);
        mixer.SetLevel(track.Channel, PlayersLevel(track.Channel));
    }

    private IEnumerator Slide(string channel, float from, float to, float decibelsPerSecond)
    {
        for (var level = from; level != to; level = Maths.MoveTowards(level, to, Time.Delta * decibelsPerSecond))
        {
            mixer.SetLevel(channel, level);
            yield return Wait.EndOfFrame;
        }

        mixer.SetLevel(channel, to);
    }

    /// <summary>The music or the ambient loop: its source, its channel, and the load of its clip.</summary>
    private sealed class Track(AudioSource source, string channel)
    {
        private LoadHandle<AudioClip>? handle;

        public AudioSource Source => source;

        public string Channel => channel;

        /// <summary>The replacement last asked for; -1 while the chapter's own plays.</summary>
        public int Number { get; set; } = -1;

        public void Load(AssetReferenceAudioClip? clip)
        {
            handle?.Release();
            handle = clip is null ? null : Catalogue.Load(clip, Play);
            if (clip is null)
            {
                source.Clip = null;
            }
        }

        private void Play(AudioClip clip)
        {
            source.Clip = clip;
            source.Play();
        }
    }
}
