/*
 * Turns slider steps into the heights of metal plates and ends the puzzle when the steps are
 * right. While a slider moves, OnStepped sends its new step through the master to the plate
 * numbered sliderID, which then glides there frame by frame. The master checks all sliders when
 * one of them snaps, not while it is moving. At the start the plates jump to the sliders' current
 * steps without gliding.
 */
namespace Quillfern;

/// <summary>Sliders that each carry a metal part with them: solved when all stand at their correct steps.</summary>
public sealed class S14SliderMaster : Behaviour
{
    public const int Steps = 5;

    public List<S14Slider> sliders = [];
    public List<S14MetalPart> metalPart = [];
    public InteractiveAction? finalInteract;

    public void MoveMetalPart(int metalID, int step) => metalPart[metalID].MoveTowards(step);

    public void Check()
    {
        if (this.IsUnsolved && sliders.TrueForAll(slider => slider.IsInPlace))
        {
            // A plate may still be gliding when the last slider snaps, so the plates are put at
            // their final heights before they are disabled.
            PlaceParts();
            metalPart.ForEach(part => part.Enabled = false);
            Log.Info("Predjen slider puzzle");
            this.RunAction(finalInteract);
        }
    }

    public override void Validate(ContentCheck check) => check.RequireParallel(sliders, metalPart, "sliders and metalPart");

    protected override void OnStart() => PlaceParts();

    private void PlaceParts() => sliders.ForEach(slider => metalPart[slider.sliderID].SnapToPosition(slider.currentStep));
}

/// <summary>A slider with six positions.</summary>
public sealed class S14Slider : SteppedSlider
{
    public NavCursorStates cursorState = NavCursorStates.Take;
    public S14SliderMaster master = null!;

    /// <summary>The index of its metal part.</summary>
    public int sliderID;

    protected override int Steps => S14SliderMaster.Steps;

    protected override NavCursorStates Look => cursorState;

    protected override void OnStepped() => master.MoveMetalPart(sliderID, currentStep);

    protected override void OnSnapped() => master.Check();
}

/// <summary>A plate that glides to the step of its slider.</summary>
public sealed class S14MetalPart : Behaviour
{
    public float minYLocal;
    public float maxYLocal;

    /// <summary>Local units a second.</summary>
    public float slideSpeed = 650;

    private Vector3? destination;

    public void SnapToPosition(int step) => (Owner.LocalPosition, destination) = (PlaceOf(step), null);

    public void MoveTowards(int step) => destination = PlaceOf(step);

    protected override void OnFrame()
    {
        if (destination is { } place)
        {
            Owner.LocalPosition = Maths.MoveTowards(Owner.LocalPosition, place, slideSpeed * Time.Delta);
        }
    }

    /// <summary>
    /// Steps 0 to 5 divide the range evenly: with minYLocal 0 and maxYLocal 500, step 2 gives 200.
    /// X and Z stay as they are.
    /// </summary>
    private Vector3 PlaceOf(int step) => Owner.LocalPosition with { Y = minYLocal + step * (maxYLocal - minYLocal) / S14SliderMaster.Steps };
}
