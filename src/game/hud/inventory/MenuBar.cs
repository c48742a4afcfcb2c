namespace Quillfern;

/// <summary>The front of the inventory bar and of the message bar.</summary>
public sealed class MenuBar : Behaviour
{
    public static MenuBar mb = null!;

    /// <summary>The message bar.</summary>
    public SceneObject hintBar = null!;
    public Label hbText = null!;
    public CreateInventoryItems myInventory = null!;

    /// <summary>The inventory's frame.</summary>
    public SceneObject okvir = null!;

    /// <summary>The empty places behind the slots. They go with the slots, or the items would seem lost.</summary>
    public SceneObject? tray;

    /// <summary>The slot of an item, made if there is none yet.</summary>
    public SceneObject CreateInventoryItemOnPosition(int itemID) => myInventory.AddObject(itemID);

    public SceneObject? ReturnObjInvPos(int itemID) => myInventory.ReturnObjectPosition(itemID);

    public void SetObjVisible(int itemID) => myInventory.SetObjectVisible(itemID);

    public void RemoveInventoriObj(int itemID) => myInventory.RemoveInventoryObj(itemID);

    public void HideWholeInventory() => SetInventoryShown(false);

    public void ShowWholeInventory() => SetInventoryShown(true);

    /// <summary>
    /// Texts that wait until the bar has given the one before its time, each from the frame after it was asked for, so that what is said
    /// in the same frame goes first. A change of scene drops them.
    /// </summary>
    private readonly List<(string Text, float Seconds, bool ContinueButton, double Asked, bool Aside)> waiting = [];

    /// <summary>Says a label's line. A label whose object has only now been turned on gets its words first; one with none says nothing.</summary>
    public void PlayText(Label? textToPlay, float duration)
    {
        if (textToPlay is { Text.Length: 0 })
        {
            textToPlay.Get<setLok>()?.setText();
        }

        if (textToPlay is { Text.Length: > 0 })
        {
            Quillfern.PlayText.ShowFor(textToPlay.Text, duration);
        }
    }

    /// <summary>
    /// Types a text on the bar as soon as the text there has had its time: what follows by itself waits for what was said. An aside, such
    /// as a word about the game itself, also waits until nobody speaks and no scripted scene runs, and lets the story's lines go first.
    /// </summary>
    public void PlayInTurn(string text, float seconds, bool continueButton = false, bool aside = false) =>
        waiting.Add((text, seconds, continueButton, Time.Now, aside));

    protected override void OnFrame()
    {
        lastPress = Input.PointerPressed ? Time.Now : lastPress;
        PlayWaiting();
    }

    /// <summary>What a deed says itself may come a moment after it: an aside leaves it that long.</summary>
    private const float AsideDelay = 1.5f;

    private double lastPress;

    /// <summary>Nobody speaks, no scripted scene runs, and the player has not just begun something whose words are still to come.</summary>
    private bool IsQuiet =>
        Hint.AnimWaiter && Scenes.Find<AudioSourceLoudnessTester>() is null && Scenes.Find<MonologueB>() is null
        && MoveFakeInventory.instance.Live() is not { Owner.Active: true } && Time.Now > lastPress + AsideDelay;

    private void PlayWaiting()
    {
        if (waiting.Count == 0 || !hintBar.Require<CloseHint>().HasHadItsTime)
        {
            return;
        }

        var next = waiting.FindIndex(line => !line.Aside && Time.Now > line.Asked);
        if (next < 0 && IsQuiet)
        {
            next = waiting.FindIndex(line => Time.Now > line.Asked + AsideDelay);
        }

        if (next >= 0)
        {
            var (text, seconds, continueButton, _, _) = waiting[next];
            waiting.RemoveAt(next);
            Quillfern.PlayText.ShowFor(text, seconds, continueButton: continueButton, typed: true);
        }
    }

    protected override void OnCreate() => mb = mb.Live() ?? this;

    private void SetInventoryShown(bool shown)
    {
        myInventory.Owner.Active = shown;
        tray?.Active = shown;
    }

    protected override void OnStart()
    {
        Scenes.ActiveChanged += ChangedActiveScene;
        ChangedActiveScene(default, Scenes.Active);
    }

    protected override void OnDestroy() => Scenes.ActiveChanged -= ChangedActiveScene;

    /// <summary>The comic strips and the road's end take the whole screen.</summary>
    private static bool HasFrame(string scene) =>
        scene is not ("Scene004" or "Scene006" or "Scene017" or "Scene022" or "Scene025")
        && (scene.StartsWith("Scen", StringComparison.Ordinal) || scene == LoadNextScene.MainMenu);

    private void ChangedActiveScene(Scene old, Scene next)
    {
        waiting.Clear();
        okvir.Active = HasFrame(next.Name);
        if (next.Name == LoadNextScene.MainMenu)
        {
            hintBar.Hide();
        }
    }
}

public sealed class RemoveInventory : Behaviour
{
    public int MyRemoveObj;

    public void RemoveObj() => MenuBar.mb.RemoveInventoriObj(MyRemoveObj);
}

public sealed class SlidePocket : Behaviour
{
    public Animator myAnim = null!;

    public void PocketSlide() => myAnim.SetBool("ToggleSlider", true);
}
