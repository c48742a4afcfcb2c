/*
 * Tests the Animator from content to pose: triggers and integers choose the state, the state's
 * tracks move named objects, and its events call methods on behaviours. Stage.OnCanvas bakes the
 * snippet, the test sets inputs, and Step or Run lets the frames pass in which they take effect.
 * Journal and StateJournal are the listening side, and both write into the one list of notes, so
 * the order of events and state changes can be compared directly.
 */
namespace Quillfern.Tests;

public class AnimatorTests
{
    /// <summary>
    /// The open state lasts one second, up to its last key. A track with a single key at 1 starts
    /// from the present value, so level climbs from 0 to 4. Lid.move is an offset from the authored
    /// place: 200 becomes 230.
    /// </summary>
    private const string Chest = """
        - name: Chest
          Journal: {clip: open}
          StateJournal: {state: open}
          Animator:
            states:
              idle:
              open:
                ease: linear
                tracks: {Lid.angle: {0: 0, 1: 80}, Lid.move: {1: [0, 30]}, Lid.alpha: {0: 1, 1: 0}, Dust.active: {.2: true}, level: {1: 4}}
                events: {0: Note(start), .5: Note(half), end: Note(end)}
                next: idle
          children:
            - {name: Lid, at: [100, 200]}
            - {name: Dust, active: false}
        """;

    [Fact]
    public void ATriggerPlaysItsStateAndLeavesThePoseBehind()
    {
        using var stage = Stage.OnCanvas(Chest);
        var (animator, journal) = (stage.Get<Animator>("Chest"), stage.Get<Journal>("Chest"));

        animator.SetTrigger("open");
        // A frame is a ninetieth of a second, so 45 frames reach the middle of the state: 40 of 80
        // degrees, and level 2 of 4.
        stage.Step(45);
        Assert.Equal(("open", 1f), (animator.Current.Name, journal.clip!.Length));
        Assert.Equal(0.5f, animator.Current.NormalizedTime, 0.01f);
        Assert.Equal(40, stage["Lid"].LocalAngle, 0.5f);
        Assert.Equal(2, journal.level, 0.05f);
        Assert.True(stage["Dust"].Active);

        stage.Run(2);
        Assert.Equal("idle", animator.Current.Name);
        // The idle state has no tracks, so nothing takes the lid back from where the open state
        // left it.
        Assert.Equal((new Vector2(100, 230), 0), (stage["Lid"].AnchoredPosition, stage.Get<CanvasGroup>("Lid").Alpha));
        // Entering comes before the event at time 0, and the end event before the exit.
        Assert.Equal(["enter", "start", "half", "end", "exit"], journal.Notes);
    }

    [Fact]
    public void ACopyAnimatesItsOwnObjects()
    {
        using var stage = Stage.OnCanvas(Chest);
        // The clone's tracks and events must point at its own children and journal. Names bound to
        // the first chest would move that one instead.
        var copy = stage["Chest"].Clone(stage["Canvas"]);

        copy.Require<Animator>().SetTrigger("open");
        stage.Run(1.1f);

        Assert.Equal((0, 80), (stage["Chest"].Child("Lid")!.LocalAngle, copy.Child("Lid")!.LocalAngle));
        Assert.False(stage["Chest"].Child("Dust")!.Active);
        Assert.Empty(stage.Get<Journal>("Chest").Notes);
        Assert.Contains("end", copy.Require<Journal>().Notes);
    }

    [Fact]
    public void DisablingFreezesAndHidingResets()
    {
        using var stage = Stage.OnCanvas(Chest);
        var animator = stage.Get<Animator>("Chest");
        animator.SetTrigger("open");
        stage.Step(9);

        animator.Enabled = false;
        // Two seconds without the animator must not count. The 9 frames before and the 9 after
        // make 0.2 seconds, which is 16 of the 80 degrees.
        stage.Run(2);
        animator.Enabled = true;
        stage.Step(9);
        Assert.Equal(16, stage["Lid"].LocalAngle, 0.1f);

        animator.SetTrigger("open");
        // No frame passes between the trigger and the hiding, so the step after showing proves
        // that a waiting trigger is dropped along with the state.
        stage["Chest"].Hide();
        stage["Chest"].Show();
        stage.Step();
        Assert.Equal("idle", animator.Current.Name);
    }

    /// <summary>
    /// The first state listed is the starting one, and a state without "on" answers to a trigger of
    /// its own name. In "c go -" the trigger c finds no way from a, waits while go leads to b, and
    /// is taken in the next frame. A state with finish holds triggers back until its length is
    /// over, and a condition must be met as well as the trigger.
    /// </summary>
    [Theory]
    [InlineData("a: , b: {on: go, from: a}, c: {on: go, from: b}", "go go", "c")]
    [InlineData("a: , b: {on: go, from: a}, c: {from: b}", "c go -", "c")]
    [InlineData("a: , b: {length: 9, finish: true}, c: ", "b c", "b")]
    [InlineData("a: , b: {when: {step: 2}}, c: {when: {step: above 2}}", "2", "b")]
    [InlineData("a: , b: {when: {step: 2}}, c: {when: {step: above 2}}", "2 3", "c")]
    [InlineData("a: , b: {on: go, when: {step: not 0}}", "go", "a")]
    public void StatesChangeByTheirRules(string states, string inputs, string expected)
    {
        using var stage = Stage.OnCanvas($"- {{name: Thing, Animator: {{states: {{{states}}}}}}}");
        var animator = stage.Get<Animator>("Thing");
        foreach (var input in inputs.Split(' '))
        {
            // A number sets the integer "step", a dash lets a frame pass, and anything else is a
            // trigger. One frame follows each input, so a chain of changes needs as many inputs.
            if (int.TryParse(input, out var step))
            {
                animator.SetInteger("step", step);
            }
            else if (input != "-")
            {
                animator.SetTrigger(input);
            }

            stage.Step();
        }

        Assert.Equal(expected, animator.Current.Name);
    }

    [Fact]
    public void ALoopFiresOnceALapAndOnlyUnscaledTimeOutlastsAPause()
    {
        using var stage = Stage.OnCanvas("""
            - {each: [true, false], name: $it, Journal: , Animator: {unscaledTime: $it, states: {a: {loop: true, length: .5, events: {0: Note(lap)}}}}}
            """);

        Time.Scale = 0;
        // In 1.2 seconds the unscaled loop begins laps at 0, 0.5 and 1. The scaled one fires on
        // its start and then stands still.
        stage.Run(1.2f);

        Assert.Equal((3, 1), (stage.Get<Journal>("true").Notes.Count, stage.Get<Journal>("false").Notes.Count));
    }

    /// <summary>
    /// A misspelt object, property, ease, state, setting or trigger has to stop the bake, and the
    /// complaint must quote the wrong word so that it can be found in the content.
    /// </summary>
    [Theory]
    [InlineData("Animator: {states: {a: {tracks: {Nobody.angle: 1}}}}", "no object \"Nobody\"")]
    [InlineData("Animator: {states: {a: {tracks: {wobble: 1}}}}", "\"wobble\"")]
    [InlineData("Animator: {states: {a: {tracks: {angle: {1 wildly: 2}}}}}", "\"wildly\"")]
    [InlineData("Animator: {states: {a: {next: b}}}", "no state \"b\"")]
    [InlineData("Animator: {states: {a: {lop: true}}}", "\"lop\"")]
    [InlineData("Animator: {states: {a: }}, Journal: {clip: b}", "state \"b\"")]
    [InlineData("Animator: {states: {a: }}, Journal: {trigger: b}", "trigger \"b\"")]
    [InlineData("Animator: {states: {a: }}, StateJournal: {state: b}", "state \"b\"")]
    public void AWrongNameFailsTheBake(string behaviours, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => Stage.OnCanvas($"- {{name: Thing, {behaviours}}}")).Problem);
}

public sealed class Journal : Behaviour
{
    public AnimationClip? clip;
    public float level;

    /// <summary>
    /// The attribute has the bake check this text against the animator's triggers, which one of the
    /// wrong names above relies on.
    /// </summary>
    [AnimatorTrigger]
    public string trigger = "";

    public List<string> Notes { get; } = [];

    /// <summary>
    /// Called by name from the content, as in Note(start), so renaming it breaks the snippets.
    /// </summary>
    public void Note(string note) => Notes.Add(note);
}

/// <summary>
/// Requires a Journal on the same object as the animator.
/// </summary>
public sealed class StateJournal : StateHook
{
    protected override void OnStateEnter(Animator animator) => Require<Journal>().Note("enter");

    protected override void OnStateExit(Animator animator) => Require<Journal>().Note("exit");
}
