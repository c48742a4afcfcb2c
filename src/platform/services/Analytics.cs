namespace Quillfern.Engine;

public interface IAnalyticsService
{
    /// <summary>True when the event was delivered.</summary>
    bool Send(string eventName);
}

/// <summary>Named events about how the game is played.</summary>
public static class Analytics
{
    public static IAnalyticsService Service { get; set; } = new AnalyticsFile();

    /// <inheritdoc cref="IAnalyticsService.Send"/>
    public static bool Send(string eventName) => Service.Send(eventName);
}

/// <summary>The local stand-in: nothing leaves the machine, and each event is a line of a file in the data folder.</summary>
public sealed class AnalyticsFile : IAnalyticsService
{
    public const string FileName = "analytics.log";

    public bool Send(string eventName)
    {
        try
        {
            File.AppendAllText(DataFiles.PathOf(FileName), $"{Time.Date:s} {eventName}\n");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The analytics event {eventName} was not recorded: {failure.Message}");
            return false;
        }
    }
}
