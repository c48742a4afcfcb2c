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
