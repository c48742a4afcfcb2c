namespace Quillfern;

/// <summary>Shows each piece of the mirror in the frame or lying fallen. A piece is in the frame while its record is off.</summary>
public sealed class S16MirrorPiecesVAMaster : Behaviour
{
    public static S16MirrorPiecesVAMaster instance = null!;

    public HopaObject[] interactables = [];
    public SceneObject[] insertedPieces = [], fallenPieces = [];

    [SoundKey]
    public string SfxPlaceMirrorPiece = SoundKeyAttribute.Silent;

    public void SetupPieces()
    {
        SFX.sfx(SfxPlaceMirrorPiece);
        foreach (var (index, piece) in interactables.Index())
        {
            var inPlace = piece.Record.State == States.Disabled;
            insertedPieces[index].Active = inPlace;
            fallenPieces[index].Active = !inPlace;
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require(Math.Min(insertedPieces.Length, fallenPieces.Length) >= interactables.Length, "every piece needs both its pictures");

    protected override void OnStart()
    {
        instance = this;
        SetupPieces();
    }
}

/// <summary>One place in the mirror's frame. Filling it fails if any of its neighbours is in place already.</summary>
public sealed class S16InsertMirrorPart : Interact_Basic
{
    public List<HopaObject> neighbors = [];
    public HopaObject turnOffPiece = null!;
    public Animator failAnimator = null!;

    [AnimatorTrigger(nameof(failAnimator))]
    public string failAnimTrigger = "";

    /// <summary>Pressed after a success.</summary>
    public Button[] finalButton = [];

    [SoundKey]
    public string SFXFailGlass = SoundKeyAttribute.Silent;

    public override void Interact()
    {
        base.Interact();
        CheckFail();
    }

    public void CheckFail()
    {
        if (neighbors.Exists(piece => piece.State == States.Disabled))
        {
            SFX.sfx(SFXFailGlass);
            turnOffPiece.TurnOffHopaItem();
            failAnimator.Owner.Show();
            failAnimator.SetTrigger(failAnimTrigger);
            return;
        }

        S16MirrorPiecesVAMaster.instance.SetupPieces();
        foreach (var button in finalButton)
        {
            button.OnClick.Invoke();
        }
    }
}

/// <summary>Runs the mirror's click action once every piece is in place.</summary>
public sealed class S16TriggerMirror : Behaviour
{
    public HopaObject[] insertInteractables = [];

    public void Check()
    {
        if (Array.TrueForAll(insertInteractables, piece => piece.State == States.Disabled))
        {
            this.RunAction();
        }
    }
}
