/*
 * Plays the theatre from the poster to the way up to the projection room. Each method fetches what
 * the next ones need: the poster leads to a key, the trunk to a screwdriver and the prompter's box
 * to a fuse, and Switchboard uses the key and the fuse. The puzzles' moves are in static methods
 * that take a Player and read the scene before they act where the start can vary, as MendPoster
 * and SetSwitches do.
 */
namespace Quillfern.Playtest;

public sealed class Chapter09() : Walkthrough(9)
{
    private const string MultiTool = S23MultiScrewdriver.ItemName, Screwdriver = "BitScrewdriver";

    /// <summary>
    /// The things are tapped in this order, so partners must stay side by side: key with padlock,
    /// teapot with teacup, and so on for seven pairs.
    /// </summary>
    private static readonly string[] Pairs =
        [
            "key", "padlock", "teapot", "teacup", "rabbit", "top_hat", "candle", "matchbox",
            "sailboat", "anchor", "cheese", "mousetrap", "bee", "sunflower",
        ];

    /// <summary>Swaps each piece with the one that lies in its place.</summary>
    public static void MendPoster(Player player)
    {
        var pieces = player.All<S23PosterPiece>().ToList();
        // Each swap puts at least the stray in its place, so the loop ends after fewer swaps than
        // there are pieces. A stray at 0 that belongs at 3 is tapped first, then the piece now
        // lying at 3. The positions are read anew each time, so a swap must show in currentPos at
        // once.
        while (pieces.Find(piece => !piece.IsInPlace) is { } stray)
        {
            player.Tap(stray);
            player.Tap(pieces.First(piece => piece.currentPos == stray.correctPos));
        }
    }

    /// <summary>Sets the switches to a row of suns (S) and moons (M).</summary>
    public static void SetSwitches(Player player, string row)
    {
        foreach (var (index, sign) in row.Index())
        {
            var lever = player.Find<S23FusePrekidac>($"Switch{index + 1}");
            // Reads as (state is 1) differs from (a sun is wanted), so a switch that is already
            // right is left alone. State 0 with S gives false against true, and the switch is
            // tapped.
            if (lever.state == 1 != (sign == 'S'))
            {
                player.Tap(lever);
                player.Wait(0.2f);
            }
        }
    }

    /// <summary>
    /// Drags the fader to the mark for the level, and rests before and after letting go so that one
    /// move is over before the next begins.
    /// </summary>
    public static void Aim(Player player, int spotlight, int level)
    {
        player.Press($"Fader{spotlight}/Handle");
        player.MoveTo($"Fader{spotlight}/Rest{level}", 0.5f);
        player.Wait(0.2f);
        player.Release();
        player.Wait(0.2f);
    }

    protected override void Play()
    {
        Listen();
        Take("Gem");
        Take("LuckObject");
        Take("teddy");
        Poster();
        Trunk();
        PromptersBox();
        Switchboard();

        Solve("the spotlights", player =>
        {
            Aim(player, 1, 2);
            Aim(player, 2, 0);
            Aim(player, 3, 1);
        });
        Tap("Pull");
        Watch();
        Listen();
        Adjust(MultiTool, "grip");
        Use(MultiTool, on: "ladder-rolled");
        Go("ToProjection");
    }

    private void Poster()
    {
        Tap("Frame");
        Take("scrap-box");
        Take("scrap-seat");
        Tap("hat");
        Take("scrap-hat");
        Use("PlaybillScraps", on: "Frame");
        Open("Playbill");
        Solve("the poster", player =>
        {
            var pieces = player.All<S23PosterPiece>().ToList();
            // The first swap is made by hand so that a picture can be taken halfway; MendPoster
            // does the rest. First throws if no piece is out of place, so the poster must start
            // out mixed up.
            var first = pieces.First(piece => !piece.IsInPlace);
            player.Tap(first);
            player.Tap(pieces.First(piece => piece.currentPos == first.correctPos));
            Shoot("the first piece pinned");
            MendPoster(player);
        });
        RequireEarned(Achievement.PL_ART_FAN_II);
        Take("key");
        Close();
    }

    private void Trunk()
    {
        Tap("coat");
        Take("pocket-tool");
        Adjust(MultiTool, "grip");
        Use(MultiTool, on: "trunk");
        Open("Props");
        Solve("the pairs", player => Array.ForEach(Pairs, thing => player.Tap($"Prop-{thing}")));
        Take("driver");
        Close();
    }

    private void PromptersBox()
    {
        // Each screw needs its own bit, so the tool is set again between the two.
        Adjust(Screwdriver, "spare1");
        Use(Screwdriver, on: "screw1");
        Close();
        Adjust(Screwdriver, "spare2");
        Use(Screwdriver, on: "screw2");
        Take("fuse");
        Close();
    }

    private void Switchboard()
    {
        Use("SwitchboardKey", on: "fuse-door");
        Use("StageFuse", on: "Holder");
        Solve("the switches", player =>
        {
            // The first row only makes sure that the next takes a move, however the switches stood.
            foreach (var row in new[] { "MMMMMM", "SMSMSM", "MSSSSM", "SMMMMS" })
            {
                // Once all three lamps are lit, the rows that are left are passed over. From
                // MMMMMM, the row SMSMSM takes taps on switches 1, 3 and 5, and MSSSSM after it on
                // 1, 2 and 4.
                if (!player.Sees("lit1") || !player.Sees("lit2") || !player.Sees("lit3"))
                {
                    SetSwitches(player, row);
                    if (row == "SMSMSM")
                    {
                        Shoot("the first row set");
                    }
                }
            }
        });
        WaitFor("AimAids/Skip");
    }

    /// <summary>
    /// Opens the tool, taps the part and closes it again, so the tool must already have been taken
    /// and is ready for the Use that follows.
    /// </summary>
    private void Adjust(string tool, string part) => Solve($"the setting of {tool}", player =>
    {
        Examine(tool);
        Tap(part);
        player.Wait(1);
        Shoot($"{tool} set to {part}");
        Close();
    });
}
