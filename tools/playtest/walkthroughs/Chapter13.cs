/*
 * Plays the bonus chapter, a round trip that starts and ends at the boiler. The way out gathers
 * coal, milk, a coin, a lamp and biscuits, and the way back spends them. Each method starts where
 * the one before it stopped, so the Go calls at their ends are part of the contract between them.
 * CarryBiscuits and LayPipes read live game objects instead of following a fixed list, because
 * their moves depend on the state they find.
 */
namespace Quillfern.Playtest;

/// <summary>First Breakfast, the bonus chapter.</summary>
public sealed class Chapter13() : Walkthrough(Chapters.Bonus)
{
    protected override void Play()
    {
        ColdBoiler();
        Passage();
        Shop();
        Pantry();
        DumbWaiter();
        Steam();
    }

    /// <summary>Lets the tray fill, raises it and keeps it up until it is empty, as often as it takes.</summary>
    private void CarryBiscuits(Player player)
    {
        var tray = player.Find<S38Platform>("Tray");
        // "Rig" in sight means that the lift is unfinished. The loop ends when it goes or after
        // twelve trips, whichever comes first.
        for (var trip = 1; trip <= 12 && player.Sees("Rig"); trip++)
        {
            // The wait also ends if the rig goes, since no third child may come to the tray after
            // that. This is why the rig is checked again before the lift is raised.
            player.WaitUntil("the tray is loaded", () => tray.Owner.Children.Count >= 3 || !player.Sees("Rig"));
            if (player.Sees("Rig"))
            {
                player.Hold("Up", seconds: 4);
                Shoot($"the lift, trip {trip}");
            }
        }
    }

    private static void LayPipes(Player player)
    {
        var pipes = player.All<S37Cev>();
        // Each pass taps a misplaced pipe and then the one sitting where it belongs, counting on
        // the game to swap the two. A stray whose correctPos is 5 is paired with the pipe whose
        // currentPos is 5. Pipes with correctPos 0 are not picked as strays but can be the
        // partner. The loop ends when Find returns null.
        while (pipes.Find(pipe => !pipe.IsInPlace && pipe.correctPos != 0) is { } stray)
        {
            player.Tap(stray);
            player.Tap(pipes.First(pipe => !pipe.IsInPlace && pipe.currentPos == stray.correctPos));
        }
    }

    private void ColdBoiler()
    {
        Listen();
        Look("Bunghole");
        Take("Gem");
        Open("Firebox");
        Tap("Riddle");
        Look("Grate");
        Close();
        Take("coal");
        Go("ToPassage");
    }

    private void Passage()
    {
        Tap("shutters");
        Take("coal");
        Take("Gem");
        Tap("Saucer");
        Open("Pegs");
        Tap("ReadPlan");
        Tap("flap");
        Take("coin");
        Close();
        Go("ToShop");
    }

    private void Shop()
    {
        Listen();
        Tap("AskMumbel");
        Listen();
        Take("night-light");
        Take("milk");
        Take("Gem");
        Open("Till");
        Use("BakersPenny", on: "CoinSlot");
        Tap("Crank");
        Take("winder");
        Examine("MoonLamp");
        Use("LampWinder", on: "dark");
        // The lit lamp is a new item that has to arrive first; it lights the kindling in the last
        // part.
        WaitFor("LitMoonLamp");
        Go("ToLift");
        Tap("Jar");
        Tap("cloth");
        Take("coal");
        Take("Gem");
        Go("ToShop");
        Tap("dome");
        Take("biscuits");
        Go("ToPassage");
    }

    private void Pantry()
    {
        // Played in the passage, where Shop ended, with the milk taken in the shop.
        Use("CatMilk", on: "Saucer");
        Take("key");
        Use("LarderKey", on: "door");
        Go("ToPantry");
        Take("Gem");
        FindAll();
        Go("ButterReward");
        Go("ToShop");
        Go("ToLift");
    }

    private void DumbWaiter()
    {
        Use("StaleBiscuits", on: "Jar");
        Open("Gearbox");
        Tap("spoon");
        Use("belt", on: "Pulleys");
        Use("Butter", on: "rust");
        // CarryBiscuits holds "Up", so it has to be there before the lift starts.
        WaitFor("Up");
        Solve("the cookie lift", CarryBiscuits);
        Go("ToShop");
        Go("ToPassage");
        Go("ToBoiler");
    }

    private void Steam()
    {
        Use("TankCork", on: "Bunghole");
        Tap("Pump");
        Open("Firebox");
        // One use stands for the coal taken in the boiler room, the passage and by the lift.
        Use("BakeryCoal", on: "Grate");
        Use("LitMoonLamp", on: "Kindling");
        WaitFor("Board");
        Open("Board");
        Solve("the steam board", player =>
        {
            // The list is fetched once and watched as the game changes it. Its first entry may be
            // read only after the wait has seen it filled, and the valve is held until the whole
            // list is empty.
            var broken = player.Find<S37ValveMaster>("Gauges").activeIndikatori;
            player.WaitUntil("a gauge fails", () => broken.Count > 0);
            player.Wait(3);
            Shoot("a failing gauge");
            player.Hold(broken[0].valve, "its needle is green", () => broken.Count == 0);
            LayPipes(player);
            player.Wait(1);
            Shoot("the steam flows");
        });
        Go("Whistle");
    }
}
