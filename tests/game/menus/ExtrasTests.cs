/*
 * Drives the extras from the main menu as a player would: the shop, medals, cards, quiz,
 * wallpapers, sketches, music, films and replays. Boot must come first in each test, since it
 * creates the headless game, the player who taps and looks, and the visit that moves between
 * pages. Some state is set directly in the records, such as gems, found cards and a finished
 * story, and the rest is done by taps. After each test Dispose also demands that the game has
 * logged no error.
 */
using Quillfern.Playtest;

namespace Quillfern.Tests;

/// <summary>The real extras, reached from the main menu and worked by the pointer.</summary>
public sealed class ExtrasTests : IDisposable
{
    /// <summary>
    /// Boot fills these three fields. Restart keeps the same objects and starts the game anew
    /// within them.
    /// </summary>
    private HeadlessGame game = null!;
    private Player player = null!;
    private ExtrasVisit visit = null!;

    public static TheoryData<StoreKind> Stores => SmallSave.BothStores;

    /// <summary>
    /// Worked out on each use, because the data folder is known only once Boot has made the game.
    /// </summary>
    private string WallpaperFile => Path.Combine(game.DataFolder, "Ferrowyn2Wallpaper1.jpg");

    public void Dispose()
    {
        game.Dispose();
        // An error logged during any test fails it here, even if its own assertions passed. A test
        // that provokes an error has to take it off the list itself.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheyOpenOnlyOnceTheStoryIsFinished()
    {
        Boot(finished: false);
        Tap("ButtonExtras");
        Assert.Equal((true, false), (player.Sees("ExtrasLocked"), player.Sees("Parlour")));
    }

    [Theory, MemberData(nameof(Stores))]
    public void TheStorysGemsBuyEverythingOnceAndItIsKept(StoreKind store)
    {
        Boot(store);
        // The twelve collectables cost 30 gems in all, so 32 leave 2.
        SetGems(32);
        visit.BuyEveryCollectable();
        Assert.Equal(2, Gems.Count);

        Restart();
        Open("ShopPage");
        Assert.Equal(12, player.Find("Mantel").Children.Count(trophy => trophy.Active));
        Tap("Ware1");
        // BuyCollectable is called on the pop-up itself, without its button, so the refusal to
        // sell Ware1 twice must come from the purchase and not from what is on the screen.
        player.Find<ExCollectablePrviPlan>("PricePopUp").BuyCollectable();
        Assert.Equal((2, "2"), (Gems.Count, player.Read("Purse/Count")));

        Tap("NotNow");
        visit.ClosePage();
        visit.Open("MedalsPage");
        // Three leaves on lie the awards from 25 to 31, of which the last three are earned by
        // buying everything.
        Tap("NextLeaf", "NextLeaf", "NextLeaf");
        Assert.Equal([29, 30, 31], Enumerable.Range(25, 7).Where(number => player.Sees($"Award{number}/Star")));
        Assert.True(player.Find<Label>("Award31/How").StrikeThrough);

        visit.ClosePage();
        visit.Leave();
        // The page opens again on the leaf where it was left. One leaf further it wraps round to
        // the first, where Award1 has no medal yet.
        Open("MedalsPage");
        Assert.True(player.Sees("Award31"));
        Tap("NextLeaf");
        Assert.Equal((true, false), (player.Sees("Award1"), player.Sees("Award1/Medal")));
    }

    [Fact]
    public void TooFewGemsBuyNothingAndJustEnoughLeaveNone()
    {
        Boot();
        SetGems(3);
        Open("ShopPage");
        // This tap has no wait after it, so the page is shut while the price is still coming up.
        // The pop-up must not be there when the page returns.
        player.Tap("Ware12");
        visit.ClosePage();
        visit.Open("ShopPage");
        Assert.False(player.Sees("PricePopUp"));
        Tap("Ware12", "BuyCollectable");
        Assert.Equal((3, false), (Gems.Count, player.Sees("Golden12")));
        // Ware12 costs more than the 3 gems and Ware7 exactly 3, which covers both sides of the
        // limit.
        Tap("NotNow", "Ware7", "BuyCollectable");
        Assert.Equal(("0", true), (player.Read("Purse/Count"), player.Sees("Golden7")));
    }

    [Fact]
    public void OnlyFoundCardsAreInThePileAndATapBringsOneToTheTop()
    {
        Boot();
        FindCards(1, 4);
        Open("CardsPage");
        Assert.Equal("2/7", player.Read("CardsFound/Count"));
        Assert.Equal((true, false), (player.Sees("Pip2"), player.Sees("Pip3")));
        Tap("CardTab4");
        player.Wait(1);
        var pile = player.Find("Pile").Children.Where(card => card.Active).ToList();
        // Later children are drawn above earlier ones, so the tapped card has to be the last
        // active child, and it comes to rest at the pile's centre.
        Assert.Equal(["tiliskaSheet", "mumbelSheet"], pile.Select(card => card.Name));
        Assert.Equal(Vector2.Zero, pile[1].AnchoredPosition);
    }

    [Theory]
    [InlineData(true, 16)]
    [InlineData(false, 0)]
    public void TheQuizCanBeWonAndFailedAndStartedAgain(bool rightly, int score)
    {
        Boot();
        Open("QuizPage");
        // Sixteen answers must give sixteen different numbers, so no question is asked twice in a
        // round.
        Assert.Equal(16, Enumerable.Range(0, 16).Select(_ => Answer(rightly)).Distinct().Count());
        Assert.Equal($"Quiz Finished! Correct answers: {score}/16", player.Read("Header/Question"));
        // The header ends green, (0, 1, 0), after a quiz of right answers and red, (1, 0, 0),
        // after one of wrong ones.
        Assert.Equal(new Color(rightly ? 0 : 1, rightly ? 1 : 0, 0, 1), player.Find<Image>("Header").Color);
        Assert.Equal(score, PiecesShown());
        Assert.Equal(rightly ? States.Enabled : States.Disabled, player.Find<HopaObject>("Unlocked6").Record.State);

        // Once the quiz is finished, a tap on an answer starts it over and takes the picture's
        // pieces away.
        Tap("Answer2");
        Assert.Equal(0, PiecesShown());
        Answer(rightly: true);
        Assert.Equal(1, PiecesShown());
    }

    [Fact]
    public void AQuizThatIsShutInMidAnswerWorksWhenItIsOpenedAgain()
    {
        Boot();
        Open("QuizPage");
        // Without a wait, the page is shut before the answer has played out. A quiz that stayed
        // blocked would fail at the next answer.
        player.Tap("Answer1");
        visit.ClosePage();
        visit.Open("QuizPage");
        Answer(rightly: true);
        Assert.Equal(1, PiecesShown());
    }

    [Fact]
    public void AWallpaperIsSavedAsAJpegUnlessItIsLockedOrCannotBeWritten()
    {
        Boot();
        Open("WallpapersPage");
        Tap("NextWallpaper", "NextWallpaper");
        Assert.Equal("Refused", Save());
        Assert.False(File.Exists(WallpaperFile));

        // Two steps on and three back end one picture before the one the page opened with, and
        // that one is not locked.
        Tap("PreviousWallpaper", "PreviousWallpaper", "PreviousWallpaper");
        Assert.Equal("Saved", Save());
        // The bytes FF D8 open each JPEG file, so this checks the content and not just the file's
        // name.
        Assert.Equal([0xff, 0xd8], File.ReadAllBytes(WallpaperFile)[..2]);
        var saved = Texture.FromFile(WallpaperFile)!;
        Assert.Equal((1920, 1080), (saved.Width, saved.Height));

        File.Delete(WallpaperFile);
        // A folder under the file's name makes the write fail. The error this logs is removed and
        // counted below, or Dispose would fail the test.
        Directory.CreateDirectory(WallpaperFile);
        Assert.Equal("Refused", Save());
        Assert.Equal(1, game.Errors.RemoveAll(error => error.Contains("Cannot write")));

        string Save()
        {
            player.Wait(1);
            player.Tap("SaveWallpaper");
            // Single throws if both notices or neither can be seen, so each save must give exactly
            // one answer.
            return new[] { "Saved", "Refused" }.Single(player.Sees);
        }
    }

    [Fact]
    public void ASlidingSketchIgnoresTheArrowsAndSurvivesItsPageBeingShut()
    {
        Boot();
        Open("ConceptsPage");
        player.Tap("PreviousSketch");
        // The second tap comes while the sketch still slides and must not count. Only one step
        // back was taken, so one step on after the page is reopened leads to Sketch1 again.
        player.Tap("PreviousSketch");
        visit.ClosePage();
        visit.Open("ConceptsPage");
        Tap("NextSketch");
        var shown = Assert.Single(player.Find("Sketches").Children, sketch => sketch.Active);
        Assert.Equal(("Sketch1", Vector2.Zero), (shown.Name, shown.AnchoredPosition));
    }

    [Fact]
    public void ThePlayersTakeOverFromTheMenusMusicAndGiveItBack()
    {
        Boot();
        Open("MusicPage");
        var (menu, record) = (SoundControl.instance.musicSource, player.Find<AudioSource>("Tracks"));
        // The second track takes over from the first, whose light has to go out, and the menu's
        // music is silent meanwhile.
        Tap("Track03/Controls/Play", "Track16/Controls/Play");
        Assert.Equal(("music_search", true, false), (record.Clip!.Name, record.IsPlaying, menu.IsPlaying));
        Assert.False(player.Sees("Track03/Plate/Lit"));
        Tap("Track16/Controls/Pause");
        Assert.False(record.IsPlaying);
        visit.ClosePage();
        Assert.True(menu.IsPlaying);

        visit.Open("VideosPage");
        var screen = player.Find<VideoPlayer>("TapeDeck/Screen");
        // A paused film still holds the sound, so the menu's music does not return until the tape
        // is out.
        Tap("NextTape", "PlayTape", "PauseFilm");
        Assert.Equal(("kiosk-advert", true, false), (screen.Clip!.Name, screen.IsPaused, menu.IsPlaying));
        Tap("GoOn");
        player.WaitUntil("the tape is ejected", () => player.Sees("NextTape"), seconds: 25);
        Assert.True(menu.IsPlaying);
        Tap("NextTape", "tape");
        visit.ClosePage();
        visit.Open("VideosPage");
        Assert.True(menu.IsPlaying && player.Sees("NextTape") && player.Sees("tape"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void AfterAVisitAndReplaysASecondProfilesStoryPlaysOnWhereItWas(StoreKind store)
    {
        Boot(store);
        Tap("Nameplate", "AddProfile");
        game.Type("Second");
        Tap("NameOk", "ProfilesDone");
        // FinishStory changes the active profile, so it has to wait until the second one has been
        // added and chosen.
        FinishStory();
        SetGems(1);
        // Scene 13 is marked as current before play begins, and that is where the story opens.
        SceneRecords.Mark(13, SceneRecords.Current);
        var profile = Global.ProfileID;
        new Session(game, Assert.Fail).Menus.Play();
        Arrive("Scene013");
        // The snapshot is taken before the extras are entered and compared after the restart, so
        // anything a replay or purchase writes into these records shows up.
        var before = StoryRecords();

        Tap("PauseButton", "ToCollectables");
        // The second round needs its 12 finds back, so a replay that kept its finds as taken would
        // fail here.
        for (var replay = 0; replay < 2; replay++)
        {
            visit.Open("SearchesPage");
            Tap("ToToys");
            Arrive("ReplayToys");
            var finds = player.All<KeshActionObject>();
            Assert.Equal(12, finds.Count);
            finds.ForEach(find => Tap(find.Owner));
            Tap("Understood");
        }

        visit.Open("ShopPage");
        visit.Buy(player.Find<ExCollectableTrigger>("Ware1"));
        Assert.Equal("music_00", SoundControl.instance.musicSource.Clip!.Name);
        Restart();
        Tap("ButtonPlay");
        Arrive("Scene013");
        // The single gem went on Ware1, and the count of 0 has outlived the restart together with
        // the chosen profile.
        Assert.Equal((profile, 0), (Global.ProfileID, Gems.Count));
        Assert.Equal(before, StoryRecords());

        List<string> StoryRecords() =>
            Scenes.Find<SceneInfo>()!.Owner.GetAllBelow<HopaObject>(includeInactive: true).ConvertAll(thing => thing.Record.ToString()!);
    }

    [Fact]
    public void EveryReplayCanBeFinished()
    {
        Boot();
        // Entries of the build order can be null, hence the comparison with true.
        foreach (var replay in Runtime.Host.Content.BuildOrder.Where(scene => scene?.StartsWith("Replay") == true))
        {
            Scenes.Load(replay);
            Arrive(replay);
            player.All<KeshActionObject>().ForEach(find => player.Tap(find.Owner));
            player.WaitUntil($"{replay} is finished", () => player.Sees("AllFound"), seconds: 3);
        }
    }

    [Theory]
    [InlineData("eng")]
    [InlineData("fra")]
    [InlineData("ger")]
    [InlineData("chn")]
    public void EveryTextOfEveryPageFits(string language)
    {
        Boot(language: language);
        FindCards(1, 2, 3, 4, 5, 6, 7);
        visit.Enter();
        foreach (var page in Scenes.FindAll<ExtrasScaler>(includeInactive: true))
        {
            visit.Open(page.Owner.Name);
            // Each question is measured before it is answered, as only one shows at a time. On
            // other pages QuizPage is not seen and the loop ends at once.
            for (var question = 0; question < 16 && player.Sees("QuizPage"); question++)
            {
                Assert.Empty(Sight.LabelFaults());
                Answer(rightly: false);
            }

            // A text can be measured only when its parents are active too, so the whole chain
            // above each one is shown.
            page.Owner.GetAllBelow<setLok>(includeInactive: true).ForEach(text => ShowWithParents(text.Owner));
            game.Step(2);
            Assert.Empty(Sight.LabelFaults());
            page.Disable();
            player.Wait(1);
        }

        static void ShowWithParents(SceneObject? thing)
        {
            for (; thing is not null; thing = thing.Parent)
            {
                thing.Show();
            }
        }
    }

    /// <summary>
    /// The number of gems is kept in the RequiredItemID of the gems' record.
    /// </summary>
    private static void SetGems(int count) => DatabaseItem.Change(Gems.RecordID, Gems.RecordScene, gems => gems.RequiredItemID = count);

    private static void FindCards(params int[] cards)
    {
        // A card is found when its own record is enabled, at 29010 plus its number: card 4 is
        // 29014. The counter in 29003 is a separate record and has to be written along with them.
        Array.ForEach(cards, card => DatabaseItem.Change(29010 + card, Gems.RecordScene, record => record.State = States.Enabled));
        DatabaseItem.Change(29003, Gems.RecordScene, counter => counter.RequiredItemID = cards.Length);
    }

    private static void FinishStory()
    {
        var profile = Global.ActiveProfile!;
        profile.FinishedTutorial = profile.GameFinished = true;
        Progress.UpdateProfile(profile);
    }

    /// <summary>
    /// The launch options are applied as the game's setup, and the story is finished only after the
    /// menu is up.
    /// </summary>
    private void Boot(StoreKind store = StoreKind.Json, string language = "eng", bool finished = true)
    {
        game = new HeadlessGame(new() { Setup = new LaunchOptions { Store = store, Language = language }.Apply });
        player = new Player(game);
        visit = new ExtrasVisit(player);
        game.BootToMenu();
        if (finished)
        {
            FinishStory();
        }
    }

    private void Restart()
    {
        // The game is left through its own menu before it starts again, so what follows must come
        // from what was stored.
        new Session(game, Assert.Fail).Menus.Quit();
        game.Restart();
        game.BootToMenu();
    }

    private void Open(string page)
    {
        visit.Enter();
        visit.Open(page);
    }

    private void Tap(params Target[] things)
    {
        foreach (var thing in things)
        {
            player.Tap(thing);
            // The second after each tap lets pages and pop-ups settle before the next one. Tests
            // that want to interrupt an animation call player.Tap instead.
            player.Wait(1);
        }
    }

    private void Arrive(string scene)
    {
        player.WaitUntil($"{scene} begins", () => Scenes.Active.Name == scene);
        player.Wait(1);
    }

    private int PiecesShown() =>
        player.Find<ExQuizMaster>("QuizPage").puzzles.Sum(picture => picture.Children.Count(piece => piece.ActiveInHierarchy));

    /// <summary>Answers the question that is shown, and gives its number.</summary>
    private int Answer(bool rightly)
    {
        // The number is found by comparing the shown text with each question in the current
        // language. Single fails if two questions read alike.
        var number = Enumerable.Range(1, 16).Single(each => Vars.read_lok($"quiz_{each}") == player.Read("Header/Question"));
        var answers = player.Find<ExQuizMaster>("QuizPage").answersRef;
        // The comparison runs from left to right: first whether the answer is the right one, then
        // whether that agrees with the wish. With false it picks the first wrong answer.
        Tap(answers.First(answer => answer.Text == Vars.read_lok($"quiz_{number}_right") == rightly).Owner.Parent!);
        // The blocker covers the quiz while an answer plays out, and the next question can be read
        // only after it has gone.
        player.WaitUntil("the quiz goes on", () => !player.Sees("QuizBlocker"));
        return number;
    }
}
