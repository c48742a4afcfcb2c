/*
 * Plays the toy line in one straight run, in which rails, regulator and train parts are each
 * fetched or uncovered before the step that uses them.
 */
namespace Quillfern.Playtest;

/// <summary>The Toy Line.</summary>
public sealed class Chapter04() : Walkthrough(4)
{
    protected override void Play()
    {
        Listen();
        Look("Barrier");
        Take("PeakGem");
        Take("PeakLuck");
        Take("CupboardLuck");
        Take("horse");
        Tap("teddy");
        Tap("Gap");
        Take("rail-cloud");
        Open("Station");
        Tap("front");
        Take("StationGem");
        Take("rail");
        Use("ToyRails", on: "Gap");

        Tap("Desk");
        Open("Cupboard");
        FindAll();
        Take("RegulatorReward");
        Use("Regulator", on: "Desk");
        WaitFor("Power");
        Tap("Power");

        Open("Shed");
        for (var train = 1; train <= 3; train++)
        {
            for (var part = 1; part <= 4; part++)
            {
                // Both numbers pair a part with its place, from Loose11 on Place11/Slot to Loose34
                // on Place34/Slot, twelve in all.
                Use($"Loose{train}{part}", on: $"Place{train}{part}/Slot");
            }
        }

        Go("Onward");
    }
}
