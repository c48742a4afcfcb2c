namespace Quillfern;

/// <summary>A row of nails ("ekseri"), its children, which fade in one after the other the first time that it is turned on.</summary>
public abstract class NailRow : Behaviour
{
    /// <summary>The nail in hand.</summary>
    protected int iterator { get; set; }

    protected IReadOnlyList<SceneObject> Nails => Owner.Children;

    protected static void Tint(SceneObject nail, float alpha) => nail.Require<Image>().Color = Color.White.WithAlpha(Maths.Clamp01(alpha));

    protected static IEnumerator Fade(float speed, Action<float> show)
    {
        for (var alpha = 0f; alpha < 1;)
        {
            show(alpha += speed * Time.Delta);
            yield return null;
        }
    }

    protected override void OnEnable()
    {
        if (Require<HopaObject>().Record.State != States.Enabled)
        {
            return;
        }

        if (this.TakeFirstTime())
        {
            Nails.ToList().ForEach(nail => Tint(nail, 0));
            StartRoutine(Play());
        }
        else
        {
            // The one showing may have been cut short.
            Finish();
        }
    }

    protected abstract IEnumerator Play();

    protected virtual void Finish() => Nails.ToList().ForEach(nail => Tint(nail, 1));
}

/// <summary>The nails being stood in their holes, from the last to the first.</summary>
public sealed class S8InsertEkseri : NailRow
{
    /// <summary>Alpha a second.</summary>
    public float fadeSpeed = 35;

    protected override IEnumerator Play()
    {
        for (iterator = Nails.Count - 1; iterator >= 0; iterator--)
        {
            SFX.sfx("nail_changePitch");
            yield return Fade(fadeSpeed, alpha => Tint(Nails[iterator], alpha));
        }
    }
}

/// <summary>The nails being driven home. Each nail's picture is its flat head, and its first child the nail still standing.</summary>
public sealed class S8HammerEkseri : NailRow
{
    public SceneObject hammerL = null!;
    public SceneObject hammerR = null!;
    public List<HopaObject> turnOffInTheEnd = [];

    /// <summary>Alpha a second.</summary>
    public float fadeSpeed = 15;

    protected override IEnumerator Play()
    {
        Nails.ToList().ForEach(nail => Drive(nail, 0));
        for (iterator = 0; iterator < Nails.Count; iterator++)
        {
            var nail = Nails[iterator];
            ZoomTarget.disablingZoomZone = false;
            SFX.sfx("hammer1");
            hammerR.Active = iterator > Nails.Count / 2;
            hammerL.Active = !hammerR.Active;
            hammerL.Position = hammerR.Position = nail.Position;
            yield return Fade(fadeSpeed, depth => Drive(nail, depth));
        }

        Finish();
    }

    protected override void Finish()
    {
        Nails.ToList().ForEach(nail => Drive(nail, 1));
        ZoomTarget.disablingZoomZone = true;
        turnOffInTheEnd.TurnOffAll();
        hammerL.Hide();
        hammerR.Hide();
    }

    private static void Drive(SceneObject nail, float depth)
    {
        Tint(nail, depth);
        Tint(nail.Children[0], 1 - depth);
    }
}

/// <summary>Lets an animation press each of a row of nails in its turn.</summary>
public sealed class S9PullNails : Behaviour
{
    public Button[] nails = [];

    public void InvokeNail(int nailID) => nails[nailID].OnClick.Invoke();
}
