namespace Quillfern;

/// <summary>Keeps its object's label showing a translated text.</summary>
public sealed class setLok : Behaviour
{
    /// <summary>The objects that carry one.</summary>
    public static readonly List<SceneObject> lokalizacije = [];

    /// <summary>When empty, the key is the name of its object.</summary>
    public string key = "";

    public Label? txt => Get<Label>();

    private string Key => key.Length > 0 ? key : Owner.Name;

    /// <summary>Relabels them all.</summary>
    public static void SetLokalization() => lokalizacije.ForEach(labelled => labelled.Get<setLok>()?.setText());

    public void setText() => txt?.ShowText(Key);

    public override void Validate(ContentCheck check) => check.About(nameof(key)).RequireText(Key);

    protected override void OnCreate() => lokalizacije.Add(Owner);

    protected override void OnStart()
    {
        Localization.EnsureLoaded();
        setText();
    }

    protected override void OnDestroy() => lokalizacije.Remove(Owner);
}

/// <summary>Gives its object's image the picture of the language that is chosen when it starts.</summary>
public sealed class setLokTexture : Behaviour
{
    /// <summary>By language index.</summary>
    public List<Sprite?> myLangTexture = [];

    protected override void OnStart() => Require<Image>().Sprite = myLangTexture[Vars.language];
}

/// <summary>Shows the logo of the language that is chosen when it starts.</summary>
public sealed class MainLogoSetLang : Behaviour
{
    public SceneObject engLogo = null!, chnLogo = null!;

    protected override void OnStart()
    {
        chnLogo.Active = Vars.language == Vars.Chinese;
        engLogo.Active = !chnLogo.Active;
    }
}
