/*
 * Plays the last climb in two halves, the stairs and then the roof, with fights between the
 * puzzles. ThrowUntil does the fighting: it throws at whatever InFlight lets through until the
 * caller's condition on the scene holds. Each condition also marks what the following steps need,
 * such as an opened gate or an empty roof.
 */
namespace Quillfern.Playtest;

/// <summary>Daybreak: up the clock tower, and out with the cork.</summary>
public sealed class Chapter12() : Walkthrough(12)
{
    /// <summary>Aims straight at a minion once a second, as a person might, with no allowance for its drift or its light.</summary>
    public static void ThrowUntil(Player player, string what, Func<bool> done) =>
        player.Repeat(
            () =>
            {
                // The list is built afresh for each throw, so minions that have been hit drop out.
                // The burst object stands in for the minion as the thing to aim at, since it sits
                // in the middle of the body.
                var bodies = player.All<Minion>().Select(minion => minion.deathParticles.Owner).Where(InFlight);
                // With nobody in flight the action does nothing, not even wait, and Repeat goes on
                // checking the condition.
                if (bodies.FirstOrDefault() is { } body)
                {
                    // The body's position is in the world and a tap lands on the screen, hence the
                    // conversion.
                    player.Tap(Camera.WorldToScreen(body.Position));
                    player.Wait(1);
                }
            },
            until: what,
            done,
            seconds: 90);

    protected override void Play()
    {
        Stairs();
        Roof();
    }

    /// <summary>A minion's burst rides in its middle until it is hit.</summary>
    private static bool InFlight(SceneObject burst) => burst.ActiveInHierarchy && burst.GetAbove<Minion>() != null;

    private void Stairs()
    {
        Listen();
        Look("Dial");
        Take("Gem");
        Take("LuckObject");
        Take("teapot");
        Tap("chest");
        Tap("darts");
        Solve("the first wave", player => ThrowUntil(player, "the right gate is open", () => player.Sees("Movement")));
        Open("Movement");
        Tap("nightcap");
        Tap("Axle");
        Tap("rust");
        Take("Tower/cog");
        Take("oil");
        Use("TowerCog", on: "Axle");
        Use("TowerOil", on: "rust");
        Tap("Start");
        // The sign is the reverse of the first wave's: there something had to come into sight,
        // here the gate has to vanish.
        Solve("the second wave", player => ThrowUntil(player, "the left gate is open", () => !player.Sees("gate-left")));
        Open("Winch");
        Tap("spoon");
        Tap("frayed");
        Tap("Pan");
        Take("Tower/rope");
        Take("weight1");
        Take("weight2");
        Take("weight3");
        Use("HatchRope", on: "frayed");
        Use("HatchWeights", on: "Pan");
        Tap("Lift");
        Go("ToRoof");
    }

    private void Roof()
    {
        Listen();
        Solve("the three waves", player =>
        {
            // The fight is split in two so that the last wave can be photographed: the first part
            // stops when Shade1 appears, the second when Swarm is gone.
            ThrowUntil(player, "the last wave comes", () => player.Sees("Shade1"));
            player.Wait(1);
            Shoot("the last wave");
            ThrowUntil(player, "the roof is clear", () => !player.Sees("Swarm"));
        });
        // Checked straight after the roof is clear, before any other step is played.
        RequireEarned(Achievement.PL_KNOCKOUT);
        Listen();
        Take("Gem");
        Take("LuckObject");
        Open("Neck");
        Tap("wire");
        Tap("toolbox");
        Take("pliers");
        Use("RoofPliers", on: "wire");
        Tap("wax");
        Tap("Plug");
        Take("corkscrew");
        Use("DawnCorkscrew", on: "Plug");
        Tap("Pour");
        Solve("the cork", player =>
        {
            player.Tap("Pull");
            // Takes its four shots 3, 6, 9 and 12 seconds after the pull, all in the same step, so
            // the scene is caught while it runs.
            for (var moment = 1; moment <= 4; moment++)
            {
                player.Wait(3);
                Shoot($"daybreak {moment}");
            }
        });
        Listen();
        Tap("Offer");
        Take("snuffer");
        Use("DorrinsSnuffer", on: "Offer");
        Listen();
        Tap("FirstLamp");
        Listen();
        Go("IntoTheMorning");
        Watch();
    }
}
