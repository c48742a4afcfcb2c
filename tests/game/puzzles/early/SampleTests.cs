/*
 * Taps through two bench scenes and compares what can be seen, or how things are turned, with what
 * each row or test expects. Every test opens its own StoryGame and disposes of it at the end, so
 * no taps carry over from one case to the next. Names are written as space-separated lists, which
 * Words splits for the taps as well as for the checks. Things on the second page need NextPage
 * first, and again after a Resume.
 */
namespace Quillfern.Tests;

/// <summary>The benches of the sample family and of the first chapter's spare parts.</summary>
public class SampleTests
{
    private const string Samples = "Workshop42", Spares = "Workshop43";

    /// <summary>
    /// A row holds the scene, the taps in order, the names that must then be seen and the names
    /// that must not. The taps add up within a row: one Scrap1 shows Pasted1, while Scrap1 and
    /// Scrap2 together show the quill and hide both pasted pieces.
    /// </summary>
    [Theory]
    [InlineData(Samples, "suitcase", "sock comb necktie", "suitcase padlock")]
    [InlineData(Samples, "key", "key crown", "")]
    [InlineData(Samples, "corkscrew", "grapes", "corkscrew")]
    [InlineData(Samples, "cactus", "hedgehog", "cactus")]
    [InlineData(Samples, "matchbox SampleMatch maple_leaf", "Blaze", "maple_leaf SampleMatch")]
    [InlineData(Samples, "candle SampleTaper lantern", "lantern Wick butterfly", "SampleTaper")]
    [InlineData(Samples, "fish SampleFish cat", "cat", "SampleFish")]
    [InlineData(Samples, "magic_wand", "rabbit rose", "top_hat dice")]
    [InlineData(Samples, "Scrap1", "Letter Pasted1", "quill")]
    [InlineData(Samples, "Scrap1 Scrap2", "quill", "Letter Pasted1 Pasted2")]
    [InlineData(Samples, "button", "light_bulb cogwheel robot", "button")]
    [InlineData(Samples, "oil_can button", "light_bulb cogwheel", "robot")]
    [InlineData(Samples, "hand_bell", "milk_bottle", "")]
    [InlineData(Samples, "crab hand_bell", "", "milk_bottle")]
    [InlineData(Samples, "magnet", "SampleBoot", "lifebuoy boot")]
    [InlineData(Samples, "broom", "SampleHorseshoe ladybird", "broom mousetrap horseshoe")]
    [InlineData(Samples, "NextPage pear", "bananaShadow", "pearShadow Falling")]
    [InlineData(Samples, "NextPage cherries", "pearShadow", "bananaShadow cherriesShadow")]
    [InlineData(Samples, "NextPage pear banana cherries ship_wheel", "SampleWheel", "cherriesShadow")]
    [InlineData(Samples, "NextPage shell starfish", "Shore", "Wand")]
    [InlineData(Samples, "NextPage shell starfish seahorse", "Wand", "Shore")]
    [InlineData(Spares, "apple", "", "GreenButton")]
    [InlineData(Spares, "apple lemon", "GreenButton", "")]
    [InlineData(Spares, "alarm_clock telephone", "book ACTION_Tutorial11", "owl")]
    [InlineData(Spares, "Ticket1 Press1", "", "Barrier toy_train")]
    [InlineData(Spares, "Ticket1 Ticket2 Press1", "toy_train", "Barrier")]
    [InlineData(Spares, "Telescope maracas rocket drum", "Pose2 Finished", "bat Telescope")]
    public void TapsShowAndHideWhatTheyShould(string scene, string taps, string shown, string hidden)
    {
        using var game = new StoryGame(scene);

        game.Do(Words(taps));

        // Filtering both lists by what is seen must leave exactly the first one, so a missing name
        // fails as surely as one that should be hidden. For the suitcase, five names go in and
        // sock, comb and necktie must come out, in that order.
        Assert.Equal(Words(shown), Words($"{shown} {hidden}").Where(game.Sees));
    }

    /// <summary>
    /// The state numbers and the looks are paired one to one, and Zip stops at the shorter list, so
    /// a row with too few looks would silently check fewer taps. The last tap repeats the first
    /// pair, which proves that the cycle closes: the knife goes 5, 6, 7, 4 and is at 5 again.
    /// </summary>
    [Theory]
    [InlineData("Knife", "5 6 7 4 5", "180 0 0", "0 180 0", "0 0 270", "0 0 0", "180 0 0")]
    [InlineData("Window", "5 6 7 4 5", "kite", "aeroplane", "rocket", "umbrella", "kite")]
    [InlineData("skittle", "5 6 4 5", "120", "240", "0", "120")]
    public void AStageCycleGoesRoundAndSurvivesARestart(string thing, string states, params string[] looks)
    {
        using var game = new StoryGame(Samples);

        foreach (var (state, look) in Words(states).Zip(looks))
        {
            game.Do(thing);
            Assert.Equal((state, look), ($"{game.RecordOf(thing).State}", Look()));
            // Resuming after each tap checks that the look is rebuilt from the saved state at
            // every stage, not just at the last.
            game.Resume();
            Assert.Equal(look, Look());
        }

        // The look is a list of visible names for the window, three angles for the knife and a
        // single angle for anything else. Angles are rounded to whole degrees, so a small drift
        // does not fail the comparison.
        string Look() => string.Join(' ', thing switch
        {
            "Window" => Words("umbrella kite aeroplane rocket").Where(game.Sees),
            "Knife" => Words("opener blade screw").Select(AngleOf),
            _ => [AngleOf(thing)],
        });

        string AngleOf(string part) => $"{game.Player.Find(part).LocalAngle:0}";
    }

    /// <summary>
    /// Each digit is one press of the Hoist button with that number. The code needs 1 once, 3 and 4
    /// twice, 5 once and 2 not at all. The last row passes with three presses of 1 and four of 2,
    /// because the platforms come round again, while a single 2 spoils the third.
    /// </summary>
    [Theory]
    [InlineData("133445", true)]
    [InlineData("13344", false)]
    [InlineData("2133445", false)]
    [InlineData("111222233445", true)]
    public void TheCodeOpensOnlyWhenAllFivePlatformsMatch(string presses, bool opens)
    {
        using var game = new StoryGame(Samples);

        game.Do(["NextPage", .. presses.Select(button => $"Hoist{button}")]);

        Assert.Equal((opens, !opens), (game.Sees("teddy"), game.Sees("Hoists")));
    }

    [Fact]
    public void QuickFindsLeaveNoSilhouetteBehindAndTheRewardFallsAgainOnTheNextVisit()
    {
        using var game = new StoryGame(Samples);
        game.Do("NextPage");

        // The three taps follow each other with no time run between them, so the finds overlap;
        // the silhouettes are looked for after they have had time to finish.
        Array.ForEach(Words("pear banana cherries"), fruit => game.Player.Tap(fruit));
        game.Run(3);
        Assert.DoesNotContain(Words("pearShadow bananaShadow cherriesShadow"), game.Sees);

        game.Resume();
        game.Do("NextPage");
        Assert.True(game.Sees("ship_wheel"));
    }

    [Fact]
    public void TheOlderRecordsAreMendedByTapsAndDragsEvenIfAFadeIsCutShort()
    {
        using var game = new StoryGame(Spares);
        game.Do("NextPage");

        // The page is turned and the game resumed straight after the first record is mended, so
        // its fade has no time to end. The second record must come up all the same.
        Mend(1);
        game.Player.Tap("NextPage");
        game.Resume();
        game.Do("NextPage");
        Assert.Equal((false, true), (game.Sees("Record1"), game.Sees("Record2")));

        Mend(2);
        game.Run(2);
        Assert.False(game.Sees("trumpet"));
        Mend(3);
        game.Run(2);
        Assert.Equal((false, true), (game.Sees("Record3"), game.Sees("trumpet")));

        void Mend(int record)
        {
            // The rings are looked up lazily, each when its turn comes, and nudged until they
            // stand at angle 0 or the 30 seconds run out.
            foreach (var ring in Words("inner middle outer").Select(ring => game.Player.Find($"{ring}{record}")))
            {
                game.Player.Repeat(() => Nudge(ring), $"{ring.Name} is upright", () => SnapDial.IsAt(ring.LocalAngle, 0), seconds: 30);
            }
        }

        // A ring with an S1RecordSlave turns by a tap, the others by a drag of a quarter of their
        // width. The short run lets the turn happen before the angle is tested again.
        void Nudge(SceneObject ring)
        {
            if (ring.Get<S1RecordSlave>() is not null)
            {
                game.Player.Tap(ring);
            }
            else
            {
                game.Player.DragBy(ring, right: ring.Size.X / 4);
            }

            game.Run(0.25f);
        }
    }

    /// <summary>
    /// Dropping empty entries makes an empty list give no names instead of one empty name, which
    /// the rows with nothing shown or hidden rely on.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
