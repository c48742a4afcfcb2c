namespace Quillfern;

/// <summary>An area that answers the pointer with a sound, a highlight and a cursor look.</summary>
public sealed class PopUpChangeCursor : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public NavCursorDirection cursorDirection;
    public NavCursorStates cursorState;

    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;
    public SceneObject? changeImage;

    public void OnPointerEnter(PointerEvent pointer)
    {
        AskForLook();
        SFX.sfx(soundString);
        changeImage?.Show();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        PointerExit();
        changeImage?.Hide();
    }

    public void PointerExit() => GameCursor.gc.Live()?.DefaultCursor();

    protected override void OnEnable()
    {
        if (cursorState == NavCursorStates.Camera && Get<HopaObject>()?.Record.State is null or States.Enabled)
        {
            After(0.005f, AskForLook);
        }
    }

    private void AskForLook() => GameCursor.gc.Live()?.SetNewCursor(cursorState, cursorDirection);
}

/// <summary>A cursor that a scene draws for itself, such as a gallery's sights.</summary>
public sealed class MoveFakeCursor : Behaviour
{
    /// <summary>What follows the pointer; by default its own object.</summary>
    public SceneObject? myRectTransform;
    public Vector3 startPosition;
    public List<SceneObject> CursorImage = [];

    public void InvisibleCursor() => CursorImage.ForEach(look => look.Hide());

    /// <summary>A touch game has no looks to show, so the request goes unanswered.</summary>
    public void VisibleCursor()
    {
    }

    /// <inheritdoc cref="VisibleCursor"/>
    public void SetNewCursor(string name)
    {
    }

    protected override void OnStart() => Device.PointerVisible = false;

    protected override void OnFrame() =>
        (myRectTransform ?? Owner).Position = Camera.ScreenToWorld(Input.PointerPosition).XY.WithZ(startPosition.Z);
}

/// <summary>Makes a <see cref="MoveFakeCursor"/> below itself.</summary>
public sealed class CreateFakeCursor : Behaviour
{
    public Template fakeCursor = null!;

    private SceneObject? goFakeCursor;

    public void InvisibleCursor() => ReturnFakeCursor()?.InvisibleCursor();

    public void VisibleCurosr() => ReturnFakeCursor()?.VisibleCursor();

    public MoveFakeCursor? ReturnFakeCursor() => goFakeCursor.Live()?.Get<MoveFakeCursor>();

    protected override void OnStart() => goFakeCursor = fakeCursor.Instantiate(Owner, Owner.Position);
}

/// <summary>Makes a cursor outside the scene's canvas, and may mark a record as used.</summary>
public sealed class CreateCursor : Behaviour
{
    public Template myCursor = null!;
    public float cursorSize = 0.5f;
    public int sceneBasicObject;

    protected override void OnStart()
    {
        var myFakeCursor = myCursor.Instantiate(position: Vector3.Zero);
        myFakeCursor.LocalScale = new Vector3(cursorSize, cursorSize, 1);
        if (sceneBasicObject != 0)
        {
            Switching.SetStateByID(sceneBasicObject, States.Used);
        }
    }
}

/// <summary>The options' choice between the drawn pointer and the system's.</summary>
public sealed class SystemCursorMode : Behaviour
{
    public void ChangeCursorMode(bool on)
    {
        Log.Info($"{on}");
        if (Global.ActiveProfile is { } profile)
        {
            profile.GameOptions.SystemCursors = on;
            DatabaseProfile.Update(profile);
            Database.Sync(Database.Location.Storage);
        }
    }

    protected override void OnStart() => Require<Toggle>().IsOn = Global.ActiveProfile?.GameOptions.SystemCursors == true;
}

public sealed class DisableCursorOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        Log.Info("Usao!");
        GameCursor.gc.Live()?.InvisibleCursor();
    }

    protected override void OnDisable() => GameCursor.gc.Live()?.DefaultCursor();
}
