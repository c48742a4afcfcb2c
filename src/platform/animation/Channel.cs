/*
 * Turns a float, vector or color property into a getter and setter over one Vector4, so that a
 * track can blend any of them with the same arithmetic. Accessors for members are compiled on
 * request and cached, while the placement names of a scene object map to handwritten ones in a
 * table that ignores case. A track that names no behaviour tries that table first and falls back
 * to the member's channel. The channel also parses the written keys, so that they are packed as
 * the live values are.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quillfern.Engine;

/// <summary>A property of up to four numbers that a track can glide, read and written without boxing.</summary>
internal sealed record Channel(int Width, Func<Entity, Vector4> Get, Action<Entity, Vector4> Set, bool IsColor = false)
{
    /// <summary>
    /// Null is cached too, so a member that cannot glide is not examined again.
    /// </summary>
    [KeptAcrossRestarts]
    private static readonly ConcurrentDictionary<MemberInfo, Channel?> members = new();

    /// <summary>The channels that every scene object has, by the names that content gives them.</summary>
    [field: KeptAcrossRestarts]
    public static Dictionary<string, Channel> Placement { get; } = ListPlacement();

    /// <summary>Null when the member is of a type that cannot glide.</summary>
    public static Channel? Of(ContentField field) => members.GetOrAdd(field.Member, member => field.Type switch
    {
        var type when type == typeof(float) => Of<float>(member, 1, value => new(value), value => value.X),
        var type when type == typeof(Vector2) => Of<Vector2>(member, 2, value => value.AsVector4(), value => value.AsVector2()),
        var type when type == typeof(Vector3) => Of<Vector3>(member, 3, value => value.AsVector4(), value => value.AsVector3()),
        var type when type == typeof(Color) => Of<Color>(member, 4, VectorCurve.Pack, VectorCurve.ToColor) with { IsColor = true },
        _ => null,
    });

    /// <summary>
    /// Color is tested before width, since its width of 4 would otherwise fall through to the
    /// Vector3 arm.
    /// </summary>
    public Vector4 Read(Node node, Binder binder) => Width switch
    {
        _ when IsColor => VectorCurve.Pack(Color.Read(node, binder)),
        1 => new(node.Float()),
        2 => node.Vector2().AsVector4(),
        _ => node.Vector3().AsVector4(),
    };

    /// <summary>
    /// T must be exactly the member's type, or building the lambdas throws. The target is cast to
    /// the declaring type on each access.
    /// </summary>
    private static Channel Of<T>(MemberInfo member, int width, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        var (target, value) = (Expression.Parameter(typeof(Entity)), Expression.Parameter(typeof(T)));
        var access = Expression.MakeMemberAccess(Expression.Convert(target, member.DeclaringType!), member);
        var get = Expression.Lambda<Func<Entity, T>>(access, target).Compile();
        var set = Expression.Lambda<Action<Entity, T>>(Expression.Assign(access, value), target, value).Compile();
        return new(width, entity => pack(get(entity)), (entity, packed) => set(entity, unpack(packed)));
    }

    private static Dictionary<string, Channel> ListPlacement()
    {
        var all = new Dictionary<string, Channel>(StringComparer.OrdinalIgnoreCase);
        Pair("position", "x", "y", o => o.AnchoredPosition, (o, to) => o.AnchoredPosition = to);
        // Counts from the rest pose: resting at (10, 5), a value of (3, 0) places the object at
        // (13, 5).
        Pair("move", "moveX", "moveY", o => o.AnchoredPosition - o.Rest.Position, (o, by) => o.AnchoredPosition = o.Rest.Position + by);
        Pair("scale", "scaleX", "scaleY", o => o.LocalScale.XY, (o, to) => o.LocalScale = to.WithZ(o.LocalScale.Z));
        Pair("grow", "growX", "growY", Growth, (o, by) => o.LocalScale = (o.Rest.Scale * by).WithZ(o.LocalScale.Z));
        Pair("size", "width", "height", o => o.Size, (o, to) => o.Size = to);
        Add("angle", 1, o => new(Maths.DeltaAngle(0, o.LocalAngle)), (o, to) => o.LocalAngle = to.X);
        Add("turn", 1, o => new(Maths.DeltaAngle(o.Rest.Angle, o.LocalAngle)), (o, by) => o.LocalAngle = o.Rest.Angle + by.X);
        return all;

        // A rest scale with a zero on either axis reads as one, which avoids dividing by it.
        // Resting at (2, 2) and now (3, 2), the growth is (1.5, 1).
        static Vector2 Growth(SceneObject o) => o.Rest.Scale is { X: not 0, Y: not 0 } drawn ? o.LocalScale.XY / drawn : Vector2.One;

        void Pair(string both, string x, string y, Func<SceneObject, Vector2> get, Action<SceneObject, Vector2> set)
        {
            Add(both, 2, get, set);
            // A single number travels in X, even for the y axis. The other axis is read afresh on
            // each write, so tracks for x and y can run together.
            Add(x, 1, o => new(get(o).X), (o, to) => set(o, get(o) with { X = to.X }));
            Add(y, 1, o => new(get(o).Y), (o, to) => set(o, get(o) with { Y = to.X }));
        }

        void Add(string name, int width, Func<SceneObject, Vector2> get, Action<SceneObject, Vector2> set) =>
            all[name] = new(width, target => get((SceneObject)target).AsVector4(), (target, value) =>
            {
                var placed = (SceneObject)target;
                // An absolute track must not become the rest pose of a relative one that plays later.
                _ = placed.Rest;
                set(placed, value.AsVector2());
            });
    }
}
