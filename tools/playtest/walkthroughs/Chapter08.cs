/*
 * Plays the bay, the toll gate, the highway and the marsh, then goes on to the theatre. The
 * highway and the frogs move in real time, so a fixed script would not do there. For the highway,
 * Routes gives the way round the carts, and IsClear works out ahead whether the traffic leaves
 * room before the truck is sent off. For the frogs, the scene is searched again before each throw.
 */
namespace Quillfern.Playtest;

public sealed class Chapter08() : Walkthrough(8)
{
    /// <summary>For each level of the highway, the corners of a way round the carts, in the drawing's coordinates.</summary>
    private static readonly (float X, float Y)[][] Routes =
    [
        [(560, 910), (1100, 910), (1260, 750), (1780, 750), (1940, 910), (2340, 910)],
        [(520, 1070), (700, 910), (1950, 910), (2100, 1070), (2340, 1070)],
        [(480, 590), (720, 910), (1340, 910), (1500, 1070), (1980, 1070), (2140, 910), (2340, 910)],
    ];

    protected override void Play()
    {
        LoadingBay();
        TollGate();
        Highway();
        Marsh();
        Go("ToTheatre");
        Listen();
        Watch();
    }

    /// <summary>Whether the truck, setting off now along the line drawn so far and straight on, would miss all the traffic.</summary>
    private static bool IsClear(S20Player truck, List<S20LaneCarMovement> lanes)
    {
        // Tick is the longest step in seconds between two checks, and Margin the space in units
        // that must stay free around the truck.
        const float Tick = 0.03f, Margin = 20;
        var (place, time) = (truck.Owner.AnchoredPosition, 0f);
        // The last point drawn is repeated with X set to 1600, which adds the straight run to the
        // end. At least one point must have been drawn, or there is no last one to take.
        foreach (var point in truck.Path.Append(truck.Path[^1] with { X = 1600 }))
        {
            while (place != point)
            {
                // MoveTowards stops at the corner, so the last step may be shorter, and the clock
                // moves on by the distance really covered. At a speed of 300 a full step is 9
                // units; with 4 left, only 4 / 300 of a second is added.
                var next = Maths.MoveTowards(place, point, truck.auticSpeed * Tick);
                (time, place) = (time + Vector2.Distance(place, next) / truck.auticSpeed, next);
                if (lanes.Exists(lane => lane.Owner.Children.Any(car => Touches(lane, car))))
                {
                    return false;
                }
            }
        }

        return true;

        bool Touches(S20LaneCarMovement lane, SceneObject car)
        {
            const float Entry = S20LaneCarMovement.Entry, Lap = S20LaneCarMovement.Exit - Entry;
            // Says where the car will be after the given time, with cars that pass the exit coming
            // in again at the entry. Were Entry -200 and Exit 2800, a car at 2700 moving on by 200
            // would be 3100 from the entry; less a lap of 3000 that is 100, so -100. Half the
            // canvas width is then taken off to count from the middle, as the truck's place does.
            var x = Entry + Maths.Repeat(car.AnchoredPosition.X - Entry + lane.laneSpeed * time, Lap) - Canvas.Size.X / 2;
            // The distance between centres less half of both sizes is the space between the edges.
            // With widths of 200 and 160, centres 190 apart leave 10, which is below the margin.
            var gap = Vector2.Abs(new Vector2(x, lane.Owner.AnchoredPosition.Y) - place) - (car.Size + truck.Owner.Size) / 2;
            // Both directions must be too close at once; a car alongside in another lane is near
            // in X but not in Y.
            return gap is { X: < Margin, Y: < Margin };
        }
    }

    private void LoadingBay()
    {
        Listen();
        Watch();
        TakeAll("Gem", "LuckObject", "lantern", "CardPickUp");
        Open("Desk");
        Tap("Clipboard");
        Tap("cleat");
        Take("crowbar");
        Use("BayCrowbar", on: "Crate");
        Tap("tarpaulin");
        TakeAll("oil", "scrap-crate", "scrap-cart", "scrap-floor");
        Use("WaybillScraps", on: "Clipboard");
        Close();

        Open("Cage");
        FindAll();
        Take("WinchCogReward");
        Open("Winch");
        Use("WinchCog", on: "Axle");
        Use("WinchOil", on: "rust");
        Tap("Wind");
        Tap("Ring");
        Listen();
        Go("ToHighway");
    }

    private void TollGate()
    {
        Listen();
        TakeAll("Gem", "LuckObject");
        Tap("Hamper");
        Take("jar");
        Tap("Shake");
        Use("EmptyJamJar", on: "swarm");
        Take("jar-full");
        Use("JarOfFireflies", on: "Headlamp");
        Take("coin");
        Open("Booth");
        Tap("Ring");
        Use("TollCoin", on: "Dish");
        Tap("Lift");
        Tap("DriveOn");
    }

    private void Highway()
    {
        foreach (var (level, route) in Routes.Index())
        {
            Solve($"stretch {level + 1} of the highway", player =>
            {
                var truck = player.Find<S20Player>("Car");
                player.Press("Ball");
                // The pointer stays down from Ball through all the corners and the wait for a gap,
                // because the line is one single drag.
                Array.ForEach(route, corner => player.MoveTo(corner, seconds: 0.5f));
                // Asked again and again with the cars where they are at that moment, while the
                // truck still stands.
                player.WaitUntil("there is a gap in the traffic", () => IsClear(truck, player.All<S20LaneCarMovement>()));
                Shoot("the way is drawn");
                // Draws the last bit, from 2340 to 2530, at the height of the last corner. It
                // takes just 0.05 seconds, so the traffic is still much as IsClear found it.
                player.MoveTo((2530, route[^1].Y), seconds: 0.05f);
                player.WaitUntil("the truck is through", () => !player.Sees($"Level{level + 1}"), seconds: 10);
                player.Release();
            });
        }

        RequireEarned(Achievement.PL_NIGHT_DRIVER_II);
        Go("ToMarsh");
    }

    private void Marsh()
    {
        Listen();
        TakeAll("Gem", "LuckObject");
        Tap("Gunner");
        Tap("visor");
        TakeAll("key", "dart-visor", "dart-pillar");
        Open("GloveBox");
        Use("GloveBoxKey", on: "flap");
        Tap("sandwich");
        TakeAll("dart", "sock");
        Use("WoollySock", on: "fog");
        Use("SuckerDarts", on: "Gunner");
        Tap("Honk");
        Solve("the frogs", player =>
        {
            player.Wait(10);
            player.Tap((900, 300));
            player.Wait(0.15f);
            Shoot("the frogs are out");

            // One throw a second, which is an easy pace for a person.
            player.Repeat(
                () =>
                {
                    // Only a living frog whose first child is active is a target. If there is
                    // none, the round does nothing and the next one looks again, without the pause
                    // of a second.
                    if (player.All<S21Zabac>().Find(frog => frog.alive && frog.Owner.Children[0].Active) is { } frog)
                    {
                        player.Tap(player.Middle(frog.Owner.Children[0]));
                        player.Wait(1);
                    }
                },
                until: "the van draws away",
                () => player.Sees("FarVan"),
                seconds: 90);
        });
        RequireEarned(Achievement.PL_CRIME_FIGHTER_II);
        Listen();
    }

    private void TakeAll(params string[] things) => Array.ForEach(things, thing => Take(thing));
}
