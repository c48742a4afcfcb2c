namespace Quillfern.Playtest;

/// <summary>
/// Follows every text on the message bar from the frame it appears, and tells of one that goes before it has been typed to its end and
/// held: a bar that vanishes mid-word, whose fade begins early, or that shows no words. A timed text must also stay until it could have
/// been read once whole, and may not give way to another before then unless the player has done something meanwhile.
/// </summary>
public sealed class MessageWatch
{
    private const string HideRest = "<alpha=#00>";

    /// <summary>Frame times make the bar's own time a little late or early.</summary>
    private const float Slack = 0.05f;

    private readonly Action<string> report;
    private Line? shown;
    private bool wasBlank;

    public MessageWatch(Action<string> report)
    {
        this.report = report;
        Runtime.FrameEnded += Look;
    }

    private static bool IsSkipped => (Input.PointerPressed || Input.PointerReleased) && Pointer.Current.Hit is { } hit
        && (hit.GetAbove<ContinueMessage>() is not null || hit.GetAbove<MonologueB>() is not null);

    private void Look()
    {
        if (MenuBar.mb.Live() is not { } bar || Scenes.Active.Name == LoadNextScene.MainMenu)
        {
            shown = null;
            return;
        }

        var (label, closer) = (bar.hbText, bar.hintBar.Require<CloseHint>());
        var text = label.Text.Replace(HideRest, "");
        var seen = bar.hintBar.ActiveInHierarchy && label.Owner.ActiveInHierarchy && text.Length > 0;
        // A tap in this very frame may be what has replaced the text, and so may a held item on its way to the use that it was let go for.
        var acting = Input.PointerPressed || Input.PointerReleased || Scenes.Find<AutoclickSing>() is { autoclickBlocker: true }
            || MoveFakeInventory.instance.Live() is { IsRunning: true, IsWaiting: false };
        if (shown is { } line && (!seen || text != line.Text))
        {
            line.Acted |= acting;
            End(line, replaced: seen, by: text);
        }

        var blank = bar.hintBar.ActiveInHierarchy && label.Owner.ActiveInHierarchy && label.Alpha > 0
            && PlayText.Visible(label.Text.Split(HideRest)[0]).Trim().Length == 0;
        if (blank && !wasBlank)
        {
            report($"[{Scenes.Active.Name}] The message bar is shown with no words on it");
        }

        wasBlank = blank;

        if (!seen)
        {
            return;
        }

        if (shown is null)
        {
            shown = new Line(text, Scenes.Active.Name, Time.Now, closer.Enabled ? closer.visibleTime : null);
        }
        else if (shown.VisibleTime is { } seconds && closer.Enabled && closer.visibleTime != seconds)
        {
            // The same words said again, by something else, begin their time again, and with that one's own.
            shown = shown with { Began = Time.Now, VisibleTime = closer.visibleTime };
        }

        shown.Skipped |= IsSkipped;
        shown.Acted |= acting;
        if (shown.TypedOut is null && !label.Text.Contains(HideRest, StringComparison.Ordinal))
        {
            shown.TypedOut = Time.Now;
        }

        var alpha = label.Alpha * (label.Get<CanvasGroup>()?.Alpha ?? 1) * (bar.hintBar.Get<CanvasGroup>()?.Alpha ?? 1);
        shown.FadeBegun ??= alpha < shown.FullAlpha ? Time.Now : null;
        shown.FullAlpha = Math.Max(shown.FullAlpha, alpha);
    }

    private void End(Line line, bool replaced, string by)
    {
        (line.Ended, shown) = (Time.Now, null);
        if (line.Fault(replaced, by) is { } fault)
        {
            report($"[{line.Scene}] The message bar's \"{line.Text}\" {fault}");
        }
    }

    /// <summary>One text's time on the bar, in game seconds. Without a visible time, the typewriter holds and fades it by itself.</summary>
    private sealed record Line(string Text, string Scene, double Began, float? VisibleTime)
    {
        public double? TypedOut { get; set; }

        public double? FadeBegun { get; set; }

        public double? Ended { get; set; }

        public float FullAlpha { get; set; }

        /// <summary>The player tapped it away, or skipped the voice that it belongs to.</summary>
        public bool Skipped { get; set; }

        /// <summary>The player, or the auto-play, has done something since it came: what it does may say something else.</summary>
        public bool Acted { get; set; }

        /// <summary>When a timed text had been typed and read once whole.</summary>
        private double? Read => VisibleTime is not null && TypedOut is { } typed ? typed + (PlayText.Visible(Text).Length / PlayText.ReadingSpeed) : null;

        /// <summary>When a timed text may begin to fade: after its visible time, and once it has been read.</summary>
        private double? ReadBy => VisibleTime is { } seconds && Read is { } read ? Math.Max(Began + seconds, read) : null;

        /// <summary>What was wrong with its going, or null.</summary>
        public string? Fault(bool replaced, string by)
        {
            if (Skipped)
            {
                return null;
            }

            if (replaced)
            {
                return Acted || Ended >= Read - Slack || (TypedOut is null && VisibleTime is null) ? null
                    : $"gave way to \"{by}\" {Ended - Began:0.0} s after it came, before it could be read, though nothing was done meanwhile";
            }

            var faded = FadeBegun ?? Ended!.Value;
            return TypedOut is null ? $"went after {Ended - Began:0.0} s, before it was typed out"
                : FadeBegun is null ? $"vanished {Ended - TypedOut:0.0} s after it was typed out, without a fade"
                : faded < ReadBy - Slack ? $"began to fade {faded - Began:0.0} s after it came, before it could be read ({ReadBy - Began:0.0} s)"
                : null;
        }
    }
}
