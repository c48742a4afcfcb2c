namespace Quillfern.Engine;

/// <summary>
/// The stand-in for a publisher, with no network and no money. Logins succeed; payments and videos are screens made from the game's own
/// templates, one at a time.
/// </summary>
public sealed class LocalPublisher : IPublisherClient
{
    private SceneObject? screen;
    private bool isInitialised;
    private int orders;

    /// <summary>The key of a template with a canvas and a <see cref="PaymentDialog"/> on its root. Without one, payments fail.</summary>
    public static string PaymentTemplate { get; set; } = "";

    /// <summary>
    /// The key of a template with a canvas and a <see cref="RewardedVideo"/> on its root. Without one, no video is ready.
    /// </summary>
    public static string VideoTemplate { get; set; } = "";

    public bool IsVideoReady => VideoTemplate.Length > 0 && screen == null;

    public void Login() => Answer(() =>
    {
        if (!isInitialised)
        {
            isInitialised = true;
            Publisher.OnInitSDKSuccessful?.Invoke();
        }

        Publisher.OnLoginSuccess?.Invoke();
    });

    public void Logout() => Answer(() => Publisher.OnLoginOut?.Invoke());

    public void Pay(Order order)
    {
        var orderId = $"local-{Time.Date.ToUnixTimeSeconds()}-{++orders}";
        if (PaymentTemplate.Length > 0 && screen == null)
        {
            Open(PaymentTemplate).Require<PaymentDialog>().Ask(order, Report);
        }
        else
        {
            Report(PayResult.Failed);
        }

        void Report(int code) => Answer(() => Publisher.OnPayResult?.Invoke(code, order.ProductId, orderId));
    }

    public void ConfirmDelivery(string orderId) => Log.Info($"Order {orderId} is delivered");

    public void ShowReward() => Open(VideoTemplate).Require<RewardedVideo>()
        .Play(watched => Answer(() => Publisher.OnRewardVideo?.Invoke(watched ? Publisher.VideoWatched : "0")));

    private static void Answer(Action result) => Scheduler.Add(new DelayedCall(null, result, Wait.NextFrame.Begin()));

    /// <summary>A screen outlasts scene changes, so that every request gets its answer.</summary>
    private SceneObject Open(string template)
    {
        screen = BuiltIn.Require<Template>(template).Instantiate();
        screen.KeepAcrossScenes();
        return screen;
    }
}
