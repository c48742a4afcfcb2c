namespace Quillfern;

/// <summary>A key, known by its object's name: a single character, "space", or anything else for enter. The line keeps its length.</summary>
public sealed class S24KeyboardButton : Behaviour
{
    private const string Answer = "qmv";
    private const float StrokeLimit = 1.5f, StrokeSpeed = 15;

    public Label monitorText = null!;
    public InteractiveAction finalInteract = null!;

    [SoundKey]
    public string SFXkeyboard = "keyboard_click";

    private Vector3? rest;

    public void PushButton() => StartRoutine(DownAndUp());

    protected override void OnStart()
    {
        rest = Owner.LocalPosition;
        Require<Button>().OnClick.Add(PushButton);
    }

    protected override void OnDisable() => Settle();

    private IEnumerator DownAndUp()
    {
        SFX.sfx(SFXkeyboard);
        yield return Stroke(-1);
        Act();
        yield return Stroke(1);
        Settle();
    }

    private IEnumerator Stroke(int direction)
    {
        for (var speed = 0f; speed < StrokeLimit;)
        {
            speed += Time.Delta * StrokeSpeed;
            Owner.LocalPosition += Vector3.UnitY * direction * speed;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Uneven frames make the way up differ from the way down, and the key would creep.</summary>
    private void Settle() => Owner.LocalPosition = rest ?? Owner.LocalPosition;

    private void Act()
    {
        var key = Owner.Name == "space" ? " " : Owner.Name;
        if (key.Length == 1)
        {
            monitorText.Text = (monitorText.Text + key)[1..];
        }
        else if (monitorText.Text == Answer)
        {
            finalInteract.Interact();
        }
    }
}
