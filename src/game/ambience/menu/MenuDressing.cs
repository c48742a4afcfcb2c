namespace Quillfern;

/// <summary>The colours of a text button, for its pointer events to choose from.</summary>
public sealed class MyTextHover : Behaviour
{
    public Label txt = null!;
    public Color endColor = new(0.8f, 1, 0.8f, 0.8f);
    public Color clickColor = new(0.7f, 0.15f, 0.05f);

    /// <summary>The colour while the bonus chapter is locked.</summary>
    public Color CEcolor = new(0.8f, 1, 0.8f, 0.8f);

    private Color startColor;

    public void MouseEnter() => txt.Color = endColor;

    public void MouseExit() => txt.Color = startColor;

    public void MouseClick() => txt.Color = clickColor;

    public void CEactive() => txt.Color = CEcolor;

    protected override void OnStart() => startColor = txt.Color;
}

/// <summary>Locks the bonus chapter's text button while the active profile has not finished the game.</summary>
public sealed class TurnOnPlay : Behaviour
{
    protected override void OnFrame()
    {
        var (image, hover) = (Require<Image>(), Require<MyTextHover>());
        var locked = Global.ActiveProfile is { GameFinished: false };
        if (locked)
        {
            hover.CEactive();
        }
        else if (!image.RaycastTarget)
        {
            hover.MouseExit();
        }

        image.RaycastTarget = !locked;
    }
}

/// <summary>Keeps the way to the bonus chapter hidden while the active profile has not finished the game.</summary>
public sealed class TurnOnCEch : Behaviour
{
    public SceneObject myCE = null!;

    protected override void OnFrame()
    {
        if (Global.ActiveProfile is { GameFinished: false })
        {
            myCE.Hide();
        }
    }
}

/// <summary>Hides the Play button once the profile's flag says that nothing is left to play.</summary>
public sealed class TurnOffPlay : Behaviour
{
    private const int FlagID = 70;
    private const int FlagScene = 500;

    /// <summary>Also for when another profile is chosen.</summary>
    public void Refresh() => Owner.Active = DatabaseItem.Load(FlagID, FlagScene).State == States.Disabled;

    protected override void OnCreate() => Refresh();
}

/// <summary>A marker that takes its object's name; those called "3" and "4" count as inactive.</summary>
public sealed class NameAndBool : Behaviour
{
    public string myName = "";
    public string myLink = "";
    public bool isActive = true;

    protected override void OnStart()
    {
        myName = Owner.Name;
        isActive &= myName is not ("3" or "4");
    }
}

/// <summary>Goes to full screen at half the size that the screen first had.</summary>
public sealed class SwitchRFes : Behaviour
{
    public static int xX { get; private set; }

    public static int yY { get; private set; }

    public void SwitchRes()
    {
        Log.Info("Nesto jedan");
        (Device.RequestedResolution, Device.FullScreen) = (new Vector2(xX / 2, yY / 2), true);
        Log.Info(xX / 2);
    }

    protected override void OnStart()
    {
        if (xX == 0)
        {
            (xX, yY) = (Screen.Width, Screen.Height);
        }
    }
}
