/*
 * Plays the chapter backstage and in the dressing room, going back and forth between them. Play
 * calls the methods in the order in which their finds are needed: the token from UseTheSocket and
 * the card from OpenTheWardrobe are both put into the machine in AskTheMachine, and its key opens
 * the way to the last door. A method that changes rooms ends with Go, so the next one can rely on
 * where it starts.
 */
namespace Quillfern.Playtest;

/// <summary>Backstage.</summary>
public sealed class Chapter03() : Walkthrough(3)
{
    protected override void Play()
    {
        UncoverTheMachine();
        UseTheSocket();
        OpenTheWardrobe();
        AskTheMachine();
        OpenTheLastDoor();
    }

    private void UncoverTheMachine()
    {
        Listen();
        Take("Gem");
        Take("LuckObject");
        Take("CardPickUp");
        Take("fan");
        Tap("Conjure");
        Take("scissors");
        Use("StageScissors", on: "Knot");
        Open("CoinMachine");
        Tap("TokenWant");
        Close();
        Go("ToDressingRoom");
    }

    private void UseTheSocket()
    {
        Listen();
        Take("Gem");
        Take("LuckObject");
        Tap("Neon");
        Tap("plug-lamps");
        Tap("LeftCord");
        Take("token");
        Tap("RightCord");
        Tap("moth");
        Tap("plug-machine");
        Tap("Sew");
        Tap("plug-mirror");
    }

    private void OpenTheWardrobe()
    {
        Open("Wardrobe");
        Tap("HandleWant");
        Take("handle");
        Use("SeesawHandle", on: "Mount");
        // Four swings strike both stops, left and then right, which makes eight strikes. The grip
        // is let go after each strike and pressed anew for the next.
        for (var swing = 1; swing <= 4; swing++)
        {
            Solve($"swing {swing} of the seesaw", player =>
            {
                foreach (var stop in new[] { "stop-left", "stop-right" })
                {
                    player.Press("grip");
                    player.MoveTo(stop, 0.5f);
                    // A struck stop goes out of sight. The next swing looks for the same two stops
                    // again, hence the pause at the end of each swing.
                    player.WaitUntil($"{stop} is struck", () => !player.Sees(stop));
                    if (swing == 1 && stop == "stop-left")
                    {
                        Shoot("the seesaw swung left");
                    }

                    player.Release();
                }

                player.Wait(0.6f);
            });
        }

        Tap("scarf");
        Take("card");
        Go("ToBackstage");
    }

    private void AskTheMachine()
    {
        Open("CoinMachine");
        Use("MoonToken", on: "CoinSlot");
        Tap("Wind");
        Listen();

        // The machine gives a wrong card back, holes and all.
        Punch("Place11", "Place12", "Place13");
        Use("PunchCard", on: "CardSlot");
        WaitFor("CardSlot");
        // The card comes back with holes at 11, 12 and 13. This round taps the hole at 11, leaves
        // 12 and 13 alone and taps five new places.
        Punch("Hole11", "Place21", "Place24", "Place31", "Place42", "Place43");
        Use("PunchCard", on: "CardSlot");
        Listen();
        Take("key");
        Look("fortune");
        Go("ToDressingRoom");
    }

    /// <summary>
    /// Opens the card, taps the places in the order given and closes it again, so that the caller
    /// can go straight on to use it on the slot.
    /// </summary>
    private void Punch(params string[] places)
    {
        Examine("PunchCard");
        Solve("the punch card", player => Array.ForEach(places, place => player.Tap(place)));
        Close();
    }

    private void OpenTheLastDoor()
    {
        Use("CrescentKey", on: "shutter");
        Open("Lock");
        Solve("the last door", player =>
        {
            // Each cell lies next to the one before it, also from one list to the next, as from
            // (2, 2) to (2, 1). Cell (0, 1) comes up twice, so keep the order of the cells and of
            // the three calls.
            Uncover("star-button", (0, 1), (0, 2), (1, 2), (2, 2));
            Uncover("moon-button", (2, 1), (1, 1), (0, 1));
            Uncover("sun-button", (0, 0), (1, 0), (2, 0));

            void Uncover(string button, params (int Column, int Row)[] cells)
            {
                foreach (var cell in cells)
                {
                    // The tile is found by the cell it is in now, not by name. Single throws
                    // unless exactly one tile is there.
                    player.Tap(player.All<S12Ornament>().Single(tile => (tile.posX, tile.posY) == cell));
                    player.Wait(0.5f);
                }

                player.Tap(button);
                Shoot($"{button} pressed");
            }
        });
        Go("ToRailway");
    }
}
