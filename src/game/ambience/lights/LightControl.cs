using System.Runtime.InteropServices;

namespace Quillfern;

/// <summary>Runs any number of groups of lights, each either shimmering or following keyframes.</summary>
public sealed class LightControl : Behaviour
{
    public List<PingPongLight> pingPongGroups = [];
    public List<GradualLight> lightIntensityGroups = [];

    public void FillGroups()
    {
        lightIntensityGroups.ForEach(group => group.StringAdd());
        pingPongGroups.ForEach(group => group.StringAdd());
    }

    /// <summary>Gives each group its preset's keyframes, up to the first group that has no preset.</summary>
    public void SetLightPresets()
    {
        foreach (var group in lightIntensityGroups.TakeWhile(group => group.lightPreset is not null))
        {
            group.lightDuo = [.. group.lightPreset!.listaIntenziteta];
        }
    }

    protected override void OnStart() => pingPongGroups.ForEach(group => group?.SetStartValues());

    protected override void OnFrame()
    {
        pingPongGroups.ForEach(static group => group?.PingPonguj());
        lightIntensityGroups.ForEach(static group => group?.ControlLightsGradually());
    }
}

/// <summary>A reusable round of keyframes ("list of intensities").</summary>
public sealed class GradualLightPreset
{
    public List<LightDuo> listaIntenziteta = [];
}

/// <summary>A group of lights that can be gathered by a fragment of their names.</summary>
public abstract class LightGroup
{
    public bool useString;
    public string searchString = "";

    protected List<Image> Gathered(List<Image> listed) =>
        useString ? Scenes.FindAll<Image>(includeInactive: true).Named(searchString) : listed;
}

/// <summary>Lights that follow one round of keyframes together.</summary>
public sealed class GradualLight : LightGroup
{
    public List<Image> lightImages = [];
    public List<LightDuo> lightDuo = [];
    public GradualLightPreset? lightPreset;

    private readonly KeyframeCycle cycle = new();

    public void ControlLightsGradually() => cycle.Advance(lightImages, CollectionsMarshal.AsSpan(lightDuo));

    public void StringAdd() => lightImages = Gathered(lightImages);

    public void BUTTONCLICKED() => Log.Info("CLICKED!!");
}

/// <summary>Lights that each sweep between two intensities. The "times" are rates: at 10, a light rises in one second.</summary>
public sealed class PingPongLight : LightGroup
{
    public List<Image> pingPongImages = [];
    public float minIntensity;
    public float maxIntensity;
    public float minTime;
    public float maxTime;
    public bool randomTime;

    private const float Peak = 10;

    private readonly List<(float Position, float Rate)> sweeps = [];

    public void SetStartValues()
    {
        while (sweeps.Count < pingPongImages.Count)
        {
            sweeps.Add((0, NewRate()));
        }
    }

    /// <summary>
    /// One frame of the sweep. A light draws a new rate whenever it is at its dimmest, so the group shimmers out of step.
    /// </summary>
    public void PingPonguj(float speed = 1)
    {
        SetStartValues();
        for (var i = 0; i < pingPongImages.Count; i++)
        {
            var position = Maths.Repeat(sweeps[i].Position + Time.Delta * sweeps[i].Rate * speed, 2 * Peak);
            var height = Maths.PingPong(position, Peak);
            pingPongImages[i].Live()?.Alpha = Maths.Lerp(minIntensity, maxIntensity, height / Peak);
            sweeps[i] = (position, height < 0.1f ? NewRate() : sweeps[i].Rate);
        }
    }

    public void StringAdd() => pingPongImages = Gathered(pingPongImages);

    private float NewRate() => randomTime ? Chance.Range(minTime, maxTime) : minTime;
}
