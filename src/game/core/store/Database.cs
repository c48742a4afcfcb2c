using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Quillfern;

/// <summary>The save store as a whole: which of the two is in use, when it is written, and the upkeep of the relational one.</summary>
public static class Database
{
    public const string SecretProfileName = "Ymtqbcht7IlutraJunkdkf";
    public const int MaxProfiles = 4;

    public enum Location
    {
        Storage,
        Memory,
    }

    public static SqliteConnection? connection => (Store as SqliteStore)?.Session.Connection;

    public static bool IsConnected => connection is not null;

    public static bool IsAttached => Store is SqliteStore { IsAttached: true };

    /// <summary>Whether the relational store holds changes that its file may lack.</summary>
    public static bool IsPersistQueued => Store is SqliteStore { Session.IsPersistQueued: true };

    /// <summary>Chosen once, at its first use.</summary>
    internal static ISaveStore Store => field ??= Vars.useDataBase ? new SqliteStore() : new JsonStore();

    /// <summary>Opens the store and makes a profile current as the intro and the main menu would, for hosts that skip them.</summary>
    public static void OpenWithProfile()
    {
        Store.Open();
        Profiles.Resume();
    }

    public static bool Exists() => Store.Exists;

    /// <summary>Whether a write to storage is waiting for the animation blocker to clear.</summary>
    public static bool IsWriteHeldBack { get; private set; }

    /// <summary>
    /// Writes the store to storage, or copies the relational one to memory. While an animation blocks, the write waits until it has
    /// played out: the records already say what the tap did, and the write follows as soon as the blocker clears.
    /// </summary>
    public static void Sync(Location location)
    {
        if (location == Location.Memory)
        {
            CopyToMemory();
        }
        else if (location == Location.Storage && IsAnimationBlocking)
        {
            if (!IsWriteHeldBack)
            {
                Log.Info("Storage sync held back until the animation ends");
            }

            IsWriteHeldBack = true;
        }
        else if (location == Location.Storage)
        {
            Write();
        }
    }

    /// <summary>Writes what is in memory at once, animation or not: for leaving play, after which nothing is left to wait for.</summary>
    public static void SyncNow() => Write();

    /// <summary>Carries out the write that an animation held back, if there is one.</summary>
    public static void WriteHeldBack()
    {
        if (IsWriteHeldBack)
        {
            Write();
        }
    }

    /// <summary>Makes the changes up to its disposal one transaction of the relational store. Batches may nest.</summary>
    public static OpenBatch Batch()
    {
        Store.BeginBatch();
        return default;
    }

    /// <summary>A copy of one counter; none when the store has no such counter.</summary>
    public static AchievementData? GetAchievement(int achievement) =>
        Store.FindAchievement(achievement) is { } found ? new(found.ID, found.Name, found.Count, found.AchieverName) : null;

    public static void SaveAchievement(int achievement, int count) => Store.SetAchievementCount(achievement, count);

    // From here on, operations that only the relational store has.
    public static void Connect(string database) => Relational()?.Session.Connect(database);

    public static void Disconnect() => Relational()?.Disconnect();

    public static void AttachMemoryDatabase() => Relational()?.Attach();

    public static void DetachMemoryDatabase() => Relational()?.Detach();

    public static void CopyToMemory() => Relational()?.CopyToMemory();

    public static void CopyToStorage() => Relational()?.CopyToStorage();

    public static void QueuePersist() => Relational()?.Session.IsPersistQueued = true;

    /// <summary>Writes the file when changes are queued, and otherwise reads it.</summary>
    public static void Persist() => Relational()?.Persist();

    public static void DeleteDatabase() => Relational()?.DeleteFile();

    public static void CreateTables() => Relational()?.CreateTables();

    public static void DropTables() => Relational()?.DropTables();

    public static void RecreateTables()
    {
        DropTables();
        CreateTables();
    }

    public static void FillAchievementTable() => Relational()?.Achievements.Fill();

    public static void AddParameter(SqliteCommand comm, string name, object value, SqliteType t) =>
        comm.Parameters.Add("@" + name, t).Value = value;

    public static bool IsAnimationBlocking => AnimBlockController.instance.Live() is { animBlocker: true };

    private static void Write()
    {
        IsWriteHeldBack = false;
        Log.Info("Storage sync");
        Store.Write();
    }

    /// <summary>The relational store; none, and a line in the log, while the JSON store is in use.</summary>
    internal static SqliteStore? Relational([CallerMemberName] string operation = "")
    {
        if (Store is not SqliteStore)
        {
            Log.Info($"{operation} needs the relational store and does nothing on the JSON store");
        }

        return Store as SqliteStore;
    }

    public readonly struct OpenBatch : IDisposable
    {
        public void Dispose() => Store.EndBatch();
    }

    /// <summary>A copy of an achievement's counter, which its receiver owns.</summary>
    public sealed class AchievementData(int id, string name, int count, string achieverName)
    {
        public int ID = id;
        public string Name = name;
        public int Count = count;
        public string AchieverName = achieverName;

        public override string ToString() => $"Achievement: {ID}, {Name} Count: {Count}, AchivName: {AchieverName}";
    }

    /// <summary>The initial achievement list, read as the object that the relational store wraps it in.</summary>
    public sealed class AchievementsData
    {
        public AchievementData[]? ach;
    }
}
