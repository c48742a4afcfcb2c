/*
 * Plays the first chapter by a fixed script of taps, pickups and item uses, through helpers that
 * come from Walkthrough. Play runs the places in story order, and a place has to leave the game
 * where the next one starts: Attic ends with Go("ToYard") and Yard follows. Puzzles that depend on
 * the state of the scene go through Solve, which hands the script a Player to look and act with.
 */
namespace Quillfern.Playtest;

/// <summary>The Long Night.</summary>
public sealed partial class Chapter01() : Walkthrough(1)
{
    protected override void Play()
    {
        Attic();
        Yard();
        Kiosk();
        ComicStrip();
        Garage();
    }

    private void Attic()
    {
        WaitFor("TakeTour");
        Solve("the tour", player =>
        {
            player.Tap("TakeTour");
            for (var stop = 1; stop <= 5; stop++)
            {
                // The tap below hits a fixed point, so it has to wait until this stop's words are
                // in sight; an earlier one could fall on the stop before.
                player.WaitUntil($"stop {stop} is explained", () => player.Sees($"Words{stop}"));
                player.Wait(1);
                Shoot($"the tour, stop {stop}");
                player.Tap((1280, 600));
            }
        });
        Tap("WindMouse");
        Tap("Platter");
        Take("record-shelf");
        Take("record-fern");
        Tap("chest");
        Take("key");
        Use("BrassKey", on: "chest");
        Open("Chest");
        Take("record");
        Take("box");
        Examine("Needles");
        Tap("latch");
        Close();
        Use("Records", on: "Platter");
        Use("Needles", on: "Arm");

        Open("Turntable");
        for (var record = 1; record <= 3; record++)
        {
            string[] rings = [$"outer{record}", $"middle{record}", $"inner{record}"];
            /// <summary>
            /// The turn is worked out from the angle the ring has at that moment, so the script
            /// holds no starting angles; a ring already at 0 is turned by 0.
            /// </summary>
            Solve($"record {record}", player => Array.ForEach(rings, ring => player.Turn(ring, Maths.DeltaAngle(player.Find(ring).Angle, 0))));
        }

        Listen();
        Open("Scrolls");
        Tap("Scroll1");
        Tap("Scroll2");
        Tap("Scroll3");
        Take("lens");
        Take("hook");
        Open("Map");
        Use("Lens", on: "Scribble");
        Tap("tower");
        Tap("works");
        Tap("wheel");

        Tap("RingWant");
        Take("pole");
        Examine("Pole");
        Use("Hook", on: "bare");
        WaitFor("HookedPole");
        Use("HookedPole", on: "Ring");
        Take("Gem");
        Take("LuckObject");
        Take("kettle");
        Go("ToYard");
    }
}
