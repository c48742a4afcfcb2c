namespace Quillfern;

// What time brings: energy, also for the hours when the game was closed, and each day's fresh packs and videos.
public sealed partial class Purchaser
{
    public const int SecondsPerEnergy = 180;

    private const string LastEnergyKey = "LastEnergy";
    private const string TodayKey = "EpochToday";

    private static readonly DateTime Epoch = new(2010, 1, 1);

    /// <summary>The real time at which the running period of regeneration began.</summary>
    private double lastEnergy;
    private bool energyFull;

    /// <summary>The real time of the next look at the date.</summary>
    private double nextTime;

    /// <summary>Whole seconds since 2010 began, in UTC.</summary>
    public static int Current() => (int)(Time.Date.UtcDateTime - Epoch).TotalSeconds;

    /// <summary>Seconds until the next point of energy; -1 while none is coming.</summary>
    public int ReadTime() => energyFull ? -1 : (int)(lastEnergy + SecondsPerEnergy - Time.Real);

    /// <summary>Credits the energy that came back since the stored moment. A clock that was set back counts as no time at all.</summary>
    public void CheckLastEnergy()
    {
        var (last, now, energy) = (Settings.GetInt(LastEnergyKey), Current(), InAppGems.ReadEnergyBalance());
        Log.Info("Ispisi kad je posljednnji put uzimana energija - " + last);
        if (last <= 0)
        {
            Log.Info("Frist time");
            BeginPeriod(secondsAgo: 0);
            energyFull = energy is <= 0 or >= InAppGems.FullEnergy;
            return;
        }

        Log.Info($"Curr: {now}, last time: {last}");
        var (gained, unfinished) = Math.DivRem(Math.Max(now - last, 0), SecondsPerEnergy);
        Log.Info(
            energy >= InAppGems.FullEnergy ? $"Stanje energije na pocetku: {energy}"
            : energy + gained >= InAppGems.FullEnergy ? $"Stanje energije posle podizanja: {energy + gained}"
            : "Stanje na kraju");
        BeginPeriod(unfinished);
        InAppGems.SetEnergyBalance(Math.Max(energy, Math.Min(energy + gained, InAppGems.FullEnergy)));
    }

    /// <summary>Restarts a regeneration that had stopped. The moment is stored, so that the time spent full never counts.</summary>
    public void CheckEnergyTime()
    {
        if (energyFull)
        {
            BeginPeriod(secondsAgo: 0);
        }
    }

    public void SetLastEnergy() => CheckEnergyTime();

    public void StopEnergy() => energyFull = true;

    public void StopEnergyTime()
    {
        StopEnergy();
        SaveCurrent();
    }

    public void SaveCurrent()
    {
        Settings.SetInt(LastEnergyKey, Current());
        RefreshCoins();
    }

    /// <summary>Runs the daily reset if the local date is not the one last seen.</summary>
    public void CheckTime()
    {
        nextTime = Time.Real + 1;
        var today = (int)(Time.Date.Date - Epoch).TotalSeconds;
        if (today != Settings.GetInt(TodayKey))
        {
            Settings.SetInt(TodayKey, today);
            SetCheckers();
        }
    }

    /// <summary>The daily reset.</summary>
    public void SetCheckers()
    {
        if (StoreRecords.ClosedDailyPacks != 0 || StoreRecords.VideosToday != 0)
        {
            Window.ResetShop();
        }
    }

    public void RefreshCheckers() => SetCheckers();

    private void BeginPeriod(int secondsAgo)
    {
        (lastEnergy, energyFull) = (Time.Real - secondsAgo, false);
        Settings.SetInt(LastEnergyKey, Current() - secondsAgo);
    }

    private void Regenerate()
    {
        if (!energyFull && Time.Real > lastEnergy + SecondsPerEnergy)
        {
            BeginPeriod(secondsAgo: 0);
            InAppGems.IncreseEnergyBalanceByOne();
        }
    }

    private void WatchTheDate()
    {
        if (Time.Real > nextTime)
        {
            CheckTime();
        }
    }
}
