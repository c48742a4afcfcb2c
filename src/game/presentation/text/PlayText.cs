using System.Text;

namespace Quillfern;

/// <summary>Puts texts on the message bar.</summary>
public static class PlayText
{
    /// <summary>Characters a second that a player reads, once a text is whole.</summary>
    public const float ReadingSpeed = 15;

    /// <summary>The part of its time in which a timed text is typed.</summary>
    public const float TypedBy = 0.6f;

    private static int previousInfoText;

    /// <summary>When the last timed text was put on the bar, and which.</summary>
    private static (double At, string Text) lastTimed = (-1, "");

    /// <summary>Types a text at a fixed speed, holds it, fades it and hides the bar.</summary>
    public static void Show(string? textToShow)
    {
        if (!string.IsNullOrEmpty(textToShow))
        {
            MenuBar.mb.hbText.Text = textToShow;
            MenuBar.mb.hbText.Owner.Show();
            MenuBar.mb.hintBar.Require<TypewriterEffect>().RunUnspecificDuration(textToShow, true);
        }
    }

    /// <summary>A "not yet" for an item whose silhouette is not in the bar. It never interrupts, and never repeats the last one.</summary>
    public static void MissingSilueteTxt()
    {
        if (!MenuBar.mb.hintBar.Active)
        {
            var drawn = Chance.Range(1, 5);
            previousInfoText = drawn == previousInfoText ? drawn - 1 : drawn;
            Show(Vars.read_lok($"txt_notyet_{previousInfoText:00}"));
        }
    }

    /// <summary>
    /// Shows a text for a time, after which the bar closes itself, and gives back how long it stays. A typed text takes six tenths of
    /// that time to appear. A long text stays longer, until it could have been read once it was whole.
    /// </summary>
    public static float ShowFor(
        string text, float seconds, CharTalkImage speaker = CharTalkImage.Main, bool continueButton = false, bool typed = false)
    {
        var stays = TimeToRead(text, seconds, typed);
        if (lastTimed.At == Time.Now && lastTimed.Text != text && MenuBar.mb.hintBar.Active && speaker == CharTalkImage.Main && !continueButton)
        {
            // A second text in the same frame would leave the first unseen: it follows instead.
            MenuBar.mb.PlayInTurn(text, seconds);
            return stays;
        }

        lastTimed = (Time.Now, text);
        var bar = MenuBar.mb.hintBar;
        var closer = bar.Require<CloseHint>();
        MenuBar.mb.hbText.Text = text;
        closer.SetChar(stays, speaker, continueButton);
        bar.Show();
        if (typed)
        {
            bar.Require<TypewriterEffect>().RunSpecificDuration(text, seconds, false);
        }

        closer.HintSet();
        return stays;
    }

    /// <summary>The time that a text given some seconds stays on the bar: at least those, and long enough to be read once whole.</summary>
    public static float TimeToRead(string text, float seconds, bool typed) =>
        Math.Max(seconds, (typed ? TypedBy * seconds : 0) + (Visible(text).Length / ReadingSpeed));

    /// <summary>A text as it reads, without its tags.</summary>
    public static string Visible(string text)
    {
        var read = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (end > i && text.IndexOf('<', i + 1, end - i - 1) < 0)
            {
                i = end;
            }
            else
            {
                read.Append(text[i]);
            }
        }

        return read.ToString();
    }
}
