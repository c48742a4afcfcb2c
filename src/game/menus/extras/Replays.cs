namespace Quillfern;

/// <summary>The pages of hidden-object scenes that can be replayed. The names say which way the pages move, so left is forwards.</summary>
public sealed class ExtrasSwapPages : Behaviour
{
    public List<SceneObject> hoScenes = [];
    public Label numberPage = null!;
    public SceneObject leftArrow = null!, rightArrow = null!;
    public int page;

    public void SwapLeft() => TurnTo(page + 1);

    public void SwapRight() => TurnTo(page - 1);

    protected override void OnStart() => TurnTo(page);

    private void TurnTo(int wanted)
    {
        page = Math.Clamp(wanted, 0, hoScenes.Count - 1);
        hoScenes.ShowOnly(page);
        numberPage.Text = $"{page + 1}";
        (leftArrow.Active, rightArrow.Active) = (page > 0, page < hoScenes.Count - 1);
        if (!leftArrow.Active || !rightArrow.Active)
        {
            // The arrow under the pointer has gone.
            GameCursor.gc.Live()?.DefaultCursor();
        }
    }
}

public sealed class ExtrasLoadNewScene : Behaviour
{
    [SceneName]
    public string SceneName = "";

    public void Interact() => LoadNextScene.LNS.InsertNameAndLoadScene(SceneName);
}

/// <summary>Makes a search into a replay: it has records of its own, which start afresh at every visit.</summary>
public sealed class ExtrasReplay : Behaviour
{
    protected override void OnCreate()
    {
        ColectAndExit.extras = true;

        // The menu's tune counts as new again on the way back.
        SoundControl.chapterNo = SceneInfo.NoChapter;

        // The objects below have not loaded yet, so they still hold their first states.
        using var batch = Database.Batch();
        Owner.GetAllBelow<HopaObject>(includeInactive: true).ForEach(thing => thing.SetState(thing.State));
    }
}

/// <summary>Marks the button that leaves a replay unfinished.</summary>
public sealed class ExtrasSkip : Behaviour;
