namespace Quillfern.Playtest;

/// <summary>
/// A hand on the pointer and an eye on the screen. Nothing here waits for the game to come to rest, so puzzles can be timed.
/// </summary>
public sealed class Player(HeadlessGame game)
{
    /// <summary>Seconds that a player waits for something to come within reach: a speech may be covering it.</summary>
    private const float Patience = 60;
    private const float Glance = 0.1f;
    private const float LongestLag = 3;

    /// <summary>The object with a name or with the end of a path, shown or not.</summary>
    public SceneObject Find(string name) => Sight.Named(name).FirstOrDefault() ?? throw Missing(name);

    public T Find<T>(string name)
        where T : class =>
        Sight.Named(name).Select(thing => thing.Get<T>()).FirstOrDefault(found => found is not null)
        ?? throw new StuckException($"there is no object \"{name}\" with a {typeof(T).Name}");

    /// <summary>The shown behaviours of a kind, in hierarchy order.</summary>
    public List<T> All<T>()
        where T : class => Scenes.FindAll<T>();

    public string Read(string label) => Find<Label>(label).Text;

    public bool Sees(string name) => Sight.Named(name).Exists(thing => thing.ActiveInHierarchy);

    /// <summary>The screen point at the middle of a target, whatever covers it.</summary>
    public Vector2 Middle(Target target) => target.Point ?? HeadlessGame.PointOn(Resolve(target));

    /// <summary>Waits until a target can be pressed, and gives a screen point at which it is the front hit.</summary>
    public Vector2 Aim(Target target) => target.Point ?? Reach(target).Point;

    /// <summary>Waits until a target can be pressed. Whatever the player does meanwhile may bring it within reach.</summary>
    /// <remarks>An item can be used on something whose button is locked, so that matters only <paramref name="forTap"/>.</remarks>
    public (SceneObject Thing, Vector2 Point) Reach(Target target, Action<SceneObject>? meanwhile = null, bool forTap = true)
    {
        for (var glances = 0; glances < Patience / Glance; glances++)
        {
            var candidates = target.Candidates;
            foreach (var thing in candidates.SelectMany(WithStandIns).Where(thing => !forTap || !Sight.IsLocked(thing)))
            {
                if (Sight.PointOn(thing, thorough: glances % 40 == 1) is { } point)
                {
                    return (thing, point);
                }
            }

            if (candidates.Count > 0 && glances % 10 == 0)
            {
                meanwhile?.Invoke(candidates[0]);
            }

            game.Run(Glance);
        }

        throw new StuckException(Sight.WhyUnreachable(Resolve(target)));
    }

    public void Tap(Target target) => game.Tap(Aim(target));

    /// <summary>Taps the first of some objects that can be pressed right now; false when none can.</summary>
    public bool TryTap(IEnumerable<SceneObject> things)
    {
        var point = things.Select(thing => Sight.PointOn(thing)).FirstOrDefault(found => found is not null);
        if (point is not null)
        {
            game.Tap(point.Value);
        }

        return point is not null;
    }

    public void Press(Target target) => game.Press(Aim(target));

    /// <summary>Moves the pointer, pressed or not, in a straight line to the middle of a target.</summary>
    public void MoveTo(Target target, float seconds = 0.25f) =>
        game.Glide(Middle(target), Math.Max(1, (int)(seconds / HeadlessGame.FrameTime)));

    public void Release() => game.Release();

    /// <summary>Drags something through the middles of one or more targets, and lets go at the last.</summary>
    public void Drag(Target thing, params Target[] to)
    {
        Press(thing);
        var held = Pointer.Current.Hit;
        foreach (var stop in to)
        {
            MoveTo(stop);
            LetCatchUp(held);
        }

        Release();
    }

    /// <summary>Drags something by a distance in canvas units.</summary>
    public void DragBy(Target thing, float right = 0, float up = 0)
    {
        var start = Aim(thing);
        Drag(start, start + new Vector2(right, up) / Canvas.Size * Screen.Size);
    }

    /// <summary>
    /// Takes hold of something near its rim and circles its pivot, or another centre. Positive degrees are counter-clockwise.
    /// </summary>
    public void Turn(Target thing, float degrees, Target? about = null, float degreesPerSecond = 180)
    {
        var (dial, anywhere) = Reach(thing);
        var centre = about is { } other ? Middle(other) : Camera.WorldToScreen(dial.Position);
        var grip = Sight.PointsOn(dial).DefaultIfEmpty(anywhere).MaxBy(point => Vector2.Distance(point, centre));
        game.Press(grip);

        // A drag begins only past a threshold. Crossing it straight outwards costs none of the turn.
        var arm = grip - centre;
        arm += Vector2.Normalize(arm) * (Pointer.DragThreshold + 2);
        game.MoveTo(centre + arm);
        var frames = (int)MathF.Ceiling(Math.Abs(degrees) / degreesPerSecond / HeadlessGame.FrameTime);
        for (var frame = 1; frame <= frames; frame++)
        {
            game.MoveTo(centre + Vector2.Transform(arm, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees * frame / frames))));
        }

        game.Step();
        Release();
    }

    public void Hold(Target target, float seconds)
    {
        Press(target);
        Wait(seconds);
        Release();
    }

    public void Hold(Target target, string until, Func<bool> condition, float seconds = Patience)
    {
        Press(target);
        WaitUntil(until, condition, seconds);
        Release();
    }

    public void Wait(float seconds) => game.Run(seconds);

    /// <summary>Waits, looking in every frame. <paramref name="what"/> completes "waited until ...".</summary>
    public void WaitUntil(string what, Func<bool> condition, float seconds = Patience)
    {
        if (!game.RunUntil(condition, seconds))
        {
            throw new StuckException($"waited {seconds} s in vain until {what}");
        }
    }

    /// <summary>For games in real time: does something again and again, a frame apart, until a condition holds.</summary>
    public void Repeat(Action move, string until, Func<bool> condition, float seconds = 300)
    {
        for (var end = Time.Real + seconds; !condition(); game.Step())
        {
            if (Time.Real > end)
            {
                throw new StuckException($"played {seconds} s in vain until {until}");
            }

            move();
        }
    }

    /// <summary>To the player, a persistent child that lies over an object is that object: the Want on a use target, say.</summary>
    private static IEnumerable<SceneObject> WithStandIns(SceneObject thing) =>
        thing.Children.Where(child => thing.Get<HopaObject>() is not null && child.Get<CollectedObject>() is not null).Prepend(thing);

    private static StuckException Missing(Target target)
    {
        var inReach =
            Scenes.Objects().Where(thing => Sight.Listens(thing) && !Sight.IsInterface(thing)).Select(thing => thing.Name).Distinct();
        return new StuckException($"there is no object \"{target}\"; those shown are {string.Join(", ", inReach.Take(40))}");
    }

    private static SceneObject Resolve(Target target) => target.Candidates.FirstOrDefault() ?? throw Missing(target);

    /// <summary>Some things follow the pointer at a speed of their own.</summary>
    private void LetCatchUp(SceneObject? held)
    {
        Vector3? place = null;
        for (var end = Time.Real + LongestLag; held != null && held.Position != place && Time.Real < end; game.Step(3))
        {
            place = held.Position;
        }
    }
}
