namespace Quillfern;

/// <summary>A button that swings its platform to and fro between the first and the last of its positions.</summary>
public sealed class Scene006PuzzleButton : Behaviour
{
    /// <summary>The platform's positions, one shown at a time.</summary>
    public List<SceneObject> CanPlatform = [];
    public Scene006PuzzleParent myDescPuzle = null!;

    /// <summary>Whether the next press moves forward.</summary>
    private bool toggle = true;
    private int counter;

    public void MovePlatform() => Move(toggle ? 1 : -1);

    public void MoveCloser() => Move(1);

    public void MoveFurther() => Move(-1);

    private void Move(int step)
    {
        if (Progress.Load(myDescPuzle.Require<HopaObject>().ID).State != States.Enabled)
        {
            return;
        }

        counter = Math.Clamp(counter + step, 0, CanPlatform.Count - 1);
        toggle = counter == 0 || (toggle && counter < CanPlatform.Count - 1);
        CanPlatform.HideAll();
        CanPlatform[counter].Show();
        myDescPuzle.CodeChack(counter, Owner.Name);
    }
}

/// <summary>Five platforms whose positions are a code.</summary>
public sealed class Scene006PuzzleParent : Behaviour
{
    public List<SceneObject> ButtonList = [];
    public List<HopaObject> HopaListoff = [];
    public List<HopaObject> HopaListOn = [];
    public HopaObject turnOffObj = null!;
    public int[] descCode = [1, 0, 2, 2, 1];

    private readonly int[] descTempCode = new int[5];

    public void CodeChack(int position, string buttonName)
    {
        foreach (var (index, _) in ButtonList.Index().Where(button => button.Item.Name == buttonName))
        {
            descTempCode[index] = position;
        }

        if (descTempCode.SequenceEqual(descCode))
        {
            HopaListOn.TurnOnAll();
            HopaListoff.Append(turnOffObj).TurnOffAll();
        }
    }
}
