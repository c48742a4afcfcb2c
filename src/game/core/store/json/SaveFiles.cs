namespace Quillfern;

/// <summary>The slot list, "players.dbf".</summary>
public sealed class JsonPlayers
{
    public int activeprofile;

    /// <summary>The four slots' names; a free slot's is empty.</summary>
    public string[] player = ["", "", "", ""];
}

/// <summary>One slot's file: the profile, its object records and its achievement counters. All are absent while no file is read.</summary>
public sealed class JsonDatabase
{
    public DatabaseProfile? dbp;
    public DatabaseItem[]? dbi;
    public DatabaseAchievement[]? dba;
}

/// <summary>The initial record list, read as the object that it is wrapped in.</summary>
public sealed class DbiJson
{
    public DatabaseItem[]? dbi;
}

/// <summary>The initial achievement list, read as the object that it is wrapped in.</summary>
public sealed class DbaJson
{
    public DatabaseAchievement[]? dba;
}
