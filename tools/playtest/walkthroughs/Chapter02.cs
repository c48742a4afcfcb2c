/*
 * Plays the fair from the gate to the pump, one method for each place, with the canal visited
 * again for the bridge. The order carries state: things taken in one place are used in a later
 * one, and a place ends with the Go that brings the player to where the next method starts. Fixed
 * steps are plain calls to inherited helpers. Where a puzzle needs live play, Solve passes a
 * Player to a lambda or to a static method such as FanTheBoat or Deliver, which reads the scene
 * and acts until something goes out of sight.
 */
namespace Quillfern.Playtest;

/// <summary>The Drowned Fair.</summary>
public sealed class Chapter02() : Walkthrough(2)
{
    protected override void Play()
    {
        Gate();
        Canal();
        Pond();
        Bridge();
        Arcade();
        Pump();
    }

    /// <summary>
    /// Keeps the fan pressed through all the strokes and lets go only when Regatta is out of sight.
    /// A stroke runs 380 units down or up at x 1850 in 0.08 seconds, so there and back takes about
    /// 0.16.
    /// </summary>
    private static void FanTheBoat(Player player)
    {
        player.Press("fan");
        player.Repeat(
            () =>
            {
                player.MoveTo((1850, 480), seconds: 0.08f);
                player.MoveTo((1850, 860), seconds: 0.08f);
            },
            "the boat is in",
            () => !player.Sees("Regatta"));
        player.Release();
    }

    /// <summary>Fishes for one part after another, and lets each go over its goal, until it is there.</summary>
    private static void Deliver(Player player, string goal, Func<S10Pullable, bool> isWanted, string step)
    {
        var (crane, face) = (player.Find<S10Magnet>("Carriage"), player.Find<S10PullDestination>("Face"));
        player.Repeat(
            () =>
            {
                // Looked up afresh in each round, since the last round may have moved the parts.
                // First throws if no loose part is wanted, so there must be one left for as long
                // as the step is in sight.
                var part = player.All<S10Pullable>().First(loose => loose.pullable && isWanted(loose)).Owner;
                SteerOver(part);
                // Lowers the magnet until it holds at least one part, which need not be the one it
                // was steered over.
                Lean(up: -1, "the magnet has something", () => face.pulled.Count > 0);
                player.WaitUntil("the arm is up", () => !crane.movingTopFixed);
                // One unwanted part among those held sends the whole load to the floor. With a
                // letter and a ball on the magnet while letters are wanted, TrueForAll gives
                // false, both are dropped on Floor, and the next round fishes again.
                SteerOver(player.Find(face.pulled.TrueForAll(held => isWanted(held)) ? goal : "Floor"));
                player.Tap("Release");
                player.Wait(3);
            },
            $"{step} is done",
            () => !player.Sees(step));

        void SteerOver(SceneObject thing)
        {
            // The sign of the way makes one test serve both directions. A thing 2 to the right
            // gives way 1 and one 2 to the left gives -1, so the product starts at 2 either way
            // and falls. It is also below 0.05 once the crane has gone past, so a fast crane
            // cannot miss the mark and run on.
            var way = Math.Sign(thing.Position.X - crane.Owner.Position.X);
            if (Math.Abs(thing.Position.X - crane.Owner.Position.X) > 0.05f)
            {
                Lean(0, $"the magnet is over {thing}", () => (thing.Position.X - crane.Owner.Position.X) * way < 0.05f, right: way);
            }
        }

        // Drags the stick 50 units to a side, up or down and holds it there until the condition is
        // met, for which it allows 10 seconds. The release comes last, as the crane is meant to
        // move for the whole wait.
        void Lean(int up, string until, Func<bool> condition, int right = 0)
        {
            var stick = player.Aim("Stick");
            player.Press(stick);
            player.MoveTo(stick + new Vector2(right, up) * 50, seconds: 0);
            player.WaitUntil(until, condition, seconds: 10);
            player.Release();
        }
    }

    private void Gate()
    {
        Listen();
        Look("Portal");
        // The slots are tapped first with nothing to put in them. The batteries and the film go in
        // at the end, once all three have been taken.
        Open("Tripod");
        Tap("RedSlot");
        Tap("BlueSlot");
        Tap("FilmSlot");
        Tap("blind");
        Tap("weeds");
        Take("crank");
        Use("BoothCrank", on: "blind");
        Tap("Bribe");
        Open("Booth");
        Tap("robot-door");
        Take("cell-red");
        Tap("till-key");
        Take("film");
        Take("toffee");
        Use("ToffeeApple", on: "Bribe");
        Listen();
        Take("cell-blue");
        Use("RedBattery", on: "RedSlot");
        Use("CameraFilm", on: "FilmSlot");
        Use("BlueBattery", on: "BlueSlot");
        Tap("Shutter");
        Tap("ReadPhoto");
        Tap("LooseBoard");
        Collect();
        Go("ToCanal");
    }

    private void Canal()
    {
        Listen();
        Open("Gap");
        Tap("Joists");
        Tap("lifebuoy");
        Take("plank-quay");
        Tap("MooringRope");
        Take("plank-landed");
        Tap("Anvil");
        Tap("tarpaulin");
        Open("Stall");
        FindAll();
        Take("FairHammerReward");
        Use("FairHammer", on: "Anvil");
        Take("medallion");
        Collect();
        Go("ToPond");
    }

    private void Pond()
    {
        Listen();
        Open("Seal");
        Use("MoonMedallion", on: "Socket");
        string[] rings = ["ring1", "ring2", "ring3"];
        // Same method as for the records in the attic: each ring is turned by what it lacks to
        // angle 0.
        Solve("the seal", player => Array.ForEach(rings, ring => player.Turn(ring, Maths.DeltaAngle(player.Find(ring).Angle, 0))));
        Look("Chalk");
        Tap("TowerLock");
        Open("Basin");
        Tap("Becalmed");
        Take("big-leaf");
        Use("BigLeaf", on: "Becalmed");
        Solve("the leaf boat", FanTheBoat);
        Take("tower-key");
        Use("TowerKey", on: "TowerLock");

        Open("Tower");
        // The buttons are a fixed answer and go in this order, with 1.5 seconds after each before
        // the next is tapped.
        foreach (var button in new[] { "Down1", "Up2", "Up3", "Down4" })
        {
            Solve($"the plate by {button}", player =>
            {
                player.Tap(button);
                player.Wait(1.5f);
            });
        }

        WaitFor("Tiles");
        Solve("the tiles", player => player.Repeat(
            () =>
            {
                // Takes whichever tile is not at angle 0, so a tile that needs several taps is
                // picked again in later rounds. The wait after it lets the turn end, as a tile
                // read halfway would count as wrong and get a tap too many.
                player.Tap(player.All<S9Tower2Tile>().First(tile => !SnapDial.IsAt(tile.Owner.Angle, 0)));
                player.Wait(0.6f);
            },
            "the picture is whole",
            () => !player.Sees("Tiles")));
        WaitFor("Signals");
        foreach (var lever in new[] { 3, 1, 4, 2 })
        {
            Tap($"lever{lever}");
        }

        Open("Swan");
        Use("FairHammer", on: "Nailed");
        Take("loose-nails");
        Take("plank-swan");
        Take("rubber_duck");
        Collect();
        Go("ToCanal");
    }

    /// <summary>
    /// Needs what Canal and Pond have gathered: two planks and the hammer from the canal, the third
    /// plank and the nails from the pond. It starts at the canal, where Pond's last step leads.
    /// </summary>
    private void Bridge()
    {
        Use("BridgePlanks", on: "Joists");
        Use("BridgeNails", on: "Holes");
        Use("FairHammer", on: "Standing");
        WaitFor("ToArcade");
        Go("ToArcade");
    }

    private void Arcade()
    {
        Listen();
        Tap("CoinSlot");
        Tap("Sailor");
        Take("penny");
        Use("ArcadePenny", on: "CoinSlot");
        Open("Crane");
        // The three orders share Deliver and differ in the flag that marks a wanted part, the
        // place to drop it and the thing whose vanishing ends the work.
        Solve("the letter", player => Deliver(player, "ChuteTop", part => part.slovoM, "LetterHatch"));
        Solve("the box", player => Deliver(player, "ChuteTop", part => part.kutija, "BoxHatch"));
        Solve("the balls", player => Deliver(player, "Basket", part => part.loptica, "Balls"));
        Take("prize-hand");
        Take("prize-letter");
        Take("prize-box");
        Examine("PrizeBox");
        Tap("ribbon");
        Take("gift-bulb");
        Open("Door");
        Use("BrassLetter", on: "Crest");
        Use("DoorBulb", on: "EmptyLamp");
        Use("BrassHand", on: "Wrist");
        Solve("the door lamps", player =>
        {
            foreach (var lamp in player.Find<S10VrataMaster>("Lamps").pieces)
            {
                // The lamp's shape tells how long to press. One of 40 by 20 is long, as 40 is more
                // than 30, and gets 0.95 seconds; one of 20 by 20 gets 0.1.
                var isLong = lamp.Owner.Size.X > lamp.Owner.Size.Y * 1.5f;
                player.Hold("Palm", seconds: isLong ? 0.95f : 0.1f);
                player.Wait(0.2f);
            }
        });
        Take("CardPickUp");
        Collect();
        Go("ToPump");
    }

    private void Pump()
    {
        Tap("ReadChalk");
        Tap("PullChain");
        Take("coil");
        Use("PumpHose", on: "Spout");
        Tap("OpenValve");
        Tap("SendMouse");
        Tap("SaveFish");
        Tap("OpenStageDoor");
    }

    /// <summary>
    /// Takes two things that go by the same names in several places, so it must run before the Go
    /// that leaves the place.
    /// </summary>
    private void Collect()
    {
        Take("Gem");
        Take("LuckObject");
    }
}
