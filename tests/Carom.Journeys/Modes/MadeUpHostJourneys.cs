using Carom.Journeys.Battle;
using Carom.Server.Friends;
using Carom.Server.Multiplayer.Rooms;
using Carom.Server.Players;
using Carom.Server.Realtime;
using Carom.Server.Storage;
using Carom.Server.Tables;

namespace Carom.Journeys.Modes;

/// <summary>
/// A player alone meets the rooms that made-up players open: one is on the advent screen's list, the player joins it,
/// picks and readies, its host starts, the two fight it to a win with the player commanding the host's heroes, and
/// back in the room the host leaves a while later, closing it, as a player who has had enough would.
/// </summary>
public sealed class MadeUpHostJourneys
{
    [Fact]
    public void APlayerJoinsAMadeUpPlayersRoomFromTheListWinsItsBattleAndTheHostClosesItLater() =>
        Journey.Run(game =>
        {
            game.ServerSetup = options => options with { MadeUpHostsOpenRooms = true };
            game.Prepare();
            int room = WaitForAnOpenRoomOfTwo(game);
            game.OpenAdvents(StrongVeteran);
            RoomRefusalJourneys.OpenTheRooms(game, Rooms.Dungeon);
            game.WaitForThreads(() => RoomRefusalJourneys.AdventRow(room) != null && !CommonTools.IsLockInputForUI());
            var row = RoomRefusalJourneys.AdventRow(room)!;
            var host = row.roomInfo!.hostGsn;
            Assert.True(game.Server.World.Run(context => context.Store.FindPlayer(host)!.Profile.IsMadeUp));
            Assert.Equal(("1/2", false), (row.capacityLabel.Text, row.lockIcon.ActiveSelf));
            Assert.NotEqual("", row.roomNameLabel.Text);
            game.Tap(row);
            game.WaitUntil(() => row.selectionMark.ActiveSelf);
            game.Wait(1);
            game.Screenshot("made-up-host-rooms");

            game.Tap("JoinRoomButton");
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 60);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(host)?.Count == 3, 60);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, 60);
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI(), 60);
            Assert.Equal(1, SceneObject.FindFirst<WaitingRoomController>()!.mySlot);
            // Its heroes are in, but a host starts rather than readies: its card reads as a player host's does.
            game.WaitForThreads(
                () => HostsCard().nowState == MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.WaitPicking,
                60
            );
            game.Wait(1);
            game.Screenshot("made-up-host-room");
            Assert.Equal(Localization.Localize("MULTICHARCTER_SELECT_TEAM_OTHER_WAIT"), HostsCard().labelReady.Text);
            var (ap, silver) = (UserDB.instance.ap, UserDB.instance.silver);

            game.Tap("ReadyButton");
            game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
            game.Tap("ReadyComplete");
            game.WaitForThreads(() => game.Link.IsLoadingDone, 120);
            bool shot = false;
            while (game.WaitForCommand())
            {
                if (!shot)
                {
                    game.WaitForTheTurnsBanners();
                    game.Screenshot("made-up-host-battle");
                    shot = true;
                }
                game.LaunchAtNearestEnemy();
            }
            Assert.Equal(TeamSide.UserTeam, BattleController.instance.gameResultWinTeam);
            game.TapOnwardUntil(() =>
                SceneObject.FindFirst<BattleResultUI>() is { } result && result.Owner.ActiveInHierarchy
            );
            // The account's bar runs through the levels that this win brings before the stars come: three
            // seconds caught it midway, over an empty panel.
            game.WaitForButton("RewardResultButton/OkButton");
            Assert.True(SceneObject.Find("VictoryPvE") is { ActiveInHierarchy: true }, "the result showed no stars");
            game.WaitForTheRecordMark();
            game.Screenshot("made-up-host-result");
            // The guest of a made-up host pays nothing for the start (the win's new level may add some) and is paid.
            Assert.True(UserDB.instance.ap >= ap, $"AP {UserDB.instance.ap}, before {ap}");
            Assert.True(UserDB.instance.silver > silver, $"silver {UserDB.instance.silver}, before {silver}");

            game.TapOnwardToTheRoom();
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(host)?.Count == 3, 60);
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI(), 60);
            // The dungeon's first clear with three stars is told in the room, as after a room of a player's own.
            var cleared = game.WaitFor<UIPopup>();
            Assert.Contains(
                Localization.LocalizeFormat("PVPMANAGER_REGIONREWARD", "", "").Split('\n')[^1],
                cleared.mainText,
                StringComparison.Ordinal
            );
            game.Tap(cleared.messageBox.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => cleared == null);
            game.Wait(1);
            game.Screenshot("made-up-host-room-again");
            Assert.Equal(MultiCharacterOtherPlayerSlot.MULTIPLAYER_OTHER_STATE.WaitPicking, HostsCard().nowState);

            // The host waits a while for the player to ready again, then leaves and the room closes.
            var leaves = game.Server.World.Run(context => context.Hub.Rooms.Find(room)!.HostLeaves!.Value);
            game.Clock.Advance(leaves - game.Clock.GetUtcNow() + TimeSpan.FromSeconds(1));
            var text = Localization.Localize("MULTI_ROOM_DESTROY_DEFAULT_DESC");
            game.WaitForThreads(() => game.Shows(text), 30);
            game.Wait(1);
            game.Screenshot("made-up-host-room-closed");
            game.Answer("MULTI_ROOM_DESTROY_DEFAULT_DESC");
            game.WaitForScene(SceneNames.AdventInfo);
            Assert.Null(game.Server.World.Run(context => context.Hub.Rooms.Find(room)));
        });

    /// <summary>Quick join finds a made-up player's open room too, where the player takes a guest's seat.</summary>
    [Fact]
    public void QuickJoinTakesAPlayerAloneIntoAMadeUpPlayersRoom() =>
        Journey.Run(game =>
        {
            game.ServerSetup = options => options with { MadeUpHostsOpenRooms = true };
            game.Prepare();
            WaitForAnOpenRoomOfTwo(game);
            game.OpenAdvents(StrongVeteran);
            RoomRefusalJourneys.OpenTheRooms(game, Rooms.Dungeon);
            game.Tap("QuickJoinButton");
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 60);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count > 0, 60);
            var joined = game.Server.World.Run(context => context.Hub.Rooms.Of(UserDB.instance.gsn));
            Assert.True(joined is { HasMadeUpHost: true, IsLocked: false, EventSrl: Rooms.Dungeon }, $"{joined}");
            Assert.NotEqual(0, SceneObject.FindFirst<WaitingRoomController>()!.mySlot);
        });

    /// <summary>
    /// The event dungeon's list of rooms to play it together holds made-up players' rooms, open and locked, each
    /// titled in the player's language.
    /// </summary>
    [Fact]
    public void TheEventScreensListHoldsMadeUpPlayersRoomsOpenAndLocked() =>
        Journey.Run(game =>
        {
            game.ServerSetup = options => options with { MadeUpHostsOpenRooms = true };
            game.Prepare();
            var (open, locked) = (0, 0);
            WaitForRooms(
                game,
                rooms =>
                {
                    var (events, now) = (
                        rooms.Where(room => room.EventSrl == Rooms.EventDungeon).ToList(),
                        game.Clock.GetUtcNow()
                    );
                    bool lasts(Room room) => room.HostLeaves - now > MadeUpHosts.Stay / 2;
                    open = events.FirstOrDefault(room => !room.IsLocked && lasts(room))?.Id ?? 0;
                    locked = events.FirstOrDefault(room => room.IsLocked && lasts(room))?.Id ?? 0;
                    return open > 0 && locked > 0;
                }
            );
            RoomRefusalJourneys.OpenTheTogetherScreen(
                game,
                account =>
                {
                    AdventSteps.Veteran(account);
                    account.SetLevel(40);
                }
            );
            game.WaitForThreads(() => RoomRefusalJourneys.Row(open) != null && RoomRefusalJourneys.Row(locked) != null);
            var (openRow, lockedRow) = (RoomRefusalJourneys.Row(open)!, RoomRefusalJourneys.Row(locked)!);
            Assert.Equal((false, true), (openRow.lockIcon.ActiveSelf, lockedRow.lockIcon.ActiveSelf));
            var titles = game.Server.World.Run(context =>
                context.Tables["MadeUpRoomTitle"].Select(row => context.Tables.Words(row, "title").In(Ours)).ToList()
            );
            Assert.All(
                (DungeonRoomListItem[])[openRow, lockedRow],
                row => Assert.Contains(row.roomNameLabel.Text, titles)
            );
            game.Wait(1);
            game.Screenshot("made-up-host-event-rooms");
        });

    /// <summary>
    /// A made-up friend asks the player into its locked room: the invitation stands on the lobby's top bar, and taking
    /// it leads into the room beside the host, whose password the player never typed.
    /// </summary>
    [Fact]
    public void AMadeUpFriendAsksThePlayerIntoItsLockedRoomFromTheTopBar() =>
        Journey.Run(game =>
        {
            game.ServerSetup = options => options with { MadeUpHostsOpenRooms = true };
            game.Prepare();
            int room = 0;
            WaitForRooms(
                game,
                rooms =>
                {
                    var now = game.Clock.GetUtcNow();
                    room =
                        rooms
                            .FirstOrDefault(room =>
                                room.EventSrl == Rooms.Dungeon
                                && room.IsLocked
                                && room.HostLeaves - now > MadeUpHosts.Stay / 2
                            )
                            ?.Id
                        ?? 0;
                    return room > 0;
                }
            );
            game.LogIn(StrongVeteran);
            game.WaitForLobby();
            var (me, host) = (
                UserDB.instance.gsn,
                game.Server.World.Run(context => context.Hub.Rooms.Find(room)!.Host.Gsn)
            );
            game.Server.World.Run(context =>
            {
                foreach (var (one, other) in new[] { (me, host), (host, me) })
                    context.Store.FindPlayer(one)!.State<Friendships>().Bonds[other] = new()
                    {
                        Standing = Friendships.Standing.Friends,
                        Since = context.Now,
                    };
            });
            game.WaitForThreads(
                () =>
                    UserDB.instance.GetEventDungeon(Rooms.Dungeon) is not null
                    && game.Server.World.Run(context =>
                        context.Hub.Find(me, ChannelKind.Chat)?.AcceptsInvitations == true
                    ),
                120
            );
            game.Server.World.Run(MadeUpHosts.Tick);
            game.WaitForThreads(() => SceneObject.Find("InviteMsg")?.ActiveInHierarchy == true, 120);
            game.Wait(0.5f);
            game.Screenshot("made-up-host-invitation");

            game.Tap("InviteMsg");
            game.WaitFor<MultiInviteCheckPopup>();
            game.Wait(0.5f);
            game.Screenshot("made-up-host-invitation-question");
            game.Tap("AcceptButton");
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 60);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(host)?.Count == 3, 60);
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI(), 60);
            Assert.Equal(room, game.Server.World.Run(context => context.Hub.Rooms.Of(me)?.Id));
            game.Wait(1);
            game.Screenshot("made-up-host-invited-room");
        });

    /// <summary>In a room of two, the one card beside the player's own list is its host's.</summary>
    private static MultiCharacterOtherPlayerSlot HostsCard() => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()!;

    /// <summary>The language of the journey's player, as the server names it.</summary>
    private static Language Ours => Journey.PlaysInKorean ? Language.Korean : Language.English;

    /// <summary>
    /// Steps the clock on until a made-up player has an open room of two for the dungeon with most of its stay ahead,
    /// as a player who looks in now and then would find one; gives its number.
    /// </summary>
    private static int WaitForAnOpenRoomOfTwo(Journey game)
    {
        int found = 0;
        WaitForRooms(
            game,
            rooms =>
            {
                var now = game.Clock.GetUtcNow();
                found =
                    rooms
                        .FirstOrDefault(room =>
                            room.EventSrl == Rooms.Dungeon
                            && !room.IsLocked
                            && room.Capacity == 2
                            && room.HostLeaves - now > MadeUpHosts.Stay / 2
                        )
                        ?.Id
                    ?? 0;
                return found > 0;
            }
        );
        return found;
    }

    /// <summary>
    /// Steps the clock on, a made-up player's room at a time, until the made-up players' waiting rooms hold what the
    /// journey looks for, as a player who looks in now and then would find it.
    /// </summary>
    private static void WaitForRooms(Journey game, Func<List<Room>, bool> enough)
    {
        for (var turn = 0; turn < 30; turn++)
        {
            var found = game.Server.World.Run(context =>
            {
                MadeUpHosts.Refresh(context);
                return enough([.. context.Hub.Rooms.All.Where(room => room.HasMadeUpHost && room.Members.Count == 1)]);
            });
            if (found)
                return;
            game.Clock.Advance(MadeUpHosts.Interval);
        }
        throw new InvalidOperationException("The made-up players opened no such rooms in two hours.");
    }

    /// <summary>A player with the advents open and heroes at the top of their grade, who win the advent's rounds.</summary>
    private static void StrongVeteran(SavedAccount account)
    {
        AdventSteps.Veteran(account);
        account.Player.Teams.Arrange(0, [.. ((int[])[1320, 1560, 1630]).Select(id => account.GiveHero(id, 99, 10))]);
    }
}
