namespace Quillfern;

/// <summary>The profile's gems, which are found in the scenes and spent on collectables.</summary>
public static class Gems
{
    public const int RecordID = 1, RecordScene = 500;

    public static int Count => DatabaseItem.Load(RecordID, RecordScene).RequiredItemID;

    /// <summary>Takes nothing when there are too few.</summary>
    public static bool TrySpend(int price)
    {
        if (Count < price)
        {
            return false;
        }

        DatabaseItem.Change(RecordID, RecordScene, record => record.RequiredItemID -= price);
        return true;
    }
}

/// <summary>The gem count on the extras screen.</summary>
public sealed class ExGemCounter : Behaviour
{
    public Label counterTMP = null!;

    public void SetCounter() => counterTMP.Text = $"{GetTotalGems()}";

    public int GetTotalGems() => Gems.Count;

    public void SpendGems(int pGemAmount) => Gems.TrySpend(pGemAmount);

    protected override void OnStart() => SetCounter();
}
