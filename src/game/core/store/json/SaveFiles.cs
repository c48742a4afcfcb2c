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
