/*
 * Maps each type of an assembly to its source folder by reading the portable PDB beside the
 * assembly. Of first fills one table from metadata token to document path, out of the methods'
 * sequence points and then the notes on types. It then looks up each type's own token and its
 * members' tokens there, and CommonFolder supplies the root that the paths are relative to. A type
 * with no document gets no entry.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Quillfern.Playtest;

/// <summary>Where in its code's folders each type of an assembly is written, from the assembly's debugging information.</summary>
public static class SourceFolders
{
    /// <summary>What a compiler notes for a type with no code of its own to place it by.</summary>
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>Each type's folder, relative to the folder that holds all the assembly's code.</summary>
    public static Dictionary<Type, string> Of(Assembly assembly)
    {
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb")));
        var pdb = provider.GetMetadataReader();
        var documents = new Dictionary<int, string>();
        foreach (var handle in pdb.MethodDebugInformation)
        {
            var points = pdb.GetMethodDebugInformation(handle).GetSequencePoints();
            // A method without sequence points, such as an abstract one, yields a default point
            // whose document is nil, and is skipped.
            if (points.FirstOrDefault() is { Document.IsNil: false } first)
            {
                documents[MetadataTokens.GetToken(handle.ToDefinitionHandle())] = pdb.GetString(pdb.GetDocument(first.Document).Name);
            }
        }

        foreach (var handle in pdb.CustomDebugInformation)
        {
            var information = pdb.GetCustomDebugInformation(handle);
            if (pdb.GetGuid(information.Kind) == TypeDefinitionDocuments && information.Parent.Kind == HandleKind.TypeDefinition)
            {
                var blob = pdb.GetBlobReader(information.Value);
                // Only the first document number is read, so a type noted in several files is
                // placed by the first.
                var document = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                documents[MetadataTokens.GetToken(information.Parent)] = pdb.GetString(pdb.GetDocument(document).Name);
            }
        }

        var root = CommonFolder(documents.Values);
        var folders = new Dictionary<Type, string>();
        foreach (var type in assembly.GetTypes())
        {
            // DeclaredOnly matters: an inherited method's token may belong to another assembly and
            // match an unrelated row here.
            var members = type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Cast<MethodBase>()
                .Concat(type.GetConstructors(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static))
                .Select(member => member.MetadataToken)
                .Prepend(type.MetadataToken);
            if (members.Select(token => documents.GetValueOrDefault(token)).FirstOrDefault(path => path is not null) is { } file)
            {
                // A type directly in the root gets ".".
                folders[type] = Path.GetRelativePath(root, Path.GetDirectoryName(file)!).Replace('\\', '/');
            }
        }

        return folders;
    }

    /// <summary>
    /// Needs at least one file, since Aggregate throws on an empty sequence.
    /// </summary>
    private static string CommonFolder(IEnumerable<string> files)
    {
        var common = files.Select(file => Path.GetDirectoryName(file)!).Aggregate((left, right) =>
        {
            // The added slashes compare whole folder names: /a/play does not contain /a/playtest,
            // so left shortens to /a.
            while (!(right + "/").StartsWith(left + "/", StringComparison.Ordinal))
            {
                left = Path.GetDirectoryName(left)!;
            }

            return left;
        });
        return common;
    }
}
