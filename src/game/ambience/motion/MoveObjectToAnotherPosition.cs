namespace Quillfern;

/// <summary>When pressed, flies to the place where it belongs and takes over from the outline that floats there.</summary>
public sealed class MoveObjectToAnotherPosition : Behaviour, IPointerDownHandler
{
    public SceneObject startPosition = null!;

    /// <summary>World units a second.</summary>
    public float speed = 30;
    public bool oneClickOnly = true;
    public Controler? myControler;
    public bool objIsOnPosition;
    public bool objectIsMovable;

    private const float NearEnough = 0.5f;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (oneClickOnly)
        {
            oneClickOnly = false;
            StartRoutine(GoHome());
        }
    }

    protected override void OnStart() => Owner.Position = Owner.Position with { Z = startPosition.Position.Z };

    private IEnumerator GoHome()
    {
        objectIsMovable = false;
        while (Vector3.Distance(Owner.Position, startPosition.Position) > NearEnough)
        {
            Owner.Position = Maths.MoveTowards(Owner.Position, startPosition.Position, speed * Time.Delta);
            yield return Wait.EndOfFrame;
        }

        Owner.Position = startPosition.Position;
        objIsOnPosition = objectIsMovable = true;
        startPosition.Get<RandomFloating>()?.myTogler = false;
        startPosition.Hide();
        myControler.Live()?.ObjectOnPosition();
    }
}

/// <summary>Trades its objects for a prize once all of them are back in their places.</summary>
public sealed class Controler : Behaviour
{
    public List<MoveObjectToAnotherPosition> HOobjects = [];
    public SceneObject HOprice = null!;

    public MoveFakeCursor? fakeCursor { get; private set; }

    public void ObjectOnPosition()
    {
        if (HOobjects.TrueForAll(each => each.objIsOnPosition))
        {
            HOobjects.SetAllGameObjectsActive(false);
            HOprice.Show();
        }
    }

    public void FindFakeCursor() => fakeCursor = Scenes.FindWithTag(Tags.Cursor)?.Get<MoveFakeCursor>();

    /// <summary>A routine that waits for the scene's canvas to have made its cursor.</summary>
    public IEnumerator FindFakeCursorTillYouDie()
    {
        while (fakeCursor == null)
        {
            yield return Wait.EndOfFrame;
            fakeCursor = Scenes.Find("/Canvas")?.Get<CreateFakeCursor>()?.ReturnFakeCursor();
        }
    }
}
