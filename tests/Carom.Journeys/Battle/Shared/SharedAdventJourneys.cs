using System.Text.RegularExpressions;
using Carom.Journeys.Modes;
using Carom.Server.Players;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;
using SharedBattle = Carom.Server.Multiplayer.Battles.SharedBattle;

namespace Carom.Journeys.Battle;

/// <summary>
/// Two real clients meet in a room, set off from it for a dungeon together, fight it in step, win and are back in
/// the room: the advent's rounds, with its host reward for the host, and the event dungeon's one wave.
/// </summary>
public sealed class SharedAdventJourneys
{
    private const string Password = "2468";

    /// <summary>How long a client waits for the other to say it has come as far.</summary>
    private const float GuestPatience = 300;

    /// <summary>How long a player holds the zoom's minus to see the whole field: from its start to the farthest.</summary>
    private const float ZoomOutSeconds = 1.5f;

    [Fact]
    public Task TwoPlayersOfARoomFightTheAdventsRoundsInStepWinAndAreBackInTheRoom() =>
        Journey.RunPair(HostsTheAdvent, JoinsTheAdvent);

    [Fact]
    public Task TwoPlayersOfARoomFightTheEventDungeonInStepWinAndAreBackInTheRoom() =>
        Journey.RunPair(HostsTheEventDungeon, JoinsTheEventDungeon);

    /// <summary>
    /// The guest's line breaks after its first launch and both its channels come back at once, in the worst order: the
    /// battle channel reads its room ticket, the chat signs in again and replaces it, and only then does the battle
    /// channel's sign-in arrive. It still takes the guest back into the battle.
    /// </summary>
    [Fact]
    public Task AGuestWhoseChatSignsInAgainWhileItComesBackIsLetBackIntoTheBattle() =>
        Journey.RunPair(HostsTheEventDungeonForAGuestWhoComesBack, ComesBackAfterABreak);

    /// <summary>
    /// The guest is back in the room first; the host comes back later, closes the grade's notice, taps home while the
    /// room still loads and again once it is up, and confirms: the room closes and the guest is told that it is gone.
    /// </summary>
    [Fact]
    public Task AHostWhoLeavesTheRoomAfterTheGuestIsBackFirstClosesItForTheGuest() =>
        Journey.RunPair(HostsAndLeavesAfterTheGuestIsBack, IsBackFirstAndToldOfTheLeaving);

    private static void HostsAndLeavesAfterTheGuestIsBack(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                MeetsTheGuestInARoom(game, Rooms.Dungeon, Rooms.BaseId, GameMode.AdventMulti);
                var room = Rooms.RoomId();
                game.Tap("StartButton");
                Fight(game, "leaving-host", GameMode.AdventMulti, sendsEmotion: false, onCommand: null);

                // The guest gave the room back; the host's way back is the room's answer that it waits for it.
                game.Hear("back", GuestPatience);
                game.TapOnwardToTheRoom(orWhen: () => SceneLoader.Find(SceneNames.MultiCharacterSelect) != null);
                // Home, tapped whenever it can be while the room loads; the load locks input, so it mostly reaches nothing.
                bool tappedHome = false;
                for (var frame = 0; frame < 3000 && !SharedBattleSteps.InTheRoom; frame++)
                {
                    if (!tappedHome && game.CanTap("GoHomeBtn"))
                    {
                        game.Tap("GoHomeBtn");
                        tappedHome = true;
                    }
                    else
                        game.Step(1);
                }
                game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, 60);
                if (game.TryWaitForThreads(() => SceneObject.FindFirst<UIPopup>() != null, 5))
                {
                    var cleared = SceneObject.FindFirst<UIPopup>()!;
                    game.Wait(1);
                    game.Screenshot("shared-leaving-host-room-notice");
                    game.Tap(cleared.messageBox.Transform.Find("CancelButton")!.Owner);
                    game.WaitUntil(() => cleared == null);
                }
                game.WaitForThreads(() => !CommonTools.IsLockInputForUI(), 60);
                game.Tap("GoHomeBtn");
                game.Wait(1);
                game.Screenshot("shared-leaving-host-asks");
                game.Answer("MULTI_MATCHING_CANCEL_HOME");
                game.WaitForScene(SceneNames.MainMenu);
                game.Hear("told", GuestPatience);
                Assert.Null(game.Server.World.Run(context => context.Hub.Rooms.Find(room)));
            }
        );

    private static void IsBackFirstAndToldOfTheLeaving(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.JoinTheHostsRoomAndReady(
                    Rooms.Dungeon,
                    GameMode.AdventMulti,
                    Password,
                    GuestPatience,
                    saysPicked: true
                );
                Fight(game, "left-guest", GameMode.AdventMulti, sendsEmotion: true, onCommand: null);
                game.TapOnwardToTheRoom(orWhen: () => SceneObject.FindFirst<DropBoxOpenUI>() != null);
                game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, 60);
                game.Tell("back", "yes");
                var gone = Localization.Localize("MULTI_ROOM_DESTROY_DEFAULT_DESC");
                game.WaitForThreads(() => game.Shows(gone), GuestPatience);
                game.Wait(1);
                game.Screenshot("shared-left-guest-room-gone");
                game.Tell("told", "yes");
            }
        );

    private static void HostsTheAdvent(string meeting) =>
        Host(meeting, "advent-host", Rooms.Dungeon, Rooms.BaseId, GameMode.AdventMulti);

    private static void JoinsTheAdvent(string meeting) => Guest(meeting, "advent", Rooms.Dungeon, GameMode.AdventMulti);

    private static void HostsTheEventDungeon(string meeting) =>
        Host(meeting, "event-host", Rooms.EventDungeon, Rooms.EventStage, GameMode.EventDungeonMulti);

    /// <summary>The same host, with pictures of its own: the two journeys' pictures had one name, and the last won.</summary>
    private static void HostsTheEventDungeonForAGuestWhoComesBack(string meeting) =>
        Host(meeting, "event-host-guest-back", Rooms.EventDungeon, Rooms.EventStage, GameMode.EventDungeonMulti);

    private static void JoinsTheEventDungeon(string meeting) =>
        Guest(meeting, "event", Rooms.EventDungeon, GameMode.EventDungeonMulti);

    /// <summary>
    /// Signs the host in, arranges the guest's account on this server, opens the room and waits until the guest has
    /// picked its heroes and is ready.
    /// </summary>
    /// <returns>The guest's account.</returns>
    private static long MeetsTheGuestInARoom(Journey game, long dungeon, int stage, GameMode mode)
    {
        game.LogIn(account => Veteran(account, 5010, 1220, 1430));
        game.Tell("host", $"{UserDB.instance.gsn}");
        // The guest's account lives on this server: it is arranged here, and the guest signs in again.
        var guest = long.Parse(game.Hear("guest"), null);
        game.Server.World.Run(context =>
        {
            context.ActAs(guest);
            Veteran(new SavedAccount(context), 1320, 1560, 1630);
        });
        game.Tell("arranged", "yes");
        Rooms.Open(game, int.Parse(Password, null), dungeon, stage, mode);
        game.Tell("room", $"{Rooms.RoomId()},{game.Server.World.Hub.Address}");
        // The guest's client signs in twice and loads the room at its own pace, which on a busy machine may
        // well take longer than a minute of this one's frames: it says when its picks are in and it is ready.
        game.Hear("picked", GuestPatience);
        game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(guest)?.Count == 3, 60);
        game.Hear("ready", GuestPatience);
        game.WaitForThreads(
            () => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()?.IsOtherStateReady == true,
            60
        );
        return guest;
    }

    /// <param name="who">What the host's pictures are named by.</param>
    private static void Host(string meeting, string who, long dungeon, int stage, GameMode mode) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                var guest = MeetsTheGuestInARoom(game, dungeon, stage, mode);
                var room = Rooms.RoomId();
                game.Tap("StartButton");

                SharedBattle? referee = null;
                Fight(
                    game,
                    who,
                    mode,
                    sendsEmotion: false,
                    // The battle's record leaves the server as soon as a player is back in the room: it is kept here.
                    onCommand: () => referee ??= game.Server.World.Run(context => context.Hub.Battles.Find(room))
                );
                AssertTheRefereeSawNoDifference(game, referee);
                if (mode == GameMode.AdventMulti)
                {
                    // The host's reward, a package, is opened before the battle's boxes.
                    game.TapOnwardUntil(() => SceneObject.FindFirst<DropBoxOpenUI>() != null);
                    // The package's rewards come out one after another, and its button comes with the last.
                    game.WaitUntil(() =>
                        game.CanTap("DropBoxOpenUI(Clone)/CloseButton")
                        || game.CanTap("DropBoxOpenUI(Clone)/NextButton")
                    );
                    game.Wait(0.5f);
                    game.Screenshot("shared-advent-host-reward");
                    // The grade that the result shows is one that the referee's count of turns could earn: the
                    // server keeps it as it is.
                    var shown = BattleController.instance.resultLampPoint.Calculate().grade;
                    var host = UserDB.instance.gsn;
                    var kept = game.Server.World.Run(context =>
                    {
                        context.ActAs(host);
                        return context.Player.Campaign.Find(stage)?.Grade;
                    });
                    Assert.Equal(shown, kept);
                }
                BackInTheRoom(
                    game,
                    who,
                    beforePicture: () =>
                    {
                        // The server is this process's: it stays up until the guest is back in the room too.
                        game.Hear("back", GuestPatience);
                        // Once the guest says it is back, its seat here shows it, not a seat waiting for a friend.
                        game.WaitForThreads(() => SeatsTheGuest(guest), 5);
                    }
                );
                game.Tell("seen", "yes");
            }
        );

    private static void Guest(string meeting, string kind, long dungeon, GameMode mode) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.JoinTheHostsRoomAndReady(dungeon, mode, Password, GuestPatience, saysPicked: true);

                // Only the host pays, and only the host has a host reward.
                var ap = UserDB.instance.ap;
                Fight(game, $"{kind}-guest", mode, sendsEmotion: true, onCommand: null);
                Assert.Equal(ap, UserDB.instance.ap);
                game.TapOnwardToTheRoom(orWhen: () => SceneObject.FindFirst<DropBoxOpenUI>() != null);
                Assert.Null(SceneObject.FindFirst<DropBoxOpenUI>());
                BackInTheRoom(game, $"{kind}-guest");
                StayUntilTheHostHasSeenIt(game);
            }
        );

    private static void ComesBackAfterABreak(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                var line = new BrokenLine();
                var mode = GameMode.EventDungeonMulti;
                game.JoinTheHostsRoomAndReady(Rooms.EventDungeon, mode, Password, GuestPatience, saysPicked: true);
                Fight(game, "event-guest-back", mode, sendsEmotion: true, onCommand: null, () => ComeBack(game, line));
                game.TapOnwardToTheRoom(orWhen: () => SceneObject.FindFirst<DropBoxOpenUI>() != null);
                BackInTheRoom(game, "event-guest-back");
                StayUntilTheHostHasSeenIt(game);
            }
        );

    /// <summary>
    /// Says that this guest is back in the room, and stays there until the host has seen it. The guest's process ends
    /// with its script, and the room takes a guest whose line closes for one who left: a host slower back from the
    /// battle, held by its reward, found the guest's seat empty again.
    /// </summary>
    private static void StayUntilTheHostHasSeenIt(Journey game)
    {
        game.Tell("back", "yes");
        game.Hear("seen", GuestPatience);
    }

    private static void ComeBack(Journey game, BrokenLine line)
    {
        var hub = ConnectedSocket.UniqueInstance;
        line.Break();
        game.WaitForThreads(() => !hub.IsSignedIn(ConnectedSocket.ServerType.chat), 30);
        game.WaitForThreads(() => hub.IsSignedIn(ConnectedSocket.ServerType.chat), 120);
        line.ChatIsBack();
        game.WaitForThreads(() => !BattleController.instance.battleUIManager.IsActiveBattleReconnectUI(), 120);
        // The sign-in that took the guest back showed the ticket of the first chat, not the new one.
        Assert.Equal([line.BattleTickets[0], line.BattleTickets[0]], line.BattleTickets);
        // The host plays on meanwhile: the picture waits for the guest's own next command, with its banners at rest,
        // not for some moment of the host's launch with the screen's panels fading back in.
        if (game.WaitForCommand())
            game.WaitForTheTurnsBanners();
        game.Screenshot("shared-event-guest-back");
    }

    private static bool SeatsTheGuest(long guest) =>
        SharedBattleSteps.InTheRoom
        && SceneObject.FindFirst<MultiCharacterSelectScene>()?.PanelOf(guest).OrNull() is { } panel
        && panel.nowState
            is MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.WaitPicking
                or MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.ReadyComplete;

    private static void Veteran(SavedAccount account, params int[] heroes)
    {
        // Heroes at the top of their grade, so that two aims at the nearest enemy clear every round.
        account.SetLevel(40);
        Rooms.Unlock(account);
        account.Player.Teams.Arrange(0, [.. heroes.Select(id => account.GiveHero(id, level: 99, strength: 10))]);
        account.FillAp();
    }

    /// <summary>Readies, then launches whenever the server names this client, until the server ends the battle.</summary>
    /// <param name="afterFirstLaunch">What befalls this client once its first launch has gone out.</param>
    private static void Fight(
        Journey game,
        string who,
        GameMode mode,
        bool sendsEmotion,
        Action? onCommand,
        Action? afterFirstLaunch = null
    )
    {
        game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
        Assert.Equal(mode, BattleController.instance.battleSetupInfo.gameMode);
        Assert.IsType(
            mode == GameMode.AdventMulti ? typeof(BattleController_AdventMulti) : typeof(BattleController_EventMulti),
            BattleController.instance
        );
        // The button can be pressed while it slides in; the picture waits until it and its countdown are on the screen.
        var panel = game.WaitForObject("ReadyUI_Multi").Transform;
        game.WaitUntil(() => Secretary.ViewportArea(panel) is { } area && area.Min.Y >= 0 && area.Max.Y <= 1, 3);
        game.Wait(0.5f);
        game.Screenshot($"shared-{who}-ready");
        var readyTop = Secretary.ViewportArea(panel)!.Value.Max.Y;
        game.Tap("ReadyComplete");
        game.WaitForThreads(() => game.Link.IsLoadingDone, 120);
        bool sawEmotion = sendsEmotion,
            sawLaterRound = false,
            shotLaterRound = false,
            shotTeamArrows = false,
            zoomedOut = false,
            zoomsOut = false,
            sawBoss = false;
        if (sendsEmotion)
        {
            game.Tap("ChatEmotionButton");
            game.Step(40);
            game.Tap("Icons/6");
        }
        // The bubble stands for three seconds over the guest's panel.
        else if (game.TryWaitForThreads(() => game.Shows(Localization.Localize("MULTI_EMOTION_GOOD")), 30))
        {
            // The bubble comes with the battle's first command, whose sash and banner sweep over the field with it;
            // it pops up in a fifth of a second and stands for three.
            game.Wait(0.4f);
            game.WaitForTheTurnsBanners();
            Assert.True(game.Shows(Localization.Localize("MULTI_EMOTION_GOOD")), "the bubble went with the banners");
            game.Screenshot($"shared-{who}-emotion");
            sawEmotion = true;
        }
        int launches = 0,
            awaitedWithTeamArrows = 0;
        var (sawTeamBanner, sawMenuCount) = (false, false);
        var rounds = new RoundBannerWatch();
        // The other player may clear a round alone, the boss's too, between two of this client's turns: the rounds
        // and the boss are looked for on every frame of the battle, not only when the server names this client.
        while (
            game.WaitForCommand(orWhen: () =>
            {
                (sawBoss, sawLaterRound) = (sawBoss || BossIsOnTheField(), sawLaterRound || InALaterRound());
                rounds.Look();
                if (BattleController.instance.battleUIManager.timeout.OrNull() is { } clock && WaitsForTheOther(clock))
                {
                    sawTeamBanner |= TheTeamMatesBannerShows();
                    var arrows = SharedBattleSteps.CheckActionMarks("multiplay_arrow_team", "team");
                    awaitedWithTeamArrows += arrows;
                    // The one picture of a team-mate's arrows: the first frame of them with the screen at rest and
                    // one of them in sight, not at the field's far end from where the camera has zoomed in.
                    if (
                        arrows > 0
                        && !shotTeamArrows
                        && SharedBattleSteps.TheTurnsBannersRest()
                        && SharedBattleSteps.FadesRest()
                    )
                    {
                        if (SharedBattleSteps.AnActionMarkInSight())
                        {
                            game.Screenshot($"shared-{who}-team-arrows");
                            shotTeamArrows = true;
                        }
                        else if (!zoomedOut)
                            return zoomsOut = true;
                    }
                }
                return false;
            })
        )
        {
            // A player whose camera stands zoomed in away from the team-mate's heroes zooms out, once, to watch their
            // command: at rest, the event dungeon's host had none of their arrows in sight.
            if (zoomsOut)
            {
                (zoomsOut, zoomedOut) = (false, true);
                game.Hold("ZoomOut", ZoomOutSeconds);
                continue;
            }
            onCommand?.Invoke();
            Assert.True(
                SharedBattleSteps.CheckActionMarks("multiplay_arrow_me", "blue") > 0,
                "no unit showed the commander's arrow"
            );
            if (!shotLaterRound && InALaterRound())
            {
                game.WaitForTheTurnsBanners();
                game.Screenshot($"shared-{who}-round-two");
                shotLaterRound = true;
            }
            (sawBoss, sawLaterRound) = (sawBoss || BossIsOnTheField(), sawLaterRound || InALaterRound());
            if (launches++ == 1)
            {
                WaitForTheTurnBanner(game);
                game.WaitForTheTurnsBanners();
                game.Screenshot($"shared-{who}-aim");
                // The ready panel keeps to the band the dock covers in play: its countdown under the button raised
                // the advice over the field's lowest tiles.
                var dockTop = Secretary.ViewportArea(SceneObject.FindFirst<MultiDock>()!.Transform)!.Value.Max.Y;
                Assert.True(readyTop <= dockTop, $"the ready panel reached {readyTop:0.000}, the dock {dockTop:0.000}");
            }
            // The menu is opened once the counter has counted down, a turn or more into the battle.
            if (!sawMenuCount && BattleController.instance.curTurn > 1)
            {
                TheMenuCountsTheTurnsAsTheCounterDoes(game, who, mode);
                sawMenuCount = true;
            }
            Assert.Equal($"{BattleGradeProgress.RemainingTurns}", game.TextOf("LabelTurn"));
            game.LaunchAtNearestEnemy();
            if (launches == 1)
                afterFirstLaunch?.Invoke();
        }
        var battle = BattleController.instance;
        Assert.Equal(TeamSide.UserTeam, battle.gameResultWinTeam);
        Assert.True(sawBoss, "the event's boss never came");
        Assert.Equal(mode == GameMode.AdventMulti, sawLaterRound);
        Assert.Equal(battle.battleSetupInfo.lastRound, (int)battle.curRound);
        Assert.True(sawEmotion, "the guest's emotion never showed");
        Assert.True(sawMenuCount, "no command came after the first turn to open the menu on");
        Assert.True(awaitedWithTeamArrows > 0, "no unit showed a team-mate's arrow while the other player commanded");
        Assert.True(shotTeamArrows, "no team-mate's arrow stood in sight with the screen at rest");
        Assert.True(sawTeamBanner, "no banner told of the team-mate's turn as the other player took command");
        Assert.True(
            rounds.Meetings.Count == 0,
            $"in {rounds.FramesTogether} frames together:\n{string.Join('\n', rounds.Meetings)}"
        );
        game.TapOnwardUntil(() =>
            SceneObject.FindFirst<BattleResultUI>() is { } result && result.Owner.ActiveInHierarchy
        );
        game.Wait(3);
        game.WaitForTheRecordMark();
        game.Screenshot($"shared-{who}-result");
    }

    /// <summary>
    /// The pause menu's goal and its grade for the turns left give the number that the counter shows: in a room's
    /// advent the menu was seen to read a turn fewer than the counter.
    /// </summary>
    private static void TheMenuCountsTheTurnsAsTheCounterDoes(Journey game, string who, GameMode mode)
    {
        var counter = game.TextOf("LabelTurn");
        game.Tap("MenuButton");
        game.Wait(0.5f);
        var menu = SceneObject.FindFirst<BattleMenuExt>()!.Owner;
        var goal = game.TextOf("WinCondition");
        // The grade for the turns left is told by its words' end, after the marked number of turns it asks for.
        var turnsGrade = Localization.Localize("GAMERESULT_HELP_TURN").Split("[-]")[^1];
        var counts = menu.GetAllInChildren<Label>()
            .Where(label => label.Owner.ActiveInHierarchy && label.Text.Contains(turnsGrade, StringComparison.Ordinal))
            .SelectMany(label => Regex.Matches(label.Text, @"\[(\d+)/\d+\]").Select(match => match.Groups[1].Value))
            .ToList();
        game.Screenshot($"shared-{who}-pause");
        if (mode == GameMode.AdventMulti)
        {
            // A number stands against its unit's letters in Korean ("23턴"), so it is bounded by digits, not words.
            Assert.Matches($@"(?<!\d){counter}(?!\d)", goal);
            Assert.NotEmpty(counts);
        }
        Assert.All(counts, count => Assert.Equal(counter, count));
        game.Tap("BattleMenuExt/Buttons/CloseButton");
        game.WaitUntil(() => !BattleController.instance.isOpenBattleMenu);
    }

    /// <summary>Whether the turn's sash stands with the words of a team-mate's turn.</summary>
    private static bool TheTeamMatesBannerShows() =>
        BattleController.instance.spriteTurnStartUI.OrNull() is { ActiveInHierarchy: true } banner
        && banner.Transform.Find("BannerWords")?.Get<Label>() is { Text: var words }
        && words == Localization.Localize("BANNER_TEAM_TURN");

    /// <summary>Whether the clock counts an action of this team that the other player commands.</summary>
    private static bool WaitsForTheOther(TurnTimeOut clock) =>
        clock.Owner.ActiveInHierarchy && clock.Transform.Find("PlayerTurn")!.Owner.ActiveSelf && !clock.IsCommander();

    /// <summary>
    /// Waits while the turn banner swaps one player's words for the next: for a moment its band stands alone, and the
    /// guests' aim pictures, taken as the command came, showed an empty dark band across the field.
    /// </summary>
    private static void WaitForTheTurnBanner(Journey game)
    {
        var front = SceneObject.FindFirst<TurnEffecter>()!.Transform.Find("Front")!.Owner;
        if (front.ActiveSelf)
            return;
        game.WaitUntil(() => front.ActiveSelf);
        // The command came with a new turn, whose greeting stands over the field for a moment as well.
        game.Wait(2.5f);
    }

    /// <summary>The server compared the two clients' whole states at every barrier of the battle and found them alike.</summary>
    private static void AssertTheRefereeSawNoDifference(Journey game, SharedBattle? battle)
    {
        Assert.NotNull(battle);
        var (comparisons, divergences, at) = game.Server.World.Run(_ =>
            (battle.Comparisons, battle.Divergences, string.Join(", ", battle.DivergedAt))
        );
        Assert.True(comparisons > 0 && divergences == 0, $"states differed at {divergences} of {comparisons}: {at}");
    }

    private static bool InALaterRound() => BattleController.instance.OrNull() is { } battle && battle.curRound > 0;

    private static bool BossIsOnTheField() =>
        BattleController.instance.OrNull() is { } battle
        && battle.redTeam.characters.Values.Any(unit => unit.aiCharacterId == -UserDB.ChosenEventDungeonSerial);

    private static void BackInTheRoom(Journey game, string who, Action? beforePicture = null)
    {
        game.TapOnwardToTheRoom();
        game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, 60);
        beforePicture?.Invoke();
        game.Wait(1.5f);
        game.Screenshot($"shared-{who}-room-after");
    }
}
