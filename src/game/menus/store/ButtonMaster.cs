namespace Quillfern;

/// <summary>A tab button of the store window.</summary>
public class ButtonMaster : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The tab that it opens.</summary>
    public int position;

    public GameShopMaster myMaster = null!;
    public SceneObject myHighlight = null!;

    public void OnPointerDown(PointerEvent pointer) => Log.Info("Pointer Down");

    public void OnPointerUp(PointerEvent pointer)
    {
        Log.Info("Pointer UP");
        myMaster.ActivatePanel(position);
        ActivateGlov();
    }

    /// <summary>Marks it as the open tab.</summary>
    public virtual void ActivateGlov() => myHighlight.Show();
}

/// <summary>A tab button with a second highlight, and a second face to change to.</summary>
public sealed class ButtonMasterChild : ButtonMaster
{
    public SceneObject mySecondHighlight = null!;
    public SceneObject? firstButton, secondButton;
    public bool turnOnOfImage;

    public override void ActivateGlov()
    {
        base.ActivateGlov();
        mySecondHighlight.Show();
    }

    public void ChangeImage()
    {
        firstButton?.Hide();
        secondButton?.Show();
        turnOnOfImage = true;
    }
}
