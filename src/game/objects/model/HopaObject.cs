namespace Quillfern;

/// <summary>
/// A thing in a scene whose state outlives the scene ("hopa": hidden-object puzzle adventure). It holds a copy of one record, so a change
/// to a field reaches the store only through a save.
/// </summary>
public abstract class HopaObject : Behaviour, LoadInterface, SaveInterface, InteractInterface,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public int ID;
    public int SceneID;
    public int State;
    public int Type;
    public string Name = "";
    public int RequiredItemID;
    public int RequiredSceneID;
    public int ParentObjectID;

    /// <summary>For a use target: what becomes of the held item after a successful use.</summary>
    public MovableInventoryState mIS;

    /// <summary>Its click button, once it has started.</summary>
    public Button? buttonComponent { get; private set; }

    /// <summary>Its record as the store has it now.</summary>
    public DatabaseItem Record => DatabaseItem.Load(ID, SceneID);

    /// <summary>The record that it needs or feeds.</summary>
    public DatabaseItem RequiredRecord => DatabaseItem.Load(RequiredItemID, RequiredSceneID);

    /// <summary>While the tutorial runs, only the object that it points at answers.</summary>
    protected bool TutorialAllows => TutorijalStatic.Admits(ID);

    /// <summary>Sets the state here and in the record, and nothing else: it is neither shown nor hidden.</summary>
    public void SetState(int state)
    {
        State = state;
        DatabaseItem.Change(ID, SceneID, record => record.State = state);
    }

    /// <summary>Changes its record, then takes the record's values.</summary>
    public void ChangeRecord(Action<DatabaseItem> change)
    {
        DatabaseItem.Change(ID, SceneID, change);
        Mirror();
    }

    /// <summary>Its fields as a new record.</summary>
    public DatabaseItem ToRecord() => new(ID, SceneID, State, Type, Name, RequiredItemID, RequiredSceneID, ParentObjectID);

    /// <summary>Fires its button's click event, whether or not the player could reach it.</summary>
    public void Press() => Require<Button>().OnClick.Invoke();

    public virtual void Load() => Mirror();

    /// <summary>For a slot of the bar: it has been made ahead of its item's arrival, or a piece has been added to it.</summary>
    public virtual void FullActive()
    {
    }

    /// <summary>Writes its fields to its record. The kinds that feed an item give that item <paramref name="state"/>.</summary>
    public virtual void Save(int state = States.Enabled) => Progress.Save(Owner);

    /// <summary>Counts a pick-up as collected without its flight.</summary>
    public virtual void SaveInteract()
    {
    }

    /// <summary>A tap.</summary>
    public virtual void Interact()
    {
    }

    /// <summary>The item that it requires has been used on it; <paramref name="hObSt"/> is that item's state.</summary>
    public virtual void ClickInteract(int hObSt)
    {
    }

    /// <summary>Some other item has been used on it.</summary>
    public virtual void ClickMiss()
    {
    }

    public virtual void TurnOffHopaItem()
    {
    }

    /// <summary>For a slot of the bar: its item is taken away without having been held.</summary>
    public virtual void TurnOffInventoriItem()
    {
    }

    public virtual void TurnOnHopaItem()
    {
    }

    /// <summary>The pointer has left it.</summary>
    public virtual void ReturnCursor(PointerEvent eventData)
    {
    }

    /// <summary>The pointer has come over it.</summary>
    public virtual void ChangeCursor(PointerEvent eventData)
    {
    }

    /// <summary>A press.</summary>
    public virtual void MoveObject(PointerEvent eventData)
    {
    }

    /// <summary>A release.</summary>
    public virtual void ReturnObject(PointerEvent eventData)
    {
    }

    public virtual void TurnOffParticle()
    {
    }

    /// <summary>It was held and has flown back.</summary>
    public virtual void PlaySound()
    {
    }

    public void OnPointerEnter(PointerEvent pointer) => ChangeCursor(pointer);

    public void OnPointerExit(PointerEvent pointer) => ReturnCursor(pointer);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (TutorialAllows)
        {
            MoveObject(pointer);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (TutorialAllows)
        {
            ReturnObject(pointer);
        }
    }

    public override string ToString() => ToRecord().ToString();

    protected override void OnCreate()
    {
        if (Progress.DatabaseExists())
        {
            Load();
        }
    }

    protected override void OnStart()
    {
        buttonComponent = Get<Button>() ?? throw new InvalidOperationException("Button component is missing");
        buttonComponent.OnClick.Add(Interact);
    }

    protected override void OnDestroy() => Hint.UnregisterHopaObject(this);

    /// <summary>What most kinds do when they start.</summary>
    protected void HideIfOff()
    {
        if (State is States.Disabled or States.Pending)
        {
            Owner.Hide();
        }
    }

    /// <summary>The usual way to turn on or off: the state is set, all the fields are saved, and it is shown or hidden.</summary>
    protected void Switch(bool on)
    {
        State = on ? States.Enabled : States.Disabled;
        Progress.Save(this);
        Owner.Active = on;
    }

    /// <summary>Shows the sparkle that marks it, if it is in play and the difficulty marks such spots.</summary>
    protected void ShowSparkle(SceneObject? sparkle)
    {
        if (sparkle != null && Global.ActiveProfile is { Difficulty.ActiveSpots: true } && Record.State is States.Enabled or States.Used)
        {
            sparkle.Show();
        }
    }

    /// <summary>An absent record reads as all zeros; the object keeps its own key, so that it cannot come to stand for another.</summary>
    private void Mirror()
    {
        var record = Record;
        (State, Type, Name) = (record.State, record.Type, record.Name);
        (RequiredItemID, RequiredSceneID, ParentObjectID) = (record.RequiredItemID, record.RequiredSceneID, record.ParentObjectID);
    }
}
