namespace Quillfern;

/// <summary>The price of a story action in the edition that charges energy.</summary>
public static class EnergyGate
{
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
        return true;
    }
}
