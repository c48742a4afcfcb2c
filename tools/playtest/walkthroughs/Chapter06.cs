/*
 * Plays the workshop and the office, then the closing tasks after IntoMirror. The two rooms depend
 * on each other: Workshop ends in the office, and Office goes back once to the workshop for the
 * sliver before it can mend the mirror. SetPegs holds the answer to the hippo's cards apart from
 * the script and needs only a Player, so it can be called without a walkthrough.
 */
namespace Quillfern.Playtest;

/// <summary>The Maker's Rooms.</summary>
public sealed class Chapter06() : Walkthrough(6)
{
    /// <summary>
    /// The order must match the columns of Cards, since the two are paired by position.
    /// </summary>
    private static readonly string[] Signs = ["moon", "star", "heart", "fish", "leaf"];

    /// <summary>How often each sign is on each of the hippo's cards.</summary>
    private static readonly int[][] Cards = [[2, 1, 3, 2, 1], [3, 4, 1, 2, 3], [4, 2, 4, 3, 4]];

    /// <summary>Slides the pegs to what one of the cards, counted from 0, asks for.</summary>
    public static void SetPegs(Player player, int card)
    {
        // Card 0 gives moon 2, star 1, heart 3, fish 2 and leaf 1, so the first peg is dragged to
        // the mark named moon2. The short wait lets the peg settle there before it is released.
        foreach (var (sign, count) in Signs.Zip(Cards[card]))
        {
            player.Press($"peg-{sign}");
            player.MoveTo($"{sign}{count}", 0.4f);
            player.Wait(0.2f);
            player.Release();
        }
    }

    protected override void Play()
    {
        Workshop();
        Office();
        Listen();
        foreach (var task in new[] { "Wipe", "AskMumbel", "Shine", "Cork", "PressMoon" })
        {
            Tap(task);
        }

        Watch();
    }

    private void Workshop()
    {
        Listen();
        Take("Gem");
        Take("LuckObject");
        Take("top");
        Tap("Gums");
        Tap("Winch");
        Tap("sheet");
        Take("tooth-horse");
        Tap("shavings");
        Take("tooth-floor");
        Open("Bench");
        Tap("vice-shut");
        Take("tooth-vice");
        Take("oil");
        Use("HippoTeeth", on: "Gums");
        Open("Jaw");
        // SetPegs counts cards from 0, while the step's title counts from 1.
        for (var card = 0; card < Cards.Length; card++)
        {
            Solve($"card {card + 1}", player => SetPegs(player, card));
        }

        Use("CarverOil", on: "Winch");
        Tap("Wind");
        Tap("glasses-swan");
        Take("glasses");
        Use("HippoGlasses", on: "Squint");
        Go("ToOffice");
    }

    private void Office()
    {
        Listen();
        Take("Gem");
        Take("LuckObject");
        Tap("Frame");
        // A trip back for one shard, made after Frame has been tapped; the shards from the desk
        // and the safe are found in the office.
        Go("ToWorkshop");
        Take("sliver");
        Go("ToOffice");
        Open("Desk");
        Tap("letter1");
        Tap("letter2");
        Tap("letter3");
        Take("desk-shard");
        Open("Cupboard");
        FindAll();
        Take("NightCandleReward");
        Use("NightCandle", on: "NightLight");
        Tap("Switch");
        Tap("Unhook");
        Open("Safe");
        Solve("the safe", player =>
        {
            foreach (var digit in "9472")
            {
                player.Tap($"Key{digit}");
            }
        });
        Take("CardPickUp");
        Take("safe-shard");
        Use("MirrorShards", on: "Frame");
        Open("Mirror");
        foreach (var piece in "461352")
        {
            Use($"loose{piece}", on: $"gap{piece}");
        }

        Go("IntoMirror");
    }
}
