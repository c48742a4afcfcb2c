/*
 * Builds the SQL text for creating, dropping and copying the tables, and runs none of it. Create
 * and Copy take schema names, so the same text serves the file and the working copy in either
 * direction. The texts hold several statements and end without a semicolon, so a caller can join
 * two of them with one. None opens a transaction, so the caller must wrap a copy in one to keep it
 * whole.
 */
namespace Quillfern;

/// <summary>The three tables, which the file and the working copy both have. Copies move whole rows, so the column order matters.</summary>
internal static class SqlSchema
{
    public const string File = "main";
    /// <summary>
    /// The statements of the other store classes spell out "cache." themselves, so a new name here
    /// must be changed there too.
    /// </summary>
    public const string Cache = "cache";

    public const string Drop =
        "DROP TABLE IF EXISTS main.Profile; DROP TABLE IF EXISTS main.GameObject; DROP TABLE IF EXISTS main.Achievements";

    /// <summary>
    /// IF NOT EXISTS makes this repeatable, but a table that exists keeps its old columns. A new
    /// column therefore does not reach existing files by being added here.
    /// </summary>
    public static string Create(string schema) => $"""
        CREATE TABLE IF NOT EXISTS {schema}.Profile (
            Name TEXT NOT NULL,
            Active INTEGER DEFAULT 0,
            FinishedTutorial INTEGER DEFAULT 1,
            ProfileID INTEGER PRIMARY KEY AUTOINCREMENT UNIQUE,
            Hint INTEGER DEFAULT -1,
            SkipPuzzle INTEGER DEFAULT 30,
            ActiveSpots INTEGER DEFAULT 0,
            HOScenes INTEGER DEFAULT 0,
            AvailableAction INTEGER DEFAULT 0,
            CollectionObjects INTEGER DEFAULT 0,
            MorphingObjects INTEGER DEFAULT 0,
            ItemsToCollect INTEGER DEFAULT 0,
            MusicVolume INTEGER DEFAULT 100,
            EffectsVolume INTEGER DEFAULT 100,
            VoicesVolume INTEGER DEFAULT 100,
            AmbientVolume INTEGER DEFAULT 100,
            CorrectAspect INTEGER DEFAULT 0,
            SystemCursors INTEGER DEFAULT 1,
            StoryLover INTEGER DEFAULT 0,
            GeniusMaster INTEGER DEFAULT 0,
            EagleEyeMaster INTEGER DEFAULT 0,
            MasterMind INTEGER DEFAULT 0,
            GameFinished INTEGER DEFAULT 0,
            CEFinished INTEGER DEFAULT 0);
        CREATE TABLE IF NOT EXISTS {schema}.GameObject (
            ID INTEGER NOT NULL,
            SceneID INTEGER NOT NULL,
            ProfileID INTEGER NOT NULL,
            State INTEGER NOT NULL,
            "Type" INTEGER NOT NULL,
            Name TEXT NOT NULL,
            RequiredItemID INTEGER,
            RequiredSceneID INTEGER,
            ParentObjectID INTEGER,
            PRIMARY KEY (ID, SceneID, ProfileID),
            FOREIGN KEY (ProfileID) REFERENCES Profile (ProfileID) ON DELETE CASCADE ON UPDATE CASCADE);
        CREATE TABLE IF NOT EXISTS {schema}.Achievements (
            ID INTEGER PRIMARY KEY UNIQUE,
            Name TEXT NOT NULL,
            Count INTEGER DEFAULT 0 NOT NULL,
            AchieverName TEXT NOT NULL)
        """;

    /// <summary>
    /// The target is emptied first, so rows that only it had are gone afterwards and no key can
    /// clash. SELECT * matches columns by position, not by name.
    /// </summary>
    public static string Copy(string from, string to) => $"""
        DELETE FROM {to}.GameObject;
        DELETE FROM {to}.Profile;
        DELETE FROM {to}.Achievements;
        INSERT INTO {to}.GameObject SELECT * FROM {from}.GameObject;
        INSERT INTO {to}.Profile SELECT * FROM {from}.Profile;
        INSERT INTO {to}.Achievements SELECT * FROM {from}.Achievements
        """;
}
