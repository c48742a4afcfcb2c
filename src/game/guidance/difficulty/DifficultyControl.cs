namespace Quillfern;

/// <summary>The difficulty screen: three presets and Custom, with the row that matches the profile's values highlighted.</summary>
public sealed class DifficultyControl : Behaviour
{
    private const int Easy = 0;
    private const int Normal = 1;
    private const int Hard = 2;
    private const int Custom = 3;

    /// <summary>The hint time of a profile whose difficulty was never chosen.</summary>
    private const int NotChosen = -1;

    /// <summary>By level: the seconds that hints and skips recharge for, and whether the six aids are on.</summary>
    [KeptAcrossRestarts]
    private static readonly (int Seconds, bool Aids)[] Presets = [(30, true), (40, true), (60, false)];

    /// <summary>A row's frame dims it: the selected row's is hidden.</summary>
    public SceneObject frameE = null!, frameN = null!, frameH = null!, frameC = null!;
    public Label text1E = null!, text1N = null!, text1H = null!, text1C = null!;
    public Label text2E = null!, text2N = null!, text2H = null!, text2C = null!;

    /// <summary>The colour of the selected row's texts.</summary>
    public Color colorZaTekst = Color.White;

    /// <summary>The values that the screen opened with.</summary>
    private readonly DatabaseDifficulty myDif = new();

    private static DatabaseDifficulty Chosen => Global.ActiveProfile!.Difficulty;

    private (SceneObject Frame, Label Title, Label Description)[] Rows =>
        [(frameE, text1E, text2E), (frameN, text1N, text2N), (frameH, text1H, text2H), (frameC, text1C, text2C)];

    public void SetDiffLevel(int lvl)
    {
        if (lvl is >= Easy and <= Hard)
        {
            Copy(Preset(lvl), Chosen);
        }

        if (lvl is >= Easy and <= Custom)
        {
            Select(lvl);
        }
    }

    public void SetEasy() => SetDiffLevel(Easy);

    public void SetNormal() => SetDiffLevel(Normal);

    public void SetHard() => SetDiffLevel(Hard);

    public void SetCustom() => SetDiffLevel(Custom);

    /// <summary>Selects the row that matches the profile's values.</summary>
    public void CheckLevel() =>
        Select(new[] { Easy, Normal, Hard }.FirstOrDefault(level => Values(Preset(level)) == Values(Chosen), Custom));

    /// <summary>Selects no row.</summary>
    public void TurnOffFrames() => Select(null);

    public void UpdateDatabase()
    {
        Log.Info("Difficulty: " + Chosen);
        Progress.UpdateProfile(Global.ActiveProfile!);
    }

    /// <summary>Marks the difficulty as not chosen.</summary>
    public void BackDificulty() => Chosen.Hint = NotChosen;

    /// <summary>Goes back to the values that the screen opened with.</summary>
    public void ReturnBackDifficulty()
    {
        Copy(myDif, Chosen);
        CheckLevel();
        UpdateDatabase();
    }

    protected override void OnStart()
    {
        if (Chosen.Hint < 0)
        {
            SetNormal();
        }
        else
        {
            Log.Info(Chosen.Hint);
            Copy(Chosen, myDif);
        }

        CheckLevel();
    }

    private static DatabaseDifficulty Preset(int level)
    {
        var (seconds, aids) = Presets[level];
        return new DatabaseDifficulty(seconds, seconds, aids, aids, aids, aids, aids, aids);
    }

    private static (int, int, bool, bool, bool, bool, bool, bool) Values(DatabaseDifficulty of) =>
        (of.Hint, of.SkipPuzzle, of.ActiveSpots, of.HOScenes, of.AvailableAction, of.CollectionObjects, of.MorphingObjects,
            of.ItemsToCollect);

    private static void Copy(DatabaseDifficulty from, DatabaseDifficulty to) =>
        (to.Hint, to.SkipPuzzle, to.ActiveSpots, to.HOScenes, to.AvailableAction, to.CollectionObjects, to.MorphingObjects,
            to.ItemsToCollect) = Values(from);

    private void Select(int? level)
    {
        foreach (var (index, (frame, title, description)) in Rows.Index())
        {
            frame.Active = index != level;
            title.Color = description.Color = index == level ? colorZaTekst : Color.FromBytes(85, 85, 85);
        }
    }
}
