/*
 * Varies the alpha of images in three separate ways that share no state. The flicker and the eyes
 * each start an endless routine in OnStart, while the highlight makes one random draw a frame. The
 * flicker reads its lights' alphas once, before it first changes them.
 */
namespace Quillfern;

/// <summary>Lights that jitter out of step between one intensity and the next, moving on to the next pair every second.</summary>
public sealed class Random_Light_flicker : Behaviour
{
    public List<Image> Light_source = [];
    public List<float> intensity = [];
    public float minTime;
    public float maxTime;

    public override void Validate(ContentCheck check)
    {
        check.Require(intensity.Count > 0, "it needs an intensity");
        check.Require(Light_source.TrueForAll(light => light.Alpha > 0), "its lights must start with an alpha above 0");
    }

    protected override void OnStart() => StartRoutine(StartFlicker());

    private IEnumerator StartFlicker()
    {
        var startAlpha = Light_source.ConvertAll(light => light.Alpha);
        var blend = Light_source.ConvertAll(_ => Chance.Range(minTime, maxTime));
        // With no intensities the inner loop would never yield, so this test keeps the routine
        // from spinning for ever within a frame.
        while (intensity.Count > 0)
        {
            for (var step = 0; step < intensity.Count; step++)
            {
                Log.Info($"{step}step  Nextstep {step + 1}");
                var next = intensity[(step + 1) % intensity.Count];
                for (var spent = 0f; spent < 1; spent += Time.Delta)
                {
                    for (var i = 0; i < blend.Count; i++)
                    {
                        Light_source[i].Alpha = Maths.Lerp(intensity[step] / startAlpha[i], next, blend[i]);
                        // The blend climbs with time and restarts from 0 at the next intensity,
                        // not at 1: with next at 0.4 it then runs from 0 to just under 0.4.
                        blend[i] = blend[i] + Time.Delta >= next ? 0 : blend[i] + Time.Delta;
                    }

                    yield return null;
                }
            }

            Log.Info("reset 0");
        }
    }
}

/// <summary>Lets its image's alpha wander a step a frame, tending to keep its direction.</summary>
public sealed class BackGroundHighlightTransparancy : Behaviour
{
    public float alphaLine = 1;
    public int myRandomLower = 1;
    public int myRandomHigher = 4;

    private const float Step = 0.05f;

    protected override void OnFrame()
    {
        switch (Chance.Range(myRandomLower, myRandomHigher))
        {
            // The upper bound is excluded, so after a rise the draw is 1 to 4: two values rise,
            // one falls and 2 changes nothing.
            case >= 3 when alphaLine < 1:
                (myRandomLower, myRandomHigher) = (1, 5);
                Require<Image>().Alpha = alphaLine += Step;
                break;
            case < 2 when alphaLine > 0:
                (myRandomLower, myRandomHigher) = (0, 4);
                Require<Image>().Alpha = alphaLine -= Step;
                break;
        }
    }
}

/// <summary>Eyes in a bush: its image is shown or hidden for one to three seconds at a time.</summary>
public sealed class EyeBushPopUp : Behaviour
{
    protected override void OnStart() => StartRoutine(Blink());

    private IEnumerator Blink()
    {
        // A coin toss picks the first state, so several bushes need not start alike.
        for (var open = Chance.Range(0, 2) == 0; ; open = !open)
        {
            Require<Image>().Alpha = open ? 1 : 0;
            yield return Wait.Seconds(Chance.Range(1, 4));
        }
    }
}
