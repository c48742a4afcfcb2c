/*
 * Wires the publisher's account callbacks in OnCreate, then asks for a login half a second after
 * OnStart, so the handlers are in place before that request is answered. The handlers keep
 * Publisher.IsLogin up to date, and the store reads that flag before it sends a payment.
 */
namespace Quillfern;

/// <summary>The account step at launch: it follows the publisher's login state and asks for the first login.</summary>
public sealed class FirstIn : Behaviour
{
    protected override void OnCreate()
    {
        // Plain assignment replaces an earlier handler, so a second copy of this object does not
        // double the reports.
        Publisher.OnInitSDKSuccessful = static () => Report("初始化成功，登录游戏", "SDK Initialization succeeded. Login to the game");
        Publisher.OnInitSDKFail = static () => Report("SDK初始化失败！", "SDK initialization failed!");
        Publisher.OnLoginFail = static () => Report("登录失败！", "Login failed!");
        Publisher.OnLoginSuccess = static () =>
        {
            Report("登录成功,进入游戏...", "Login successful, enter the game...");
            Publisher.IsLogin = true;
        };
        Publisher.OnSwitchAccount = static () =>
        {
            Report("切换账号成功！", "Account switching succeeded");
            Publisher.IsLogin = false;
        };
        Publisher.OnLoginOut = LoggedOut;
    }

    protected override void OnStart() => After(0.5f, AskForLogin);

    private static void Report(string chinese, string english)
    {
        Log.Info(chinese);
        Log.Info(english);
    }

    private static void LoggedOut()
    {
        Report("登出账号成功！", "Account logout succeeded");
        Publisher.IsLogin = false;
        if (Scenes.Active.Name != LoadNextScene.MainMenu)
        {
            Scenes.Load(LoadNextScene.MainMenu);
        }

        Publisher.Login();
    }

    private void AskForLogin()
    {
        // Checked after the delay, so a login that succeeded meanwhile is not asked for again.
        if (!Publisher.IsLogin)
        {
            Publisher.Login();
            Owner.KeepAcrossScenes();
        }
    }
}
