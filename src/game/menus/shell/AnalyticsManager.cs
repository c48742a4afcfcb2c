namespace Quillfern;

/// <summary>Sends each named event once for an installation, trying again at every call until a send succeeds.</summary>
public sealed class AnalyticsManager : Behaviour
{
    public static void SendEvent(string analyticsEvent)
    {
        var mark = "UAE_" + analyticsEvent;
        if (Settings.GetInt(mark, -1) == -1 && Analytics.Send(analyticsEvent))
        {
            Log.Info($"Analytics event: {analyticsEvent}");
            Settings.SetInt(mark, 1);
        }
    }
}
