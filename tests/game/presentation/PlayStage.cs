namespace Quillfern.Tests.Presentation;

/// <summary>A play scene of a few lines, entered on a fresh profile.</summary>
internal static class PlayStage
{
    public static Stage Enter(string children, string otherTemplates = "")
    {
        var stage = Stage.Prepare($"use: PlayScene\nscene: 57\nchildren:\n{children}\n---\n{otherTemplates}");
        stage.EnterScene(Stage.SceneName);
        return stage;
    }

    /// <summary>Leaves as the close button does, and comes back in a new run.</summary>
    public static void QuitAndReturn(this Stage stage, string scene)
    {
        Device.Quit();
        stage.Restart();
        stage.EnterScene(scene);
    }

    public static bool Shows(this Stage stage, string name) => stage[name].ActiveInHierarchy;

    /// <summary>The part of a label that the typewriter has revealed.</summary>
    public static string Typed(this Label label) => label.Owner.ActiveInHierarchy ? label.Text.Split("<alpha")[0] : "";
}
