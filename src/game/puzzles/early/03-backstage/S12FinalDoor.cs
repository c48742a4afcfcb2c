namespace Quillfern;

/// <summary>The last door: three buttons to be pressed in order, and the grid of the sliding ornament that covers them.</summary>
public sealed class S12FinalDoorPuzzle : Behaviour
{
    private const float FlashSeconds = 0.5f;

    private static readonly Color Green = new(0, 1, 0), Red = new(1, 0, 0);

    /// <summary>The grid's free cell.</summary>
    public int freeX, freeY;

    [RunTime]
    public bool ornamentMoving;

    /// <summary>What lights up for each button.</summary>
    public SceneObject button1Clicked = null!, button2Clicked = null!, button3Clicked = null!;

    [SoundKey]
    public string right = "ping", wrong = "wrong2", success = PuzzleRules.Success;

    public void ClickButton1() => Accept(button1Clicked);

    public void ClickButton2()
    {
        if (IsAccepted(button1Clicked))
        {
            Accept(button2Clicked);
        }
        else
        {
            Refuse(button2Clicked);
        }
    }

    public void ClickButton3()
    {
        if (!IsAccepted(button1Clicked) || !IsAccepted(button2Clicked))
        {
            Refuse(button3Clicked);
            button1Clicked.Hide();
            button2Clicked.Hide();
            return;
        }

        Accept(button3Clicked);
        if (Get<InteractiveAction>() is { } action)
        {
            action.Interact();
        }
        else
        {
            Log.Info($"staviti interact basic na {Owner.Name}, za kraj puzzle");
            SFX.sfx(success);
        }
    }

    /// <summary>An overlay that is flashing red is shown too, but does not count.</summary>
    private static bool IsAccepted(SceneObject overlay) => overlay.Active && overlay.Require<Image>().Color == Green;

    private static void Light(SceneObject overlay, Color color)
    {
        overlay.Require<Image>().Color = color;
        overlay.Show();
    }

    private void Accept(SceneObject overlay)
    {
        SFX.sfx(right);
        Light(overlay, Green);
    }

    /// <summary>A delayed call ends the flash, because a routine would end with the close-up and leave it red.</summary>
    private void Refuse(SceneObject overlay)
    {
        SFX.sfx(wrong);
        Light(overlay, Red);
        After(FlashSeconds, () =>
        {
            if (!IsAccepted(overlay))
            {
                overlay.Hide();
                overlay.Require<Image>().Color = Color.White;
            }
        });
    }
}

/// <summary>A tile of the ornament: a click slides it into the free cell, if that is next to it.</summary>
public sealed class S12Ornament : Behaviour
{
    private static readonly Vector2 FirstCell = new(-221, 115);

    public S12FinalDoorPuzzle puzzleMaster = null!;
    public int posX, posY;
    public float xOffset = 120, yOffset = 127;
    public float moveSpeed = 300;

    [SoundKey]
    public string slide_audio = "slide_item";

    private float finalXpos, finalYpos;
    private bool moving;

    public void CheckMove()
    {
        var (freeX, freeY) = (puzzleMaster.freeX, puzzleMaster.freeY);
        if (puzzleMaster.ornamentMoving || Math.Abs(posX - freeX) + Math.Abs(posY - freeY) != 1)
        {
            return;
        }

        MoveTowardsPos(freeX, freeY);
        (puzzleMaster.freeX, puzzleMaster.freeY, posX, posY) = (posX, posY, freeX, freeY);
    }

    public void MoveTowardsPos(int x, int y)
    {
        (finalXpos, finalYpos) = (FirstCell.X + xOffset * x, FirstCell.Y + yOffset * y);
        moving = puzzleMaster.ornamentMoving = true;
        SFX.sfx(slide_audio);
    }

    protected override void OnCreate() => Require<Button>().OnClick.Add(CheckMove);

    protected override void OnFrame()
    {
        if (!moving)
        {
            return;
        }

        var target = new Vector3(finalXpos, finalYpos, 0);
        Owner.LocalPosition = Maths.MoveTowards(Owner.LocalPosition, target, moveSpeed * Time.Delta);
        if (Vector3.Distance(Owner.LocalPosition, target) < 0.01f)
        {
            moving = puzzleMaster.ornamentMoving = false;
        }
    }
}
