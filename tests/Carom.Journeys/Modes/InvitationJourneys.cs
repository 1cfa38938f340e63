using Carom.Server.Friends;
using Carom.Server.Multiplayer.Rooms;
using Carom.Server.Population;
using Carom.Server.Realtime;
using Carom.Server.Requests;

namespace Carom.Journeys.Modes;

/// <summary>A room's host invites an online friend, who accepts from the top bar in the lobby and lands in the room.</summary>
public sealed class InvitationJourneys
{
    /// <summary>How long the host waits for its guest to sign up.</summary>
    private const float GuestPatience = 120;

    [Fact]
    public Task TheHostInvitesAnOnlineFriendWhoAcceptsFromTheTopBarAndLandsInTheRoom() =>
        Journey.RunPair(Invites, Accepts);

    private static void Invites(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                var guest = game.LogInBesideGuest(Rooms.Unlock, GuestPatience);
                var host = UserDB.instance.gsn;
                game.Server.World.Run(context =>
                {
                    Befriend(context, host, guest);
                    Befriend(context, guest, host);
                });
                game.Tell("friends", "yes");
                // Friends are invited to locked rooms; open ones are found in the list.
                Rooms.Open(game, password: 1357);
                // The friend list asks for each friend's presence once, as it opens. The guest signs in a second time
                // after its account is made ready, and on a busy machine its chat may come back after the host has
                // opened its room: asked before, the friend reads "Offline" for as long as the list stands.
                game.WaitForThreads(
                    () =>
                        game.Server.World.Run(context =>
                            context.Hub.Find(guest, ChannelKind.Chat)?.AcceptsInvitations == true
                        ),
                    GuestPatience,
                    what: "the guest online in its lobby"
                );

                game.Tap("InviteButton");
                game.WaitFor<MultiInvitePopup>();
                game.Wait(0.5f);
                game.Screenshot("invitation-host-ways");
                // Each way's icon and words stand as one run about its wide button's middle.
                foreach (var way in (string[])["FriendButton", "LineButton", "TwitterButton"])
                    Assert.InRange(Inspection.RunOffMiddle(game.WaitForObject(way).Get<ImageButton>()!), -1, 1);
                game.Tap("FriendButton");
                var popup = game.WaitFor<MultiPlayFriendInvitePopup>();
                MultiPlayFriendInviteItem Friend() =>
                    SceneObject.FindAll<MultiPlayFriendInviteItem>().First(item => item.friendInfo?.gsn == guest);
                game.WaitForThreads(
                    () =>
                        SceneObject.FindAll<MultiPlayFriendInviteItem>().Any(item => item.friendInfo?.gsn == guest)
                        && Friend().ConnectStatus == MultiPlayFriendInvitePopup.FRIEND_CONNECT_STATUS.ONLINE,
                    60
                );
                game.Wait(0.5f);
                // The button's one word stands in its middle.
                Assert.InRange(Inspection.WordsOffMiddle(Friend().btnStatus), -2, 2);
                // The level stands a space after "Lv.", as one word, not a column away.
                var level = Friend().uiLevel;
                var caption = level.Transform.Parent!.Find("LevelCaption")!.Owner.Get<Label>()!;
                Assert.InRange(Inspection.WordsGap(caption, level), 0, 8);
                game.Screenshot("invitation-host-friends");
                game.Tap(Friend().friendInviteButton.Owner);
                game.WaitForThreads(
                    () => game.Shows(Localization.Localize("CHAT_INVITE_ACCEPT_MY_MSG")) || RoomHas(guest),
                    60
                );
                popup.OnClickClose();
                game.WaitForThreads(() => RoomHas(guest), 60);
                game.Wait(1.5f);
                game.Screenshot("invitation-host-friend-in");
                game.Tell("done", "yes");
                game.Hear("seen");
            }
        );

    private static void Accepts(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.LogInPrepared(GuestPatience);
                game.WaitForLobby();
                game.Hear("friends");
                game.WaitForThreads(() => SceneObject.Find("InviteMsg")?.ActiveInHierarchy == true, 120);
                // The invitation stands until it is answered: the lobby's banner under it steps aside meanwhile, where
                // the invitation hid the first line of the banner's words.
                var (notice, banner) = (
                    SceneObject.Find("InviteMsg")!.Transform,
                    SceneObject.FindFirst<WebImageBanner>()!.Transform
                );
                var space = CommonTools.UiCamera!.Transform;
                game.WaitUntil(() =>
                    banner.Owner.Get<Panel>()?.Alpha == 0
                    || Inspection.Apart(WidgetBounds.Relative(space, notice), WidgetBounds.Relative(space, banner))
                );
                // 340 wide, it once reached over the buttons of the quest panel beside the banner. The panel clips what
                // it holds to its frame, so the frame is all of it that shows.
                if (SceneObject.FindFirst<AchievementMsgBox>() is { } quest)
                    Assert.True(
                        Inspection.Apart(
                            WidgetBounds.Relative(space, notice),
                            WidgetBounds.Relative(space, quest.bgTransform)
                        ),
                        "the invitation over the quest panel"
                    );
                game.Wait(0.5f);
                game.Screenshot("invitation-guest-top-bar");
                game.Tap("InviteMsg");
                game.WaitFor<MultiInviteCheckPopup>();
                game.Wait(0.5f);
                game.Screenshot("invitation-guest-question");
                game.Tap("AcceptButton");
                game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 60);
                game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, 60);
                game.Hear("done");
                game.Wait(1);
                game.Screenshot("invitation-guest-in-the-room");
                game.Tell("seen", "yes");
            }
        );

    [Fact]
    public Task ARoomLinkThatOpenedTheGameOffersItsRoomOnTheTopBarAndLeadsIntoIt() =>
        Journey.RunPair(SharesALink, FollowsTheLink);

    private static void SharesALink(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                game.LogIn(Rooms.Unlock);
                Rooms.Open(game, password: 2468);
                var guest = long.Parse(game.Hear("guest"), null);
                game.Server.World.Run(context =>
                {
                    context.ActAs(guest);
                    Rooms.Unlock(new SavedAccount(context));
                });
                game.Tell("link", $"{Rooms.RoomId()}_2468");
                game.WaitForThreads(() => RoomHas(guest), 240);
                game.Tell("done", "yes");
                game.Hear("seen");
            }
        );

    private static void FollowsTheLink(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                FollowTheLinkIntoTheRoom(
                    game,
                    atTheQuestion: () =>
                    {
                        game.Wait(0.5f);
                        game.Screenshot("invitation-link-question");
                    }
                );
                game.Hear("done");
                game.Tell("seen", "yes");
            }
        );

    /// <summary>
    /// The friend's side of a link: played as far as the rooms, it opens the game by the host's link, takes the
    /// invitation and stands in the host's room. The question of the invitation is shown to a look of the journey's.
    /// </summary>
    private static void FollowTheLinkIntoTheRoom(Journey game, Action? atTheQuestion = null)
    {
        game.LogIn();
        game.Tell("guest", $"{UserDB.instance.gsn}");
        var link = game.Hear("link");
        NativePlugIn.Activity.Install(new LinkedDevice(NativePlugIn.Activity.Implementation, link));
        game.LogIn();
        game.WaitForLobby();
        game.WaitForThreads(() => SceneObject.Find("InviteMsg")?.ActiveInHierarchy == true, 120);
        game.Tap("InviteMsg");
        game.WaitFor<MultiInviteCheckPopup>();
        atTheQuestion?.Invoke();
        game.Tap("AcceptButton");
        game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, 60);
        game.WaitForThreads(() => RoomHas(UserDB.instance.gsn), 60);
    }

    /// <summary>
    /// A link into an event dungeon's room: the friend who follows it plays that dungeon with the host, its own start
    /// asked as an event dungeon's, where taken for an advent dungeon it was refused and sent the friend back.
    /// </summary>
    [Fact]
    public Task AFriendWhoFollowsALinkIntoAnEventDungeonsRoomSetsOffWithTheHost() =>
        Journey.RunPair(SharesAnEventDungeonsLink, FollowsTheLinkIntoTheBattle);

    private static void SharesAnEventDungeonsLink(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                game.LogIn(OfTheDungeonsLevel);
                Rooms.Open(
                    game,
                    password: 3579,
                    Rooms.EventDungeon,
                    Rooms.EventStage,
                    BattleSetupInfo.GameMode.EventDungeonMulti
                );
                var guest = long.Parse(game.Hear("guest"), null);
                game.Server.World.Run(context =>
                {
                    context.ActAs(guest);
                    OfTheDungeonsLevel(new SavedAccount(context));
                });
                game.Tell("link", $"{Rooms.RoomId()}_3579");
                game.WaitForThreads(() => RoomHas(guest), 240);
                game.WaitForThreads(
                    () => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()?.IsOtherStateReady == true,
                    240
                );
                game.Tap("StartButton");
                game.Hear("started", 300);
            }
        );

    private static void FollowsTheLinkIntoTheBattle(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                FollowTheLinkIntoTheRoom(game);
                game.Tap("ReadyButton");
                var refused = Localization.Localize("MULTI_MATCHING_CANCEL_EVENTDUNGEON");
                game.WaitForThreads(() => BattleController.instance != null || game.Shows(refused), 300);
                Assert.False(game.Shows(refused), "the friend's start was refused");
                Assert.IsType<BattleController_EventMulti>(BattleController.instance);
                game.Tell("started", "");
            }
        );

    /// <summary>
    /// A made-up friend stands free in the room's friend list, takes the invitation and comes in a moment later, its
    /// heroes picked.
    /// </summary>
    [Fact]
    public void AMadeUpFriendInvitedToTheRoomComesIn() =>
        Journey.Run(game =>
        {
            game.LogIn(Rooms.Unlock);
            var me = UserDB.instance.gsn;
            var friend = game.Server.World.Run(context =>
            {
                var madeUp = BotGuests
                    .Free(context, 0)
                    .Where(context.IsAbout)
                    .OrderBy(player => player.Gsn)
                    .First()
                    .Gsn;
                Befriend(context, me, madeUp);
                Befriend(context, madeUp, me);
                return madeUp;
            });
            Rooms.Open(game, password: 1357);
            game.Tap("InviteButton");
            game.WaitFor<MultiInvitePopup>();
            game.Tap("FriendButton");
            var popup = game.WaitFor<MultiPlayFriendInvitePopup>();
            MultiPlayFriendInviteItem Friend() =>
                SceneObject.FindAll<MultiPlayFriendInviteItem>().First(item => item.friendInfo?.gsn == friend);
            game.WaitForThreads(
                () =>
                    SceneObject.FindAll<MultiPlayFriendInviteItem>().Any(item => item.friendInfo?.gsn == friend)
                    && Friend().ConnectStatus == MultiPlayFriendInvitePopup.FRIEND_CONNECT_STATUS.ONLINE,
                60
            );
            game.Wait(0.5f);
            game.Screenshot("invitation-made-up-friend");
            game.Tap(Friend().friendInviteButton.Owner);
            game.WaitForThreads(() => game.Server.World.Run(context => context.Hub.Rooms.Of(me)!.Invited.Count) == 1);
            popup.OnClickClose();
            game.Clock.Advance(BotGuests.InvitedAnswer + TimeSpan.FromSeconds(1));
            game.WaitForThreads(() => RoomHas(friend), 60);
            game.Wait(1.5f);
            game.Screenshot("invitation-made-up-friend-in");
        });

    private static void OfTheDungeonsLevel(SavedAccount account)
    {
        account.SetLevel(40);
        Rooms.Unlock(account);
        account.FillAp();
    }

    [Fact]
    public void AnInvitationOnTheCampaignMapStandsClearOfItsButtons() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            // Under the round buttons it once lay over the difficulty button, which stands there on the map.
            var notice = Invite(game);
            AssertClearOfButtons(game, notice, "invitation-campaign-world");
            game.TapAndWait("Region_0");
            AssertClearOfButtons(game, notice, "invitation-campaign-stages");
            // The last stage's boss stands under the notice's column; its crown touched the notice's foot.
            var boss = SceneObject
                .FindAll<UIAnimationCharacter>()
                .Single(figure =>
                    figure.Owner.ActiveInHierarchy && figure.Transform.Parent!.Owner.Name == "BossCharacter"
                );
            Assert.False(
                BossReachesTheNotice(game, notice, boss.Transform.Parent!.Owner),
                "the boss's crown reaches the notice"
            );
            Assert.True(game.CanTap("InviteMsg"));
        });

    [Fact]
    public void AnInvitationOnTheEventDungeonsStandsClearOfTheirButtons() =>
        Journey.Run(game =>
        {
            game.OpenEventDungeons();
            // Under the round buttons it lay over the dungeon's info button, and below that over the boss's name.
            var notice = Invite(game);
            AssertClearOfButtons(game, notice, "invitation-event-dungeons");
            Assert.Empty(WordsUnder(notice));
        });

    /// <summary>
    /// Whether the boss paints anything where the notice lies or in a small gap under it, at any point of its idle
    /// sway: the figure's box is far larger than the figure, so the pixels are compared with the boss shown and hidden,
    /// and the notice is hidden meanwhile so that nothing of the boss is lost behind it.
    /// </summary>
    private static bool BossReachesTheNotice(Journey game, Transform notice, SceneObject boss)
    {
        const float Gap = 3;
        var own = WidgetBounds.Relative(notice, notice);
        var area = Bounds.FromMinMax(own.Min - new Vector3(0, Gap, 0), own.Max);
        for (var sample = 0; sample < 20; sample++)
        {
            game.Step(3);
            notice.Owner.SetActive(false);
            var shown = Journey.PixelsWithin(notice.Owner, area)!;
            boss.SetActive(false);
            var hidden = Journey.PixelsWithin(notice.Owner, area)!;
            boss.SetActive(true);
            notice.Owner.SetActive(true);
            if (!shown.SequenceEqual(hidden))
                return true;
        }
        return false;
    }

    /// <summary>Shows an invitation on the top bar, as the chat client does when one comes.</summary>
    private static Transform Invite(Journey game)
    {
        TopInfoAnchor.inst!.ActiveChatAlarm(true, new ChattingManager.MultiInviteInfo { invitorName = "Wanderer2" });
        return game.WaitForObject("InviteMsg").Transform;
    }

    private static void AssertClearOfButtons(Journey game, Transform notice, string picture)
    {
        game.Wait(0.5f);
        Assert.Empty(ButtonsUnder(notice));
        game.Screenshot(picture);
    }

    /// <summary>The screen's shown buttons that the notice lies over, leaving out open dialogs' and those faded for it.</summary>
    private static List<string> ButtonsUnder(Transform notice)
    {
        var space = CommonTools.UiCamera!.Transform;
        var over = WidgetBounds.Relative(space, notice);
        return
        [
            .. from button in SceneObject.FindAll<ButtonAction>()
            let part = button.Transform
            where button.Owner.ActiveInHierarchy && !part.IsChildOf(notice)
            where part.Owner.GetInParents<DialogEntrance>() is null
            where part.Owner.GetInParents<GivesWayToBanners>()?.Owner.Get<Panel>()?.Alpha is not 0
            let box = WidgetBounds.Relative(space, part)
            where box.Size.X > 0 && box.Size.Y > 0 && !Inspection.Apart(box, over)
            select part.Owner.Name,
        ];
    }

    /// <summary>The words on the screen outside dialogs that the notice lies over, leaving out those faded for it.</summary>
    private static List<string> WordsUnder(Transform notice)
    {
        var space = CommonTools.UiCamera!.Transform;
        var over = WidgetBounds.Relative(space, notice);
        return
        [
            .. from label in SceneObject.FindAll<Label>()
            let part = label.Transform
            where label.Owner.ActiveInHierarchy && label.Text.Length > 0 && !part.IsChildOf(notice)
            where part.Owner.GetInParents<DialogEntrance>() is null
            where part.Owner.GetInParents<GivesWayToBanners>()?.Owner.Get<Panel>()?.Alpha is not 0
            let box = WidgetBounds.Relative(space, part)
            where box.Size.X > 0 && box.Size.Y > 0 && !Inspection.Apart(box, over)
            select label.Text,
        ];
    }

    /// <summary>A device that a room's shared link opened: it hands the link's room and password over once.</summary>
    private sealed class LinkedDevice(IPlugIn? standIn, string link) : IPlugIn
    {
        private bool given;

        public object? Invoke(string method, object?[] arguments)
        {
            if (method != "GetMultiInviteInfo")
                return standIn?.Invoke(method, arguments);
            PlugInMessages.Send(
                "@" + nameof(KXMobileManager),
                nameof(KXMobileManager.OnGetMultiInviteInfo),
                given ? "" : link
            );
            given = true;
            return null;
        }
    }

    private static bool RoomHas(long gsn) => UserDB.GetMultiCharactersByGSN(gsn)?.Count == 3;

    private static void Befriend(RequestContext context, long one, long other)
    {
        var bonds = context.Store.FindPlayer(one)!.State<Friendships>().Bonds;
        bonds[other] = new Friendships.Bond { Standing = Friendships.Standing.Friends, Since = context.Now };
    }
}
