namespace Carom.Journeys.Modes;

/// <summary>Two real clients, each with its own data folder, meet in a locked room against the first one's server.</summary>
public sealed class RoomPairJourneys
{
    private const string Password = "4321";

    /// <summary>How long either side waits for the other, which a busy machine starts and runs slowly.</summary>
    private const float Patience = 300;

    [Fact]
    public Task AGuestJoinsALockedRoomWithItsPasswordAndTheHostStartsOnceTheGuestIsReady() =>
        Journey.RunPair(HostsALockedRoom, JoinsWithThePassword);

    /// <summary>
    /// The guest's room channel breaks as the start comes in and stays down: the battle that the start sends the guest
    /// to still loads with both players' heroes, whose picks the break must not take away.
    /// </summary>
    [Fact]
    public Task AGuestWhoseRoomChannelBreaksAsTheStartComesInStillLoadsTheBattleWithBothPlayersHeroes() =>
        Journey.RunPair(HostsALockedRoomForAStartBreak, LosesItsChannelAsTheStartComesIn);

    /// <summary>
    /// The guest's room channel breaks while its battle's loading screen runs and stays down: the move back to the
    /// advent's screen that the break asks for waits for that load and is made once it ends, rather than being
    /// refused and leaving the guest in a battle that waits for the others for good.
    /// </summary>
    [Fact]
    public Task AGuestWhoseRoomChannelBreaksWhileTheBattleLoadsIsBroughtBackToTheAdventScreen() =>
        Journey.RunPair(HostsALockedRoomForALoadBreak, LosesItsChannelWhileTheBattleLoads);

    /// <summary>
    /// An open room, which a made-up player takes when nobody comes: a friend who finds it on the dungeon's list and
    /// takes its time to tap it still comes in, and sits in the room beside the host.
    /// </summary>
    [Fact]
    public Task AFriendWhoFindsAnOpenRoomOnTheListComesInBeforeAMadeUpPlayer() =>
        Journey.RunPair(HostsAnOpenRoom, FindsTheOpenRoomOnTheList);

    /// <summary>How long the friend takes from seeing the room on the list to tapping it, in the host's game time.</summary>
    private const float FriendsPace = 20;

    private static void HostsAnOpenRoom(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                var guest = game.LogInBesideGuest(Rooms.Unlock, Patience);
                game.Tell("host", $"{UserDB.instance.gsn}");
                game.Hear("looking", Patience);
                Rooms.Open(game, password: 0);
                game.Tell("room", $"{Rooms.RoomId()},{game.Server.World.Hub.Address}");

                // The server's clock is this client's: it stands still while the friend looks, and then runs on for
                // the friend's pace, as the host waits in the room.
                game.HearStandingStill("seen", Patience);
                game.Wait(FriendsPace);
                game.Tell("go", "");
                game.HearStandingStill("joined", Patience);
                game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(guest)?.Count == 3, Patience);
                game.Wait(1.5f);
                game.Screenshot("rooms-pair-open-room-friend-in");
                game.Tell("done", "");
            }
        );

    private static void FindsTheOpenRoomOnTheList(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                var host = MeetTheHost(game);
                var lobby = Rooms.Lobby(game);
                var listed = new List<int>();
                ConnectedSocket.UniqueInstance.On(
                    "resGetRoomList",
                    packet =>
                        listed.AddRange(
                            packet["ROOM_LIST"]
                                .AsBsonArray.Select(entry => Json.ParseObject(entry.AsString)!)
                                .Select(entry => new MatchingController.WaitingRoomInfo(entry).roomID)
                        )
                );
                game.Tell("looking", "");
                var (room, address) = HearTheRoom(game);

                lobby.ReqGetRoomList(BattleSetupInfo.GameMode.AdventMulti, Rooms.Dungeon);
                game.WaitForThreads(() => listed.Contains(room), Patience);
                game.Tell("seen", "");
                game.HearStandingStill("go", Patience);

                lobby.JoinRoom(address, "", room, Rooms.Dungeon, host);
                game.WaitForThreads(
                    () =>
                        SceneLoader.Active.Name == SceneNames.MultiCharacterSelect
                        || game.Shows(Localization.Localize($"GAMEERR_{90951}")),
                    Patience
                );
                Assert.False(game.Shows(Localization.Localize($"GAMEERR_{90951}")), "a made-up player took the seat");
                SitsBesideTheHost(game, host, "rooms-pair-open-room-joined");
                game.HearStandingStill("done", Patience);
            }
        );

    private static void HostsALockedRoom(string meeting) => HostsALockedRoomAs(meeting, "rooms-pair-host");

    /// <summary>The same host, with pictures of its own: the three journeys' pictures had one name, and the last won.</summary>
    private static void HostsALockedRoomForAStartBreak(string meeting) =>
        HostsALockedRoomAs(meeting, "rooms-pair-host-start-break");

    private static void HostsALockedRoomForALoadBreak(string meeting) =>
        HostsALockedRoomAs(meeting, "rooms-pair-host-load-break");

    /// <param name="pictures">What the host's pictures are named by.</param>
    private static void HostsALockedRoomAs(string meeting, string pictures) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                var guest = game.LogInBesideGuest(Rooms.Unlock, Patience);
                game.Tell("host", $"{UserDB.instance.gsn}");
                Rooms.Open(game, int.Parse(Password, null));
                game.Tell("room", $"{Rooms.RoomId()},{game.Server.World.Hub.Address}");

                // The guest's whole way in (its lobby, the refused password, the room's screen) lies before its picks.
                game.Hear("joined", Patience);
                game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(guest)?.Count == 3, Patience);
                game.Wait(1.5f);
                game.Screenshot($"{pictures}-guest-in");

                game.WaitForThreads(
                    () => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()?.IsOtherStateReady == true,
                    Patience
                );
                game.Screenshot($"{pictures}-guest-ready");
                // Only the host pays; the battle itself, which loads a second after the start, is the battle's journeys'.
                var ap = UserDB.instance.ap;
                game.Tap("StartButton");
                game.WaitForThreads(() =>
                    UserDB.instance.ap == ap - UserDB.instance.GetEventDungeon(Rooms.Dungeon)!.ap_multi
                );
                Assert.Equal(3, NetBattleController.InitParam.seed.Length);
                // The server is this process's: the guest asks it for its own start only once the host's has come, so
                // it stays up until the guest's battle is on its way too.
                game.Hear("started", Patience);
            }
        );

    private static void JoinsWithThePassword(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                var (ap, _, _) = JoinAndReady(game, "rooms-pair-guest", triesAWrongPassword: true);
                game.WaitForThreads(() => MemPlayerPrefs.instance.GetObject("blue") is not null, Patience);
                // The room gives way to the battle once the server has answered the guest's own start, and the
                // energy that answer carries has been taken in; a start that finds no server asks to try again.
                game.WaitForThreads(
                    () => BattleController.instance != null || NetworkManager.instance.IsNotConnectedPopup,
                    Patience
                );
                Assert.False(NetworkManager.instance.IsNotConnectedPopup, "the guest's start found no server");
                Assert.Equal(ap, UserDB.instance.ap);
                game.Tell("started", "");
            }
        );

    private static void LosesItsChannelAsTheStartComesIn(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                var line = new RoomLine();
                var (_, host, channel) = JoinAndReady(
                    game,
                    "rooms-pair-guest-start-break",
                    triesAWrongPassword: false,
                    line
                );
                long[] picked =
                [
                    .. UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)!.Keys,
                    .. UserDB.GetMultiCharactersByGSN(host)!.Keys,
                ];
                // The room's own handler takes the start first; the line breaks right after it.
                ConnectedSocket.UniqueInstance.On("resStartGame", _ => line.Break(channel));
                game.WaitForThreads(
                    () => BattleController.instance.OrNull()?.blueTeam.OrNull()?.GetCharacterCount() == picked.Length,
                    Patience
                );
                var fielded = BattleController.instance.blueTeam.characters.Values.Select(unit => unit.characterSrl);
                Assert.Equal(picked.Order(), fielded.Order());
                game.Screenshot("rooms-pair-guest-broken-at-the-start");
                line.Mend();
                game.Tell("started", "");
            }
        );

    private static void LosesItsChannelWhileTheBattleLoads(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                var line = new RoomLine();
                var (_, _, channel) = JoinAndReady(
                    game,
                    "rooms-pair-guest-load-break",
                    triesAWrongPassword: false,
                    line
                );
                game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.AsyncLoadingScene, Patience);
                line.Break(channel);
                game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.AdventInfo, Patience);
                Assert.False(ConnectedSocket.UniqueInstance.nowMultiPlaying);
                Assert.Null(SceneLoader.Find(SceneNames.BattleTestScene));
                game.WaitForThreads(() => !CommonTools.IsLockInputForUI(), Patience);
                game.Wait(1);
                game.Screenshot("rooms-pair-guest-broken-while-loading");
                line.Mend();
                game.Tell("started", "");
            }
        );

    /// <summary>
    /// Signs in, joins the host's room (after a wrong password, if asked), waits for both players' picks and readies.
    /// Gives the energy before the start, the host's account and the room channel's socket.
    /// </summary>
    /// <param name="pictures">What the guest's pictures in the room are named by.</param>
    private static (int Ap, long Host, ISocketClient? Channel) JoinAndReady(
        Journey game,
        string pictures,
        bool triesAWrongPassword,
        RoomLine? line = null
    )
    {
        var host = MeetTheHost(game);
        var (room, address) = HearTheRoom(game);

        var lobby = Rooms.Lobby(game);
        if (triesAWrongPassword)
        {
            lobby.JoinRoom(address, "1111", room, Rooms.Dungeon, host);
            game.WaitForThreads(() => game.Shows(Localization.Localize($"GAMEERR_{90952}")), Patience);
            game.Wait(1);
            game.Screenshot("rooms-pair-guest-wrong-password");
            game.Answer($"GAMEERR_{90952}");
        }

        int made = line?.Made ?? 0;
        lobby.JoinRoom(address, Password, room, Rooms.Dungeon, host);
        game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, Patience);
        SitsBesideTheHost(game, host, $"{pictures}-joined");

        game.Tap("ReadyButton");
        game.WaitForThreads(() => SceneObject.FindFirst<MultiCharacterSelectList>()?.isReady == true);
        game.Wait(1);
        game.Screenshot($"{pictures}-ready");
        TheReadyMarkLeavesThePlacesClear(SceneObject.FindFirst<MultiCharacterSelectList>()!);
        // The room's channel is the first socket that the join made.
        return (UserDB.instance.ap, host, line?.MadeSince(made));
    }

    /// <summary>The guest signs in once the host has prepared its account; gives the host's.</summary>
    private static long MeetTheHost(Journey game)
    {
        game.LogInPrepared(Patience);
        return long.Parse(game.Hear("host", Patience), null);
    }

    /// <summary>The room that the host opened: its number and the address of its server.</summary>
    private static (int Room, string Address) HearTheRoom(Journey game) =>
        game.Hear("room", Patience).Split(',') is [var id, var at] ? (int.Parse(id, null), at) : default;

    /// <summary>In the room, once both players' picks have come: tells the host, and takes a picture.</summary>
    private static void SitsBesideTheHost(Journey game, long host, string picture)
    {
        game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, Patience);
        game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(host)?.Count == 3, Patience);
        game.Tell("joined", "");
        game.Wait(1.5f);
        game.Screenshot(picture);
    }

    /// <summary>The big mark of a ready player stood on the board, over the lock of a closed place.</summary>
    private static void TheReadyMarkLeavesThePlacesClear(MultiCharacterSelectList list)
    {
        var space = CommonTools.UiCamera!.Transform;
        var mark = WidgetBounds.Relative(space, list.goReadyComplete.Transform);
        Assert.True(mark.Size.X > 0, "the ready mark is not shown");
        foreach (var slot in list.slots)
        {
            var place = WidgetBounds.Relative(space, slot.Transform);
            Assert.True(Inspection.Apart(mark, place), $"the ready mark {mark} over place {slot.Owner.Name}: {place}");
        }
        // A place's own ready mark leaves its class and element icons in view.
        for (var index = 0; index < list.slots.Length; index++)
        {
            if (!list.aReadyObj[index].ActiveInHierarchy)
                continue;
            var check = WidgetBounds.Relative(space, list.aReadyObj[index].Transform);
            foreach (var icon in (Sprite[])[list.slots[index].classIcon, list.slots[index].propertyIcon])
                Assert.True(
                    Inspection.Apart(check, WidgetBounds.Relative(space, icon.Transform)),
                    $"place {index}'s ready mark covers its {icon.Owner.Name}"
                );
        }
    }
}
