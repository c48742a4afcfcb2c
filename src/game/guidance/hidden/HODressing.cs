namespace Quillfern;

/// <summary>Fills a window with a text and a picture.</summary>
public sealed class HO_WindowText : Behaviour
{
    public string myString = "";
    public Label myText = null!;
    public Image myImage = null!;
    public Sprite? mySprite;

    protected override void OnStart() => (myText.Text, myImage.Sprite) = (myString, mySprite);
}

/// <summary>Lets one control press another.</summary>
public sealed class HO_CloseAll : Behaviour
{
    public Button myButton = null!;

    public void HO_button() => myButton.OnClick.Invoke();
}

/// <summary>A backdrop that leads on to the next scene once the window before it has closed.</summary>
public sealed class HO_blackBackground : Behaviour
{
    public SceneObject myWindow = null!;

    [SceneName]
    public string myNextScene = "";
    public LoadNextScene myNextLoad = null!;

    public void TurnOffBackground()
    {
        if (!myWindow.Active)
        {
            myNextLoad.InsertNameAndLoadScene(myNextScene);
        }
    }
}

/// <summary>Hides its persistent object again whenever it is shown while its record is disabled.</summary>
public sealed class CheckHOOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        if (Require<HopaObject>().Record.State == States.Disabled)
        {
            Owner.Hide();
        }
    }
}

/// <summary>Lets a button or an animation turn its persistent object on, or off.</summary>
public sealed class TurnHOOnOf : Behaviour
{
    public bool turnOnOf;

    public void SwitchHO()
    {
        if (turnOnOf)
        {
            Require<HopaObject>().TurnOnHopaItem();
        }
        else
        {
            Require<HopaObject>().TurnOffHopaItem();
        }
    }
}
