/*
 * Drives the sound manager through chapter changes, pauses and effects, and checks the outcome by
 * clips, positions and mixer levels. xUnit builds a new instance for each test case, so the stage
 * field starts a fresh play scene every time and Dispose ends it. EnterChapter asks for a
 * chapter's music and steps three frames before a test looks at Playing.
 */
namespace Quillfern.Tests.Presentation;

public sealed class SoundTests : IDisposable
{
    private readonly Stage stage = PlayStage.Enter("- {name: Puzzle, active: false, ChangeSound: {changeMusic: true, changeMusicInt: 14}}");

    private static SoundControl Manager => SoundControl.instance;

    private static (string?, string?) Playing => (Manager.musicSource.Clip?.Key, Manager.ambientSource.Clip?.Key);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The two levels lie just either side of the cut-off: at -39.9 both motor_loop requests leave
    /// a root object, at -40 neither does. Two are still there after 1.9 seconds and none at 2.1,
    /// which brackets the length of the clip.
    /// </summary>
    [Theory]
    [InlineData(-39.9f, true)]
    [InlineData(-40, false)]
    public void AnEffectPlaysForItsLengthUnlessEffectsAreTurnedOff(float level, bool isHeard)
    {
        Manager.mixer.SetLevel(AudioConst.fxConst, level);
        SFX.sfx("motor_loop");
        SFX.sound("motor_loop");
        SFX.sfx("temp_sound");
        stage.Run(1.9f);
        Assert.Equal(isHeard ? 2 : 0, Scenes.Roots.Count(root => root.Name == "motor_loop"));
        stage.Run(0.2f);
        Assert.Null(Scenes.Find("motor_loop"));
    }

    [Fact]
    public void APauseHoldsTheScenesSoundsButNotTheMusicOrThePauseMenusClicks()
    {
        EnterChapter(2);
        SFX.sfx("bell");
        stage.Step(3);
        Pause.Begin();
        SFX.sfx("click_button");
        var (music, ambient) = (Manager.musicSource.Position, Manager.ambientSource.Position);
        stage.Run(10);
        Assert.Equal((true, false), (Scenes.Find("bell") != null, Scenes.Find("click_button") != null));
        Assert.Equal(music + 10, Manager.musicSource.Position, 0.05);
        Assert.Equal(ambient, Manager.ambientSource.Position);
    }

    [Fact]
    public void MusicFollowsTheChapterAndFadesInToThePlayersLevel()
    {
        Settings.SetFloat(AudioConst.masterConst, -20);
        EnterChapter(3);
        Assert.Equal(("music_03", "ambient_03"), Playing);
        Assert.InRange(Manager.mixer.GetLevel(AudioConst.masterConst), -79, -60);
        stage.Run(1);
        EnterChapter(3);
        Assert.Equal(-20, Manager.mixer.GetLevel(AudioConst.masterConst));
        Assert.True(Manager.musicSource.Position > 1);

        // Clearing the flag holds back one change: the first call for chapter 4 keeps the pair of
        // chapter 3, and the second brings in music_04.
        Manager.changeChapterMusic = false;
        EnterChapter(4);
        Assert.Equal(("music_03", "ambient_03"), Playing);
        EnterChapter(4);
        Assert.Equal(("music_04", "ambient_04"), Playing);
        EnterChapter(0);
        Assert.Equal(("music_00", null), Playing);
    }

    [Fact]
    public void AFadeOutEndsInSilenceUnlessAnotherTuneBeginsMeanwhile()
    {
        EnterChapter(1);
        Manager.ChangeBackMusic(0, false);
        stage.Run(1);
        // Halfway through a fade of about two seconds the level is near -40. At 2.1 seconds the
        // clip is gone and the level is back at 0 for the next tune.
        Assert.Equal(-40, Manager.mixer.GetLevel(AudioConst.musicConst), 1.0);
        stage.Run(1.1f);
        Assert.Equal((null, 0), (Playing.Item1, Manager.mixer.GetLevel(AudioConst.musicConst)));

        EnterChapter(2);
        Manager.ChangeBackMusic(0, false);
        stage.Run(0.5f);
        EnterChapter(3);
        stage.Run(3);
        Assert.Equal(("music_03", 0), (Playing.Item1, Manager.mixer.GetLevel(AudioConst.musicConst)));
    }

    [Fact]
    public void AReplacementCanBeAskedForAgainInTheNextChapter()
    {
        foreach (var chapter in new[] { 1, 2 })
        {
            EnterChapter(chapter);
            stage["Puzzle"].Show();
            stage.Step(8);
            Assert.Equal("music_puzzle", Playing.Item1);
            // Hiding it lets the Show of the next chapter activate it again, which is what asks
            // for the music.
            stage["Puzzle"].Hide();
        }
    }

    private void EnterChapter(int chapter)
    {
        Manager.StartMusic(chapter);
        stage.Step(3);
    }
}
