namespace Quillfern;

/// <summary>
/// One switch ("prekidac") of a row. Whenever the row equals a lamp's pattern ("sifra"), that lamp's action runs. Its children are its
/// looks: down, up, and half-way.
/// </summary>
public sealed class S23FusePrekidac : Behaviour
{
    private const int MidThrow = 2;
    private const float ThrowTime = 0.05f;

    public S23FusePrekidac[] prekidaci = [];
    public int[] L1Sifra = [1, 0, 1, 0, 1, 0], L2Sifra = [0, 1, 1, 1, 1, 0], L3Sifra = [1, 0, 0, 0, 0, 1];
    public InteractiveAction TurnL1 = null!, TurnL2 = null!, TurnL3 = null!;

    [SoundKey]
    public string SFXon = "safe_click", SFXoff = "safe_clickLOW";

    public int state { get; private set; }

    public void ChangeState()
    {
        state = 1 - state;
        ShowLook(MidThrow);

        // A delayed call, so that shutting the close-up cannot leave it half-way.
        After(ThrowTime, ChangeStateWithMidPart);
    }

    public void SetSpriteBasedOnState() => ShowLook(state);

    public void CheckIfAllCorrect()
    {
        var row = Array.ConvertAll(prekidaci, each => each.state);
        foreach (var (pattern, lamp) in new[] { (L1Sifra, TurnL1), (L2Sifra, TurnL2), (L3Sifra, TurnL3) })
        {
            if (row.SequenceEqual(pattern) && lamp.Owner.ActiveInHierarchy)
            {
                lamp.Interact();
            }
        }
    }

    protected override void OnStart()
    {
        state = Chance.Range(0, 2);
        SetSpriteBasedOnState();
        Require<Button>().OnClick.Add(ChangeState);
    }

    private void ChangeStateWithMidPart()
    {
        SFX.sfx(state == 1 ? SFXoff : SFXon);
        SetSpriteBasedOnState();
        CheckIfAllCorrect();
    }

    private void ShowLook(int look)
    {
        Owner.DisableChildren();
        Owner.Children[look].Show();
    }
}

/// <summary>Frees the switches after a lamp has lit, and turns off what holds their close-up open once every lamp has.</summary>
public sealed class S23FuseUndimFinale : Behaviour
{
    public HopaObject[] interakti = [];
    public HopaObject zzHolder = null!;
    public SceneObject blocker = null!;

    public void CheckZaFinale()
    {
        blocker.Hide();
        if (Array.TrueForAll(interakti, lamp => lamp.State == States.Disabled))
        {
            zzHolder.TurnOffHopaItem();
        }
    }
}
