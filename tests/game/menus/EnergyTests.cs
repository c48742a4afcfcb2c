/*
 * Tests the energy that deeds cost and time gives back, and the coins paid for skips and hints. A
 * deed takes 6 energy, one unit returns every 180 seconds, and regeneration stops at 300.
 * StoreStage opens each test with a given balance; SkipSeconds passes time within the game and
 * ComeBackAfter passes it while the player is away.
 */
using static Quillfern.Tests.StoreStage;

namespace Quillfern.Tests;

public sealed class EnergyTests
{
    [Fact]
    public void EnergyRunsOutAndComesBackEvenWhileTheGameIsPaused()
    {
        // 11 energy pays for one deed and leaves 5, which is too little for the second; the
        // refusal takes nothing.
        using var stage = Open(energy: 11);
        Assert.True(EnergyGate.Pass());
        Assert.False(EnergyGate.Pass());
        Assert.Equal(("5", true), (stage.Shown("EnergyCount"), stage["NoEnergy"].ActiveInHierarchy));
        Assert.Equal("A deed costs 6 energy, and you have 5.", stage.Shown("EnergyCost"));
        stage.Push("NoEnergy", "Decline");

        // With the game's time scale at 0, energy must still return. The skipped seconds complete
        // one interval, which lifts 5 to 6, just enough for the next deed.
        Time.Scale = 0;
        stage.SkipSeconds(169);
        Assert.Equal(("5", "0 : 09"), (stage.Shown("EnergyCount"), stage.Shown("EnergyTimer")));
        stage.SkipSeconds(10);
        Assert.True(EnergyGate.Pass());
        Assert.Equal("0", stage.Shown("EnergyCount"));
    }

    /// <summary>The first deed that costs energy names its price on the bar, after what the deed says itself; later ones do not.</summary>
    [Fact]
    public void TheFirstDeedThatCostsEnergyNamesThePrice()
    {
        using var stage = Open(energy: 100);
        var bar = MenuBar.mb;
        Assert.True(EnergyGate.Pass());
        // The deed's words go up after the gate has passed, and the price has to wait until their
        // 3 seconds are over.
        PlayText.ShowFor("The deed's own words", 3);
        stage.Run(2.9f);
        Assert.Equal("The deed's own words", bar.hbText.Text);
        stage.Run(5);
        Assert.StartsWith("That cost 6 energy", bar.hbText.Text);

        stage.Run(15);
        Assert.True(EnergyGate.Pass());
        stage.Run(1);
        Assert.False(bar.hintBar.Active);
    }

    /// <summary>
    /// 600 seconds away hold three whole intervals, so 100 becomes 103 and the odd 60 seconds count
    /// towards the next unit. 100 hours would give 2000 units but stop at 300, a balance of 5000 is
    /// not cut down, and a negative time gives nothing and starts a new interval. -1 means that no
    /// unit is due.
    /// </summary>
    [Theory]
    [InlineData(100, 170, 100, 8)]
    [InlineData(100, 3 * 180 + 60, 103, 118)]
    [InlineData(100, 100 * 3600, 300, -1)]
    [InlineData(5000, 3600, 5000, -1)]
    [InlineData(100, -100 * 3600, 100, 179)]
    public void TimeAwayIsCreditedUpToFullAndAClockSetBackTakesNothing(int energy, int secondsAway, int expected, int secondsToNext)
    {
        using var stage = Open(energy: energy);
        stage.ComeBackAfter(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal($"{expected}", stage.Shown("EnergyCount"));
        Assert.InRange(Purchaser.instance.ReadTime(), secondsToNext - 1, secondsToNext);
        Assert.Equal(secondsToNext > 0, stage["EnergyTimer"].Active);
    }

    [Fact]
    public void TimeSpentFullNeverCounts()
    {
        // The first interval fills 299 to 300 and the rest of the hour is lost. The deed leaves
        // 294, and 200 seconds add one unit; hoarded time would have given more than 295.
        using var stage = Open(energy: 299);
        stage.SkipSeconds(3600);
        Assert.Equal(300, Balances.Energy);

        InAppGems.SpendEnergy();
        stage.ComeBackAfter(TimeSpan.FromSeconds(200));
        Assert.Equal(295, Balances.Energy);
    }

    [Fact]
    public void ASecondStoreNeitherDoublesTheRegenerationNorEndsItWhenItGoes()
    {
        using var stage = Open(energy: 100, children: "- {name: MenuStore, use: Store, active: false}");
        stage["MenuStore"].Show();
        // 200 seconds hold one interval, so two stores that both counted would give 102. The 20
        // seconds left over and the next 170 complete the second interval after MenuStore is gone.
        stage.SkipSeconds(200);
        Assert.Equal(101, Balances.Energy);

        stage["MenuStore"].Destroy();
        stage.SkipSeconds(170);
        Assert.Equal("102", stage.Shown("EnergyCount"));
    }

    [Fact]
    public void CoinsThatDoNotCoverAPriceStayUntouched()
    {
        // One skip and one hint together take 33 of the 35 coins. The second skip is refused
        // without a charge, which leaves enough for the hint.
        using var stage = Open(coins: 35);
        Assert.Equal(
            [true, false, true, false], new[] { InAppGems.SpendSkip(), InAppGems.SpendSkip(), InAppGems.SpendHint(), InAppGems.SpendHint() });
        Assert.Equal("2", stage.Shown("CoinCount"));
    }
}
