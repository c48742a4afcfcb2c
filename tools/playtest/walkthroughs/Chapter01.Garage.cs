/*
 * Plays the comic strip and then the garage as fixed lists of moves, where each item is taken
 * before the move that uses it.
 */
namespace Quillfern.Playtest;

public sealed partial class Chapter01
{
    private void ComicStrip()
    {
        Tap("AskNicely");
        Tap("ShowMouse");
        Tap("PokeRooster");
        Tap("FeelWashing");
        Go("TakeKey");
    }

    private void Garage()
    {
        Listen();
        Take("Gem5");
        Take("Luck5");
        Tap("Chain");
        Tap("Hub");
        Take("spare");
        Use("SpareWheel", on: "Hub");
        Tap("Studs");
        Tap("Lamp");
        Take("nut-shelf");
        Take("nut-floor");
        Open("Toolbox");
        Tap("rag");
        Take("nut");
        Take("matches");
        Use("WheelNuts", on: "Studs");
        Use("Matches", on: "Lamp");
        // Nothing in this method takes the fuel can or the crank handle, so both must be in hand
        // on arrival.
        Use("FuelCan", on: "Tank");
        WaitFor("Socket");
        Use("CrankHandle", on: "Socket");

        Open("Starter");
        for (var run = 1; run <= 3; run++)
        {
            // The engine's angle is read afresh at each check, and 80 and 100 themselves do not
            // count.
            Solve($"run {run} of the crank", player => player.Hold("Engine", "the needle is in the green", () => player.Find("Engine").Angle is > 80 and < 100));
        }

        Listen();
        Go("DriveOff");
    }
}
