using System.Collections.Concurrent;
using System.Reflection;

namespace Quillfern.Engine;

/// <summary>A value that content writes in a form of its own. Such values are shared, not copied, when their object is.</summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(Node node, Binder binder);
}

/// <summary>Marks a settable member that is a view of running state: content cannot set it and copies do not take it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RunTimeAttribute : Attribute;

/// <summary>Something that content can set: a public field, or a public property with a public setter.</summary>
public sealed record ContentField(MemberInfo Member, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    [KeptAcrossRestarts]
    private static readonly ConcurrentDictionary<Type, ContentField[]> fields = new();

    public string Name => Member.Name;

    public static ContentField[] Of(Type type) => fields.GetOrAdd(type, Reflect);

    /// <summary>By its exact name or, failing that, in any case.</summary>
    public static ContentField? Find(Type type, string name) =>
        Array.Find(Of(type), field => field.Name == name)
        ?? Array.Find(Of(type), field => field.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether content writes the type as a map of its fields.</summary>
    public static bool IsPlainRecord(Type type) =>
        type is { IsPrimitive: false, IsEnum: false, IsAbstract: false }
        && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true
        && !type.IsAssignableTo(typeof(Entity))
        && !type.IsAssignableTo(typeof(AssetReference))
        && !HasOwnForm(type)
        && (type.IsValueType || type.GetConstructor([]) is not null);

    /// <summary>The type of the items of a list or an array; null for anything else.</summary>
    public static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();

    internal static bool HasOwnForm(Type type) => Array.Exists(
        type.GetInterfaces(),
        face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IContentValue<>) && face.GenericTypeArguments[0] == type);

    private static ContentField[] Reflect(Type type)
    {
        const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public;
        var variables = type.GetFields(Visible)
            .Where(field => !field.IsInitOnly)
            .Select(field => new ContentField(field, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Visible)
            .Where(property => property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0)
            .Select(property => new ContentField(property, property.PropertyType, property.GetValue, property.SetValue));
        return [.. variables.Concat(properties).Where(field => !field.Member.IsDefined(typeof(RunTimeAttribute)))];
    }
}
