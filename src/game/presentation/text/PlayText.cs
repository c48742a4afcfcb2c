namespace Quillfern;

/// <summary>Puts texts on the message bar.</summary>
public static class PlayText
{
    private static int previousInfoText;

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

    /// <summary>Shows a text for a time, after which the bar closes itself. A typed text takes six tenths of that time to appear.</summary>
    public static void ShowFor(
        string text, float seconds, CharTalkImage speaker = CharTalkImage.Main, bool continueButton = false, bool typed = false)
    {
        var bar = MenuBar.mb.hintBar;
        var closer = bar.Require<CloseHint>();
        MenuBar.mb.hbText.Text = text;
        closer.SetChar(seconds, speaker, continueButton);
        bar.Show();
        if (typed)
        {
            bar.Require<TypewriterEffect>().RunSpecificDuration(text, seconds, false);
        }

        closer.HintSet();
    }
}
