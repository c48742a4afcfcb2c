namespace Quillfern;

/// <summary>The hint button. In the Dunmarch edition it fills quickly, and a hint that shows something to act on costs coins.</summary>
public sealed class FillingHint : HintButton
{
    private const float QuickFill = 3;

    /// <summary>The price notice, with a <see cref="HintPopup"/>.</summary>
    public SceneObject hintInfo = null!;

    private float hintTimer;

    public FillingHint() => timeToFill = QuickFill;

    private static bool IsPaid => Vars.currentPlatform == Platform.Dunmarch;

    public override void ShowHintPresed()
    {
        hintTimer = 0;
        base.ShowHintPresed();
    }

    protected override void OnCreate()
    {
        if (ChosenTime >= 0)
        {
            timeToFill = IsPaid ? QuickFill : ChosenTime;
        }
    }

    protected override float Advance() => hintTimer += Time.Delta;

    protected override void UseWhenFull()
    {
        if (!IsPaid)
        {
            Search();
        }
        else if (!HintPopup.PriceAccepted)
        {
            Log.Info("Hint Orb");
            AskAboutCoins();
        }
        else if (!InAppGems.CheckHint())
        {
            Log.Info("Hint Orb next");
            AskAboutCoins();
            GameCursor.gc.FakeCurcorAction(MovableInventoryState.Return);
        }
        else if (Search() == Hint.FinalTarget)
        {
            InAppGems.SpendHint();
        }
    }

    private void AskAboutCoins()
    {
        // The pop-up picks its panel as it is shown.
        hintInfo.Require<HintPopup>().coins = true;
        hintInfo.Show();
    }
}
