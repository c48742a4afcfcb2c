using System.Collections.Concurrent;
using System.Reflection;

namespace Quillfern.Engine;

/// <summary>The behaviours that content can name: the platform's and those of the given assemblies.</summary>
public sealed class BehaviourTypes(IEnumerable<Assembly> assemblies)
{
    [KeptAcrossRestarts]
    private static readonly ConcurrentDictionary<Assembly, Dictionary<string, Type>> byAssembly = new();

    private readonly Dictionary<string, Type>[] tables =
        [.. assemblies.Append(typeof(Behaviour).Assembly).Select(assembly => byAssembly.GetOrAdd(assembly, Index))];

    public IEnumerable<Type> All => tables.SelectMany(table => table.Values);

    /// <summary>A suffix such as "#2" tells two behaviours of one type apart and is no part of the name.</summary>
    public Type? Find(string name)
    {
        var bare = name.Split('#')[0];
        return tables.Select(table => table.GetValueOrDefault(bare)).FirstOrDefault(type => type is not null);
    }

    private static Dictionary<string, Type> Index(Assembly assembly) =>
        assembly.GetExportedTypes()
            .Where(type => type is { IsAbstract: false, IsGenericType: false } && type.IsSubclassOf(typeof(Behaviour)))
            .DistinctBy(type => type.Name)
            .ToDictionary(type => type.Name);
}
