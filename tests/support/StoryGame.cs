using Quillfern.Playtest;

namespace Quillfern.Tests;

/// <summary>One real scene, entered on a fresh profile and played by a walkthrough's player. A test fails if anything logs an error.</summary>
public sealed class StoryGame : HeadlessGame
{
    private const float SettlingTime = 3;
    private const float LongestRecharge = 300;

    private readonly string scene;

    public StoryGame(string scene, StoreKind store = StoreKind.Json)
        : base(new() { Setup = new LaunchOptions { Store = store, Language = "eng" }.Apply })
    {
        (this.scene, Player) = (scene, new Player(this));
        this.EnterScene(scene);
    }

    public Player Player { get; }

    /// <summary>Waits until no talk is on and every animation and fade has reported its end, as before a player's first free tap.</summary>
    public void WaitUntilAtRest(string what = "the scene is at rest") =>
        Player.WaitUntil(what, () => Scenes.Find<MonologueB>() is null && Hint.AnimWaiter, 60);

    /// <summary>Set-up: runs the click actions of some objects, whatever they need and whether or not they are shown.</summary>
    public void TakeSteps(params string[] steps)
    {
        foreach (var step in steps)
        {
            Player.Find<InteractiveAction>(step).Interact();
            Step();
        }
    }

    /// <summary>Taps each object, or item in the bar, as soon as it is in reach, and lets what follows play out.</summary>
    public void Do(params string[] things)
    {
        foreach (var thing in things)
        {
            Player.Tap(SlotOf(thing) is { } slot ? (Target)slot : thing);
            Run(SettlingTime);
        }
    }

    /// <summary>The line on the message bar, the part still to be typed out included.</summary>
    public static string Said => MenuBar.mb.hbText.Text.Replace("<alpha=#00>", "");

    /// <summary>Taps a thing twice, giving each line its time, and gives back what it said each time.</summary>
    public string[] AskTwice(string thing)
    {
        var said = new string[2];
        for (var tap = 0; tap < said.Length; tap++)
        {
            Do(thing);
            said[tap] = Said;
            Run(5);
        }

        return said;
    }

    public bool Sees(string thing) => Player.Sees(thing) || SlotOf(thing) is not null;

    public DatabaseItem RecordOf(string thing) => Player.Find<HopaObject>(thing).Record;

    public void AwaitSkip(string puzzle) => Player.WaitUntil("the skip is ready", () => Sees($"{puzzle}Aids/Skip/Ready"), LongestRecharge);

    public void Skip(string puzzle)
    {
        AwaitSkip(puzzle);
        Do($"{puzzle}Aids/Skip");
    }

    /// <summary>Taps the closer of the open close-up, and waits until that has shut.</summary>
    public void Close()
    {
        Player.Tap(Scenes.Find<ZzClose>()!);
        Run(SettlingTime);
    }

    /// <summary>Quits, starts again and comes back to the scene.</summary>
    public void Resume()
    {
        Device.Quit();
        Restart();
        this.EnterScene(scene);
    }

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    private static InventorySlot? SlotOf(string item) =>
        Scenes.FindAll<InventorySlot>().Find(slot => slot.Name == item && slot.State != States.Disabled);
}
