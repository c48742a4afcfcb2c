/*
 * Loads and opens the assets listed in the content index, checks that the build order names real
 * scenes, and then reports the game's behaviours that are in no template and added by no code. The
 * set of used types links the steps: it starts with the types found in the assemblies' metadata,
 * and Open adds those of each template it builds. The unused ones can therefore be worked out only
 * after the assets have been opened.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quillfern.Playtest;

/// <summary>Opens all the baked content as the game would, and lists the behaviours that nothing uses.</summary>
internal sealed class CheckVerb() : Verb("check", "builds every template and opens every asset whole")
{
    private static readonly Assembly[] Code = [typeof(Asset).Assembly, GameModule.Assembly];

    private readonly HashSet<Type> used = [.. Code.SelectMany(BehavioursAddedBy)];

    protected override string Run(IReadOnlyList<string> operands)
    {
        using var game = StartGame();
        var content = Runtime.Host.Content;
        // The index is looked up by the type's simple name; a kind without an entry there
        // contributes no assets.
        var assets = Code.SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Asset)))
            .SelectMany(kind => content.Index[kind.Name]?.Map.Entries.Keys.Select(key => (Kind: kind, Key: key)) ?? [])
            .ToList();
        foreach (var (kind, key) in assets)
        {
            // A failure is noted and the loop goes on, so one run reports all the broken assets.
            try
            {
                Open(content.Load(kind, key)!);
            }
            catch (Exception failure)
            {
                Fail($"{kind.Name} \"{key}\": {failure.Message}");
            }
        }

        foreach (var scene in content.BuildOrder.Where(name => name.Length > 0 && !content.Has<Template>(name)))
        {
            Fail($"The build order names \"{scene}\", which is no scene");
        }

        // A type counts as used when a used type derives from it, so a base class is not listed
        // while a subclass is in use.
        var unused = new BehaviourTypes([GameModule.Assembly]).All
            .Where(type => !used.Any(type.IsAssignableFrom))
            .Select(type => type.Name)
            .Order()
            .ToList();
        if (unused.Count > 0)
        {
            Fail($"No template carries and no code adds: {string.Join(", ", unused)}");
        }

        return $"{assets.Count} assets, {unused.Count} unused behaviours";
    }

    /// <summary>Every T of a call of <see cref="SceneObject.Add{T}"/>, from the assembly's table of generic calls.</summary>
    private static List<Type> BehavioursAddedBy(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var added = new List<Type>();
        // Metadata rows are numbered from 1, so the count down stops before 0.
        for (var row = file.GetMetadataReader().GetTableRowCount(TableIndex.MethodSpec); row > 0; row--)
        {
            try
            {
                // A row here stands for a generic method with its type arguments filled in, so
                // resolving it gives the actual T. It shows that the code holds such a call, not
                // that the call ever runs.
                var call = assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(MetadataTokens.MethodSpecificationHandle(row)));
                if (call is { Name: nameof(SceneObject.Add) } && call.DeclaringType == typeof(SceneObject))
                {
                    added.AddRange(call.GetGenericArguments());
                }
            }
            catch (Exception failure) when (failure is ArgumentException or BadImageFormatException)
            {
                // A call inside generic code has no type of its own to tell.
            }
        }

        return added;
    }

    private void Open(Asset asset)
    {
        switch (asset)
        {
            case Template template:
                // Building is the template's test, and the built tree shows its behaviours. If
                // Build throws, none of them are added, so they may also turn up as unused.
                used.UnionWith(template.Build().Tree().SelectMany(node => node.Behaviours).Select(behaviour => behaviour.GetType()));
                break;
            default:
                asset.CheckWhole();
                break;
        }
    }
}
