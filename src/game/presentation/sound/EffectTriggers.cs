namespace Quillfern;

/// <summary>Plays an effect again and again, after a random wait each time.</summary>
public abstract class RepeatingEffect : Behaviour
{
    protected static IEnumerator Repeat(string key, float shortest, float longest)
    {
        while (true)
        {
            yield return null;
            yield return Wait.Seconds(Chance.Range(shortest, longest));
            SFX.sfx(key);
        }
    }

    protected override void OnDisable() => StopRoutines();
}

/// <summary>Repeats an effect at random intervals while it is enabled, and hides another object meanwhile.</summary>
public sealed class random_wait_audio : RepeatingEffect
{
    [SoundKey] public string AudioPrefab = SoundKeyAttribute.Silent;
    public float minimum;
    public float maximum;
    public SceneObject? setGOActive;

    protected override void OnEnable()
    {
        setGOActive.Live()?.Hide();
        StartRoutine(Repeat(AudioPrefab, minimum, maximum));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        setGOActive.Live()?.Show();
    }
}

/// <summary>Repeats an effect at random intervals, if its persistent object is in the state Used when it is enabled.</summary>
public sealed class audio_instatiate_random : RepeatingEffect
{
    [SoundKey] public string audioPrefab = SoundKeyAttribute.Silent;
    public float randomTimeMin;
    public float randomTimeMax;

    protected override void OnEnable()
    {
        if (Require<HopaObject>().Record.State == States.Used)
        {
            StartRoutine(Repeat(audioPrefab, randomTimeMin, randomTimeMax));
        }
    }
}

/// <summary>Plays effects as the pointer enters, leaves and presses its object.</summary>
public sealed class PlaySoundOnEvent : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    public bool useSoundEnter;
    [SoundKey] public string soundEnter = "";
    public bool useSoundExit;
    [SoundKey] public string soundExit = "";
    public bool useSoundDown;
    [SoundKey] public string soundDown = "";

    public void OnPointerEnter(PointerEvent pointer) => PlayIf(useSoundEnter, soundEnter);

    public void OnPointerExit(PointerEvent pointer) => PlayIf(useSoundExit, soundExit);

    public void OnPointerDown(PointerEvent pointer) => PlayIf(useSoundDown, soundDown);

    private static void PlayIf(bool used, string key)
    {
        if (used)
        {
            SFX.sfx(key);
        }
    }
}

/// <summary>Plays an effect when it is enabled while its persistent object is on.</summary>
public sealed class checkHo_audio : Behaviour
{
    [SoundKey] public string playAudio = SoundKeyAttribute.Silent;

    protected override void OnEnable()
    {
        if (Progress.Load(Require<HopaObject>().ID).State == States.Enabled)
        {
            SFX.sfx(playAudio);
        }
    }
}

/// <summary>Plays an effect on a call from a button or an animation.</summary>
public sealed class window_002_CollectFx : Behaviour
{
    [SoundKey] public string soundString = SoundKeyAttribute.Silent;

    public void CollectWindowFX() => SFX.sfx(soundString);
}

/// <summary>A clock's tick, from the moment that it is started.</summary>
public sealed class seconds_audio : Behaviour
{
    [SoundKey] public string TickAudio = "clocktick";
    public float clockInterval;

    public void StartCounting()
    {
        StopRoutines();
        StartRoutine(Tick());
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            SFX.sfx(TickAudio);
            yield return Wait.Seconds(clockInterval);
        }
    }
}

/// <summary>A name tag for whoever edits a sound's template.</summary>
public sealed class SoundName : Behaviour
{
    public string nn = "";
}
