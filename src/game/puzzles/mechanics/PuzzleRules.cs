namespace Quillfern;

/// <summary>
/// The convention that the puzzles follow. A master sits on a persistent object, its pieces report every move to it, it keeps its progress
/// in its object's record, and its object's click action applies the solution.
/// </summary>
public static class PuzzleRules
{
    public const string Success = "success";

    extension(Behaviour part)
    {
        /// <summary>The stage or counter in its object's record. Setting it saves it.</summary>
        public int SavedStage
        {
            get => part.Require<HopaObject>().RequiredItemID;
            set => part.Require<HopaObject>().SaveCounters(value, null);
        }

        /// <summary>The record's second counter, or its done flag. Setting it saves it.</summary>
        public int SavedFlag
        {
            get => part.Require<HopaObject>().RequiredSceneID;
            set => part.Require<HopaObject>().SaveCounters(null, value);
        }

        /// <summary>Runs <paramref name="finalInteract"/> or, without one, its own object's click action.</summary>
        public void RunAction(InteractiveAction? finalInteract = null) => (finalInteract.Live() ?? part.Require<InteractiveAction>()).Interact();

        /// <summary>The solved step: the sound, then the click action.</summary>
        public void Solve(string sound = Success, InteractiveAction? finalInteract = null)
        {
            SFX.sfx(sound);
            part.RunAction(finalInteract);
        }

        /// <summary>True the first time that it is asked in a profile: for an animation that plays once.</summary>
        public bool TakeFirstTime()
        {
            if (part.SavedStage != 0)
            {
                return false;
            }

            part.SavedStage = 1;
            return true;
        }
    }

    /// <summary>Runs a master's own animation, during which hints wait and its close-up stays open.</summary>
    public static IEnumerator Undisturbed(IEnumerator animation, ZoomTarget? closeUp = null)
    {
        Hint.BlockAnimatioBlocker();
        closeUp.Live()?.BlockClosing();
        try
        {
            yield return animation;
        }
        finally
        {
            // Also when a skip hides the master half-way.
            Hint.UnblockAnimatioBlocker();
            closeUp.Live()?.UnBlockClosing();
        }
    }

    /// <summary>Only the counters are touched: a piece may hold a live State that differs from its record's.</summary>
    private static void SaveCounters(this HopaObject keeper, int? stage, int? flag) =>
        DatabaseItem.Change(keeper.ID, keeper.SceneID, record =>
        {
            keeper.RequiredItemID = record.RequiredItemID = stage ?? record.RequiredItemID;
            keeper.RequiredSceneID = record.RequiredSceneID = flag ?? record.RequiredSceneID;
        });
}
