namespace Quillfern;

/// <summary>What a tap on Play does: it asks a profile that has not begun for a difficulty, and closing that panel starts the game.</summary>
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

        // The question belongs to the profile, not to the installation: one that has begun, or whose difficulty was chosen, goes on, whatever
        // another profile has left in the settings. A profile of the JSON store starts on values that match no preset: marked as not
        // chosen, the panel offers Normal.
        var difficulty = Global.ActiveProfile!.Difficulty;
        var asks = !NewGame.SomeSceneIsActive() && difficulty is { Hint: < 0 } or { Hint: 25, SkipPuzzle: 30 };
        if (asks)
        {
            difficulty.Hint = -1;
        }

        // While it is 0, closing the panel starts the game.
        Settings.SetInt(Profiles.DifficultyChosenKey, asks ? 0 : 1);
        if (asks)
        {
            difficultyOpener.Interact();
        }
        else
        {
            play.LoadNewScene();
        }
    }
}
