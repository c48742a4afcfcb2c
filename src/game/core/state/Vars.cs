namespace Quillfern;

/// <summary>The configuration: edition, store, language and prices. As a component of the first scene it runs the start-up steps.</summary>
public sealed class Vars : Behaviour
{
    public const string version = " 1.25";
    public const int English = 1;
    public const int Chinese = 4;

    private const string LatinFont = "Londrina";
    private const string ChineseFont = "SOURCEHANSANSCN-HEAVY SDF";

    /// <summary>The language codes by index ("jezik" is language); 0 names none.</summary>
    public static readonly string[] jezik = ["", "eng", "fra", "ger", "chn"];

    /// <summary>The energy that a story action costs.</summary>
    public static readonly int priceClick = 6;

    /// <summary>The coins that a hint costs.</summary>
    public static readonly int priceHint = 3;

    /// <summary>The coins that a rewarded video earns.</summary>
    public static readonly int priceVideo = 2;

    public static Platform currentPlatform = Platform.Dunmarch;

    /// <summary>Selects the relational store. It counts only until the store is first used.</summary>
    public static bool useDataBase;

    public static int language = Chinese;

    /// <summary>The texts of the current language.</summary>
    public static Dictionary<string, string> wordDict = [];

    public static bool saveenabled = true;

    /// <summary>Whether the tutorial is running.</summary>
    public static bool tutorijal;

    public static bool isStandAlone = true;
    public static bool isMobile;

    /// <summary>Whether the desktop shop's achievement hook is on.</summary>
    public static bool brassik;

    /// <summary>A version of three numbers marks a developer's build; a launch option says the same.</summary>
    public static bool ShowsDeveloperTools { get; set; } = version.Split('.').Length > 2;

    /// <summary>The text under a key, in the current language; the key itself when there is none.</summary>
    public static string read_lok(string varijabla)
    {
        if (varijabla is not null && wordDict.TryGetValue(varijabla, out var text))
        {
            return text;
        }

        Log.Error($"var: '{varijabla}'\nThere is no such text in \"{jezik[language]}\"");
        return varijabla ?? "";
    }

    /// <summary>Gives a label the Chinese font in Chinese, and takes it back in the other languages.</summary>
    public static void TryChangeFont(Label txt)
    {
        var wantsChinese = language == Chinese;
        if (wantsChinese != (txt.Font?.Name == ChineseFont))
        {
            txt.Font = BuiltIn.Require<Font>(wantsChinese ? ChineseFont : LatinFont);
        }
    }

    protected override void OnCreate()
    {
        brassik = currentPlatform == Platform.Brassik;
        isMobile = true;
        language = English;
        Settings.SetInt("Language", English);
        if (Device.SystemLanguage == "en")
        {
            Log.Info("This system is in English. ");
        }
    }

    protected override void OnStart()
    {
        AnalyticsManager.SendEvent(currentPlatform.ToString());
        AnalyticsManager.SendEvent(jezik[language]);
        Device.NeverSleep = true;
        if (Settings.GetInt("firstgems", -1) < 0)
        {
            Settings.SetInt("firstgems", 0);
            Settings.SetInt("Balance", 10);
            Settings.SetInt("EnergyBalance", 300);
        }
    }
}
