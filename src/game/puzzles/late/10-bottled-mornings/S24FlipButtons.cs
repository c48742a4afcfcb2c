namespace Quillfern;

/// <summary>A button with two faces, its first two children, that turns over when it is clicked.</summary>
public sealed class S24Button : Behaviour
{
    private const float SqueezeSpeed = 10;

    public int correctID;
    public S24Button[] buttons = [];
    public InteractiveAction? finalInteract;

    [SoundKey]
    public string swish = "leaves_swish";

    /// <summary>The face that it shows.</summary>
    public int currentID { get; private set; }

    public static bool AreAllRight(S24Button[] buttons) => Array.TrueForAll(buttons, button => button.currentID == button.correctID);

    public void Swap()
    {
        SFX.sfx(swish);
        StartRoutine(Transition());
    }

    public void CheckAllButtons()
    {
        if (AreAllRight(buttons))
        {
            finalInteract.Live()?.Interact();
        }
    }

    protected override void OnCreate() => currentID = Owner.Children[0].Active ? 0 : 1;

    protected override void OnStart() => Require<Button>().OnClick.Add(Swap);

    /// <summary>A close-up that is shut in mid-turn must not leave it edge on.</summary>
    protected override void OnDisable() => Show(width: 1);

    private IEnumerator Transition()
    {
        for (var width = 1f; (width -= Time.Delta * SqueezeSpeed) > 0;)
        {
            Show(width);
            yield return Wait.EndOfFrame;
        }

        currentID = 1 - currentID;
        for (var width = 0f; (width += Time.Delta * SqueezeSpeed) < 1;)
        {
            Show(width);
            yield return Wait.EndOfFrame;
        }

        Show(width: 1);
    }

    /// <summary>Both faces follow <see cref="currentID"/>, so that turns which overlap cannot leave the wrong one in sight.</summary>
    private void Show(float width)
    {
        for (var face = 0; face < 2; face++)
        {
            Owner.Children[face].Active = face == currentID;
            Owner.Children[face].LocalScale = new Vector3(width, 1, 1);
        }
    }
}

/// <summary>Marks the object that holds the flip buttons.</summary>
public sealed class S24ButtonsMaster : Behaviour;

/// <summary>Tests all the flip buttons at once, and goes dark when they are right.</summary>
public sealed class S24FinalButton : Behaviour
{
    public S24Button[] buttons = [];
    public InteractiveAction finalInteract = null!;

    [SoundKey]
    public string success = "beepsuccess";

    public void CheckAllButtons()
    {
        var solved = S24Button.AreAllRight(buttons);
        Require<CanvasGroup>().Alpha = solved ? 0 : 1;
        if (solved)
        {
            this.Solve(success, finalInteract);
        }
    }

    protected override void OnStart() => Require<Button>().OnClick.Add(CheckAllButtons);
}
