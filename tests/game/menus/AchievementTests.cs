/*
 * Tests how achievements are awarded and failed, and how gems are spent on collectables. Stages
 * come from StoreStage with extra objects described in YAML; the tests store counts or tap
 * buttons, let time run, then read the results back through AchievementsManager and the screen. In
 * the stored counts 0 is open, 1 earned and -1 failed.
 */
using static Quillfern.Achievement;

namespace Quillfern.Tests;

public sealed class AchievementTests
{
    private const string Tiers = "- {name: Puzzle, AchievementTrigger: {achievements: [PL_TECHNICAL_SKILLS_I, PL_TECHNICAL_SKILLS_II]}}";

    /// <summary>
    /// The first tier decides whether the trigger acts. Two open tiers (0, 0) both become 1 under a
    /// single toast, and a failed second tier keeps its -1 while the first is awarded. If the first
    /// is already 1 or -1, an open second tier stays 0 and no toast comes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, "Handy I")]
    [InlineData(0, -1, 1, -1, "Handy I")]
    [InlineData(1, 0, 1, 0, null)]
    [InlineData(-1, 0, -1, 0, null)]
    public void ATriggerAwardsItsOpenTiersFromTheFirstWithOneToast(int first, int second, int firstAfter, int secondAfter, string? toast)
    {
        using var stage = StoreStage.Open(children: Tiers);
        Database.SaveAchievement((int)PL_TECHNICAL_SKILLS_I, first);
        Database.SaveAchievement((int)PL_TECHNICAL_SKILLS_II, second);
        stage.Get<AchievementTrigger>("Puzzle").CheckAndActivateAchievements();
        stage.Run(1);

        Assert.Equal((firstAfter, secondAfter), (Count(PL_TECHNICAL_SKILLS_I), Count(PL_TECHNICAL_SKILLS_II)));
        Assert.Equal(toast, Toast(stage));
        // Five more seconds must see the toast off the screen, with none for the second tier in
        // its place.
        stage.Run(5);
        Assert.Null(Toast(stage));
    }

    [Fact]
    public void AHintFailsOnlyTheWatchedAchievementsThatAreStillOpen()
    {
        using var stage = StoreStage.Open();
        var watch = stage.Get<AchievementHintFailCheck>("HintButton");
        Database.SaveAchievement((int)PL_BRILLIANCE_I, 1);
        // Only two checkers are enabled. PL_ART_FAN_II is open and fails, PL_BRILLIANCE_I is
        // already earned and keeps its 1, and PL_BRILLIANCE_II, whose checker is not enabled here,
        // stays at 0.
        new[] { watch.artFanChecker!, watch.brilliance1Checker! }.SetStates(States.Enabled);
        stage.Get<Hint>("HintButton").Show();

        Assert.Equal([-1, 1, 0], new[] { PL_ART_FAN_II, PL_BRILLIANCE_I, PL_BRILLIANCE_II }.Select(Count));
        // Having failed its achievement, the checker is stored as disabled.
        Assert.Equal(States.Disabled, watch.artFanChecker!.Load().State);
    }

    [Fact]
    public void FoundGemsBuyEachCollectableOnce()
    {
        // An offer costs its index plus 2, so Offer0 takes 2 gems and Offer1 takes 3: the five
        // gems pay for both with none to spare.
        using var stage = StoreStage.Open(children: """
            - {name: "Gem$number", each: 5, use: Gem, id: "${105700 + number}", at: ["${number * 150}", 400]}
            - {name: "Offer$index", each: 2, size: [100, 100], at: [-800, "${index * 200}"], Image: , Button: ,
               ExCollectableTrigger: {id: $index, cena: "${index + 2}", prviPlan: PriceCard}}
            - {name: Owned, children: [{name: "Gold$index", each: 2, use: Flag, id: "${105710 + index}", state: 0}]}
            - {name: Twins, children: [{name: "Twin$index", each: 2, use: Flag, id: "${105720 + index}", state: 0}]}
            - {name: Shade, size: [10, 10], Image: }
            - {name: Left, use: Value}
            - {name: Blocker, active: false}
            - name: PriceCard
              active: false
              ExCollectableAchievementTrigger: {collectables: [Gold0, Gold1],
                achievements: [PL_BIG_SPENDER_I, PL_BIG_SPENDER_II, PL_BIG_SPENDER_III]}
              ExCollectablePrviPlan:
                {close: Shade, container: Pictures, GoldenItemsBscObjects: Owned, GoldenItemsBscObjectsVA: Twins, blocker: Blocker,
                 gemCounter: Left, priceTag: Tag, achivTrigger: .}
              children:
                - {name: Pictures, children: [{each: 3, children: [{name: Golden, active: false}]}]}
                - {name: Tag, use: Value}
                - {name: Pay, use: TextButton, onClick: PriceCard.BuyCollectable, at: [0, -200]}
                - {name: Leave, use: TextButton, onClick: PriceCard.FadeAndRescale, at: [0, 200]}
            """);
        void TryToBuy(int offer)
        {
            // The filter is lazy and looks at each button only when the loop reaches it. Pay and
            // Leave are therefore judged after the offer's tap has opened the card; a ToList here
            // would judge them too early.
            foreach (var button in new[] { $"Offer{offer}", "Pay", "Leave" }.Where(name => stage[name].ActiveInHierarchy))
            {
                stage.Tap(button);
                stage.Run(1.5f);
            }
        }

        Enumerable.Range(1, 4).ToList().ForEach(gem => stage.Tap($"Gem{gem}"));
        stage.Run(1);
        Assert.Equal(("4", true), (stage.Shown("GemCount"), IsOnScreen(stage["GemCounter"])));

        // Four gems less 2 for Offer0 leave 2. The second try at Offer0 takes nothing, and Offer1
        // at 3 is too dear, so 2 gems and one spender tier are the result.
        TryToBuy(0);
        TryToBuy(0);
        TryToBuy(1);
        Assert.Equal(("2", 2, 1, 0), (stage.Shown("Left"), Gems.Count, Count(PL_BIG_SPENDER_I), Count(PL_BIG_SPENDER_III)));
        Assert.Equal((false, false), (IsOnScreen(stage["GemCounter"]), stage["Jewel"].Active));

        // The fifth gem makes 3, the exact price of Offer1. With both collectables owned the third
        // tier is earned as well, and the card has closed.
        stage.Tap("Gem5");
        TryToBuy(1);
        Assert.Equal((0, 1, true, false), (Gems.Count, Count(PL_BIG_SPENDER_III), stage["Twin1"].Active, stage["PriceCard"].Active));
    }

    private static int Count(Achievement achievement) => AchievementsManager.instance.GetAchievementCount((int)achievement);

    private static bool IsOnScreen(SceneObject thing) => thing.WorldBounds.Overlaps(Camera.View);

    /// <summary>
    /// Null stands both for a toast that is off the screen and for one without a label.
    /// </summary>
    private static string? Toast(Stage stage) =>
        IsOnScreen(stage["AchievementToast"]) ? AchievementPopUp.instance!.allAchievements.GetBelow<Label>()?.Text : null;
}
