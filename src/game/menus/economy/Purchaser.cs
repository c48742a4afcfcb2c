namespace Quillfern;

/// <summary>
/// The store's controller: energy regeneration, the daily reset, payments and rewarded videos. The main menu and the in-game canvas each
/// have one; the latest to start is in charge, and hands back when it goes.
/// </summary>
public sealed partial class Purchaser : Behaviour
{
    public static Purchaser instance = null!;

    private static readonly List<Purchaser> started = [];

    public PauseButtonShop? myShop;
    public SceneObject shopObj = null!;

    /// <summary>A mark outside the window, shown while a rewarded video is on offer.</summary>
    public SceneObject? redDot;

    [TemplateKey]
    public string paymentDialog = "";

    [TemplateKey]
    public string rewardedVideo = "";

    private GameShopMaster Window => shopObj.Require<GameShopMaster>();

    public void OpenShop(int tab)
    {
        Window.startPos = tab;
        shopObj.Show();
    }

    public void PauseButtonOpenShop(int tab)
    {
        OpenShop(tab);
        redDot?.Hide();
    }

    /// <summary>Shows both balances anew.</summary>
    public void RefreshCoins()
    {
        myShop?.Refresh();
        Window.RefreshState();
    }

    protected override void OnCreate()
    {
        (LocalPublisher.PaymentTemplate, LocalPublisher.VideoTemplate) = (paymentDialog, rewardedVideo);
        Publisher.OnPayResult = static (code, productId, orderId) => instance.Live()?.PaymentEnded(code, productId, orderId);
        Publisher.OnRewardVideo = static code => instance.Live()?.VideoEnded(code);
        Scenes.ActiveChanged += CloseWindow;
    }

    protected override void OnStart()
    {
        started.Add(this);
        TakeCharge();
    }

    protected override void OnFrame()
    {
        if (ReferenceEquals(instance, this))
        {
            Regenerate();
            WatchTheDate();
        }
    }

    protected override void OnDestroy()
    {
        Scenes.ActiveChanged -= CloseWindow;
        if (started.Remove(this) && ReferenceEquals(instance, this) && started is [.., var previous])
        {
            previous.TakeCharge();
        }
    }

    /// <summary>
    /// The in-game canvas outlives its scenes, and a logout would otherwise leave the window standing over the main menu.
    /// </summary>
    private void CloseWindow(Scene left, Scene entered) => shopObj.Hide();

    private void TakeCharge()
    {
        instance = this;
        CheckLastEnergy();
        CheckTime();
        RefreshCoins();
    }
}
