namespace Quillfern;

/// <summary>The safe's keypad. Digits roll through its display from the right, and it opens as soon as they spell the code.</summary>
public sealed class S16SafeMaster : Behaviour
{
    private const string Code = "9472";

    public Label DisplayText = null!;

    [SoundKey]
    public string beeping = "beep", beepsuccess = "beepsuccess", safeOpen = "safe_open";

    private string currentString => DisplayText.Text;

    public void ButtonClicked(int number)
    {
        DisplayText.Text = $"{currentString[1..]}{number}";
        SFX.sfx(beeping);
        Check();
    }

    public void Check()
    {
        if (currentString != Code)
        {
            return;
        }

        SFX.sfx(beepsuccess);
        SFX.sfx(safeOpen);
        if (Get<InteractiveAction>() is { } action)
        {
            action.Interact();
        }
        else
        {
            Log.Error("NEMA INTERACT ACTION MASTER BRAT");
        }
    }
}

/// <summary>One key. It is hidden for a moment when pressed, which shows the sunken key drawn behind it.</summary>
public sealed class S16SafeButton : Behaviour
{
    private const float PressedSeconds = 0.2f;

    public S16SafeMaster master = null!;
    public int number;

    [SoundKey]
    public string sfxString = "click_button";

    public void ClickButton()
    {
        master.ButtonClicked(number);
        SFX.sfx(sfxString);
        Owner.Hide();
        After(PressedSeconds, Owner.Show);
    }

    protected override void OnStart() => Require<Button>().OnClick.Add(ClickButton);
}
