namespace Quillfern;

/// <summary>Marks a stop on the path of the <see cref="ObjFollowPath"/> above it.</summary>
public sealed class pathNode : Behaviour;

/// <summary>
/// Moves an object from node to node, each leg in the same time. Unless it stops at the end, the last node only closes the round: the
/// mover heads for the first in its place.
/// </summary>
public sealed class ObjFollowPath : Behaviour
{
    public SceneObject Object = null!;

    /// <summary>Legs a second.</summary>
    public float MoveSpeed;
    public bool StopAtEnd;

    private const float NearEnough = 0.1f;

    private List<pathNode> PathNode = [];
    private Vector3 startPosition;
    private Vector3 CurrentPositionHolder;
    private float Timer;

    public int CurrentNode { get; private set; }

    private bool AtLastNode => CurrentNode >= PathNode.Count - 1;

    /// <summary>Starts the leg to the current node.</summary>
    public void CheckNode()
    {
        CurrentNode = AtLastNode && !StopAtEnd ? 0 : CurrentNode;
        (Timer, startPosition, CurrentPositionHolder) = (0, Object.Position, PathNode[CurrentNode].Owner.Position);
    }

    public void StartMoving()
    {
        Timer += Time.Delta * MoveSpeed;
        if (Vector3.Distance(Object.Position, CurrentPositionHolder) > NearEnough)
        {
            CurrentPositionHolder.Z = 0;
            Object.Position = Maths.Lerp(startPosition, CurrentPositionHolder, Timer);
        }
        else if (!AtLastNode)
        {
            CurrentNode++;
            CheckNode();
        }
    }

    /// <summary>Does nothing: the path is not drawn.</summary>
    public void DrawLine()
    {
    }

    public override void Validate(ContentCheck check) =>
        check.Require(Object != null && Owner.GetBelow<pathNode>(includeInactive: true) != null, "it needs an Object and a pathNode");

    protected override void OnCreate()
    {
        PathNode = Owner.GetAllBelow<pathNode>();
        CheckNode();
    }

    protected override void OnEnable() => (CurrentNode, CurrentPositionHolder) = (0, PathNode[0].Owner.Position);

    protected override void OnFrame() => StartMoving();
}
