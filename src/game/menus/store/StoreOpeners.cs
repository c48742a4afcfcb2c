namespace Quillfern;

/// <summary>The notice that a balance is too low. It leads to the one-time offer or, once that is bought, to the store.</summary>
public sealed class InsufficientScript : Behaviour
{
    public Template oneYuan = null!;

    public void InsufficientOK()
    {
        if (Purchaser.instance.OneYuanPurchas())
        {
            // The controller's own window, not a copy: only that one follows the balances and the purchases.
            Purchaser.instance.OpenShop(GameShopMaster.DailyTab);
        }
        else
        {
            oneYuan.Instantiate(Owner.Parent);
        }

        CloseOBJ();
    }

    public void CloseOBJ() => Owner.Destroy();
}

/// <summary>The panel of the one-time offer. Turning it down leads on to the store.</summary>
public sealed class OneyenPanelShop : Behaviour
{
    public int startPos = GameShopMaster.DailyTab;

    public void ClosePopup()
    {
        Purchaser.instance.OpenShop(Purchaser.instance.OneShopPurchases() ? startPos : GameShopMaster.WelcomeTab);
        Owner.Destroy();
    }

    public void BuyOneJuan()
    {
        Purchaser.instance.OneYuanBuy();
        Owner.Destroy();
    }
}

public sealed class OpenPanel : Behaviour
{
    public SceneObject ShopPanel = null!;

    public void OpenShop() => ShopPanel.Show();
}

/// <summary>A label with the coin balance.</summary>
public sealed class GemBar : Behaviour
{
    public Label gemNumber = null!;

    public void SetGems(int coins) => gemNumber.Text = $"{coins}";

    public void RefreshGems() => SetGems(InAppGems.ReadBalance());

    protected override void OnStart() => RefreshGems();
}

/// <summary>Opens a store prompt, of which it keeps at most one.</summary>
public sealed class GemBarShop : Behaviour
{
    public Template iGstore = null!;

    private SceneObject? myGo;

    public void ProceedRubies()
    {
        if (myGo.Live() is { Active: true })
        {
            Log.Info("ne moze");
            return;
        }

        myGo = myGo.Live() ?? iGstore.Instantiate(GameCursor.gc.myCanvas);
        myGo.Show();
    }
}
