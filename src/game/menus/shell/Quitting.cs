namespace Quillfern;

/// <summary>The way out: from a play scene to the main menu, and from there out of the game.</summary>
public sealed class ExitGame : Behaviour
{
    public void Exit()
    {
        if (Global.CurrentSceneID > 0)
        {
            LoadNextScene.LNS.InsertNameAndLoadScene(LoadNextScene.MainMenu);
            return;
        }

        Log.Info("Main menu -> Quit game");
        QuitGame();
    }

    public void QuitGame()
    {
        Log.Info("You are going out!");
        Device.Quit();
    }
}

/// <summary>Answers a request to quit with a prompt, for as long as its scene lasts.</summary>
public sealed class MMquitScript : Behaviour
{
    /// <summary>Carries a <see cref="QuitPrompt"/>.</summary>
    public Template quitPrompt = null!;

    private SceneObject? prompt;

    public bool WantToQuit()
    {
        prompt = prompt.Live() ?? quitPrompt.Instantiate(Owner, Vector3.Zero);
        return false;
    }

    public void AllowQuiting()
    {
        Device.WantsToQuit -= WantToQuit;
        Device.Quit();
    }

    protected override void OnStart() => Device.WantsToQuit += WantToQuit;

    protected override void OnDestroy() => Device.WantsToQuit -= WantToQuit;
}

/// <summary>Takes the prompt's "yes" to the <see cref="MMquitScript"/> that put it up.</summary>
public sealed class QuitPrompt : Behaviour
{
    public void AllowQuiting() => Owner.GetAbove<MMquitScript>()!.AllowQuiting();
}

/// <summary>Raises no objection to quitting.</summary>
public sealed class QuitOverrideComponent : Behaviour
{
    protected override void OnStart() => Device.WantsToQuit += Allow;

    protected override void OnDestroy() => Device.WantsToQuit -= Allow;

    private static bool Allow() => true;
}
