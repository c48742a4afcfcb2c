namespace Quillfern;

/// <summary>The volume sliders, in decibels. Each sets its channel of the mixer and is remembered under the channel's name.</summary>
public sealed class AudioSliders : Behaviour
{
    // Music, effects, voices, ambience.
    public Slider sm = null!;
    public Slider se = null!;
    public Slider sv = null!;
    public Slider sa = null!;

    /// <summary>By default the sound manager's.</summary>
    public Mixer? mixer;

    public void Music(float value) => SetChannelVolume(value, AudioConst.musicConst);

    public void Fx(float value) => SetChannelVolume(value, AudioConst.fxConst);

    public void Voice(float value) => SetChannelVolume(value, AudioConst.voiceConst);

    public void Amb(float value) => SetChannelVolume(value, AudioConst.ambientConst);

    public void Master(float value) => SetChannelVolume(value, AudioConst.masterConst);

    public void SetChannelVolume(float value, string channelName)
    {
        (mixer ?? SoundControl.instance.Live()?.mixer)?.SetLevel(channelName, value);
        Settings.SetFloat(channelName, value);
    }

    protected override void OnStart()
    {
        Restore(sm, AudioConst.musicConst);
        Restore(se, AudioConst.fxConst);
        Restore(sv, AudioConst.voiceConst);
        Restore(sa, AudioConst.ambientConst);
    }

    private void Restore(Slider slider, string channel)
    {
        var level = Settings.GetFloat(channel);
        slider.Value = level;
        SetChannelVolume(level, channel);
    }
}
