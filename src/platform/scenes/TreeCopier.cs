/*
 * Copies a live tree in two passes that share one table from originals to copies. CopyShape
 * creates the objects and behaviours and fills the table; CopyFields then sets the behaviours'
 * content fields, passing each value through InCopy. The shape must be complete first, or a
 * reference to something later in the tree would still point at the original.
 */
namespace Quillfern.Engine;

/// <summary>A content value that points at objects or behaviours, and so must be told when its tree is copied.</summary>
public interface IHoldsReferences
{
    /// <summary>A copy whose references have each been passed through <paramref name="inCopy"/>.</summary>
    object Copy(Func<object?, object?> inCopy);
}

/// <summary>Copies a live tree: everything that content could have set, with references inside the tree pointing into the copy.</summary>
internal sealed class TreeCopier
{
    /// <summary>
    /// Set on objects by plain assignment in the first pass; the second visits only behaviours.
    /// </summary>
    [KeptAcrossRestarts]
    private static readonly ContentField[] Placement =
    [
        .. new[]
        {
            nameof(SceneObject.Name), nameof(SceneObject.Tag), nameof(SceneObject.PhysicsLayer), nameof(SceneObject.Active),
            nameof(SceneObject.AnchorMin), nameof(SceneObject.AnchorMax), nameof(SceneObject.Pivot), nameof(SceneObject.SizeDelta),
            nameof(SceneObject.AnchoredPosition), nameof(SceneObject.LocalScale), nameof(SceneObject.LocalEuler),
        }.Select(name => ContentField.Find(typeof(SceneObject), name)!),
    ];

    private readonly Dictionary<Entity, Entity> copies = [];

    public static SceneObject Copy(SceneObject original)
    {
        var copier = new TreeCopier();
        var root = copier.CopyShape(original, null);
        foreach (var (from, to) in copier.copies.Where(pair => pair.Key is Behaviour))
        {
            copier.CopyFields(from, to);
        }

        return root;
    }

    /// <summary>
    /// Goes parent first, since each copy is created under its parent's copy. The top one gets
    /// null, whatever parent the original has.
    /// </summary>
    private SceneObject CopyShape(SceneObject original, SceneObject? parent)
    {
        var copy = SceneObject.Unborn(parent);
        copies[original] = copy;
        foreach (var field in Placement)
        {
            field.Set(copy, field.Get(original));
        }

        foreach (var behaviour in original.Behaviours)
        {
            // Needs a public parameterless constructor on the behaviour's type.
            copy.Attach((Behaviour)(copies[behaviour] = (Behaviour)Activator.CreateInstance(behaviour.GetType())!));
        }

        foreach (var child in original.Children)
        {
            CopyShape(child, copy);
        }

        return copy;
    }

    private object CopyFields(object from, object to)
    {
        foreach (var field in ContentField.Of(from.GetType()))
        {
            field.Set(to, InCopy(field.Get(from)));
        }

        return to;
    }

    private object? InCopy(object? value)
    {
        switch (value)
        {
            // An entity outside the copied tree is not in the table, so both trees share it.
            case Entity entity:
                return copies.GetValueOrDefault(entity, entity);
            case IHoldsReferences holder:
                return holder.Copy(InCopy);
            // The clone keeps the element type and length. With a inside the tree and x outside,
            // [a, x] becomes [copy of a, x].
            case Array { Rank: 1 } array:
                var copiedArray = (Array)array.Clone();
                for (var i = 0; i < array.Length; i++)
                {
                    copiedArray.SetValue(InCopy(array.GetValue(i)), i);
                }

                return copiedArray;
            // A new list of the same type, so adding to one tree's list leaves the other's alone.
            case IList list and not Array:
                var copiedList = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (var item in list)
                {
                    copiedList.Add(InCopy(item));
                }

                return copiedList;
            // Rebuilt field by field, so references nested in the record are redirected too.
            case not null when ContentField.IsPlainRecord(value.GetType()):
                return CopyFields(value, Activator.CreateInstance(value.GetType())!);
            default:
                return value;
        }
    }
}
