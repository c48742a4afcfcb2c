namespace Quillfern.Engine;

/// <summary>A tick box.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    /// <summary>A change raises <see cref="OnValueChanged"/>, whether the player made it or code did.</summary>
    public bool IsOn { get; set => Change(ref field, value, OnValueChanged); }

    /// <summary>The tick: shown while it is on.</summary>
    public SceneObject? Mark { get; set; }

    public EventList<bool> OnValueChanged { get; set; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
        {
            IsOn = !IsOn;
        }
    }

    private protected override void OnLayout() => Mark?.Active = IsOn;
}
