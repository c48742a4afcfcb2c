namespace Quillfern;

/// <summary>What a tap on Play does: it asks for a difficulty the first time, and closing that panel starts the game.</summary>
public sealed class PlayButton : Behaviour
{
    public PlayBtnSceneManagerControler play = null!;
    public MenuSpawner difficultyOpener = null!;

    public void Interact()
    {
        if (!LoadDatabase.ReadyToPlay())
        {
            return;
        }

        // A profile of the JSON store starts on values that match no preset. Marked as not chosen, the panel offers Normal.
        if (Global.ActiveProfile!.Difficulty is { Hint: < 0 } or { Hint: 25, SkipPuzzle: 30 } && !NewGame.SomeSceneIsActive())
        {
            Global.ActiveProfile.Difficulty.Hint = -1;
            Settings.SetInt(Profiles.DifficultyChosenKey, 0);
        }

        if (Settings.GetInt(Profiles.DifficultyChosenKey) == 0)
        {
            difficultyOpener.Interact();
        }
        else
        {
            play.LoadNewScene();
        }
    }
}
