/*
 * Turns the store's buttons into publisher requests, and the publisher's answers into balances.
 * The purchase methods go through Request, which finds the product and calls Publisher.Pay; the
 * result arrives in PaymentEnded, which hands a paid product's id to ShopingResult to be recorded
 * and granted. For videos, CheckForRedDot starts a wait that shows the marks once one is ready,
 * and VideoEnded hides them and pays the reward. The callbacks reach whichever store is in charge
 * by then, which need not be the one that sent the request.
 */
namespace Quillfern;

// Payments and rewarded videos. A request leaves no state here: whatever the publisher reports as paid is granted.
public sealed partial class Purchaser
{
    /// <summary>Whether the tier has been bought before, and so no longer counts double.</summary>
    public static bool CheckDoubleEnergy(int tier) => StoreRecords.HasBit(StoreRecords.BoughtEnergyTiers, tier);

    /// <inheritdoc cref="CheckDoubleEnergy"/>
    public static bool CheckDoubleCoins(int tier) => StoreRecords.HasBit(StoreRecords.BoughtCoinTiers, tier);

    /// <summary>Whether the welcome pack has been bought.</summary>
    public bool OneShopPurchases() => StoreRecords.BoughtWelcomePack;

    /// <summary>Whether the one-time offer has been bought.</summary>
    public bool OneYuanPurchas() => StoreRecords.BoughtOneTimeOffer;

    public void EnergyPurchase(int tier) => Request(ProductKind.Energy, tier, "energy", "Unknown energy price");

    public void CoinPurchase(int tier) => Request(ProductKind.Coins, tier, "coins", "Unknown coin price");

    /// <summary>
    /// The index runs over the whole pack shelf: 0 to 3 are daily packs, 4 to 9 discount packs.
    /// </summary>
    public void DiscountPurchase(int index) => Request(ProductKind.Pack, index, "multipack", "Unknown daily price");

    public void WelcomeBuy() => Request(ProductKind.Welcome, 0, "welcome");

    public void OneYuanBuy() => Request(ProductKind.OneYuan, 0, "oneyuan");

    /// <summary>Grants a product that has been paid for.</summary>
    public void ShopingResult(string? productId)
    {
        Log.Info("Kupljeni proizvod: " + productId);
        if (Product.Find(productId) is not { } product)
        {
            Log.Info("Unknown shoping product");
            return;
        }

        // Read before NotePurchase sets the tier's bit: a first energy_70 gives 70 * 2 = 140, but
        // in the other order it would give 70.
        var times = product.Multiplier;
        NotePurchase(product);
        if (product.Energy > 0)
        {
            InAppGems.IncreseEnergyBalance(product.Energy * times);
        }

        InAppGems.IncreseBalance(product.Coins * times);
    }

    public void WelcomeDisable()
    {
        StoreRecords.BoughtWelcomePack = true;
        Window.ActivatePanel(GameShopMaster.DailyTab);
    }

    public void OneYuanDisable() => StoreRecords.BoughtOneTimeOffer = true;

    public void PlayVideo() => Publisher.ShowReward();

    public void CheckForRedDot()
    {
        // Ends an earlier wait first, so that repeated calls do not leave several polling at once.
        StopRoutines();
        if (!StoreRecords.HasVideosLeft)
        {
            CloseRedDot();
        }
        else if (IsRunning)
        {
            StartRoutine(AwaitVideo());
        }
    }

    public void StartRedDot()
    {
        Window.StartRedDot();
        redDot?.Show();
    }

    public void CloseRedDot()
    {
        Window.CloseRedDot();
        redDot?.Hide();
    }

    private static void Request(ProductKind kind, int index, string logName, string unknown = "")
    {
        if (!Publisher.IsLogin)
        {
            Log.Info($"({logName})Unloged account!!!");
            // Login is not told of the product, so the player has to choose it again afterwards.
            Publisher.Login();
        }
        else if (Product.Find(kind, index) is { } product)
        {
            Publisher.Pay(product.Price, product.Id, product.Name, product.Description);
        }
        else
        {
            Log.Info(unknown);
        }
    }

    private void NotePurchase(Product product)
    {
        switch (product.Kind)
        {
            case ProductKind.Energy:
                // Tier 2 sets the value 4. Buying it again changes nothing in the mask, as the bit
                // is already there.
                StoreRecords.BoughtEnergyTiers |= 1 << product.Index;
                break;
            case ProductKind.Coins:
                StoreRecords.BoughtCoinTiers |= 1 << product.Index;
                break;
            // Discount packs, from index 4 up, match no case and leave no record.
            case ProductKind.Pack when product.Index < Product.DailyPackCount:
                Window.UpdateDailyContent(product.Index);
                break;
            case ProductKind.Welcome:
                WelcomeDisable();
                break;
            case ProductKind.OneYuan:
                OneYuanDisable();
                break;
        }
    }

    private void PaymentEnded(int code, string? productId, string orderId)
    {
        if (code == PayResult.Paid)
        {
            ShopingResult(productId);
            Log.Info($"Payment successful, productID: {productId}, orderID: {orderId}");
            // Comes after the grant, so an exception in ShopingResult keeps the order from being
            // reported as delivered.
            Publisher.SetPropDeliveredComplete(orderId);
        }
        else if (code == PayResult.Failed)
        {
            Log.Info("Payment failed");
        }
    }

    private void VideoEnded(string code)
    {
        CloseRedDot();
        var watched = code == Publisher.VideoWatched;
        Log.Info(watched ? "Incentive video played successfully" : "Rewarded video failed to play");
        if (watched)
        {
            InAppGems.IncreseBalanceVideo();
        }

        RefreshCoins();
    }

    private IEnumerator AwaitVideo()
    {
        yield return Wait.EndOfFrame;
        var pause = Wait.Seconds(1);
        // A video that is ready already skips the pause; otherwise the flag is looked at about
        // once a second.
        while (!Publisher.getVideoFlag())
        {
            yield return pause;
        }

        StartRedDot();
    }
}
