namespace Quillfern;

/// <summary>Scrolls that are opened one at a time; with each, the top clue of a pad tears off and falls.</summary>
public sealed class S1ScrollMaster : Behaviour
{
    public HopaObject[] actionScrolls = [];

    /// <summary>Used from the last backwards.</summary>
    public HopaObject[] objectClues = [];
    public SceneObject blocker = null!;

    /// <summary>The triggers of the ways in which a clue can tear off.</summary>
    public List<string> noterRipAnims = [];

    private int RandChoice;

    /// <summary>The number of scrolls done.</summary>
    private int currentId => this.SavedStage;

    private HopaObject Clue => objectClues[^(currentId + 1)];

    /// <summary>Never the same way twice running, if there is another.</summary>
    public void ActivateAnimFallDownClue()
    {
        if (noterRipAnims.Count > 0)
        {
            RandChoice = (RandChoice + Chance.Range(1, noterRipAnims.Count)) % noterRipAnims.Count;
            Clue.Require<Animator>().SetTrigger(noterRipAnims[RandChoice]);
        }
    }

    public void GoNext()
    {
        blocker.Hide();
        actionScrolls[currentId].TurnOffHopaItem();
        Clue.TurnOffHopaItem();
        this.SavedStage++;
        if (currentId < actionScrolls.Length)
        {
            actionScrolls[currentId].TurnOnHopaItem();
        }
        else
        {
            this.RunAction();
        }
    }
}

public sealed class S1ScrollAction : Interact_Basic
{
    public S1ScrollMaster master = null!;

    public override void Interact()
    {
        if (Require<HopaObject>() is { State: States.Enabled } scroll)
        {
            scroll.State = States.Used;
            SFX.sfx("paper_short");
            master.ActivateAnimFallDownClue();
            base.Interact();
        }
    }

    /// <summary>Bound to the end of the animation that a click starts.</summary>
    public void Correct() => master.GoNext();
}
