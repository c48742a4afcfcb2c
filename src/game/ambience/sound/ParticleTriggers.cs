/*
 * Plays and stops particles on request, in variants that differ in how they choose them: by index,
 * all at once, after a delay, with a sound, or repeatedly. The classes share no state and do not
 * call each other. multipleParticles_play_stop plays through a routine, and
 * playSound_on_ParticleEmit keeps a due time that its OnFrame compares with the clock.
 * ActivateParticle also spawns a short-lived effect and writes object states through Switching.
 */
namespace Quillfern;

/// <summary>Spawns an effect with a sound, and switches persistent objects on and off.</summary>
public sealed class ActivateParticle : Behaviour
{
    public Template? myParticleObject;
    public SceneObject? myRectTransform;
    public SceneObject? myParent;
    public Animator myAnim = null!;
    public List<SceneObject> TurnOffHopaObjects = [];
    public List<SceneObject> TurnOnHopaObjects = [];

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    private const float EffectLifetime = 5;

    public void CreateParticle()
    {
        SFX.sfx(soundString);
        // Without a template the whole chain is skipped, but the sound and the switching still
        // happen. The parent and the position fall back to this object's separately, so either may
        // be set alone.
        myParticleObject?.Instantiate(myParent ?? Owner.Parent, (myRectTransform ?? Owner).Position).DestroyAfter(EffectLifetime);
        TurnOnHopaObjects.ForEach(each => Switch(each, on: true));
        // Runs after the list above, so an object in both lists ends up off.
        TurnOffHopaObjects.ForEach(each => Switch(each, on: false));
    }

    public void TurnOffThisGameObject() => Owner.Hide();

    public void TurnOffThisAnimator() => myAnim.Enabled = false;

    /// <summary>
    /// Sets the state under the object's ID and its Active flag together, so that the two agree.
    /// Each listed object needs a HopaObject to supply that ID.
    /// </summary>
    private static void Switch(SceneObject thing, bool on)
    {
        Switching.SetStateByID(thing.Require<HopaObject>().ID, on ? States.Enabled : States.Disabled);
        thing.Active = on;
    }
}

/// <summary>Plays and stops particles by their index.</summary>
public sealed class List_EmitParticles : Behaviour
{
    public List<Particles> MyParticle = [];

    public void EmitParticleId(int ID) => MyParticle[ID].Play();

    public void StopParticleByID(int ID) => MyParticle[ID].Stop();

    public void StopAllParticles() => MyParticle.ForEach(each => each.Stop());
}

public sealed class Emit_ALL_Particles_in_list : Behaviour
{
    public List<Particles> MyParticle = [];

    public void EmitAllParticles() => MyParticle.ForEach(each => each.Play());
}

/// <summary>Plays several particles, perhaps after a delay, and stops them.</summary>
public sealed class multipleParticles_play_stop : Behaviour
{
    public List<Particles> myParticles = [];
    public bool delayPlay;
    public float delayTime;

    public void ParticlePlay() => StartRoutine(Play());

    public void ParticleStop() => myParticles.ForEach(each => each.Stop());

    private IEnumerator Play()
    {
        // With delayPlay off, delayTime is ignored and the routine reaches the particles without
        // waiting.
        if (delayPlay)
        {
            yield return Wait.Seconds(delayTime);
        }

        myParticles.ForEach(each => each.Play());
    }
}

public sealed class Particle_Play_Stop : Behaviour
{
    public Particles MyParticle = null!;

    public void ParticlePlay() => MyParticle.Play();

    public void ParticleStop() => MyParticle.Stop();
}

public sealed class particles_emit : Behaviour
{
    public Particles myParticle = null!;

    public void EmitParticle() => myParticle.Play();
}

/// <summary>Plays and stops either of two particles.</summary>
public sealed class regular_emit_particle : Behaviour
{
    public Particles myParticle = null!;
    public Particles myParticle2 = null!;

    public void RegularEmitParticle() => myParticle.Play();

    public void PlayParticle() => myParticle.Play();

    public void RegularEmitParticle1() => myParticle2.Play();

    public void PlayParticle1() => myParticle2.Play();

    public void StopParticles() => myParticle.Stop();

    public void StopParticles2() => myParticle2.Stop();
}

/// <summary>Plays particles, each with a sound; it can leave out those that are still alive.</summary>
public sealed class ParticlesAndSoundSFX : Behaviour
{
    public bool WaitForParticleDeath;
    public List<Particles> myParticles = [];

    [SoundKey]
    public string Audio = SoundKeyAttribute.Silent;

    public void PlayParticlesWithAudio()
    {
        // The filter is lazy, so IsAlive is read just before each item's turn. The sound plays
        // once per particle system started: three idle ones give three sounds, and none if all are
        // skipped.
        foreach (var particles in myParticles.Where(each => !WaitForParticleDeath || !each.IsAlive))
        {
            particles.Play();
            SFX.sfx(Audio);
        }
    }
}

/// <summary>Plays particles and sounds again and again, at random intervals, until told to stop.</summary>
public sealed class playSound_on_ParticleEmit : Behaviour
{
    public List<Particles> myParticles = [];

    [SoundKey]
    public List<string> audioClip = [];
    public float minTime;
    public float maxTime;
    public bool StopEmitAndSound;

    private double due;

    public void stopParticlesAndAudio() => StopEmitAndSound = true;

    /// <summary>
    /// Zero makes a round due on the next frame instead of after a random wait.
    /// </summary>
    protected override void OnEnable() => due = 0;

    protected override void OnFrame()
    {
        // The stop flag only holds back further rounds; particles already playing are left alone.
        // Enabling the object again does not clear it.
        if (!StopEmitAndSound && Time.Now > due)
        {
            // At time 10 with a range of 2 to 5, the next round falls due between 12 and 15, on
            // the first frame past that moment.
            due = Time.Now + Chance.Range(minTime, maxTime);
            myParticles.ForEach(each => each.Play());
            audioClip.ForEach(SFX.sfx);
        }
    }
}
