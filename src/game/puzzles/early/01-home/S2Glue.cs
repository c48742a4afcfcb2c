namespace Quillfern;

/// <summary>The box has been opened in its close-up: it moves to its next stage and needs no more looking at.</summary>
public sealed class S2BoxButton : AdditionalAction
{
    private const int Box = 7;
    private const int Opened = (int)HopaObjectState.State01;

    public KeshEyeZoomZone zoomZona = null!;

    public override void Interact()
    {
        DatabaseItem.Change(Box, 0, box => (box.State, box.RequiredItemID) = (Opened, 0));
        if (zoomZona.plusInventory.Live()?.Get<HopaObject>() is { } slot)
        {
            (slot.State, slot.RequiredItemID) = (Opened, 0);
        }

        Callouts.TurnOff(Callouts.OpenTheBox);
        Callouts.HeldBy("Tutorial10Holder")?.TurnOnHopaItem();
    }
}

/// <summary>Turns one callout on, wherever on the scene's canvas it is hidden.</summary>
public sealed class S2TutorailTurnOn : AdditionalAction
{
    public override void Interact() =>
        Scenes.Find("Canvas")?.GetAllBelow<KeshActionObject>(includeInactive: true).Find(each => each.Owner.Name == "ACTION_Tutorial11")?.TurnOnHopaItem();
}

/// <summary>From inside a close-up ("iz zone"), has Tiliska say her next line in the scene.</summary>
public sealed class S2ActivateTiliskaIzZone : VAManipulation
{
    public string TiliskaObjectName = "";

    public override void ManipulateVAs()
    {
        base.ManipulateVAs();
        Callouts.Listed(zoomZona, TiliskaObjectName)?.Require<CharacterTalk>().RunNextClip();
    }
}

/// <summary>Runs its object's click action once all its objects are enabled.</summary>
public sealed class S2KanisterCheck : Behaviour
{
    public HopaObject[] tickets = [];
    public SceneObject blocker = null!;

    public void Check()
    {
        blocker.Hide();
        if (Array.TrueForAll(tickets, ticket => ticket.State == States.Enabled))
        {
            this.RunAction(Require<Interact_Basic>());
        }
    }
}
