namespace Quillfern;

/// <summary>The button that opens the strategy guide, in the editions that come with one.</summary>
public sealed class StrategyGuideParent : Behaviour
{
    private const string PanelKey = "Guide/PanelGuid";

    private static readonly Platform[] Editions = [Platform.Harrowby, Platform.Tindlehall, Platform.Dunmarch, Platform.DunmarchCE];

    /// <summary>Makes the guide panel as a child of this object.</summary>
    public void OpenGuide() => BuiltIn.Require<Template>(PanelKey).Instantiate(Owner);

    protected override void OnStart() => Owner.Active = Editions.Contains(Vars.currentPlatform);
}

/// <summary>
/// The guide's panel: the contents on page 0 and the walkthrough on the pages after it, read from the texts by page number. It opens on
/// the page last read, in this run or an earlier one.
/// </summary>
public sealed class GuidControll : Behaviour
{
    public const string PageKey = "CurrPage";

    /// <summary>The first and last pages of the bonus chapter, which the plain Dunmarch edition leaves out.</summary>
    private const int BonusFirst = 97, BonusLast = 108;

    private const string EntryKey = "Guide/ImageContainer";

    /// <summary>The page open now, or last; 0 is the contents.</summary>
    public static int pageNo;
    public static int maxNo = 115;

    public Button? home, close;
    public Label? headerTxt, contentText;
    public Label pageNumbertext = null!;
    public Template? prefabImgContainer;

    /// <summary>Holds the open page's entries.</summary>
    public SceneObject prefabImgContainerParent = null!;
    public SceneObject? BigImgContainerParent;
    public SceneObject PanelContent = null!, btnLeft = null!, btnRight = null!, startPage = null!;

    /// <summary>The bonus chapter's line of the contents, and the collectables' line, which takes its place where there is no bonus chapter.</summary>
    public SceneObject ceChapter = null!, colectRect = null!;

    private static bool WithoutBonus => Vars.currentPlatform == Platform.Dunmarch;

    public void OpenPage(int no)
    {
        Log.Info("Page: " + no);
        pageNo = no;
        Settings.SetInt(PageKey, no);

        startPage.Hide();
        foreach (var entry in prefabImgContainerParent.Children)
        {
            entry.Destroy();
        }

        PanelContent.Show();
        btnLeft.Show();
        btnRight.Show();
        prefabImgContainerParent.GetAbove<ScrollView>()?.ScrollToStart();

        var pictures = Vars.read_lok("guide_image_list_" + no).Split(',');
        pageNumbertext.Text = $"{no}";
        if (no == 0)
        {
            startPage.Show();
            return;
        }

        var entries = BuiltIn.Require<Template>(EntryKey);
        for (var i = 1; i <= pictures.Length; i++)
        {
            var entry = entries.Instantiate(prefabImgContainerParent).Require<GuidImgElements>();
            Vars.TryChangeFont(entry.myTxt);
            entry.PanelGuid = Owner;
            entry.myImg.Sprite = BuiltIn.Load<Sprite>("Guide/" + pictures[i - 1].Trim());
            entry.myTxt.Text = Vars.read_lok($"guide_content_{no}_{i}");
        }
    }

    public void GoNextPage()
    {
        if (pageNo >= maxNo)
        {
            return;
        }

        OpenPage(WithoutBonus && pageNo is >= BonusFirst - 1 and <= BonusLast ? BonusLast + 1 : pageNo + 1);
    }

    public void GoPreviousPage()
    {
        if (pageNo <= 1)
        {
            return;
        }

        OpenPage(WithoutBonus && pageNo is >= BonusFirst and <= BonusLast + 1 ? BonusFirst - 1 : pageNo - 1);
    }

    public void GoHome() => OpenPage(0);

    public void StartClosingPanel() => Require<Animator>().SetTrigger("Close");

    /// <summary>The end of the closing animation.</summary>
    public void CloseGuidPanel() => Owner.Destroy();

    protected override void OnEnable()
    {
        OpenPage(Settings.GetInt(PageKey));
        if (WithoutBonus)
        {
            ceChapter.Hide();
            colectRect.LocalPosition = ceChapter.LocalPosition;
        }
    }
}

/// <summary>One picture of a guide page with its words; a click shows the picture enlarged.</summary>
public sealed class GuidImgElements : Behaviour
{
    public SceneObject PanelGuid = null!;
    public Template BigImgObj = null!;
    public Image myImg = null!;
    public Label myTxt = null!;

    public void OpenBigImage() => BigImgObj.Instantiate(PanelGuid).Require<BigImageLogic>().myImg.Sprite = myImg.Sprite;
}
