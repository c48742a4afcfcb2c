namespace Quillfern;

/// <summary>What the settings remember of purchases and videos. The masks have one bit for each tier or tile.</summary>
public static class StoreRecords
{
    public const int VideosADay = 5;

    public static int VideosToday { get => Settings.GetInt("OneDayVideo"); set => Settings.SetInt("OneDayVideo", value); }

    public static bool HasVideosLeft => VideosToday < VideosADay;

    /// <summary>The daily packs that cannot be bought again today.</summary>
    public static int ClosedDailyPacks { get => Settings.GetInt("OneDayShop"); set => Settings.SetInt("OneDayShop", value); }

    public static int BoughtCoinTiers { get => Settings.GetInt("CoinState"); set => Settings.SetInt("CoinState", value); }

    public static int BoughtEnergyTiers { get => Settings.GetInt("EnergyState"); set => Settings.SetInt("EnergyState", value); }

    public static bool BoughtWelcomePack
    {
        get => Settings.GetInt("WelcomePurchas") > 0;
        set => Settings.SetInt("WelcomePurchas", value ? 1 : 0);
    }

    public static bool BoughtOneTimeOffer
    {
        get => Settings.GetInt("OneYuanPurchas") > 0;
        set => Settings.SetInt("OneYuanPurchas", value ? 1 : 0);
    }

    public static bool HasBit(int mask, int index) => (mask >> index & 1) != 0;
}
