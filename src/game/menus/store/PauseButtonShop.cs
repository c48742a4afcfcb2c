namespace Quillfern;

/// <summary>
/// The balances and the time to the next point of energy, outside the store. Only the edition that charges them shows them.
/// </summary>
public sealed class PauseButtonShop : Behaviour
{
    private const int Coins = 0, Energy = 1, Timer = 2;

    /// <summary>The displays of the coins, the energy and the timer.</summary>
    public List<SceneObject> energyAndCoins = [];

    /// <summary>Their labels, in the same order.</summary>
    public List<Label> textSet = [];

    /// <summary>The tab that it opens the store at.</summary>
    public int shopSet = GameShopMaster.DailyTab;

    /// <summary>Destroyed when the widget is hidden.</summary>
    public SceneObject? shopObject;

    private int shownSeconds;

    private static bool IsCharged => Vars.currentPlatform == Platform.Dunmarch;

    public void SetCoins() => Display(Coins, InAppGems.ReadBalance());

    public void SetEnergy() => Display(Energy, InAppGems.ReadEnergyBalance());

    public void Refresh()
    {
        SetCoins();
        SetEnergy();
    }

    public void OpenShop() => Purchaser.instance.PauseButtonOpenShop(shopSet);

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        var seconds = IsCharged ? Purchaser.instance.Live()?.ReadTime() ?? 0 : 0;
        energyAndCoins[Timer].Active = seconds > 0;
        if (seconds > 0 && seconds != shownSeconds)
        {
            textSet[Timer].Text = $"{seconds / 60} : {seconds % 60:00}";
        }

        shownSeconds = seconds;
    }

    protected override void OnDisable()
    {
        shopObject?.Destroy();
        shopObject = null;
    }

    private void Display(int which, int balance) => (energyAndCoins[which].Active, textSet[which].Text) = (IsCharged, $"{balance}");
}
