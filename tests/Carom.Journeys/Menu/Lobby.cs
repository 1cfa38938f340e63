namespace Carom.Journeys;

/// <summary>Steps that the journeys through the lobby share.</summary>
internal static class Lobby
{
    /// <summary>Waits until the entry popups are over and the bars have slid in. The day's login rewards are closed.</summary>
    public static MainMenu WaitForLobby(this Journey game)
    {
        game.WaitForScene(SceneNames.MainMenu);
        var lobby = game.WaitFor<MainMenu>();
        game.CloseDailyPanels();
        game.WaitUntil(() =>
            lobby.mainmenuState >= MainMenu.MainMenuState.Tutorial && !CommonTools.IsLockInputForUI()
            || SceneObject.FindFirst<CommonEventPopup>() != null
        );
        // The event popup greets a player once a session, while offers run; the greeting goes on when it closes.
        if (SceneObject.FindFirst<CommonEventPopup>() is { } events)
        {
            game.Wait(0.5f);
            game.Tap(events.Owner.Transform.Find("PopUp/CloseButton")!.Owner);
            game.WaitUntil(() =>
                events == null
                && lobby.mainmenuState >= MainMenu.MainMenuState.Tutorial
                && !CommonTools.IsLockInputForUI()
            );
        }
        // The promotion window may come up by chance; journeys that want it open it themselves.
        if (PackageItemShopUI.instance.OrNull() is { } promotion)
        {
            game.Tap(promotion.closeButton);
            game.WaitUntil(() => PackageItemShopUI.instance == null);
        }
        // The chat strip's line and the banner come over the chat socket, and the marks of the menu's toggle from the
        // lobby's replies, both in the machine's time: a picture taken before them showed them or not by chance.
        game.WaitForTheChannel();
        game.WaitForThreads(() => NetworkManager.instance.IsIdle);
        // The toggle looks at the drawer's marks twice a second.
        game.Wait(0.6f);
        return lobby;
    }

    /// <summary>
    /// Waits for the chat channel's history, which ends with the channel's greeting: the strip then shows the greeting,
    /// and the banner the last line that the channel's made-up players said on the player's coming.
    /// </summary>
    public static void WaitForTheChannel(this Journey game) =>
        game.WaitForThreads(
            () => ChattingManager.UniqueInstance.Lines.Any(line => line.type == ChatFEManager.CHAT_TYPE.SYSTEM),
            120,
            what: "the chat channel's history"
        );

    /// <summary>Whether a gift is one that the first login of a day sends.</summary>
    public static bool IsDailyGift(string message) =>
        message is "LOGIN_REWARD_GIFT" or "ATTEND_EVENT_GIFT" or "NEWBIE_REWARD_GIFT" or "WELCOME_BONUS_GIFT";

    /// <summary>Closes the day's login panels that the lobby opened, unless the journey looks at them itself.</summary>
    public static void CloseDailyPanels(this Journey game)
    {
        if (game.KeepsDailyPanels)
            return;
        game.WaitUntil(() =>
        {
            if (IsDailyPanelUp() && !CommonTools.IsLockInputForUI())
                game.Back();
            var lobby = SceneObject.FindFirst<MainMenu>();
            return !IsDailyPanelUp() && (lobby == null || lobby.mainmenuState > MainMenu.MainMenuState.Roullette);
        });
    }

    /// <summary>Slides out the lobby's event bar, which holds the buttons of the running events.</summary>
    public static Eventslide OpenEventBar(this Journey game)
    {
        var bar = game.WaitFor<Eventslide>();
        game.Tap(bar.Owner.Transform.Find("Toggle")!.Owner);
        game.WaitUntil(() => !CommonTools.IsLockInputForUI());
        game.Wait(0.5f);
        return bar;
    }

    /// <summary>Opens the gift box from the lobby's side menu.</summary>
    public static GiftBox OpenGiftBox(this Journey game)
    {
        game.Tap("SlideMenuBtn");
        game.Wait(0.5f);
        game.Tap("MAIL_BOX");
        return game.WaitFor<GiftBox>();
    }

    /// <summary>Closes the notice that the login shows before the lobby, once it takes taps.</summary>
    public static void CloseNotice(this Journey game)
    {
        if (SceneObject.FindFirst<EventNotice>() != null && !CommonTools.IsLockInputForUI())
            game.Back();
    }

    /// <summary>Whether the first login of a day shows its login rewards, its attendance streak, the newcomer's week,
    /// the welcome or a month card's crystals of the day.</summary>
    public static bool IsDailyPanelUp() =>
        SceneObject.FindFirst<LoginRewardEventPanel>() != null
        || SceneObject.FindFirst<StraightLoginEvent>() != null
        || SceneObject.FindFirst<NewbieRewardPopup>() != null
        || WelcomeBonusEventPopupUI.instance != null
        || SceneObject.FindFirst<MonthCardPopupUI>() != null
        || SceneObject.FindFirst<Roullette>() != null;

    /// <summary>Puts a bare menu screen in the place of a scene, whether or not the real one exists.</summary>
    public static void StandIn(string scene) =>
        Catalog.Set(new SceneLayout(scene, () => [MenuScreen(scene, NightSky(), content: []).Build()]));

    /// <summary>Leaves the lobby and starts to come back.</summary>
    public static void Revisit(this Journey game)
    {
        StandIn(SceneNames.GiftBox);
        StandInScreens.Go(game, SceneNames.GiftBox);
        game.Tap("GoHomeBtn");
        game.WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>Takes a picture in a wide window and another in a tablet's.</summary>
    public static void Screenshots(this Journey game, string name)
    {
        game.Screenshot(name);
        game.Resize(1024, 768);
        game.Step(3);
        game.Screenshot(name + "-tablet");
        game.ResizeBack();
        game.Step(3);
    }
}
