namespace Quillfern;

/// <summary>Shows and hides two lists, for buttons and animation events. Nothing is saved.</summary>
public sealed class KeshTurnOnOf : Behaviour
{
    public List<SceneObject> TurnOn = [];
    public List<SceneObject> TurnOff = [];

    public void TurnOnObjects() => TurnOn.ShowAll();

    public void TurnOffObjects() => TurnOff.HideAll();

    public void TurnOnOffObjects()
    {
        TurnOnObjects();
        TurnOffObjects();
    }
}

/// <summary>Makes a picture opaque once another object's record is in State 1.</summary>
public sealed class KeshVisible : Behaviour
{
    public HopaObject turnOnGO1 = null!;
    public Image myButton = null!;

    /// <summary>Set it to have the record looked at again in the next frame.</summary>
    public bool myToggler = true;

    public void TurnOnAlpha()
    {
        if (turnOnGO1 != null && Progress.Load(turnOnGO1.ID).State == States.Enabled)
        {
            myButton.Alpha = 1;
        }
    }

    protected override void OnStart() => TurnOnAlpha();

    protected override void OnFrame()
    {
        if (myToggler)
        {
            TurnOnAlpha();
            myToggler = false;
        }
    }
}

/// <summary>Whenever it is shown, hides something if another object's record is off.</summary>
public sealed class KeshDisableObjectOnStart : Behaviour
{
    public HopaObject? turnOnGO1;
    public SceneObject myButton = null!;

    protected override void OnEnable()
    {
        if (turnOnGO1 != null && Progress.Load(turnOnGO1.ID).State == States.Disabled)
        {
            myButton.Hide();
        }
    }
}
