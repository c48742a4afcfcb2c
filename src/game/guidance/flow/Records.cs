using System.Runtime.CompilerServices;

namespace Quillfern;

/// <summary>Sets the States of records whose objects may be in another scene.</summary>
internal static class Records
{
    public static void SetState(int id, int sceneId, int state) => DatabaseItem.Change(id, sceneId, record => record.State = state);

    /// <summary>The IDs and their scenes are parallel lists.</summary>
    public static void SetStates(List<int> ids, List<int> sceneIds, int state)
    {
        foreach (var (id, sceneId) in ids.Zip(sceneIds))
        {
            SetState(id, sceneId, state);
        }
    }

    /// <summary>Turns objects on and shows them, whatever their kind's own rule.</summary>
    public static void TurnOnAndShow(List<HopaObject> things)
    {
        foreach (var thing in things)
        {
            thing.TurnOnHopaItem();
            thing.Owner.Show();
        }
    }

    public static void RequireParallel(
        this ContentCheck check,
        ICollection first,
        ICollection second,
        string names,
        [CallerArgumentExpression(nameof(first))] string firstNaming = "",
        [CallerArgumentExpression(nameof(second))] string secondNaming = "") =>
        check.Require(first.Count == second.Count, $"{names} must be equally long", $"{firstNaming}, {secondNaming}");
}
