/*
 * Gathers a developer's read-outs and switches on one canvas. Text goes into two labels: the left
 * through Addtext, which caps its length, and the right through AddtextRight, which SearchID feeds
 * from the typed number. OnStart sets the first visibility itself, and ShowIn then reruns on scene
 * changes for the copy that KeepFirst accepts.
 */
namespace Quillfern;

/// <summary>
/// The developer's canvas, with a log of saved records and a record search. It lives on across scenes but shows only in the menu.
/// </summary>
public sealed class DebugCanvasScript : Behaviour
{
    private const int LongestLog = 12000;
    private const string LineBreak = "\n\r";

    public static DebugCanvasScript? instance;

    public SceneObject toggleBtn = null!;
    public SceneObject mPanel = null!;

    /// <summary>The right column: search results.</summary>
    public Label tr = null!;

    /// <summary>The left column: the log.</summary>
    public Label tl = null!;
    public InputField tmpImputField = null!;

    /// <summary>By default the one that the game has.</summary>
    public AutoclickSing? autoclick;

    /// <summary>
    /// The line break counts too: with 11,990 characters in the log, an entry of 8 just fits, while
    /// one of 9 makes 12,001, which empties the label and is itself not written.
    /// </summary>
    public void Addtext(string t) => tl.Text = tl.Text.Length + LineBreak.Length + t.Length > LongestLog ? "" : tl.Text + LineBreak + t;

    public void AddtextRight(string t) => tr.Text += LineBreak + t;

    public void ClearText() => tl.Text = "";

    public void GetDbi(DatabaseItem dbi) => Addtext(Describe(dbi));

    public void GetReqItem(int req)
    {
        var record = Progress.Load(req);
        Addtext($"<color=yellow> {record.ID}, {record.SceneID}, Added to Inventory, {record.Name} </color>");
    }

    public void SearchID()
    {
        // Read before the field is cleared, which happens even when the text is no number.
        var typed = tmpImputField.Text;
        tmpImputField.Text = "";
        if (int.TryParse(typed, out var id))
        {
            AddtextRight(Describe(Progress.Load(id)));
        }
    }

    public void ToggleOnOff()
    {
        mPanel.Active = !mPanel.Active;
        Scenes.Find<DevControler>()?.DectChange();
    }

    public void ShowF9() => DevControler.dc.Live()?.DectChange();

    public void ActivateAutoclick() => (autoclick ?? Scenes.Find<AutoclickSing>())?.ManageAutoclick();

    protected override void OnStart()
    {
        toggleBtn.Active = Vars.ShowsDeveloperTools;
        // Called by hand because ActiveChanged tells of later changes, not of the scene already
        // active. ShowIn ignores its first argument, so default will do.
        ShowIn(default, Scenes.Active);
        if (this.KeepFirst(ref instance))
        {
            Scenes.ActiveChanged += ShowIn;
        }
    }

    protected override void OnDestroy() => Scenes.ActiveChanged -= ShowIn;

    private static string Describe(DatabaseItem record) => $"{record.ID}, {record.SceneID}, {record.State}, {record.Name}";

    private void ShowIn(Scene left, Scene entered)
    {
        mPanel.Hide();
        // Alpha alone would leave an invisible canvas catching clicks, so the three values change
        // together.
        var group = Require<CanvasGroup>();
        var inMenu = entered.Name == LoadNextScene.MainMenu;
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = (inMenu ? 1 : 0, inMenu, inMenu);
    }
}
