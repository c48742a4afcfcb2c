using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillfern.Headless;

/// <summary>
/// Puts every static field of the platform and the game back to its first value, as a new process would have it. It works from a deep copy
/// taken before the first start, so no class needs a reset method of its own.
/// </summary>
internal static class FreshStart
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared | BindingFlags.Instance)!.CreateDelegate<Func<object, object>>();

    private static readonly List<(FieldInfo Field, object? Value)> FirstValues =
        [.. new[] { typeof(Runtime).Assembly, GameModule.Assembly }.SelectMany(StateOf).Select(field => (field, DeepCopy(field.GetValue(null), [])))];

    public static void Restore()
    {
        foreach (var (field, first) in FirstValues)
        {
            var fresh = DeepCopy(first, []);
            if (!field.IsInitOnly)
            {
                field.SetValue(null, fresh);
            }
            else if (!ReferenceEquals(fresh, first))
            {
                // A read-only field must keep its object, which takes on the first contents instead.
                Overwrite(field.GetValue(null)!, fresh!, value => value);
            }
        }
    }

    private static IEnumerable<FieldInfo> StateOf(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(Lineage)
            .Where(type => type.Assembly == assembly)
            .Distinct()
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<') && !type.IsDefined(typeof(KeptAcrossRestartsAttribute)))
            .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
            .Where(field => !field.IsLiteral && !(field.IsInitOnly && field.FieldType.IsValueType) && !field.IsDefined(typeof(KeptAcrossRestartsAttribute)));

    /// <summary>A generic base has its own static fields for each class that derives from it, and only that class leads to them.</summary>
    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    private static object? DeepCopy(object? value, Dictionary<Identity, object> copies)
    {
        if (value is null or string or Delegate or MemberInfo or Enum or IEqualityComparer or System.Text.Json.JsonSerializerOptions
            || value.GetType().IsPrimitive)
        {
            return value;
        }

        if (!copies.TryGetValue(new(value), out var copy))
        {
            copies[new(value)] = copy = ShallowCopy(value);
            Overwrite(copy, value, part => DeepCopy(part, copies));
        }

        return copy;
    }

    private static void Overwrite(object target, object source, Func<object?, object?> convert)
    {
        if (source is Array items)
        {
            Array.Copy(items, (Array)target, items.Length);
            for (var i = 0; items.Rank == 1 && !items.GetType().GetElementType()!.IsPrimitive && i < items.Length; i++)
            {
                ((Array)target).SetValue(convert(items.GetValue(i)), i);
            }

            return;
        }

        for (var type = source.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
            {
                field.SetValue(target, convert(field.GetValue(source)));
            }
        }
    }

    private readonly record struct Identity(object Value)
    {
        public bool Equals(Identity other) => ReferenceEquals(Value, other.Value);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(Value);
    }
}
