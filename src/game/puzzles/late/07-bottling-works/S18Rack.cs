namespace Quillfern;

/// <summary>The bottle rack. Each side of a row is a stack: it is emptied from the middle and filled from the outside.</summary>
public sealed class S18BottlesMaster : Behaviour
{
    public List<S18BottleHolder> bottles = [];

    public SceneObject? GetBottle(int row, bool right) => FromTheMiddle(row, right).FirstOrDefault(holder =>
        holder.Bottle != null)?.Bottle;

    public S18BottleHolder? GetFreePosition(int row, bool right) => FromTheMiddle(row, right).LastOrDefault(holder =>
        holder.Bottle == null);

    public S18BottleHolder? GetBottleHolder(int row, int column) => bottles.Find(holder => (holder.row, holder.column) == (row, column));

    private IEnumerable<S18BottleHolder> FromTheMiddle(int row, bool right) =>
        bottles.Where(holder => holder.row == row && holder.IsRight == right).OrderBy(holder => right ? holder.column : -holder.column);
}

/// <summary>A place in the rack, named by its column and row. Its bottle, if any, is its child.</summary>
public sealed class S18BottleHolder : Behaviour
{
    private const int LeftColumns = 3;

    public int column;
    public int row;

    public bool IsRight => column >= LeftColumns;

    public SceneObject? Bottle => S18Bottle.In(Owner);

    public override void Validate(ContentCheck check) =>
        check.Require(Owner.Name == $"{column}{row}", "a holder is named by its column and its row");
}

/// <summary>A bottle. It is the only child of whatever holds it: a place in the rack, the claw's head or a nail's place.</summary>
public sealed class S18Bottle : Behaviour
{
    public static SceneObject? In(SceneObject holder) => holder.Children.Count > 0 ? holder.Children[0] : null;

    /// <summary>Hands a bottle over, upright and in the middle of its new holder.</summary>
    public static void Put(SceneObject bottle, SceneObject holder)
    {
        bottle.SetParent(holder, keepWorld: false);
        (bottle.AnchoredPosition, bottle.LocalAngle) = (Vector2.Zero, 0);
    }
}
