namespace Quillfern;

/// <summary>The punch card's close-up. After every punch it writes into the card's record whether the pattern is the right one.</summary>
public sealed class S12PunchCardMaster : Behaviour
{
    /// <summary>The State of a rightly punched card.</summary>
    public const int Punched = (int)HopaObjectState.State02;

    private const float RightTextSeconds = 4;

    /// <summary>The holes that must be left whole.</summary>
    public List<HopaObject> ActionState3 = [];

    /// <summary>The holes that must be punched.</summary>
    public List<HopaObject> ActionState0 = [];
    public int punchcardID;
    public int punchcardSceneID;
    public ZoomTarget parentZT = null!;

    /// <summary>Shown while the card is punched right: the machine judges it only later, but the player should see it at once.</summary>
    public SceneObject? rightSign;

    /// <summary>Said as the card becomes right.</summary>
    public Label? rightText;

    private bool IsRight => ActionState0.TrueForAll(hole => hole.State == States.Disabled)
        && ActionState3.TrueForAll(hole => hole.State == States.Used);

    public void Check()
    {
        var correct = IsRight;
        if (correct && rightSign is { Active: false })
        {
            MenuBar.mb.PlayText(rightText, RightTextSeconds);
        }

        rightSign?.Active = correct;

        // Hints insist on an eye item for as long as it requires 1.
        var dbi = DatabaseItem.Load(punchcardID, punchcardSceneID);
        (dbi.State, dbi.RequiredItemID) = correct ? (Punched, 0) : (States.Enabled, 1);
        parentZT.plusInventory.Live()?.Get<HopaObject>()?.RequiredItemID = dbi.RequiredItemID;
        if (correct)
        {
            foreach (var card in Owner.Parent!.GetAllBelow<HopaObject>(includeInactive: true).Where(each => each.Owner.Name == dbi.Name))
            {
                (card.State, card.RequiredItemID) = (Punched, 0);
            }
        }

        DatabaseItem.Save(dbi);
    }

    protected override void OnEnable() => rightSign?.Active = IsRight;
}

/// <summary>Has the card checked after a hole's click.</summary>
public sealed class S12PunchCardAA : AdditionalAction
{
    public S12PunchCardMaster master = null!;

    public override void Interact() => master.Check();
}

/// <summary>The machine's slot: notes whether the card is right.</summary>
public sealed class S11SetCorrectAnim : Interact_Basic
{
    public int punchCardID;
    public int punchCardSceneID;

    public override void Interact()
    {
        // The auto-play spends an item before using it. A right card is then known by requiring nothing more.
        var correct = DatabaseItem.Load(punchCardID, punchCardSceneID)
            is { State: S12PunchCardMaster.Punched } or { State: States.Disabled, RequiredItemID: 0 };
        S11InsertPunchCardNovi.PunchcardCorrect = correct;
        Log.Info(correct ? "Set Correct!" : "Set Incorrect!");
        base.Interact();
    }
}

/// <summary>The machine's answer to the card that its slot has just taken.</summary>
public sealed class S11InsertPunchCardNovi : InteractiveAction
{
    public static bool PunchcardCorrect;

    public List<HopaObject> TurnOffHo = [];
    public List<SceneObject> deactivateGO = [];
    public InteractiveAction correctInteract = null!;
    public InteractiveAction failInteract = null!;

    public override void Interact()
    {
        TurnOffHo.TurnOffAll();
        deactivateGO.HideAll();
        Log.Info(PunchcardCorrect ? "INTERACT Correct!" : "INTERACT Incorrect!");
        (PunchcardCorrect ? correctInteract : failInteract).Interact();
    }
}

/// <summary>A refused card: turned on, it reopens the slot and flies back into the bar. A copy flies, so this can recur.</summary>
public sealed class S11PunchCardReturn : Behaviour
{
    public HopaObject interactZona = null!;

    protected override void OnEnable()
    {
        if (Require<HopaObject>().Record.State != States.Enabled)
        {
            return;
        }

        interactZona.TurnOnHopaItem();
        Owner.Hide();
        var copy = Owner.Clone(Owner.Parent);
        var twin = copy.Require<S11PunchCardReturn>();
        twin.Enabled = false;
        twin.Destroy();

        var card = copy.Require<KeshitemObject>();
        card.TurnOnHopaItem();
        card.Interact();
    }
}
