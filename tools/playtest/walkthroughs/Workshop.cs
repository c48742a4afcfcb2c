/*
 * Plays three methods in a row through the workshop, trying the walkthrough's steps on small
 * puzzles. Shed and Kitchen end by moving on, and the ticket from the shed's envelope is used at
 * the kitchen's gate.
 */
namespace Quillfern.Playtest;

/// <summary>The workshop's four rooms: one of every kind of step.</summary>
public sealed class Workshop() : Walkthrough(Chapters.Workshop)
{
    /// <summary>
    /// Reads the record of scene 47 anew at each call, so it turns true once that record is no
    /// longer Unseen.
    /// </summary>
    public override Func<bool> Ending => () => SceneRecords.StateOf(47) != SceneRecords.Unseen;

    protected override void Play()
    {
        Shed();
        Kitchen();
        Switchboard();
    }

    private void Shed()
    {
        Look("owl");
        Tap("bell");
        Take("ShedGem");
        Tap("chest");
        Tap("Clock");
        // The expected hint depends on what has been done so far: the drawer while it is shut, the
        // key once it is open, and the way to the kitchen when the shed is finished.
        AskForHint(pointsAt: "Drawer");
        Open("Drawer");
        AskForHint(pointsAt: "key");
        Take("key");
        Close();
        Take("cog-floor");
        Take("cog-shelf");
        Take("cog");
        Use("ShedCogs", on: "Clock");
        Use("ShedKey", on: "chest");

        Tap("HookWant");
        Take("lantern");
        Take("candle");
        Examine("ShedLantern");
        Use("ShedCandle", on: "dark");
        // The candle put into the lantern yields ShedLight, which must exist before it can go on
        // the hook.
        WaitFor("ShedLight");
        Use("ShedLight", on: "Hook");

        Take("envelope");
        Examine("ShedEnvelope");
        Tap("flap");
        Take("ticket");
        AskForHint(pointsAt: "ToKitchen");
        Go("ToKitchen");
    }

    private void Kitchen()
    {
        Use("kettle", on: "Stove");
        Tap("cupcake");
        Use("ShedTicket", on: "Gate");
        Tap("pear");
        Tap("lemon");
        Open("Cherries");
        Tap("cherries");

        Go("PantryWay");
        FindAll();
        Take("PantryWandReward");

        Open("Pantry");
        FindAll();
        Take("KitchenSpoonReward");
        Go("Onward");
    }

    private void Switchboard()
    {
        Solve("the slider", player => player.DragBy("Slider", right: 460));
        Solve("the crank", player => player.Turn("crank", degrees: 120));
    }
}
