namespace Quillfern;

/// <summary>The record (0, s) says where the player stands with scene s: never entered, visited, or there now.</summary>
public static class SceneRecords
{
    public const int Unseen = 0;
    public const int Visited = 1;

    /// <summary>Play resumes in this scene.</summary>
    public const int Current = 3;

    public static int StateOf(int scene) => DatabaseItem.Load(0, scene).State;

    public static void Mark(int scene, int state) => Records.SetState(0, scene, state);

    public static void Move(int from, int to)
    {
        using var batch = Database.Batch();
        Mark(from, Visited);
        Mark(to, Current);
    }
}
