namespace Quillfern;

/// <summary>For behaviours that may sit on a persistent object, whose record then has the say, or on a plain one.</summary>
internal static class MaybePersistent
{
    public static bool IsOnOrUnsaved(this SceneObject owner) =>
        owner.Get<HopaObject>() is not { } saved || saved.Record.State == States.Enabled;

    public static void TurnOff(this SceneObject owner)
    {
        if (owner.Get<HopaObject>() is { } saved)
        {
            saved.TurnOffHopaItem();
        }
        else
        {
            owner.Hide();
        }
    }
}
