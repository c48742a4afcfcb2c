namespace Quillfern.Playtest;

/// <summary>Taps and drags at random, mostly on things that answer, and never waits its turn.</summary>
public sealed class Monkey(Session session, int seed)
{
    /// <summary>How many taps it spends in pop-ups before it looks for the way out.</summary>
    private const int LongestDetour = 8;

    private readonly Random random = new(seed);

    /// <summary>
    /// What follows a quit that came between two taps. By default the game starts again and goes on through Play; a process that is to
    /// end by the quit ends instead.
    /// </summary>
    public Action? AfterQuit { get; init; }

    /// <summary>The taps made so far, also by a play that was cut short.</summary>
    public int Made { get; private set; }

    /// <summary>Gives the number of taps made: fewer than asked for if they happen to finish the chapter.</summary>
    public int Play(int taps)
    {
        var detour = 0;
        for (; Made < taps && !session.IsChapterOver; Made++)
        {
            detour = Sight.PopUp is null ? 0 : detour + 1;
            if (Device.IsQuitting)
            {
                (AfterQuit ?? session.Restart)();
            }
            else if (Sight.InMainMenu || detour > LongestDetour)
            {
                // The main menu can delete the profile, which no auto-play could make good.
                session.Menus.ReturnToPlay();
                session.Menus.WaitForEnergy();
            }

            Act();
            var pause = random.NextSingle() * (random.Next(8) == 0 ? 1.5f : 0.2f);
            session.Game.RunUntil(() => session.IsChapterOver, pause);
        }

        return Made;
    }

    private void Act()
    {
        var point = Pick();
        if (random.Next(5) > 0)
        {
            session.Game.Tap(point);
        }
        else
        {
            session.Game.Drag(point, random.Next(2) == 0 ? Pick() : point + (Anywhere() - Screen.Size / 2) / 3, random.Next(2, 30));
        }
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private Vector2 Pick()
    {
        if (random.Next(5) == 0)
        {
            return Anywhere();
        }

        // Left to chance, the interface's many buttons would keep it out of the scene.
        var withInterface = Sight.PopUp is not null || random.Next(12) == 0;
        var things = Scenes.Objects().Where(thing => Sight.Listens(thing) && (withInterface || IsPartOfPlay(thing))).ToArray();
        random.Shuffle(things);
        var wantsUse = Sight.Held is not null && random.Next(3) > 0;
        return things.OrderBy(thing => wantsUse && thing.Get<InteractableObject>() is null)
            .Take(25)
            .Select(thing => Sight.PointOn(thing))
            .FirstOrDefault(point => point is not null) ?? Anywhere();
    }

    private static bool IsPartOfPlay(SceneObject thing) =>
        !Sight.IsInterface(thing) || thing.GetAbove<HopaObject>() is not null || thing.GetAbove<ZoomTarget>() is not null;
}
