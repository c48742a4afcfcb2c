namespace Quillfern;

/// <summary>A developer's read-out of the mixer's levels, which the S key shows and hides.</summary>
public sealed class AUDIODEBUG : Behaviour
{
    public Label masterTMP = null!;
    public Label ambientTMP = null!;
    public Label voiceTMP = null!;
    public Label musicTMP = null!;
    public Label fxTMP = null!;

    private readonly Dictionary<string, float> shown = [];

    protected override void OnCreate() => Owner.Active = Vars.ShowsDeveloperTools && SoundControl.instance != null;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.S))
        {
            var group = Require<CanvasGroup>();
            group.Alpha = 1 - (int)group.Alpha;
        }

        Show(masterTMP, AudioConst.masterConst);
        Show(ambientTMP, AudioConst.ambientConst);
        Show(voiceTMP, AudioConst.voiceConst);
        Show(musicTMP, AudioConst.musicConst);
        Show(fxTMP, AudioConst.fxConst);
    }

    private void Show(Label label, string channel)
    {
        var level = SoundControl.instance.mixer.GetLevel(channel);
        if (shown.GetValueOrDefault(channel, float.NaN) != level)
        {
            shown[channel] = level;
            label.Text = $"{level}";
        }
    }
}

/// <summary>A developer's read-out of the frame rate.</summary>
public sealed class FrameCounter : Behaviour
{
    public Label fpsCounter = null!;

    private int current;

    protected override void OnCreate() => Owner.Active = Vars.ShowsDeveloperTools;

    protected override void OnFrame()
    {
        var rate = (int)(1 / Time.RealDelta);
        if (rate != current)
        {
            current = rate;
            fpsCounter.Text = $"{current}";
        }
    }
}

/// <summary>Logs when its object is switched on and off.</summary>
public sealed class DebugToggle : Behaviour
{
    public bool printlog;

    protected override void OnEnable() => Report("TurnedOn: ");

    protected override void OnDisable() => Report("TurnedOff: ");

    private void Report(string change)
    {
        if (printlog)
        {
            Log.Info(change + Owner.Name);
        }
    }
}

/// <summary>A developer's note of the tag that an object ought to have.</summary>
public sealed class TagReplacer : Behaviour
{
    public string newTag = "";
}

/// <summary>Asks an editor to draw a rule above a field. It means nothing to the running game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HorizontalLineAttribute(int finish) : Attribute
{
    public readonly int finish = finish;
}
