/*
 * Checks the order of a scene change, loading by name, and what is released afterwards. The stage
 * text holds three documents: the first is the scene that is open, Next is loaded as a scene, and
 * Lamp is copied as a template. Loads take effect in a later step, so tests separate what happens
 * inside a call from what the following step does.
 */
using System.Runtime.CompilerServices;
using static Quillfern.Tests.HookProbe;

namespace Quillfern.Tests;

public sealed class SceneChangeTests : IDisposable
{
    private readonly Stage stage = Stage.Play("""
        children:
        - {name: Old, HookProbe: }
        - {name: Kept}
        ---
        name: Next
        children:
        - {name: New, HookProbe: {friend: Later}}
        - {name: Later}
        ---
        name: Lamp
        HookProbe: {friend: Wick}
        children:
        - {name: Wick}
        """);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void TheOldSceneGoesThenTheNewIsCreatedAnnouncedAndStarted()
    {
        stage["Kept"].KeepAcrossScenes();
        Scenes.ActiveChanged += (from, to) => Log.Info($"{from.Name} to {to.Name}");
        Scenes.Loaded += scene => Log.Info($"{scene.Name} loaded");
        Assert.Equal("", During(() => Scenes.Load("Next")));
        // The old scene is destroyed before the new one is created, and both announcements come
        // before the first start. Kept logs nothing, having no probe, but remains among the roots.
        Assert.Equal(
            "Old disable, Old destroy, New create with Later, New enable, Stage to Next, Next loaded, New start, New frame, New late",
            During(() => stage.Step()));
        Assert.Equal(["Kept", "New", "Later"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ALoadedSceneCanBeHeldBack()
    {
        var load = Scenes.Load("Next");
        load.AllowActivation = false;
        stage.Run(1);
        // Held back, the load becomes ready but not done, and the old scene stays active.
        Assert.Equal((true, false, "Stage"), (load.IsReady, load.IsDone, Scenes.Active.Name));
        load.AllowActivation = true;
        stage.Step();
        Assert.Equal((true, "Next"), (load.IsDone, Scenes.Active.Name));
    }

    [Fact]
    public void ATemplatesCopyIsFilledAndCreatedInsideTheCall() => Assert.Equal(
        "Lamp(Clone) create with Kept/Lamp(Clone)/Wick, Lamp(Clone) enable", During(() => BuiltIn.Require<Template>("Lamp").Instantiate(stage["Kept"])));

    [Fact]
    public void CatalogueLoadsCompleteInALaterFrameOrNotAtAllOnceReleased()
    {
        LoadHandle<SceneObject> wanted = null!, dropped = null!;
        // The timer makes both requests start within a frame. They must not complete in that same
        // frame, which leaves time to release one before its copy is made.
        stage.Get<HookProbe>("Old").After(0, () => (wanted, dropped) = (Catalogue.Instantiate("Lamp"), Catalogue.Instantiate("Lamp")));
        stage.Step();
        Assert.False(wanted.IsDone);
        dropped.Release();
        stage.Step();
        Assert.Equal([wanted.Result!], Scenes.Roots.Where(root => root.Name == "Lamp(Clone)"));
    }

    [Fact]
    public void APictureIsLetGoWithTheLastSceneThatUsedItEvenIfAStaleReferenceToThatSceneRemains()
    {
        var stale = stage["Old"];
        // A weak reference does not keep the picture alive, so after a collection it tells whether
        // something else does.
        var picture = ShowPictureBelow(stale);
        stage.Step();
        GC.Collect();
        Assert.True(picture.IsAlive);
        Scenes.Load("Next");
        stage.Step();
        GC.Collect();
        Assert.False(picture.IsAlive);
        // Keeps the old object reachable through the last collection, so the test proves that a
        // destroyed object does not hold the picture below it.
        GC.KeepAlive(stale);
    }

    /// <summary>
    /// Not inlined, so that no temporary in the calling test's frame keeps the sprite reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference ShowPictureBelow(SceneObject parent)
    {
        var canvas = new SceneObject("Canvas", parent);
        canvas.Add<Canvas>();
        return new(canvas.Add<Image>(image => image.Sprite = new Sprite("dot", new Texture(1, 1), Vector2.One)).Sprite);
    }
}
