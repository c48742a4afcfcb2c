using System.Diagnostics;

namespace Quillfern.Playtest;

/// <summary>
/// A player's notes on one chapter. A step opens or closes the close-ups that it must, acts by pointer alone, waits until the game is at
/// rest, and fails if nothing came of it.
/// </summary>
public abstract class Walkthrough(int chapter)
{
    /// <summary>Seconds that the effect of a tap may take to show.</summary>
    private const float EffectTime = 20;
    private const float LongestShow = 180;

    private Session session = null!;
    private WalkSettings settings = null!;
    private string? note;

    /// <summary>Every chapter's walkthrough, in order.</summary>
    public static List<Walkthrough> All =>
    [
        .. typeof(Walkthrough).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Walkthrough)) && !type.IsAbstract)
            .Select(type => (Walkthrough)Activator.CreateInstance(type)!)
            .OrderBy(walkthrough => walkthrough.Chapter),
    ];

    public int Chapter => chapter;

    public int StepsTaken { get; private set; }

    /// <summary>How the chapter ends, for one that leads to no further scene.</summary>
    public virtual Func<bool>? Ending => null;

    protected Player Player => session.Player;

    /// <summary>Follows the notes from the chapter's first scene to its end.</summary>
    public void Walk(Session inSession, WalkSettings withSettings)
    {
        (session, settings) = (inSession, withSettings);
        Shoot("start");
        try
        {
            Play();
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            var why = failure is StuckException ? failure.Message : failure.ToString();
            var where = note is null ? $"after step {StepsTaken}" : $"step {StepsTaken}, {note}";
            throw new StuckException($"{where}{LineOf(failure)}: {why}");
        }

        Player.WaitUntil("the chapter ends, after the last step", () => session.IsChapterOver, LongestShow);
    }

    protected abstract void Play();

    protected static void RequireEarned(Achievement achievement)
    {
        if (AchievementsManager.instance.GetAchievementCount((int)achievement) != AchievementsManager.Earned)
        {
            throw new StuckException($"{achievement} was not earned");
        }
    }

    /// <summary>Taps something that changes the scene or a record.</summary>
    protected void Tap(Target thing) => Step($"tap {thing}", () => Expect(() => TapOn(thing)));

    /// <summary>Taps something that only has something to say.</summary>
    protected void Look(Target thing) => Step($"look at {thing}", () =>
    {
        TapOn(thing);
        Player.WaitUntil("the message bar says something", () => MenuBar.mb.hintBar.Active, EffectTime);
    });

    /// <summary>Picks up an item, a piece of one, or a collectable.</summary>
    protected void Take(Target thing) => Step($"take {thing}", () =>
    {
        var taken = TapOn(thing).Require<HopaObject>();
        if (!session.Game.RunUntil(() => taken.Record.State == States.Disabled, EffectTime))
        {
            throw new StuckException($"{Sight.Describe(taken.Owner)} stays where it is; an item is refused until it is wanted");
        }
    });

    /// <summary>Uses an item of the bar, or a movable of the scene.</summary>
    protected void Use(string item, Target on) => Step($"use {item} on {on}", () =>
    {
        if (Sight.Held is { } other && !IsCalled(other, item))
        {
            PutBack();
        }

        var (target, _) = Player.Reach(on, MakeWay, forTap: false);
        Expect(() =>
        {
            var source = Sight.Held?.Owner ?? SlotOf(item)?.Owner ?? Player.Find<KeshMovableObject>(item).Owner;
            if (source.Get<KeshMovableObject>() is { draggable: true } && Vars.isMobile)
            {
                Player.Drag(source, Player.Reach(target, forTap: false).Point);
                return target;
            }

            if (Sight.Held is null)
            {
                Player.Tap(Player.Reach(source, ScrollTo).Point);
                Player.WaitUntil($"{Sight.Describe(source)} is in the hand", () => Sight.Held is not null, seconds: 1);
            }

            Player.Tap(Player.Reach(on, forTap: false).Point);
            return target;
        });
    });

    /// <summary>Opens a close-up by its hot spot.</summary>
    protected void Open(Target hotSpot) => Step($"open {hotSpot}", () => OpenBy(() => TapOn(hotSpot)));

    /// <summary>Opens the close-up of an eye or a plus item in the bar.</summary>
    protected void Examine(string item) => Step($"examine {item}", () => OpenBy(() =>
    {
        PutBack();
        var slot = SlotOf(item) ?? throw new StuckException($"{item} is not in the bar");
        Player.Reach(slot, ScrollTo);
        Player.Tap(slot is KeshEyeObject ? slot.Require<InitiateImage>().eyeIcon : slot.Owner);
        return slot.Owner;
    }));

    /// <summary>Closes the front close-up.</summary>
    protected void Close() => Step("close the close-up", () =>
        Shut(Sight.OpenCloseUps.LastOrDefault() ?? throw new StuckException("no close-up is open; one that is finished closes by itself")));

    /// <summary>Leaves the scene by an exit, or by anything else that leads out of it.</summary>
    protected void Go(Target exit) => Step($"go through {exit}", () =>
    {
        var scene = Scenes.Active;
        var tapped = Sight.Describe(TapOn(exit));
        Player.WaitUntil($"{tapped} leads to another scene", () => Scenes.Active != scene, LongestShow);
    });

    /// <summary>Finds what a hidden-object scene lists, in two steps. The reward is then taken like anything else.</summary>
    protected void FindAll()
    {
        Step("find half of the hidden objects", () => FindUntil(StillHidden().Count / 2));
        Step("find the other hidden objects", () => FindUntil(0));

        void FindUntil(int left)
        {
            while (StillHidden() is var hidden && hidden.Count > left)
            {
                Take(hidden.Find(thing => Sight.PointOn(thing.Owner) is not null) ?? hidden[0]);
            }
        }

        static List<HopaObject> StillHidden() =>
            (Scenes.Find<HOHint>()?.hoItems.ConvertAll(item => item.Require<HopaObject>()) ?? Scenes.Find<KeshHOScene>()?.RequiredObjects
                ?? throw new StuckException("no hidden-object scene is shown")).FindAll(thing => thing.State != States.Disabled);
    }

    /// <summary>Lets whoever is speaking finish.</summary>
    protected void Listen() => Step("listen", () => SitThrough("the speech is over", () =>
        Scenes.Find<AudioSourceLoudnessTester>() is not null || Scenes.Find<MonologueB>() is not null || MenuBar.mb.hintBar.Active
        || Scenes.Find<MiniShowMaster>()?.mainTextRef is { IsRunning: true, Text.Length: > 0 }));

    /// <summary>Lets a video or an animated sequence play to its end.</summary>
    protected void Watch() => Step("watch", () => SitThrough("the show is over", () =>
        Sight.InCutscene || Sight.Busy is not null
            || Scenes.FindAll<VideoPlayer>().Exists(video => video is { IsPlaying: true, Loop: false })));

    /// <summary>Waits until a thing appears in the scene, or an item in the bar.</summary>
    protected void WaitFor(string thing) =>
        Step($"wait for {thing}", () => Player.WaitUntil($"{thing} appears", () => Player.Sees(thing) || InBar(thing), LongestShow));

    private static bool InBar(string item) =>
        Sight.Slots.Any(slot => slot.Name == item && slot.State == States.Enabled && slot.Owner.ActiveInHierarchy);

    /// <summary>Asks for a hint, paying for it as a player must, and checks where it points last.</summary>
    protected void AskForHint(string pointsAt) => Step($"ask for a hint at {pointsAt}", () =>
    {
        PutBack();
        session.Menus.AskForHint();
        var pointed = Scenes.Find<Hint>()!.PointedAt;
        if (pointed is not [.., var last] || !Sight.Named(pointsAt).Contains(last) && last.Name != pointsAt)
        {
            throw new StuckException($"the hint points at {Session.List(pointed.Select(Sight.Describe))}");
        }

        Shoot("the hint");
    });

    /// <summary>Plays a puzzle by hand, as one step: there is no restart within it. Other steps may be used inside.</summary>
    protected void Solve(string puzzle, Action<Player> moves) => Step($"solve {puzzle}", () => Expect(() =>
    {
        PutBack();
        moves(Player);
        return null;
    }));

    /// <summary>Saves an extra picture, when pictures are being saved.</summary>
    protected void Shoot(string caption)
    {
        if (settings.ShotFolder is { } folder)
        {
            var words = string.Concat(caption.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'));
            session.SavePicture(Path.Combine(folder, $"{chapter:00}-{StepsTaken:000}-{words}.png"));
        }
    }

    private static bool IsCalled(HopaObject thing, string name) => thing.Name == name || thing.Owner.Name == name;

    private static InventorySlot? SlotOf(string item) => Sight.Slots.FirstOrDefault(slot => slot.Name == item);

    private string LineOf(Exception failure) =>
        new StackTrace(failure, fNeedFileInfo: true).GetFrames()
            .Where(frame => frame.GetMethod()?.DeclaringType is { } type && (type == GetType() || type.DeclaringType == GetType()))
            .Select(frame => $" ({Path.GetFileName(frame.GetFileName())}:{frame.GetFileLineNumber()})")
            .FirstOrDefault("");

    private void Step(string what, Action act)
    {
        var isWithinAnother = note is not null;
        if (!isWithinAnother)
        {
            (note, StepsTaken) = (what, StepsTaken + 1);
        }

        session.Menus.WaitForEnergy();
        act();
        session.Rest();
        if (isWithinAnother)
        {
            return;
        }

        Shoot(what);
        if (settings.Restarts && !session.IsChapterOver && !Sight.InCutscene)
        {
            note = $"restarting after \"{what}\"";
            RestartAndReopen();
        }

        note = null;
    }

    private void RestartAndReopen()
    {
        var openers = Sight.OpenCloseUps
            .Select(closeUp => closeUp.plusInventory.Live()?.Get<HopaObject>() ?? closeUp.ZoomZone.Live())
            .OfType<HopaObject>()
            .Select(opener => (opener.ID, opener.SceneID))
            .ToList();
        session.Restart();
        foreach (var key in openers)
        {
            switch (Scenes.FindAll<HopaObject>(includeInactive: true).Find(thing => (thing.ID, thing.SceneID) == key && thing.Owner.Active))
            {
                case InventorySlot slot:
                    Examine(slot.Name);
                    break;
                case { } hotSpot when !Sight.OpenCloseUps.Exists(closeUp => closeUp.ZoomZone == hotSpot):
                    Open(hotSpot);
                    break;
            }
        }
    }

    private SceneObject TapOn(Target thing)
    {
        PutBack();
        if (thing.Point is { } point)
        {
            Player.Tap(point);
            return Pointer.Raycast(point) ?? throw new StuckException("there is nothing at that point");
        }

        var (found, reached) = Player.Reach(thing, MakeWay);
        Player.Tap(reached);
        return found;
    }

    /// <summary>Does something, and fails unless the game is different for it afterwards.</summary>
    private void Expect(Func<SceneObject?> act)
    {
        var before = Snapshot.Take();
        var subject = act();
        for (var end = Time.Real + EffectTime; Time.Real < end;)
        {
            session.Rest();
            if (Snapshot.Take() != before)
            {
                return;
            }
        }

        throw new StuckException($"nothing came of it{(subject is null ? "" : $" at {Sight.Describe(subject)}")}");
    }

    private void OpenBy(Func<SceneObject> tap)
    {
        var before = Sight.OpenCloseUps;
        var opener = tap();
        Player.WaitUntil($"{Sight.Describe(opener)} opens a close-up", () => Sight.OpenCloseUps.Except(before).Any(), seconds: 5);
    }

    /// <summary>Opens the close-up that a target lies in, or closes the one that covers it.</summary>
    private void MakeWay(SceneObject target)
    {
        if (Sight.ShutAround(target) is { } shut && shut.ZoomZone is { State: not States.Disabled } hotSpot)
        {
            Open(hotSpot);
        }
        else if (target.ActiveInHierarchy && Sight.Cover(target)?.GetAbove<ZoomTarget>() is { } cover && !target.IsWithin(cover.Owner))
        {
            Shut(cover);
        }
    }

    private void Shut(ZoomTarget closeUp)
    {
        PutBack();
        Player.Repeat(
            () =>
            {
                Player.TryTap(Scenes.FindAll<ZzClose>().Select(closer => closer.Owner).Where(closer => closer.Parent == closeUp.Owner));
                session.Game.RunUntil(() => !closeUp.IsRunning, seconds: 1.5f);
            },
            $"{closeUp.Owner.Path} closes by its closer",
            () => !closeUp.IsRunning,
            EffectTime);
        session.Rest();
    }

    private void PutBack()
    {
        if (Sight.Held is not null)
        {
            Player.Tap(Sight.EmptySpot);
            session.Rest();
        }
    }

    private void ScrollTo(SceneObject slot)
    {
        if (slot.Parent?.Get<InventoryScroller>() is { left: { } left, right: { } right } bar)
        {
            Player.TryTap([(slot.Position.X < bar.Owner.WorldBounds.Centre.X ? left : right).Owner]);
        }
    }

    private void SitThrough(string end, Func<bool> goesOn)
    {
        if (goesOn())
        {
            Player.Wait(1);
            Shoot($"{note} begins");
        }

        // Lines follow one another with short gaps.
        for (var limit = Time.Real + LongestShow; session.Game.RunUntil(goesOn, seconds: 1);)
        {
            Player.Wait(1);
            session.ReadScreen();
            if (Time.Real > limit)
            {
                throw new StuckException($"waited {LongestShow} s in vain until {end}");
            }
        }
    }
}

/// <param name="Restarts">Whether the game is quit and started again after each step.</param>
/// <param name="ShotFolder">Where a picture is saved after each step.</param>
public sealed record WalkSettings(bool Restarts = false, string? ShotFolder = null);
