/*
 * Checks general helpers: fading an image, waiting for an animation clip, shuffling and searching
 * a graph. The timed tests start a fade or a wait, run the stage to just before and just after the
 * expected end, and look at the outcome on both sides. Shuffle and graph need no scene, and the
 * graph test needs no stage at all.
 */
namespace Quillfern.Tests;

public sealed class HelperTests
{
    [Fact]
    public void AFadeRunsWhilePausedAndEndsExactlyOnItsTarget()
    {
        using var game = Stage.OnCanvas("- {name: Veil, size: [9, 9], active: false, Image: {color: '#0000'}}");
        var (veil, calls) = (game.Get<Image>("Veil"), 0);
        Time.Scale = 0;
        // After 0.25 of 0.505 seconds the alpha is 0.8 * 0.25 / 0.505, about 0.4. The odd duration
        // makes it likely that the last frame overshoots, so the exact 0.8 below depends on
        // clamping.
        veil.FadeAlphaWithCallback(0.8f, 0.505f, () => calls++);
        game.Run(0.25f);
        Assert.Equal(0.4f, veil.Alpha, 0.04f);
        game.Run(1);
        Assert.Equal((0.8f, 1), (veil.Alpha, calls));

        // A duration of zero finishes within the call: alpha and callback are checked without
        // another frame.
        veil.FadeAlphaWithCallback(0, 0, () => calls++);
        Assert.Equal((0f, 2), (veil.Alpha, calls));
    }

    [Fact]
    public void AWaitForAClipHoldsWhileTheGameIsPaused()
    {
        using var game = Stage.OnCanvas("- {name: Lid, Animator: {states: {idle: , open: {length: 1}}}}");
        var lid = game.Get<Animator>("Lid");
        var wait = Awaiter.WaitForMyClip(lid, new AnimationClip("open"));
        // Time spent in idle must not count towards the clip's one second.
        game.Run(2);
        lid.SetTrigger("open");
        game.Run(0.5f);
        Time.Scale = 0;
        game.Run(3);
        Time.Scale = 1;
        // The clip has now played 0.5 + 0.4 seconds, as the three paused ones do not count. The
        // next 0.2 take it past its end.
        game.Run(0.4f);
        Assert.False(wait.IsCompleted);
        game.Run(0.2f);
        Assert.True(wait.IsCompleted);

        wait = Awaiter.WaitForMyClip(lid, new AnimationClip("never"));
        // A clip that never plays would keep its caller waiting forever, so losing the animator
        // must end the wait too.
        lid.Owner.Destroy();
        game.Step(3);
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void AWaitForAClipEndsWithTheClipAtTheAnimatorsSpeed()
    {
        using var game = Stage.OnCanvas("- {name: Lid, Animator: {states: {idle: , open: {length: 1}}}}");
        var lid = game.Get<Animator>("Lid");
        // At double speed the clip lasts half a second, between the checks at 0.4 and 0.6.
        lid.Speed = 2;
        var wait = Awaiter.WaitForMyClip(lid, new AnimationClip("open"));
        lid.SetTrigger("open");
        game.Run(0.4f);
        Assert.False(wait.IsCompleted);
        game.Run(0.2f);
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void AShuffleReachesEveryOrder()
    {
        using var game = Stage.Prepare();
        var orders = Enumerable.Range(0, 600).Select(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            letters.Shuffle();
            return new string(letters);
        }).CountBy(order => order).ToList();
        Assert.Equal(6, orders.Count);
        // Six orders share 600 shuffles, about 100 each. The standard deviation is roughly 9, so a
        // fair shuffle seldom strays by 30.
        Assert.All(orders, order => Assert.InRange(order.Value, 70, 130));
    }

    [Fact]
    public void SearchesBreakTiesByTheOrderOfTheEdgesAndFailInTheirOwnWays()
    {
        // Two equally short ways lead from 1 to 4: the default search takes the edge added first,
        // depth-first the later one. Node 5 has no edges, so even the path to itself is empty,
        // while 1 to 1 gives [1].
        var graph = new Graph<int>();
        Array.ForEach([1, 2, 3, 4, 5], graph.Add);
        Array.ForEach<Edge<int>>([new(1, 2), new(1, 3), new(2, 4), new(3, 4)], graph.Add);

        Assert.Equal([1, 2, 4], graph.PathFind(1, 4));
        Assert.Equal([1, 3, 4], graph.PathFind(1, 4, PathFindAlgorithm.DepthFirst));
        Assert.Equal([1], graph.PathFind(1, 1));
        Assert.Empty(graph.PathFind(1, 5));
        Assert.Empty(graph.PathFind(5, 5));
        // The direct call throws where PathFind returns an empty path; an unknown node makes
        // PathFind throw as well.
        Assert.Throws<PathFindException<int>>(() => graph.PathFindDFS(1, 5));
        Assert.Throws<ElementNotFoundException<int>>(() => graph.PathFind(1, 6));
        // Edges have no direction, so 2 to 1 repeats 1 to 2.
        Assert.Equal("Connection: 2 <=> 1 already exists", Assert.ThrowsAny<Exception>(() => graph.Add(new Edge<int>(2, 1))).Message);
    }
}
