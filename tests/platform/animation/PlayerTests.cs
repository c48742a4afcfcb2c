/*
 * Tests the two behaviours that play without states: ClipPlayer, driven from code, and Timeline,
 * driven from content.
 */
namespace Quillfern.Tests;

public class PlayerTests
{
    [Fact]
    public void AClipPlaysBothWaysAndMeetsItsEventsInOrder()
    {
        using var stage = Stage.OnCanvas("- {name: Thing, ClipPlayer: }");
        var (player, notes, value) = (stage.Get<ClipPlayer>("Thing"), new List<string>(), -1f);
        // The events are added late one first, so playing them in order shows that they go by
        // time.
        var state = player.Add(new AnimationClip("zoom")
            .Animate(Curve.Linear(0, 0, 0.5f, 10), now => value = now)
            .At(0.49f, () => notes.Add("late"))
            .At(0.01f, () => notes.Add("early")));

        player.Play("zoom");
        stage.Run(1);
        Assert.Equal((10, false), (value, player.IsPlaying));

        (state.Time, state.Speed) = (state.Length, -1);
        // Starting at the end with speed -1 runs the clip backwards, so the late event comes first
        // and the value returns to 0.
        player.Play("zoom");
        stage.Run(1);
        Assert.Equal(0, value);

        state.Speed = 1;
        player.Play("zoom");
        stage.Step(frameTime: 0.05f);
        // One frame of 0.05 seconds is a tenth of the clip, and already past the early event at
        // 0.01.
        Assert.Equal(1, value, 0.01f);
        Assert.Equal(["early", "late", "late", "early", "early"], notes);
    }

    [Theory]
    [InlineData("None", 1, 1)]
    [InlineData("Hold", 1, 0)]
    [InlineData("Loop", 2, 0)]
    public void ATimelineEndsByItsMode(string mode, int ends, int stops)
    {
        using var stage = Stage.OnCanvas($"- {{name: Film, Journal: , Timeline: {{mode: {mode}, tracks: {{x: {{1: 5}}}}, events: {{end: Note(end)}}}}}}");
        var (timeline, stopped) = (stage.Get<Timeline>("Film"), 0);
        timeline.Stopped += () => stopped++;

        timeline.Pause();
        // Paused time must not count, or the loop would report more than the two ends that fit
        // into 2.5 seconds.
        stage.Run(5);
        timeline.Play();
        stage.Run(2.5f);

        Assert.Equal((1, ends, stops), (timeline.Duration, stage.Get<Journal>("Film").Notes.Count, stopped));
    }
}
