namespace Quillfern.Playtest;

/// <summary>A player's visit to the extras, by pointer alone. It starts in the main menu, once the story is finished.</summary>
public sealed class ExtrasVisit(Player player)
{
    private const float PanelTime = 1;

    /// <summary>The whole errand: in, every collectable bought, and out to the main menu again.</summary>
    public void BuyEveryCollectable()
    {
        Enter();
        Open("ShopPage");
        player.All<ExCollectableTrigger>().ForEach(Buy);
        ClosePage();
        Leave();
    }

    public void Enter()
    {
        Tap("ButtonExtras");
        player.WaitUntil("the extras open; the story must be finished", () => player.Sees("Parlour"), seconds: 2);
    }

    /// <summary>Opens a page by the name of its object, such as "QuizPage".</summary>
    public void Open(string page) => Tap($"To{page}");

    public void ClosePage() => Tap(player.All<ExtrasCloser>().Single().Owner);

    public void Leave() => Tap("LeaveExtras");

    /// <summary>Buys one of the open shop's wares, unless it is owned already.</summary>
    public void Buy(ExCollectableTrigger ware)
    {
        var golden = ware.prviPlan.GoldenItemsBscObjects.Children[ware.id];
        if (golden.Active)
        {
            return;
        }

        Tap(ware.Owner);
        Tap("BuyCollectable");
        if (!golden.Active)
        {
            throw new StuckException($"{ware.Owner.Name} costs {ware.cena} gems, and there are {player.Read("Purse/Count")}");
        }

        player.WaitUntil("the price pop-up has closed", () => !ware.prviPlan.Owner.Active);
    }

    private void Tap(Target thing)
    {
        player.Tap(thing);
        player.Wait(PanelTime);
    }
}
