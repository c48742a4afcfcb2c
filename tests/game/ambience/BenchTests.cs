/*
 * Tries behaviours on the benches of the workshop scenes by pressing their parts and looking at
 * what is active afterwards. A test enters a scene, calls Visit to open the page of one bench,
 * then uses Press and Part, which look only inside that bench and so need Visit to have run.
 * Revisit loads the scene again, so a result that still holds after it does not rest on the old
 * scene objects alone.
 */
namespace Quillfern.Tests;

/// <summary>The behaviours that keep records or need a whole play scene, tried on their workshop benches.</summary>
public sealed class BenchTests : IDisposable
{
    private readonly Stage stage = Stage.Prepare();
    private SceneObject bench = null!;

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Workshop51", "PuzzleParabolic", "Bulb", "Also1")]
    [InlineData("Workshop52", "list_reveal", "Bubbles", "Press1")]
    [InlineData("Workshop53", "ActivateGhost", "rabbit", "top_hat")]
    [InlineData("Workshop53", "FinalInteractVerglanje", "Sparkle", "Press1")]
    [InlineData("Workshop53", "TimelesWatchStart", "Rays", "Also1")]
    [InlineData("Workshop53", "TimelesWatchPuzzle", "Rays", "Also1")]
    [InlineData("Workshop53", "TimelessWatchAA", "Rays", "Press1")]
    [InlineData("Workshop53", "ActivateParticle", "ring", "Press1")]
    public void APressLeadsToItsResult(string scene, string name, string shown, string button)
    {
        stage.EnterScene(scene);
        Visit(name);
        Assert.False(Part(shown).Active);

        Press(button);

        Assert.True(Part(shown).Active);
    }

    [Theory]
    [InlineData("FadeOutActionItem", "cheese", "Also1")]
    [InlineData("FadeOut_alpha", "grapes", "Press1")]
    public void AFadeTurnsItsObjectOffForGood(string name, string thing, string button)
    {
        stage.EnterScene("Workshop52");
        Visit(name);

        Press(button);
        // Without the reload the test would show only that the fade ran, not that it is
        // remembered.
        Revisit();

        Assert.False(Part(thing).Active);
    }

    [Fact]
    public void FadedPiecesStayGoneAndTheLastButOneRunsTheAction()
    {
        stage.EnterScene("Workshop52");
        Visit("FadeChildOnClick");

        Press("Also1");
        Assert.False(Part("Sparkle").Active);
        Revisit();
        Assert.Equal([false, true, true], Part("Pile").Children.Select(piece => piece.Active));

        // This press leaves one of the three pieces, and that is when the action runs: Sparkle was
        // still off after the first.
        Press("Also1");
        Assert.Equal([false, false, true], Part("Pile").Children.Select(piece => piece.Active));
        Assert.True(Part("Sparkle").Active && Hint.AnimWaiter);
    }

    [Fact]
    public void TheAquariumPowersUpOnlyOnce()
    {
        stage.EnterScene("Workshop53");
        Visit("aquarium_ON_trigger");
        // The visit alone starts the power-up; nothing has been pressed.
        Assert.Equal("power", Part("Tank").Require<Animator>().Current.Name);
        stage.Run(1);
        Assert.True(aquarium_ON_trigger.aquarium_isON);

        Revisit();

        // The flag is static and outlives the load, and the tank now starts in its running state.
        // Loading the scene twice has not left a second keeper either.
        Assert.Equal("run", Part("Tank").Require<Animator>().Current.Name);
        Assert.Single(Scenes.Objects(), each => each.Name == "WorkshopKeeper");
    }

    [Fact]
    public void TheTruckHasOneEngineLoopAtATime()
    {
        stage.EnterScene("Workshop53");
        Visit("truck_engine_aFX");

        Array.ForEach(["Press3", "Press3", "Press2"], Press);

        Assert.Equal([truck_engine_aFX.engineRunningIn], Scenes.Objects().Select(each => each.Name).Where(name => name.StartsWith("carEngine")));
    }

    /// <summary>
    /// The page is the bench's grandparent. Its siblings are switched off first, so that no other
    /// page lies open when the parts are tapped.
    /// </summary>
    private void Visit(string name)
    {
        bench = stage[name];
        var page = bench.Parent!.Parent!;
        page.Parent!.DisableChildren();
        page.Show();
        stage.Step(3);
    }

    private void Revisit()
    {
        Scenes.Load(Scenes.Active.Name);
        stage.Run(1);
        // The load replaces the scene's objects, so the bench is looked up again by the name of
        // the old one.
        Visit(bench.Name);
    }

    /// <summary>
    /// Searches the bench and everything below it, and throws if no part has the name.
    /// </summary>
    private SceneObject Part(string name) => bench.Tree().First(part => part.Name == name);

    private void Press(string name)
    {
        stage.Tap(Part(name));
        // Gives the fades and animations that a press starts time to end before the test looks.
        stage.Run(2);
    }
}
