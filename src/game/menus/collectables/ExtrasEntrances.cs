namespace Quillfern;

/// <summary>Opens the extras to a player who has finished the game.</summary>
public sealed class StartExtras : Behaviour
{
    public SceneObject myExtras = null!;

    /// <summary>Tells everybody else when they will open.</summary>
    public SceneObject? lockedNotice;

    public static bool AreOpen => Global.ActiveProfile is { GameFinished: true };

    public void ActivExtras() => (AreOpen ? myExtras : lockedNotice)?.Show();

    protected override void OnStart()
    {
        if (ColectAndExit.extras)
        {
            // The mode has brought the player back here. Left on, it would keep a purchase from being saved on quitting.
            ColectAndExit.extras = false;

            // By then the menu has loaded the profile again.
            After(0.1f, ActivExtras);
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
            Database.SyncNow();
        }

        ColectAndExit.extras = true;
        LoadNextScene.LNS.InsertNameAndLoadScene(LoadNextScene.MainMenu);
    }
}

/// <summary>Offers its button only while the extras are open. It asks at every showing: the in-game canvas outlives profiles.</summary>
public sealed class ShownWithExtras : Behaviour
{
    public SceneObject button = null!;

    protected override void OnEnable() => button.Active = StartExtras.AreOpen;
}
