namespace Quillfern.Tests;

/// <summary>A scene with the real in-game canvas, a logged-in player and some of each balance.</summary>
internal static class StoreStage
{
    public static Stage Open(int coins = 10, int energy = 100, string children = "", int language = Vars.English)
    {
        var stage = Stage.Prepare($$"""
            use: PlayScene
            scene: 57
            children:
              - {name: Account, at: [0, 0], children: [{name: Login, FirstIn: }]}
              - {name: Achievements, AchievementsManager: }
            {{string.Join('\n', children.Split('\n').Select(line => "  " + line))}}
            """);
        Settings.SetInt(Localization.LanguageKey, language);
        InAppGems.SetBalance(coins);
        InAppGems.SetEnergyBalance(energy);
        stage.Enter();
        return stage;
    }

    public static (int Coins, int Energy) Balances => (InAppGems.ReadBalance(), InAppGems.ReadEnergyBalance());

    /// <summary>Closes the game, lets the clock move, and plays on.</summary>
    public static void ComeBackAfter(this Stage stage, TimeSpan away)
    {
        stage.Restart();
        stage.Date += away;
        stage.Enter();
    }

    /// <summary>Taps the active object whose path has these names in it, and waits for what the publisher has to say.</summary>
    public static void Push(this Stage stage, string within, string name = "")
    {
        var area = Scenes.Objects().First(candidate => candidate.Name.Replace("(Clone)", "") == within);
        stage.Tap(name == "" ? area : area.Tree(includeInactive: false).First(candidate => candidate.Name == name));
        stage.Step(3);
    }

    public static void SkipSeconds(this Stage stage, int seconds) => stage.Step(seconds, 1);

    public static string Shown(this Stage stage, string label) => stage.Get<Label>(label).Text;

    private static void Enter(this Stage stage)
    {
        Database.OpenWithProfile();
        Global.ActiveProfile!.FinishedTutorial = true;
        stage.Load(Stage.SceneName);
        stage.Run(1);
    }
}
