using Carom.Game.Modes;
using Carom.Server.Advents;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class EventDungeonJourneys
{
    private const long LanternThief = 7101;
    private const long MidnightParade = 7102;

    /// <summary>An advent played together, open from noon to eleven at night.</summary>
    private const long EveningScorch = 7004;
    private const int LanternThiefStage = 2000001;

    private static UserDB User => UserDB.instance;

    private static EventAdventDungeonScene Screen => SceneObject.FindFirst<EventAdventDungeonScene>()!;

    private static EventAdventDungeonList AllDungeons => SceneObject.FindFirst<EventAdventDungeonList>()!;

    private static void AssertTheStampLeavesTheName(SceneObject cover, Label name)
    {
        var space = cover.Transform.Parent!;
        var stamp = WidgetBounds.Relative(space, cover.Transform.Find("Stamp")!);
        var words = WidgetBounds.Relative(space, name.Transform);
        Assert.False(
            stamp.Min.X < words.Max.X
                && words.Min.X < stamp.Max.X
                && stamp.Min.Y < words.Max.Y
                && words.Min.Y < stamp.Max.Y,
            $"the stamp x {stamp.Min.X:0}..{stamp.Max.X:0} covers \"{name.Text}\" x {words.Min.X:0}..{words.Max.X:0}"
        );
    }

    /// <summary>
    /// The spent small card's shade was square under the card's rounded frame, so its corners showed dark past the
    /// round: at each corner, what lies outside the frame shows with the shade or without it, and the shade still
    /// darkens the card's middle.
    /// </summary>
    private static void TheSpentCardsCornersShowWhatLiesBehind(EventDungeonGridItem card)
    {
        const float Corner = 3;
        var root = card.Transform;
        var box = WidgetBounds.Relative(root, root.Find("Frame")!);
        var shade = card.OnceComplete!.Transform.Find("Shade")!.Owner;
        Assert.True(shade.ActiveInHierarchy, "the spent card's shade is hidden");
        Color[]? With(Bounds area, bool shown)
        {
            shade.SetActive(shown);
            var pixels = Journey.PixelsWithin(card.Owner, area);
            shade.SetActive(true);
            return pixels;
        }
        foreach (
            var (x, y) in new[]
            {
                (box.Min.X, box.Min.Y),
                (box.Max.X - Corner, box.Min.Y),
                (box.Min.X, box.Max.Y - Corner),
                (box.Max.X - Corner, box.Max.Y - Corner),
            }
        )
        {
            var corner = Bounds.FromMinMax(new Vector3(x, y, 0), new Vector3(x + Corner, y + Corner, 0));
            Assert.True(
                With(corner, true)!.SequenceEqual(With(corner, false)!),
                $"the spent card's corner at ({x}, {y}) shows its shade"
            );
        }
        var middle = Bounds.FromMinMax(
            new Vector3(box.Center.X - 4, box.Center.Y - 4, 0),
            new Vector3(box.Center.X + 4, box.Center.Y + 4, 0)
        );
        Assert.False(With(middle, true)!.SequenceEqual(With(middle, false)!), "the spent card's shade does not show");
    }

    /// <summary>The tab row stands over the cards' left edge, in from the screen's edge as the cards are.</summary>
    private static void TheTabsStartWhereTheCardsStart(EventAdventDungeonList.ADVENT_LIST_TYPE tab)
    {
        var space = AllDungeons.Transform;
        var tabs = WidgetBounds.Relative(space, space.Find("Tabs")!).Min.X;
        var cards = AllDungeons
            .gridDungeonList[(int)tab]
            .GetAllInChildren<EventAdventDungeonListItem>()
            .Min(card => WidgetBounds.Relative(space, card.Transform.Find("Shade")!).Min.X);
        Assert.Equal(cards, tabs, 1f);
    }

    /// <summary>Each card's boss stands within the card's height, where its mask would cut it: horns and crowns were cut.</summary>
    private static void TheBossesStandWithinTheirCards(EventAdventDungeonList.ADVENT_LIST_TYPE tab)
    {
        foreach (var card in AllDungeons.gridDungeonList[(int)tab].GetAllInChildren<EventAdventDungeonListItem>())
        {
            // The boss stands as its living portrait, with the still picture hidden under it.
            var unit = card.illustRenderer.Transform.Parent!.Owner;
            var art = DungeonBanner.ShownArt(unit, card.illustRenderer);
            Assert.NotNull(art.Owner.GetInChildren<SkeletonRenderer>());
            Assert.False(card.illustRenderer.Owner.ActiveSelf, $"{card.info!.event_srl}: the still picture shows too");
            var boss = DungeonBanner.ArtBounds(card.Transform, art);
            Assert.True(
                boss.Max.Y <= EventAdventDungeonListItem.Height / 2 + 1,
                $"{card.info!.event_srl}: the boss reaches {boss.Max.Y:0}, past the card's top at {EventAdventDungeonListItem.Height / 2:0}"
            );
            // The dragon, taller than the card, was lowered until its feet passed the card's foot.
            Assert.True(
                boss.Min.Y >= -EventAdventDungeonListItem.Height / 2 - 1,
                $"{card.info!.event_srl}: the boss reaches {boss.Min.Y:0}, past the card's foot at {-EventAdventDungeonListItem.Height / 2:0}"
            );
        }
    }

    private static long[] Cards(EventAdventDungeonList.ADVENT_LIST_TYPE tab) =>
        [
            .. AllDungeons
                .gridDungeonList[(int)tab]
                .GetAllInChildren<EventAdventDungeonListItem>()
                .Select(card => card.info!.event_srl),
        ];

    [Fact]
    public void TheListOfAllDungeonsSortsThemByKindAndACardOpensItsDungeon() =>
        Journey.Run(game =>
        {
            game.OpenAdvents(account =>
            {
                AdventSteps.Veteran(account);
                AdventRecord.Of(account.Player).Once.Add(new ClearedOffer(LanternThief, LanternThiefStage));
            });
            game.Tap("AllDungeonsBtn");
            game.WaitForScene(SceneNames.EventAdventDungeonList);
            game.Wait(1);
            Assert.Equal(6, Cards(EventAdventDungeonList.ADVENT_LIST_TYPE.ALL).Length);
            // The spent one goes to the foot of its column.
            var small = AllDungeons
                .eventDungeonGrid.GetAllInChildren<EventDungeonGridItem>()
                .OrderByDescending(card => card.Transform.LocalPosition.Y)
                .ToList();
            Assert.Equal([MidnightParade, LanternThief], small.Select(card => card.info!.event_srl));
            Assert.True(small[1].OnceComplete!.ActiveSelf);
            // Days left say what they count to, on the banners as on the small cards.
            Assert.All(
                [
                    .. SceneObject.FindAll<EventAdventDungeonListItem>().Select(banner => banner.remainTime.Text),
                    small[0].timeLabel.Text,
                ],
                text =>
                    Assert.Matches(
                        $"{Localization.Localize("PVEUI_FEVER_REMAINTIME")} |{Localization.Localize("ADVENT_DUNGEON_CLOSE_REMAIN_TIME")}$",
                        text
                    )
            );
            game.Screenshot("all-dungeons");
            // A spent dungeon's stamp lies on its picture: in the card's middle it covered "Thief" and the time left.
            var spentBanner = SceneObject
                .FindAll<EventAdventDungeonListItem>()
                .Single(banner => banner.onceComplete.ActiveSelf);
            AssertTheStampLeavesTheName(spentBanner.onceComplete, spentBanner.dungeonName);
            AssertTheStampLeavesTheName(small[1].OnceComplete!, small[1].titleLabel);
            TheSpentCardsCornersShowWhatLiesBehind(small[1]);

            game.Tap(small[1]);
            game.WaitForText(Localization.Localize("ONCE_CONDITION_DESC"));
            game.Wait(0.6f);
            game.Screenshot("all-dungeons-once-refused");
            game.DismissBoxes();

            game.Tap("Tab_Advent");
            game.Wait(0.6f);
            Assert.Equal(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT, AllDungeons.selectTab);
            Assert.Equal(4, Cards(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT).Length);
            game.Screenshot("all-dungeons-advents");
            TheTabsStartWhereTheCardsStart(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT);
            TheBossesStandWithinTheirCards(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT);
            // The tab built again, as when an offer on it ends, lays its cards out from the first place.
            var advents = AllDungeons.gridDungeonList[(int)EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT].Transform;
            var places = advents.Where(card => card.Owner.ActiveSelf).Select(card => card.LocalPosition).ToList();
            AllDungeons.bRecreate = true;
            AllDungeons.RefreshList();
            Assert.Equal(places, advents.Where(card => card.Owner.ActiveSelf).Select(card => card.LocalPosition));

            game.Tap("Tab_AdventEvent");
            game.Wait(0.6f);
            Assert.Equal([LanternThief, MidnightParade], Cards(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT_EVENT));
            game.Screenshot("all-dungeons-events");
            TheBossesStandWithinTheirCards(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT_EVENT);
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (1920, 1080)])
            {
                game.Resize(width, height);
                game.Step(3);
                game.Screenshot($"all-dungeons-events-{width}x{height}");
            }
            game.ResizeBack();

            game.Tap($"EventAdventDungeonListItem{MidnightParade:D5}");
            game.WaitForScene(SceneNames.EventAdventDungeon);
            game.WaitForThreads(() => Screen.eventDungeonInfo?.event_srl == MidnightParade);
            Assert.Equal(GameMode.EventDungeonMulti, User.selectGameMode);
            game.WaitForThreads(() =>
                Screen.dungeonInfoView.dungeonRoomListView.Owner.ActiveInHierarchy && !CommonTools.IsLockInputForUI()
            );
            game.WaitForThreads(() => SceneObject.FindFirst<NetworkIndicator>()?.Owner.ActiveInHierarchy != true);
            game.Wait(1);
            // The title and the shown buttons stay inside the panel, and the buttons close up at its right edge.
            var info = Screen.dungeonInfoView;
            var panel = WidgetBounds.Relative(info.Transform, info.Transform.Find("Background")!);
            var title = WidgetBounds.Relative(info.Transform, info.titleLabel.Transform);
            var buttons = WidgetBounds.Relative(info.Transform, info.roomFilterBtn.Transform);
            Assert.InRange(title.Min.X, panel.Min.X + 8, panel.Max.X);
            Assert.InRange(buttons.Max.X, panel.Max.X - 40, panel.Max.X - 8);
            Assert.True(title.Max.X < WidgetBounds.Relative(info.Transform, info.uiChangeBtn.Transform).Min.X);
            Assert.Equal(Screen.eventDungeonInfo!.displayName, info.titleLabel.Text);
            Assert.False(info.titleLabel.IsTruncated);
            game.Screenshot("all-dungeons-entered");
        });

    /// <summary>
    /// On the last day of the offers the small cards' time left, in hours and minutes, stands whole beside its marks:
    /// the marks, the clock and the time were wider than their column and ran under the card's reward.
    /// </summary>
    [Fact]
    public void TheSmallCardsTimeLeftOnTheLastDayStandsClearOfTheReward() =>
        Journey.Run(game =>
        {
            game.OpenAdvents(AdventSteps.Veteran);
            var ending = User
                .eventdungeonList.Where(dungeon => dungeon.event_srl is LanternThief or MidnightParade)
                .Min(dungeon => dungeon.enddate);
            game.PassTime(ending - TimeTool.ServerNow - TimeSpan.FromHours(12));
            game.Tap("AllDungeonsBtn");
            game.WaitForScene(SceneNames.EventAdventDungeonList);
            game.Wait(1);
            var small = AllDungeons.eventDungeonGrid.GetAllInChildren<EventDungeonGridItem>();
            Assert.Equal(2, small.Count);
            Assert.All(small, card => Assert.Matches("[0-9]+.*[0-9]+", card.timeLabel.Text));
            // A card with the once-only mark alone shows it at the row's start, not after the hidden mission mark.
            var onceAlone = small.Single(card => card.info!.event_srl == LanternThief);
            Assert.Equal((false, true), (onceAlone.mission.ActiveSelf, onceAlone.once.ActiveSelf));
            Assert.Equal(onceAlone.mission.Transform.LocalPosition.X, onceAlone.once.Transform.LocalPosition.X, 1f);
            game.Screenshot("all-dungeons-last-day");
        });

    /// <summary>
    /// In the morning the evening advent's card is closed: a tap says so and the list stays, where it opened the
    /// dungeon screen on another dungeon of the mode, as that screen chooses only among open ones.
    /// </summary>
    [Fact]
    public void AClosedCardOfTheListOfAllDungeonsSaysItIsClosed() =>
        Journey.Run(game =>
        {
            // Nine in the morning; the evening advent opens at noon.
            game.Clock.Advance(TimeSpan.FromHours(21));
            game.OpenAdvents(AdventSteps.Veteran);
            game.Tap("AllDungeonsBtn");
            game.WaitForScene(SceneNames.EventAdventDungeonList);
            game.Wait(1);
            var closed = SceneObject
                .FindAll<EventAdventDungeonListItem>()
                .Single(card => card.info!.event_srl == EveningScorch);
            Assert.True(closed.goLock.ActiveSelf);
            game.Screenshot("all-dungeons-morning");

            game.Tap(closed);
            game.WaitForText(Localization.Localize("ADVENT_INFO_SCENE_LOCK_TIME"));
            game.Wait(0.6f);
            game.Screenshot("all-dungeons-closed-refused");
            game.DismissBoxes();
            game.Step(10);
            Assert.Equal(SceneNames.EventAdventDungeonList, SceneMgr.CurrentLevelName);
        });

    /// <summary>
    /// A tab with nothing on offer shows the list's empty line, readable over the backdrop, and the first tab's cards
    /// come back without it.
    /// </summary>
    [Fact]
    public void ATabWithNoDungeonOnOfferShowsTheEmptyLineOverTheBackdrop() =>
        Journey.Run(game =>
        {
            game.OpenAdvents();
            User.eventdungeonList.RemoveAll(dungeon => dungeon.isAdventType);
            game.Tap("AllDungeonsBtn");
            game.WaitForScene(SceneNames.EventAdventDungeonList);
            game.Wait(1);
            Assert.False(AllDungeons.empty.ActiveSelf);
            game.Tap("Tab_Advent");
            game.Wait(0.6f);
            Assert.True(AllDungeons.empty.ActiveSelf);
            Assert.Empty(Cards(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT));
            game.Screenshot("all-dungeons-advents-none");
            var words = AllDungeons.empty.GetInChildren<Label>()!;
            var dull = Legibility.ShareAsLightAsWords(words, 2.5f);
            Assert.True(dull < 0.01f, $"{dull:P0} of what lies behind \"{words.Text}\" is as light as the words");

            game.Tap("Tab_All");
            game.Wait(0.6f);
            Assert.False(AllDungeons.empty.ActiveSelf);
            Assert.NotEmpty(Cards(EventAdventDungeonList.ADVENT_LIST_TYPE.ALL));
        });

    /// <summary>An offer that ends while one tab is on show leaves the other tabs too, though they were built before.</summary>
    [Fact]
    public void AnOfferThatEndsLeavesEveryTabBuiltBefore() =>
        Journey.Run(game =>
        {
            game.OpenAdvents(AdventSteps.Veteran);
            game.Tap("AllDungeonsBtn");
            game.WaitForScene(SceneNames.EventAdventDungeonList);
            game.Wait(1);
            game.Tap("Tab_Advent");
            game.Wait(0.6f);
            var ending = Cards(EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT)[0];
            game.Tap("Tab_All");
            game.Wait(0.6f);
            User.eventdungeonList.Single(dungeon => dungeon.event_srl == ending).enddate = TimeTool.ServerNow;
            // The ended card's own clock refreshes the tab on show.
            game.WaitForThreads(() => !Cards(EventAdventDungeonList.ADVENT_LIST_TYPE.ALL).Contains(ending));

            game.Tap("Tab_Advent");
            game.Wait(0.6f);
            var now = TimeTool.ServerNow;
            Assert.All(
                AllDungeons
                    .gridDungeonList[(int)EventAdventDungeonList.ADVENT_LIST_TYPE.ADVENT]
                    .GetAllInChildren<EventAdventDungeonListItem>(),
                card => Assert.True(card.info!.enddate > now, $"{card.info.event_srl}: an ended offer's card stayed")
            );
        });

    [Fact]
    public void TheEventScreenSwitchesModesShowsTipsAndRefusesAOnceOnlyDungeonAfterItsClear() =>
        Journey.Run(game =>
        {
            // At the start of a level whose span the win, raised by the event dungeons' fever, does not cross: from the
            // first level it reached a new team slot, whose notice calls the player to the campaign.
            game.OpenEventDungeons(account =>
            {
                AdventSteps.Veteran(account);
                account.SetLevel(10);
            });
            Assert.Equal(LanternThief, Screen.eventDungeonInfo?.event_srl);
            game.Screenshot("event-dungeons-alone");
            // The list of one dungeon shows it in the first row, not below the rows of the cards it replaced.
            var cards = SceneObject
                .FindFirst<DungeonListView>()!
                .gridDungeon.GetAllInChildren<EventAdventDungeonListItem>();
            Assert.Equal(0, Assert.Single(cards).Transform.LocalPosition.Y, 0.5f);
            // The card's element mark is the element of the boss beside it: the Lantern Thief's imp is of fire, and
            // its card bore the mark of light.
            var boss = SceneObject.FindFirst<DungeonBossInfoView>()!;
            Assert.Equal(
                boss.bossProperty.SpriteName.Replace("character_info_power_", "").Replace("_s", ""),
                cards[0].propertyIcon.SpriteName.Replace("boss_info_", "")
            );
            Assert.InRange(Inspection.ContentOffMiddle(Screen.dungeonInfoView.singleStartBtn), -2, 2);

            game.Tap("SingleModeBtns/TipBtn");
            game.Wait(0.6f);
            game.Screenshot("event-dungeon-tips");
            // The one round of enemies stands inside the panel under the tip, clear of it, and as wide as half the
            // panel at least: beside the tip it was shrunk to a strip over an empty half.
            var tips = Screen.tipPopup;
            var inner = WidgetBounds.Relative(tips.Transform, tips.tfBG_1);
            var enemies = WidgetBounds.Relative(tips.Transform, tips.tfEnemyList);
            Assert.InRange(enemies.Min.X, inner.Min.X + 4, inner.Max.X);
            Assert.InRange(enemies.Max.X, inner.Min.X, inner.Max.X - 4);
            Assert.True(enemies.Size.X >= inner.Size.X / 2, $"the enemies {enemies.Size.X} wide in {inner.Size.X}");
            var tip = WidgetBounds.Relative(tips.Transform, tips.tfTipPopup.Transform);
            Assert.True(Inspection.Apart(tip, enemies));
            // The tip's words keep clear of the panel's edges too.
            Assert.True(tip.Min.X > inner.Min.X + 4, $"the tip starts at {tip.Min.X}, the panel at {inner.Min.X}");
            Assert.InRange(enemies.Min.Y, inner.Min.Y + 4, tip.Min.Y);
            // The tip with its recommended heroes and the enemy rows stand about the panel's middle, not in its upper
            // half above an empty frame.
            Assert.NotEmpty(tips.characterList);
            Assert.True(game.Shows(Localization.Localize("BATTLE_TIP_HEROES")));
            var both = (Low: enemies.Min.Y, High: tip.Max.Y);
            Assert.InRange((both.Low + both.High) / 2, inner.Center.Y - 4, inner.Center.Y + 4);
            game.Back();
            game.Wait(0.5f);
            Assert.False(Screen.tipPopup.Owner.ActiveSelf);
            // An event dungeon is won without stars: no star rewards to list, where three blank cards opened.
            Assert.False(Screen.rewardHelpBtn.ActiveSelf);

            game.Tap("DetailInfo");
            game.Wait(0.5f);
            game.Screenshot("event-dungeon-details");
            // The details take the pane from its top, where the title row stood, with their close at its corner.
            var (card, details) = (Screen.dungeonInfoView.Transform, Screen.dungeonInfoView.dungeonDetailInfoView);
            var pane = WidgetBounds.Relative(card);
            var title = WidgetBounds.Relative(card, details.eventTitle.Transform);
            var close = WidgetBounds.Relative(card, details.Transform.Find("CloseDetailInfo")!);
            Assert.InRange(pane.Max.Y - title.Max.Y, 0, 30);
            Assert.InRange(pane.Max.Y - close.Max.Y, 0, 30);
            Assert.InRange(pane.Max.X - close.Max.X, 0, 30);
            game.Tap("CloseDetailInfo");
            game.Wait(0.5f);

            game.Tap("MultiMode");
            game.Wait(1);
            Assert.Equal(GameMode.EventDungeonMulti, User.selectGameMode);
            Assert.Equal(MidnightParade, Screen.eventDungeonInfo?.event_srl);
            game.WaitForThreads(() =>
                Screen.dungeonInfoView.dungeonRoomListView.Owner.ActiveInHierarchy && !CommonTools.IsLockInputForUI()
            );
            game.Wait(1);
            // Under load the room list may be asked for again in that second; the picture shows the list, not the
            // wait for it. Its request goes over the chat connection, which the requests' count does not see: its
            // "Connecting..." overlay is gone only once the reply came.
            game.WaitForThreads(() =>
                NetworkManager.instance.IsIdle
                && !CommonTools.IsLockInputForUI()
                && NetworkIndicator.instance == null
                && Screen.dungeonInfoView.dungeonRoomListView.Owner.ActiveInHierarchy
            );
            game.Screenshot("event-dungeons-together");

            game.Tap("RoomFilter");
            var filter = game.WaitFor<DungeonFilterPopup>();
            game.Wait(0.5f);
            game.Screenshot("event-dungeon-room-filter");
            // The rooms' and the players' choices stand in the same three columns.
            var root = filter.Owner.Transform;
            CheckBox[] access = [filter.accessAll, filter.accessPublic, filter.accessPrivate];
            CheckBox[] capacity = [filter.playerCountAll, filter.playerCount2P, filter.playerCount3P];
            foreach (var (room, players) in access.Zip(capacity))
                Assert.Equal(
                    WidgetBounds.Relative(root, room.Transform).Min.X,
                    WidgetBounds.Relative(root, players.Transform).Min.X,
                    1f
                );
            game.Tap(filter.Owner.Transform.Find("CancelButton")!.Owner);
            game.WaitUntil(() => filter == null);
            ShowHostReward(game);

            // The wait for a match counts its time, and the back button then asks whether to stop looking.
            var matching = SceneObject.FindFirst<EventDungeonLoading>()!;
            matching.ActiveMatchUser();
            matching.SetMatchUserTime(75);
            game.Wait(2.5f);
            Assert.Equal("1:15", matching.labelPredictionTime.Text);
            Assert.Equal("0:02", matching.labelNowTime.Text);
            game.Screenshot("event-dungeon-matching");
            game.Tap("MenuBackButton");
            game.Answer("MULTI_MATCHING_CANCEL_BACK");
            Assert.False(matching.goMatchUser.ActiveSelf);
            Assert.Equal(SceneNames.EventAdventDungeon, SceneMgr.CurrentLevelName);
            // The quick join over every dungeon, none of which this player's level opens yet, says so and does not
            // wait for a match.
            game.Tap("AllQuickJoin");
            var tooLow = Localization.LocalizeFormat("DUNGEONLIST_LOCK", Screen.eventDungeonInfo!.user_level);
            game.WaitUntil(() => game.Shows(tooLow));
            Assert.False(matching.goMatchUser.ActiveSelf);
            game.DismissBoxes();
            game.WaitForThreads(() => !matching.goMatchUser.ActiveSelf && !CommonTools.IsLockInputForUI());
            game.Tap("SingleMode");
            game.Wait(1);
            Assert.Equal(LanternThief, Screen.eventDungeonInfo?.event_srl);

            game.Tap("SingleStartBtn");
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
            game.StartFromLineUp();
            Assert.Equal(GameMode.EventDungeonSingle, User.selectGameMode);
            game.AutoPlayUntil(() => SceneMgr.CurrentLevelName == SceneNames.EventAdventDungeon);
            game.Wait(1);
            game.DismissBoxes();
            Assert.Contains(User.eventdungeonOnceList, played => played.event_srl == LanternThief);
            game.Screenshot("event-dungeon-cleared-once");

            game.Tap("SingleStartBtn");
            game.WaitForText(Localization.Localize("ONCE_CONDITION_DESC"));
            game.Wait(0.6f);
            game.Screenshot("event-dungeon-refused");
            Assert.Null(SceneObject.FindFirst<InfinityTowerUnitSelect>());
        });

    /// <summary>
    /// Entered from the challenge menu after an advent fought together, the screen first lists that mode's dungeons
    /// and picks one at the frame's end, then turns to the event dungeons alone. With none of those open (the day's
    /// turn ends their window), that late pick showed the advent's boss over the empty list, and its start was
    /// refused by the server as a room the player was not in.
    /// </summary>
    /// <summary>
    /// A player who stays on the list over the end of the dungeons' week sees the new week's: the ended ones were
    /// dropped and the list stood empty until the next login. Half a second before the end, the clock runs on over
    /// it: the cards see the end within the week's last second, when the server still offers the ended week.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(-0.5)]
    public void AListLeftOpenOverTheEndOfItsOffersTakesTheNextOnes(double secondsPastTheEnd) =>
        Journey.Run(
            secondsPastTheEnd,
            static (game, secondsPastTheEnd) =>
            {
                game.OpenEventDungeons();
                var view = SceneObject.FindFirst<DungeonListView>()!;
                var ending = Screen.eventDungeonInfo!.enddate;
                game.PassTime(ending - TimeTool.ServerNow + TimeSpan.FromSeconds(secondsPastTheEnd));
                game.WaitUntil(() =>
                    NetworkManager.instance.IsIdle
                    && Screen.eventDungeonInfo is { } shown
                    && shown.enddate > ending
                    && view.gridDungeon.GetAllInChildren<EventAdventDungeonListItem>().Count != 0
                );
                game.Wait(0.5f);
                Assert.False(view.empty.ActiveSelf);
                Assert.All(User.eventdungeonList, dungeon => Assert.True(dungeon.enddate > TimeTool.ServerNow));
                game.WaitForTapSparkles();
                game.Screenshot(
                    secondsPastTheEnd > 0 ? "event-dungeons-next-week" : "event-dungeons-next-week-ran-over"
                );
            }
        );

    [Fact]
    public void AnEventModeWithNoDungeonOpenShowsNoneThoughAnotherModeWasShownFirst() =>
        Journey.Run(game =>
        {
            game.LogIn(AdventSteps.Veteran);
            game.WaitForLobby();
            User.eventdungeonList.RemoveAll(dungeon => dungeon.dungeonType == 0);
            User.selectGameMode = GameMode.AdventMulti;
            game.GoToEventDungeons();
            Assert.Equal(GameMode.EventDungeonSingle, User.selectGameMode);
            Assert.True(SceneObject.FindFirst<DungeonListView>()!.empty.ActiveSelf);
            Assert.Null(Screen.eventDungeonInfo);
            Assert.True(Screen.dungeonInfoView.emptyUI.ActiveSelf);
            Assert.False(Screen.dungeonInfoView.singleModeBtns.ActiveInHierarchy);
            // The pane beside the empty list asked the player to choose a dungeon on the left.
            Assert.Equal(
                Localization.Localize("EVENT_DUNGEON_NONE_TO_CHOOSE"),
                Screen.dungeonInfoView.emptyUI.Get<Label>()!.Text
            );
            game.Screenshot("event-dungeons-none-open");
            // The backdrop's banner stood behind the bare words, as dull as they are.
            var words = SceneObject.FindFirst<DungeonListView>()!.empty.GetInChildren<Label>()!;
            var dull = Legibility.ShareAsLightAsWords(words, 2.5f);
            Assert.True(dull < 0.01f, $"{dull:P0} of what lies behind \"{words.Text}\" is as light as the words");
        });

    /// <summary>
    /// The rewards a room's host is given, as the host reward button of a dungeon's room shows them. This journey opens
    /// no room, so the popup is opened as that button opens it, for the first dungeon that rewards its host.
    /// </summary>
    private static void ShowHostReward(Journey game)
    {
        var dungeon = User.eventdungeonList.First(dungeon => dungeon.hostRewardID > 0);
        var item = GameDB.instance.GetItemInfo(dungeon.hostRewardID)!;
        var popup = HostRewardPopup.Show(GameDB.instance.GetPackageItemInfo(item.param1)![0]);
        game.Wait(0.5f);
        Assert.Contains(popup.rewardSlots, slot => slot.Owner.ActiveSelf);
        game.WaitForTapSparkles();
        game.Screenshot("event-dungeon-host-reward");
        game.Tap(popup.Owner.Transform.Find("OkButton")!.Owner);
        game.WaitUntil(() => popup == null);
    }

    /// <summary>
    /// An advent dungeon's three rounds stand beside its tip, where they come out as large as under it, all inside the
    /// panel and clear of the tip and its heroes.
    /// </summary>
    [Fact]
    public void AnAdventDungeonsTipsShowItsRoundsBesideTheTipInsideThePanel() =>
        Journey.Run(game =>
        {
            game.OpenEventDungeons();
            Screen.SC_SelectGameMode(nameof(GameMode.AdventSingle));
            game.Wait(1);
            game.Tap("SingleModeBtns/TipBtn");
            game.Wait(0.6f);
            game.Screenshot("event-dungeon-tips-rounds");
            var tips = Screen.tipPopup;
            var rounds = tips.eventAdventEnemyList.roundUiS!.Where(round => round.Owner.ActiveSelf).ToList();
            Assert.True(rounds.Count > 1, $"{rounds.Count} round shown");
            var inner = WidgetBounds.Relative(tips.Transform, tips.tfBG_1);
            var tip = WidgetBounds.Relative(tips.Transform, tips.tfTipPopup.Transform);
            Assert.NotEmpty(tips.characterList);
            foreach (var round in rounds)
            {
                var row = WidgetBounds.Relative(tips.Transform, round.Transform);
                Assert.True(Inspection.Within(row, inner), $"the round {row} out of the panel {inner}");
                Assert.True(Inspection.Apart(row, tip), $"the round {row} over the tip {tip}");
            }
        });
}
