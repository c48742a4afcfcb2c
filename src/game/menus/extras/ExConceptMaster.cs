namespace Quillfern;

/// <summary>The concept drawings, which are its children and slide across the screen one after another.</summary>
public sealed class ExConceptMaster : Behaviour
{
    private const float Distance = 2500, Speed = 1.75f;

    public Curve popInCurve = null!;

    private bool moving;
    private int currentID;

    public void GoNext() => Go(1);

    public void GoPrev() => Go(-1);

    /// <summary>The page may have been closed in the middle of a slide.</summary>
    protected override void OnEnable() => Settle();

    private void Go(int step)
    {
        if (!moving)
        {
            var leaving = Owner.Children[currentID];
            currentID = Carousel.Step(currentID, step, Owner.Children.Count);
            StartRoutine(Slide(leaving, Owner.Children[currentID], new Vector2(step * Distance, 0)));
        }
    }

    private IEnumerator Slide(SceneObject leaving, SceneObject coming, Vector2 from)
    {
        moving = true;
        coming.Show();
        for (var t = 0f; t < 1; t += Time.Delta * Speed)
        {
            var share = popInCurve.Evaluate(t);
            (leaving.AnchoredPosition, coming.AnchoredPosition) = (-from * share, from * (1 - share));
            yield return null;
        }

        Settle();
    }

    private void Settle()
    {
        moving = false;
        Owner.Children.ShowOnly(currentID);
        Owner.Children[currentID].AnchoredPosition = Vector2.Zero;
    }
}
