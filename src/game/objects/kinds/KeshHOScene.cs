namespace Quillfern;

/// <summary>A hidden-object scene that also turns one object off when it shows its reward.</summary>
public class KeshHOScene : HOScene
{
    /// <summary>"My recipe": usually the list of things to find.</summary>
    public HopaObject? myRecepy;

    public override void ShowReward()
    {
        base.ShowReward();
        myRecepy.Live()?.TurnOffHopaItem();
    }
}

/// <summary>Marks a hidden object that is found through another, for the hint to lead to that other or to its close-up.</summary>
public abstract class KeshHintPairs : Behaviour
{
    public bool activeObject;
    public SceneObject? zoomGO;
    public SceneObject? myPair;

    public virtual void Interact()
    {
    }
}
