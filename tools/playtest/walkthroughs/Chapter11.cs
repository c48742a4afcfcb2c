/*
 * Plays chapter eleven as three places in a row, each method ending with the move that the next
 * one relies on. Within a place, the empty spots are tapped first, then the pieces are collected,
 * and then they are used on those spots. The cell adds a key that is put together twice from the
 * same five parts, through Assemble.
 */
namespace Quillfern.Playtest;

/// <summary>Small Hours: down the marble run, through the beetle tunnels, and into Dorrin's cell.</summary>
public sealed class Chapter11() : Walkthrough(11)
{
    protected override void Play()
    {
        MarbleRun();
        Tunnels();
        Cell();
    }

    private void MarbleRun()
    {
        Listen();
        TakeKeepsakes();
        Look("gate");
        Open("Run");
        Tap("Cradle");
        Tap("Socket");
        Tap("tray");
        Take("match");
        Tap("snail");
        Tap("thread");
        Tap("Pony");
        Take("leaf");
        Use("SorrelLeaf", on: "snail");
        Take("marble");
        // The run is opened a second time because its cradle and socket were only tapped before;
        // the match and the marble to fill them have been won since.
        Open("Run");
        Use("Matchstick", on: "Socket");
        Use("GlassMarble", on: "Cradle");
        Solve("the marble run", player =>
        {
            foreach (var ramp in new[] { "Red1", "Green1", "Blue1" })
            {
                player.Tap(ramp);
                player.Wait(0.5f);
            }

            player.Tap("Lever");
            player.Wait(3);
            Shoot("the marble rolls");
            // The end is read from the scene: the step is over once "Hole" can no longer be seen,
            // however long the marble takes after the shot.
            player.WaitUntil("the marble is in the thimble", () => !player.Sees("Hole"));
        });
        Go("ToTunnels");
    }

    private void Tunnels()
    {
        Listen();
        TakeKeepsakes();
        Take("moth");
        Tap("Bow");
        Open("Hatch");
        Tap("Plate");
        Tap("valve1");
        Tap("curtain");
        Tap("valve2");
        Tap("Spindle");
        Tap("woodlouse");
        Take("button");
        Use("ShirtButton", on: "Spindle");
        Tap("valve3");
        Take("dart");
        Take("screw-niche");
        Take("screw-root");
        Use("ToyDart", on: "Bow");
        Solve("the beetle", player =>
        {
            player.Tap("Knock");
            player.Wait(1.6f);
            Shoot("the beetle runs");
            player.Tap("Target");
            player.WaitUntil("the beetle is down", () => !player.Sees("Hunt"));
        });
        // The third screw is taken only after the beetle is down, and HatchScrews stands for all
        // three.
        Take("screw-beetle");
        Open("Hatch");
        Use("HatchScrews", on: "Plate");
        Tap("loose1");
        Tap("loose2");
        Tap("loose3");
        Go("ToCell");
    }

    private void Cell()
    {
        Listen();
        TakeKeepsakes();
        Take("CardPickUp");
        Open("Label");
        Tap("Blank");
        Take("ward-cog");
        Tap("thimble");
        Take("ward-thimble");
        Tap("Wick");
        Take("ward-moth");
        Tap("Crack");
        Take("clip");
        Use("WireHook", on: "Crack");
        Take("ward-crack");
        Open("Watch");
        Tap("lid");
        Take("ward-watch");
        // Needs the five wards gathered above: cog, thimble, moth, crack and watch. The key is
        // taken only after this.
        Use("KeyWards", on: "Blank");
        Take("key");

        Examine("CellKey");
        Assemble(1, 2, 3, 4, 5);
        Use("CellKey", on: "padlock");
        Listen();

        // Assemble ended by closing the view, so the key has to be examined again before it can be
        // pulled apart.
        Examine("CellKey");
        // One pull for each of the five parts placed before. The count has to match the length of
        // the list given to Assemble.
        for (var part = 0; part < 5; part++)
        {
            Tap("PullOff");
        }

        Assemble(4, 3, 2, 1, 5);
        Use("CellKey", on: "cabinet-door");
        Take("phial");
        Use("NoonDrops", on: "Share");
        Watch();
        Listen();
        Go("ToTower");
    }

    private void TakeKeepsakes()
    {
        Take("Gem");
        Take("LuckObject");
    }

    /// <summary>
    /// Expects the key to be under examination with its parts loose, and closes that view at the
    /// end. Each part is a step of its own, placed in the order given. The number names both the
    /// part and its place, so 4, 3, 2, 1, 5 starts with Loose4 on Place4 and changes only the
    /// sequence, not where a part goes.
    /// </summary>
    private void Assemble(params int[] order)
    {
        foreach (var part in order)
        {
            Solve($"part {part} of the key", player =>
            {
                player.Tap($"Loose{part}");
                player.Wait(0.2f);
                player.Tap(player.Middle($"Place{part}"));
                player.Wait(1.5f);
            });
        }

        Close();
    }
}
