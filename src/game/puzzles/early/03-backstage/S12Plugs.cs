namespace Quillfern;

/// <summary>
/// The follow-up of one of three plugs ("utikac") that share a socket. It puts the others back within reach, and lets the hints point at
/// those that lead to something wanted: the coin under the lamps, or the machine's handle ("rucka").
/// </summary>
public abstract class SharedSocketPlug : AdditionalAction
{
    protected static bool IsWanted(TriggerItems item) => item.Load().State == States.Used;

    protected static void Offer(HopaObject plug, bool hinted)
    {
        if (hinted)
        {
            plug.TurnOnHopaItem();
        }
        else
        {
            plug.Owner.ShowSaved();
        }
    }

    protected static void TurnOnIf(HopaObject thing, int state)
    {
        if (thing.State == state)
        {
            thing.TurnOnHopaItem();
        }
    }
}

/// <summary>The machine has been plugged in.</summary>
public sealed class S12MasinaUtikac : SharedSocketPlug
{
    public HopaObject interactableMusicaLampa = null!, item_coin = null!, actionUtikacSijalica = null!;
    public HopaObject actionUseMasina = null!, Neonka = null!;
    public TriggerItems inventoryCoin = null!;

    public override void Interact()
    {
        var coinIsDue = IsWanted(inventoryCoin) && item_coin.State != States.Disabled;
        Offer(actionUtikacSijalica, hinted: interactableMusicaLampa.State == States.Pending || coinIsDue);
        TurnOnIf(actionUseMasina, States.Pending);
        TurnOnIf(Neonka, States.Used);
    }
}

/// <summary>The lamps ("sijalica") have been plugged in.</summary>
public sealed class S12SijalicaUtikac : SharedSocketPlug
{
    public HopaObject UtikacMasina = null!, ruckaNaStolu = null!, Neonka = null!;
    public HopaObject interactableMuvaDesno = null!, showDesnaLampaAction = null!;
    public HopaObject itemCoin = null!, showLevaLampaAction = null!, leviStringGore = null!;
    public TriggerItems ruckaInventory = null!, inventarCoin = null!;

    public override void Interact()
    {
        TurnOnIf(Neonka, States.Used);
        Offer(UtikacMasina, hinted: IsWanted(ruckaInventory) && ruckaNaStolu.State == States.Pending);
        if (interactableMuvaDesno.State == States.Pending)
        {
            TurnOnIf(showDesnaLampaAction, States.Disabled);
        }

        if (IsWanted(inventarCoin))
        {
            itemCoin.TurnOnHopaItem();
            if (leviStringGore.State == States.Enabled)
            {
                showLevaLampaAction.TurnOnHopaItem();
            }
        }
    }
}

/// <summary>The dressing table ("sminkernica") has been plugged in.</summary>
public sealed class S12Sminkernica : SharedSocketPlug
{
    public HopaObject neonka = null!, ruckaNaStolu = null!, utikacSijaliceAction = null!, utikacMasinaAction = null!;
    public TriggerItems inventarCoin = null!, itemCoin = null!, ruckaInventory = null!;

    public override void Interact()
    {
        if (neonka.State != States.Disabled)
        {
            neonka.Owner.ShowSaved();
        }

        if (itemCoin.Load().State != States.Disabled)
        {
            itemCoin.SetState(States.Used);
        }

        Offer(utikacSijaliceAction, hinted: IsWanted(inventarCoin));
        Offer(utikacMasinaAction, hinted: IsWanted(ruckaInventory) && ruckaNaStolu.State == States.Pending);
    }
}

/// <summary>Leads the hints to the handle, whichever comes first: wanting it, or running the machine that sheds it.</summary>
public sealed class S12RuckaTrigAA : Behaviour
{
    public HopaObject ruckaItemHolder = null!, itemRucka = null!, actionUtikacMasina = null!, actionUseMasina = null!;
    public TriggerItems ruckaInventar = null!;

    /// <summary>The handle has become wanted.</summary>
    public void AATriggerRucka()
    {
        if (ruckaItemHolder.State == States.Enabled)
        {
            itemRucka.TurnOnHopaItem();
        }
        else if (actionUseMasina.State == States.Pending && actionUtikacMasina.State != States.Enabled)
        {
            actionUtikacMasina.TurnOnHopaItem();
        }
    }

    /// <summary>The machine has run.</summary>
    public void AAMasina()
    {
        if (ruckaInventar.Load().State == States.Used)
        {
            itemRucka.TurnOnHopaItem();
        }
    }
}

/// <summary>A lamp's light: it stays on only if all its conditions ("uslov") are on, and then brings out what waits for it.</summary>
public sealed class S12Lampa : Behaviour
{
    public List<HopaObject> uslovZaTurnON = [];
    public List<HopaObject> turnOnHoState2 = [];

    protected override void OnEnable()
    {
        var myHo = Require<HopaObject>();
        if (myHo.Record.State != States.Enabled)
        {
            return;
        }

        if (uslovZaTurnON.Find(condition => condition.Record.State != States.Enabled) is { } unmet)
        {
            Log.Info($"{Owner.Name} {unmet.Owner.Name} {unmet.State}");
            myHo.TurnOffHopaItem();
            return;
        }

        // By their records: while the scene loads, they may still hold their first State, and what was done would come back.
        turnOnHoState2.Where(waiting => waiting.Record.State == States.Pending).TurnOnAll();
    }
}
