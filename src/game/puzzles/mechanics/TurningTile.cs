namespace Quillfern;

/// <summary>A tile or ring that each click turns by a fixed step, counter-clockwise. It ignores clicks while it turns.</summary>
public abstract class TurningTile : InteractiveAction
{
    public bool isSpinning { get; private set; }

    protected abstract float Step { get; }

    /// <summary>Degrees a second.</summary>
    protected abstract float Speed { get; }

    /// <summary>Turns an object at an even speed to an angle, which lies above or below its present one as that reads in [0, 360).</summary>
    public static IEnumerator Turn(SceneObject piece, float target, float speed)
    {
        for (var angle = piece.LocalAngle; (angle = Maths.MoveTowards(angle, target, speed * Time.Delta)) != target;)
        {
            piece.LocalAngle = angle;
            yield return null;
        }

        piece.LocalAngle = target;
    }

    public override void Interact()
    {
        GameCursor.gc.SetNewCursor(NavCursorStates.Action);
        if (!isSpinning)
        {
            StartRoutine(TurnOnce());
        }
    }

    /// <summary>A turn that is cut short must not leave the tile between two steps.</summary>
    protected override void OnDisable()
    {
        if (isSpinning)
        {
            isSpinning = false;
            Owner.LocalAngle = MathF.Floor(Owner.LocalAngle / Step) * Step;
        }
    }

    protected virtual void OnTurning()
    {
    }

    protected abstract void OnTurned();

    private IEnumerator TurnOnce()
    {
        isSpinning = true;
        OnTurning();
        yield return PuzzleRules.Undisturbed(Turn(Owner, Owner.LocalAngle + Step, Speed));
        isSpinning = false;
        OnTurned();
    }
}
