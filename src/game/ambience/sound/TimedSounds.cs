namespace Quillfern;

/// <summary>Two sounds that play by themselves.</summary>
public abstract class SoundPair : Behaviour
{
    [SoundKey]
    public string play_FX = SoundKeyAttribute.Silent;

    [SoundKey]
    public string play_FX_2 = SoundKeyAttribute.Silent;

    protected void PlayBoth()
    {
        SFX.sfx(play_FX);
        SFX.sfx(play_FX_2);
    }
}

/// <summary>Despite its name, plays only once, when it starts.</summary>
public sealed class play_on_enable_FX : SoundPair
{
    protected override void OnStart() => PlayBoth();
}

/// <summary>Despite its name, plays each time that it is enabled.</summary>
public sealed class play_on_Awake_FX : SoundPair
{
    protected override void OnEnable() => PlayBoth();
}

/// <summary>Plays the solved-puzzle fanfare each time that it is enabled.</summary>
public sealed class puzzle_solved_script : Behaviour
{
    [SoundKey]
    public string Puzzle_solved = "puzzle_solved";

    protected override void OnEnable() => SFX.sfx(Puzzle_solved);
}

/// <summary>Plays a sound at random intervals.</summary>
public sealed class random_Instantiate_SFX : Behaviour
{
    [SoundKey]
    public string audioPrefab = SoundKeyAttribute.Silent;
    public float randomTimeMin;
    public float randomTimeMax;

    private double due;

    protected override void OnEnable() => due = Time.Now + Chance.Range(randomTimeMin, randomTimeMax);

    protected override void OnFrame()
    {
        if (Time.Now > due)
        {
            SFX.sfx(audioPrefab);
            OnEnable();
        }
    }
}

/// <summary>Starts a clip on an audio source some time after it is enabled.</summary>
public sealed class OffsetTimeSFX : Behaviour
{
    /// <summary>By default, its own.</summary>
    public AudioSource? mySource;
    public AudioClip? myClip;
    public bool loop;
    public bool RandPitch;
    public float PitchMin;
    public float PitchMax;
    public float offsetStartTime;

    protected override void OnEnable()
    {
        var source = mySource.Live() ?? Require<AudioSource>();
        source.Loop |= loop;
        source.Pitch = RandPitch ? Chance.Range(PitchMin, PitchMax) : source.Pitch;
        (source.PlayOnEnable, source.Clip) = (false, myClip);
        StartRoutine(PlayLater(source));
    }

    private IEnumerator PlayLater(AudioSource source)
    {
        yield return Wait.Seconds(offsetStartTime);
        source.Play();
    }
}

/// <summary>Plays a clip on its own audio source half a second after it starts.</summary>
public sealed class dugUp_chestFX : Behaviour
{
    public AudioClip? dugup_chest;

    public void chestDelayFX() => Require<AudioSource>().PlayOneShot(dugup_chest);

    protected override void OnStart() => After(0.5f, chestDelayFX);
}

/// <summary>A ship's engine: a starting clip, and eight seconds later its loop.</summary>
public sealed class ship_FX_play : Behaviour
{
    public AudioSource shipEntry_FX = null!;
    public AudioClip? ship_start;

    [SoundKey]
    public string ship_loop = "ship_loop_FX";

    public void clipEndPlay() => SFX.sfx(ship_loop);

    protected override void OnStart()
    {
        shipEntry_FX.PlayOneShot(ship_start);
        After(8, clipEndPlay);
    }
}

/// <summary>Plays a sound when its body is hit hard enough.</summary>
public sealed class playAudio_collision : Behaviour, IContactEnterHandler
{
    [SoundKey]
    public string collisionAudio = SoundKeyAttribute.Silent;

    /// <summary>The speed, in world units a second, up to which a contact is silent.</summary>
    public float sensitivity;

    public void OnContactEnter(Contact contact)
    {
        if (contact.RelativeVelocity.Length() > sensitivity)
        {
            SFX.sfx(collisionAudio);
        }
    }
}
