namespace Quillfern;

/// <summary>Lets a button or an animation set a label's text.</summary>
public sealed class HintText : Behaviour
{
    public Label myText = null!;

    public void SetText(string text) => myText.Text = text;
}

/// <summary>"Hint for the tutorial": steps out of its parent as it starts, and stays where it is on screen.</summary>
public sealed class HintZaTuto : Behaviour
{
    protected override void OnStart() => Owner.SetParent(Owner.Parent?.Parent);
}
