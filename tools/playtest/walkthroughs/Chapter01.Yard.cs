/*
 * Plays the yard and the kiosk as fixed moves, except for the fuses, which are solved from their
 * current positions. Yard must come first: Kiosk returns there for coins without clearing anything
 * again.
 */
namespace Quillfern.Playtest;

public sealed partial class Chapter01
{
    private void Yard()
    {
        Listen();
        Tap("Window");
        Take("Gem");
        Take("LuckObject");
        Clear("Rubbish", taps: 4);
        Take("fuse");
        Open("FuseBox");
        Use("SpareFuse", on: "Socket");
        Solve("the fuses", player =>
        {
            var fuses = player.All<S2OsiguracSlave>();
            // Each swap sends a stray fuse to its own place, and the one it displaces was a stray
            // too, so the loop ends. If A, B and C stand at 1, 2, 3 and belong at 2, 3, 1,
            // swapping A with B and then B with C settles all three.
            while (fuses.Find(fuse => !fuse.IsInPlace) is { } stray)
            {
                player.Tap(stray.Owner);
                player.Tap(fuses.Single(fuse => fuse.currentPos == stray.correctPos).Owner);
                // Gives the swap time to finish before the positions are read again.
                player.Wait(0.5f);
                Shoot("a swap");
            }
        });

        Open("Dispenser");
        Solve("the dispenser", player =>
        {
            foreach (var button in "blue blue red blue blue blue blue".Split(' '))
            {
                player.Tap(button);
                player.Wait(1);
                Shoot($"after {button}");
            }
        });
        Take("can");
        Clear("Books", taps: 4);
        Go("ToKiosk");
    }

    private void Kiosk()
    {
        Listen();
        Take("Gem");
        Take("LuckObject");
        Take("CardPickUp");
        Open("Machine");
        Look("Slot");
        Tap("cat");
        Take("coin");
        // Two more coins are fetched from the yard before the machine's slot is fed.
        Go("ToYard");
        Take("coin-books");
        Take("coin-bath");
        Go("ToKiosk");

        Open("Stockroom");
        FindAll();
        Take("CrankHandleReward");

        Open("Machine");
        Use("FizzCoins", on: "Slot");
        Watch();
        Tap("Pull");
        Take("bottle");
        Use("ColdFizz", on: "Thirst");
        Listen();
        Go("ToTalk");
    }

    private void Clear(string pile, int taps)
    {
        for (var tap = 0; tap < taps; tap++)
        {
            Tap(pile);
        }
    }
}
