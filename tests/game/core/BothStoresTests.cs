/*
 * Runs the same save-game scenarios against both kinds of store, so that callers need not know
 * which one is in use. A test opens a small save, changes records or profiles through the shared
 * static classes, and then relaunches to see what reached the disk. Changes to records live in
 * memory until Sync, and a relaunch without it drops them. The helpers imported from SmallSave,
 * such as KeyState and Names, act on whichever profile is active, so the order of creating,
 * selecting and syncing matters.
 */
using static Quillfern.Tests.SmallSave;

namespace Quillfern.Tests;

/// <summary>What the two stores do alike.</summary>
public sealed class BothStoresTests
{
    /// <summary>
    /// MemberData looks the name up on the test class, so the imported list is passed on through a
    /// public static property here.
    /// </summary>
    public static TheoryData<StoreKind> Stores => BothStores;

    [Theory, MemberData(nameof(Stores))]
    public void WhatWasSyncedComesBackAndWhatWasNotDoesNot(StoreKind store)
    {
        using var game = Open(store);
        // The numbers differ from one another, so swapped fields would show, and the name mixes
        // quotes, an accent and Chinese characters to test escaping.
        var record = new DatabaseItem(5, 2, 3, 7, "Clé \"钥匙\"'", 11, 12, 13);
        // Alternating flags reveal neighbours that change places. The ID, name and active flag are
        // taken from the current profile, so the update reaches that one.
        var profile = new DatabaseProfile(
            Global.ProfileID, Global.ActiveProfile!.Name, Global.ActiveProfile.Active, false, true, false, true, false, true, false,
            new(41, 52, true, false, true, false, true, false), new(10, 20, 30, 40, true, false));
        Progress.Save(record);
        Progress.UpdateProfile(profile);
        Database.SaveAchievement(2, -1);
        Assert.True(Progress.IncrementAchievementCounter("First", "Ann"));
        // The name "First" and the number 1 address the same achievement, so its count becomes 2
        // and the later player name stays.
        Assert.True(Progress.IncrementAchievementCounter(1, "Bo"));
        Sync();
        // This change follows the Sync and must be gone after the relaunch.
        DatabaseItem.Change(5, 7, lever => lever.State = 0);

        game.Relaunch();
        Assert.Equal(record.ToString(), DatabaseItem.Load(5, 2).ToString());
        Assert.Equal(profile.ToString(), Global.ActiveProfile.ToString());
        Assert.Equal("Achievement: 1, First Count: 2, AchivName: Bo", Database.GetAchievement(1)!.ToString());
        Assert.Equal([2, -1], Progress.LoadAchievements().Select(counter => counter.Count));
        Assert.Equal(-1, JsonBase.GetAchievementCount(2));
        Assert.Equal(States.Enabled, DatabaseItem.Load(5, 7).State);
    }

    [Theory, MemberData(nameof(Stores))]
    public void PickingUpFeedsTheInventoryAndLeavesTheHintList(StoreKind store)
    {
        using var game = Open(store);
        Assert.Equal(["Key"], Progress.LoadEnabledItems(2).Select(record => record.Name));
        Assert.Empty(Progress.FindAllEnabledInventoryItems());

        var key = DatabaseItem.Load(5, 2);
        key.State = States.Disabled;
        // The batch closes before Sync, so the key and the item it requires are both changed by
        // the time of the write.
        using (Database.Batch())
        {
            Progress.SaveAndChangeStateOnRequiredItem(key, States.Used);
        }

        Sync();
        game.Relaunch();
        Assert.Empty(Progress.LoadEnabledItems(2));
        // The required item appears with state Used, so that state counts as enabled for the
        // inventory.
        Assert.Equal([("BrassKey", States.Used)], Progress.FindAllEnabledInventoryItems().Select(record => (record.Name, record.State)));
    }

    [Theory, MemberData(nameof(Stores))]
    public void ChangingARecordThatIsNotThereAddsNothingToTheBar(StoreKind store)
    {
        using var game = Open(store);
        // A missing record loads as a default one, not as null, so callers can read its fields.
        Assert.Equal(new DatabaseItem().ToString(), DatabaseItem.Load(404, 2).ToString());
        DatabaseItem.Change(404, 2, record => record.State = States.Enabled);
        // The 404 after the name refers to a required item that has no record either.
        Progress.SaveAndChangeStateOnRequiredItem(new DatabaseItem(5, 2, 0, 1, "Key", 404, 0, 0), States.Enabled);
        Assert.Empty(Progress.FindAllEnabledInventoryItems());
    }

    [Theory, MemberData(nameof(Stores))]
    public void ProfilesKeepTheirOwnNamesAndProgressAndThereAreAtMostFour(StoreKind store)
    {
        using var game = Open(store);
        var first = Global.ProfileID;
        KeyState = 7;
        Sync();
        // Names are trimmed, so " Zoë " comes back as "Zoë". Three new profiles beside the first
        // fill the four places.
        Assert.All([" Zoë ", "小明", "O'Hara\"; --"], name => Assert.True(Profiles.Create(name)));
        Assert.False(Profiles.Create("Fifth"));

        game.Relaunch();
        Assert.Equal([store == StoreKind.Json ? "NOVI Profil" : "Novi", "Zoë", "小明", "O'Hara\"; --"], Names);
        Assert.Equal(("O'Hara\"; --", States.Enabled), (Global.ActiveProfile!.Name, KeyState));
        Profiles.Select(first);
        // No Sync follows the selection, so Select has to store the choice itself; otherwise the
        // last created profile would return with its fresh key.
        game.Relaunch();
        Assert.Equal(7, KeyState);
    }

    [Theory, MemberData(nameof(Stores))]
    public void DeletingTheFirstProfileLeavesTheOtherWholeAndLoadable(StoreKind store)
    {
        using var game = Open(store);
        var first = Global.ProfileID;
        Profiles.Create("Second");
        // The newly created profile is the active one, so the 7 belongs to "Second".
        KeyState = 7;
        Sync();
        Profiles.Select(first);
        Assert.True(Profiles.DeleteSelected());

        game.Relaunch();
        Assert.Equal(["Second"], Names);
        Assert.Equal((true, 7), (Database.Exists(), KeyState));

        // Deleting the last profile returns false because none is left to continue with. The next
        // launch then begins with a freshly seeded one.
        Assert.False(Profiles.DeleteSelected());
        Assert.Equal((false, null), (Progress.ProfileExists(), Global.ActiveProfile));
        game.Relaunch();
        Assert.Equal(States.Enabled, KeyState);
    }

    [Theory, MemberData(nameof(Stores))]
    public void ANewGameReseedsOnlyTheProfileInUse(StoreKind store)
    {
        using var game = Open(store);
        var first = Global.ProfileID;
        KeyState = 7;
        Sync();
        Profiles.Create("Second");
        KeyState = 8;
        // The 7 of the first profile is already synced, and the 8 here is not. Restart has to
        // reset this profile and store the result without a further Sync.
        Profiles.Restart();

        game.Relaunch();
        Assert.Equal(("Second", States.Enabled), (Global.ActiveProfile!.Name, KeyState));
        Profiles.Select(first);
        Assert.Equal(7, KeyState);
    }

    [Theory, MemberData(nameof(Stores))]
    public void ASyncDuringAnAnimationWritesAsSoonAsItEnds(StoreKind store)
    {
        using var game = Open(store);
        KeyState = 7;
        BlockAnimation();
        Sync();
        Assert.Equal(7, KeyState);
        // Relaunching before the animation ends loses the held-back write, although memory already
        // showed 7.
        game.Relaunch();
        Assert.Equal(States.Enabled, KeyState);

        KeyState = 8;
        BlockAnimation();
        Sync();
        // Together 0.9 and 0.2 seconds bracket the end of a block of about one second.
        game.Run(0.9f);
        Assert.True(Database.IsWriteHeldBack);
        game.Run(0.2f);
        Assert.False(Database.IsWriteHeldBack);
        game.Relaunch();
        Assert.Equal(8, KeyState);
    }

    [Theory, MemberData(nameof(Stores))]
    public void LoadingInEveryFrameCostsAtMostACopyOfTheRecord(StoreKind store)
    {
        using var game = Open(store);
        // This first load keeps one-time allocations out of the measurement.
        DatabaseItem.Load(5, 2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            DatabaseItem.Load(5, 2);
        }

        // The JSON store hands out its own instance and may allocate nothing, while the other may
        // make a copy of up to 64 bytes. Integer division forgives strays: 999 bytes over all the
        // loads still count as 0.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 1000, 0, store == StoreKind.Json ? 0 : 64);
    }
}
