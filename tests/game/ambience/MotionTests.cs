/*
 * Checks behaviours that move objects: constraints to a leader, a path, a sliding panel, objects
 * sent home, a shake and a falling marble. The tests describe a scene as text, let stage time
 * pass, and compare positions, angles and active flags. Taps and direct calls start the motions
 * that need a trigger. Time.Scale is shared static state, which the panel test sets to 0 and back
 * to 1 to tell paused time from running time.
 */
namespace Quillfern.Tests;

public class MotionTests
{
    /// <summary>The leader starts at (100, 0) and the follower at (200, 50); the leader then jumps to (300, 100) and turns a quarter.</summary>
    [Theory]
    [InlineData("FollowTarget: {Target: Leader}", 300, 100, 0)]
    [InlineData("FollowTargetwOffset: {Target: Leader, offsetX: .5}", 150, 100, 0)]
    [InlineData("follow_obj: {objLocation: Leader}", 300, 100, 0)]
    [InlineData("ParentConstraint: {_parent: Leader, inheritPosition: true, inheritRotation: true}", 250, 200, 90)]
    [InlineData("ParentConstraint: {_parent: Leader, inheritPosition: true, updateMethod: Never}", 200, 50, 0)]
    [InlineData("PositionConstraint: {targetTransform: Leader, X: true}", 300, 50, 0)]
    [InlineData("PositionConstraint: {targetTransform: Leader, X: true, Y: true, startOffset: true, updateMethod: 1}", 400, 150, 0)]
    [InlineData("PositionConstraint: {targetTransform: Leader, X: true, Y: true, localOffset: true, offset: [40, 0]}", 300, 140, 0)]
    [InlineData("RotationConstraint: {targetTransform: Leader, Z: true, offset: [0, 0, 10]}", 200, 50, 100)]
    [InlineData("RotationConstraint: {targetTransform: Leader, X: true, Y: true, Z: true, offset: [0, 0, 10]}", 200, 50, 100)]
    [InlineData("RotationConstraint: {targetTransform: Leader, Lerp: true, Damp: 20}", 200, 50, 90)]
    public void AFollowerKeepsItsRelation(string behaviour, float x, float y, float angle)
    {
        // The start offset from leader to follower is (100, 50). ParentConstraint turns it by 90
        // degrees to (-50, 100) and adds (300, 100), which gives (250, 200). PositionConstraint
        // with startOffset adds it unturned for (400, 150), while localOffset turns [40, 0] into
        // (0, 40) for (300, 140). In the FollowTargetwOffset row, x ends at half the leader's 300.
        using var stage = Stage.OnCanvas($"- {{name: Leader, at: [100, 0]}}\n- {{name: Follower, at: [200, 50], {behaviour}}}");

        (stage["Leader"].AnchoredPosition, stage["Leader"].LocalAngle) = (new(300, 100), 90);
        stage.Run(1);

        Assert.InRange(Vector2.Distance(new(x, y), stage["Follower"].AnchoredPosition), 0, 0.1f);
        // DeltaAngle compares around the circle, so 359.95 and 0 count as close.
        Assert.InRange(Maths.DeltaAngle(angle, stage["Follower"].LocalAngle), -0.1f, 0.1f);
    }

    [Theory]
    [InlineData(true, "0 1 2")]
    [InlineData(false, "0 1 0 1 0")]
    public void APathEndsAtItsLastNodeOrTurnsBackBeforeIt(bool stops, string visits)
    {
        // The mover starts 500 units off the line, so node 0 is not counted until it gets there.
        using var stage = Stage.OnCanvas($$"""
            - ObjFollowPath: {Object: Mover, MoveSpeed: 1, StopAtEnd: {{stops}}}
              children: [{each: [0, 500, 1000], at: [$it, 0], pathNode: }, {name: Mover, at: [0, 500]}]
            """);
        var visited = new List<int>();

        // The condition serves as a probe that records visits and returns false, so the run lasts
        // the full 5.2 seconds, which the turning path fills with five visits.
        stage.RunUntil(seconds: 5.2f, condition: () =>
        {
            var node = (int)MathF.Round(stage["Mover"].AnchoredPosition.X / 500);
            // A node counts within 20 units, and again only after another one. At x = 985 the
            // rounded index is 2 and the distance 15, so node 2 is recorded. The default of -1
            // lets node 0 be the first entry.
            if (Vector2.Distance(stage["Mover"].AnchoredPosition, new(node * 500, 0)) < 20 && node != visited.LastOrDefault(-1))
            {
                visited.Add(node);
            }

            return false;
        });

        Assert.Equal(visits, string.Join(' ', visited));
    }

    [Fact]
    public void APanelSlidesInDuringAPauseButIsHeldUntilThePauseEnds()
    {
        using var stage = Stage.OnCanvas("""
            - {name: Toast, PopInAnchorPosition: {target: [0, 200], goBack: true, holdOnTime: 1, onFinishPopInEvent: Hide}}
            """);

        Time.Scale = 0;
        stage.Get<PopInAnchorPosition>("Toast").PopIn();
        // Five seconds exceed the slide and the one second hold together, so a hold that ran on
        // unscaled time would have ended by now.
        stage.Run(5);
        Assert.Equal((200, true), (stage["Toast"].AnchoredPosition.Y, stage["Toast"].Active));

        Time.Scale = 1;
        // One second of hold leaves 0.9 for sliding back and hiding.
        stage.Run(1.9f);
        Assert.Equal((0, false), (stage["Toast"].AnchoredPosition.Y, stage["Toast"].Active));
    }

    [Fact]
    public void ThePrizeComesWhenTheLastObjectIsHome()
    {
        using var stage = Stage.OnCanvas("""
            - {name: Board, Controler: {HOobjects: [A, B], HOprice: Prize}}
            - {name: Prize, active: false}
            - {each: [A, B], name: "${it}Home", at: [600, "${index * 300}"]}
            - {each: [A, B], name: $it, at: [0, "${index * 300}"], Image: , MoveObjectToAnotherPosition: {startPosition: "${it}Home", myControler: Board}}
            """);

        stage.Tap("A");
        stage.Run(1);
        // A at home takes the place of its marker, which is turned off, and the prize still waits
        // for B.
        Assert.Equal((stage["AHome"].Position, false, false), (stage["A"].Position, stage["AHome"].Active, stage["Prize"].Active));

        stage.Tap("B");
        stage.Run(1);
        // Once the last object is home, the controller puts away A as well as showing the prize.
        Assert.Equal((false, true), (stage["A"].Active, stage["Prize"].Active));
    }

    [Fact]
    public void AShakeEndsWhereItBeganHoweverOftenItIsClicked()
    {
        using var stage = Stage.OnCanvas("- {name: Box, at: [50, 50], Image: , Button: , ShakeOnClick: }");

        stage.Tap("Box");
        // The second tap comes while the box is displaced. A shake that took that place as its
        // origin would end beside (50, 50).
        stage.Tap("Box");
        Assert.NotEqual(new(50, 50), stage["Box"].AnchoredPosition);
        stage.Run(0.5f);
        Assert.Equal(new(50, 50, 0), stage["Box"].LocalPosition);
    }

    [Fact]
    public void AMarbleThatDropsIntoItsHoleFadesAway()
    {
        using var stage = Stage.OnCanvas("""
            - {name: Hole, at: [0, -200], BoxCollider: , collision_script: {ball: Marble, fadeSpeed: 2}}
            - {name: Marble, Image: , Body: , CircleCollider: }
            """);

        Assert.True(stage.RunUntil(() => stage.Get<Image>("Marble").Alpha < 0.5f, 2));
        // Half the alpha at a fade speed of 2 per second takes 0.25 seconds, just inside the
        // limit.
        Assert.True(stage.RunUntil(() => !stage["Marble"].Active, 0.3f));
    }
}
