namespace Quillfern;

/// <summary>The coin and energy balances. They belong to the installation, not to a profile, and live in the settings alone.</summary>
public static class InAppGems
{
    /// <summary>Energy comes back by itself up to here; only purchases go beyond.</summary>
    public const int FullEnergy = 300;

    private const string CoinsKey = "Balance";
    private const string EnergyKey = "EnergyBalance";
    private const int HintsToASkip = 10;

    private static Purchaser? Store => Purchaser.instance.Live();

    public static int ReadBalance() => Settings.GetInt(CoinsKey);

    public static int ReadEnergyBalance() => Settings.GetInt(EnergyKey);

    public static void SetBalance(int coins) => Settings.SetInt(CoinsKey, coins);

    public static void SetEnergyBalance(int energy)
    {
        Settings.SetInt(EnergyKey, energy);
        if (energy >= FullEnergy)
        {
            Store?.StopEnergyTime();
        }
    }

    public static void IncreseBalance(int coins)
    {
        SetBalance(ReadBalance() + coins);
        Store?.RefreshCoins();
    }

    public static void IncreseBalanceInScene(int coins) => IncreseBalance(coins);

    public static void IncreseBalanceVideo()
    {
        StoreRecords.VideosToday++;
        IncreseBalance(Vars.priceVideo);
    }

    public static void IncreseEnergyBalance(int energy)
    {
        SetEnergyBalance(ReadEnergyBalance() + energy);
        Store?.RefreshCoins();
    }

    public static void IncreseEnergyBalanceInScene(int energy) => IncreseEnergyBalance(energy);

    public static void IncreseEnergyBalanceByOne() => IncreseEnergyBalance(1);

    public static bool CheckHint() => ReadBalance() >= Vars.priceHint;

    public static bool CheckClick() => ReadEnergyBalance() >= Vars.priceClick;

    public static bool SpendHint() => SpendCoins(Vars.priceHint);

    public static bool SpendSkip() => SpendCoins(HintsToASkip * Vars.priceHint);

    public static bool SpendEnergy()
    {
        if (!CheckClick())
        {
            return false;
        }

        IncreseEnergyBalance(-Vars.priceClick);
        if (ReadEnergyBalance() < FullEnergy)
        {
            Store?.CheckEnergyTime();
        }

        return true;
    }

    /// <summary>Whether the player has asked not to be told the price of a hint again.</summary>
    public static bool HintWorning() => Settings.GetInt("AutoHint") == 1;

    /// <summary>Set once the price of a deed has been named.</summary>
    public const string ClickNoticeKey = "AutoClick";

    public static bool ClickWorning() => Settings.GetInt(ClickNoticeKey) == 1;

    public static bool SkipWorning() => Settings.GetInt("AutoSkip") == 1;

    private static bool SpendCoins(int price)
    {
        if (ReadBalance() < price)
        {
            return false;
        }

        IncreseBalance(-price);
        return true;
    }
}
