namespace Quillfern;

/// <summary>Also lights the images below it whose names contain one of its strings, and can play a sound as each round ends.</summary>
public sealed class light_control_by_string : light_control_update
{
    public List<string> ChannelStrings = [];
    public bool audioOn;

    [SoundKey]
    public string audioPlay = "";

    public void SkyPreset() => (intensity, time) = ([1, 0.7f, 0.5f, 0.92f], [2, 2.2f, 1.7f, 2.2f]);

    public void SkyPreset2() => (intensity, time) = ([1, 0.9f, 0.4f, 0.92f], [1.3f, 2.3f, 1.2f, 3]);

    public void IndoorPreset() => (intensity, time) = ([1, 0.9f, 0.4f, 0.92f], [1.3f, 0.15f, 0.8f, 1.8f]);

    public void LampPreset() => (intensity, time) = ([1, 0.7f, 0.9f, 0.6f, 1], [0.15f, 0.08f, 0.05f, 0.1f, 5]);

    public void ChoosePreset() => Log.Info("button Spawned");

    protected override void OnStart() =>
        Light_source.AddRange(ChannelStrings.SelectMany(Owner.GetAllBelow<Image>(includeInactive: true).Named));

    protected override void OnRoundEnded()
    {
        if (audioOn)
        {
            SFX.sfx(audioPlay);
        }
    }
}
