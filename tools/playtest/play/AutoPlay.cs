/*
 * Runs a chapter in rounds of at most a second of play, each followed by a look at the state and a
 * clearing of whatever holds the auto-play up. A round that shows a new pair of scene and records
 * restarts the idle count, and too many without one end in a StuckException. Its message draws on
 * the hints noted after each round and on the chapter's enabled records.
 */
namespace Quillfern.Playtest;

/// <summary>
/// Lets the game's own auto-play finish a chapter, and does for it only what needs a person: pop-ups, the tutorial, energy.
/// </summary>
public sealed class AutoPlay(Session session)
{
    /// <summary>Seconds that it may go on without reaching a state that it has not been in before.</summary>
    private const float Patience = 120;
    private const int RememberedHints = 6;

    private readonly List<string> latestHints = [];

    /// <summary>Gives the seconds of play that it took.</summary>
    public double Finish()
    {
        var (autoclick, start) = (Scenes.Find<AutoclickSing>() ?? NewAutoclick(), Time.Now);
        var seen = new HashSet<(string, int)>();
        Clear();
        autoclick.ManageAutoclick();
        for (var idle = 0; !session.IsChapterOver; idle++)
        {
            session.Game.RunUntil(() => session.IsChapterOver, seconds: 1);
            NoteHint();
            session.ReadScreen();
            if (Snapshot.Take() is var now && seen.Add((now.Scene, now.Records)))
            {
                // The loop's increment makes this 1 for the next round, so the 121st round in a
                // row without a new state throws. Returning to a known state does not count as
                // progress.
                idle = 0;
            }
            else if (idle > Patience)
            {
                throw new StuckException(Diagnosis());
            }

            Clear();
        }

        autoclick.ManageAutoclick();
        return Time.Now - start;
    }

    private static AutoclickSing NewAutoclick()
    {
        var holder = new SceneObject("AutoPlay");
        holder.KeepAcrossScenes();
        return holder.Add<AutoclickSing>();
    }

    private void Clear()
    {
        // Once the chapter is over, ReturnToPlay would press Play in the main menu and start the
        // game again.
        if (session.IsChapterOver || Scenes.IsLoading)
        {
            return;
        }

        session.Menus.ReturnToPlay();
        session.Menus.WaitForEnergy();
        if (Sight.Held is not null)
        {
            session.Game.Tap(Sight.EmptySpot);
        }
        else if (Vars.tutorijal && TutorijalStatic.TC != null)
        {
            session.Game.Tap(Camera.WorldToScreen(TutorijalStatic.TC.tutorijalArrow.Position));
        }
    }

    private void NoteHint()
    {
        var found = Scenes.Find<Hint>() is { } hint ? Session.List(hint.PointedAt.Select(Sight.Describe)) : "no hint button is shown";
        // Removing the text first keeps each hint once, ordered by when it was last seen: A, B, A
        // leaves B, A.
        latestHints.Remove(found);
        latestHints.Add(found);
    }

    private string Diagnosis()
    {
        var waiting = Global.ChapterScenes.GetValueOrDefault(Global.ActiveChapter, [])
            .SelectMany(scene => Progress.LoadEnabledItems(scene))
            .Select(record => $"\n    scene {record.SceneID}: {(HopaObjectType)record.Type} {record.Name} {Sight.Describe(record)}");
        return $"the auto-play has got no further for {Patience} s"
            + $"\n  the hint found, last of all:{string.Concat(latestHints.TakeLast(RememberedHints).Select(found => $"\n    {found}"))}"
            + $"\n  the chapter's records that a hint may lead to:{string.Concat(waiting.DefaultIfEmpty(" none"))}";
    }
}
