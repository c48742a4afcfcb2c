namespace Quillfern;

/// <summary>What the master of a two-click swap keeps for its pieces.</summary>
public interface ISwapBoard
{
    /// <summary>False once clicks no longer count.</summary>
    bool selectable { get; }

    SwapPiece? Selected { get; set; }

    /// <summary>Called after every swap, also that of a piece with itself.</summary>
    void CheckIfCorrect();
}

/// <summary>One of a set of pieces that exchange places two at a time: click one, then the other. Its last child shines while it is selected.</summary>
public abstract class SwapPiece : Behaviour
{
    public int currentPos;
    public int correctPos;

    [SoundKey]
    public string clickAudio = "glass_cling";

    [SoundKey]
    public string switchAudio = "rope_swish";

    public bool IsInPlace => currentPos == correctPos;

    public SceneObject Shine => Owner.Children[^1];

    protected abstract ISwapBoard Board { get; }

    public void OnClickEvent()
    {
        if (!Board.selectable)
        {
            return;
        }

        SFX.sfx(clickAudio);
        if (Board.Selected is not { } other)
        {
            Board.Selected = this;
            Shine.Show();
            return;
        }

        SFX.sfx(switchAudio);
        Board.Selected = null;
        (currentPos, other.currentPos) = (other.currentPos, currentPos);
        ExchangePlaces(other.Owner);
        foreach (var piece in new[] { this, other })
        {
            piece.Shine.Hide();
            piece.OnMoved();
        }

        Board.CheckIfCorrect();
    }

    protected override void OnCreate() => Require<Button>().OnClick.Add(OnClickEvent);

    protected virtual void ExchangePlaces(SceneObject other) => (Owner.LocalPosition, other.LocalPosition) = (other.LocalPosition, Owner.LocalPosition);

    protected virtual void OnMoved()
    {
    }
}
