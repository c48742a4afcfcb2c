namespace Quillfern;

/// <summary>The store window: its tabs, balances, first-purchase badges, daily packs and rewarded video.</summary>
public sealed class GameShopMaster : Behaviour
{
    public const int WelcomeTab = 0;

    /// <summary>The tab with the rewarded video, where a player who has run short is sent.</summary>
    public const int DailyTab = 2;

    private const int FullPack = Product.DailyPackCount - 1;

    /// <summary>The tab that it opens at.</summary>
    public int startPos = DailyTab;

    public List<SceneObject> panelList = [];
    public List<SceneObject> highlightList = [];
    public List<SceneObject> buttonList = [];

    /// <summary>The tiles of the daily packs: small, mid, big and full.</summary>
    public List<SceneObject> oneDayShopGO = [];

    /// <summary>The caption of each tile while it is on sale and, last, that of a tile that is closed for today.</summary>
    [TextKey]
    public List<string> oneDayComeTomorow = [];

    /// <summary>The first-purchase badges, by tier.</summary>
    public List<SceneObject> coinDouble = [], energyDouble = [];

    public SceneObject redDot = null!, redDotPanel = null!;

    /// <summary>The tab button of the welcome pack.</summary>
    public SceneObject oneShopButton = null!;

    public SceneObject playVideoIcon = null!, playVideoButton = null!;
    public Label coinNumbers = null!, energyNumbers = null!, watchedVideos = null!;

    public void ActivatePanel(int tab)
    {
        if (tab == WelcomeTab && StoreRecords.BoughtWelcomePack)
        {
            tab = DailyTab;
        }

        panelList.HideAll();
        highlightList.HideAll();
        if (tab == DailyTab)
        {
            redDot.Hide();
        }

        panelList[tab].Show();
        buttonList[tab].Require<ButtonMaster>().ActivateGlov();
        CloseOneShop();
    }

    public void CloseOneShop()
    {
        Log.Info("Close shop?");
        if (StoreRecords.BoughtWelcomePack)
        {
            Log.Info("Close shop");
            oneShopButton.Hide();
            panelList[WelcomeTab].Hide();
        }
    }

    public void RefreshState()
    {
        SetEnergya();
        SetCoins();
        SetVideoCount();
        CheckCoinsEnergy();
    }

    public void SetEnergya() => energyNumbers.Text = $"{InAppGems.ReadEnergyBalance()}";

    public void SetCoins() => coinNumbers.Text = $"{InAppGems.ReadBalance()}";

    public void SetVideoCount()
    {
        watchedVideos.Text = $"{StoreRecords.VideosToday}";
        playVideoButton.Require<Image>().RaycastTarget = StoreRecords.HasVideosLeft;
        playVideoIcon.Require<Image>().Color = Shade(StoreRecords.HasVideosLeft);
        Purchaser.instance.Live()?.CheckForRedDot();
    }

    public void CheckCoinsEnergy()
    {
        energyDouble.Where((_, tier) => Purchaser.CheckDoubleEnergy(tier)).HideAll();
        coinDouble.Where((_, tier) => Purchaser.CheckDoubleCoins(tier)).HideAll();
    }

    /// <summary>Shows which daily packs are still on sale.</summary>
    public void CheckShop()
    {
        Log.Info("One day SHop: " + StoreRecords.ClosedDailyPacks);
        Localization.EnsureLoaded();
        foreach (var (index, tile) in oneDayShopGO.Index())
        {
            var onSale = !StoreRecords.HasBit(StoreRecords.ClosedDailyPacks, index);
            var image = tile.GetBelow<Image>(includeInactive: true)!;
            (image.RaycastTarget, image.Color) = (onSale, Shade(onSale));
            tile.GetBelow<Label>(includeInactive: true)!.ShowText(oneDayComeTomorow[onSale ? index : Product.DailyPackCount]);
        }
    }

    public void ResetShop()
    {
        Log.Info("Reset shop");
        (StoreRecords.ClosedDailyPacks, StoreRecords.VideosToday) = (0, 0);
        CheckShop();
        RefreshState();
    }

    /// <summary>The full pack is the other three in one, so it closes them all, and any of them closes it.</summary>
    public void UpdateDailyContent(int tile)
    {
        StoreRecords.ClosedDailyPacks |= tile == FullPack ? (1 << Product.DailyPackCount) - 1 : 1 << tile | 1 << FullPack;
        Log.Info(StoreRecords.ClosedDailyPacks);
        CheckShop();
    }

    public void BuyEnergy(int tier) => Purchaser.instance.EnergyPurchase(tier);

    public void BuyCoins(int tier) => Purchaser.instance.CoinPurchase(tier);

    public void BuyDiscount(int index) => Purchaser.instance.DiscountPurchase(index);

    public void BuyDailyContent(int index) => BuyDiscount(index);

    public void BuyOneShop() => Purchaser.instance.WelcomeBuy();

    public void WatchVideo()
    {
        if (StoreRecords.HasVideosLeft && Publisher.getVideoFlag())
        {
            Log.Info("SAD GLEDAMO VIDEO");
            Purchaser.instance.PlayVideo();
        }
    }

    public void StartRedDot() => redDot.Active = redDotPanel.Active = true;

    public void CloseRedDot() => redDot.Active = redDotPanel.Active = false;

    public void CloseShop() => Owner.Hide();

    protected override void OnEnable()
    {
        ActivatePanel(startPos);
        RefreshState();
        CheckShop();
    }

    private static Color Shade(bool available) => available ? Color.White : new Color(0.66f, 0.66f, 0.72f);
}
