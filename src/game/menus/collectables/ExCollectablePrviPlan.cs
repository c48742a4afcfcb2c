namespace Quillfern;

/// <summary>
/// The price pop-up ("foreground") of the collectables shop. It grows out of the pressed button and shrinks back into it.
/// </summary>
public sealed class ExCollectablePrviPlan : Behaviour
{
    private const float Dimming = 0.75f, FadeTime = 0.25f;

    /// <summary>The dimmer behind it, which takes taps only while it stands open.</summary>
    public Image close = null!;

    /// <summary>A large picture for each collectable, whose first child is its golden overlay; then the frame.</summary>
    public SceneObject container = null!;

    /// <summary>Each has a persistent child for each collectable; the two are switched on together.</summary>
    public SceneObject GoldenItemsBscObjects = null!, GoldenItemsBscObjectsVA = null!;

    public SceneObject blocker = null!;
    public Label gemCounter = null!, priceTag = null!;
    public ExCollectableAchievementTrigger achivTrigger = null!;

    /// <summary>Scale units a second.</summary>
    public float speed = 2.5f;

    public float startSize;
    public float scaleX = 1, scaleY = 1;

    private Vector3 startPos;
    private int currentActive;
    private int currentPrice;
    private bool scaling;

    /// <summary>The middle of the screen.</summary>
    private static Vector3 endPos => Vector3.Zero;

    private SceneObject GoldenOverlay => container.Children[currentActive].Children[0];

    private bool IsOwned => GoldenItem(GoldenItemsBscObjects).Record.State == States.Enabled;

    public void ScalePopUp(SceneObject start, int id, int price)
    {
        if (scaling)
        {
            return;
        }

        (currentActive, currentPrice, startPos, scaling) = (id, price, start.Position, true);
        priceTag.Text = $"x{price}";
        container.Children.HideAll();
        container.Children[id].Show();
        container.Children[^1].Show();
        GoldenOverlay.Active = IsOwned;
        close.Color = Color.Clear;
        Owner.Show();
        close.FadeAlphaWithCallback(Dimming, FadeTime, null);
        StartRoutine(Grow());
    }

    public void BuyCollectable()
    {
        if (IsOwned || !Gems.TrySpend(currentPrice))
        {
            return;
        }

        gemCounter.Text = $"{Gems.Count}";
        ZoomTarget.disablingZoomZone = false;
        Log.Info("Ovde moze cha-ching zvuk kupljen collectable");
        GoldenOverlay.Show();
        GoldenItem(GoldenItemsBscObjects).TurnOnHopaItem();
        GoldenItem(GoldenItemsBscObjectsVA).TurnOnHopaItem();
        achivTrigger.CheckAndSetCollectableAchievement();
        blocker.Show();
        After(1, FadeAndRescale);
    }

    public void FadeAndRescale()
    {
        if (!scaling)
        {
            scaling = true;
            close.FadeAlphaWithCallback(0, FadeTime, null);
            close.RaycastTarget = false;
            Rescale();
        }
    }

    public void Rescale()
    {
        Owner.Show();
        StopRoutines();
        StartRoutine(Shrink());
    }

    protected override void OnDisable()
    {
        // Being hidden ends its routines, and must not leave it deaf to the next button.
        CancelCalls();
        scaling = false;
        ZoomTarget.disablingZoomZone = true;
        blocker.Hide();
        (close.Color, close.RaycastTarget) = (Color.Clear, false);

        // When it is the shop that closes, this must not be found half grown on the next visit.
        Owner.Hide();
    }

    private HopaObject GoldenItem(SceneObject list) => list.Children[currentActive].Require<HopaObject>();

    private IEnumerator Grow()
    {
        ZoomTarget.disablingZoomZone = false;
        blocker.Hide();
        for (var size = startSize; size < scaleX; size += Time.Delta * speed)
        {
            ShowSize(size);
            yield return null;
        }

        (Owner.LocalScale, Owner.Position) = (new Vector3(scaleX, scaleY, 1), endPos);
        (close.RaycastTarget, scaling) = (true, false);
        yield return null;
        ZoomTarget.disablingZoomZone = true;
    }

    private IEnumerator Shrink()
    {
        ZoomTarget.disablingZoomZone = false;
        for (var size = scaleX; size > startSize; size -= Time.Delta * speed)
        {
            ShowSize(size);
            yield return null;
        }

        Owner.Hide();
    }

    private void ShowSize(float size)
    {
        Owner.LocalScale = new Vector3(size, size, 1);
        Owner.Position = Maths.Lerp(startPos, endPos, Maths.InverseLerp(startSize, scaleX, size));
    }
}
