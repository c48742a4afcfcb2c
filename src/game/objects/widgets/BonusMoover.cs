namespace Quillfern;

/// <summary>Slides a newly made object back inside a rectangle around its parent's origin.</summary>
public sealed class BonusMoover : Behaviour
{
    /// <summary>Canvas units per second.</summary>
    public float speed = 600;

    /// <summary>Half the rectangle's width and height.</summary>
    public float maxX = 450, maxY = 135;

    protected override void OnStart() => StartRoutine(Slide());

    private IEnumerator Slide()
    {
        var reach = new Vector2(maxX, maxY);
        var target = Vector2.Clamp(Owner.LocalPosition.XY, -reach, reach);
        while (Vector2.Distance(Owner.LocalPosition.XY, target) > 1)
        {
            yield return Wait.EndOfFrame;
            Owner.LocalPosition = Maths.MoveTowards(Owner.LocalPosition.XY, target, speed * Time.Delta).WithZ(0);
        }

        Owner.LocalPosition = target.WithZ(0);
    }
}
