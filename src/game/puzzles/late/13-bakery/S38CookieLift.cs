namespace Quillfern;

/// <summary>The lift's tray. It always sinks, unless it is driven up, and carries whatever touches it as its children.</summary>
public sealed class S38Platform : Behaviour, IContactEnterHandler, IContactExitHandler
{
    private const float SinkingShare = 0.2f;

    public float lowestY;
    public float highestY;

    /// <summary>Canvas units a second.</summary>
    public float upSpeed;

    /// <summary>Takes back the cookies that leave.</summary>
    public S38KolaciMaster kolacHolder = null!;

    private bool goUp;

    private float Height
    {
        get => Owner.AnchoredPosition.Y;
        set => Owner.AnchoredPosition = Owner.AnchoredPosition with { Y = value };
    }

    public void StartGoingUp() => goUp = true;

    public void StopGoingUp() => goUp = false;

    /// <summary>It stops at the limit, or it would shudder there while the button is held.</summary>
    public void GoingUp() => Height = Math.Min(Height + upSpeed * Time.Delta, highestY);

    public void GoingDown() => Height -= upSpeed * SinkingShare * Time.Delta;

    public void OnContactEnter(Contact contact) => Adopt(Owner, contact.Other.Owner);

    public void OnContactExit(Contact contact) => Adopt(kolacHolder.Owner, contact.Other.Owner);

    protected override void OnFrame()
    {
        if (goUp && Height < highestY)
        {
            GoingUp();
        }

        if (Height > lowestY)
        {
            GoingDown();
        }
    }

    private static void Adopt(SceneObject parent, SceneObject cookie)
    {
        cookie.SetParent(parent);
        cookie.MoveToBack();
    }
}

/// <summary>Raises the lift while it is held. Its first child is its pressed look.</summary>
public sealed class S38UpButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public S38Platform platformToControl = null!;

    public void OnPointerDown(PointerEvent pointer)
    {
        Owner.Children[0].Show();
        platformToControl.StartGoingUp();
    }

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        Owner.Children[0].Hide();
        platformToControl.StopGoingUp();
    }
}

/// <summary>The pool of cookies ("kolaci"), which are its children. It drops them one by one from where it stands.</summary>
public sealed class S38KolaciMaster : Behaviour
{
    private const float LostBelow = -2000;

    public float cookieIntervalSpawn;

    private float currentInterval;

    public void SpawnNextCookie()
    {
        for (var index = 0; index < Owner.Children.Count; index++)
        {
            var cookie = Owner.Children[index];
            if (cookie.AnchoredPosition.Y < LostBelow)
            {
                cookie.Hide();
            }

            if (!cookie.Active)
            {
                (cookie.LocalPosition, cookie.LocalAngle) = (Vector3.Zero, 0);
                cookie.Show();
                return;
            }
        }
    }

    protected override void OnFrame()
    {
        currentInterval += Time.Delta;
        if (currentInterval > cookieIntervalSpawn)
        {
            currentInterval = 0;
            SpawnNextCookie();
        }
    }
}

/// <summary>The bucket ("kofa"). Pushed past the right edge, it gives up the cork.</summary>
public sealed class S38Kofa : Behaviour
{
    private const float RightEdge = 1500;
    private static readonly Vector2 OutOfSight = new(-584, -1141);

    public KeshitemObject itemCork = null!;

    private bool triggered;

    protected override void OnFrame()
    {
        if (!triggered && Owner.AnchoredPosition.X > RightEdge)
        {
            triggered = true;
            Owner.AnchoredPosition = OutOfSight;
            itemCork.Interact();
        }
    }
}
