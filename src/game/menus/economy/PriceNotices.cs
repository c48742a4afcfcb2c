namespace Quillfern;

/// <summary>The "don't ask again" box of a price notice.</summary>
public sealed class PopUpCheck : Behaviour
{
    /// <summary>The setting that it stands for.</summary>
    public string ppHint = "AutoHint";

    public void ChangeCursorMode(bool on)
    {
        Log.Info(on);
        Settings.SetInt(ppHint, on ? 1 : 0);
    }

    protected override void OnStart()
    {
        var stored = Settings.GetInt(ppHint);
        Log.Info(stored);
        Require<Toggle>().IsOn = stored != 0;
    }
}

/// <summary>The buttons of a price notice.</summary>
public sealed class PanelAction : Behaviour
{
    /// <summary>The prompt that is shown when coins are short.</summary>
    public Template iGstore = null!;

    public void DontShow() => Settings.SetInt("AutoSkip", 1);

    public void ProceedRubies()
    {
        if (!InAppGems.CheckHint())
        {
            iGstore.Instantiate(GameCursor.gc.myCanvas).Show();
        }

        Owner.Hide();
        Owner.Destroy();
    }
}
