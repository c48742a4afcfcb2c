/*
 * Chooses the language and fills the dictionary with its texts from an XML document, then has the
 * labels set again. The document is parsed once and kept, and its presence tells EnsureLoaded that
 * there is nothing to do. ChangeLanguage rebuilds the dictionary at every call.
 */
using System.Xml.Linq;

namespace Quillfern;

/// <summary>Fills <see cref="Vars.wordDict"/> with the texts of the chosen language.</summary>
public sealed class Localization : Behaviour
{
    public const string LanguageKey = "lang";

    /// <summary>None until the first load.</summary>
    public static XDocument? xmlDoc;

    public static void EnsureLoaded()
    {
        if (xmlDoc is null)
        {
            ReadXml();
        }
    }

    public static void ReadXml()
    {
        Log.Info($"-- jezik:{Vars.language}  Vars.currentPlatform: {Vars.currentPlatform}");
        Vars.language = ChosenLanguage();
        if (Vars.currentPlatform is Platform.Dunmarch or Platform.DunmarchCE)
        {
            Log.Info(Settings.GetInt(LanguageKey, Vars.Chinese));
        }

        Log.Info($"jezik:{Vars.language}  Vars.currentPlatform: {Vars.currentPlatform}");
        var code = Vars.jezik[Vars.language];
        xmlDoc ??= XDocument.Parse(BuiltIn.Require<TextAsset>("languages").Text, LoadOptions.PreserveWhitespace);
        Log.Info("------------- " + code);
        // Element names become the keys, so a name that occurs twice within a language throws, as
        // does a language code without an element.
        Vars.wordDict = xmlDoc.Descendants(code).First().Elements().ToDictionary(text => text.Name.LocalName, text => text.Value);
        Settings.SetInt(LanguageKey, Vars.language);
        // Comes last, so that the labels are set after the dictionary has been replaced.
        setLok.SetLokalization();
    }

    public static void ChangeLanguage() => ReadXml();

    protected override void OnStart()
    {
        Device.NeverSleep = true;
        EnsureLoaded();
    }

    /// <summary>
    /// The first matching arm wins: two platforms keep Vars.language whatever is stored, and
    /// elsewhere a stored index within range is used. Otherwise the platform decides between
    /// Chinese and English, and ReadXml stores the result.
    /// </summary>
    private static int ChosenLanguage() => (Vars.currentPlatform, Settings.GetInt(LanguageKey)) switch
    {
        (Platform.Harrowby or Platform.Tindlehall, _) => Vars.language,
        (_, >= Vars.English and <= Vars.Chinese and var stored) => stored,
        (Platform.Dunmarch or Platform.DunmarchCE, _) => Vars.Chinese,
        _ => Vars.English,
    };
}

public static class LocalizedLabels
{
    /// <summary>Shows the text of a key in the present language and its font.</summary>
    public static void ShowText(this Label label, string key)
    {
        Vars.TryChangeFont(label);
        label.Text = Vars.read_lok(key);
    }
}
