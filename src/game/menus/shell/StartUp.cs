namespace Quillfern;

/// <summary>Shows a distributor's own picture, if one has been put into the data folder, in the editions that allow it.</summary>
public sealed class SplashControll : Behaviour
{
    /// <summary>The file's name, without ".png".</summary>
    public string ImageName = "";

    protected override void OnStart()
    {
        if (Vars.currentPlatform is not (Platform.Harrowby or Platform.Tindlehall or Platform.Dunmarch or Platform.HarrowbyStardard))
        {
            Owner.Hide();
            return;
        }

        var path = DataFiles.PathOf(ImageName + ".png");
        Log.Info($"path: {path}");
        var image = Require<Image>();
        image.Sprite = Texture.FromFile(path) is { } texture ? new Sprite(ImageName, texture, new(texture.Width, texture.Height)) : null;
        // An image without a picture would draw a plain rectangle.
        image.Enabled = image.Sprite is not null;
    }
}

/// <summary>Reports in the log when the asset catalogue answers.</summary>
public sealed class ADRManager : Behaviour
{
    protected override void OnStart() => Initialise().Forget();

    private static async Task Initialise()
    {
        await Catalogue.Locate<Template>();
        Log.Info("The asset catalogue is ready");
    }
}

/// <summary>Despite its name, lets the screen go to sleep again.</summary>
public sealed class IntroNeverSleep : Behaviour
{
    protected override void OnStart() => Device.NeverSleep = false;
}

/// <summary>The hook of the Brassik edition's desktop shop, which is never initialised.</summary>
public sealed class BrassikManager : Behaviour
{
    public static bool Initialized => false;
}
