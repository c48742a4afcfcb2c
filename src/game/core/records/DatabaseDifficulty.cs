namespace Quillfern;

/// <summary>A profile's recharge times, in seconds, and its six aids.</summary>
public sealed class DatabaseDifficulty
{
    /// <summary>Negative while the player has never chosen a difficulty.</summary>
    public int Hint = 25;
    public int SkipPuzzle = 30;

    /// <summary>Sparkles on things that can be acted on.</summary>
    public bool ActiveSpots;

    /// <summary>Sparkles on the ways into hidden-object scenes.</summary>
    public bool HOScenes;

    // Markers on the map.
    public bool AvailableAction;
    public bool CollectionObjects;
    public bool MorphingObjects;
    public bool ItemsToCollect;

    public DatabaseDifficulty()
    {
    }

    public DatabaseDifficulty(
        int hint, int skipPuzzle, bool activeSpots, bool hoScenes, bool availableAction, bool collectionObjects, bool morphingObjects,
        bool itemsToCollect)
    {
        (Hint, SkipPuzzle, ActiveSpots, HOScenes) = (hint, skipPuzzle, activeSpots, hoScenes);
        (AvailableAction, CollectionObjects, MorphingObjects, ItemsToCollect) =
            (availableAction, collectionObjects, morphingObjects, itemsToCollect);
    }

    public DatabaseDifficulty Copy() => (DatabaseDifficulty)MemberwiseClone();

    public override string ToString() => SaveJson.Write(this);
}
