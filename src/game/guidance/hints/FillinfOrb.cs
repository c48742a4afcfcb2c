namespace Quillfern;

/// <summary>An orb that fills once for all time. The settings remember it under its object's name.</summary>
public sealed class FillinfOrb : Behaviour
{
    private const string Full = "3";

    public Image mySprite = null!;
    public float timeToFill = 30;

    /// <summary>Shown when it is full.</summary>
    public SceneObject myGameObj = null!;

    private Recharge recharge;

    protected override void OnEnable()
    {
        recharge.Start(Settings.GetString(Owner.Name, "") != Full);
        if (!recharge.IsFilling)
        {
            mySprite.FillAmount = 1;
            myGameObj.Show();
        }
    }

    protected override void OnFrame()
    {
        if (recharge.Completes(mySprite, timeToFill))
        {
            Settings.SetString(Owner.Name, Full);
            myGameObj.Show();
        }
    }
}
