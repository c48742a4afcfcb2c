namespace Quillfern;

/// <summary>The fill of a button that has to be waited for.</summary>
internal struct Recharge
{
    private double startTime;

    public bool IsFilling { get; private set; }

    /// <summary>Shows how far a wait has got; true once it is over.</summary>
    public static bool Fill(Image image, float elapsed, float total)
    {
        image.FillAmount = elapsed >= total ? 1 : elapsed / total;
        return elapsed >= total;
    }

    public void Start(bool isFilling) => (startTime, IsFilling) = (Time.Now, isFilling);

    /// <summary>True in the one frame in which the fill completes.</summary>
    public bool Completes(Image image, float total)
    {
        if (!IsFilling)
        {
            return false;
        }

        IsFilling = !Fill(image, (float)(Time.Now - startTime), total);
        return !IsFilling;
    }
}
