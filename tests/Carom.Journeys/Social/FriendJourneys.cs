using Carom.Server.Friends;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class FriendJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>Two made-up players are friends already; the name of a third, a stranger, is noted for the search.</summary>
    internal static void TwoFriends(SavedAccount account, Journey game)
    {
        var context = account.Context;
        var madeUp = context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true);
        foreach (var (id, _) in madeUp.TakeLast(2))
        {
            account.Player.State<Friendships>().Bonds[id] = new() { Standing = Friendships.Standing.Friends };
            context.Store.FindPlayer(id)!.State<Friendships>().Bonds[account.Player.Gsn] = new()
            {
                Standing = Friendships.Standing.Friends,
            };
        }
        game.Notes["stranger"] = madeUp[^3].Document.Name;
    }

    internal static FriendUI Open(Journey game)
    {
        game.Tap("MenuFriend");
        var screen = game.WaitFor<FriendUI>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && screen.sendApAllBtn.ActiveSelf);
        game.Wait(0.3f);
        return screen;
    }

    [Fact]
    public void APlayerAcceptsARequestGiftsAllFriendsAndIsAcceptedByAMadeUpPlayer() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => TwoFriends(account, game));
            game.WaitForLobby();
            // The lobby's friends button counts the request that waits.
            var entry = game.WaitFor<MyFriend>();
            game.WaitUntil(() => entry.objRequestedNotify.ActiveInHierarchy);
            Assert.Equal("1", entry.uiRequestedNotifyCount.Text);
            game.Screenshot("friends-lobby-badge");
            var screen = Open(game);
            Assert.Equal(2, User.friendList.Count);
            var asker = Assert.Single(screen.requestedFriendList);
            Assert.True(screen.friendRequestNotify.ActiveSelf);
            Assert.Equal(FriendCount.Text(2), screen.friendCount.count.Text);
            game.WaitForTapSparkles();
            game.Screenshot("friends-list");

            // The made-up player's request, accepted, moves to the friends.
            game.Tap("TabBtn3");
            game.Wait(0.3f);
            Assert.True(game.Shows(asker.name));
            game.WaitForTapSparkles();
            game.Screenshot("friends-requests");
            game.Tap("AcceptButton");
            game.WaitUntil(() => User.friendList.Count == 3);
            Assert.False(screen.friendRequestNotify.ActiveSelf);

            // A gift from one row pays two stones and greys that row; the others may still be gifted all at once.
            game.Tap("TabBtn1");
            var stones = User.stone;
            var first = screen.friendListPanel.gridView.Rows.First();
            game.Tap(first.objSendGiftButton.Owner);
            game.WaitUntil(() => User.stone == stones + 2);
            Assert.Equal(("+2", false), (first.uiRewardStone.Text, first.IsEnableGiftButton()));
            Assert.True(screen.sendApAllButton.IsEnabled);
            game.Wait(0.3f);
            // The stones the gift earned rise over the gift button's top, clear of its words and of the battle button.
            var (rising, battle, words) = (
                WidgetBounds.Relative(first.Transform, first.effect.Transform),
                WidgetBounds.Relative(first.Transform, first.objBattleButton.Transform),
                WidgetBounds.Relative(first.Transform, first.objSendGiftButton.Transform.Find("Label")!)
            );
            Assert.True(
                Inspection.Apart(rising, battle),
                $"the gift's stones {rising} over the battle button {battle}"
            );
            Assert.True(Inspection.Apart(rising, words), $"the gift's stones {rising} over its words {words}");
            game.Screenshot("friends-gift-one");

            // A gift to every other friend pays two stones each, and the button then counts down to the next day.
            game.Tap("SendApAllBtn");
            game.WaitUntil(() => User.stone == stones + 6);
            game.Wait(0.6f);
            Assert.False(screen.sendApAllButton.IsEnabled);
            Assert.Matches(@"^\d\d:\d\d:\d\d$", screen.lbTime!.Text);
            Assert.True(screen.waitCaption.ActiveSelf);
            Assert.All(screen.friendListPanel.gridView.Rows, row => Assert.False(row.IsEnableGiftButton()));
            // The first row's stones are near the top of their rise, over the list's top edge, and show whole.
            Assert.True(first.effect.ActiveInHierarchy);
            var cut = Inspection.ShareCutByWindows(first.effect.Transform);
            Assert.True(cut < 0.01f, $"the list's window cuts {cut:P0} of the first row's rising stones");
            game.Screenshot("friends-gifted");

            // A request to a made-up player is answered a minute later on the server's clock.
            game.Tap("TabBtn2");
            var name = (string)game.Notes["stranger"];
            game.WaitForObject("AddFriend/AddFriendName").Get<TextInput>()!.text = "";
            game.Tap("AddFriend/AddFriendName");
            game.Type(name);
            game.Tap("AddFriend/SearchButton");
            game.ConfirmBox();
            game.ConfirmBox();
            game.Clock.Advance(FriendHandlers.MadeUpAnswerDelay);
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
            entry = game.WaitFor<MyFriend>();
            game.Wait(0.2f);
            Assert.False(entry.objRequestedNotify.ActiveInHierarchy);
            screen = Open(game);
            Assert.Equal(4, User.friendList.Count);
            Assert.Contains(User.friendList.Values, friend => friend.name == name);
            game.WaitForTapSparkles();
            game.Screenshot("friends-accepted");
        });

    /// <summary>
    /// A friend may receive one gift a server day: the screen left open past midnight, its countdown run out, offers
    /// each friend the new day's gift again, one by one and all at once.
    /// </summary>
    [Fact]
    public void TheGiftsComeBackWhenTheDayTurnsWhileTheFriendsAreOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => TwoFriends(account, game));
            game.WaitForLobby();
            var screen = Open(game);
            game.Tap("SendApAllBtn");
            game.WaitUntil(() => !screen.sendApAllButton.IsEnabled);
            Assert.All(screen.friendListPanel.gridView.Rows, row => Assert.False(row.IsEnableGiftButton()));

            game.PassTime(TimeSpan.FromDays(1));
            game.TryWaitUntil(() => screen.sendApAllButton.IsEnabled, 5);
            Assert.True(screen.sendApAllButton.IsEnabled);
            Assert.All(screen.friendListPanel.gridView.Rows, row => Assert.True(row.IsEnableGiftButton()));
            game.Screenshot("friends-gifts-next-day");
            var stones = User.stone;
            game.Tap("SendApAllBtn");
            game.WaitUntil(() => User.stone == stones + 4);
            Assert.False(screen.sendApAllButton.IsEnabled);
        });

    [Fact]
    public void AGiftToAllThatComesBackWithoutTheGiftsTimesStillPaysItsStones() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => TwoFriends(account, game));
            game.WaitForLobby();
            var screen = Open(game);
            // A reply with no list of times, and one whose list is null: the rows stay, the stones and the button do not.
            foreach (
                var reply in (JsonObject[])
                    [new() { ["REWARD_STONE"] = 4 }, new() { ["REWARD_STONE"] = 4, ["SEND_AP_TIME"] = null }]
            )
            {
                screen.ShowSendApAllBtn(true, true);
                var stones = User.stone;
                screen.SendGiftApAllResult(reply, null);
                Assert.Equal(stones + 4, User.stone);
                Assert.Equal("+4", screen.effectLabel.Text);
                Assert.True(screen.effect.ActiveSelf);
                Assert.False(screen.sendApAllButton.IsEnabled);
                Assert.All(screen.friendListPanel.gridView.Rows, row => Assert.True(row.IsEnableGiftButton()));
            }
        });

    [Fact]
    public void AFriendsProfileIsLikedOnceAndTheOwnCommentIsCheckedBeforeItIsKept() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => TwoFriends(account, game));
            game.WaitForLobby();
            Open(game);
            game.Tap("VisitButton");
            var profile = game.WaitFor<UserDetailInfoPanel>();
            game.WaitUntil(() => profile.gsn > 0);
            game.Wait(0.5f);
            Assert.False(game.CanTap("BtnMyWord"));
            Assert.Equal("0", profile.likeLable.Text);
            game.Tap("BtnLike");
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal(("1", false), (profile.likeLable.Text, profile.btnLike.IsEnabled));
            var header = profile.rightTop.Transform.Find("Medal")!.Owner;
            // A friend is offered no request, and the buttons left close up under the middle of the panel.
            Assert.False(profile.btnAddFriend.ActiveSelf);
            Frames.Centre(
                header,
                [game.WaitForObject("BtnClose"), game.WaitForObject("BtnInfo"), profile.btnShowTroops]
            );
            // The like button stays inside the frame of the name and the comment.
            Frames.Hold(header, profile.btnLike.Owner);
            game.WaitForTapSparkles();
            game.Screenshot("friends-profile");
            Frames.UnderTheTopBar(profile);
            // A row of four heroes has nothing to scroll, and its list shows no bar.
            var heroes = profile.recyclePanel.draggablePanel;
            Assert.True(
                heroes.verticalScrollBar!.Alpha == 0,
                $"the heroes' bar shows: a row of {heroes.bounds.Size.Y:0} and its fades in a window of {heroes.panel.ClipSize.Y:0}"
            );
            game.Tap("BtnClose");
            game.WaitUntil(() => profile == null);

            // The own comment: colour tags are refused and the old comment stays; a plain one, commas and all, is kept.
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
            game.Tap("MyinfoBtn");
            profile = game.WaitFor<UserDetailInfoPanel>();
            game.WaitUntil(() => profile.gsn > 0);
            Assert.False(profile.btnLike.IsEnabled);
            // The made-up friend liked returned the like.
            Assert.Equal("1", profile.likeLable.Text);
            game.Tap("BtnMyWord");
            var editor = game.WaitFor<UserDetailInfoMyWord>();
            editor.editName.text = "";
            game.Tap("EditName");
            game.Type("[ff0000]Game master[-]");
            game.Tap("OkButton");
            game.Answer("GAMEERR_90705");
            Assert.Equal(Localization.Localize("DEFAULT_MYWORD"), profile.myWordLable.Text);
            editor.editName.text = "";
            game.Tap("EditName");
            game.Type("Off to the fens, at dawn");
            game.WaitForTapSparkles();
            game.Screenshot("friends-own-word-edit");
            game.Tap("OkButton");
            game.WaitUntil(() => editor == null);
            Assert.Equal("Off to the fens, at dawn", profile.myWordLable.Text);
            game.WaitForTapSparkles();
            game.Screenshot("friends-own-profile");

            // A comment waits a minute before it may change again.
            game.Tap("BtnMyWord");
            game.Answer("TOO_EARLY_RAPUTE");
            Assert.Null(SceneObject.FindFirst<UserDetailInfoMyWord>());

            // An emptied comment is kept as the greeting that a profile without one shows.
            game.PassTime(TimeSpan.FromMinutes(2));
            game.Tap("BtnMyWord");
            editor = game.WaitFor<UserDetailInfoMyWord>();
            editor.editName.text = "";
            game.Tap("OkButton");
            game.WaitUntil(() => editor == null);
            var greeting = Localization.Localize("DEFAULT_MYWORD");
            Assert.Equal(greeting, profile.myWordLable.Text);
            Assert.Equal(
                greeting,
                game.Server.World.Run(context => context.Store.FindPlayer(User.gsn)!.State<ProfileCard>().MyWord)
            );
        });

    // An older save kept the bonds of accounts that had closed: the lobby's friends button counted a request that the
    // requests tab did not show, and the gone friend still counted against the list's limit.
    [Fact]
    public void FriendsAndAskersWhoseAccountsClosedLeaveNoCountedRequestNorRow() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                TwoFriends(account, game);
                var (context, mine) = (account.Context, account.Player.State<Friendships>());
                var (friend, asker) = (context.Store.CreatePlayer().Gsn, context.Store.CreatePlayer().Gsn);
                mine.Bonds[friend] = new() { Standing = Friendships.Standing.Friends };
                mine.Bonds[asker] = new() { Standing = Friendships.Standing.WasAsked };
                mine.StrangerAskedOn = context.Today; // no made-up player asks today in their place
                context.Store.DeletePlayer(friend);
                context.Store.DeletePlayer(asker);
            });
            game.WaitForLobby();
            var entry = game.WaitFor<MyFriend>();
            game.Wait(1);
            Assert.False(entry.objRequestedNotify.ActiveInHierarchy);

            var screen = Open(game);
            Assert.Equal(FriendCount.Text(2), screen.friendCount.count.Text);
            Assert.Empty(screen.requestedFriendList);
            Assert.False(screen.friendRequestNotify.ActiveSelf);
            game.OnServer(account => Assert.Equal(2, account.Player.State<Friendships>().Bonds.Count));
            game.Screenshot("friends-closed-accounts-gone");
        });

    [Fact]
    public void AFriendsTroopStandsOnTheirVillageTheirRecordCountsBattlesAndAFriendCanBeRemoved() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                TwoFriends(account, game);
                var friend = account.Player.State<Friendships>().Bonds.Keys.First();
                account.Context.Store.FindPlayer(friend)!.State<BattleRecord>().Counts = new()
                {
                    [0] = 3,
                    [4] = 4,
                    [3] = 12,
                    [12] = 5,
                };
            });
            game.WaitForLobby();
            var screen = Open(game);

            // The sort buttons turn the order at each press.
            var names = User
                .friendList.Values.Select(friend => friend.name)
                .Order(StringComparer.CurrentCulture)
                .ToList();
            game.Tap("SortName");
            Assert.Equal(names, screen.friendListPanel.gridView.Rows.Select(row => row.friendInfo.name));
            game.Tap("SortName");
            Assert.Equal(
                names.AsEnumerable().Reverse(),
                screen.friendListPanel.gridView.Rows.Select(row => row.friendInfo.name)
            );

            var shown = screen.friendListPanel.gridView.Rows.First(row =>
                row.friendInfo.name == FriendWithRecord(game)
            );
            game.Tap(shown.Owner.Transform.Find("VisitButton")!.Owner);
            var profile = game.WaitFor<UserDetailInfoPanel>();
            game.WaitUntil(() => profile.gsn > 0);
            game.Wait(0.5f);
            // The made-up players fight in the war's league, so a made-up friend's war section shows its season.
            Assert.False(profile.pvpInfo.Transform.Find("NoInfo")!.Owner.ActiveSelf);
            // Every hero of the friend is listed, rarest and strongest first, on the ground of their number.
            Assert.NotEmpty(profile.ShownCharacters);
            Assert.Equal(profile.userCharacters.Count, profile.ShownCharacters.Count);
            Assert.True(profile.leftBg[UserDetailInfoPanel.Grade_Bronze].ActiveSelf);
            game.Screenshot("friends-profile-sections");
            // The list once filled its ring to within a unit, and the stars under the heroes stood on the rim.
            var ring = WidgetBounds.Relative(
                profile.Transform,
                profile.leftBg[UserDetailInfoPanel.Grade_Bronze].Transform
            );
            var heroes = WidgetBounds.Relative(profile.Transform, profile.recyclePanel.Transform);
            Assert.InRange(
                MathF.Min(heroes.Min.Y - ring.Min.Y, ring.Max.Y - heroes.Max.Y),
                UserDetailInfoPanel.HeroRingRoom - 1,
                float.MaxValue
            );
            // The first line of a section stops short of its picture, in a wide window and in a tablet's.
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (1280, 720)])
            {
                game.Resize(width, height);
                game.Step(3);
                if (width == 1024)
                    game.Screenshot("friends-profile-sections-tablet");
                // Four heroes of a five-column list stood from its left, 74 units left of the ring's middle, the fifth
                // place empty; in the middle of a full row they stand 13 units left of it, for the scroll bar's lane.
                var cells = WidgetBounds.Relative(
                    profile.Transform,
                    [
                        .. profile
                            .recyclePanel.listRoot.Owner.GetAllInChildren<UserDetailCharacterListItem>()
                            .Where(cell => cell.Owner.ActiveInHierarchy)
                            .SelectMany(cell => cell.Owner.GetAllInChildren<Widget>()),
                    ]
                );
                Assert.InRange(cells.Center.X - ring.Center.X, -16, 4);
                Assert.All(
                    ((SceneObject Section, string Line)[])
                        [(profile.pvpInfo, "SeasonInfo"), (profile.raidBossInfo, "BossName")],
                    first =>
                        Assert.False(
                            Secretary.Overlap(Area(first.Section, first.Line), Area(first.Section, "Icons")),
                            $"{first.Line} runs under its section's picture"
                        )
                );
            }
            game.ResizeBack();
            game.Tap("BtnInfo");
            var record = game.WaitFor<UserBattleDetailInfo>();
            game.Wait(0.5f);
            Assert.Equal(["-", "-", "-", "-", "7", "-", "12", "-", "-"], record.valueLable.Select(label => label.Text));
            game.Screenshot("friends-battle-record");
            // Two columns of lines once ran 640 units in a frame of 520, past it on both sides.
            var frame = WidgetBounds.Relative(record.Transform, record.Transform.Find("Frame")!);
            Assert.All(
                record.valueLable.Select(label => WidgetBounds.Relative(record.Transform, label.Transform.Parent!)),
                line =>
                    Assert.True(
                        line.Min.X >= frame.Min.X && line.Max.X <= frame.Max.X,
                        $"a line spans {line.Min.X:0} to {line.Max.X:0} in a frame of {frame.Min.X:0} to {frame.Max.X:0}"
                    )
            );
            game.Tap("CloseBtn");
            game.WaitUntil(() => record == null);

            game.Tap("BtnShowTroops");
            var troop = game.WaitFor<FriendInfoPanel>();
            game.Wait(1);
            Assert.Equal(profile.gsn, troop.friendGsn);
            Assert.Contains(Enumerable.Range(0, FriendInfoPanel.Slots), slot => troop.Slot(slot).Owner.ActiveSelf);
            game.Tap("LikeButton");
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal(("1", false), (troop.friendLikeCountLabel.Text, troop.likeButton.IsEnabled));
            game.WaitForTapSparkles();
            game.Screenshot("friends-troop");
            game.Tap(troop.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => troop == null);
            game.Tap("BtnClose");
            game.WaitUntil(() => profile == null);

            // Removing a friend asks first, then takes the row and the count away.
            var gone = screen.friendListPanel.gridView.Rows.First();
            game.Tap(gone.Owner.Transform.Find("DeleteButton")!.Owner);
            game.Wait(0.3f);
            game.WaitForTapSparkles();
            game.Screenshot("friends-delete");
            game.ConfirmBox();
            game.WaitUntil(() => User.friendList.Count == 1);
            game.WaitUntil(() => screen.friendCount.count.Text == FriendCount.Text(1));
            game.OnServer(account =>
                Assert.Equal(1, account.Player.State<Friendships>().Count(Friendships.Standing.Friends))
            );
        });

    private static string FriendWithRecord(Journey game)
    {
        string name = "";
        game.OnServer(account =>
            name = account
                .Context.Store.FindPlayer(account.Player.State<Friendships>().Bonds.Keys.First())!
                .Profile.Name
        );
        return name;
    }

    private static (Vector2 Min, Vector2 Max) Area(SceneObject section, string child) =>
        Secretary.ViewportArea(section.Transform.Find($"Info/{child}")!)!.Value;

    [Fact]
    public void MadeUpFriendsWereLastSeenHoursAgoNotOnTheDayTheWorldWasMade() =>
        Journey.Run(static game =>
        {
            game.LogIn(account => TwoFriends(account, game));
            game.WaitForLobby();
            game.PassTime(TimeSpan.FromDays(5));
            var screen = Open(game);
            var rows = screen.friendListPanel.gridView.Rows.Where(row => row.friendInfo.name != "").ToList();
            Assert.Equal(2, rows.Count);
            // Within the hours that a made-up player stays away, as the minutes or the hours read.
            string[] recent =
            [
                .. Enumerable.Range(1, 59).Select(minutes => Localization.LocalizeFormat("BEFORE_MINUTES", minutes)),
                .. Enumerable.Range(1, 10).Select(hours => Localization.LocalizeFormat("BEFORE_TIME", hours)),
            ];
            Assert.All(rows, row => Assert.Contains(row.uiLastLoginTime.Text, recent));
            game.WaitForTapSparkles();
            game.Screenshot("friends-last-seen");
        });

    [Fact]
    public void TheLastVisitReadsInMinutesHoursOrDaysAndADaysGiftsStayWithinTheLimit() =>
        Journey.Run(static game =>
        {
            // Logged in, so that the game's day is the server's, and the gift times written as the server writes them:
            // before, the day was the device's and a time without its zone was read as the device's.
            game.LogIn();
            (double Minutes, int Count, string Key)[] visits =
            [
                (0.5, 1, "BEFORE_MINUTES"),
                (59.99, 59, "BEFORE_MINUTES"),
                (60, 1, "BEFORE_TIME"),
                (23 * 60 + 59, 23, "BEFORE_TIME"),
                (24 * 60, 1, "BEFORE_DAY"),
                (-5, 1, "BEFORE_MINUTES"),
            ];
            Assert.All(
                visits,
                visit =>
                    Assert.Equal(
                        Localization.LocalizeFormat(visit.Key, visit.Count),
                        FriendGridItem.LastSeen(TimeSpan.FromMinutes(visit.Minutes))
                    )
            );

            // Ten friends gifted today count against the day's fifty, so forty of the others get one.
            var today = App.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH':'mm':'ss'Z'");
            var friends = Enumerable
                .Range(1, 60)
                .Select(gsn => new UserDB.UserFriendInfo { gsn = gsn, sendApTime = gsn <= 10 ? today : null })
                .ToList();
            var (list, skipped) = FriendUI.GiftList(friends);
            Assert.Equal((40, 20), (list.Count, skipped));
            Assert.Equal("00:00:00", FriendUI.Countdown(new DateTime(2026, 3, 5, 23, 59, 59)));
            Assert.Equal("23:59:59", FriendUI.Countdown(new DateTime(2026, 3, 5)));
        });

    [Fact]
    public void TheGiftAllStonesRiseClearOfAFullListsWords() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                var context = account.Context;
                foreach (var (id, _) in context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true).Take(6))
                {
                    account.Player.State<Friendships>().Bonds[id] = new() { Standing = Friendships.Standing.Friends };
                    context.Store.FindPlayer(id)!.State<Friendships>().Bonds[account.Player.Gsn] = new()
                    {
                        Standing = Friendships.Standing.Friends,
                    };
                }
            });
            game.WaitForLobby();
            var screen = Open(game);
            Assert.Equal(6, User.friendList.Count);
            game.WaitForTapSparkles();

            // A fuller list than three friends: the stones rise from above the button over the list's last whole row,
            // whose words stay readable under them.
            game.Tap("SendApAllBtn");
            game.WaitUntil(() => screen.effect.ActiveInHierarchy);
            // The countdown that takes the button's words reads the day's time left from the reply's frame on, not the
            // layout's naught until its first half-second refresh.
            Assert.Equal(FriendUI.Countdown(TimeTool.ServerNow), screen.lbTime!.Text);
            var space = screen.Transform;
            var words = screen
                .friendListPanel.gridView.Rows.SelectMany(row => row.Owner.GetAllInChildren<Label>())
                .Where(label => label.Owner.ActiveInHierarchy && label.Text.Length > 0)
                .Where(label => Inspection.ShareCutByWindows(label.Transform) < 1)
                .ToList();
            Bounds Relative(Widget widget) => WidgetBounds.Relative(space, widget.Transform);
            static string Box(Bounds box) => $"({box.Min.X:0}, {box.Min.Y:0})-({box.Max.X:0}, {box.Max.Y:0})";
            // Over the rise's 1.2 s, before its fade has taken the stones away.
            for (var frame = 0; frame < 1.2 / game.FrameLength && screen.effect.ActiveInHierarchy; frame++)
            {
                var stones = WidgetBounds.Relative(space, screen.effect.Transform);
                var crossed = words.Where(label => !Inspection.Apart(stones, Relative(label)));
                Assert.True(
                    !crossed.Any(),
                    $"at frame {frame} the stones {Box(stones)} cross "
                        + string.Join(", ", crossed.Select(label => $"{label.Text} {Box(Relative(label))}"))
                );
                if (frame == 10)
                    game.Screenshot("friends-gifted-full");
                game.Step();
            }
        });
}
