namespace Quillfern;

/// <summary>Fires a trigger on its own animator after every pause, for as long as <see cref="playAnim"/> is set between pauses.</summary>
public abstract class RepeatingTrigger : Behaviour
{
    /// <summary>Clear during a pause, so hiding the object then stops the repeats until something sets it again.</summary>
    public bool playAnim;

    protected Animator anim => Require<Animator>();

    protected abstract int NextPause();

    protected abstract string NextTrigger();

    protected override void OnFrame()
    {
        if (playAnim)
        {
            StartRoutine(WaitAnimator());
        }
    }

    private IEnumerator WaitAnimator()
    {
        playAnim = false;
        yield return Wait.Seconds(NextPause());
        anim.SetTrigger(NextTrigger());
        playAnim = true;
    }
}

/// <summary>Fires one trigger whenever it is enabled, and again after random whole seconds, the maximum excluded.</summary>
public sealed class random_repeat_animation : RepeatingTrigger
{
    [AnimatorTrigger]
    public string TriggerName = "";
    public int randomTimeMin;
    public int randomTimeMax;

    protected override int NextPause() => Chance.Range(randomTimeMin, randomTimeMax);

    protected override string NextTrigger() => TriggerName;

    protected override void OnEnable()
    {
        StopRoutines();
        anim.SetTrigger(TriggerName);
        playAnim = true;
    }
}

/// <summary>Fires any one of its triggers after random whole seconds, the maximum excluded.</summary>
public sealed class Random_triggers : RepeatingTrigger
{
    [AnimatorTrigger]
    public List<string> TriggerName = [];
    public int randomTimeMin;
    public int randomTimeMax;

    public override void Validate(ContentCheck check) => check.Require(TriggerName.Count > 0, "it needs a TriggerName");

    protected override int NextPause() => Chance.Range(randomTimeMin, randomTimeMax);

    protected override string NextTrigger() => TriggerName[Chance.Range(0, TriggerName.Count)];
}

/// <summary>A small creature that stirs at once and then every few seconds.</summary>
public abstract class Blinker(string state, string trigger) : RepeatingTrigger
{
    public override void Validate(ContentCheck check)
    {
        check.RequireTrigger(Get<Animator>(), trigger);
        check.Require(!playAnim || anim.Clip(state) is not null, $"with playAnim set, its animator needs the state \"{state}\"");
    }

    protected override int NextPause() => Chance.Range(0, 7);

    protected override string NextTrigger() => trigger;

    protected override void OnStart()
    {
        if (playAnim)
        {
            anim.Play(state);
        }
        else
        {
            anim.SetTrigger(trigger);
            playAnim = true;
        }
    }
}

public sealed class butterflyRandomflap() : Blinker("butterflywings_anim", "butterflywings");

public sealed class frogBlink_random() : Blinker("eyesBlink_anim", "random_blink");

/// <summary>A ladybird ("bubamara") that opens its wings ("krila").</summary>
public sealed class random_anim_bug() : Blinker("krila_anim", "bubamara_trigger");

/// <summary>Sends one ghost after another past, never the same twice running. Each name is both a trigger and a state.</summary>
public sealed class ghots_anim_random : Behaviour
{
    [AnimatorTrigger]
    public List<string> ghost_animation = [];

    private int oldRandom;

    /// <summary>Lets every second idle frame pass, so that the animator has taken up one trigger before the next is fired.</summary>
    private bool toggler = true;

    private Animator myAnimator => Require<Animator>();

    private bool someAnimPlaying =>
        myAnimator.Current is var state && ghost_animation.Contains(state.Name) && state.Length > state.NormalizedTime;

    /// <summary>"Call": sends a ghost now, unless one is under way.</summary>
    public void Zovi()
    {
        if (!someAnimPlaying && ghost_animation.Count > 0)
        {
            oldRandom = RandomPick.Other(ghost_animation.Count, oldRandom);
            Log.Info(oldRandom);
            myAnimator.SetTrigger(ghost_animation[oldRandom]);
        }
    }

    protected override void OnFrame()
    {
        if (someAnimPlaying)
        {
            return;
        }

        if (toggler)
        {
            Zovi();
        }

        toggler = !toggler;
    }
}

/// <summary>Rests, plays a clip of its own animator, and rests again, for ever.</summary>
public abstract class RestingAnimation : Behaviour
{
    public float delay_Time;

    [AnimatorTrigger]
    public string trigger_name = "";

    protected abstract AnimationClip? Clip { get; }

    public void PlayAnim() => Require<Animator>().SetTrigger(trigger_name);

    public override void Validate(ContentCheck check) => check.Require(Clip is not null, "it needs its clip");

    protected override void OnStart() => Every(delay_Time, Clip!.Length + delay_Time, PlayAnim);
}

/// <summary>A little gull ("galebic") that flies by.</summary>
public sealed class fly_by_galebic_anim_delay : RestingAnimation
{
    public AnimationClip? fly_by_galebic_anim;

    protected override AnimationClip? Clip => fly_by_galebic_anim;
}

/// <summary>A shine that passes over the title.</summary>
public sealed class highlight_logo_delay : RestingAnimation
{
    public AnimationClip? highlight_logo;

    protected override AnimationClip? Clip => highlight_logo;
}
