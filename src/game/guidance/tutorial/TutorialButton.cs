namespace Quillfern;

/// <summary>One place of a callout.</summary>
public sealed class ReqPosition
{
    public Vector3 position;
}

/// <summary>A callout: grows beside an object, says its second child's text, and bobs an arrow.</summary>
public sealed class TutorialButton : Behaviour
{
    public bool useBackground = true;

    /// <summary>Keeps it in front of its siblings.</summary>
    public bool setAsListSibling;
    public SceneObject? background;

    /// <summary>The place of its icon in <see cref="iconSprites"/>.</summary>
    public int icon;
    public NavCursorDirection iconDirection;
    public Image iconObject = null!;
    public List<Sprite> iconSprites = [];

    /// <summary>The place in <see cref="arrows"/> of the one that shows.</summary>
    public int arrowDirection;
    public SceneObject[] arrows = [];

    /// <summary>Whether the RequiredItemID of its persistent object's record picks one of <see cref="positions"/>.</summary>
    public bool useReqIdPositions;
    public List<ReqPosition> positions = [];

    /// <summary>The item whose slot it stands over while that is in the bar, when it teaches something about the item; 0 for none.</summary>
    public int slotOf;

    private bool isScaling = true;
    private Vector2 restingPlace;

    /// <summary>Moves on to the next of its positions.</summary>
    public void IncreaseReqItemID()
    {
        Require<HopaObject>().ChangeRecord(record => record.RequiredItemID++);
        PlaceByStep();
    }

    protected override void OnEnable() => StartRoutine(ScaleIn());

    protected override void OnStart()
    {
        restingPlace = arrows[arrowDirection].LocalPosition.XY;
        arrows.ShowOnly(arrowDirection);
        background?.Active |= useBackground;
        iconObject.Sprite = iconSprites[icon];
        iconObject.SetNativeSize();
        iconObject.Owner.LocalScale =
            new(iconDirection == NavCursorDirection.Left ? -1 : 1, iconDirection == NavCursorDirection.Down ? -1 : 1, 1);
        PlaceByStep();
    }

    protected override void OnFrame()
    {
        if (setAsListSibling)
        {
            Owner.MoveToFront();
        }

        if (slotOf > 0 && MenuBar.mb.Live()?.ReturnObjInvPos(slotOf) is { ActiveInHierarchy: true } slot)
        {
            Owner.Position = Owner.Position with { X = slot.Position.X };
        }

        if (!isScaling)
        {
            var bob = Maths.PingPong((float)Time.Now * 45, 8) - 4;
            arrows[arrowDirection].LocalPosition = (restingPlace + new Vector2(arrowDirection is 1 or 2 ? -bob : bob, bob)).WithZ(0);
        }
    }

    private void PlaceByStep()
    {
        if (!useReqIdPositions)
        {
            return;
        }

        var step = Require<HopaObject>().Record.RequiredItemID;
        Owner.LocalPosition = positions.ElementAtOrDefault(step)?.position ?? Owner.LocalPosition;
        background?.Active &= step <= 0;
    }

    private IEnumerator ScaleIn()
    {
        isScaling = true;
        for (var scale = 0f; scale < 1; scale += 2 * Time.Delta)
        {
            Owner.LocalScale = new Vector3(scale);
            yield return null;
        }

        Owner.LocalScale = Vector3.One;
        isScaling = false;
        PlayText.Show(Owner.Children[1].Require<Label>().Text);
    }
}
