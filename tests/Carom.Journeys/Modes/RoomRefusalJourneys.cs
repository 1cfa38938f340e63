using Carom.Server.Multiplayer.Battles;
using Carom.Server.Multiplayer.Rooms;
using Carom.Server.Players;
using Carom.Server.Storage;

namespace Carom.Journeys.Modes;

/// <summary>
/// The ways into a shared dungeon that are refused: each tells the player why in words, leaves the player where the
/// way began, and costs nothing, on the screen or in the save.
/// </summary>
public sealed class RoomRefusalJourneys
{
    /// <summary>An advent played together, open from noon to eleven at night.</summary>
    private const long EveningScorch = 7004;

    private const int QuickBattleTicket = 10000;

    private static EventAdventDungeonScene Screen => SceneObject.FindFirst<EventAdventDungeonScene>()!;

    // A host's settings that the server refused went out under a name no client heard: the popup closed as if they
    // were taken, and the room kept its old ones without a word.
    [Fact]
    public void AHostsRefusedSettingsSayWhyAndTheRoomKeepsItsOwn() =>
        Journey.Run(static game =>
        {
            game.LogIn(Rooms.Unlock);
            Rooms.Open(game, password: 4321);
            var scene = SceneObject.FindFirst<MultiCharacterSelectScene>()!;
            game.Tap("RoomConfigButton");
            game.WaitUntil(() => scene.roomConfigPopup.Owner.ActiveInHierarchy);
            game.Wait(0.5f);
            // a title of blanks alone passes the popup's count of letters, but is no title; outside English the
            // popup's own word check reads the title without its blanks and refuses it before the server can
            var refusal =
                CommonTools.Language == nameof(LanguageType.English) ? "GAMEERR_90956" : "MULTI_ROOM_TITLE_CURSE_WORD";
            scene.roomConfigPopup.inputRoomName.text = "";
            game.Tap(scene.roomConfigPopup.inputRoomName.Owner);
            game.Type("   ");
            game.Tap("AcceptButton");
            ShowsTheBox(game, "rooms-settings-refused", refusal);
            game.Answer(refusal);
            Assert.Equal(Rooms.Title, scene.roomTitle);
            game.OnServer(account =>
                Assert.Equal(Rooms.Title, account.Context.Hub.Rooms.Of(account.Player.Gsn)!.Title)
            );
        });

    // A room that the server would not open was not said so: the settings closed as if it had opened, and the screen
    // stood locked for a while and then went on without a word.
    [Fact]
    public void ARoomTheServerWillNotOpenSaysWhyAndLeavesTheScreenFree() =>
        Journey.Run(game =>
        {
            var settings = OpenANewRoomsSettings(game);
            // As for a change of a room's settings, a title of blanks is the server's to refuse in English.
            var english = CommonTools.Language == nameof(LanguageType.English);
            settings.inputRoomName.text = "";
            game.Tap(settings.inputRoomName.Owner);
            game.Type("   ");
            game.Tap(settings.Owner.Transform.Find("AcceptButton")!.Owner);
            var refusal = english ? "GAMEERR_90956" : "MULTI_ROOM_TITLE_CURSE_WORD";
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-refused-create", refusal));
            if (!english)
            {
                game.Tap(settings.Owner.Transform.Find("CancelButton")!.Owner);
                game.WaitUntil(() => settings == null);
            }
            Assert.False(CommonTools.IsLockInputForUI());
            StillOnTheScreen(game);
            Assert.Equal(0, game.Server.World.Run(context => context.Hub.Rooms.All.Count()));
        });

    // A creator who set a lowest level above its own was turned away from its own room in the words a joiner reads.
    [Fact]
    public void ALowestLevelAboveTheCreatorsOwnIsRefusedInWordsAboutTheSetting() =>
        Journey.Run(game =>
        {
            var settings = OpenANewRoomsSettings(game);
            game.Tap(settings.inputLimitLevel.Owner);
            game.Type("41");
            game.Tap(settings.Owner.Transform.Find("AcceptButton")!.Owner);
            var box = ShowsTheBox(game, "rooms-refused-own-level", "GAMEERR_90969");
            Assert.DoesNotContain(Localization.Localize("GAMEERR_90954"), box.mainText, StringComparison.Ordinal);
            TakeTheWayBack(game, box);
            StillOnTheScreen(game);
            Assert.Equal(0, game.Server.World.Run(context => context.Hub.Rooms.All.Count()));
        });

    /// <summary>
    /// With too little AP for a room the player is told so before one opens; a full room, one that closed and one that
    /// set off while the player looked at the list, refuse the join on the server with their own words.
    /// </summary>
    [Fact]
    public void TooLittleApAFullRoomAndARoomThatHasGoneEachSayWhyAndChargeNothing() =>
        Journey.Run(game =>
        {
            OpenTheTogetherScreen(
                game,
                account =>
                {
                    AdventSteps.Veteran(account);
                    account.SetLevel(40);
                    // Short of the dungeon's 8 AP, and with no point growing back while the journey runs.
                    var ap = account.Context.ApOf(account.Player);
                    (ap.Amount, ap.Updated) = (3, account.Context.Now);
                }
            );
            var before = Charges.Of(game);

            game.Tap("CreateRoom");
            var box = ShowsTheBox(game, "rooms-refused-little-ap");
            Assert.Contains(Localization.Localize("AP"), box.mainText, StringComparison.Ordinal);
            TakeTheWayBack(game, box);
            Assert.Null(SceneObject.FindFirst<MultiCharacterRoomConfigPopup>());
            Assert.Equal(before, Charges.Of(game));

            var full = SeedRoom(game, members: 2);
            var gone = SeedRoom(game, members: 1);
            var playing = SeedRoom(game, members: 2, password: 4321);
            game.Server.World.Run(context => context.Hub.Rooms.Find(playing)!.Status = Room.Playing);
            ListTheRooms(game, full, gone, playing);
            PlayingMarkStandsApart(Row(playing)!);
            game.Screenshot("rooms-refused-list");
            var listed = Row(gone);
            JoinFromTheList(game, full);
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-refused-full", "GAMEERR_90951"));
            StillOnTheScreen(game);
            // Once the message is read the list is asked for again, and its rows are new.
            game.WaitForThreads(() => Row(gone) != null && Row(gone) != listed && !CommonTools.IsLockInputForUI());
            game.Step(2);

            // Its host leaves while the player still sees it in the list.
            game.Server.World.Run(context => context.Hub.Rooms.Close(context.Hub.Rooms.Find(gone)!));
            JoinFromTheList(game, gone);
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-refused-gone", "GAMEERR_90950"));
            StillOnTheScreen(game);
            // The list has been asked for again: the gone room has left it, the full one stays.
            game.WaitForThreads(() => Row(gone) == null && Row(full) != null && !CommonTools.IsLockInputForUI());
            game.WaitForTapSparkles();
            game.Screenshot("rooms-refused-way-back");

            // It sets off while the player still sees it waiting: once told, the player sees it at play in the list.
            var started = SeedRoom(game, members: 1);
            ListTheRooms(game, started);
            Assert.False(Row(started)!.playingUI.ActiveSelf);
            game.Server.World.Run(context => context.Hub.Rooms.Find(started)!.Status = Room.Playing);
            JoinFromTheList(game, started);
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-refused-playing", "GAMEERR_90953"));
            StillOnTheScreen(game);
            game.WaitForThreads(() =>
                Row(started).OrNull()?.playingUI.ActiveSelf == true && !CommonTools.IsLockInputForUI()
            );
            Assert.Equal(before, Charges.Of(game));
        });

    /// <summary>
    /// A player whose three heroes are of two kinds only is told so on every road into a room: creating one, joining
    /// an open or a locked one from the list, and both quick joins; no room is asked for and nothing is charged.
    /// </summary>
    [Fact]
    public void APlayerWithoutThreeKindsOfHeroesIsToldSoOnEveryRoadIntoARoom() =>
        Journey.Run(game =>
        {
            OpenTheTogetherScreen(
                game,
                account =>
                {
                    account.ClearStagesThrough(AdventSteps.AdventsOpen);
                    account.SetLevel(40);
                    foreach (var team in account.Player.Teams.Slots)
                        Array.Fill(team, Teams.Empty);
                    account.Player.Roster.Characters.Clear();
                    // Two of the three are the same hero, and one kind cannot be picked twice.
                    account.SetTeam(40, 5010, 5010, 1220);
                    account.FillAp();
                }
            );
            Assert.Equal(3, UserDB.instance.userOwnedCharacterCount);
            var before = Charges.Of(game);
            const string tooFew = "MULTIPLAY_ERROR_CHAR_COUNT_NOT_ENOUGHT";

            game.Tap("CreateRoom");
            var settings = game.WaitFor<MultiCharacterRoomConfigPopup>();
            game.Wait(0.5f);
            game.Tap(settings.Owner.Transform.Find("AcceptButton")!.Owner);
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-too-few-kinds-create", tooFew));
            // The settings stay for another try; the player gives up on them.
            game.Tap(settings.Owner.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => settings == null);

            var room = SeedRoom(game, members: 1);
            var locked = SeedRoom(game, members: 1, password: 4321);
            ListTheRooms(game, room, locked);
            JoinFromTheList(game, room);
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-too-few-kinds-join", tooFew));
            // A locked room tells it before its password is asked for, not after the player has typed it.
            JoinFromTheList(game, locked);
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-too-few-kinds-join-locked", tooFew));
            Assert.Null(SceneObject.FindFirst<DungeonRoomPasswordPopup>());

            game.Tap("QuickJoin");
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-too-few-kinds-quick-join", tooFew));
            game.Tap("AllQuickJoin");
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-too-few-kinds-all-quick-join", tooFew));

            StillOnTheScreen(game);
            Assert.Equal(SceneNames.EventAdventDungeon, SceneLoader.Active.Name);
            Assert.Equal(2, game.Server.World.Run(context => context.Hub.Rooms.All.Count()));
            Assert.Equal(before, Charges.Of(game));
        });

    /// <summary>
    /// A player whose roster has no room for a battle's heroes is told so once by the quick join over every dungeon
    /// played together: the entry check asked of each dungeon opened its box for each one, stacked.
    /// </summary>
    [Fact]
    public void AFullRosterStopsTheQuickJoinOverEveryDungeonWithOneBox() =>
        Journey.Run(game =>
        {
            game.OpenAdvents(AdventSteps.Veteran);
            game.Tap("AllDungeonsBtn");
            game.WaitForScene(SceneNames.EventAdventDungeonList);
            game.Wait(1);
            game.Tap($"EventAdventDungeonListItem{Rooms.Dungeon:D5}");
            game.WaitForScene(SceneNames.EventAdventDungeon);
            game.WaitForThreads(() =>
                Screen.eventDungeonInfo?.event_srl == Rooms.Dungeon
                && Screen.dungeonInfoView.dungeonRoomListView.Owner.ActiveInHierarchy
                && !CommonTools.IsLockInputForUI()
            );
            Assert.Equal(BattleSetupInfo.GameMode.AdventMulti, UserDB.instance.selectGameMode);
            // Both advents played together are candidates of the quick join.
            Assert.Equal(
                2,
                UserDB.instance.eventdungeonList.Count(dungeon =>
                    dungeon.gameMode == BattleSetupInfo.GameMode.AdventMulti
                )
            );
            game.Wait(1);
            var user = UserDB.instance;
            user.characterSlotCount = user.userOwnedCharacterCount + 2;
            var before = Charges.Of(game);

            game.Tap("AllQuickJoin");
            var box = ShowsTheBox(game, "rooms-full-roster-all-quick-join");
            Assert.Contains(
                Localization.LocalizeFormat("HELPERCLASS_MSG15", 3),
                box.mainText,
                StringComparison.Ordinal
            );
            Assert.Single(SceneObject.FindAll<UIPopup>());
            TakeTheWayBack(game, box);
            StillOnTheScreen(game);
            Assert.Equal(0, game.Server.World.Run(context => context.Hub.Rooms.All.Count()));
            Assert.Equal(before, Charges.Of(game));
        });

    /// <summary>
    /// A locked room from the list takes only its password: three digits are refused before anything is sent, a wrong
    /// password by the room, each leaving the list as it was; a room that filled while the player typed says so and the
    /// list then shows it full; the right password leads into the room.
    /// </summary>
    [Fact]
    public void ALockedRoomFromTheListTakesOnlyItsPassword() =>
        Journey.Run(game =>
        {
            OpenTheTogetherScreen(
                game,
                account =>
                {
                    AdventSteps.Veteran(account);
                    account.SetLevel(40);
                    account.FillAp();
                }
            );
            var locked = SeedRoom(game, members: 1, password: 4321);
            var filling = SeedRoom(game, members: 1, password: 4321);
            ListTheRooms(game, locked, filling);

            TypeThePassword(game, locked, "123");
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-password-invalid", "EVNET_AD_PASSWORD_INVALID_PASSWORD"));
            StillOnTheScreen(game);

            TypeThePassword(game, locked, "1111");
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-password-wrong", "GAMEERR_90952"));
            StillOnTheScreen(game);
            Assert.NotNull(Row(locked));

            // Another player takes the last seat while this one types.
            game.Server.World.Run(context =>
            {
                var guest = context
                    .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
                    .Select(entry => context.Store.FindPlayer(entry.Id))
                    .OfType<Player>()
                    .First(player => context.Hub.Rooms.Of(player.Gsn) is null && context.HasHeroesForRoom(player));
                context.Hub.Rooms.Find(filling)!.Members[1] = new RoomMember(
                    guest.Gsn,
                    guest.Profile.Name,
                    1,
                    isBot: true
                );
            });
            TypeThePassword(game, filling, "4321");
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-password-room-filled", "GAMEERR_90951"));
            StillOnTheScreen(game);
            game.WaitForThreads(() =>
                Row(filling).OrNull()?.capacityLabel.Text.Contains("2/2", StringComparison.Ordinal) == true
                && !CommonTools.IsLockInputForUI()
            );

            TypeThePassword(game, locked, "4321");
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 60);
        });

    /// <summary>Chooses the room in the list, joins it and types the password into the popup that asks for it.</summary>
    private static void TypeThePassword(Journey game, int room, string password)
    {
        JoinFromTheList(game, room);
        var popup = game.WaitFor<DungeonRoomPasswordPopup>();
        game.Wait(0.5f);
        game.Tap(popup.passwordInput.Owner);
        game.Type(password);
        Assert.Equal(password, popup.passwordInput.text);
        game.Tap(popup.Owner.Transform.Find("OkButton")!.Owner);
        game.WaitUntil(() => popup == null);
    }

    /// <summary>
    /// A player below the level of every dungeon of the mode played together is told why by the quick join over them
    /// all: the matching overlay came and went without a word, and nothing was tried.
    /// </summary>
    [Fact]
    public void TheQuickJoinOverEveryDungeonSaysWhyWhenNoneMayBeEntered() =>
        Journey.Run(game =>
        {
            OpenTheTogetherScreen(game, AdventSteps.Veteran);
            var needed = Screen.eventDungeonInfo!.user_level;
            Assert.True(UserDB.instance.level < needed);
            var before = Charges.Of(game);

            game.Tap("AllQuickJoin");
            var box = ShowsTheBox(game, "rooms-all-quick-join-none-open");
            Assert.Equal(Localization.LocalizeFormat("DUNGEONLIST_LOCK", needed), box.mainText);
            TakeTheWayBack(game, box);
            StillOnTheScreen(game);
            Assert.Equal(before, Charges.Of(game));
        });

    /// <summary>
    /// A room opened shortly before its dungeon closes for the night: once the hour has passed the server refuses the
    /// host's start before anyone sets off, the host is back in the room, and the dungeon's screen shows it closed,
    /// with its way into the rooms shut until it opens. Nothing is charged.
    /// </summary>
    [Fact]
    public void AStartAfterTheDungeonHasClosedIsRefusedAndItsScreenShowsItClosed() =>
        Journey.Run(game =>
        {
            // The journeys' clock starts at noon; the dungeon closes at eleven, a little after the room opens.
            game.Clock.Advance(TimeSpan.FromHours(10) + TimeSpan.FromMinutes(55));
            game.OpenAdvents();
            OpenTheRooms(game, EveningScorch);
            game.Tap("CreateRoomButton");
            var settings = game.WaitFor<MultiCharacterRoomConfigPopup>();
            game.Wait(0.5f);
            game.Tap(settings.Owner.Transform.Find("AcceptButton")!.Owner);
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 60);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, 60);
            Assert.Equal(EveningScorch, UserDB.ChosenEventDungeonSerial);

            // Nobody else comes: a made-up player takes the seat, ready, and the hour passes meanwhile.
            game.WaitForThreads(
                () => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()?.IsOtherStateReady == true,
                120
            );
            // The client's own clock runs with its frames, so the hour passes frame by frame.
            game.WaitUntil(() => UserDB.instance.GetEventDungeon(EveningScorch)!.isDungeonLockTime(), 600);
            game.Wait(2);
            game.WaitForThreads(() => SceneObject.FindFirst<MultiCharacterSelectScene>()!.btnStart.IsEnabled);
            var before = Charges.Of(game);
            game.Tap("StartButton");
            TakeTheWayBack(game, ShowsTheBox(game, "rooms-refused-closed-start", "GAMEERR_90901"));
            Assert.Equal(SceneNames.MultiCharacterSelect, SceneLoader.Active.Name);
            var room = Rooms.RoomId();
            Assert.False(game.Server.World.Run(context => Referee.IsPlaying(context, room)));
            Assert.Equal(before, Charges.Of(game));

            game.Tap("MenuBackButton");
            game.Answer("MULTI_MATCHING_CANCEL_BACK");
            game.WaitForScene(SceneNames.AdventInfo, 60);
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI());
            game.Wait(1.5f);
            var view = SceneObject.FindFirst<AdventInfoScene>()!;
            Assert.False(view.adventDungeonInfoView.multiRoomListBtn.IsEnabled);
            Assert.Contains(
                Localization.Localize("ADVENT_DUNGEON_OPEN_REMAIN_TIME"),
                view.adventDungeonInfoView.remainTimeLabel.Text,
                StringComparison.Ordinal
            );
            game.Screenshot("rooms-closed-dungeon-info");
            // Its way into the rooms takes no tap until the dungeon opens again.
            Assert.False(game.CanTap("MultiRoomListBtn"));
            Assert.False(view.adventMultiRoomInfoView.Owner.ActiveInHierarchy);
            Assert.Equal(before, Charges.Of(game));
        });

    /// <summary>On the advent road too, a player short of AP is told so before a room opens, and pays nothing.</summary>
    [Fact]
    public void TooLittleApOnTheAdventsRoadIsToldBeforeARoomOpens() =>
        Journey.Run(game =>
        {
            game.OpenAdvents(account =>
            {
                AdventSteps.Veteran(account);
                var ap = account.Context.ApOf(account.Player);
                (ap.Amount, ap.Updated) = (3, account.Context.Now);
            });
            OpenTheRooms(game, Rooms.Dungeon);
            var before = Charges.Of(game);
            game.Tap("CreateRoomButton");
            var box = ShowsTheBox(game, "rooms-refused-little-ap-advent");
            Assert.Contains(Localization.Localize("AP"), box.mainText, StringComparison.Ordinal);
            TakeTheWayBack(game, box);
            Assert.Null(SceneObject.FindFirst<MultiCharacterRoomConfigPopup>());
            Assert.Equal(SceneNames.AdventInfo, SceneLoader.Active.Name);
            Assert.True(SceneObject.FindFirst<AdventInfoScene>()!.adventMultiRoomInfoView.Owner.ActiveInHierarchy);
            Assert.Equal(before, Charges.Of(game));
        });

    /// <summary>
    /// Another player's rooms in the advent screen's room panel, one of them locked: the rows show each room as it
    /// stands, and a room that closes while the player looks is refused with its words and leaves the list.
    /// </summary>
    [Fact]
    public void AnotherPlayersRoomsAreListedOnTheAdventScreenAndAGoneOneLeavesTheList() =>
        Journey.Run(game =>
        {
            game.OpenAdvents(AdventSteps.Veteran);
            OpenTheRooms(game, Rooms.Dungeon);
            var empty = SceneObject.FindFirst<AdventInfoScene>()!.adventMultiRoomInfoView;
            Assert.True(empty.emptyUI.ActiveSelf);
            Assert.Equal(Localization.Localize("MULTI_ROOM_LIST_EMPTY"), empty.emptyLabel.Text);
            var open = SeedRoom(game, members: 1, RoomModes.AdventMulti, Rooms.Dungeon, Rooms.BaseId);
            var locked = SeedRoom(game, members: 1, RoomModes.AdventMulti, Rooms.Dungeon, Rooms.BaseId, 4321);
            var before = Charges.Of(game);
            game.Tap("RefreshButton");
            game.WaitForThreads(() =>
                AdventRow(open) != null && AdventRow(locked) != null && !CommonTools.IsLockInputForUI()
            );
            game.Wait(0.5f);
            var (openRow, lockedRow) = (AdventRow(open)!, AdventRow(locked)!);
            Assert.Equal("1/2", openRow.capacityLabel.Text);
            Assert.Equal(openRow.roomInfo!.hostName, openRow.hostNameLabel.Text);
            // The row's power is that of the heroes the host has brought, as the room shows it beside the host.
            var brought = game.Server.World.Run(context =>
            {
                var room = context.Hub.Rooms.Find(open)!;
                return RoomRecords.HostPower(context, room.Members[0], context.Store.FindPlayer(room.Members[0].Gsn)!);
            });
            Assert.Equal(CharacterHelper.GetTeamAndSkillPowerString(brought), openRow.hostPowerLabel.Text);
            Assert.NotEqual("", openRow.hostNameLabel.Text);
            Assert.False(openRow.lockIcon.ActiveSelf);
            Assert.True(lockedRow.lockIcon.ActiveSelf);
            game.Tap(openRow);
            game.WaitUntil(() => openRow.selectionMark.ActiveSelf);
            // The tap's sparkle has faded.
            game.Wait(1);
            game.Screenshot("advent-rooms-open");

            game.Server.World.Run(context => context.Hub.Rooms.Close(context.Hub.Rooms.Find(open)!));
            game.Tap("JoinRoomButton");
            TakeTheWayBack(game, ShowsTheBox(game, "advent-rooms-gone", "GAMEERR_90950"));
            Assert.Equal(SceneNames.AdventInfo, SceneLoader.Active.Name);
            game.WaitForThreads(() => AdventRow(open) == null && AdventRow(locked) != null);
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI());
            game.Wait(0.5f);
            game.Screenshot("advent-rooms-after-gone");
            Assert.Equal(before, Charges.Of(game));

            // Listing open rooms only takes the locked one away, and the empty list says so; all rooms bring it back.
            var panel = SceneObject.FindFirst<AdventInfoScene>()!.adventMultiRoomInfoView;
            FilterTheRooms(game, filter => filter.accessPublic, "advent-rooms-filter");
            game.WaitUntil(() => AdventRow(locked) == null && panel.emptyUI.ActiveSelf);
            game.Wait(0.5f);
            game.Screenshot("advent-rooms-filtered");
            // The locked room is still open: the words blame the filter, not an empty dungeon.
            Assert.Equal(Localization.Localize("MULTI_ROOM_LIST_FILTERED_EMPTY"), panel.emptyLabel.Text);
            FilterTheRooms(game, filter => filter.accessAll);
            game.WaitUntil(() => AdventRow(locked) != null && !panel.emptyUI.ActiveSelf);
        });

    /// <summary>
    /// With the chat channel down the advent screen's room refresh asks whether to reconnect, as the other roads into
    /// a room do; yes keeps the player on the room list with its rows, and no list is asked for over the dead channel.
    /// </summary>
    [Fact]
    public void TheAdventRoomRefreshWithTheChatDownAsksToReconnectAndAsksForNoList() =>
        Journey.Run(game =>
        {
            game.OpenAdvents(AdventSteps.Veteran);
            var room = SeedRoom(game, members: 1, RoomModes.AdventMulti, Rooms.Dungeon, Rooms.BaseId);
            OpenTheRooms(game, Rooms.Dungeon);
            game.WaitUntil(() => AdventRow(room) != null);
            // A channel that never opens again, so that the check sees it down for as long as the journey looks.
            SingleSocket.NewClient = _ => new FakeSocket();
            ConnectedSocket.UniqueInstance.CloseChatServer();
            game.Step(2);

            game.Tap("RefreshButton");
            game.WaitForText(Localization.Localize("SOCKET_RECONNECT_MSG"));
            Assert.False(CommonTools.IsLockInputForUI());
            game.WaitForTapSparkles();
            game.Wait(0.5f);
            game.Screenshot("advent-rooms-refresh-chat-down");
            game.Answer("SOCKET_RECONNECT_MSG");
            Assert.Equal(SceneNames.AdventInfo, SceneLoader.Active.Name);
            Assert.True(SceneObject.FindFirst<AdventInfoScene>()!.adventMultiRoomInfoView.Owner.ActiveInHierarchy);
            Assert.NotNull(AdventRow(room));
        });

    private static void FilterTheRooms(Journey game, Func<DungeonFilterPopup, CheckBox> choice, string? picture = null)
    {
        game.Tap("RoomFilter");
        var filter = game.WaitFor<DungeonFilterPopup>();
        game.Tap(choice(filter).Owner);
        if (picture is not null)
        {
            game.Wait(0.5f);
            game.Screenshot(picture);
        }
        game.Tap("OkButton");
        game.WaitUntil(() => filter == null);
    }

    internal static AdventRoomListItem? AdventRow(int room) =>
        SceneObject.FindAll<AdventRoomListItem>().FirstOrDefault(row => row.roomInfo?.roomID == room);

    /// <summary>From the advent list: the dungeon's banner, its difficulty, and the room panel of its screen.</summary>
    internal static void OpenTheRooms(Journey game, long dungeon)
    {
        var banner = game.Banner(dungeon);
        game.Tap(banner.goAdventDungeonUI);
        game.Wait(0.8f);
        game.Tap(
            banner
                .layoutDifficultList.GetAllInChildren<AdventDifficultyBtn>()
                .Single(button => button.eventDungeonInfo?.event_srl == dungeon)
        );
        game.WaitForScene(SceneNames.AdventInfo);
        game.Wait(1);
        game.Tap("MultiRoomListBtn");
        game.WaitForThreads(() => !CommonTools.IsLockInputForUI());
        game.Wait(0.5f);
    }

    /// <summary>What a refusal must leave as it was: on the client's screen and in the server's save.</summary>
    private sealed record Charges(Purse Shown, Purse Saved)
    {
        public static Charges Of(Journey game)
        {
            var user = UserDB.instance;
            var gsn = user.gsn;
            var saved = game.Server.World.Run(context =>
            {
                context.ActAs(gsn);
                var player = context.Player;
                return new Purse(
                    context.ApOf(player).Amount,
                    player.Wallet[Currency.Crystal],
                    player.Wallet[Currency.Silver],
                    player.Bag.Items[QuickBattleTicket]
                );
            });
            return new(new Purse(user.ap, user.crystal, user.silver, user.autobattleTicketCount), saved);
        }
    }

    private sealed record Purse(int Ap, int Crystals, int Silver, int Tickets);

    internal static void OpenTheTogetherScreen(Journey game, Action<SavedAccount> arrange)
    {
        game.OpenEventDungeons(arrange);
        game.Tap("MultiMode");
        game.WaitForThreads(() =>
            Screen.dungeonInfoView.dungeonRoomListView.Owner.ActiveInHierarchy && !CommonTools.IsLockInputForUI()
        );
        Assert.Equal(Rooms.EventDungeon, Screen.eventDungeonInfo?.event_srl);
        game.Wait(0.5f);
    }

    /// <summary>The settings of a new room, opened by a veteran of level 40 with all its AP.</summary>
    private static MultiCharacterRoomConfigPopup OpenANewRoomsSettings(Journey game)
    {
        OpenTheTogetherScreen(
            game,
            account =>
            {
                AdventSteps.Veteran(account);
                account.SetLevel(40);
                account.FillAp();
            }
        );
        game.Tap("CreateRoom");
        var settings = game.WaitFor<MultiCharacterRoomConfigPopup>();
        game.Wait(0.5f);
        return settings;
    }

    /// <summary>An open room of two of a shared dungeon (the event one unless named), whose members are made-up players.</summary>
    private static int SeedRoom(
        Journey game,
        int members,
        int mode = RoomModes.EventMulti,
        long dungeon = Rooms.EventDungeon,
        int stage = Rooms.EventStage,
        int password = 0
    )
    {
        // A ready name of the room settings, as a player of the device's language would pick it.
        var title = Localization.Localize(
            $"{MultiCharacterRoomConfigPopup.PresetKey}{(mode == RoomModes.AdventMulti ? 1 : 4)}"
        );
        return game.Server.World.Run(context =>
        {
            var madeUp = context
                .Store.Where<Profile>(nameof(Profile.IsMadeUp), true)
                .Select(entry => context.Store.FindPlayer(entry.Id))
                .OfType<Player>()
                .Where(player => context.Hub.Rooms.Of(player.Gsn) is null && context.HasHeroesForRoom(player))
                .Take(members)
                .ToList();
            Assert.Equal(members, madeUp.Count);
            var room = context.Hub.Rooms.Open(mode, dungeon, stage, context.Now);
            (room.Capacity, room.Title, room.Creator, room.Password) = (2, title, madeUp[0].Gsn, password);
            foreach (var (slot, player) in madeUp.Index())
                room.Members[slot] = new RoomMember(player.Gsn, player.Profile.Name, slot, isBot: true);
            BotGuests.PickFor(context, room);
            return room.Id;
        });
    }

    /// <summary>
    /// A locked room in a game shows both marks whole inside its row: in Korean the playing mark's word, wider than its
    /// icon, ran past the row's right edge and over the lock.
    /// </summary>
    private static void PlayingMarkStandsApart(DungeonRoomListItem row)
    {
        Assert.True(row.playingUI.ActiveSelf && row.lockIcon.ActiveSelf);
        var mark = WidgetBounds.Relative(row.Transform, row.playingUI.Transform);
        var card = WidgetBounds.Relative(row.Transform, row.selectionMark.Transform, includeInactive: true);
        Assert.True(Inspection.Within(mark, card), $"the playing mark {mark} outside the row {card}");
        foreach (var other in (SceneObject[])[row.lockIcon, row.capacityLabel.Owner, row.limitLabel.Owner])
        {
            var box = WidgetBounds.Relative(row.Transform, other.Transform);
            Assert.True(Inspection.Apart(mark, box), $"the playing mark {mark} over {other.Name} {box}");
        }
    }

    private static void ListTheRooms(Journey game, params int[] rooms)
    {
        game.Tap("RoomRefresh");
        game.WaitForThreads(() => rooms.All(room => Row(room) != null) && !CommonTools.IsLockInputForUI());
        game.Wait(0.5f);
    }

    internal static DungeonRoomListItem? Row(int room) =>
        SceneObject.FindAll<DungeonRoomListItem>().FirstOrDefault(row => row.roomInfo?.roomID == room);

    private static void JoinFromTheList(Journey game, int room)
    {
        game.Tap(Row(room)!);
        game.WaitUntil(() => Screen.dungeonInfoView.dungeonRoomListView.selectedRoomInfo?.roomID == room);
        game.Tap("JoinRoom");
    }

    /// <summary>Waits for the message box, with the text of the key when one is named, and keeps its picture.</summary>
    private static UIPopup ShowsTheBox(Journey game, string picture, string? textKey = null)
    {
        UIPopup? Box() =>
            SceneObject
                .FindAll<UIPopup>()
                .LastOrDefault(box =>
                    textKey is null || box.mainText.Contains(Localization.Localize(textKey), StringComparison.Ordinal)
                );
        game.WaitForThreads(() => Box() != null, 60);
        game.Wait(1);
        game.Screenshot(picture);
        return Box()!;
    }

    /// <summary>Declines whatever the box offers, or takes its only answer.</summary>
    private static void TakeTheWayBack(Journey game, UIPopup box)
    {
        var answer = box.messageBox.Transform.Find("CancelButton") is { Owner.ActiveInHierarchy: true } cancel
            ? cancel
            : box.messageBox.Transform.Find("SubmitButton")!;
        game.Tap(answer.Owner);
        game.WaitUntil(() => box == null);
        game.Step(2);
    }

    /// <summary>The player is where the way began: the dungeon's screen with its room list, and free to go on.</summary>
    private static void StillOnTheScreen(Journey game)
    {
        Assert.Equal(SceneNames.EventAdventDungeon, SceneLoader.Active.Name);
        game.WaitForThreads(() => !CommonTools.IsLockInputForUI(), 60);
        Assert.True(Screen.dungeonInfoView.dungeonRoomListView.Owner.ActiveInHierarchy);
        Assert.Empty(SceneObject.FindAll<UIPopup>());
    }
}
