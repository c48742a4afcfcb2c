/*
 * Checks that bodies, colliders and contact events agree with the positions of scene objects.
 * Tests place objects in canvas units, run the game for seconds or frames, then compare positions
 * and the events a Witness recorded. Physics works in units of 144 canvas units, so velocities and
 * world positions are in the larger unit and AnchoredPosition is in the smaller. Floor and Ball
 * build the usual pair: the floor's top lies at 50 and a ball has radius 50, so it rests at 100.
 */
namespace Quillfern.Tests;

public sealed class PhysicsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the pile test swaps in a second game, which Dispose then cleans up.
    /// </summary>
    private BareGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("box", 50)]
    [InlineData("edge", 0)]
    [InlineData("cup", -100)]
    public void ABallComesToRestOnAShapeAndBothHearOfItOnce(string shape, float surface)
    {
        var floor = game.Place("Floor", width: 1000);
        // The cast gives the switch a common type, as a discard supplies none. The cup is concave:
        // the ball must sink between its walls to the bottom at -100 and rest at -50, not lie
        // across the rim.
        _ = shape switch
        {
            "box" => floor.Add<BoxCollider>(),
            "edge" => floor.Add<EdgeCollider>(edge => edge.Points = [new(-500, 0), new(0, 0), new(500, 0)]),
            _ => (Collider)floor.Add<PolygonCollider>(cup => cup.Points =
                [new(-200, 100), new(-100, 100), new(-100, -100), new(100, -100), new(100, 100), new(200, 100), new(200, -200), new(-200, -200)]),
        };
        var (ball, onFloor) = (Ball(0, 400), floor.Add<Witness>());
        game.Run(3);

        Assert.Equal(surface + 50, ball.Owner.AnchoredPosition.Y, 3f);
        Assert.Equal(["hit Ball"], onFloor.Seen);
        Assert.Equal(["hit Floor"], Seen(ball));
        // For the box the ball falls 300 units, or 2.08 physics units, and lands at about 6.4; the
        // cup's longer fall gives about 7.8. The two sides see the same speed with opposite signs.
        Assert.InRange(onFloor.Impact.Y, -8.5f, -6);
        Assert.Equal(-onFloor.Impact, ball.Require<Witness>().Impact);
    }

    [Fact]
    public void GravityScaleVelocityAndBouncinessShapeTheFlight()
    {
        var (heavy, drifting, bouncing) = (Ball(-600, 0), Ball(0, 0), Ball(900, 300));
        heavy.GravityScale = 2;
        (drifting.GravityScale, drifting.Velocity, drifting.AngularVelocity) = (0, new(1, 0), 90);
        game.Place("Floor", 900, -100).Add<BoxCollider>(box => box.Bounciness = 0.8f);
        game.Run(1);

        // Twice 9.8 after one second.
        Assert.Equal(-19.6f, heavy.Velocity.Y, 0.5f);
        Assert.Equal(144, drifting.Owner.AnchoredPosition.X, 4f);
        Assert.Equal(88, drifting.Owner.Angle, 3f);
        // The ball lands after about 0.65 s at 6.4, leaves at 0.8 of that, and is still rising at
        // about 1.7 when the second ends.
        Assert.True(bouncing.Velocity.Y > 0);
    }

    [Fact]
    public void AFloorThatCodeMovesScalesOrHidesTakesItsLoadAlong()
    {
        var (floor, ball) = (Floor(), Ball(0, 100));
        game.Run(3);
        // 90 steps of 2 lift the floor by 180 and the ball from 100 to 280. Scaling by 1.4 then
        // raises the top from 50 to 70 above the floor's centre, hence 300.
        for (var i = 0; i < 90; i++)
        {
            floor.AnchoredPosition += new Vector2(0, 2);
            game.Step();
        }

        game.Run(0.5f);
        Assert.Equal(280, ball.Owner.AnchoredPosition.Y, 3f);
        floor.LocalScale = new Vector3(1, 1.4f, 1);
        game.Run(0.5f);
        Assert.Equal(300, ball.Owner.AnchoredPosition.Y, 3f);
        floor.Hide();
        game.Run(1);
        Assert.True(ball.Owner.AnchoredPosition.Y < 0);
        // One hit and one leave: neither the lift nor the rescaling may break the contact and
        // report it again.
        Assert.Equal(["hit Floor", "left Floor"], Seen(ball));
    }

    [Fact]
    public void ABodyRidesOnWhatItIsReparentedToWithoutLosingTouch()
    {
        var (floor, ball) = (Floor(), Ball(0, 100));
        game.Run(1);
        ball.Owner.SetParent(floor);
        for (var i = 0; i < 90; i++)
        {
            floor.AnchoredPosition += new Vector2(5, -3);
            game.Step();
        }

        // AnchoredPosition is now relative to the floor, so it must stay near (0, 100) although
        // the floor has travelled 450 across and 270 down.
        Assert.InRange(Vector2.Distance(new(0, 100), ball.Owner.AnchoredPosition), 0, 3);
        Assert.Equal(["hit Floor"], Seen(ball));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKinematicBodyShovesWithTheCollidersBelowIt(bool byMovePosition)
    {
        var pusher = game.Place("Pusher", -400).Add<Body>(body => body.Kind = BodyKind.Kinematic);
        game.Place("Blade", 100, parent: pusher.Owner).Add<BoxCollider>();
        var ball = Ball(0, 0);
        ball.GravityScale = 0;
        // The collider sits on a child 100 ahead of the body. Both ways of moving, through the
        // body or by setting the object's position, must give the ball speed and not just displace
        // it.
        for (var x = -400; x <= 0; x += 20)
        {
            var place = new Vector2(x / 144f, 0);
            if (byMovePosition)
            {
                pusher.MovePosition(place);
            }
            else
            {
                pusher.Owner.Position = place.WithZ(0);
            }

            game.Step(2);
        }

        game.Run(0.2f);
        Assert.Equal(0, pusher.Owner.AnchoredPosition.X, 0.1f);
        Assert.True(ball.Velocity.X > 3);
        Assert.Contains("hit Blade", Seen(ball));
    }

    [Theory]
    [InlineData(BodyKind.Dynamic)]
    [InlineData(BodyKind.Kinematic)]
    public void ATriggerStopsNothingAndReportsToBothSides(BodyKind kind)
    {
        var zone = game.Place("Zone");
        zone.Add<BoxCollider>(box => box.IsTrigger = true);
        var inZone = zone.Add<Witness>();
        // The wall starts at x = 40 and the ball's edge passes at 30, so a ball that keeps its
        // course reports nothing but the zone.
        game.Place("Wall", 90).Add<BoxCollider>();
        var ball = Ball(-20, 300);
        (ball.Kind, ball.GravityScale, ball.Velocity) = (kind, 0, new(0, -5));
        game.Run(1);

        Assert.Equal(["in Ball", "out Ball"], inZone.Seen);
        Assert.Equal(["in Zone", "out Zone"], Seen(ball));
        // Ball and zone overlap along 200 units, about 1.39 physics units, which takes 0.28 s at
        // speed 5.
        Assert.InRange(inZone.Stays, 11, 15);
    }

    [Fact]
    public void IgnoredPairsAndLayersPassThroughEachOther()
    {
        var floor = Floor().Require<Collider>();
        var (byPair, byLayer, forgiven) = (Ball(-200, 100), Ball(0, 100), Ball(200, 100));
        game.Run(1);
        // The balls already rest on the floor, so ignoring must also end a contact that exists.
        // The third pair is ignored and restored before the next step and must hold.
        Physics.IgnoreCollision(byPair.Require<Collider>(), floor);
        Physics.IgnoreCollision(forgiven.Require<Collider>(), floor);
        Physics.IgnoreCollision(floor, forgiven.Require<Collider>(), false);
        byLayer.Owner.PhysicsLayer = 8;
        Physics.IgnoreLayers(8, 0);
        game.Run(1);

        Assert.Equal([true, true, false], new[] { byPair, byLayer, forgiven }.Select(ball => ball.Owner.AnchoredPosition.Y < -100));
    }

    [Fact]
    public void ABodyCanBePausedPutBackAndDestroyedAndThenNothingIsSimulated()
    {
        Floor();
        var ball = Ball(0, 600);
        game.Run(0.3f);
        ball.Simulated = false;
        var held = ball.Owner.Position;
        game.Run(0.3f);
        Assert.Equal(held, ball.Owner.Position);

        // Position and Simulated change while the object is hidden. Showing it must start from the
        // new place at rest, without the speed from the earlier fall.
        ball.Owner.Hide();
        (ball.Simulated, ball.Owner.AnchoredPosition) = (true, new(300, 100));
        ball.Owner.Show();
        Assert.Equal(default, ball.Velocity);
        game.Run(1);
        Assert.InRange(Vector2.Distance(new(300, 100), ball.Owner.AnchoredPosition), 0, 3);

        ball.Owner.Destroy();
        game.Run(0.1f);
        // The floor's collider alone does not keep the simulation running; a new body must start
        // it again.
        Assert.False(Physics.IsSimulating);
        var next = Ball(0, 100);
        game.Run(1);
        Assert.Equal(["hit Floor"], Seen(next));
    }

    [Fact]
    public void APointQuerySeesAColliderWhereItIsNow()
    {
        // The plank is centred at x = 1 and reaches about 2.08 to either side, so (3, 0) is inside
        // until it is turned upright. No step runs between change and query, so the query itself
        // must pick up the new pose.
        var plank = game.Place("Plank", 144, width: 600, height: 20).Add<BoxCollider>();
        Assert.Same(plank, Physics.OverlapPoint(new(3, 0)));
        plank.Owner.Angle = 90;
        Assert.Null(Physics.OverlapPoint(new(3, 0)));
        Assert.Same(plank, Physics.OverlapPoint(new(1, 2)));
        plank.Owner.LocalScale = Vector3.Zero;
        Assert.Empty(Physics.OverlapPointAll(new(1, 2)));
    }

    [Fact]
    public void APileFallsTheSameWayEveryTime()
    {
        var first = Pile();
        game.Dispose();
        game = new BareGame();
        // Compared without tolerance. This needs Chance to repeat its sequence in the new game as
        // well as a deterministic simulation.
        Assert.Equal(first, Pile());

        List<Vector3> Pile()
        {
            Floor();
            // Heights are 110 apart and balls 100 across, so none overlap at the start.
            var balls = Enumerable.Range(1, 12).Select(i => Ball(Chance.Range(-60f, 60f), i * 110)).ToList();
            game.Run(3);
            return balls.ConvertAll(ball => ball.Owner.Position);
        }
    }

    private static List<string> Seen(Body ball) => ball.Require<Witness>().Seen;

    private SceneObject Floor() => game.Place("Floor", width: 1000).Add<BoxCollider>().Owner;

    private Body Ball(float x, float y)
    {
        var ball = game.Place("Ball", x, y);
        ball.Add<CircleCollider>();
        ball.Add<Witness>();
        return ball.Add<Body>();
    }

    /// <summary>
    /// Enter and exit events are listed in order, so a repeated contact shows up as an extra entry.
    /// Stays are counted apart to keep that list exact.
    /// </summary>
    private sealed class Witness : Behaviour, IContactEnterHandler, IContactExitHandler, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
    {
        public List<string> Seen { get; } = [];

        public Vector2 Impact { get; private set; }

        public int Stays { get; private set; }

        public void OnContactEnter(Contact contact)
        {
            Impact = contact.RelativeVelocity;
            Seen.Add($"hit {contact.Other.Owner}");
        }

        public void OnContactExit(Contact contact) => Seen.Add($"left {contact.Other.Owner}");

        public void OnTriggerEnter(Collider other) => Seen.Add($"in {other.Owner}");

        public void OnTriggerStay(Collider other) => Stays++;

        public void OnTriggerExit(Collider other) => Seen.Add($"out {other.Owner}");
    }
}
