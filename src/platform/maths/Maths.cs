namespace Quillfern.Engine;

/// <summary>Small pieces of arithmetic that motions are made of. Angles are degrees; every Lerp clamps its fraction.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts limits that cross.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Lerp(float from, float to, float t) => t >= 1 ? to : from + (to - from) * Math.Max(t, 0);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t >= 1 ? to : from + (to - from) * Math.Max(t, 0);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t >= 1 ? to : from + (to - from) * Math.Max(t, 0);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return Lerp(from, to, t * t * (3 - 2 * t));
    }

    public static float MoveTowards(float from, float to, float step) =>
        Math.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float step) => MoveTowards(from.WithZ(0), to.WithZ(0), step).XY;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance <= step || distance == 0 ? to : from + (to - from) * (step / distance);
    }

    /// <summary>Wraps into [0, <paramref name="length"/>).</summary>
    public static float Repeat(float value, float length)
    {
        var rest = value % length;
        var wrapped = rest < 0 ? rest + length : rest + 0f;
        return wrapped < length ? wrapped : 0;
    }

    public static float PingPong(float value, float length) => length - Math.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>The rotation that turns about z, then x, then y.</summary>
    public static Quaternion Rotation(Vector3 euler) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(euler.Y), float.DegreesToRadians(euler.X), float.DegreesToRadians(euler.Z));

    /// <summary>The inverse of <see cref="Rotation"/>, each angle in [0, 360).</summary>
    public static Vector3 Euler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var radians = new Vector3(MathF.Asin(Math.Clamp(-m.M32, -1, 1)), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return WrapAngles(Vector3.RadiansToDegrees(radians));
    }

    public static Vector3 WrapAngles(Vector3 euler) => new(Repeat(euler.X, 360), Repeat(euler.Y, 360), Repeat(euler.Z, 360));

    extension(Vector2 vector)
    {
        /// <summary>The direction, counter-clockwise from the x axis, in (-180, 180].</summary>
        public float Heading => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        public Vector3 WithZ(float z) => new(vector, z);
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }
}
