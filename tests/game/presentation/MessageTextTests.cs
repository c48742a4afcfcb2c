/*
 * Tests the message bar: how fast a text is typed, how long it stays, and which text wins when
 * several want the bar. Texts shown directly, lines waiting in turn, remarks from close-ups and
 * story texts all end up in the same bar, which OnBar reads as typed so far. Each test gets its
 * own stage from xUnit, so no text is left over from another. Most checks sit just before and
 * after a worked-out moment, so a change to the typing speed or holding time moves them.
 */
namespace Quillfern.Tests.Presentation;

public sealed class MessageTextTests : IDisposable
{
    /// <summary>
    /// Nine times ten characters, the last a space: three seconds of typing at thirty a second.
    /// </summary>
    private static readonly string Ninety = string.Concat(Enumerable.Repeat("tick tock ", 9));

    private readonly Stage stage = PlayStage.Enter("""
        - name: Lines
          use: Flag
          id: 105701
          state: 0
          PlayInfoText: {helpText: One}
          PlayMultipleLines: {disableInTheEnd: true, lines: [{text: One, duration: 2}, {text: Two, duration: 2}]}
          active: false
        - {name: Story, use: Flag, id: 105702, active: false, OnLoadInfoText: {StoryText: [One, Two], textStayVisible: 3}}
        - {name: Box, use: HotSpot, id: 105703, area: [1000, 500, 300, 300]}
        - use: CloseUp
          of: Box
          until: Lid
          children: [{name: Lid, use: Action, id: 105704, area: [600, 300, 400, 400], says: dressing_wardrobe_open}]
        - {name: One, Label: {text: The first line}}
        - {name: Two, Label: {text: The second line}}
        - {name: Unstarted, active: false, Label: {}, setLok: {key: dressing_wardrobe_open}}
        - {name: Wordless, Label: {}}
        """);

    private static string OnBar => MenuBar.mb.hbText.Typed();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void ATextIsTypedAtThirtyASecondHeldAndTakenAway()
    {
        PlayText.Show(Ninety);
        stage.Run(1);
        Assert.InRange(OnBar.Length, 30, 31);
        // At 5.9 seconds the text is whole and the bar still opaque; at 7.1 it has gone.
        stage.Run(4.9f);
        Assert.Equal((Ninety, 1), (OnBar, MenuBar.mb.hintBar.Require<CanvasGroup>().Alpha));
        stage.Run(1.2f);
        Assert.False(MenuBar.mb.hintBar.Active);

        PlayText.Show(Ninety);
        stage.Run(1);
        // FinishAll hurries the typing instead of completing it: a tenth of a second later there
        // are 40 to 44 characters, where the usual pace would give about 33.
        MenuBar.mb.hintBar.Require<TypewriterEffect>().FinishAll();
        stage.Run(0.1f);
        Assert.InRange(OnBar.Length, 40, 44);
    }

    /// <summary>What is taken in the frame that turned it on says its words all the same, and a line with no words never opens the bar.</summary>
    [Fact]
    public void ALineSaysItsWordsEvenBeforeItsObjectHasStarted()
    {
        MenuBar.mb.PlayText(stage.Get<Label>("Wordless"), 3);
        stage.Run(0.1f);
        Assert.False(MenuBar.mb.hintBar.Active);

        // The label is empty and its object inactive, so the words can only come from the key in
        // its setLok.
        MenuBar.mb.PlayText(stage.Get<Label>("Unstarted"), 3);
        stage.Run(0.1f);
        Assert.Equal(Vars.read_lok("dressing_wardrobe_open"), OnBar);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5.5)]
    public void ALaterTextKeepsTheBarForItsOwnTime(float after)
    {
        // The first text would leave the bar between 5.9 and 7.1 seconds, which in both cases
        // falls within the second's 8. Its end must not take the second away.
        PlayText.Show(Ninety);
        stage.Run(after);
        MenuBar.mb.PlayText(stage.Get<Label>("Two"), 8);
        stage.Run(7.5f);
        Assert.Equal("The second line", OnBar);
        stage.Run(2);
        Assert.False(MenuBar.mb.hintBar.Active);
    }

    /// <summary>A close-up's last step says something; the close-up closes by itself and is gone long before the words are typed.</summary>
    [Fact]
    public void ARemarkOutlivesTheCloseUpThatItCameFrom()
    {
        var (said, bar) = (Vars.read_lok("dressing_wardrobe_open"), MenuBar.mb.hintBar.Require<CanvasGroup>());
        Settings.SetInt(InAppGems.ClickNoticeKey, 1);
        stage.Tap("Box");
        stage.Run(1);
        stage.Tap("Lid");
        // Noted at the tap, because waiting for the close-up to go uses up an unknown part of the
        // remark's time.
        var tapped = Time.Now;
        Assert.True(stage.RunUntil(() => Scenes.Find("BoxView") == null, seconds: 2));

        // Typed over six tenths of its four seconds, then held to its end.
        foreach (var since in new[] { 2.5, 3.9 })
        {
            // Typing takes 0.6 × 4 = 2.4 seconds, so 2.5 is just after the last letter and 3.9
            // just before the end.
            stage.RunUntil(() => Time.Now - tapped >= since);
            Assert.Equal((said, 0.75f), (OnBar, bar.Alpha));
        }

        stage.Run(1);
        Assert.False(MenuBar.mb.hintBar.Active);
    }

    /// <summary>A long line is held until it could have been read once whole, at fifteen characters a second; a short one keeps its time.</summary>
    [Theory]
    [InlineData(false, 5, 4)]
    [InlineData(true, 5, 4)]
    [InlineData(false, 90, 6)]
    [InlineData(true, 90, 8.4)]
    public void ALongTextStaysUntilItCanBeRead(bool typed, int length, float stays)
    {
        var text = string.Concat(Enumerable.Repeat("tick tock ", 9))[..length];
        // Ninety characters at fifteen a second take 6 seconds to read. Typed, they first need 0.6
        // × 4 = 2.4 seconds to appear, which makes 8.4. Five characters need so little that the 4
        // seconds asked for stand.
        Assert.Equal(stays, PlayText.ShowFor(text, 4, typed: typed), 3);
        stage.Run(stays - 0.2f);
        Assert.Equal((text, 0.75f), (OnBar, MenuBar.mb.hintBar.Require<CanvasGroup>().Alpha));
        stage.Run(1.5f);
        Assert.False(MenuBar.mb.hintBar.Active);
    }

    [Fact]
    public void ATypedTextShowsAWordAtOnceAndTagsTakeNoReadingTime()
    {
        PlayText.ShowFor("The first line", 4, typed: true);
        // One frame is enough for the first letter, so the bar never opens blank.
        stage.Step();
        Assert.Equal("T", OnBar);
        Assert.Equal(PlayText.TimeToRead("abc", 0, false), PlayText.TimeToRead("<color=red>abc</color>", 0, false));
    }

    /// <summary>What follows by itself, or comes in the same frame, waits until the words before it have had their time.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALineInTurnWaitsForTheOneBefore(bool sameFrame)
    {
        PlayText.ShowFor(Ninety, 4, typed: true);
        if (sameFrame)
        {
            PlayText.ShowFor("The second line", 4, typed: true);
        }
        else
        {
            MenuBar.mb.PlayInTurn("The second line", 4);
        }

        // The first text has 2.4 seconds of typing and 6 of reading, so it is whole at 8.2 and
        // replaced by 8.7. The second is typed in another 2.4 and is whole at 11.7.
        stage.Run(8.2f);
        Assert.Equal(Ninety, OnBar);
        stage.Run(0.5f);
        Assert.StartsWith("T", OnBar);
        stage.Run(3);
        Assert.Equal("The second line", OnBar);
    }

    [Fact]
    public void TheStorysLinesGoBeforeAnAside()
    {
        PlayText.ShowFor("The first line", 3);
        // Queued before the second line but shown after it: the first line has the bar to 3
        // seconds, the second to about 6, then the aside. The checks at 5 and 8.5 fall inside the
        // last two.
        MenuBar.mb.PlayInTurn("An aside", 3, aside: true);
        MenuBar.mb.PlayInTurn("The second line", 3);
        stage.Run(5);
        Assert.Equal("The second line", OnBar);
        stage.Run(3.5f);
        Assert.Equal("An aside", OnBar);
    }

    [Fact]
    public void ANotYetNeitherInterruptsNorRepeats()
    {
        // Starting from an empty string makes the first round fail if no remark came at all. Forty
        // rounds give a repeat many chances to show.
        var last = "";
        for (var i = 0; i < 40; i++)
        {
            // Hidden first because a remark does not interrupt one that is still up, which the
            // second call in the round confirms.
            MenuBar.mb.hintBar.Hide();
            PlayText.MissingSilueteTxt();
            stage.Run(2.5f);
            var remark = OnBar;
            PlayText.MissingSilueteTxt();
            Assert.Equal(remark, OnBar);
            Assert.NotEqual(last, remark);
            last = remark;
        }
    }

    [Fact]
    public void LinesAndStoryTextsPlayInTurnAndTurnTheirObjectsOff()
    {
        stage.Get<HopaObject>("Lines").TurnOnHopaItem();
        // Two lines of 2 seconds: the first is up at 1.5 and the second at 3.5. By 4.5
        // disableInTheEnd has turned the object off in its record too.
        stage.Run(1.5f);
        Assert.Equal("The first line", OnBar);
        stage.Run(2);
        Assert.Equal("The second line", OnBar);
        stage.Run(1);
        Assert.Equal(States.Disabled, stage.Get<HopaObject>("Lines").Record.State);

        stage["Story"].Show();
        stage.Run(0.5f);
        Assert.Equal("The first line", OnBar);
        // Continue cuts the first text short. The second, with its 3 seconds, is still up after
        // 2.5 and has ended at 3.5, taking its object with it.
        stage.Tap("Continue");
        stage.Run(2.5f);
        Assert.Equal("The second line", OnBar);
        stage.Run(1);
        Assert.Equal(States.Disabled, stage.Get<HopaObject>("Story").Record.State);
    }
}
