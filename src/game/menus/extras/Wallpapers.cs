namespace Quillfern;

/// <summary>The wallpaper gallery. Its object also carries the <see cref="ExtrasWallpaper"/> that writes the file.</summary>
public sealed class ExGalleryController : Behaviour
{
    private const float MarkTime = 0.5f;

    /// <summary>A preview for each wallpaper. The first child of one is persistent, and in State 0 while it is locked.</summary>
    public SceneObject wallpapersHolder = null!;

    /// <summary>The save button's marks of success and refusal.</summary>
    public SceneObject setAsDesktopCorrect = null!, setAsDesktopIncorrect = null!;

    public List<Sprite> wallpapers = [];

    /// <summary>Tells the player where the file went.</summary>
    public Label? savedTo;

    private int currentWallpaper;

    private bool IsUnlocked => wallpapersHolder.Children[currentWallpaper].Children[0].Require<HopaObject>().State != States.Disabled;

    public void GoNext() => Go(1);

    public void GoPrev() => Go(-1);

    public void ShowWallpaperPreview() => wallpapersHolder.Children.ShowOnly(currentWallpaper);

    public void SetAsDesktopBG()
    {
        var writer = Require<ExtrasWallpaper>();
        var saved = IsUnlocked && writer.ActivateBigWallpaper(wallpapers[currentWallpaper]);
        if (saved)
        {
            Log.Info("OVDE BI TREBALO POSTAVITI WALLPAPER! wallpapers[currentWallpaper] sprite je u pitanju");
        }

        (setAsDesktopCorrect.Active, setAsDesktopIncorrect.Active) = (saved, !saved);
        savedTo?.Text = saved ? writer.FilePath : "";
        CancelCalls();
        After(MarkTime, HideMarks);
    }

    public override void Validate(ContentCheck check) =>
        check.Require(wallpapers.Count == wallpapersHolder.Children.Count, "each wallpaper has one preview");

    protected override void OnStart() => ShowWallpaperPreview();

    private void Go(int step)
    {
        currentWallpaper = Carousel.Step(currentWallpaper, step, wallpapers.Count);
        ShowWallpaperPreview();
    }

    private void HideMarks() => setAsDesktopCorrect.Active = setAsDesktopIncorrect.Active = false;
}

/// <summary>Saves a picture as a JPEG in the data folder. Putting it on the desktop is left to the player.</summary>
public sealed class ExtrasWallpaper : Behaviour
{
    /// <summary>The number in the file's name.</summary>
    public int imgNo = -1;

    private Texture wallpapertexture = null!;

    public string FilePath => DataFiles.PathOf(FormattableString.Invariant($"Ferrowyn2Wallpaper{imgNo}.jpg"));

    public static void Set(string path) => Log.Info($"Enter into Set(): {path}");

    public static void ChangeDesktop(string path) => Log.Info($">>>>> Enter into ChangeDesktop(): {path}");

    /// <summary>Saves the picture, and says whether that worked.</summary>
    public bool ActivateBigWallpaper(Sprite sp2)
    {
        wallpapertexture = sp2.Texture;
        Log.Info($"sp size: {wallpapertexture.Width}  {wallpapertexture.Height}");
        return SetWallp();
    }

    public bool SetWallp() => SaveImages(wallpapertexture);

    public bool SaveImages(Texture tex)
    {
        var saved = DataFiles.WriteBytes(FilePath, tex.EncodeJpeg());
        if (saved)
        {
            Log.Info("savePath: " + FilePath);
            Set(FilePath);
        }

        return saved;
    }
}
