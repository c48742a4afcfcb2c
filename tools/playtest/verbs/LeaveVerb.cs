using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillfern.Playtest;

/// <summary>How a process of <see cref="LeaveVerb"/> is ended.</summary>
internal enum Ending
{
    /// <summary>It plays until the chapter is over.</summary>
    None,

    /// <summary>The window's close button, and "yes" if the game asks.</summary>
    Close,
    Term,
    Int,
    Kill,
}

/// <summary>
/// A monkey that leaves: it plays one chapter in a row of processes of the game on one data folder, and ends each in one of three ways at
/// a moment chosen by the seed. Each next process comes back through the main menu's Play, and is held against what the last one showed.
/// </summary>
internal sealed partial class LeaveVerb()
    : Verb("leave", "a monkey that closes, signals or kills the game at random, and comes back through Play")
{
    private const int SigInt = 2;
    private const int SigTerm = 15;

    /// <summary>What a process waits for from its frame on before it ends: nothing, or a busy game, or an animation that blocks.</summary>
    private static readonly string[] Moments = ["any", "busy", "blocked"];

    /// <summary>Roughly, from the monkey's pauses and gestures.</summary>
    private const int FramesPerTap = 20;

    private int taps = 2000;
    private int times = 6;

    protected override OptionSet AddOptions(OptionSet options) => options
        .Number("--taps", "N", "in all (default: 2000)", 0, count => taps = count)
        .Number("--times", "N", "how often it ends the game (default: 6)", 0, count => times = count);

    protected override string Run(IReadOnlyList<string> operands)
    {
        var chapter = Options.Chapter ?? throw new UsageException("leave plays one chapter: it needs --chapter.");
        var random = new Random(Options.Seed);
        var notes = Directory.CreateTempSubdirectory("ferrowyn-notes-").FullName;
        var data = Options.DataFolder ?? Path.Combine(notes, "data");
        try
        {
            // Each way in turn, in an order of the seed's.
            var ways = new List<Ending>();
            while (ways.Count < times)
            {
                Ending[] round = [Ending.Close, random.Next(2) == 0 ? Ending.Term : Ending.Int, Ending.Kill];
                random.Shuffle(round);
                ways.AddRange(round);
            }

            ways = [.. ways.Take(times), Ending.None];
            var spread = Math.Max(90, 2 * FramesPerTap * taps / (times + 1));
            var (left, date, ended) = (taps, (string?)null, new Dictionary<string, int>());
            for (var sitting = 0; sitting < ways.Count; sitting++)
            {
                var way = ways[sitting];
                string[] arguments =
                [
                    typeof(LeaveVerb).Assembly.Location, "sit", "--chapter", $"{chapter}", "--edition", $"{Options.Launch.Edition}",
                    "--store", $"{Options.Launch.Store}".ToLowerInvariant(), "--language", Options.Launch.Language ?? "eng",
                    "--seed", $"{random.Next()}", "--data-dir", data, "--notes", notes, "--taps", $"{left}",
                    "--end", $"{way}".ToLowerInvariant(), "--at", $"{random.Next(1, spread)}",
                    "--when", Moments[random.Next(Moments.Length)],
                    .. sitting == 0 ? ["--first"] : (string[])[],
                    .. date is null ? [] : (string[])["--date", date],
                ];
                var (report, made, how) = Sit(arguments, way, sitting);
                Console.WriteLine($"process {sitting + 1}: {report}");
                (left, date) = (left - made.Taps, made.Date);
                if (how is null)
                {
                    return $"chapter {chapter}, {Tally(ended)} in {sitting + 1} processes, {taps - left} taps";
                }

                ended[how] = ended.GetValueOrDefault(how) + 1;
            }

            throw new StuckException("the last process ended without finishing the chapter");
        }
        finally
        {
            Directory.Delete(notes, recursive: true);
        }
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int process, int signal);

    private static string Tally(Dictionary<string, int> ended) =>
        ended.Count == 0 ? "never left" : $"left {string.Join(", ", ended.Select(pair => $"{pair.Value} by {pair.Key}"))}";

    /// <summary>
    /// Runs one process to its end, and gives its last line, what it reported last, and how it ended: none when the chapter is over.
    /// </summary>
    private static (string Report, (int Taps, string Date) Made, string? How) Sit(string[] arguments, Ending way, int sitting)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        var (lines, made, how, killed) = (new List<string>(), (Taps: 0, Date: ""), (string?)"", false);
        while (game.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
            if (line.Split(' ') is [var note and ("ready" or "left" or "over"), var count, var date, .. var rest])
            {
                (made, how) = ((int.Parse(count, CultureInfo.InvariantCulture), date), note == "over" ? null : rest.FirstOrDefault(""));
                if (note == "ready" && way == Ending.Kill)
                {
                    game.Kill();
                    (killed, how) = (true, "kill");
                }
                else if (note == "ready" && SendSignal(game.Id, way == Ending.Int ? SigInt : SigTerm) != 0)
                {
                    throw new StuckException($"process {sitting + 1} could not be sent its end: error {Marshal.GetLastPInvokeError()}");
                }
            }
        }

        game.WaitForExit();
        var report = lines.LastOrDefault("").Replace("sit: ", "", StringComparison.Ordinal);
        if (!killed && (game.ExitCode != 0 || made.Date == "" || how == ""))
        {
            var output = string.Concat(lines.TakeLast(40).Append(errors.Result.Trim()).Select(line => $"\n    {line}"));
            var plan = way.ToString().ToLowerInvariant();
            throw new StuckException($"process {sitting + 1}, which was to end by {plan}, ended with exit code {game.ExitCode}:{output}");
        }

        return (report, made, how);
    }
}

/// <summary>
/// One process of <see cref="LeaveVerb"/>: it comes back through Play, holds what it finds against what the process before it left, plays,
/// and ends at its frame as it is told. Its lines "ready", "left" and "over" give the taps made and the game's date.
/// </summary>
internal sealed class SitVerb() : Verb("sit", "one process of \"leave\", which ends it")
{
    private const string Expected = "expected";
    private const string LedgerSuffix = ".ledger";
    private const float LongestResume = 180;

    /// <summary>How many frames after its own it may wait for its moment: a minute of play.</summary>
    private const int BusyWait = 5400;

    private string notes = "";
    private Ending end;
    private int at;
    private int taps;
    private bool first;
    private string moment = "any";
    private DateTimeOffset? date;

    private HeadlessGame? game;
    private Monkey? monkey;
    private EndSignals? signals;
    private Ledger? written;
    private bool playing;
    private string? leftBy;
    private string? busyness;
    private int frames;

    protected override OptionSet AddOptions(OptionSet options) => options
        .Text("--notes", "DIR", "where it finds what the last process left, and leaves its own", folder => notes = folder)
        .Add("--end", "none|close|term|int|kill", "how it is to end", text => Enum.TryParse(text, ignoreCase: true, out end))
        .Number("--at", "FRAME", "the frame of play at which it ends", 1, frame => at = frame)
        .Number("--taps", "N", "the monkey's taps before the auto-play", 0, count => taps = count)
        .Add("--when", "any|busy|blocked", "then waits until the game is busy, or an animation blocks (default: any)", text =>
            (moment = text) is "any" or "busy" or "blocked")
        .Flag("--first", "enters the chapter by the developer's jump, on a fresh profile", () => first = true)
        .Add("--date", "DATE", "the game's date to go on from", text =>
            (date = DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var when) ? when : null)
            is not null);

    protected override string Run(IReadOnlyList<string> operands)
    {
        var chapter = Options.Chapter ?? throw new UsageException("sit needs --chapter.");
        using var endSignals = signals = new EndSignals();
        using var headless = game = StartGame(beforeFrame: BeforeFrame);
        headless.Date = date ?? headless.Date;
        using var session = new Session(headless, Fail);
        Log.Written += line => written = line == "Storage sync" ? Ledger.Take() : written;
        // The quit may be taken on the last frame of a pause between taps, so the monkey meets it before the next frame does.
        monkey = new Monkey(session, Options.Seed) { AfterQuit = EndIfQuitting };
        var start = "started";
        try
        {
            try
            {
                start = first ? start : ComeBack(session, chapter);
                if (first)
                {
                    session.Begin(chapter, jump: true);
                }

                playing = true;
                monkey.Play(taps);
                var auto = new AutoPlay(session).Finish();
                Announce("over");
                return $"{start}, made {monkey.Made} taps and {auto:0} s of auto-play, and the chapter is over";
            }
            catch (CloseAskedException)
            {
                playing = false;
                session.Menus.Quit();
                throw new EndedException();
            }
        }
        catch (EndedException)
        {
            Announce("left", leftBy ?? "quit");
            return $"{start}, made {monkey.Made} taps and ended by {leftBy} in {Scenes.Active.Name}{busyness}";
        }
        catch (Exception failure) when (failure is StuckException or InvalidOperationException)
        {
            throw session.Stuck(failure, Path.Combine(ContentStore.FindFolder(), "..", "playtest", $"{chapter:00}-stuck-{Name}.png"));
        }
    }

    private void Announce(string note, string how = "")
    {
        Console.WriteLine($"{note} {monkey?.Made ?? 0} {game!.Date.ToString("o", CultureInfo.InvariantCulture)} {how}".TrimEnd());
        Console.Out.Flush();
    }

    /// <summary>Checks what the last process left, from the main menu, and then goes into play as a player does.</summary>
    private string ComeBack(Session session, int chapter)
    {
        session.TakeUp(chapter);
        session.Game.BootToMenu();
        var path = Path.Combine(notes, Expected);
        var left = File.Exists(path) ? File.ReadAllLines(path) : [];
        var (way, expected) = (left.FirstOrDefault("nothing"), File.Exists(path + LedgerSuffix) ? Ledger.Read(path + LedgerSuffix) : null);
        var faults = new List<string>();
        if (Directory.GetFiles(Device.DataFolder, $"*{DataFiles.SetAsideSuffix}*") is [var damaged, ..])
        {
            faults.Add($"{Path.GetFileName(damaged)} has been set aside");
        }

        var active = Global.ProfileID;
        foreach (var entry in Profiles.List.FindAll(entry => !entry.IsFree))
        {
            Profiles.Select(entry.ID);
            if (Profiles.IsDamaged || Global.ActiveProfile is null)
            {
                faults.Add($"the profile \"{entry.Name}\" cannot be read");
            }
        }

        Profiles.Select(active);
        var found = Ledger.Take();
        faults.AddRange(expected?.ChangesIn(found).Take(12) ?? []);
        if (faults.Count > 0)
        {
            throw new StuckException($"after the {way}, the game came back with: {Session.List(faults)}");
        }

        session.Menus.Play();
        session.Player.WaitUntil("play resumes", () => !Scenes.IsLoading && !Sight.InMainMenu, LongestResume);
        session.Rest();
        if (way is "close" or "term" or "int" && expected is not null && expected.LossesFromBar(Ledger.Take()).ToList() is [_, ..] lost)
        {
            throw new StuckException($"after the {way}, in {Scenes.Active.Name} (left in {expected.Scene}): {Session.List(lost)}");
        }

        return expected is null
            ? $"came back after the {way} to a whole profile"
            : $"came back after the {way} to {expected.Count} records as they were left";
    }

    /// <summary>Where a window's loop would stop after a quit, take the system's signals, and read the close button.</summary>
    private void BeforeFrame()
    {
        EndIfQuitting();
        if (playing && ++frames >= at && leftBy is null && end != Ending.None
            && (IsMoment() || frames >= at + BusyWait))
        {
            Leave();
        }

        signals!.Poll();
    }

    private void EndIfQuitting()
    {
        if (Device.IsQuitting)
        {
            // The game may also have quit by itself: then what it holds now must be what the next process finds.
            if (leftBy is null)
            {
                Note("quit", Ledger.Take());
            }

            throw new EndedException();
        }
    }

    private bool IsMoment() => moment switch
    {
        "busy" => Sight.Busy is not null,
        "blocked" => Database.IsAnimationBlocking,
        _ => true,
    };

    private void Leave()
    {
        // A kill loses what came after the last write.
        Note(end.ToString().ToLowerInvariant(), end == Ending.Kill ? written : Ledger.Take());
        switch (end)
        {
            case Ending.Close:
                Device.Quit();
                if (!Device.IsQuitting)
                {
                    throw new CloseAskedException();
                }

                break;
            case Ending.Term or Ending.Int:
                Announce("ready");
                var waiting = Stopwatch.StartNew();
                while (!signals!.HasArrived)
                {
                    if (waiting.Elapsed.TotalSeconds > 30)
                    {
                        throw new StuckException($"no signal came at frame {at}");
                    }

                    Thread.Sleep(1);
                }

                break;
            case Ending.Kill:
                Announce("ready");
                Console.In.ReadLine();
                throw new StuckException($"it was not killed at frame {at}");
        }
    }

    /// <summary>Leaves the way of the end for the next process, and what it is to find, if that is known.</summary>
    private void Note(string way, Ledger? ledger)
    {
        (leftBy, busyness) = (way, Sight.Busy is { } why ? $", while {why}" : null);
        var path = Path.Combine(notes, Expected);
        File.Delete(path + LedgerSuffix);
        ledger?.Write(path + LedgerSuffix);
        File.WriteAllLines(path, [way]);
    }

    /// <summary>The game has accepted a quit, and its process would end here.</summary>
    private sealed class EndedException : Exception;

    /// <summary>The game answered the close button with a question.</summary>
    private sealed class CloseAskedException : Exception;
}
