namespace Quillfern;

/// <summary>The free coin and its countdown, which runs on game time and is the same wherever it is shown.</summary>
public sealed class BonusGems : Behaviour
{
    /// <summary>The game time at which the next coin is due; 0 until the first countdown starts.</summary>
    public static double nexttime;

    public SceneObject myButton = null!;
    public Label coutdownText = null!;

    /// <summary>Its text replaces the countdown while the coin is due.</summary>
    public Label freeText = null!;

    /// <summary>Seconds from one coin to the next.</summary>
    public float bonusGem = 600;

    private int shownSeconds;

    private static int SecondsLeft => (int)(nexttime - Time.Now);

    /// <summary>Takes the coin, if it is due.</summary>
    public void ResetTime()
    {
        if (SecondsLeft <= 0)
        {
            InAppGems.IncreseBalanceInScene(1);
            nexttime = Time.Now + bonusGem;
        }
    }

    protected override void OnStart()
    {
        if (nexttime < 1)
        {
            nexttime = Time.Now + bonusGem;
        }

        OnFrame();
    }

    protected override void OnFrame()
    {
        var seconds = SecondsLeft;
        myButton.Active = seconds <= 0;
        if (seconds <= 0)
        {
            coutdownText.Text = freeText.Text;
        }
        else if (seconds != shownSeconds)
        {
            coutdownText.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        }

        shownSeconds = seconds;
    }
}
