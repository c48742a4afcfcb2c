/*
 * Exercises the SQLite store through the game's own progress, profile and database calls. xUnit
 * builds the class anew for each test, so each one starts from a fresh SmallSave with five seeded
 * records, two achievements and a current profile, and ends in Dispose. Dispose fails on errors
 * still in the game's list, so a test that provokes one has to take it with TakeError first.
 * Relaunch restarts without saving, so a value read after it must have reached the file earlier.
 */
using static Quillfern.Tests.SmallSave;

namespace Quillfern.Tests;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly SmallSave game = Open(StoreKind.Sqlite);

    public void Dispose() => game.Dispose();

    [Fact]
    public void LoadsGiveCopiesSavesAddRowsAndAnIdAloneMeansTheCurrentScene()
    {
        // The 3 goes into a detached object, so KeyState, which loads the row again, still gives
        // Enabled.
        DatabaseItem.Load(5, 2).State = 3;
        Assert.Equal(States.Enabled, KeyState);

        // A missing row comes back as a blank record with ID 0, not as null.
        Assert.Equal(0, DatabaseItem.Load(1, 2).ID);
        DatabaseItem.Save(new DatabaseItem(1, 2, 1, 1, "Added", 0, 0, 0));
        Assert.Equal("Added", DatabaseItem.Load(1, 2).Name);
        Assert.Equal([1, 5], Progress.LoadEnabledItems(2).Select(record => record.ID));
        // Offsets 0 to 2 give IDs 1, 3 and 5 of scene 2, offset 3 runs on into scene 7, and offset
        // 4 is past the last row and gives a blank.
        Assert.Equal(["Added", "Crate", "Key", "Lever", ""], Enumerable.Range(0, 5).Select(offset => Progress.ShowNext(2, offset).Name));

        // ID 5 exists in scenes 2 and 7, so the current scene decides which is meant; ID 3 exists
        // only in scene 2 and is blank here.
        Global.CurrentSceneID = 7;
        Assert.Equal(("Lever", ""), (Progress.Load(5).Name, Progress.Load(3).Name));
        Progress.Delete(Progress.Load(5));
        Assert.Equal("", Progress.Load(5).Name);
    }

    [Fact]
    public void TheHiddenProfileIsMadeOnceAndNeverListed()
    {
        Assert.Equal((-1, true), (Global.ActiveProfile!.Difficulty.Hint, Global.ActiveProfile.GameOptions.SystemCursors));
        Profiles.DeleteSelected();
        // The second round starts with the hidden profile already stored, so a count of one row
        // shows that it was reused.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            new SceneObject("Loader").Add<LoadDBIntro>();
        }

        Assert.Equal((false, 1L), (Progress.ProfileExists(), Sql("SELECT COUNT(*) FROM main.Profile")));
        Assert.Equal((Global.SecretProfileID, 5), (Global.ProfileID, Progress.LoadAll().Count));
        Assert.Equal("No Profile With ID: 9", Assert.ThrowsAny<Exception>(() => Progress.UpdateProfile(new() { ProfileID = 9 })).Message);
    }

    [Fact]
    public void APersistNeverUndoesAChange()
    {
        Profiles.Create("Second");
        (Action Change, Func<bool> Holds)[] cases =
        [
            (() => Database.SaveAchievement(1, 1), () => Database.GetAchievement(1)!.Count == 1),
            (() => Progress.RemoveProfile(Profiles.List[0].ID), () => Names is ["Second"]),
            (() => { KeyState = 7; BlockAnimation(); }, () => KeyState == 7),
        ];
        foreach (var (change, holds) in cases)
        {
            // Empties the queue first, so that the two later persists run against a copy made
            // before the change.
            Database.Persist();
            Assert.False(Database.IsPersistQueued);
            change();
            Database.Persist();
            Database.Persist();
            Assert.True(holds());
        }
    }

    [Fact]
    public void ExportsComeBackAndAFailedImportChangesNothing()
    {
        KeyState = 7;
        Progress.Export("records.json");
        Progress.IncrementAchievementCounter(2, "Ann");
        Progress.ExportAchievementToFile("counters.json");
        KeyState = 8;
        Progress.ClearAchievements();
        Progress.Import("records.json");
        Progress.ImportAchievementsFromFile("counters.json");
        Assert.Equal((7, "Ann"), (KeyState, Database.GetAchievement(2)!.AchieverName));

        // Cutting 20 characters leaves the JSON unterminated after several complete records, among
        // them the Key with state 1; KeyState staying 7 shows that none was applied.
        Progress.ImportFromString(Records[..^20]);
        Assert.StartsWith("Import transaction error: ", game.TakeError());
        Assert.ThrowsAny<Exception>(() => Progress.ImportAchievements([new() { ID = 3 }, new() { ID = 1 }]));
        // The reset clears the counters, so equality with the seeded text shows that ID 3 was not
        // added.
        Progress.ResetAchievements();
        Assert.Equal((7, Achievements), (KeyState, Progress.ExportAchievementsToString()));
    }

    [Fact]
    public void RecreatedTablesAreFilledByTheNextPersist()
    {
        KeyState = 7;
        Database.RecreateTables();
        Assert.Equal(0L, Sql("SELECT COUNT(*) FROM main.GameObject"));
        Database.Persist();
        game.Relaunch();
        Assert.Equal(7, KeyState);
    }

    [Fact]
    public void ACopyThatFailsHalfWayLeavesThePreviousSave()
    {
        KeyState = 7;
        Sync();
        KeyState = 8;
        // A temporary trigger lives only as long as its connection, so the relaunch is rid of it.
        Sql("CREATE TEMP TRIGGER failing BEFORE INSERT ON main.Profile BEGIN SELECT RAISE(ABORT, 'disk trouble'); END");
        Sync();
        Assert.Contains("disk trouble", game.TakeError());
        game.Relaunch();
        Assert.Equal(7, KeyState);
    }

    [Theory]
    [InlineData("truncated", true)]
    [InlineData("text", true)]
    [InlineData("empty", false)]
    public void ADamagedFileIsSetAsideAndTheGameStartsAfresh(string damage, bool isKept)
    {
        var whole = File.ReadAllBytes(Global.DatabasePath);
        var damaged = damage switch { "truncated" => whole[..(whole.Length / 2)], "text" => "{\"dbp\": 1}"u8.ToArray(), _ => [] };
        // The bytes are swapped between the stop and the reopening, when the next start has yet to
        // read them.
        game.Relaunch(() => File.WriteAllBytes(Global.DatabasePath, damaged));
        Assert.Equal(isKept, Profiles.IsDamaged);
        Assert.True(!isKept || damaged.SequenceEqual(File.ReadAllBytes(Global.DatabasePath + DataFiles.SetAsideSuffix)));

        KeyState = 7;
        Sync();
        game.Relaunch();
        Assert.Equal((7, false), (KeyState, Profiles.IsDamaged));
    }

    [Fact]
    public void APathCannotSmuggleConnectionSettingsIn()
    {
        // In a connection string the semicolon would start a new setting, and Mode=Memory would
        // leave no file on disk.
        var path = DataFiles.PathOf("odd;Mode=Memory;'name");
        Database.Disconnect();
        Database.Connect(path);
        Database.CreateTables();
        Assert.True(File.Exists(path));
    }

    /// <summary>
    /// Runs on the game's own connection and returns the first column of the first row; COUNT(*)
    /// arrives as a long, hence 0L and 1L in the tests.
    /// </summary>
    private static object? Sql(string text)
    {
        using var command = Database.connection!.CreateCommand();
        command.CommandText = text;
        return command.ExecuteScalar();
    }
}
