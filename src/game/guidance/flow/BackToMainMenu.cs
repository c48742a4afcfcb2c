namespace Quillfern;

/// <summary>The button that saves and goes straight to the main menu.</summary>
public sealed class BackToMainMenu : Behaviour
{
    public void BackToMenu()
    {
        if (LeavePlay())
        {
            Scenes.Load(LoadNextScene.MainMenu);
        }
    }

    /// <summary>Saves, or drops an extras replay unsaved. False when there is no profile to play with.</summary>
    internal static bool LeavePlay()
    {
        if (!DatabaseProfile.Exists())
        {
            return false;
        }

        if (ColectAndExit.extras)
        {
            Global.ProfileID = Global.PreviousProfileID;
        }
        else
        {
            Database.SyncNow();
        }

        return true;
    }
}
