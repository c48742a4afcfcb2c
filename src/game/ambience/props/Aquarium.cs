namespace Quillfern;

/// <summary>An aquarium that powers up the first time that it is seen in State 1, and simply runs on every later visit.</summary>
public sealed class aquarium_ON_trigger : Behaviour
{
    /// <summary>Set while the power-up may still play.</summary>
    public bool aquariumON;
    public List<Animator> aquariumONani = [];
    public List<string> on_triggers = [];
    public List<string> flikker_triggers = [];
    public List<string> animation_on = [];

    [SoundKey]
    public string neon_On_FX = SoundKeyAttribute.Silent;

    [SoundKey]
    public string neon_loop_FX = SoundKeyAttribute.Silent;

    [SoundKey]
    public string aquarium_Amb_FX = SoundKeyAttribute.Silent;

    private const int PoweredUp = 4;

    public static bool aquarium_isON { get; set; }

    public void AquariumPower()
    {
        if (aquariumON)
        {
            aquariumON = false;
            SFX.sfx(neon_On_FX);
            aquariumONani.TriggerEach(on_triggers);
        }
    }

    public void AquariumFlikker()
    {
        if (aquarium_isON)
        {
            SFX.sfx(neon_loop_FX);
            aquariumONani.TriggerEach(flikker_triggers);
        }
    }

    public void AquariumON()
    {
        if (aquarium_isON)
        {
            SFX.sfx(neon_loop_FX);
            SFX.sfx(aquarium_Amb_FX);
            aquariumONani.TriggerEach(animation_on);
        }
    }

    public override void Validate(ContentCheck check)
    {
        check.RequireTriggers(aquariumONani, on_triggers);
        check.RequireTriggers(aquariumONani, flikker_triggers);
        check.RequireTriggers(aquariumONani, animation_on);
    }

    protected override void OnStart()
    {
        var state = Owner.StateByID();
        if (state == States.Enabled)
        {
            AquariumPower();
            AquariumFlikker();
            Switching.SetStateByID(Require<HopaObject>().ID, PoweredUp);
        }
        else
        {
            aquarium_isON |= state == PoweredUp;
            AquariumON();
        }
    }
}

/// <summary>Marks the state of the power-up: the aquarium is on once that is left.</summary>
public sealed class aquarium_on : StateHook
{
    protected override void OnStateExit(Animator animator) => aquarium_ON_trigger.aquarium_isON = true;
}
