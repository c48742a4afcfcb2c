namespace Quillfern;

/// <summary>A loudspeaker that crackles now and then: a random clip, with an animation for as long as it lasts.</summary>
public sealed class speakerEmissionRandom : Behaviour
{
    public Animator Anim = null!;
    [AnimatorTrigger(nameof(Anim))] public string animTrigger = "";
    [AnimatorTrigger(nameof(Anim))] public string stopTrigger = "";
    public List<AudioClip> audioRand = [];
    public float RandMin;
    public float RandMax;

    protected override void OnStart() => StartRoutine(RandomizeAudio(Require<AudioSource>()));

    private IEnumerator RandomizeAudio(AudioSource source)
    {
        while (audioRand.Count > 0)
        {
            var clip = audioRand[Chance.Range(0, audioRand.Count)];
            Anim.SetTrigger(animTrigger);
            source.PlayOneShot(clip);
            yield return Wait.Seconds(clip.Length);
            Anim.SetTrigger(stopTrigger);
            yield return Wait.Seconds(Chance.Range(RandMin, RandMax));
        }
    }
}

/// <summary>Plays one of its clips, at random, when it starts.</summary>
public sealed class random_play_audio : Behaviour
{
    public List<AudioClip> clipAudio = [];

    protected override void OnStart() => Require<AudioSource>().PlayOneShot(clipAudio.ElementAtOrDefault(Chance.Range(0, clipAudio.Count)));
}

/// <summary>A short-lived hover sound. Successive ones play the list in turn.</summary>
public sealed class onHover_script : Behaviour
{
    private const float Lifetime = 0.45f;

    private static int counterFX;

    public AudioSource? onHoverSource;
    public List<AudioClip> OnhoverList = [];

    protected override void OnStart()
    {
        PlayNextClip();
        Owner.DestroyAfter(Lifetime);
    }

    private void PlayNextClip()
    {
        if (OnhoverList.Count > 0)
        {
            // The counter is shared, and may come from a longer list.
            (onHoverSource ?? Require<AudioSource>()).PlayOneShot(OnhoverList[counterFX % OnhoverList.Count]);
            counterFX = (counterFX + 1) % OnhoverList.Count;
        }
    }
}

/// <summary>Plays a clip when it starts, each instance higher than the one before.</summary>
public sealed class pitchChangeList : Behaviour
{
    private static float changePitchBy;

    public AudioClip? clipAudio;
    public float changePichStep = 0.1f;

    protected override void OnStart()
    {
        var source = Require<AudioSource>();
        changePitchBy += changePichStep;
        source.Pitch += changePitchBy;
        source.PlayOneShot(clipAudio);
    }
}

/// <summary>Sweeps its source's pitch upwards over and over, each sweep a little different: an engine that revs.</summary>
public sealed class pitchLerp_random : Behaviour
{
    public float changeSpeed;
    public float minAmount = 1;
    public float maxAmount = 1.5f;

    private AudioSource CompSource = null!;
    private float minRandPitch;
    private float maxRandPitch;
    private float duration;
    private float progress;

    protected override void OnStart()
    {
        CompSource = Require<AudioSource>();
        SetValue();
    }

    protected override void OnFrame()
    {
        if (progress >= 1)
        {
            SetValue();
            return;
        }

        progress = duration > 0 ? progress + Time.Delta / duration : 1;
        CompSource.Pitch = Maths.Lerp(minRandPitch, maxRandPitch, progress);
    }

    private void SetValue()
    {
        progress = 0;
        minRandPitch = minAmount * Chance.Range(1, 1.3f);
        maxRandPitch = maxAmount * Chance.Range(1.3f, 1.6f);
        duration = changeSpeed * Chance.Range(1.7f, 3);
        CompSource.Pitch = minRandPitch;
    }
}

/// <summary>Plays and stops one clip on calls from buttons or animations.</summary>
public sealed class play_stop_Audio : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? myClip;

    private AudioSource Source => audioSource ??= Require<AudioSource>();

    public void RunAudio() => Source.Play();

    public void StopAudio() => Source.Stop();

    protected override void OnStart() => Source.Clip = myClip;
}

/// <summary>Plays one clip on a call, fading it in if asked to.</summary>
public sealed class play_audioClip : Behaviour
{
    public bool assignThisGoSource;
    public AudioSource? myAudioSource;
    public AudioClip? mySound;
    public bool fadeInAudio;
    public float duration;
    public float targetVolume;

    public void playMyAudio()
    {
        if (myAudioSource == null)
        {
            return;
        }

        myAudioSource.Clip = mySound;
        if (fadeInAudio)
        {
            StartRoutine(FadeAudioSource.StartFade(myAudioSource, duration, targetVolume));
        }

        myAudioSource.Play();
    }

    protected override void OnStart()
    {
        myAudioSource = assignThisGoSource ? Get<AudioSource>() : myAudioSource;
        if (myAudioSource == null)
        {
            Log.Info("No Audio Source Found");
        }
    }
}

/// <summary>Plays the clip whose place in its list a call gives.</summary>
public sealed class PlaySoundOnInt : Behaviour
{
    public AudioSource mySource = null!;
    public bool LoopMySounds;
    public List<AudioClip> mySounds = [];

    public void PlayMyIntSound(int ID)
    {
        if (mySounds.Count > 0)
        {
            mySource.Clip = mySounds[ID];
            mySource.Loop |= LoopMySounds;
            mySource.Play();
        }
    }

    public void StopSound() => mySource.Stop();
}
