using System.Globalization;

namespace Quillfern;

/// <summary>The price of a story action in the edition that charges energy.</summary>
public static class EnergyGate
{
    private const string PriceKey = "notice_deed_price";
    private const float PriceSeconds = 6;

    /// <summary>Takes the price if one is due. When the player cannot pay, opens the out-of-energy pop-up and returns false.</summary>
    public static bool Pass(bool charged = true)
    {
        if (!charged || Vars.currentPlatform != Platform.Dunmarch)
        {
            return true;
        }

        if (!InAppGems.CheckClick())
        {
            GameCursor.gc.ActivateEnergy();
            return false;
        }

        InAppGems.SpendEnergy();
        TellThePriceOnce();
        return true;
    }

    /// <summary>The price notice of a deed: the first that costs energy says so, after whatever the deed itself says.</summary>
    private static void TellThePriceOnce()
    {
        if (!InAppGems.ClickWorning() && MenuBar.mb.Live() is { } bar)
        {
            Settings.SetInt(InAppGems.ClickNoticeKey, 1);
            bar.PlayInTurn(string.Format(CultureInfo.InvariantCulture, Vars.read_lok(PriceKey), Vars.priceClick), PriceSeconds, aside: true);
        }
    }
}
