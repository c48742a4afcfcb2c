/*
 * Plays chapter ten from the projection room to the last rescue as one fixed list of steps, most
 * of them named calls on the Walkthrough base class. Play runs a method per place, and the hall is
 * the hub: the orchard, harbour and peak methods each end by going back to it. What was won in the
 * orchard and at the harbour is then used in the hall before the next way is taken. The order of
 * calls is therefore the order of the puzzle. Input that needs timing runs directly on the Player
 * inside Solve.
 */
namespace Quillfern.Playtest;

/// <summary>Bottled Mornings.</summary>
public sealed class Chapter10() : Walkthrough(10)
{
    protected override void Play()
    {
        ProjectionRoom();
        Hall();
        Orchard();
        // Orchard has already gone back to the hall with the wheel, so this use and the move after
        // it happen there. The harbour's kettle and the ice follow the same pattern.
        Use("OrchardWheel", on: "Spindle");
        Go("ToHarbour");
        Harbour();
        Use("HarbourKettle", on: "ice");
        Go("ToPeak");
        Peak();
        Tap("JoinPieces");
        Listen();
        Go("FaceHim");
        TapEach("Grab", "Peek", "Kick", "Knock", "Snatch", "Rescue");
    }

    private void ProjectionRoom()
    {
        Listen();
        Look("strip");
        TakeEach("Gem", "LuckObject", "cactus");
        Tap("plug");
        Tap("Socket");
        Take("valve");
        // Take and Use go by different names for one thing: it is taken as "valve" and used as
        // "ProjectorValve".
        Use("ProjectorValve", on: "Socket");

        PlayTape(1);
        Tap("ReadBlocks");
        Eject();
        PlayTape(4);
        Tap("WatchBee");
        Eject();
        // This tape stays in while the terminal and the safe are worked. The Eject after the spare
        // tape is what clears the machine for tape 2.
        PlayTape(3);
        TapEach("furnace-door", "Wick1", "Wick2", "Wick3");

        Open("Terminal");
        Solve("the password", player =>
        {
            TapSlowly(player, "q", "m", "v");
            // Shot before Enter is tapped, so that the picture shows the typed letters and not
            // what Enter brings on.
            Shoot("the password typed");
            TapSlowly(player, "Enter");
        });
        Take("remote");
        Examine("ShutterRemote");
        Tap("wrong-way");
        Close();
        Use("ShutterRemote", on: "shutter");

        Open("Safe");
        Solve("the dial", player =>
        {
            player.Turn("Dial", degrees: 225);
            Shoot("the dial turned");
        });
        Tap("spare-tape");
        Eject();
        PlayTape(2);
        Take("prism");
        Use("ProjectorPrism", on: "Cradle");
        Tap("Lever");

        Open("Tuner");
        Solve("the colour", player =>
        {
            Slide(player, "left-knob", to: "left3");
            Slide(player, "right-knob", to: "right1");
            Shoot("the colour set");
        });
        Open("Scope");
        Solve("the aim", player =>
        {
            TapSlowly(player, "blue-button", "red-button", "red-button", "red-button");
            Shoot("the aim set");
        });
        Open("DoorLock");
        Solve("the latches", player =>
        {
            TapSlowly(player, "Flip1", "Flip3", "Flip4");
            Shoot("the latches flipped");
            TapSlowly(player, "try");
        });
        Tap("Handle");
        Go("ToHall");
    }

    private void Hall()
    {
        Listen();
        TakeEach("Gem", "LuckObject");
        Tap("dust-sheet");
        Look("cork");
        Open("Desk");
        TapEach("ReadLedger", "minion");
        TakeEach("CardPickUp", "corkscrew");
        Use("HallCorkscrew", on: "cork");
        Go("ToOrchard");
    }

    private void Orchard()
    {
        Listen();
        TapEach("Ladder", "WakeBees");
        TakeEach("Gem", "LuckObject", "rung-fence", "rung-roof", "rung-flowers");
        // One use covers the three rungs taken above, so they are gathered first.
        Use("OrchardRungs", on: "Ladder");
        Open("Cart");
        FindAll();
        Take("OrchardCornReward");
        Open("Crown");
        Tap("leaves");
        Use("OrchardCorn", on: "cockerel");
        Tap("Sunrise");
        Take("wheel");
        Go("ToHall");
    }

    private void Harbour()
    {
        Listen();
        TapEach("RingBell", "tarpaulin");
        TakeEach("Gem", "LuckObject", "herring");
        Open("Stall");
        FindAll();
        Take("HarbourCrankReward");
        Use("HarbourCrank", on: "Winch");
        Open("Net");
        Tap("mesh");
        Take("shears");
        Use("HarbourShears", on: "mesh");
        Use("HarbourHerring", on: "crab");
        TapEach("Uncork", "Sunrise");
        Take("kettle");
        Go("ToHall");
    }

    private void Peak()
    {
        Listen();
        TapEach("Brazier", "laden-fir", "goat");
        Take("carrot");
        // Feeding the goat comes before log-goat is taken, and that log is one of the three behind
        // PeakLogs.
        Use("PeakCarrot", on: "goat");
        TakeEach("Gem", "LuckObject", "log-roof", "log-fir", "log-goat");
        Use("PeakLogs", on: "Brazier");
        Open("Cairn");
        TapEach("stone3", "stone1", "stone2", "OpenTin");
        Take("glass");
        Use("PeakGlass", on: "Kindling");
        Tap("Sunrise");
        Go("ToHall");
    }

    /// <summary>One step, because a restart starts an inserted tape by itself.</summary>
    private void PlayTape(int tape)
    {
        Look("Mouth");
        // The number picks both the tape and its slot: 2 gives tape2, Slot2 and then PlayTape.
        // Callers eject the previous tape first.
        Solve($"tape {tape}", player => TapSlowly(player, $"tape{tape}", $"Slot{tape}", "PlayTape"));
    }

    private void Eject() => TapEach("PauseTape", "EjectTape");

    /// <summary>
    /// Calls the walkthrough's own Tap once per name, so the order of the list is the order of
    /// play. An empty list does nothing.
    /// </summary>
    private void TapEach(params string[] things) => Array.ForEach(things, thing => Tap(thing));

    private void TakeEach(params string[] things) => Array.ForEach(things, thing => Take(thing));

    /// <summary>
    /// Taps on the player directly, which keeps a whole series inside the one Solve that calls it.
    /// The pause follows the last tap too, so three names bring 2.1 seconds of waiting.
    /// </summary>
    private static void TapSlowly(Player player, params string[] things)
    {
        foreach (var thing in things)
        {
            player.Tap(thing);
            player.Wait(0.7f);
        }
    }

    /// <summary>
    /// Drags with the pointer held down towards a named object, not over a distance. Without the
    /// release the pointer would still be down when the next input starts.
    /// </summary>
    private static void Slide(Player player, string knob, string to)
    {
        player.Press(knob);
        player.MoveTo(to, seconds: 1.5f);
        player.Release();
    }
}
