namespace Quillfern.Headless;

/// <summary>Where each chapter begins.</summary>
public static class Chapters
{
    /// <summary>The chapter that ends the story.</summary>
    public const int Last = 12;
    public const int Bonus = 13;

    /// <summary>Not one of the game's: the workshop's rooms, which <see cref="AddWorkshop"/> makes into a chapter.</summary>
    public const int Workshop = 14;

    private static readonly int[] WorkshopScenes = [44, 45, 46, 47];

    public static string FirstScene(int chapter) => chapter switch
    {
        Bonus => PlayBtnSceneManagerControler.BonusOpening,
        Workshop => SceneName(WorkshopScenes[0]),
        _ => SceneName(Global.ChapterScenes[chapter][0]),
    };

    public static string SceneName(int scene) => $"Scene{scene:000}";

    /// <summary>Lets hints search the workshop's rooms, until the next restart.</summary>
    public static void AddWorkshop() => Add(Workshop, WorkshopScenes);

    /// <summary>Makes a chapter of scenes that lie in a row, until the next restart.</summary>
    public static void Add(int chapter, params int[] scenes)
    {
        Global.ChapterScenes[chapter] = [.. scenes];
        Hint.InitNavMap();
        Array.ForEach(scenes, Hint.NavMap.Add);
        foreach (var (from, to) in scenes.Zip(scenes.Skip(1)))
        {
            Hint.NavMap.Add(new Edge<int>(from, to));
        }
    }
}
