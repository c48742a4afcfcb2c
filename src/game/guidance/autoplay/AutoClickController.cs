namespace Quillfern;

/// <summary>The auto-play's overlay: its speed, which plus and minus or the page keys change, and its latest clicks.</summary>
public sealed class AutoClickController : Behaviour
{
    private const int LogLines = 11;

    /// <summary>The overlay itself.</summary>
    public SceneObject Canvas = null!;

    /// <summary>Shows the speed.</summary>
    public Label TL_indicator = null!;
    public Label? txtInfo;

    /// <summary>Shows the log.</summary>
    public Label txti = null!;
    public float[] acspeed = [0.5f, 1, 5, 20, 100, 1000];

    private int cSpeed = 1;

    public static AutoClickController? acc { get; private set; }

    public void Init()
    {
        Canvas.Show();
        ShowSpeed();
    }

    public void StopWork() => Canvas.Hide();

    /// <summary>Adds a line to the log.</summary>
    public void Setitext(string text) => txti.Text = string.Join('\n', txti.Text.Split('\n').Append(text).TakeLast(LogLines));

    protected override void OnStart()
    {
        txtInfo?.Text = "";
        txti.Text = "";
        acc = this;
        Canvas.Hide();
    }

    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.KeypadPlus) || Input.WasReleased(Key.PageUp))
        {
            ChangeSpeed(1);
        }

        if (Input.WasReleased(Key.KeypadMinus) || Input.WasReleased(Key.PageDown))
        {
            ChangeSpeed(-1);
        }
    }

    private void ChangeSpeed(int steps)
    {
        cSpeed = Math.Clamp(cSpeed + steps, 0, acspeed.Length - 1);
        Time.Scale = Require<AutoclickSing>().myTimeScale = acspeed[cSpeed];
        ShowSpeed();
    }

    private void ShowSpeed() => TL_indicator.Text = "ACx" + acspeed[cSpeed];
}
