namespace Quillfern;

/// <summary>A character's card in the extras. A press slides it out of the pile and back in on top.</summary>
public sealed class ExCharacterCard : Behaviour, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    public SceneObject characterSheet = null!;
    public Curve animCurve = null!;
    public Vector2 animTarget = new(1150, 0);
    public bool clickable = true;

    public void OnPointerEnter(PointerEvent pointer) => GameCursor.gc.Live()?.SetNewCursor(NavCursorStates.Action);

    public void OnPointerExit(PointerEvent pointer) => GameCursor.gc.Live()?.DefaultCursor();

    public void OnPointerDown(PointerEvent pointer)
    {
        if (clickable)
        {
            Slide().Forget();
        }
    }

    protected override void OnCreate()
    {
        if (Get<HopaObject>()?.Record.State == States.Disabled)
        {
            characterSheet.Hide();
        }
    }

    /// <summary>Awaited rather than a routine, so that the card gets home even if its screen is closed meanwhile.</summary>
    private async Task Slide()
    {
        clickable = false;
        var (home, homeAngle) = (characterSheet.AnchoredPosition, characterSheet.LocalAngle);
        var turn = Maths.DeltaAngle(homeAngle, -Chance.Range(10, 30));
        var steps = OutAndBack.Steps(Place, ComeToFront);
        while (!IsDestroyed && steps.MoveNext())
        {
            await Wait.NextFrame;
        }

        clickable = true;

        void Place(float t)
        {
            var share = animCurve.Evaluate(t);
            characterSheet.AnchoredPosition = Vector2.Lerp(home, animTarget, share);
            characterSheet.LocalAngle = homeAngle + turn * share;
        }

        Wait? ComeToFront()
        {
            characterSheet.MoveToFront();
            return null;
        }
    }
}

/// <summary>Unlocks character cards.</summary>
public sealed class ExCharCardActivator : AdditionalAction
{
    public List<TriggerItems> cards = [];

    public override void Interact() => cards.SetStates(States.Enabled);
}
