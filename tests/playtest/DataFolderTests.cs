/*
 * Starts the game on a temporary folder whose files are damaged, write-protected or out of space,
 * and checks that it reports this, keeps what was there and can still be played. Install plays
 * once to create real files and returns their bytes; Saves and Restore read and put back such a
 * set. Play runs one game from start to disposal and refills log and problems, so both always
 * describe the latest run only. Tests therefore check them before calling Play again.
 */
using System.Runtime.Versioning;

namespace Quillfern.Tests;

/// <summary>The real game, from its start into play, on a data folder that lets it down.</summary>
public sealed class DataFolderTests : IDisposable
{
    private const string SlotList = "players.dbf";
    /// <summary>
    /// The slot of the profile that Install creates last, which is the active one when the game
    /// starts again.
    /// </summary>
    private const string ActiveSlot = "Pellicor01_1.dbf";
    private const string OtherSlot = "Pellicor01_0.dbf";

    /// <summary>
    /// Each entry turns a file's whole content into a spoiled one. The middle noise keeps the
    /// length whatever the rounding: 100 bytes give 33 + 33 + 34. The last entry ignores its input
    /// and is well-formed JSON of the wrong shape.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damages = new()
    {
        ["noise"] = whole => Noise(whole.Length),
        ["cut short"] = whole => whole[..(whole.Length / 2)],
        ["zeros after the start"] = whole => [.. whole[..(whole.Length / 8)], .. new byte[whole.Length - whole.Length / 8]],
        ["noise in the middle"] = whole => [.. whole[..(whole.Length / 3)], .. Noise(whole.Length / 3), .. whole[(whole.Length / 3 * 2)..]],
        ["another program's"] = _ => """[{"ints": 1, "dbp": 2, "player": 3}]"""u8.ToArray(),
    };

    /// <summary>
    /// The test framework makes a new instance for each case, so each case has a folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("ferrowyn-").FullName;
    private readonly List<string> log = [];
    private readonly List<string> problems = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(StoreKind.Json, Settings.FileName)]
    [InlineData(StoreKind.Json, SlotList)]
    [InlineData(StoreKind.Json, ActiveSlot)]
    [InlineData(StoreKind.Json, OtherSlot)]
    [InlineData(StoreKind.Sqlite, Settings.FileName)]
    [InlineData(StoreKind.Sqlite, Global.DATABASE_NAME)]
    public void GarbageInAFileIsReportedAndKeptAndHarmsNoOther(StoreKind store, string file)
    {
        var whole = Install(store);
        foreach (var (damage, spoil) in Damages)
        {
            var garbage = spoil(whole[file]);
            // The set is copied with one file replaced, so whole stays intact and one kind of
            // damage does not carry over into the next round.
            Restore(new(whole) { [file] = garbage });
            Play(store, session =>
            {
                session.Game.BootToMenu();
                // Selecting each used profile makes the game open each slot. The last one selected
                // is the active slot, so damage to the other slot no longer shows in IsDamaged.
                Profiles.List.FindAll(entry => !entry.IsFree).ForEach(entry => Profiles.Select(entry.ID));
                Assert.Equal(file is ActiveSlot or Global.DATABASE_NAME, Profiles.IsDamaged);
                // The mark of 7 is lost only with the settings file itself, where the default 0
                // applies.
                Assert.Equal(file == Settings.FileName ? 0 : 7, Settings.GetInt("mark"));
                if (file == ActiveSlot)
                {
                    // Moves to the undamaged profile, so that play can go on below.
                    Profiles.SelectFirst();
                }

                var after = Saves();
                // The prefix matches the file under its own name as well as a copy set aside with
                // a suffix.
                Assert.Contains(after, kept => kept.Key.StartsWith(file) && kept.Value.SequenceEqual(garbage));
                // The other slot files must be the same byte for byte. Settings, slot list and
                // database are left out of this comparison.
                Assert.All(whole.Keys.Except([file, Settings.FileName, SlotList, Global.DATABASE_NAME]), other =>
                    Assert.Equal(whole[other], after[other]));
                // A damaged database takes both profiles with it and leaves one, while a damaged
                // slot list still leads to two.
                Assert.Equal(file == Global.DATABASE_NAME ? 1 : 2, Profiles.List.Count(entry => !entry.IsFree));
                session.Menus.Play();
                session.Rest();
            });

            // Damage goes to the log with the file's name but must not count as a problem of the
            // session.
            Assert.Empty(problems);
            Assert.True(log.Exists(line => line.Contains(file) && (line.Contains("cannot be read") || line.Contains("damaged"))), damage);
        }
    }

    [LinuxTheory]
    [SupportedOSPlatform("linux")]
    [InlineData(StoreKind.Json, false)]
    [InlineData(StoreKind.Json, true)]
    [InlineData(StoreKind.Sqlite, false)]
    [InlineData(StoreKind.Sqlite, true)]
    public void AReadOnlyFolderIsReportedAndAChapterIsPlayedFromMemory(StoreKind store, bool isFirstStart)
    {
        var before = isFirstStart ? [] : Install(store);
        // The protection covers just the run and is lifted before the files are compared.
        using (new WriteProtection(folder))
        {
            Play(store, WalkFirstChapter);
        }

        AssertOnlyWritesFailed();
        // Nothing may have been changed or added; on a first start this means that no file exists
        // apart from logs.
        Assert.Equal(before, Saves());
    }

    [LinuxTheory]
    [InlineData(StoreKind.Json)]
    [InlineData(StoreKind.Sqlite)]
    public void AFullDiskIsReportedAndAChapterIsPlayedFromMemory(StoreKind store)
    {
        var before = Install(store);
        // The names that the game opens for writing. Data files are written through their
        // temporary names, so those are linked and the real files stay readable.
        string[] written = [Log.FileName, AnalyticsFile.FileName, .. before.Keys.Select(file => file + DataFiles.TemporarySuffix)];
        var links = Array.ConvertAll(written, file => Path.Combine(folder, file));
        // A link cannot be made where a file already exists.
        Array.ForEach(links, File.Delete);
        Fill();
        Play(store, session =>
        {
            // A failed write removes its temporary file, and with it the link.
            Log.ErrorWritten += _ => Fill();
            Database.OpenWithProfile();
            if (store == StoreKind.Sqlite)
            {
                // SQLite follows no links, but it has a limit of its own.
                using var command = Database.connection!.CreateCommand();
                // SQLite does not set this limit below the present size, so the database merely
                // cannot grow. The limit belongs to the connection, so it is set on the one the
                // game uses, and the new profile then needs more room than there is.
                command.CommandText = "PRAGMA main.max_page_count = 1";
                command.ExecuteNonQuery();
                Profiles.Create("One too many");
            }

            WalkFirstChapter(session);
        });

        AssertOnlyWritesFailed();
        Assert.Contains(problems, problem => problem.Contains(store == StoreKind.Json ? "No space left" : "disk is full"));
        // The links must go before Saves reads the folder, because reading /dev/full yields zeros
        // without end.
        Array.ForEach(links, File.Delete);
        var after = Saves();
        Assert.All(before.Keys.Except([Global.DATABASE_NAME]), file => Assert.Equal(before[file], after[file]));
        // With room on the disk again, the game must start from the old files without any problem.
        Play(store, session =>
        {
            session.Game.BootToMenu();
            Assert.Equal(("Second", false), (Global.ActiveProfile?.Name, Profiles.IsDamaged));
        });
        Assert.Empty(problems);

        // Only missing links are made, so this can be called after every error.
        void Fill() => Array.ForEach(Array.FindAll(links, link => !File.Exists(link)), link => File.CreateSymbolicLink(link, "/dev/full"));
    }

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length gives the same noise on every run.
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    private static void WalkFirstChapter(Session session)
    {
        session.Begin(1, jump: false);
        new Chapter01().Walk(session, new());
        session.Menus.Quit();
    }

    private void AssertOnlyWritesFailed()
    {
        // Needed because Assert.All passes on an empty list, which would hide a failure that went
        // unreported.
        Assert.NotEmpty(problems);
        Assert.All(problems, problem => Assert.Matches($"Cannot (write|open) {folder}", problem));
    }

    /// <summary>Two profiles and a mark in the settings. Gives the files.</summary>
    private Dictionary<string, byte[]> Install(StoreKind store)
    {
        Play(store, session =>
        {
            session.Game.BootToMenu();
            Profiles.Create("Second");
            Settings.SetInt("mark", 7);
        });
        // Read only after Play has returned, when the game is disposed and its files are written.
        return Saves();
    }

    private Dictionary<string, byte[]> Saves() =>
        Directory.GetFiles(folder).Where(path => !path.EndsWith(".log")).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    private void Restore(Dictionary<string, byte[]> files)
    {
        // Everything is deleted first, so copies set aside in an earlier round are not found
        // again.
        Array.ForEach(Directory.GetFiles(folder), File.Delete);
        foreach (var (file, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, file), bytes);
        }
    }

    private void Play(StoreKind store, Action<Session> play)
    {
        log.Clear();
        problems.Clear();
        // Combined delegates run in order, so listening starts before the launch options are
        // applied and their lines are caught too.
        Action listen = () => Log.Written += log.Add;
        using var game = new HeadlessGame(
            new() { DataFolder = folder, Setup = listen + new LaunchOptions { Store = store, Language = "eng" }.Apply });
        // Declared after the game and therefore disposed before it.
        using var session = new Session(game, problems.Add);
        play(session);
    }

    private sealed class LinuxTheoryAttribute : TheoryAttribute
    {
        /// <summary>
        /// A null Skip lets the theory run; a text skips it and is shown as the reason.
        /// </summary>
        public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Linux's permissions and devices";
    }
}
