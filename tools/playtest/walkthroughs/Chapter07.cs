namespace Quillfern.Playtest;

/// <summary>The Bottling Works.</summary>
public sealed class Chapter07() : Walkthrough(7)
{
    /// <summary>Holds the pump from the moment at which the rising hammer will be at the top as the needle passes.</summary>
    public static void PumpUp(Player player)
    {
        var hammer = player.Find<S18Poluga>("Hammer");
        player.Wait(2);
        player.WaitUntil("the hammer is rising", () => hammer is { ySign: 1, Owner.LocalPosition.Y: > 105 and < 130 });
        player.Hold("Pump", 1.8f);
    }

    protected override void Play()
    {
        Listen();
        Array.ForEach(["GemSill", "GemCrates", "LuckPipe", "LuckDesk", "kettle"], thing => Take(thing));
        Tap("Wipe");
        Open("Plan");
        Close();
        MendTheDesk();
        LoadTheFiller();

        Open("Pipe");
        Use("WorksKey", on: "padlock");
        Solve("the joints", player =>
        {
            player.Turn("Joint1Length", 60);
            player.Turn("Joint2Length", -120);
            player.Turn("Joint3Length", 150);
        });
        WaitFor("lamp2");

        Tap("tarp");
        Use("WorksHandle", on: "Socket");
        Open("Gauge");
        Solve("the gauge", PumpUp);
        WaitFor("Stop");
        Tap("Stop");
        WaitFor("Stopped");
        Listen();
        Go("ToBay");
    }

    private void MendTheDesk()
    {
        Tap("Desk");
        Tap("Crate");
        Take("hammer");
        Use("WorksHammer", on: "Crate");
        Tap("straw");
        Take("button1");
        Tap("Pocket");
        Take("button2");
        Tap("Drain");
        Take("button3");
        Use("WorksButtons", on: "Desk");
    }

    private void LoadTheFiller()
    {
        Open("Machine");
        Solve("the ledgers", player => BottleMachine.Work(player, "vv>"));
        Take("handle");
        Solve("the bottle machine", player =>
        {
            BottleMachine.FetchKey(player);
            Shoot("the key on the last hook");
            Take("BottledKey");

            // The key's bottle goes back to the rack; two of the full ones stand behind an empty.
            BottleMachine.Work(player, "< ^<o");
            BottleMachine.Work(player, "> <o > v<o p>>o<o<op");
            BottleMachine.Work(player, "^^^< >o < vvv<o p>>o<op");
            Shoot("two bottles loaded");
            BottleMachine.Work(player, "^^^^> vvvv<o p>o");
        });
        WaitFor("lamp1");
    }
}

/// <summary>Works the bottle machine's panel.</summary>
public static class BottleMachine
{
    /// <summary>Presses the arrows ^ v &lt; &gt;, o for orange and p for pink, each once the last move is over.</summary>
    public static void Work(Player player, string keys)
    {
        var claw = player.Find<S18Pipak>("Claw");
        foreach (var key in keys.Where(key => key != ' '))
        {
            player.Tap(Button(key));
            player.Wait(0.6f);
            player.WaitUntil("the claw is still", () => !claw.IsBusy && (claw.currentCol >= 0 || claw.pipakVrh.LocalPosition.Length() < 1));
        }
    }

    public static string Button(char key) =>
        "Key-" + key switch { '^' => "up", 'v' => "down", '<' => "left", '>' => "right", 'o' => "orange", _ => "pink" };

    /// <summary>From the third row or below, lowers the filler and hangs the bottled key on its last hook.</summary>
    public static void FetchKey(Player player)
    {
        Work(player, "pvp vv^^>");
        player.WaitUntil("the filler is down", () => player.Find<S18MasinaMaster>("Filler").CanBeLoaded);
        Work(player, "vv<o");
    }
}
