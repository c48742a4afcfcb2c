namespace Quillfern.Playtest;

/// <summary>
/// Follows every text on the message bar from the frame it appears, and tells of one that goes before it has been typed to its end and
/// held: a bar that vanishes mid-word, or whose fade begins early.
/// </summary>
public sealed class MessageWatch
{
    private const string HideRest = "<alpha=#00>";

    /// <summary>Frame times make the bar's own time a little late or early.</summary>
    private const float Slack = 0.05f;

    private readonly Action<string> report;
    private Line? shown;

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
        if (shown is { } line && (!seen || text != line.Text))
        {
            End(line, replaced: seen);
        }

        if (!seen)
        {
            return;
        }

        if (shown is null)
        {
            shown = new Line(text, Scenes.Active.Name, Time.Now, closer.Enabled ? closer.visibleTime : null);
        }

        shown.Skipped |= IsSkipped;
        if (shown.TypedOut is null && !label.Text.Contains(HideRest, StringComparison.Ordinal))
        {
            shown.TypedOut = Time.Now;
        }

        var alpha = label.Alpha * (label.Get<CanvasGroup>()?.Alpha ?? 1) * (bar.hintBar.Get<CanvasGroup>()?.Alpha ?? 1);
        shown.FadeBegun ??= alpha < shown.FullAlpha ? Time.Now : null;
        shown.FullAlpha = Math.Max(shown.FullAlpha, alpha);
    }

    private void End(Line line, bool replaced)
    {
        (line.Ended, shown) = (Time.Now, null);
        if (line.Fault(replaced) is { } fault)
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

        /// <summary>What was wrong with its going, or null.</summary>
        public string? Fault(bool replaced)
        {
            if (replaced || Skipped)
            {
                return null;
            }

            var faded = FadeBegun ?? Ended!.Value;
            return TypedOut is null ? $"went after {Ended - Began:0.0} s, before it was typed out"
                : FadeBegun is null ? $"vanished {Ended - TypedOut:0.0} s after it was typed out, without a fade"
                : faded < Began + VisibleTime - Slack ? $"began to fade {faded - Began:0.0} s after it came, not after its {VisibleTime} s"
                : null;
        }
    }
}
