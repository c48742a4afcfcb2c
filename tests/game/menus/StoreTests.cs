/*
 * Plays the store the way a player does, through taps, waits and restarts, and compares the
 * resulting balances and labels with the expected ones. Open gives each test known coins and
 * energy, Push taps objects by name, and Balances reads InAppGems itself rather than the labels.
 * Purchases that should succeed on the third try go through BuyAfterTwoFailures. The test of a
 * failing publisher instead installs ScriptedPublisher and raises the callbacks of Publisher by
 * hand, in an order that matters.
 */
using static Quillfern.Tests.StoreStage;

namespace Quillfern.Tests;

public sealed class StoreTests
{
    /// <summary>Each shelf in the order of its cards: the price, and the coins and energy of an ordinary purchase.</summary>
    public static TheoryData<string, string, int, int[], int[], int[]> Shelves => new()
    {
        { "CoinsTab", "Coins", 0, [6, 18, 30, 68, 128, 328], [10, 40, 75, 175, 350, 975], [0, 0, 0, 0, 0, 0] },
        { "EnergyTab", "Energy", 0, [6, 12, 30, 68, 128, 328], [0, 0, 0, 0, 0, 0], [70, 150, 450, 1060, 2100, 5770] },
        { "BundlesTab", "Bundle", 4, [9, 12, 24, 48, 68, 128], [16, 25, 55, 125, 225, 550], [100, 160, 350, 730, 1330, 3350] },
        { "DailyTab", "Daily", 0, [6, 12, 18], [10, 30, 90], [65, 180, 550] },
        { "DailyTab", "Daily", 3, [30], [130], [795] },
    };

    [Theory]
    [MemberData(nameof(Shelves))]
    public void EveryCardCanBeCancelledRefusedAndBought(string tab, string card, int first, int[] prices, int[] coins, int[] energy)
    {
        using var stage = Open(energy: 300);
        stage.Push("CoinChip");
        stage.Push(tab);
        // A Coins or Energy card grants twice its amount the first time: Coins0 is billed as ¥6
        // for 20 coins, then, with its Double badge gone, as ¥6 for 10.
        var firstCountsDouble = card is "Coins" or "Energy";
        for (var i = 0; i < prices.Length; i++)
        {
            var name = card + (first + i);
            var times = firstCountsDouble ? 2 : 1;
            BuyAfterTwoFailures(stage, () => stage.Push(name, "Buy"), prices[i], (coins[i] * times, energy[i] * times));
            if (firstCountsDouble)
            {
                Assert.False(stage[name].Child("Double")!.Active);
                BuyAfterTwoFailures(stage, () => stage.Push(name, "Buy"), prices[i], (coins[i], energy[i]));
            }
        }

        Assert.Equal($"{Balances.Coins} {Balances.Energy}", $"{stage.Shown("StoreCoins")} {stage.Shown("EnergyCount")}");
    }

    [Fact]
    public void RunningShortLeadsToTheOneTimeOffersUntilTheyAreBought()
    {
        using var stage = Open(energy: 300);
        void RunShort()
        {
            GameCursor.gc.ActivateEnergy();
            stage.Push("NoEnergy", "Accept");
        }

        RunShort();
        stage.Push("OneTimeOffer", "Close");
        BuyAfterTwoFailures(stage, () => stage.Push("WelcomePage", "Buy"), 3, (5, 30));
        Assert.Equal((false, false, true), (stage["WelcomeTab"].Active, stage["WelcomePage"].Active, stage["DailyPage"].Active));
        stage.Push("CloseStore");

        // The offer is reached afresh for each of the three answers, so RunShort is part of the
        // ask. Once it is bought, the next shortage leads straight to the daily page.
        BuyAfterTwoFailures(stage, () => { RunShort(); stage.Push("OneTimeOffer", "Buy"); }, 1, (4, 25));
        RunShort();
        Assert.True(stage["DailyPage"].ActiveInHierarchy);
    }

    [Fact]
    public void ADailyPackClosesItselfAndTheFullPackUntilMidnight()
    {
        using var stage = Open();
        stage.Push("CoinChip");
        // Daily3 is the full pack: its 130 coins and 795 energy are the sums of Daily0 to Daily2.
        // Buying Daily1 closes both, hence false at positions 1 and 3 below.
        stage.Push("Daily1", "Buy");
        stage.Push("ConfirmPayment");
        stage.ComeBackAfter(TimeSpan.FromHours(14.9));
        stage.Push("CoinChip");
        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(IsOnSale));

        // The first check must fall before midnight and the second after it, so midnight has to
        // lie between 14 h 54 min and roughly 15 h 1 min after the purchase. Another starting time
        // for the stage's clock could break either check.
        stage.SkipSeconds(400);
        Assert.Equal([true, true, true, true], Enumerable.Range(0, 4).Select(IsOnSale));

        bool IsOnSale(int tile)
        {
            stage.Push($"Daily{tile}", "Buy");
            var dialog = Scenes.Find<PaymentDialog>();
            dialog?.Cancel();
            stage.Step(2);
            Assert.Equal(dialog is null ? "Tomorrow" : "Buy", stage[$"Daily{tile}"].Child("Buy")!.GetBelow<Label>()!.Text);
            return dialog is not null;
        }
    }

    [Fact]
    public void AVideoPaysOnlyWhenWatchedToItsEndAndOnlyFiveTimesADay()
    {
        using var stage = Open(coins: 0);
        stage.Push("CoinChip");
        stage.Push("WatchVideo");
        stage.SkipSeconds(6);
        stage.Push("AbandonVideo");
        // Both waits together make 12 seconds, more than the 11 that a watched video gets below,
        // so an abandoned video that still paid would show here.
        stage.SkipSeconds(6);
        Assert.Equal((0, "0", false), (Balances.Coins, stage.Shown("VideosWatched"), Audio.Paused));

        for (var video = 1; video <= 6; video++)
        {
            Assert.Equal(video <= 5, stage["VideoOnOffer"].Active);
            stage.Push("WatchVideo");
            Assert.Equal(video <= 5, Scenes.Find<VideoPlayer>() is { IsPlaying: true });
            stage.SkipSeconds(11);
        }

        Assert.Equal((10, "5"), (Balances.Coins, stage.Shown("VideosWatched")));
        stage.ComeBackAfter(TimeSpan.FromDays(1));
        Assert.Equal((0, true), (StoreRecords.VideosToday, stage["VideoOnOffer"].Active));
    }

    [Fact]
    public void TheFreeCoinComesEveryTenMinutes()
    {
        using var stage = Open(coins: 0);
        stage.Push("CoinChip");
        Assert.Equal(("09:59", false), (stage.Shown("Countdown"), stage["TakeCoin"].Active));

        // These 12,000 frames cover the 600 seconds as long as MaxDelta is at least 0.05.
        stage.Step(600 * 20, Time.MaxDelta);
        Assert.Equal("Free!", stage.Shown("Countdown"));
        stage.Push("TakeCoin");
        stage.Tap("TakeCoin");
        Assert.Equal((1, "09:59"), (Balances.Coins, stage.Shown("Countdown")));
    }

    [Fact]
    public void ALogoutClosesTheStoreReturnsToTheMenuAndLogsInAgain()
    {
        using var stage = Open();
        var window = stage["StoreWindow"];
        stage.Push("CoinChip");
        // The payment is still open when the logout comes. Daily0 would add 10 coins, so a balance
        // of 10 at the end shows that nothing was granted.
        stage.Push("Daily0", "Buy");
        stage.Push("LogOut");
        stage.Run(1);

        Assert.Equal(("MainMenu", false, true, 10), (Scenes.Active.Name, window.Active, Publisher.IsLogin, Balances.Coins));
    }

    [Fact]
    public void WithAFailingPublisherNothingIsGrantedThatWasNotPaidFor()
    {
        using var stage = Open(energy: 300);
        var publisher = new ScriptedPublisher();
        Publisher.Client = publisher;
        Publisher.OnSwitchAccount!();
        stage.Push("CoinChip");
        // Before OnLoginSuccess a push on Buy must not place an order; up to there the publisher
        // sees two logins and nothing else. The third push is the one that reaches Pay.
        stage.Push("Daily2", "Buy");
        Publisher.OnLoginFail!();
        stage.Push("Daily2", "Buy");
        Publisher.OnLoginSuccess!();
        stage.Push("Daily2", "Buy");
        stage.Push("WatchVideo");
        // Failed and the bare result 7 are neither granted nor confirmed. A Paid result is
        // confirmed as delivered even if its product is unknown or null, but grants nothing.
        Publisher.OnPayResult!(PayResult.Failed, "com.pellicor.dailypack_big", "1");
        Publisher.OnPayResult(7, "com.pellicor.dailypack_big", "2");
        Publisher.OnPayResult(PayResult.Paid, "com.pellicor.unheard_of", "3");
        Publisher.OnPayResult(PayResult.Paid, null, "4");
        Publisher.OnRewardVideo!("error");

        var order = new Order(18, "com.pellicor.dailypack_big", "90energycoins", "buy this item to get 90 coins and 550 energy");
        Assert.Equal(["login", "login", order, "delivered 3", "delivered 4"], publisher.Calls);
        Assert.Equal((10, 300), Balances);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryTextOfTheStoreAndTheNoticesFits(int language)
    {
        using var stage = Open(99999, 99999, language: language);
        // ToList instantiates the templates once; a deferred query would make new copies at each
        // later walk over screens.
        var screens = new[] { "OneTimeOffer", "PaymentDialog", "RewardedVideo", "PopUpShop", "PopUpCheck" }
            .Select(key => BuiltIn.Require<Template>(key).Instantiate())
            .Concat([stage["Notices"], stage["Balances"]]).ToList();
        stage.Push("CoinChip");
        screens.SelectMany(screen => screen.Tree()).ToList().ForEach(part => part.Show());
        stage.Step(2);

        var labels = screens.SelectMany(screen => screen.GetAllBelow<Label>()).ToList();
        // Without this count, a search that found no labels would pass the overflow check below.
        Assert.True(labels.Count > 150);
        Assert.Empty(labels.Where(label => label.Overflows).Select(label => $"{label.Owner.Path}: {label.Text}"));
    }

    /// <summary>
    /// Makes the same purchase three times, answering cancel, refuse, confirm. The balance check at
    /// the top of a pass covers the answer given in the pass before, and the check after the loop
    /// covers the confirmation. Each call of ask must leave a payment dialog open.
    /// </summary>
    private static void BuyAfterTwoFailures(Stage stage, Action ask, int price, (int Coins, int Energy) grant)
    {
        var before = Balances;
        foreach (var answer in new[] { "CancelPayment", "RefusePayment", "ConfirmPayment" })
        {
            Assert.Equal(before, Balances);
            ask();
            var bill = Scenes.Find<PaymentDialog>()!.Require<ProductCard>();
            Assert.Equal($"¥{price} {grant.Coins} {grant.Energy}", $"{bill.price!.Text} {bill.coins!.Text} {bill.energy!.Text}");
            stage.Push(answer);
            Assert.Null(Scenes.Find<PaymentDialog>());
        }

        Assert.Equal((before.Coins + grant.Coins, before.Energy + grant.Energy), Balances);
    }

    private sealed class ScriptedPublisher : IPublisherClient
    {
        /// <summary>
        /// Texts and orders share one list so that their sequence can be compared. The expected
        /// order is a separate instance, so the match relies on Order comparing by value.
        /// </summary>
        public List<object> Calls { get; } = [];

        public bool IsVideoReady => false;

        public void Login() => Calls.Add("login");

        public void Logout() => Calls.Add("logout");

        public void Pay(Order order) => Calls.Add(order);

        public void ConfirmDelivery(string orderId) => Calls.Add("delivered " + orderId);

        public void ShowReward() => Calls.Add("video");
    }
}
