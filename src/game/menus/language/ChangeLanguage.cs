namespace Quillfern;

/// <summary>The language menu: a button with the present language, which opens a group with a button for each.</summary>
public sealed class ChangeLanguage : Behaviour
{
    public List<Button> btnLang = [];
    public List<Label> btnstext = [];
    public Label languagetextonbutton = null!;
    public SceneObject langbuttonsgroup = null!;

    [TextKey]
    public List<string> langvariables = ["txt_lang_english", "txt_lang_french", "txt_lang_german", "txt_lang_chinese"];

    /// <summary>Takes a language index, from 1.</summary>
    public void ChangeLang(int lang)
    {
        Vars.language = lang;
        Settings.SetInt(Localization.LanguageKey, lang);
        Localization.ChangeLanguage();
        HideGroup();
        SetLangtextsOnBtns();
    }

    public void TurnOnGroup() => langbuttonsgroup.Show();

    public void HideGroup() => langbuttonsgroup.Hide();

    public void SetLangtextsOnBtns()
    {
        Localization.EnsureLoaded();
        languagetextonbutton.Text = Vars.read_lok(langvariables[Vars.language - 1]);
        foreach (var (label, name) in btnstext.Zip(langvariables))
        {
            label.Text = Vars.read_lok(name);
        }
    }

    protected override void OnStart() => SetLangtextsOnBtns();
}

/// <summary>Marks a language button with its language's name.</summary>
public sealed class btnsLang : Behaviour
{
    public string LName = "";
}
