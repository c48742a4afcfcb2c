/*
 * Checks how light and blink behaviours change an image's alpha or an object's active flag over
 * time. A test builds a small canvas from a line or two of scene text, moves the stage forward by
 * frames or seconds, and reads the result back by object name. In the theories a row supplies
 * settings and expectation, which the body pours into one shared scene. The stage is disposed when
 * the test ends, so lookups have to happen before that.
 */
namespace Quillfern.Tests;

public class LightTests
{
    /// <summary>The alpha after each half second.</summary>
    [Theory]
    [InlineData("light_control_update: {Light_source: ., intensity: [1, 0], time: [1, .5]}", ".5 0 1 .5")]
    [InlineData("light_control_update: {Light_source: ., intensity: [.3], time: [.2]}", ".3 .3 .3 .3")]
    [InlineData("light_control_update: {Light_source: .}", "1 1 1 1")]
    [InlineData("light_control_by_string: {ChannelStrings: [amp], intensity: [0, 1], time: [1, 1]}", ".5 1 .5 0")]
    [InlineData("light_control_by_string: {ChannelStrings: [Sun], intensity: [0, 1], time: [1, 1]}", "1 1 1 1")]
    [InlineData("LightControl: {lightIntensityGroups: {lightImages: ., lightDuo: [{intensity: 0, time: 1}, {intensity: 1, time: 1}]}}", ".5 1 .5 0")]
    [InlineData("LightControl: {pingPongGroups: {pingPongImages: ., minIntensity: .2, maxIntensity: 1, minTime: 10, maxTime: 99}}", ".6 1 .6 .2")]
    [InlineData("PingPong: {Light_source: ., maxInt: 1, minTime: 1, maxTime: 1}", ".5 1 .5 0")]
    [InlineData("Light_control_PingPong: {Light_source: ., maxInt: 1, minTime: 2, maxTime: 2}", ".1 .2 .3 .4")]
    [InlineData("puzzlepiece_highlight: {start: true, speed: 1}", ".5 1 .5 0")]
    [InlineData("FadeInOutShadow: ", "0 .19 .64 1")]
    public void ALightFollowsItsCourse(string behaviour, string alphas)
    {
        // A row's settings land on an image named Lamp. With intensity [1, 0] and time [1, .5] the
        // alpha falls from 1 to 0 in the first second (.5, 0), climbs back in half a second (1)
        // and is falling again at the last sample (.5). The channel string "amp" is part of the
        // name Lamp and takes effect, while "Sun" is not and leaves the alpha at 1.
        using var stage = Stage.OnCanvas($"- {{name: Lamp, Image: , {behaviour}}}");
        foreach (var alpha in alphas.Split(' ').Select(float.Parse))
        {
            stage.Step(45);
            // The tolerance absorbs frame rounding: an expected .19 accepts about .15 to .23.
            Assert.Equal(alpha, stage.Get<Image>("Lamp").Alpha, 0.04f);
        }
    }

    /// <summary>The least and the most alpha over seven and a half seconds.</summary>
    [Theory]
    [InlineData("use: Flicker, low: .5", "0.5..1.0")]
    [InlineData("use: Flicker, low: .2, high: .6, period: 2", "0.2..0.6")]
    [InlineData("use: Glow, low: .2, high: .6", "0.2..0.6")]
    public void AReadyMadeLightKeepsToItsRange(string light, string range)
    {
        using var stage = Stage.OnCanvas($"- {{name: Lamp, picture: effects.svg#glow, {light}}}");
        // The extremes start the wrong way round, so the first sample replaces both.
        var (least, most) = (float.MaxValue, float.MinValue);
        for (var frame = 0; frame < 450; frame++)
        {
            stage.Step();
            var alpha = stage.Get<Image>("Lamp").Alpha;
            (least, most) = (Math.Min(least, alpha), Math.Max(most, alpha));
        }

        // Rounding to one decimal tests two things at once: the alpha stays within the range, and
        // it also comes close to both ends. A row without high expects 1.0 as its upper end.
        Assert.Equal(range, FormattableString.Invariant($"{least:0.0}..{most:0.0}"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void OneSwitchingLightIsOnAndAnotherEachTimeIfThereIsOne(int count)
    {
        var names = Enumerable.Range(0, count).Select(index => $"L{index}").ToList();
        var list = string.Join(", ", names);
        using var stage = Stage.OnCanvas($"- {{name: Row, SwitchingLight: {{myLight: [{list}]}}, children: [{{each: [{list}], name: $it}}]}}");

        for (var round = 0; round < 20; round++)
        {
            // SingleOrDefault throws when two lights are on, so this also proves that at most one
            // is lit, even before the first call.
            var before = names.SingleOrDefault(name => stage[name].Active);
            stage.Get<SwitchingLight>("Row").RandomLight();
            var after = names.SingleOrDefault(name => stage[name].Active);
            // With one light, before and after must both be L0 from the first round on, so the row
            // has to light one by itself at the start. With none, both are null.
            Assert.Equal((count > 0, count > 1), (after is not null, after != before));
        }
    }

    /// <summary>Whether the sign is lit in the middle of each second.</summary>
    [Theory]
    [InlineData("Random_ObjectActivate: {objectToActivate: Sign, minCiklus: 2, maxCiklus: 2, minFlash: 3, maxFlash: 3, minDuration: 2, maxDuration: 2}", "..###.##..")]
    [InlineData("random_activateOBJ: {MyObjects: Sign, isActivatedByDefault: true, HoldTime: 1, MinimumTime: 3, MaximumTime: 3}", ".###.###.#")]
    [InlineData("ListTurnOnOffAnim: {myGO: [Sign, Other], delay: 1, interval: 2}", "#...#...#.")]
    public void ASignBlinksInItsPattern(string behaviour, string pattern)
    {
        using var stage = Stage.OnCanvas($"- {{{behaviour}, children: [{{name: Sign}}, {{name: Other}}]}}");
        // Half a second of lead puts the samples mid-second, away from the moments of switching.
        // HoldTime 1 with a 3 second range, for example, reads as one dot and three hashes,
        // repeated.
        stage.Run(0.5f);
        foreach (var mark in pattern)
        {
            Assert.Equal(mark == '#', stage["Sign"].Active);
            stage.Run(1);
        }
    }

    [Fact]
    public void AwaitedLoopsEndWithTheirObjects()
    {
        using var stage = Stage.OnCanvas("- {name: Street, Image: , MoveZgrade: , Random_ObjectActivate: }\n- name: Sign");
        var blinking = stage.Get<Random_ObjectActivate>("Street").ActivateObjectRandomDuration(stage["Sign"]);
        // Waiting for the first change proves that the loop is running; otherwise its end below
        // would mean nothing.
        Assert.True(stage.RunUntil(() => !stage["Sign"].Active));
        var picture = stage.Get<Image>("Street");
        Assert.True(stage.RunUntil(() => picture.Alpha < 0.1f));

        stage["Street"].Destroy();
        stage.Run(10);

        // The loop must return normally: a faulted or cancelled task fails here.
        Assert.True(blinking.IsCompletedSuccessfully);
        // The picture was below 0.1 when its object was destroyed. A fade still running could have
        // carried it well past 0.2 during the ten seconds.
        Assert.InRange(picture.Alpha, 0, 0.2f);
    }

    [Fact]
    public void AShadowThatIsTurnedOffWhileFadingInStillGoes()
    {
        using var stage = Stage.OnCanvas("- {name: Shadow, Image: , FadeInOutShadow: }");
        // This lies between the samples of .19 and .64 in the FadeInOutShadow row above, so the
        // fade-in is still under way.
        stage.Run(1.2f);

        stage.Get<FadeInOutShadow>("Shadow").TurnOffShadow();

        Assert.True(stage.RunUntil(() => !stage["Shadow"].Active, 1));
    }
}
