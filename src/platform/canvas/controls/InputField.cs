/*
 * Edits one line of text from the keyboard input of each frame while the field holds the focus.
 * The focus is one static reference, so a field that takes it thereby takes it from another. The
 * focused field first applies typed text and editing keys, then decides whether to submit or let
 * go. Every edit goes through the Text setter, which raises the change event, and layout copies
 * the result to the label and caret.
 */
using System.Text;

namespace Quillfern.Engine;

/// <summary>One line of text that the player types. A click gives it the focus; Enter, Escape or a press elsewhere takes it away.</summary>
public sealed class InputField : Control, IPointerClickHandler
{
    private static InputField? focused;

    /// <summary>
    /// An index into Text in UTF-16 units, from 0 to its length; editing moves it by whole runes.
    /// </summary>
    private int caret;
    private long focusedInFrame;
    private double blinkStart;

    /// <summary>A change raises <see cref="OnValueChanged"/>, whether the player made it or code did.</summary>
    public string Text
    {
        get;
        set
        {
            // Set before Change, whose listeners may set Text again and so place the caret
            // themselves.
            caret = value.Length;
            Change(ref field, value, OnValueChanged);
        }
    } = "";

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Blinks where the next character will go.</summary>
    public SceneObject? Caret { get; set; }

    public EventList<string> OnValueChanged { get; set; } = new();

    /// <summary>Raised by the Enter key.</summary>
    public EventList<string> OnSubmit { get; set; } = new();

    public bool IsFocused => ReferenceEquals(focused, this);

    public void Focus()
    {
        if (IsUsable)
        {
            (focused, Input.WantsText) = (this, true);
            (caret, focusedInFrame, blinkStart) = (Text.Length, Time.Frame, Time.Real);
        }
    }

    public void OnPointerClick(PointerEvent pointer) => Focus();

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override void OnFrame()
    {
        if (!IsFocused)
        {
            return;
        }

        // Runs before the Enter check, so that characters typed in the same frame are part of what
        // is submitted.
        Edit();
        var pressedElsewhere = Input.PointerPressed && Time.Frame > focusedInFrame && Pointer.Current.Hit?.IsWithin(Owner) != true;
        if (Input.WasPressed(Key.Enter))
        {
            // Lets go first, so that a listener can call Focus and keep it.
            Blur();
            OnSubmit.Invoke(Text);
        }
        else if (pressedElsewhere || Input.WasPressed(Key.Escape) || !IsUsable)
        {
            Blur();
        }
    }

    private protected override void OnLayout()
    {
        (Label.Text, Label.RichText, Label.Wrap) = (Text, false, false);
        Placeholder?.Active = Text.Length == 0;
        Caret?.Active = IsFocused && (Time.Real - blinkStart) % 1 < 0.6;
        if (Caret is { Active: true })
        {
            // The label is given a count of runes, not UTF-16 units: after one letter and one
            // surrogate pair, caret is 3 but the count is 2.
            Caret.Position = Label.Owner.ToWorld(Label.PlaceBefore(CountCharacters(Text.AsSpan(0, caret))).WithZ(0));
        }
    }

    private static int CountCharacters(ReadOnlySpan<char> text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
        {
            count++;
        }

        return count;
    }

    private void Blur()
    {
        // Only the holder may clear the focus; otherwise disabling one field would end typing in
        // another.
        if (IsFocused)
        {
            (focused, Input.WantsText) = (null, false);
        }
    }

    private void Edit()
    {
        foreach (var typed in Input.TypedText.EnumerateRunes())
        {
            if (!Rune.IsControl(typed) && (CharacterLimit == 0 || CountCharacters(Text) < CharacterLimit))
            {
                Replace(caret, caret, typed.ToString());
            }
        }

        // The lengths of the runes beside the caret: 2 for a surrogate pair, 0 at an end of the
        // text, where the keys then change nothing.
        Rune.DecodeLastFromUtf16(Text.AsSpan(0, caret), out _, out var before);
        Rune.DecodeFromUtf16(Text.AsSpan(caret), out _, out var after);
        if (Input.WasPressed(Key.Backspace))
        {
            Replace(caret - before, caret, "");
        }
        else if (Input.WasPressed(Key.Delete))
        {
            Replace(caret, caret + after, "");
        }
        else if (Input.WasPressed(Key.Left) || Input.WasPressed(Key.Home))
        {
            MoveCaret(Input.WasPressed(Key.Home) ? 0 : caret - before);
        }
        else if (Input.WasPressed(Key.Right) || Input.WasPressed(Key.End))
        {
            MoveCaret(Input.WasPressed(Key.End) ? Text.Length : caret + after);
        }
    }

    private void Replace(int start, int end, string with)
    {
        Text = Text[..start] + with + Text[end..];
        // The setter has put the caret at the end, so it is moved back: "x" typed at 2 in "abcd"
        // gives "abxcd", with the caret going from 5 to 3.
        MoveCaret(start + with.Length);
    }

    /// <summary>A listener may have changed the text under the caret.</summary>
    private void MoveCaret(int place) => (caret, blinkStart) = (Math.Min(place, Text.Length), Time.Real);
}
