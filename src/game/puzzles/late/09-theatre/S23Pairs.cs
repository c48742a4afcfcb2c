namespace Quillfern;

/// <summary>A board of pairs ("parnjaci"). Its click action runs when all of them are gone.</summary>
public sealed class S23ParnjaciMaster : Behaviour
{
    public Particles par1 = null!, par2 = null!;
    public HopaObject[] parnjaci = [];

    public S23Parnjak? currentlySelectedObj { get; set; }

    public void CheckAll()
    {
        Log.Info("Check");
        if (Array.Find(parnjaci, piece => piece.State != States.Disabled) is { } left)
        {
            Log.Info($"Aktivan: {left}");
            return;
        }

        Log.Info("Finished parnjaci");
        this.RunAction();
    }

    /// <summary>Sparkles at the selected piece and at the other one.</summary>
    public void ParticleMove(S23Parnjak drugiObj)
    {
        (par1.Owner.Position, par2.Owner.Position) = (currentlySelectedObj!.Owner.Position, drugiObj.Owner.Position);
        par1.Play();
        par2.Play();
    }
}

/// <summary>One half of a pair. It is at its full size only while it is selected.</summary>
public sealed class S23Parnjak : Behaviour
{
    private const float RestingScale = 0.9f;

    /// <summary>Its own number, and that of its counterpart.</summary>
    public int index, parnjakIndex;
    public S23ParnjaciMaster master = null!;
    public HopaObject[] hintObjects = [];

    [SoundKey]
    public string SFXmatch = "glockenspiel", SFXselect = "ping", SFXwrong = "ping_low";

    /// <summary>Shown while it is selected: a tenth of its size is easily missed.</summary>
    public SceneObject? shine;

    public void SelectParnjak()
    {
        if (master.currentlySelectedObj is not { Owner.Active: true } first)
        {
            SFX.sfx(SFXselect);
            master.currentlySelectedObj = this;
            Mark(selected: true);
        }
        else if (first.index == parnjakIndex)
        {
            master.ParticleMove(this);
            SFX.sfx(SFXmatch);
            master.currentlySelectedObj = null;
            first.DeactivateHintObjects();
            DeactivateHintObjects();
            master.CheckAll();
        }
        else
        {
            SFX.sfx(SFXwrong);
            master.currentlySelectedObj = null;
            first.Mark(selected: false);
            Mark(selected: false);
        }
    }

    /// <summary>Turns it off, with whatever leads the hints to it.</summary>
    public void DeactivateHintObjects()
    {
        hintObjects.TurnOffAll();
        Require<HopaObject>().TurnOffHopaItem();
    }

    protected override void OnStart() => Require<Button>().OnClick.Add(SelectParnjak);

    private void Mark(bool selected)
    {
        Owner.LocalScale = Vector3.One * (selected ? 1 : RestingScale);
        shine?.Active = selected;
    }
}

/// <summary>Checks the board after the auto-play has taken a pair away.</summary>
public sealed class S23ParnjaciHintAA : AdditionalAction
{
    public S23ParnjaciMaster master = null!;

    public override void Interact() => master.CheckAll();
}
