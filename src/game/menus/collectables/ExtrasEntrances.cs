namespace Quillfern;

/// <summary>Opens the extras to a player who has finished the game.</summary>
public sealed class StartExtras : Behaviour
{
    public SceneObject myExtras = null!;

    public void ActivExtras()
    {
        if (Global.ActiveProfile is { GameFinished: true })
        {
            myExtras.Show();
        }
    }
}

/// <summary>Leaves the game for the collectables in the main menu.</summary>
public sealed class LoadColectables : Behaviour
{
    public void GoToColectables()
    {
        if (ColectAndExit.extras)
        {
            Global.ProfileID = Global.PreviousProfileID;
        }
        else
        {
            Database.Sync(Database.Location.Storage);
        }

        ColectAndExit.extras = true;
        LoadNextScene.LNS.InsertNameAndLoadScene(LoadNextScene.MainMenu);
    }
}
