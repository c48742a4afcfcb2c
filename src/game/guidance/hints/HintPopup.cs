using System.Globalization;

namespace Quillfern;

/// <summary>The pop-up that names the hint's price once, and later says that coins or energy have run out.</summary>
public sealed class HintPopup : Behaviour
{
    private const string AcceptedKey = "HintPriceInfo";
    private const int OffersTab = 2;

    public Label myNum = null!;
    public FillingHint myHint = null!;

    /// <summary>The price notice.</summary>
    public SceneObject thisObj = null!;

    /// <summary>The panel for too few coins.</summary>
    public SceneObject accObj = null!;

    /// <summary>The panel for too little energy.</summary>
    public SceneObject energyObj = null!;

    /// <summary>Says what a deed costs and what is left, which is less.</summary>
    public Label? energyCost;

    /// <summary>The one-time offer.</summary>
    public Template? oyp;

    /// <summary>Whether it is about coins rather than energy. Set it before showing the pop-up.</summary>
    public bool coins = true;

    public static bool PriceAccepted => Settings.GetInt(AcceptedKey, -1) > 0;

    public void AcceptHint()
    {
        Settings.SetInt(AcceptedKey, 1);

        // Hidden first, so that a press which finds too few coins can open it again on that panel.
        Owner.Hide();
        myHint.ResetStartTime();
    }

    public void CoinMiss()
    {
        if (Purchaser.instance.OneYuanPurchas() || oyp is null)
        {
            Purchaser.instance.OpenShop(OffersTab);
        }
        else
        {
            oyp.Instantiate(Owner.Parent, Vector3.Zero);
        }

        Owner.Hide();
    }

    public void EnergyMiss()
    {
        Log.Info(Purchaser.instance.OneYuanPurchas() ? "INSTANT" : "INSTANT2");
        CoinMiss();
        Log.Info("INSTANTEnd");
    }

    protected override void OnEnable()
    {
        thisObj.Active = coins && !PriceAccepted;
        accObj.Active = coins && PriceAccepted;
        energyObj.Active = !coins;
        energyCost?.Text = string.Format(
            CultureInfo.InvariantCulture, Vars.read_lok("notice_no_energy_cost"), Vars.priceClick, InAppGems.ReadEnergyBalance());
    }

    protected override void OnStart() => myNum.Text = Vars.priceHint.ToString();
}
