/*
 * Checks the state a game starts with: launch options, edition switches, seeded settings,
 * singletons and repairs to old saves. Options are parsed first and applied in the stage's Setup,
 * ahead of the scene whose components read them. Settings, Vars and the singleton are static, so
 * the tests restart the game or load the scene again to see what is kept and what is set anew.
 */
namespace Quillfern.Tests;

public sealed class GameStateTests
{
    public static TheoryData<string> Editions =>
    [
        "Harrowby", "Tindlehall", "VelsparNormal", "VelsparExtended", "Ombrefield", "Caskbright", "FurloweDemo", "Kelvaro", "Brassik",
        "Quennock", "Dunmarch", "DunmarchCE", "Vantorix", "HarrowbyStardard",
    ];

    [Theory, MemberData(nameof(Editions))]
    public void EveryEditionStartsWithItsOwnSwitches(string edition)
    {
        var launch = new LaunchOptions();
        Assert.True(launch.TrySet("--edition", edition));
        // Game_finished is set alike for every edition, so differences in Bonus come from the
        // edition.
        using var game = Stage.OnCanvas(
            """
            - {name: Start, Vars: , Localization: }
            - {name: Bonus, CEChapterButton: }
            - {name: BonusWords, CEChaterCheck: }
            - {name: Desktop, TurnOffIfMobile: }
            """,
            options: new() { Setup = () => { launch.Apply(); Settings.SetInt("Game_finished", 1); } });

        // The prefix covers Dunmarch and DunmarchCE, whereas BonusWords below is off for plain
        // Dunmarch alone.
        Assert.Equal(edition.StartsWith("Dunmarch") ? "chn" : "eng", Vars.jezik[Vars.language]);
        Assert.Equal(edition == "Brassik", Vars.brassik);
        Assert.Equal(1, Settings.GetInt("UAE_" + edition));
        Assert.Equal(edition is "Harrowby" or "Tindlehall" or "Quennock" or "DunmarchCE", game["Bonus"].Active);
        Assert.Equal(edition != "Dunmarch", game["BonusWords"].Active);
        Assert.Equal(edition is not ("Harrowby" or "Tindlehall" or "HarrowbyStardard"), game["Desktop"].Active);
    }

    /// <summary>
    /// Enum.TryParse would accept a number such as "10" and a comma-separated pair, so both stand
    /// here beside plain unknown words. The last row joins a valid value to an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--edition", "10")]
    [InlineData("--edition", "Dunmarch,Kelvaro")]
    [InlineData("--language", "")]
    [InlineData("--language", "ita")]
    [InlineData("--store", "xml")]
    [InlineData("--colour", "json")]
    public void UnknownLaunchOptionsAreRefused(string option, string value) => Assert.False(new LaunchOptions().TrySet(option, value));

    [Fact]
    public void OnlyTheFirstStartSeedsTheSettings()
    {
        using var game = Stage.OnCanvas("- {name: Start, Vars: , SetPlayerPrefs: }");
        Assert.Equal((10, 300, "Ferrowyn"), (Settings.GetInt("Balance"), Settings.GetInt("EnergyBalance"), Settings.GetString("gamename")));
        // Zero is a stored value and must not be taken for a missing one, or the next start would
        // put 10 back.
        Settings.SetInt("Balance", 0);
        game.Restart();
        game.Load(Stage.SceneName);
        Assert.Equal(0, Settings.GetInt("Balance"));
        // The restart and the second load must not log another line for the edition.
        Assert.Single(File.ReadLines(DataFiles.PathOf(AnalyticsFile.FileName)), line => line.EndsWith("Dunmarch"));
    }

    [Fact]
    public void TheFirstLiveSingletonWins()
    {
        using var game = Stage.Play("children: [{name: Kept, SingletonBasic: }]");
        var first = game["Kept"];
        // The loaded scene brings a second Kept, which has to give way to the survivor.
        game.Load(Stage.SceneName);
        Assert.Same(first, Assert.Single(Scenes.Roots));
        first.Destroy();
        // The step lets the destruction take effect before the next copy looks for a living
        // instance.
        game.Step();
        game.Load(Stage.SceneName);
        Assert.Same(game["Kept"], SingletonBasic._instance!.Owner);
    }

    [Theory]
    [InlineData(0, 0, 2, 1)]
    [InlineData(1, 3, 1, 0)]
    [InlineData(0, 1, 1, 1)]
    public void OldSavesAreRepairedOnlyWhenTheCheckedRecordsAgree(int a, int b, int before, int after)
    {
        // Both checked states at 0 turn the fixed record from 2 to 1, and both above 0 turn it
        // from 1 to 0, even though 1 and 3 differ. A mix leaves it alone. The spaces between the
        // closing braces are needed, since four in a row would not compile in this kind of string.
        using var game = Stage.OnCanvas(
            $$"""
            - {name: A, area: [0, 0, 9, 9], Button: , KeshBasicObject: , record: {id: 990001, scene: 1, state: {{a}} } }
            - {name: B, area: [0, 0, 9, 9], Button: , KeshBasicObject: , record: {id: 990002, scene: 1, state: {{b}} } }
            - {name: Fixed, area: [0, 0, 9, 9], Button: , KeshBasicObject: , record: {id: 990003, scene: 1, state: {{before}} } }
            - {name: Repair, BugFixingScript: {bugCheckList: [A, B], bugFixList: [Fixed]} }
            """,
            options: new() { Setup = Database.OpenWithProfile });
        Assert.Equal(after, DatabaseItem.Load(990003, 1).State);
    }
}
