namespace Quillfern;

/// <summary>
/// Types a text into a label. The untyped rest is there from the start, invisible, so that line breaks do not move. It lets go of a label
/// that something else writes into: on the message bar, the last writer wins.
/// </summary>
public sealed class TypewriterEffect : Behaviour
{
    private const string HideRest = "<alpha=#00>";
    private const float CharactersPerSecond = 30;
    private const float TopAcceleration = 15;
    private const float AccelerationPerSecond = 3;

    public Label textLabel = null!;

    /// <summary>Types the translated text whose key is the name of the label's object, when it starts.</summary>
    public bool useOnEnable;

    public float duration = 2;

    /// <summary>The text being typed.</summary>
    private string textZaIspis = "";

    private string written = "";
    private int charindex;
    private float speedAccelerator = 1;
    private Routine? fastenUp;

    private bool IsOverwritten => textLabel.Text != written;

    /// <summary>Types over six tenths of the duration; a fade-out is over by nine tenths.</summary>
    public void RunSpecificDuration(string textToType, float pDuration, bool fadeOut)
    {
        duration = pDuration;
        SetZeroValues(textToType);
        StartRoutine(TypeTextDuration(fadeOut));
    }

    /// <summary>Types on the message bar at a fixed speed, and hides the bar afterwards.</summary>
    public void RunUnspecificDuration(string? textToType, bool fadeOut)
    {
        var closer = MenuBar.mb.hintBar.Require<CloseHint>();
        closer.Enabled = false;
        Owner.Show();
        SetZeroValues(textToType ?? textLabel.Text);
        StartRoutine(TypeText(closer, fadeOut));
    }

    /// <summary>Hurries the rest of the text.</summary>
    public void FinishAll()
    {
        textLabel.RaycastTarget = false;
        fastenUp?.Stop();
        fastenUp = StartRoutine(Accelerate());
    }

    protected override void OnCreate()
    {
        textLabel ??= Require<Label>();
        Vars.TryChangeFont(textLabel);
    }

    protected override void OnStart()
    {
        if (useOnEnable)
        {
            RunSpecificDuration(Vars.read_lok(textLabel.Owner.Name), duration, false);
        }
    }

    private void SetZeroValues(string text)
    {
        StopRoutines();
        textLabel ??= Require<Label>();
        Get<CanvasGroup>()?.Alpha = 1;
        (textZaIspis, written, charindex, speedAccelerator) = (text, textLabel.Text, -1, 1);
        (textLabel.Alpha, textLabel.RaycastTarget) = (1, true);
    }

    private IEnumerator TypeTextDuration(bool fadeOut)
    {
        yield return Reveal(0.6f * duration);
        if (fadeOut)
        {
            yield return Fade(0.2f * duration, 0.1f * duration);
        }

        textLabel.RaycastTarget = false;
    }

    private IEnumerator TypeText(CloseHint closer, bool fadeOut)
    {
        yield return Reveal(textZaIspis.Length / CharactersPerSecond);
        if (fadeOut)
        {
            yield return Fade(3, 1);
        }

        textLabel.RaycastTarget = false;
        if (!IsOverwritten)
        {
            closer.Owner.Hide();
        }

        closer.Enabled = true;
    }

    private IEnumerator Reveal(float seconds)
    {
        for (var timeElapsed = 0f; !IsOverwritten;)
        {
            timeElapsed += Time.Delta;
            var part = seconds > 0 ? Maths.Clamp01(timeElapsed * speedAccelerator / seconds) : 1;
            // The bar never stands empty: its first character comes with it.
            ShowUpTo(Math.Max((int)(part * textZaIspis.Length), 1));
            if (part == 1)
            {
                yield break;
            }

            yield return null;
        }
    }

    private void ShowUpTo(int count)
    {
        if (count != charindex)
        {
            charindex = count;
            textLabel.Text = written = count < textZaIspis.Length ? textZaIspis.Insert(count, HideRest) : textZaIspis;
        }
    }

    private IEnumerator Fade(float wait, float length)
    {
        var group = Get<CanvasGroup>();
        for (var elapsed = -wait; !IsOverwritten; elapsed += Time.Delta)
        {
            group?.Alpha = 1 - Maths.InverseLerp(0, length, elapsed);
            if (elapsed >= length)
            {
                textLabel.Alpha = 0;
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator Accelerate()
    {
        while (speedAccelerator < TopAcceleration)
        {
            yield return Wait.EndOfFrame;
            speedAccelerator += Time.Delta * AccelerationPerSecond;
        }
    }
}
