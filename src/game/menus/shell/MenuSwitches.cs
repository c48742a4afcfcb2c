namespace Quillfern;

/// <summary>Decides once, when it starts, whether its object is to be seen.</summary>
public abstract class MenuSwitch : Behaviour
{
    protected const string GameFinishedKey = "Game_finished";

    protected abstract bool IsShown { get; }

    protected override void OnStart() => Owner.Active = IsShown;
}

/// <summary>Hidden in three of the editions, unless it is told to stay.</summary>
public sealed class TurnOffIfMobile : MenuSwitch
{
    public bool mobileIsEqual;

    protected override bool IsShown =>
        mobileIsEqual || Vars.currentPlatform is not (Platform.Harrowby or Platform.Tindlehall or Platform.HarrowbyStardard);
}

public sealed class TurnOffIfStandalone : MenuSwitch
{
    public bool standAloneIsEqual;

    protected override bool IsShown => Vars.isStandAlone != standAloneIsEqual;
}

/// <summary>The way into the bonus chapter, which the collector's editions open once the story is finished.</summary>
public sealed class CEChapterButton : MenuSwitch
{
    protected override bool IsShown =>
        Vars.currentPlatform is Platform.Harrowby or Platform.Tindlehall or Platform.Quennock or Platform.DunmarchCE
        && Settings.GetInt(GameFinishedKey, -1) != -1;
}

/// <summary>Hides what belongs to the bonus chapter in the Dunmarch edition.</summary>
public sealed class CEChaterCheck : MenuSwitch
{
    protected override bool IsShown => Vars.currentPlatform != Platform.Dunmarch;
}

public sealed class DisableIfGameNotFinished : MenuSwitch
{
    protected override bool IsShown => Settings.GetInt(GameFinishedKey) != 0;
}

public sealed class DeveloperOnly : MenuSwitch
{
    protected override bool IsShown => Vars.ShowsDeveloperTools;
}

/// <summary>Hides what cannot work while there is no readable profile.</summary>
public sealed class ShownWithProfile : MenuSwitch
{
    protected override bool IsShown => Global.ActiveProfile is not null;
}

/// <summary>Shows an object when any of some text settings is "1".</summary>
public sealed class MenuObjects : Behaviour
{
    public List<string> stringToChack = [];
    public SceneObject showObject = null!;

    protected override void OnStart()
    {
        if (stringToChack.Exists(key => Settings.GetString(key) == "1"))
        {
            showObject.Show();
        }
    }
}

/// <summary>Locks the toggle on its object.</summary>
public sealed class WindowsMode : Behaviour
{
    protected override void OnStart() => Require<Toggle>().Interactable = false;
}

/// <summary>Marks the main menu's group of buttons.</summary>
public sealed class mmButtonGroup : Behaviour;
