namespace Quillfern;

/// <summary>For touch screens, which have no hovering cursor: marks the scene's exits for a moment, and offers a back button.</summary>
public sealed class FindNavAndZZ : Behaviour
{
    private const string BackExit = "SCENENAV_Back";
    private const float MarkTime = 2;

    /// <summary>The marker.</summary>
    public Template myNav = null!;

    // Found anew each time: the control may outlive the scene, and exits open during play.
    private static List<KeshSceneNav> scenenav => Scenes.FindAll<KeshSceneNav>();

    public void ShowHotSpot()
    {
        foreach (var exit in scenenav)
        {
            var marker = myNav.Instantiate(GameCursor.gc.myCanvas, exit.Owner.Position);
            marker.Angle = AngleOf(exit.Direction);
            marker.DestroyAfter(MarkTime);
        }
    }

    public void BackButton() => FindNextScene();

    /// <summary>Presses the scene's back exit, or says that there is none.</summary>
    public void FindNextScene()
    {
        if (Scenes.FindAll<HopaObject>().Find(thing => thing.Name == BackExit) is { } back)
        {
            back.Require<Button>().OnClick.Invoke();
        }
        else
        {
            Require<PlayInfoText>().PlayStaticHintText();
        }
    }

    protected override void OnStart() => Owner.Active = Vars.isMobile;

    private static float AngleOf(NavCursorDirection direction)
    {
        if (!Enum.IsDefined(direction))
        {
            Log.Info("ERROR: direction");
        }

        return direction switch
        {
            NavCursorDirection.Down => 90,
            NavCursorDirection.Left => 180,
            NavCursorDirection.Right => 270,
            _ => 0,
        };
    }
}
