/*
 * Throws darts at the frogs of Scene021 and checks hits, shields, reloading, the wiper and the
 * skip. The constructor plays up to the start of the fight, so each test begins with the launcher
 * ready. ThrowAt waits for a frog to come up and taps it; the tests then run the game for Flight
 * seconds to let the dart land.
 */
using static Quillfern.Tests.CarPathTests;

namespace Quillfern.Tests;

/// <summary>The darts, and what the walkthrough never does in the marsh: dawdling, wiping and skipping.</summary>
public sealed class FrogGalleryTests : IDisposable
{
    /// <summary>
    /// Seconds allowed for a dart to reach its frog, used both as a limit and as a plain wait.
    /// </summary>
    private const float Flight = 0.6f;

    private readonly StoryGame game = new("Scene021");

    public FrogGalleryTests() => game.TakeSteps("Blinded", "fog", "Honk");

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATapDuringTheReloadThrowsNothing()
    {
        game.Player.Tap((200, 300));
        game.Player.Tap((2300, 500));

        Assert.Single(game.Player.All<Dart>());
    }

    [Fact]
    public void AFrogStaysDownLongerWithEachHit()
    {
        var frog = game.Player.All<S21Zabac>()[0];
        // The first hit keeps the frog down for 3 seconds and the second for 10. Each is checked
        // from both sides: still down at 2.8 and up again by 3.2, then at 9.8 and 10.2.
        foreach (var seconds in new[] { 3, 10 })
        {
            ThrowAt(frog);
            Assert.True(game.RunUntil(() => !frog.alive, Flight));
            game.Run(seconds - 0.2f);
            Assert.False(frog.alive);
            game.Run(0.4f);
            Assert.True(frog.alive);
        }
    }

    [Fact]
    public void AShieldInFrontStopsTheDart()
    {
        var frog = game.Player.All<S21Zabac>()[0];
        // Tagging the launcher puts a shield at the very start of the dart's way.
        game.Player.Find("DartLauncher").Tag = Dart.ShieldTag;

        ThrowAt(frog);
        game.Run(Flight);

        Assert.True(frog.alive);
    }

    [Fact]
    public void ADartThatASceneChangeCutsShortHitsNothing()
    {
        var frog = game.Player.All<S21Zabac>()[0];
        ThrowAt(frog);
        // Destroyed in flight, the dart must not hit later; the second half has a scene load cut
        // it short instead.
        game.Player.All<Dart>().Single().Owner.Destroy();
        game.Run(Flight);
        Assert.True(frog.alive);

        ThrowAt(frog);
        var dart = game.Player.All<Dart>().Single();
        Scenes.Load("Scene021");
        game.Step(3);
        Assert.True(dart.IsDestroyed);
    }

    [Fact]
    public void TheWiperClearsTheSlimeAndCostsTheSecondAchievement()
    {
        game.Player.WaitUntil("the windscreen is filthy", () => Slimes().Count >= 8);
        var slimes = Slimes();

        game.Do("WiperHandle");
        Assert.DoesNotContain(slimes, slime => slime.Active);
        Assert.True(S21Brisac.usable);

        // The frogs are beaten by calling Die, so only the use of the wiper can cost the second
        // achievement.
        game.Player.Repeat(() => game.Player.All<S21Zabac>().ForEach(frog => frog.Die()), "the van is gone", () => game.Sees("FarVan"));
        Assert.Equal((true, false), (IsEarned(Achievement.PL_CRIME_FIGHTER_I), IsEarned(Achievement.PL_CRIME_FIGHTER_II)));
    }

    [Fact]
    public void ASkipSendsTheVanOffWithItsSlime()
    {
        game.Skip("Frogs");

        Assert.True(game.Sees("FarVan") && !game.Sees("DartLauncher"));
        Assert.Empty(Slimes());
    }

    private static List<SceneObject> Slimes() => Scenes.Objects().FindAll(thing => thing.Name == "FrogSlime(Clone)");

    private void ThrowAt(S21Zabac frog)
    {
        // Past 0.4 of the rise the frog is far enough out to be tapped, with most of its time up
        // still ahead.
        game.Player.WaitUntil("it has just come out", () => frog.Require<Animator>().Current is { Name: "rise", NormalizedTime: > 0.4f });
        game.Player.Tap(game.Player.Middle(frog.Owner.Children[0]));
    }
}
