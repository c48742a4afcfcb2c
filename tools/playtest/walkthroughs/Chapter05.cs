/*
 * Plays the vault with its three pulls. Pull1 comes before the table, sliders and rings, Pull2
 * before the sockets and Pull3 before the maze, so the methods follow one another as Play lists
 * them. Each opens its own puzzle and solves it with fixed answers, given as angles, notches,
 * pairs or stops. Nothing is read back to check an answer, so a change to a puzzle's layout or
 * solution has to be made here too.
 */
namespace Quillfern.Playtest;

/// <summary>Three Lamps.</summary>
public sealed class Chapter05() : Walkthrough(5)
{
    protected override void Play()
    {
        Listen();
        Array.ForEach(["GemArch", "GemCabinet", "LuckShelf", "LuckViaduct", "candle"], thing => Take(thing));
        Tap("Pull1");
        SpinTable();
        Sliders();
        Rings();
        Sockets();
        Maze();
        Listen();
        Go("StepInside");
    }

    private void SpinTable()
    {
        Tap("Wipe");
        Open("Sampler");
        Close();
        Open("Table");
        Solve("the moon", player => player.Turn("handle", 30));
        // Both choices take the same moves: the button, a pause of 1.5 seconds, then a turn of 60
        // from wherever the handle stands.
        foreach (var choice in new[] { "the rabbit", "the teacup" })
        {
            Solve(choice, player =>
            {
                player.Tap("button");
                player.Wait(1.5f);
                player.Turn("handle", 60);
            });
        }
    }

    private void Sliders()
    {
        Tap("Rust");
        Take("oil");
        Use("VaultOil", on: "Rust");
        Open("Sliders");
        Solve("the sliders", player =>
        {
            // Each knob is let go right on its notch, a hundred units a step above the bottom.
            foreach (var (slider, x, y) in new[] { ("Slider1", 960, 440), ("Slider2", 1100, 640), ("Slider3", 1240, 340), ("Slider4", 1380, 540) })
            {
                // Only the distance from the bottom at 740 counts, and it is added to the knob's
                // own middle, so the knob must still be at the bottom. Slider1 goes up 740 - 440 =
                // 300, three steps; the others go one, four and two.
                var way = player.Middle((x, y)) - player.Middle((x, 740));
                var notch = player.Middle(slider) + way;
                player.Press(slider);
                player.MoveTo(notch, 0.8f);
                player.Release();
            }
        });
    }

    private void Rings()
    {
        Tap("Pegs");
        Take("ring-train");
        Take("ring-hook");
        Tap("chest");
        Tap("MouseHole");
        Take("key");
        Use("VaultKey", on: "chest");
        Open("Hoard");
        for (var layer = 1; layer <= 3; layer++)
        {
            Tap($"PullLeft{layer}");
            Tap($"PullRight{layer}");
        }

        Tap("pouch");
        Take("plug");
        Use("VaultRings", on: "Pegs");
    }

    private void Sockets()
    {
        Tap("Pull2");
        Open("Sockets");
        Use("VaultPlug", on: "BareEnd");
        // Read as plug, then hole: plug 2 goes to hole 1 by way of Plug2Hole1.
        foreach (var (plug, hole) in new[] { (2, 1), (3, 2), (1, 3) })
        {
            Solve($"socket {hole}", player =>
            {
                player.Tap($"plug{plug}");
                player.Tap($"Plug{plug}Hole{hole}");
            });
        }
    }

    private void Maze()
    {
        Tap("Pull3");
        Open("Maze");
        Solve("the maze", player =>
        {
            // The handle stays pressed along all ten stops. It is released only at the end, after
            // a short rest on stop 11.
            player.Press("Handle");
            foreach (var stop in new[] { 4, 9, 14, 13, 8, 7, 2, 1, 6, 11 })
            {
                player.MoveTo($"Stop{stop}", 0.5f);
            }

            player.Wait(0.3f);
            player.Release();
        });
    }
}
