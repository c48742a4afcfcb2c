/*
 * Pins down what is particular to the JSON store: the exact text of its files, its shared record
 * instances, and how it copes with damaged files and failed writes. There is one list file that
 * names four slots and the active one, and a separate file for each profile. Tests open the store,
 * change it, and often pass Relaunch an action that spoils a file before the game comes up again.
 * What they then check is which profile is resumed and whether the files on disk were left alone.
 */
using static Quillfern.Tests.SmallSave;

namespace Quillfern.Tests;

public sealed class JsonStoreTests : IDisposable
{
    private const string List = "players.dbf";
    private const string Slot0 = "Pellicor01_0.dbf";
    private const string Slot1 = "Pellicor01_1.dbf";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no save is shared between tests.
    /// It starts closed, and the test chooses how to open it.
    /// </summary>
    private readonly SmallSave game = Closed(StoreKind.Json);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheFilesHaveTheirExactText()
    {
        // With no files yet, the check writes a list of four empty names and creates no profile.
        JsonBase.CheckDataBase();
        Assert.Equal("""{"activeprofile":0,"player":["","","",""]}""", DataFiles.ReadText(List));
        Assert.False(Progress.ProfileExists());

        Profiles.Resume();
        Profiles.Create("Zoë");
        // Comparing bytes instead of text also proves UTF-8 without a byte order mark, which
        // reading as text could hide.
        Assert.Equal("""{"activeprofile":1,"player":["NOVI Profil","Zoë","",""]}"""u8.ToArray(), File.ReadAllBytes(DataFiles.PathOf(List)));
        Assert.Equal(
            """{"dbp":{"ProfileID":1,"Name":"Zoë","Active":false,"FinishedTutorial":true,"StoryLover":false,"GeniusMaster":false,"""
            + "\"EagleEyeMaster\":false,\"Mastermind\":false,\"GameFinished\":false,\"CEfinished\":false,"
            + "\"Difficulty\":{\"Hint\":25,\"SkipPuzzle\":30,\"ActiveSpots\":false,\"HOScenes\":false,\"AvailableAction\":false,"
            + "\"CollectionObjects\":false,\"MorphingObjects\":false,\"ItemsToCollect\":false},"
            + "\"GameOptions\":{\"MusicVolume\":100,\"EffectsVolume\":100,\"VoicesVolume\":100,\"AmbientVolume\":100,"
            + $"\"CorrectAspect\":false,\"SystemCursors\":false}}}},\"dbi\":{Records},\"dba\":{Achievements}}}",
            DataFiles.ReadText(Slot1));
    }

    [Fact]
    public void RecordsAreSharedInstancesAndASaveNeverAddsOne()
    {
        Database.OpenWithProfile();
        // No save follows: the changed state is visible because Load returns the stored instance
        // itself.
        DatabaseItem.Load(5, 2).State = 3;
        Assert.Equal(3, KeyState);

        // A second record with the same ID and scene is planted, and the save must replace both,
        // hence the count of 2.
        JsonBase.jdb.dbi = [.. JsonBase.jdb.dbi!, new() { ID = 5, SceneID = 2 }];
        var replacement = new DatabaseItem { ID = 5, SceneID = 2 };
        DatabaseItem.Save(replacement);
        Assert.Equal(2, JsonBase.jdb.dbi.Count(record => record == replacement));

        Global.CurrentSceneID = 7;
        // This lookup takes just the ID and finds the record of scene 2 although the current scene
        // is 7.
        Assert.Same(replacement, Progress.Load(5));
        DatabaseItem.Save(new DatabaseItem { ID = 404, SceneID = 2, State = 1 });
        // ID 0 marks the default record, so the save above added nothing.
        Assert.Equal(0, DatabaseItem.Load(404, 2).ID);
    }

    [Fact]
    public void AnOlderFileReadsWithDefaultsAndASyncComponentWritesDuringAnAnimation()
    {
        Database.OpenWithProfile();
        // The text lacks Difficulty and GameOptions and has an unknown field, Mood. The missing
        // parts take the same defaults as a new profile, such as 25 for Hint.
        game.Relaunch(() => DataFiles.WriteText(Slot0, $$"""{"dbp":{"Name":"Old","Mood":3},"dbi":{{Records}},"dba":{{Achievements}}}"""));
        Assert.Equal((25, 100), (Global.ActiveProfile!.Difficulty.Hint, Global.ActiveProfile.GameOptions.MusicVolume));

        KeyState = 7;
        BlockAnimation();
        // Unlike a plain Sync, which an animation holds back, the component writes at once: the 7
        // survives a relaunch one frame later.
        new SceneObject("Sync").Add<DatabaseSyncComponent>();
        game.Step();
        game.Relaunch();
        Assert.Equal(7, KeyState);
    }

    /// <summary>
    /// The rows cover a missing, empty and cut-off list, an active index of 4 where 0 to 3 are
    /// valid, too few names, wrong types and absent fields.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("""{"activeprofile":1,"player":["NOVI Pro""")]
    [InlineData("""{"activeprofile":4,"player":["a","b","c","d"]}""")]
    [InlineData("""{"activeprofile":0,"player":["a"]}""")]
    [InlineData("""{"activeprofile":"0","player":7}""")]
    [InlineData("{}")]
    public void ALostSlotListIsRebuiltFromTheProfileFiles(string? damaged)
    {
        Database.OpenWithProfile();
        KeyState = 7;
        Sync();
        Profiles.Create("Second");
        game.Relaunch(() => Replace(List, damaged));

        // Names are recovered from the profile files. Which profile was active is not, so slot 0
        // is resumed although "Second" was in use.
        Assert.Equal("""{"activeprofile":0,"player":["NOVI Profil","Second","",""]}""", DataFiles.ReadText(List));
        Assert.Equal(7, KeyState);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"dbp":{"ProfileID":0,"Name":"NOVI Profil"},"dbi":[{"ID":5,""")]
    [InlineData("""{"dbp":{},"dbi":[{"ID":"five"}]}""")]
    [InlineData("""{"dbp":{"Difficulty":null},"dbi":[]}""")]
    [InlineData("""{"dbp":{},"dbi":[null]}""")]
    [InlineData("{}")]
    [InlineData("[]")]
    public void AnUnreadableProfileIsNeitherPlayedNorOverwritten(string? damaged)
    {
        Database.OpenWithProfile();
        game.Relaunch(() => Replace(Slot0, damaged));
        Assert.True(Profiles.IsDamaged);
        Assert.False(LoadDatabase.ReadyToPlay());
        // With no profile loaded, reads give zeros instead of throwing.
        Assert.Equal((0, 0), (KeyState, JsonBase.GetAchievementCount(1)));
        // A write at this point would replace the damaged file, and with it any chance of
        // recovering it.
        Sync();

        Assert.True(Profiles.Create("Second"));
        Assert.True(LoadDatabase.ReadyToPlay());
        Profiles.Select(0);
        Assert.Null(Global.ActiveProfile);
        Sync();
        // For the null row this means that the file is still missing after both syncs.
        Assert.Equal(damaged, DataFiles.ReadText(Slot0));
    }

    [Fact]
    public void AnUnreadableFileKeepsItsSlotWhenTheListIsLostToo()
    {
        Database.OpenWithProfile();
        Profiles.Create("Second");
        game.Relaunch(() =>
        {
            Replace(List, null);
            Replace(Slot0, "{\"dbp\":");
        });
        // Slot 0 cannot be read, so the first readable profile is resumed.
        Assert.Equal("Second", Global.ActiveProfile!.Name);

        Profiles.Create("Third");
        // "Third" goes to the next free slot. The damaged one stays occupied under a placeholder
        // name, so its file is not overwritten.
        Assert.Equal([JsonBase.UnknownName, "Second", "Third"], Names);
        Assert.Equal("{\"dbp\":", DataFiles.ReadText(Slot0));
    }

    [Fact]
    public void AQuitJustAfterADeletionResumesWithANamedProfile()
    {
        Database.OpenWithProfile();
        Profiles.Create("Second");
        // Deleting straight through the store skips the choice of a next profile that Profiles
        // would make, as a quit at that moment would.
        JsonBase.DeleteProfile(0);
        Sync();
        Assert.False(DataFiles.Exists(Slot0));
        game.Relaunch();
        Assert.Equal("Second", Global.ActiveProfile!.Name);
    }

    [Fact]
    public void AWriteThatRunsOutOfDiskLeavesThePreviousSave()
    {
        Database.OpenWithProfile();
        KeyState = 7;
        Sync();
        KeyState = 8;
        LeaveNoRoomFor(Slot0);
        Sync();
        Assert.StartsWith("Cannot write", game.TakeError());

        // The animation holds this Sync back, so 8 exists in memory alone and the relaunch finds
        // the last complete save.
        BlockAnimation();
        Sync();
        Assert.Equal(8, KeyState);
        game.Relaunch();
        Assert.Equal(7, KeyState);
    }

    [Fact]
    public void AProfileThatDoesNotFitOnTheDiskIsPlayedFromMemoryAndLeavesNoDeadSlot()
    {
        Database.OpenWithProfile();
        LeaveNoRoomFor(Slot1);
        Profiles.Create("Second");
        Assert.StartsWith("Cannot write", game.TakeError());
        // Selecting the slot again must use the copy in memory, since no file was written for it.
        Profiles.Select(1);
        Assert.Equal("Second", Global.ActiveProfile?.Name);

        game.Relaunch();
        // The list must not keep a name whose file never came into being, or the slot would count
        // as damaged.
        Assert.Equal(["NOVI Profil"], Names);
        Assert.False(Profiles.IsDamaged);
    }

    [Fact]
    public void RelationalOperationsDoNothing()
    {
        Database.OpenWithProfile();
        KeyState = 7;
        // These calls have no meaning for this store and must leave records, achievements and
        // files as they are, though callers may make them with either store.
        Progress.ImportFromString(Records);
        Progress.Export("exported");
        Progress.RemoveProfile(0);
        Progress.ClearAchievements();
        Progress.DeleteDatabase();
        Database.RecreateTables();
        Database.Persist();

        Assert.Equal((7, 2), (KeyState, Progress.LoadAchievements().Count));
        // The folder holds no export and no leftover temporary file. Ordinal order puts capitals
        // before small letters, so the list file comes last.
        Assert.Equal(
            [Slot0, Log.FileName, List], Directory.GetFiles(game.DataFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>A device that opens and then refuses every byte; where there is none, something that cannot be opened.</summary>
    private static void LeaveNoRoomFor(string file)
    {
        // Writes go to a temporary name first, so blocking that name makes the write fail while
        // the existing save stays untouched.
        var temporary = DataFiles.PathOf(file) + DataFiles.TemporarySuffix;
        _ = OperatingSystem.IsLinux() ? File.CreateSymbolicLink(temporary, "/dev/full") : Directory.CreateDirectory(temporary);
    }

    /// <summary>
    /// Null stands for a missing file, which differs from an empty one.
    /// </summary>
    private static void Replace(string file, string? text) => _ = text is null ? DataFiles.Delete(file) : DataFiles.WriteText(file, text);
}
