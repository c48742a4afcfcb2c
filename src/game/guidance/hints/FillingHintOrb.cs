namespace Quillfern;

/// <summary>The older hint button: free in every edition, and its first fill counts from the start of play.</summary>
public sealed class FillingHintOrb : HintButton
{
    private double startTime;

    public FillingHintOrb() => timeToFill = 30;

    public override void ShowHintPresed()
    {
        Log.Info("DEBUG nesto nesto: " + ChosenTime);
        FillFrom(Time.Now);
    }

    protected override void OnEnable()
    {
        Log.Info("DEBUG: " + ChosenTime);
        FillFrom(0);
    }

    protected override float Advance() => (float)(Time.Now - startTime);

    private void FillFrom(double start)
    {
        startTime = start;
        timeToFill = ChosenTime >= 0 ? ChosenTime : timeToFill;
        base.ShowHintPresed();
    }
}
