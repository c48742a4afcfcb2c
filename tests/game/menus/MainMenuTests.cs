/*
 * Plays the real main menu from a fresh installation: language, profiles, store, options,
 * difficulty, new game and quitting. Boot must come first, and Relaunch starts the game again on
 * the same data, to show what was kept. Tap stands behind nearly all steps: it finds the frontmost
 * object by name, makes sure nothing covers it, and waits for the panel to settle. Tests that take
 * a StoreKind run once for each way of storing the data.
 */
namespace Quillfern.Tests;

/// <summary>The real main menu, worked by the pointer and the keyboard.</summary>
public sealed class MainMenuTests : IDisposable
{
    private Stage game = null!;

    public static TheoryData<StoreKind> Stores => SmallSave.BothStores;

    public void Dispose() => game.Dispose();

    [Theory, MemberData(nameof(Stores))]
    public void ANewPlayersChoicesAreAllKept(StoreKind store)
    {
        Boot(new() { Store = store });
        // Before any choice the menu comes up in Chinese, so the button of the language list has
        // to be readable to others.
        Assert.Equal("开始游戏", TextOf("ButtonPlay/Caption"));
        AssertEachLanguageIsFoundInItsOwnScript("Language");
        Tap("Language3");
        Assert.Equal("Spielen", TextOf("ButtonPlay/Caption"));

        Tap("Nameplate", "AddProfile");
        game.Type("Zo");
        // The name is confirmed, then its field is tapped again and the last letter typed, so the
        // rest must still be there for "Zoë" to come out.
        Tap("NameOk", "InputField");
        game.Type("ë");
        Tap("NameOk", "ProfilesDone");

        Tap("CoinChip", "CoinsTab", "Coins0/Buy", "ConfirmPayment");
        game.Run(3);
        // The balance is remembered to be compared after the relaunch.
        var coins = InAppGems.ReadBalance();
        Assert.True(coins > 10);
        Tap("CloseStore");

        Tap("ButtonPlay", "Hard", "Custom", "HintTime/Less", "MapItems", "CustomDone", "Begin");
        Arrive(PlayBtnSceneManagerControler.IntroScene);
        Assert.Null(Scenes.Find<MenuScaler>());

        // Any play scene has the bar; this one has no tutorial to sit through.
        Scenes.Load("Scene044");
        Arrive("Scene044");
        Tap("JournalButton");
        Assert.NotNull(Scenes.Find<MenuMapInteract>());
        Tap("CloseJournal", "PauseButton", "ToOptions", "Music/Level", "OptionsDone", "ToMainMenu");
        Arrive(LoadNextScene.MainMenu);

        Tap("ButtonQuit", "QuitPrompt/Cancel");
        // Two requests to quit may raise only one prompt, and nothing quits until it is confirmed.
        Device.Quit();
        Device.Quit();
        game.Step();
        Assert.False(Device.IsQuitting);
        Assert.Single(Scenes.FindAll<QuitPrompt>());
        Tap("QuitPrompt/Confirm");
        Assert.True(Device.IsQuitting);

        Relaunch();
        Assert.Equal(("Spielen", "Zoë", $"{coins}"), (TextOf("ButtonPlay/Caption"), TextOf("PlayerName"), TextOf("CoinCount")));
        // The menu is German now, so the button's foreign word is Chinese, where it was "Language"
        // under the Chinese menu.
        AssertEachLanguageIsFoundInItsOwnScript("语言");
        Tap("Languages/Close");
        Assert.Equal(
            new DatabaseDifficulty(59, 60, false, false, false, false, false, true).ToString(), Global.ActiveProfile!.Difficulty.ToString());
        Tap("ButtonOptions");
        // The earlier tap on the music's level must be found both in the slider and in the mixer,
        // within a tolerance of 1.
        Assert.Equal(-30, Shown("Music/Level")!.Require<Slider>().Value, 1f);
        Assert.Equal(-30, SoundControl.instance.mixer.GetLevel(AudioConst.musicConst), 1f);
        Tap("OptionsDone", "ButtonPlay");
        Arrive("Scene001");
    }

    [Theory, MemberData(nameof(Stores))]
    public void AFifthProfileIsRefusedAndDeletingTheLastAsksForAName(StoreKind store)
    {
        Boot(new() { Store = store });
        Tap("Nameplate");
        // With the first profile these make four, and the list takes no fifth.
        Array.ForEach(["Two", "Three", "Four"], AddProfile);
        Tap("AddProfile", "FullNotice/Understood", "Line2", "DeleteProfile", "DeleteQuestion/Confirm");
        // Deleting the second line removes "Two", and the first profile becomes the active one.
        Assert.Equal(["Three", "Four"], SmallSave.Names[1..]);
        Assert.Equal(SmallSave.Names[0], TextOf("PlayerName"));

        // Three profiles are left. Deleting the last brings up the question for a new name, which
        // is closed unanswered below; play must still be able to begin.
        for (var left = 3; left > 0; left--)
        {
            Tap("DeleteProfile", "DeleteQuestion/Confirm");
        }

        Tap("NewProfile/Close", "ProfilesDone", "ButtonPlay", "Begin");
        Arrive(PlayBtnSceneManagerControler.IntroScene);
        Assert.Equal(40, Global.ActiveProfile!.Difficulty.Hint);
    }

    /// <summary>A second profile leaves the installation's "not chosen" behind; the first, which has begun, is not asked again.</summary>
    [Theory, MemberData(nameof(Stores))]
    public void APlayerWhoHasBegunIsNotAskedForADifficultyAgain(StoreKind store)
    {
        Boot(new() { Store = store, Developer = true });
        // The jump gives the first profile a story in progress at scene 7, which is why it goes on
        // without being asked.
        JumpTo("7");
        Tap("Nameplate");
        AddProfile("Second");
        Tap("Line1", "ProfilesDone", "ButtonPlay");
        Arrive("Scene007");

        Scenes.Load(LoadNextScene.MainMenu);
        Arrive(LoadNextScene.MainMenu);
        Tap("Nameplate", "Line2", "ProfilesDone", "ButtonPlay");
        Assert.NotNull(Shown("Begin"));
    }

    [Fact]
    public void WithAnUnreadableProfileTheMenuSaysSoAndStaysUsable()
    {
        Boot(new());
        // The profile's file is cut off in the middle of its JSON after the game has gone down and
        // before it reads the file again.
        Relaunch(() => DataFiles.WriteText("Pellicor01_0.dbf", "{\"dbp\":"));
        Tap("UnreadableNotice/Understood", "ProfilesDone", "ButtonOptions", "SystemCursor");
        // Without a readable profile there is no difficulty to change, so its button is missing
        // from the options.
        Assert.Null(Shown("ToDifficulty"));
        Tap("OptionsDone", "ButtonPlay", "UnreadableNotice/Understood");

        AddProfile("Second");
        Tap("ProfilesDone", "ButtonPlay", "Begin");
        Arrive(PlayBtnSceneManagerControler.IntroScene);
        // The damaged file keeps its exact content, even after another profile has been added and
        // played.
        Assert.Equal("{\"dbp\":", DataFiles.ReadText("Pellicor01_0.dbf"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void NewGameFollowsTheChosenProfileAndStartsOnlyThatOneOver(StoreKind store)
    {
        Boot(new() { Store = store, Developer = true });
        JumpTo("7");
        Tap("Nameplate");
        AddProfile("Second");
        // The second profile has not begun, so there is nothing to start over.
        Assert.Null(Shown("ButtonNewGame"));
        Tap("ProfilesDone");
        JumpTo("0");
        Assert.Equal(SceneRecords.Current, SceneRecords.StateOf(1));
        JumpTo("3");

        Tap("Nameplate", "Line2", "ProfilesDone", "ButtonNewGame", "NewGameQuestion/Confirm");
        Arrive(PlayBtnSceneManagerControler.IntroScene);
        // The second profile's scene 3 is unseen again, while the first still stands at scene 7.
        Assert.Equal(("Second", SceneRecords.Unseen), (Global.ActiveProfile!.Name, SceneRecords.StateOf(3)));
        Profiles.SelectFirst();
        Assert.Equal(SceneRecords.Current, SceneRecords.StateOf(7));

        // The menu's prompt must not outlive the menu.
        Device.Quit();
        Assert.True(Device.IsQuitting);
    }

    [Fact]
    public void ADoubleClickOpensOnePanelAndClosingItEarlyLeavesNothingBehind()
    {
        Boot(new());
        Assert.Null(Shown("DeveloperToggle"));
        var opener = Shown("ButtonHelp")!.Require<MenuSpawner>();
        // Both calls come before the game takes a step, like a double click within one frame.
        opener.Interact();
        opener.Interact();
        game.Step(3);
        // The panel is told to close only three steps after it was opened, and its helper must
        // still be cleaned up.
        Assert.Single(Scenes.FindAll<MenuScaler>()).StartRescalinZZ();
        game.Run(0.1f);
        Assert.Empty(Scenes.FindAll<MenuScalerHelper>(includeInactive: true));

        Tap("ButtonHelp", "PreviousSlide");
        // Going back from the first slide wraps to the last, whose number equals the count.
        Assert.Equal(TextOf("SlideCount"), "/ " + TextOf("SlideNumber"));
    }

    [Theory]
    [InlineData("eng")]
    [InlineData("fra")]
    [InlineData("ger")]
    [InlineData("chn")]
    public void EveryTextFitsItsPlace(string language)
    {
        Boot(new() { Language = language, Edition = Platform.DunmarchCE });
        var canvas = Scenes.Find("Canvas")!;
        Array.ForEach(["Options", "Help", "CHOOSE_DIFF", "QuitPrompt"], key => BuiltIn.Require<Template>(key).Instantiate(canvas));
        // Everything but the store is made visible at once, so texts of closed panels are measured
        // as well.
        canvas.Tree().Where(thing => thing.GetAbove<Purchaser>() is null).ActivateAll();
        game.Run(0.5f);
        Assert.Empty(canvas.GetAllBelow<Label>()
            .Where(label => label.Overflows || label.MissingCharacters.Any())
            .Select(label => $"{label.Owner.Path}: {label.Text}"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void TheOlderListTakesPlainNamesOnlyAndWritesInsideTheDataFolder(StoreKind store)
    {
        const string Folder = "Assets/Resources/PlayerProfile/";
        Boot(new() { Store = store });
        Scenes.Load("Workshop54");
        Arrive("Workshop54");
        // The first name would lead out of the folder and must leave no file; the second shows
        // that the list still takes names afterwards.
        foreach (var name in (string[])["../Out", "Mumbel"])
        {
            Tap("Sign", "Signature");
            game.Type(name);
            game.Strike(Key.Enter);
        }

        Assert.Equal(["Mumbel.json", "Players.json"], Directory.GetFiles(DataFiles.PathOf(Folder)).Select(Path.GetFileName).Order());
        Assert.False(DataFiles.Exists(Folder + "../Out.json"));
        // The refused name took no place, so "Mumbel" is the second guest and the active one.
        Assert.Equal(("Mumbel", "Mumbel", 2), (TextOf("Guest2/Name"), Settings.GetString("2"), Settings.GetInt("Active")));

        Tap("Guest1");
        LoadPlayerNames.curentSave!.TurnOffTutorijal();
        Assert.Contains("""{"Name":"Naibour","Active":1,"Tutorial":0}""", DataFiles.ReadText(Folder + "Players.json"));
        Tap("Strike");
        // Striking out the first guest empties its line, and another guest becomes active.
        Assert.Equal(("", "Dorrin"), (TextOf("Guest1/Name"), TextOf("ActiveGuest")));

        Tap("Trial1", "Trial1", "Trial3");
        // Only the Sqlite store gives this list any text.
        Assert.Equal(store == StoreKind.Sqlite, TextOf("Prikazi sve").Length > 0);
    }

    /// <summary>The frontmost active object of a name, or of "ancestor/name".</summary>
    private static SceneObject? Shown(string path) =>
        Scenes.Objects().FindLast(thing => path.Split('/') is var names && thing.Name == names[^1] && thing.Path.Contains(names[0]));

    private static string TextOf(string path) => Shown(path)!.Require<Label>().Text;

    private void Boot(LaunchOptions launch)
    {
        game = Stage.Prepare(options: new() { Setup = launch.Apply });
        game.BootToMenu();
    }

    private void Relaunch(Action? tamper = null)
    {
        game.Restart();
        // The change is made between shutdown and start, so the menu first reads the data in its
        // altered state.
        tamper?.Invoke();
        game.BootToMenu();
    }

    private void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            var target = Shown(path);
            Assert.True(target is not null, $"{path} is not to be seen");
            // The pointer's ray must meet the target or something inside it. Without this check a
            // tap could land on a panel in front and the test would go on misled.
            var hit = Pointer.Raycast(HeadlessGame.PointOn(target));
            Assert.True(hit?.IsWithin(target), $"{path} is covered by {hit?.Path}");
            game.Tap(target);
            game.Run(0.6f);
        }
    }

    /// <summary>The globe's button carries a word that a reader of another script knows, and the list names each language in its own.</summary>
    private void AssertEachLanguageIsFoundInItsOwnScript(string word)
    {
        Assert.Contains(Shown("LanguageButton")!.GetAllBelow<Label>(), label => label.Text.Contains(word));
        Tap("LanguageButton");
        Assert.Equal(["English", "Français", "Deutsch", "中文"], Enumerable.Range(1, 4).Select(number => TextOf($"Language{number}/Name")));
    }

    private void Arrive(string scene)
    {
        Assert.True(game.RunUntil(() => Scenes.Active.Name == scene), $"The scene is {Scenes.Active.Name}");
        game.Run(1);
    }

    private void AddProfile(string name)
    {
        Tap("AddProfile");
        game.Type(name);
        // Here the name is confirmed with Enter, not with the NameOk button.
        game.Strike(Key.Enter);
    }

    private void JumpTo(string scene)
    {
        Tap("DeveloperToggle", "SceneNumber");
        // A single Backspace empties the field only if it holds one character, as it does after
        // the one-digit scenes used here.
        game.Strike(Key.Backspace);
        game.Type(scene);
        Tap("SetScene", "DeveloperToggle");
    }
}
