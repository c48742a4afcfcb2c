namespace Quillfern;

/// <summary>Who is playing, and where. None of it is saved.</summary>
public static class Global
{
    public const string HOPA_NAME = "Pellicor01";
    public const string DATABASE_NAME = HOPA_NAME + ".sqlite3";

    /// <summary>Each chapter's scenes, in the order in which hints search them.</summary>
    public static readonly Dictionary<int, List<int>> ChapterScenes = new()
    {
        [0] = [0],
        [1] = [1, 2, 3, 4, 5],
        [2] = [7, 8, 9, 10, 6],
        [3] = [11, 12],
        [4] = [13],
        [5] = [14],
        [6] = [15, 16, 17],
        [7] = [18],
        [8] = [19, 20, 21],
        [9] = [23],
        [10] = [24, 26, 32, 33, 34, 25],
        [11] = [27, 28, 29],
        [12] = [30, 31],
        [13] = [35, 36, 37, 38, 39],
    };

    public static readonly Vector3 Scale = Vector3.One;

    /// <summary>What the exits of the extras put back into <see cref="ProfileID"/>, until the main menu loads the profile again.</summary>
    public static readonly int PreviousProfileID = 1;

    /// <summary>The relational store's hidden profile.</summary>
    public static int SecretProfileID = 1;

    public static int ProfileID = 1;

    /// <summary>None before the store is opened, and while the selected profile cannot be read.</summary>
    public static DatabaseProfile? ActiveProfile;

    public static int ActiveChapter = -1;

    /// <summary>The number of the play scene; 0 in the main menu.</summary>
    public static int CurrentSceneID;

    public static string DatabasePath => DataFiles.PathOf(DATABASE_NAME);

    /// <summary>The first slot's file, whichever slot is active.</summary>
    public static string DatabasePathJSON => DataFiles.PathOf(HOPA_NAME + "_0.dbf");

    /// <summary>None for a scene outside the story.</summary>
    /// <remarks>The journal asks this of every task each second, so it is a plain loop that allocates nothing.</remarks>
    public static int? ChapterOf(int scene)
    {
        foreach (var (chapter, scenes) in ChapterScenes)
        {
            if (scenes.Contains(scene))
            {
                return chapter;
            }
        }

        return null;
    }

    internal static void UseProfile(DatabaseProfile? profile) => (ActiveProfile, ProfileID) = (profile, profile?.ProfileID ?? ProfileID);
}
