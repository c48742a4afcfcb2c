namespace Quillfern.Playtest;

/// <summary>Finds a player's way through the menus and pop-ups. Buttons are known by the operations that they are bound to.</summary>
public sealed class Menus(Session session)
{
    private const int Attempts = 60;

    /// <summary>Enough for a step and for whatever it sets off that taps itself.</summary>
    private static readonly int EnergyReserve = 5 * Vars.priceClick;

    /// <summary>What closes a pop-up, the most particular first.</summary>
    private static readonly string[] Closers =
    [
        nameof(PaymentDialog.Cancel), nameof(RewardedVideo.Abandon), nameof(TutorialPopUp.TurnOffTutorijal),
        nameof(GameShopMaster.CloseShop), nameof(OneyenPanelShop.ClosePopup), nameof(InsufficientScript.CloseOBJ),
        nameof(PausedOnFocus.Resume), nameof(ProfileData.Close),
        nameof(BigImageLogic.StartClosing), "StartClosingPanel", nameof(MenuScaler.StartRescalinZZ), nameof(MenuScaler.OnlyRescaleZZ),
        nameof(MenuScaler.NormarRescaleZZ), nameof(SceneObject.Hide), nameof(SceneObject.Destroy),
    ];

    public static bool OffersBonus =>
        Vars.currentPlatform is Platform.Harrowby or Platform.Tindlehall or Platform.Quennock or Platform.DunmarchCE;

    private Player Player => session.Player;

    private IEnumerable<SceneObject> BonusButtons =>
        session.Chapter == Chapters.Bonus ? Sight.ButtonsFor(nameof(PlayBtnSceneManagerControler.LoadCEChapter)) : [];

    /// <summary>Presses Play, or the bonus chapter's own button, and takes the difficulty that is offered.</summary>
    public void Play() => Persist("get from the main menu into play", () => !Sight.InMainMenu, () =>
        Scenes.IsLoading || Player.TryTap(BonusButtons.Concat(Sight.Named("ButtonPlay"))) || TapCloser());

    public void SitThroughEnding() =>
        Persist("get from the ending to the main menu", () => Sight.InMainMenu, () => Scenes.IsLoading || TapCloser(), attempts: 300);

    /// <summary>Opens the bonus chapter from the main menu that follows the ending.</summary>
    public void PlayBonus()
    {
        SitThroughEnding();
        Persist("open the bonus chapter", () => !Sight.InMainMenu, () => Scenes.IsLoading || Player.TryTap(BonusButtons) || TapCloser());
    }

    /// <summary>Closes the window, and says yes if the game asks. A question that went with its scene is asked again, as a player would.</summary>
    public void Quit() =>
        Persist("quit", () => Device.IsQuitting, () => Player.TryTap(Sight.ButtonsFor(nameof(MMquitScript.AllowQuiting))) || AskToQuit());

    private static bool AskToQuit()
    {
        Device.Quit();
        return true;
    }

    /// <summary>Closes every pop-up and, from the main menu, goes back into play.</summary>
    public void ReturnToPlay() =>
        Persist("get back to the scene", () => !Scenes.IsLoading && !Sight.InMainMenu && Sight.PopUp is null, StepBack);

    /// <summary>Puts the game down until the energy is back, if it is about to run out.</summary>
    public void WaitForEnergy()
    {
        if (Vars.currentPlatform != Platform.Dunmarch || InAppGems.ReadEnergyBalance() >= EnergyReserve)
        {
            return;
        }

        for (var points = 0; points < InAppGems.FullEnergy && InAppGems.ReadEnergyBalance() < InAppGems.FullEnergy; points++)
        {
            session.Game.Step(frameTime: Purchaser.SecondsPerEnergy + 1);
        }

        if (InAppGems.ReadEnergyBalance() < EnergyReserve)
        {
            throw new StuckException("energy has run out and does not come back");
        }
    }

    /// <summary>Presses the hint button once it is full, accepts its price, and buys coins if they are short.</summary>
    public void AskForHint()
    {
        var button = Scenes.Find<FillingHint>() ?? throw new StuckException("there is no hint button");
        Player.WaitUntil("the hint button is full", () => !button.toggler, seconds: 90);
        PressHint();
        if (Player.TryTap(Sight.ButtonsFor(nameof(HintPopup.AcceptHint))))
        {
            Player.Wait(1);
        }

        if (Player.TryTap(Sight.ButtonsFor(nameof(HintPopup.CoinMiss))))
        {
            BuyCoins();
            PressHint();
        }

        void PressHint()
        {
            Player.Tap(Sight.ButtonsFor(nameof(FillingHint.ResetStartTime)).First());
            Player.Wait(1);
        }
    }

    private void BuyCoins()
    {
        var tab = 0;
        Persist("buy coins", InAppGems.CheckHint, () =>
            new[] { nameof(PaymentDialog.Confirm), nameof(OneyenPanelShop.BuyOneJuan), nameof(GameShopMaster.BuyCoins) }
                .Any(operation => Player.TryTap(Sight.ButtonsFor(operation)))
            || (Scenes.FindAll<ButtonMaster>() is { Count: > 0 } tabs && Player.TryTap([tabs[tab++ % tabs.Count].Owner])));
        ReturnToPlay();
    }

    private bool StepBack()
    {
        if (Sight.InMainMenu)
        {
            Play();
            return true;
        }

        // Some pop-ups close at a tap anywhere.
        return Scenes.IsLoading || TapCloser() || (Sight.PopUp is { } sheet && Player.TryTap([sheet]));
    }

    private bool TapCloser() =>
        Closers.Any(operation => Player.TryTap(Sight.ButtonsFor(operation).Where(button => button.GetAbove<CloseHint>() is null)));

    /// <summary>Makes a move every second until something is done.</summary>
    private void Persist(string aim, Func<bool> isDone, Func<bool> move, int attempts = Attempts)
    {
        for (var attempt = 0; !isDone(); attempt++)
        {
            if (attempt == attempts)
            {
                throw new StuckException($"cannot {aim}; in front is {Pointer.Raycast(Screen.Size / 2)?.Path ?? "nothing"}");
            }

            session.ReadScreen();
            move();
            session.Game.RunUntil(isDone, seconds: 1);
        }
    }
}
