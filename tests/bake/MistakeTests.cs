/*
 * Bakes small pieces of YAML written inline and checks which mistakes are reported, and at which
 * place. Most tests hand named files to Stage.MistakesIn, which returns the problems as a list, or
 * one scene to Stage.Prepare, which throws on a mistake; the last few call the YAML reader and the
 * spelling helper directly. Expected lines count from 1 within each piece of YAML, so adding or
 * moving a line there shifts the numbers that its test expects.
 */
using Quillfern.Bake;

namespace Quillfern.Tests;

/// <summary>A needle between two bounds that swings on its animator's trigger, with a few marks of a kind.</summary>
public sealed class Gauge : Behaviour
{
    /// <summary>
    /// The defaults satisfy the check, so a gauge fails only through what its YAML sets. Templates
    /// fill these fields by name.
    /// </summary>
    public int least;
    public int most = 10;
    public string swing = "";
    public string kind = "";

    public override void Validate(ContentCheck check)
    {
        check.Require(least <= most, "least is above most");
        var marks = Owner.Children.Count;
        // The number of marks is not a value that anyone writes, so the kind named in the message
        // is what leads to a line: the tests expect the blame where the kind was given.
        check.Require(marks <= 2, $"{marks} marks are too many for a {kind} gauge");
        // A gauge that names no swing needs no animator; one that does needs both the animator and
        // that trigger.
        if (swing.Length > 0)
        {
            check.RequireTrigger(Get<Animator>(), swing);
        }
    }
}

public class MistakeTests
{
    private const string Lobby = """
        use: PlayScene
        scene: 92
        children:
          - {name: Door, use: Look, area: [100, 100, 200, 200], says: cellar_dor}
          - {name: Out, use: Exit, spot: [2300, 780], id: 900201, to: "041"}
          - {use: PickUp, picture: teapot.svg, spot: [900, 700], id: 900202, item: TestKey, free: true, KeshitemObject: {energySpend: false}}
        """;

    private const string Cellar = """
        use: PlayScene
        scene: 93
        children:
          - {name: Shelf, use: Look, area: [100, 100, 200, 200], says: owl_remark
          - {name: Crate, area: [400, 100, 200, 200], Image: {alphaHitTreshold: .5}}
          - {name: Barrel, use: Lok, area: [700, 100, 200, 200]}
          - {name: Jar, use: Look, area: [1000, 100, 200, 200], says: gate_owl, sond: owl}
        """;

    [Fact]
    public void OneBakeReportsEveryMistakeOfSeveralScenesAtItsOwnLine()
    {
        // Lobby is handed over before Cellar, yet Cellar's problems are expected first: the report
        // is ordered by file and line, not by input.
        var found = Stage.MistakesIn(("Lobby.yaml", Lobby), ("Cellar.yaml", Cellar), ("items.yaml", "TestKey: {id: 900290, picture: teapot.svg}"));

        (string File, int Line, string Says)[] expected =
        [
            ("test/Cellar.yaml", 4, "this \"{\" is never closed"),
            ("test/Cellar.yaml", 5, "Image has no field \"alphaHitTreshold\" (did you mean \"AlphaHitThreshold\"?)"),
            ("test/Cellar.yaml", 6, "there is no template \"Lok\" (did you mean \"Look\""),
            ("test/Cellar.yaml", 7, "\"sond\" is no behaviour, no key of an object and no parameter of its template (did you mean \"sound\"?)"),
            ("test/Lobby.yaml", 4, "there is no text \"cellar_dor\""),
            ("test/Lobby.yaml", 5, "there is no scene \"Scene041\" in the build order"),
            ("test/Lobby.yaml", 6, "KeshitemObject has no field \"energySpend\" (did you mean \"energSpend\"?)"),
        ];
        // Comparing the places as whole sequences also checks their number, which the next line
        // cannot do, since Zip stops at the end of the shorter list.
        Assert.Equal(expected.Select(mistake => (mistake.File, mistake.Line)), found.Select(problem => (problem.Place.File, problem.Place.Line)));
        Assert.All(expected.Zip(found), pair => Assert.Contains(pair.First.Says, pair.Second.Problem));
        // The column is that of the open bracket itself: two spaces, a dash and a space come
        // before it.
        Assert.Equal(5, found[0].Place.Column);
    }

    [Theory]
    [InlineData("{use: PickUp, item: TestKey, id: 900301, picture: teapot.svg}", "", 4, "nothing wants TestKey, so it can never be taken")]
    [InlineData("{use: Piece, item: TestKey, id: 900301, picture: teapot.svg}", "", 4, "nothing wants TestKey")]
    [InlineData("{use: PickUp, item: TestKey, id: 900301, picture: teapot.svg, free: true}",
        "{use: UseTarget, item: TestKey, id: 900302, area: [0, 0, 50, 50]}", 5, "TestKey is free at test/Stage.yaml:4")]
    [InlineData("{use: PickUp, item: TestKey, id: 900301, picture: teapot.svg}",
        "{use: Want, item: TestKey, id: 900302, area: [0, 0, 50, 50]}\n  - {use: UseTarget, item: TestKey, id: 900303, area: [0, 0, 50, 50]}", 6,
        "TestKey is already wanted at test/Stage.yaml:5")]
    public void AnItemMustBeFreeOrWantedOnce(string takeable, string wants, int line, string problem)
    {
        // Prepare throws instead of returning a list, so each case is built to hold a single
        // mistake.
        var failure = Assert.Throws<ContentException>(() =>
            Stage.Prepare($"use: PlayScene\nscene: 94\nchildren:\n  - {takeable}\n  - {wants}\n", "TestKey: {id: 900390, picture: teapot.svg}"));

        Assert.Equal(("test/Stage.yaml", line), (failure.Place.File, failure.Place.Line));
        Assert.Contains(problem, failure.Problem);
    }

    [Fact]
    public void ABehavioursOwnCheckBlamesTheLineThatWroteTheValue()
    {
        // Dial passes its parameters on to the gauge. TiltedDial overrides them with bounds that
        // are wrong by themselves, 5 above 2; BusyDial has three marks, one more than the check
        // allows, and sets no kind; CaptionedDial leaves its caption without a value.
        const string Dials = """
            name: Dial
            params: {low: 0, high: 10, swing: ~, kind: plain}
            Gauge: {least: $low, most: $high, swing: $swing, kind: $kind}
            ---
            name: TiltedDial
            use: Dial
            Gauge: {least: 5, most: 2}
            ---
            name: BusyDial
            params: {low: 0}
            use: Dial
            low: $low
            children: [{name: Mark1}, {name: Mark2}, {name: Mark3}]
            ---
            name: CaptionedDial
            params: {caption: ~}
            use: Dial
            children: [{use: Text, text: $caption}]
            """;
        const string Room = """
            use: PlayScene
            scene: 95
            children:
              - {use: Dial, low: 12}
              - use: Dial
                Gauge: {most: -1}
              - {use: Dial, high: 20, swing: spin}
              - {use: TiltedDial}
              - {use: BusyDial, kind: fancy}
              - use: BusyDial
              - {use: CaptionedDial}
            """;

        var found = Stage.MistakesIn(("Dials.yaml", Dials), ("Room.yaml", Room));

        // Where the scene gives or overrides the value, else where the template does, however deep the template; and a value that nobody
        // gives where the scene could have given it.
        (string File, int Line, string Says)[] expected =
        [
            ("test/Dials.yaml", 2, "3 marks are too many for a plain gauge"),
            ("test/Dials.yaml", 7, "least is above most"),
            ("test/Room.yaml", 4, "least is above most"),
            ("test/Room.yaml", 6, "least is above most"),
            ("test/Room.yaml", 7, "it needs an animator with the trigger \"spin\""),
            ("test/Room.yaml", 9, "3 marks are too many for a fancy gauge"),
            ("test/Room.yaml", 11, "there is no text \"Text\""),
        ];
        // Whole messages are compared here, not just parts of them, so rewording a check breaks
        // this test.
        Assert.Equal(expected, found.Select(problem => (problem.Place.File, problem.Place.Line, problem.Problem)));
    }

    [Fact]
    public void AnItemMustBeUsedUpInTheChapterWhereItIsTaken()
    {
        // The folder gives the chapter, 03 or 04. The lamp is free, but its only use is in the
        // next chapter. The rope's target has afterwards: Return and so does not use it up. The
        // coin's target in chapter 3 has want: false and does not count as a want, which leaves
        // only the one in chapter 4.
        var found = Stage.MistakesIn(
            ("items.yaml", "TestLamp: {id: 900690, picture: teapot.svg}\nTestRope: {id: 900691, picture: teapot.svg}\nTestCoin: {id: 900692, picture: teapot.svg}"),
            ("chapters/03/Booth.yaml", """
                use: PlayScene
                scene: 96
                children:
                  - {use: PickUp, item: TestLamp, id: 900601, picture: teapot.svg, free: true}
                  - {use: PickUp, item: TestRope, id: 900602, picture: teapot.svg}
                  - {use: UseTarget, item: TestRope, id: 900603, area: [0, 0, 50, 50], afterwards: Return}
                  - {use: PickUp, item: TestCoin, id: 900604, picture: teapot.svg}
                  - {use: UseTarget, item: TestCoin, id: 900605, area: [0, 0, 50, 50], want: false}
                """),
            ("chapters/04/Hall.yaml", """
                use: PlayScene
                scene: 97
                children:
                  - {use: UseTarget, item: TestLamp, id: 900701, area: [0, 0, 50, 50], want: false}
                  - {use: Want, item: TestCoin, id: 900702, area: [0, 0, 50, 50]}
                """));

        (int Line, string Says)[] expected =
        [
            (4, "nothing in chapter 3 uses TestLamp up, so it would stay in the bar when the chapter ends; it is used at test/chapters/04/Hall.yaml:4, in chapter 4"),
            (5, "nothing in chapter 3 uses TestRope up"),
            (7, "TestCoin is wanted only at test/chapters/04/Hall.yaml:5, in chapter 4, so it cannot be taken in chapter 3"),
        ];
        // This holds for an empty list too; the comparison of lines below is what requires all
        // three problems. Each is blamed on the pick-up, never on the place of use.
        Assert.All(found, problem => Assert.Equal("test/chapters/03/Booth.yaml", problem.Place.File));
        Assert.Equal(expected.Select(mistake => mistake.Line), found.Select(problem => problem.Place.Line));
        Assert.All(expected.Zip(found), pair => Assert.StartsWith(pair.First.Says, pair.Second.Problem));
    }

    [Fact]
    public void AnItemUsedUpWhereItIsTakenOrInItsCloseUpBakes()
    {
        // The key is taken in one scene and used up in another of the same chapter, which is
        // allowed. No target in either scene takes the lens; its close-up, the template keyed
        // Prefabs/TestLens, accounts for it.
        var found = Stage.MistakesIn(
            ("items.yaml", "TestKey: {id: 900890, picture: teapot.svg}\nTestLens: {id: 900891, picture: teapot.svg, kind: eye, needs: 1}"),
            ("chapters/03/Booth.yaml", """
                use: PlayScene
                scene: 98
                children:
                  - {use: PickUp, item: TestKey, id: 900801, picture: teapot.svg}
                  - {use: PickUp, item: TestLens, id: 900802, picture: teapot.svg, free: true}
                """),
            ("chapters/03/Hall.yaml", """
                use: PlayScene
                scene: 99
                children:
                  - {use: UseTarget, item: TestKey, id: 900901, area: [0, 0, 50, 50]}
                """),
            ("chapters/03/lens.yaml", """
                name: LensView
                key: Prefabs/TestLens
                use: EyeCloseUp
                until: Glint
                children:
                  - {name: Glint, use: Action, area: [0, 0, 50, 50], id: 900803}
                """));

        Assert.Empty(found);
    }

    [Fact]
    public void AChaptersSceneIsListedAndLeadsOnlyWhereHintsFollow()
    {
        var found = Stage.MistakesIn(("chapters/03/Scene093.yaml",
            "use: PlayScene\nscene: 93\nchildren:\n  - {use: Exit, id: 900501, to: \"012\"}\n  - {use: Passage, id: 900502, to: \"013\"}\n"));

        Assert.Equal(
            [(2, "chapter 3 does not list scene 93"), (4, "hints do not follow a way from scene 93 to 12")],
            found.Select(problem => (problem.Place.Line, problem.Problem.Split(',', ':')[0])));
    }

    [Fact]
    public void APickUpThatIsWantedOrFreeBakes()
    {
        using var wanted = Stage.Prepare(
            "use: PlayScene\nscene: 94\nchildren:\n  - {use: PickUp, item: TestKey, id: 900401, picture: teapot.svg}\n  - {use: UseTarget, item: TestKey, id: 900402, area: [0, 0, 50, 50]}",
            "TestKey: {id: 900490, picture: teapot.svg}");
    }

    /// <summary>
    /// Each case gives the line and column of the one bracket that stays open, both counted from 1.
    /// Closed brackets inside it, such as [2, 3] in the first case, must not be blamed in its
    /// place.
    /// </summary>
    [Theory]
    [InlineData("a:\n  - {b: 1, c: [2, 3]\n  - d\n", 2, 5)]          // the parser gives up without saying where
    [InlineData("a: {b: 1\nc: 2\n", 1, 4)]
    [InlineData("a:\n  - x\n  - [1, {b: 2}\n", 3, 5)]                  // open at the end of the file
    [InlineData("a: \"{\"\nb: '['\nc: [1,\n   2]\nd: {e: 1\n", 5, 4)]  // quoted brackets and a closed one spanning lines do not count
    public void ABracketLeftOpenIsReportedWhereItOpens(string yaml, int line, int column)
    {
        var problems = new Problems();

        Yaml.Documents(yaml, "open.yaml", problems);

        // Only the first problem is checked, so others may follow it.
        var problem = problems.All.First();
        Assert.Equal(new Source("open.yaml", line, column), problem.Place);
        Assert.Contains("never closed", problem.Problem);
    }

    [Fact]
    public void TheRestOfAFileWithABracketLeftOpenIsStillRead()
    {
        var problems = new Problems();

        var documents = Yaml.Documents("children:\n  - {name: A\n  - {name: B}\n---\nname: C\n", "open.yaml", problems);

        // The open bracket must not set off further problems in the lines after it.
        Assert.Single(problems.All);
        // The broken entry A is dropped, while its neighbour B and the document after the divider
        // survive.
        Assert.Equal(["B"], documents[0].Map.Required("children").Items.Select(child => child.Map.Required("name").Text));
        Assert.Equal("C", documents[1].Map.Required("name").Text);
    }

    /// <summary>
    /// Nearness allows for missing letters and for case. Scene040 differs from Scene041 in one
    /// digit, Scene140 in two and Scene400 in three. When no name is close enough, as for teapot,
    /// the result is empty and FirstOrDefault gives null.
    /// </summary>
    [Theory]
    [InlineData("energySpend", new[] { "energSpend", "soundString" }, "energSpend")]
    [InlineData("alphaHitTreshold", new[] { "AlphaHitThreshold", "HitMargin" }, "AlphaHitThreshold")]
    [InlineData("Scene041", new[] { "Scene400", "Scene040", "Scene140" }, "Scene040")]
    [InlineData("cellar_dor", new[] { "cellar_door", "cellar_floor" }, "cellar_door")]
    [InlineData("teapot", new[] { "banjo", "crown" }, null)]
    public void ASuggestionIsTheNearestKnownName(string written, string[] known, string? meant) =>
        Assert.Equal(meant, Spelling.Nearest(written, known).FirstOrDefault());
}
