namespace Quillfern.Engine;

/// <summary>The one source of randomness, seeded by the host so that a run can be repeated.</summary>
public static class Chance
{
    private static Random random = null!;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => random.NextSingle();

    public static Vector3 InsideUnitBall
    {
        get
        {
            Vector3 point;
            do
            {
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            }
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; an empty range gives its start.</summary>
    public static int Range(int min, int max) => max > min ? random.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;

    internal static void Seed(int seed) => random = new Random(seed);
}
