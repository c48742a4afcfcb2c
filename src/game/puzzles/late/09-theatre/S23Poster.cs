namespace Quillfern;

/// <summary>The torn poster: its pieces, which lie below it, are swapped until each is in its place.</summary>
public sealed class S23PosterMaster : Behaviour, ISwapBoard
{
    private const int AdmiringMilliseconds = 1500;

    public SceneObject FinishParticles = null!;
    public InteractiveAction? finalAction;

    [SoundKey]
    public string SFXgoodjob = "glockenspiel";

    public bool selectable { get; private set; } = true;

    public SwapPiece? Selected { get; set; }

    public void CheckIfCorrect()
    {
        if (!Owner.GetAllBelow<S23PosterPiece>().All(piece => piece.CheckIfCorrect()))
        {
            return;
        }

        selectable = false;
        Log.Info("Correct!");
        SFX.sfx(SFXgoodjob);
        FinishParticles.Show();
        TurnOffDelay(AdmiringMilliseconds).Forget();
        finalAction?.Interact();
    }

    private async Task TurnOffDelay(int milliseconds)
    {
        await Wait.RealSeconds(milliseconds / 1000f);
        if (!IsDestroyed)
        {
            FinishParticles.Hide();
            Require<HopaObject>().TurnOffHopaItem();
        }
    }
}

/// <summary>One piece of the poster. Its first child, a pin, holds it while it lies in its place.</summary>
public sealed class S23PosterPiece : SwapPiece
{
    public S23PosterMaster myMaster = null!;

    public S23PosterPiece() => clickAudio = "paper_hit";

    protected override ISwapBoard Board => myMaster;

    public bool CheckIfCorrect() => IsInPlace;

    protected override void OnStart() => OnMoved();

    protected override void OnMoved() => Owner.Children[0].Active = IsInPlace;

    /// <summary>Takes its place from the digit that ends its name.</summary>
    public void SetCorrectPos() => correctPos = (int)char.GetNumericValue(Owner.Name[^1]);
}
