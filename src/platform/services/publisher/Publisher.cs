namespace Quillfern.Engine;

/// <summary>What the game asks to be paid for. The price is in whole units of the payment currency.</summary>
public sealed record Order(int Price, string ProductId, string ProductName, string ProductDesc);

/// <summary>The codes of <see cref="Publisher.OnPayResult"/>.</summary>
public static class PayResult
{
    public const int Paid = 0, Failed = 1, Cancelled = 2;
}

/// <summary>
/// A publisher's account, payment and advert service. It answers in a later frame, through the handlers of <see cref="Publisher"/>.
/// </summary>
public interface IPublisherClient
{
    bool IsVideoReady { get; }

    void Login();

    void Logout();

    void Pay(Order order);

    void ConfirmDelivery(string orderId);

    void ShowReward();
}

/// <summary>The game's side of the publisher's service. Each kind of result has one handler, which the next one set replaces.</summary>
public static class Publisher
{
    /// <summary>The code of <see cref="OnRewardVideo"/> for a video that was watched to its end.</summary>
    public const string VideoWatched = "1";

    public static IPublisherClient Client { get; set; } = new LocalPublisher();

    /// <summary>Kept by the game's login handlers.</summary>
    public static bool IsLogin { get; set; }

    public static Action? OnInitSDKSuccessful { get; set; }

    public static Action? OnInitSDKFail { get; set; }

    public static Action? OnLoginSuccess { get; set; }

    public static Action? OnLoginFail { get; set; }

    public static Action? OnSwitchAccount { get; set; }

    public static Action? OnLoginOut { get; set; }

    /// <summary>Takes a <see cref="PayResult"/>, the product's ID and the order's ID.</summary>
    public static Action<int, string?, string>? OnPayResult { get; set; }

    public static Action<string>? OnRewardVideo { get; set; }

    public static void Login()
    {
        if (IsLogin)
        {
            Log.Info("玩家已经登录");
        }
        else
        {
            Client.Login();
        }
    }

    public static void Logout() => Client.Logout();

    public static void Pay(int price, string productId, string productName, string productDesc) =>
        Client.Pay(new Order(price, productId, productName, productDesc));

    /// <summary>Confirms that an order's product has been granted.</summary>
    public static void SetPropDeliveredComplete(string orderId) => Client.ConfirmDelivery(orderId);

    /// <summary>Whether a rewarded video is ready to be shown.</summary>
    public static bool getVideoFlag() => Client.IsVideoReady;

    public static void ShowReward()
    {
        if (getVideoFlag())
        {
            Client.ShowReward();
        }
    }
}
