namespace Quillfern;

/// <summary>The collectables that lie in a place which is done with for good: a search whose list is complete, a close-up that has shut.</summary>
public static class LeftBehind
{
    /// <summary>
    /// Gathers every collectable still to be had below it, as if each were tapped. Nothing would ever lead back there, and a gem, a clover
    /// or a card left behind could never be had again.
    /// </summary>
    public static void Gather(SceneObject place)
    {
        foreach (var thing in place.GetAllBelow<HopaObject>(includeInactive: true))
        {
            if (thing.Type != (int)HopaObjectType.Collectible || thing.State == States.Disabled || thing.IsDestroyed)
            {
                continue;
            }

            // One that was never shown has not yet bound its tap to its button.
            var bound = thing.buttonComponent != null;
            thing.Press();
            if (!bound)
            {
                thing.Interact();
            }
        }
    }
}
