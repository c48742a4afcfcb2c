/*
 * Moves, emits and draws particles, the live ones filling the first Count slots of a pool.
 * OnAnimate runs one Step a call, after any warm-up; a Step ages the old particles before it
 * spawns new ones, so these start at age 0. Draw only reads the pool, working out colour and size
 * from each particle's age.
 */
namespace Quillfern.Engine;

// In world space a particle is kept in canvas units all the same, counted from the world's origin.
public sealed partial class Particles
{
    private const float WarmUpStep = 0.1f;

    private Particle[] pool = [];
    private float clock;

    /// <summary>The fraction of a particle that the rates have earned so far.</summary>
    private float owed;
    private Vector2? lastPlace;

    private Vector2 Place => Owner.Position.XY * Canvas.UnitsPerWorldUnit;

    protected internal override void Draw(DrawList list)
    {
        // World particles are stored in canvas units, so drawing divides them back into world
        // units.
        var unit = WorldSpace ? 1 / Canvas.UnitsPerWorldUnit : 1;
        if (WorldSpace)
        {
            list.UseWorldSpace();
        }

        foreach (ref readonly var particle in pool.AsSpan(0, Count))
        {
            // Stays from 0 to below 1, as Spawn keeps lifetimes above zero and Age drops a
            // particle that reaches its own.
            var life = particle.Age / particle.Lifetime;
            var color = particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);
            var half = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1) * unit / 2;
            // An aligned particle points its upper edge along its motion: a heading of 90,
            // straight up, adds no turn.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle + (Align ? particle.Velocity.Heading - 90 : 0)));
            var right = new Vector2(cos, sin) * half;
            var up = new Vector2(-sin, cos) * half * (particle.Sprite is { Size: var size } ? size.Y / size.X : 1);
            var centre = particle.Position * unit;
            list.Quad(
                particle.Sprite?.Texture,
                [centre - right - up, centre + right - up, centre + right + up, centre - right + up],
                Rect.Unit,
                color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(life) ?? 1)));
        }
    }

    private protected override void OnAnimate()
    {
        // Simulates the longest lifetime in coarse steps; 0.25 seconds takes three.
        for (var left = warmUpDue ? Lifetime.Max : 0; left > 0; left -= WarmUpStep)
        {
            Step(WarmUpStep);
        }

        warmUpDue = false;
        Step(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    private void Step(float seconds)
    {
        Age(seconds);
        // Particles already in flight live on after emission stops.
        if (!emitting)
        {
            return;
        }

        // With no last place yet, the travel is zero.
        var travelled = WorldSpace || RateOverDistance > 0 ? Place - (lastPlace ?? Place) : default;
        lastPlace = Place;
        // A rate of 10 over 0.25 seconds earns 2.5: two spawn and 0.5 carries over. The distance
        // rate counts per 100 canvas units.
        owed += Rate * seconds + RateOverDistance * travelled.Length() / 100;
        for (var due = (int)owed; due > 0; due--, owed--)
        {
            // Scattered back along this step's path, or a fast trail would be a row of clumps.
            Spawn(-travelled * Chance.Value);
        }

        // The window excludes its end, where the next step's begins, so no burst fires twice.
        Emit(Burst.Between(clock, clock + seconds));
        clock += seconds;
        if (clock >= Duration)
        {
            (emitting, clock) = (Loop, 0);
        }
    }

    private void Age(float seconds)
    {
        // Exponential decay makes drag alone slow a particle equally however the time is divided
        // into steps.
        var (kept, slowing) = (0, MathF.Exp(-Drag * seconds));
        foreach (ref var particle in pool.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = (particle.Velocity + Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (Wander != 0)
            {
                var (age, phase) = (particle.Age, particle.Phase);
                particle.Position += new Vector2(MathF.Sin(age * 1.7f + phase), MathF.Sin(age * 1.1f + phase * 3)) * Wander * seconds;
            }

            // Closes the gaps in order; kept never passes the slot being read, so no unread
            // particle is overwritten.
            pool[kept++] = particle;
        }

        Count = kept;
    }

    private void Spawn(Vector2 worldOffset)
    {
        // At the limit a spawn is dropped, yet Step still deducts it from what is owed, so no
        // backlog builds up.
        if (Count >= Limit)
        {
            return;
        }

        if (Count == pool.Length)
        {
            Array.Resize(ref pool, Math.Min(Limit, Math.Max(32, Count * 2)));
        }

        // The square root spreads particles evenly over the disc instead of crowding its centre.
        // Both shapes reach at most 0.5 from the middle, to be multiplied by a full width and
        // height.
        var share = Round ? Toward(Chance.Range(0f, 360)) * MathF.Sqrt(Chance.Value) / 2 : new(Chance.Value - 0.5f, Chance.Value - 0.5f);
        var spot = UseRect ? Owner.Rect.Centre + Owner.Size * share : Area * share;
        // World particles take on the owner's scale once, at birth, and keep it if the owner
        // changes later.
        var scale = WorldSpace ? Math.Abs(Owner.WorldScale.X) * Canvas.UnitsPerWorldUnit : 1;
        pool[Count++] = new Particle
        {
            Position = WorldSpace ? Owner.ToWorld(spot.WithZ(0)).XY * Canvas.UnitsPerWorldUnit + worldOffset : spot,
            Velocity = Toward(Direction + Spread * (Chance.Value - 0.5f) + (WorldSpace ? Owner.Angle : 0)) * Speed.Pick() * scale,
            Lifetime = Math.Max(Lifetime.Pick(), 0.001f),
            Size = Size.Pick() * scale,
            Angle = Angle.Pick(),
            Spin = Spin.Pick(),
            Phase = Chance.Value * MathF.Tau,
            Color = Colors.Count > 0 ? Colors[Chance.Range(0, Colors.Count)] : Color.White,
            Sprite = Sprite.Count > 0 ? Sprite[Chance.Range(0, Sprite.Count)] : null,
        };
    }

    private static Vector2 Toward(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(cos, sin);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public float Phase;
        public Color Color;
        public Sprite? Sprite;
    }
}
