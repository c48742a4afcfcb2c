namespace Quillfern.Engine;

/// <summary>A choice among texts, made from a list that a click opens.</summary>
public sealed class Dropdown : Control, IPointerClickHandler
{
    private readonly List<SceneObject> rows = [];

    public List<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option. A change raises <see cref="OnValueChanged"/>.</summary>
    public int Value { get; set => Change(ref field, value, OnValueChanged); }

    /// <summary>Shows the chosen option.</summary>
    public Label Caption { get; set; } = null!;

    /// <summary>A descendant that is active while the list is open.</summary>
    public SceneObject List { get; set; } = null!;

    /// <summary>An inactive button with a label, inside the list, that is copied for each option.</summary>
    public Button Item { get; set; } = null!;

    public EventList<int> OnValueChanged { get; set; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (List.Active)
        {
            Close();
        }
        else if (IsUsable)
        {
            Open();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    protected override void OnFrame()
    {
        if (List.Active && Input.PointerPressed && Pointer.Current.Hit?.IsWithin(Owner) != true)
        {
            Close();
        }
    }

    private protected override void OnLayout() => Caption.Text = (uint)Value < Options.Count ? Options[Value] : "";

    private void Open()
    {
        foreach (var (index, option) in Options.Index())
        {
            var row = Item.Owner.Clone(Item.Owner.Parent);
            row.GetBelow<Label>(includeInactive: true)!.Text = option;
            row.Require<Button>().OnClick.Add(() =>
            {
                Close();
                Value = index;
            });
            row.Show();
            rows.Add(row);
        }

        List.Show();
    }

    private void Close()
    {
        rows.ForEach(row => row.Destroy());
        rows.Clear();
        List.Hide();
    }
}
