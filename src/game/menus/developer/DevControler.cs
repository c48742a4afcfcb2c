namespace Quillfern;

/// <summary>The developer's jump panel: it chooses the scene or chapter that Play goes to ("izbor" is choice).</summary>
public sealed class DevControler : Behaviour
{
    public static DevControler? dc;

    public SceneObject devDropObj = null!;

    /// <summary>One entry for each of <see cref="sceneList"/>, and a last one that recreates the relational tables.</summary>
    public Dropdown dd = null!;
    public PlayBtnSceneManagerControler pbs = null!;

    /// <summary>The chapters' entries.</summary>
    public List<string> sceneList = [];

    /// <summary>The scene that each of them starts in.</summary>
    public List<int> ActiveSceneList = [];
    public InputField sceneInputField = null!;

    private bool dact;

    public void DectChange() => devDropObj.Active = dact = !dact;

    public void IzborScene()
    {
        if (int.TryParse(sceneInputField.Text, out var typed)
            && (typed == 0 ? 1 : typed) is var scene && pbs.ActiveSceneList.Contains(scene))
        {
            pbs.DevOption_FindUsedObj(scene);
        }
        else
        {
            Log.Info($"Unable to parse '{sceneInputField.Text}'");
        }
    }

    public void IzborChaptera()
    {
        if (dd.Value == sceneList.Count)
        {
            Test.RecreateRelationalStore();
        }
        else
        {
            pbs.DevOption_FindUsedObj(ActiveSceneList[dd.Value]);
        }
    }

    public override void Validate(ContentCheck check) =>
        check.Require(sceneList.Count == ActiveSceneList.Count
            && dd.Options.Count == sceneList.Count + 1, "the chapter lists do not match");

    protected override void OnStart() => dc = this;
}
