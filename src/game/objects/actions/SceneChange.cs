namespace Quillfern;

/// <summary>Leaving one scene for another, as the actions do it.</summary>
public static class SceneChange
{
    /// <summary>Marks the scene that is left as visited and the one entered as current, then fades to it.</summary>
    public static void Go(int thisScene, int nextScene, string sceneName)
    {
        SceneRecords.Move(thisScene, nextScene);
        LoadNextScene.LNS.InsertNameAndLoadScene(sceneName);
    }

    /// <summary>Names of three letters or fewer stand for no sound.</summary>
    public static void PlaySounds(params string[] keys)
    {
        foreach (var key in keys.Where(key => key.Length > 3))
        {
            SFX.sfx(key);
        }
    }
}

/// <summary>A click action that leaves for another scene, such as a hidden-object scene.</summary>
public class Interact_LoadNewScene : InteractiveAction
{
    [SceneName]
    public string SceneName = "";

    public int thisScene;
    public int nextScene;

    /// <summary>Shown when the difficulty marks the ways into hidden-object scenes.</summary>
    public SceneObject? hintPart;

    [SoundKey]
    public string sceneTrans_FX = SoundKeyAttribute.Silent, HO_reveal_light = SoundKeyAttribute.Silent;

    public bool disableAfterClick;

    public override void Interact()
    {
        using var batch = Database.Batch();
        InvokeWithoutTransaction();
    }

    public void InvokeWithoutTransaction()
    {
        SceneChange.PlaySounds(sceneTrans_FX, HO_reveal_light);
        SceneChange.Go(thisScene, nextScene, SceneName);
        if (disableAfterClick)
        {
            After(1.15f, DisableAfter);
        }
    }

    public void DisableAfter() => Require<HopaObject>().TurnOffHopaItem();

    protected override void OnStart()
    {
        if (Global.ActiveProfile is { Difficulty.HOScenes: true })
        {
            hintPart?.Show();
        }
    }
}
