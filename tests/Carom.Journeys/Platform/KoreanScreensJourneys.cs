/*
 * Opens the game's screens in Korean, checks some of their texts and takes pictures whose words
 * are checked for fit. Korean is set in one of two ways: LogInInKorean sets the game's own
 * language before the login, while other tests set the device's language through
 * App.SystemLanguage. A test prepares its account in the login callback, goes to a screen by taps
 * or by loading its scene, and waits for the expected words and for movement to end before the
 * picture. NewWordFits, LettersApart and Outlined check small marks that need a closer look than
 * the picture gives.
 */
using Carom.Server.War;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

/// <summary>
/// Screens whose words a Korean player reads in Korean, from the login on or from a device set to Korean: each shows a
/// few of its own texts in Korean rather than the English, and every picture's words check fails on a label cut, laid
/// over another or past its plate.
/// </summary>
public sealed class KoreanScreensJourneys
{
    /// <summary>
    /// Clearing the campaign through this stage gives the account what the tower test needs.
    /// RaidOpens serves the raid test in the same way.
    /// </summary>
    private const int TowerOpens = 3103;
    private const int RaidOpens = 3106;
    private const long RoyalJelly = 7001;
    /// <summary>
    /// The shop's number for the boost that the shop test buys twice.
    /// </summary>
    private const int GoldenHour = 608;
    private const int Vesper = 2584;
    /// <summary>
    /// The least room left and right of the rune filter's groups, in the units that RoomBeside
    /// measures.
    /// </summary>
    private const float MinRoomBesideFilters = 15;
    private const float MinEnemyNameSize = 14;

    /// <summary>
    /// The language is set between Prepare and LogIn, so that the login already runs in Korean. The
    /// check of the shop's name at the end makes a failed switch show here, and not as a puzzling
    /// missing text in a later step.
    /// </summary>
    private static void LogInInKorean(Journey game, Action<SavedAccount>? prepare = null)
    {
        game.Prepare();
        CommonTools.Language = "Korean";
        game.LogIn(prepare);
        game.WaitForLobby();
        Assert.Equal("상점", Localization.Localize("MAINMENU_ITEMSHOP"));
    }

    /// <summary>Checks that the screen shows each of these words, then takes its picture for the words check.</summary>
    private static void Reads(Journey game, string picture, params string[] texts)
    {
        // Compares whole labels and does not wait, so the caller must let the screen settle first.
        // The picture comes last and is not taken when a word is missing.
        var shown = game.Texts().ToList();
        Assert.All(texts, text => Assert.Contains(text, shown));
        game.Screenshot(picture);
    }

    /// <summary>
    /// Goes through three tabs of the shop and then looks at the boost it bought there, since a
    /// queued boost writes its days in another window.
    /// </summary>
    [Fact]
    public void TheShopsTabsAndTheVipPerksReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(game);
            game.Tap("MenuShop");
            var shop = game.WaitFor<ItemShopUI>();
            game.Wait(1);
            // Long names scroll, so the picture is taken when they stand at their start. The same
            // wait follows the change of tab below.
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-packages-korean");
            game.Tap("ITEM");
            // The tap only starts the change, so the test waits for the category itself before it
            // lets the page settle.
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.ITEM);
            game.Wait(0.5f);
            game.WaitForShopNamesAtStart();
            game.Screenshot("shop-items-korean");
            game.Tap("VIP_BENEFIT");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.VIP_BENEFIT);
            game.Wait(1);
            game.WaitForText("하루 행동력 구매: 7");
            game.Screenshot("shop-vip-korean");

            // A queued boost counts its days in Korean too.
            game.Tap("ITEM");
            game.WaitUntil(() => shop.selectedCategory == ITEMSHOPCATEGORY.ITEM);
            game.Wait(0.5f);
            // Two purchases are needed: the first boost runs at once, and the second has to wait
            // behind it, which fills the schedule.
            for (var bought = 0; bought < 2; bought++)
            {
                StoreSteps.StartBuying(game, shop, GoldenHour);
                StoreSteps.DismissBoxes(game);
            }
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);
            game.Tap("Boost_gold");
            var boosts = game.WaitFor<BoostItemPopupUI>();
            game.Wait(0.6f);
            game.Tap("ScheduleTab");
            game.Wait(0.6f);
            // The running boost uses the same kind of row, so rows under the current panel are
            // passed over, and hidden rows too.
            var queued = SceneObject
                .FindAll<BoostScheduleItem>()
                .First(row =>
                    row.Owner.ActiveInHierarchy && row.Transform.Parent != boosts.boostCurrentPanenl.Transform
                );
            Assert.Equal("2일", queued.remainLabel!.Text);
            game.Screenshot("boost-queued-korean");
        });

    /// <summary>
    /// Pictures three tabs of the quests and then the tower with its rewards and rules, in one
    /// login.
    /// </summary>
    [Fact]
    public void TheQuestsAndTheTowerReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(
                game,
                account =>
                {
                    account.ClearStagesThrough(TowerOpens);
                    account.SetQuest(8, 1);
                }
            );
            var mission = game.OpenMission();
            game.Screenshot("mission-story-korean");
            game.ShowTab(mission, MissionScene.CATEGORY.DAILY_QUEST);
            game.WaitForText("매일 계정 시간대의 자정에 새 퀘스트가 나옵니다.");
            game.Screenshot("mission-daily-korean");
            game.ShowTab(mission, MissionScene.CATEGORY.ACHIEVEMENT_QUEST);
            game.Screenshot("mission-achievements-korean");

            // Loads the lobby directly, which saves tapping back out of the quests.
            SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Tap(SceneObject.FindAll<GamemodeButton>().Single(button => button.gameMode == GameMode.InfinityTower));
            game.WaitForScene(SceneNames.InfinityTower);
            game.WaitFor<InfinityTowerScene>();
            game.Wait(1);
            game.WaitForText("도전");
            game.Screenshot("tower-korean");
            game.Tap("RewardButton");
            var rewards = game.WaitFor<InfinityTowerReward>();
            game.Wait(0.6f);
            game.Screenshot("tower-rewards-korean");
            game.Back();
            // The variable is never assigned again. The comparison turns true when the window it
            // refers to has been destroyed.
            game.WaitUntil(() => rewards == null);
            game.Tap("HelpButton");
            game.Wait(0.8f);
            game.WaitForText("탑의 규칙");
            game.Screenshot("tower-rules-korean");
        });

    /// <summary>
    /// Reads the lobby's full-energy text first, then the raid lobby, then the rune manager with
    /// its sorting list open.
    /// </summary>
    [Fact]
    public void TheRaidLobbyAndTheRuneManagerReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(
                game,
                account =>
                {
                    account.ClearStagesThrough(RaidOpens);
                    // Two runes of different rarity give the manager and its sorting something to
                    // show.
                    account.GiveRune(11, rarity: 2);
                    account.GiveRune(31, rarity: 4);
                }
            );
            Assert.Equal("가득", game.TextOf("LabelTime"));
            var lobby = RaidLobbyJourneys.EnterFromTheLobby(game);
            game.WaitForText("누적 피해");
            // The account has not fought in the raid yet, so the label must give the Korean words
            // for having no rank.
            Assert.Equal("순위 없음", lobby.myBossRaidInfoUIObjects.rankLabel.Text);
            game.Screenshot("raid-lobby-korean");

            SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
            var manager = RuneSteps.OpenManager(game, "rune-hero-section-korean");
            game.Wait(0.5f);
            game.WaitForText("비우기");
            game.Screenshot("rune-manager-korean");
            game.Tap(manager._runeInvenPanel._runeSortTypeCombo);
            // The tap that opened the list leaves sparkles, which would otherwise be in the
            // picture.
            game.WaitForTapSparkles();
            game.Screenshot("rune-sort-korean");
        });

    /// <summary>
    /// Shows a hero's rating board and then a party room, whose title mixes a number with a Korean
    /// word.
    /// </summary>
    [Fact]
    public void AHerosBoardAndAPartyRoomReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(game, Modes.Rooms.Unlock);
            game.Tap("Slot1/Touch");
            game.WaitFor<CharacterInfoUI>();
            game.Wait(0.6f);
            game.Tap("BtnRate");
            game.WaitFor<CharacterRate>();
            game.Wait(0.5f);
            game.WaitForText("별점 주기");
            game.Screenshot("rating-board-korean");

            Modes.Rooms.Open(game, 1234);
            game.Wait(1);
            game.WaitForText("파티 방");
            var room = SceneObject.FindAll<MultiCharacterSelectScene>().Single();
            // The room's number is white and the word after it yellow, each closed by [-]. Room 12
            // would begin "[ffffff]12[-][ffff00]번[-] / ". What follows the slash is not checked.
            Assert.StartsWith($"[ffffff]{Modes.Rooms.RoomId()}[-][ffff00]번[-] / ", room.labelRoomName.Text);
            // The dungeon is named from the game's own tables, in the player's language; the server's offer is English.
            Assert.Equal("스코치의 각성", room.labelDungeonName.Text);
            game.Screenshot("party-room-korean");
        });

    /// <summary>
    /// Visits two shops opened from the lobby. The first must be closed before the button of the
    /// second is tapped.
    /// </summary>
    [Fact]
    public void TheSilverExchangeAndThePedlarReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(game);
            game.Tap("MyCostPanel/ShopButton");
            game.WaitFor<SilverShopUI>();
            game.Wait(0.5f);
            game.WaitForText("은화 교환");
            game.Screenshot("silver-exchange-korean");
            game.Back();
            game.WaitUntil(() => SilverShopUI.instance.OrNull() == null);

            game.Tap("RandomShopBtn");
            var shop = game.WaitFor<ItemShopUI>();
            // The wares come in after the window opens, so the test waits until the grid holds as
            // many as the pedlar has slots.
            game.WaitUntil(() => shop.gridView.gridItems.Count == RandomShop.Slots);
            // The wares' long names scroll on their own rounds, so the picture takes them wherever they are.
            game.Wait(1.5f);
            game.WaitForText("새 물건");
            game.Screenshot("pedlar-korean");
        });

    /// <summary>
    /// The friends' referral tab is reached by tapping, while the other two screens are loaded
    /// directly as scenes.
    /// </summary>
    [Fact]
    public void TheReferralsAndTheTrainingPlacesReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(game, account => account.ClearStagesThrough(1102));
            game.Tap("MenuFriend");
            var panel = game.WaitFor<FriendUI>().recommendEvent!;
            // ActiveSelf tells that the panel is switched on, even while its tab is hidden. After
            // the tab is tapped, ActiveInHierarchy tells that it can be seen.
            game.WaitUntil(() => NetworkManager.instance.IsIdle && panel.uiEventOn.ActiveSelf);
            game.Tap("TabBtn4");
            game.WaitUntil(() => panel.uiEventOn.ActiveInHierarchy && NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            game.WaitForText("추천인 등록");
            game.Screenshot("referral-panel-korean");

            // The scene is loaded without being pushed and with the stack cleared, so the jump
            // leaves no earlier scene to go back to.
            SceneMgr.instance.LoadLevel(SceneNames.RecommendUserScene, push: false, clearStack: true);
            game.WaitFor<RecommendUser>();
            game.Wait(0.5f);
            game.WaitForText("누구의 소개로 오셨나요?");
            game.Screenshot("referral-new-account-korean");

            SceneMgr.instance.LoadLevel(SceneNames.UnitTrainingStateScene, push: false, clearStack: true);
            game.WaitForScene(SceneNames.UnitTrainingStateScene);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            game.WaitForText("훈련 중인 영웅");
            game.Screenshot("training-places-korean");
        });

    /// <summary>
    /// Builds a defence tower, then looks at the season's rewards by grade and scrolls their list
    /// to picture the rest.
    /// </summary>
    [Fact]
    public void TheWarsTowersAndGradesReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(
                game,
                account =>
                {
                    WarHubJourneys.Warrior(account);
                    account.Give(GiftType.SILVER, 200_000);
                    account.Player.State<WarBase>().TaxLevel = 2;
                }
            );
            DefenceJourneys.EnterBase(game);
            game.Tap("DefenseTower0/BuildButton");
            game.WaitFor<PVPWarArrangeConfirmUI>();
            game.WaitForText("화살 타워");
            game.WaitForTapSparkles();
            game.Screenshot("war-tower-build-korean");
            game.Tap("PVPWarArrangeConfirmUI(Clone)/OkButton");
            // The wait takes level 0 as the sign that the tower stands, so 0 must not be read as
            // an empty place.
            game.WaitUntil(() => UserDB.instance.pvpWarBuildingInfo.defense_tower_level[0] == 0);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.WaitForTapSparkles();

            game.Tap("RewardButton");
            var rewards = game.WaitFor<PVPWarSeasonRewardUI>();
            game.WaitUntil(() => SceneObject.FindAll<PVPWarSeasonRewardItem>().Count > 5);
            game.Tap("tab_1");
            // The tab is ready when its seven grades exist. Waiting for just one could picture a
            // half-filled list.
            game.WaitUntil(() => SceneObject.FindAll<PVPWarSeasonGradeItem>().Count == 7);
            game.Wait(0.5f);
            // Bronze and Master both count, so the wait does not depend on which end of the list
            // is shown first.
            game.WaitUntil(() => game.Shows("브론즈") || game.Shows("마스터"));
            game.Screenshot("war-grades-korean");
            // Turns the wheel with the pointer over the panel, so that this list scrolls and
            // nothing else does.
            game.TurnWheel(game.ScreenPoint(rewards.pointPanel), -4);
            game.Wait(1);
            game.Screenshot("war-grade-steps-korean");
        });

    [Fact]
    public void TheRuneSetsReadInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(game, account => account.GiveRune(11, rarity: 2));
            RuneSteps.OpenManager(game, "rune-hero-section-korean-sets");
            game.Tap("FilterButton");
            var popup = game.WaitFor<RuneFilterPopup>();
            game.WaitForText("올빼미");
            game.WaitForTapSparkles();
            game.Screenshot("rune-filter-korean");
            // The groups' names keep the room from the frame that the English ones have: the wider 전체 boxes pushed
            // them 7 units nearer, 4 from the rim that the frame draws inside its box.
            var (left, right) = Inspection.RoomBeside(
                popup,
                popup.GetAllInChildren<Transform>().First(part => part.Owner.Name == "Groups").Owner
            );
            // Both sides must hold the room: 20 on the left and 14 on the right still fails, and
            // the message gives both numbers.
            Assert.True(
                left >= MinRoomBesideFilters && right >= MinRoomBesideFilters,
                $"{left:0.0} and {right:0.0} beside the groups"
            );
        });

    /// <summary>The advents' schedule said only, in Korean, that web pages are not shown, and where its English page was.</summary>
    [Fact]
    public void TheAdventScheduleReadsInKorean() =>
        Journey.Run(static game =>
        {
            LogInInKorean(game, AdventSteps.Veteran);
            game.Tap("MenuDungeon");
            game.WaitForScene(SceneNames.AdventSelect);
            game.Wait(1);
            game.Tap("ScheduleBtn");
            game.WaitFor<WebViewSimplePopup>();
            game.Wait(0.6f);
            // Picks the page by a word in it. Single also fails if two labels hold that word.
            var page = game.Texts().Single(text => text.Contains("모래시계"));
            Assert.StartsWith("강림 던전과 이벤트 던전은", page);
            Assert.DoesNotContain("http", page);
            game.Screenshot("advent-schedule-korean");
        });

    /// <summary>
    /// A long round in one login through the campaign, the advents, their party rooms, the event
    /// dungeons and the weekday floors. It returns to the lobby by loading the scene, so each part
    /// starts from a known place.
    /// </summary>
    [Fact]
    public void TheCampaignsPlacesTheAdventsTipsAndTheWeekdayFloorsReadInKorean() =>
        Journey.Run(static game =>
        {
            // The weekday floors open by the machine's date, which must be the game's Wednesday.
            game.Clock.ToTheGamesDateHere();
            // The clock has been set already, so the login and what it loads see the right
            // weekday.
            LogInInKorean(game, AdventSteps.Veteran);
            SceneMgr.instance.LoadLevel(SceneNames.PvE);
            game.WaitForMap();
            game.WaitForText("등불 호수");
            game.Screenshot("campaign-world-korean");
            game.TapAndWait("Region_2");
            game.OpenStage(2);
            game.WaitForText("도깨비불 나루");
            game.Screenshot("campaign-description-korean");
            game.TapAndWait("BattleTipButton");
            game.WaitForText("나무는 물을 이깁니다.");
            game.Screenshot("campaign-tip-korean");

            SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
            game.WaitForLobby();
            game.Tap("MenuDungeon");
            game.WaitForScene(SceneNames.AdventSelect);
            game.Wait(1);
            game.WaitForText("왕실 젤리");
            game.Screenshot("advent-list-korean");
            var banner = game.Banner(RoyalJelly);
            // The ribbon of a dungeon new to the player writes its word, which its art wrote in Latin letters.
            NewWordFits(banner.goEventNewRibbon.GetInChildren<Label>()!);
            // Opens the same dungeon whose banner was just checked, through its first difficulty.
            game.OpenFirstDifficulty(RoyalJelly);
            game.Screenshot("advent-info-korean");
            game.Tap("TipBtn");
            game.WaitFor<AdventTipPopup>();
            game.Wait(0.6f);
            game.WaitForText("탐의 불꽃이 슬라임을 태워 뚫습니다.");
            game.Screenshot("advent-tips-korean");
            // Closes the tips before the lobby is loaded, and the pause lets them go.
            game.Back();
            game.Wait(0.6f);

            SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
            game.WaitForLobby();
            game.Tap("MenuDungeon");
            game.WaitForScene(SceneNames.AdventSelect);
            game.Wait(1);
            game.OpenFirstDifficulty(Modes.Rooms.Dungeon);
            game.Tap("MultiRoomListBtn");
            var rooms = SceneObject.FindFirst<AdventInfoScene>()!.adventMultiRoomInfoView;
            // Being visible is not enough: input may still be locked while the list arrives, so
            // the test waits for both.
            game.WaitForThreads(() => rooms.Owner.ActiveInHierarchy && !CommonTools.IsLockInputForUI());
            game.Wait(1);
            Assert.Equal("스코치의 각성", rooms.dungeonNameLabel.Text);
            game.Screenshot("advent-rooms-korean");

            SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
            game.WaitForLobby();
            game.GoToEventDungeons();
            Assert.Contains(
                "등불 도둑",
                SceneObject.FindAll<EventAdventDungeonListItem>().Select(item => item.dungeonName.Text)
            );
            game.Screenshot("event-dungeons-korean");
            // First and not Single, since more than one event dungeon may be new to the player.
            var fresh = SceneObject.FindAll<EventAdventDungeonListItem>().First(item => item.newIcon.ActiveSelf);
            var ribbonWord = fresh.newIcon.GetInChildren<Label>()!;
            NewWordFits(ribbonWord);
            // Hangul stands taller than capitals: the word on the ribbon touched the top of the card's name.
            LettersApart(ribbonWord, fresh.dungeonName, LetterGap);
            game.Tap("DetailInfo");
            game.Wait(0.5f);
            // The condition is compared whole, number and all, so the Korean sentence must have
            // its "2" filled in.
            Assert.Equal(
                "영웅 2명 이상이 살아남은 채 승리",
                SceneObject.FindFirst<DungeonDetailInfoView>()!.eventDungeonDesc.Text
            );
            game.Screenshot("event-dungeon-details-korean");
            // A card's level limit follows its number with a Korean word: "30 Lv 이상" put the Latin mark after it.
            game.Tap("CloseDetailInfo");
            game.Wait(0.5f);
            game.Tap("MultiMode");
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI());
            // The comparison with true lets both cases pass: no indicator found, which gives null,
            // and one that is hidden.
            game.WaitForThreads(() => SceneObject.FindFirst<NetworkIndicator>()?.Owner.ActiveInHierarchy != true);
            game.Wait(1);
            // Exactly one listed dungeon may have a level limit. Plain takes the markup out of the
            // label, so a limit of 30 must read "30 레벨 이상 입장".
            var limited = SceneObject.FindAll<EventAdventDungeonListItem>().Single(item => item.info!.user_level > 0);
            Assert.Equal($"{limited.info!.user_level} 레벨 이상 입장", Journey.Plain(limited.limitLevel.Text));
            game.Screenshot("event-dungeons-together-korean");

            // The journeys' clock starts on a Wednesday, whose floors are named for its place.
            SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
            game.WaitForScene(SceneNames.WeekDungeon);
            game.Wait(1);
            game.WaitForText("밀물 동굴");
            game.Screenshot("weekly-gates-korean");
            game.TapAndWait("WeeklyRegion_3");
            game.OpenStage(1);
            game.WaitForText("밀물 동굴 I");
            game.Screenshot("weekly-stage-korean");
        });

    /// <summary>
    /// Goes from the labyrinth to its help, a floor's entry and the choice of party, and then to an
    /// ancient dungeon and its rewards.
    /// </summary>
    [Fact]
    public void TheLabyrinthItsHelpAndADungeonsEntryReadInKorean() =>
        Journey.Run(static game =>
        {
            App.SystemLanguage = "Korean";
            game.LogIn(account => account.PlaceLabyrinthParty());
            var screen = game.OpenLabyrinth();
            Reads(
                game,
                "labyrinth-korean",
                "미궁",
                "초기화",
                "하루 한 번 초기화",
                "도움말",
                "인기 영웅",
                "유물 교환",
                "최초 클리어"
            );

            game.Tap("HelpButton");
            game.Wait(1);
            Reads(game, "labyrinth-help-korean", "미궁 안내", "승리할 때마다 유물 교환에서 쓸 유물 조각을 얻습니다.");
            game.Tap("CloseHelpButton");

            game.Tap(LabyrinthSteps.Item(screen, 1));
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            Reads(
                game,
                "labyrinth-entry-korean",
                "적",
                "보상",
                "승리 조건",
                "던전 규칙",
                "파티 전투력",
                "파티 변경",
                "스테이지 열기"
            );
            // The enemies' names print at a size a Korean name reads at: at 10.5 units they stood 7 pixels high.
            var enemies = SceneObject
                .FindFirst<GuildDungeonInfo>()!
                .unitArrangneSlotItem.Where(card => card.characterInfoPanel.ActiveInHierarchy)
                .ToList();
            // The loop below would pass without checking anything if no enemy card were shown.
            Assert.NotEmpty(enemies);
            foreach (var name in enemies.Select(card => card.charNameLabel))
            {
                // Divides the label's height on screen by the height its lines take at size 1.
                // With a line height of 1.25, a name on two lines that stands 40 high gives 40 /
                // (1.25 * 2) = 16, which passes the limit of 14.
                var size =
                    Frames.OnScreen(name.Owner).Size.Y / (TextOptions.DefaultLineHeight * name.PrintedLines.Count);
                Assert.True(size >= MinEnemyNameSize, $"\"{name.Text}\" prints at {size:0.0} units");
            }
            game.Tap("StartButton");
            game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            Reads(game, "labyrinth-party-korean", "미궁 파티 선택", "파티 확정");

            // An ancient dungeon's spoils and its month's first prize are words the build writes, in Korean too.
            AncientDungeonJourneys.OpenList(game);
            game.TapAndWait("Region_1");
            game.WaitForScene(SceneNames.DungeonInfo);
            game.Wait(1);
            Reads(game, "ancient-dungeon-korean", "녹슨 무기고", "무기");
            game.TapAndWait("DungeonRewardBoxButton");
            SceneObject.FindFirst<DungeonRewardBoxButton>()!.OnRewardBox();
            game.Wait(0.6f);
            // The labels are gathered when the query is read, so each of the two checks below
            // walks them again.
            var prizes = SceneObject
                .FindAll<DungeonRewardItem>()
                .SelectMany(item => item.Owner.GetAllInChildren<Label>());
            Assert.Contains(prizes, label => label.Text == "이번 달 첫 정복 보상");
            Assert.Contains(prizes, label => label.Text == "무기");
            game.Screenshot("ancient-dungeon-rewards-korean");
        });

    /// <summary>
    /// Both screens open from menus that slide out in the lobby, hence the short wait before the
    /// book's entry is tapped.
    /// </summary>
    [Fact]
    public void TheFreeRewardsAndTheHeroBookReadInKorean() =>
        Journey.Run(static game =>
        {
            App.SystemLanguage = "Korean";
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Tap(FreeRewardJourneys.SlideOutTheEntry(game).Owner);
            game.WaitFor<MainmenuRewardPenel>();
            game.Wait(1.2f);
            Reads(game, "free-rewards-korean", "무료 보상", "모두 받기");
            game.Back();

            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            game.Tap("ILLUST_BOOK");
            game.WaitForScene(SceneNames.IllustBook);
            game.WaitFor<IllustBookPanel>();
            game.Wait(1);
            // Covers the headings, the grades and the sorting choice of the book before the test
            // moves to its sets.
            Reads(game, "hero-book-korean", "영웅", "수집 세트", "도감 이벤트", "일반", "희귀", "전설", "등급순");
            game.Tap("menuBtn_Collection");
            game.WaitFor<CharacterCollectionPanel>();
            game.Wait(0.5f);
            Reads(game, "hero-book-sets-korean", "이야기", "보상");
        });

    [Fact]
    public void AHerosDetailsReadInKorean() =>
        Journey.Run(static game =>
        {
            App.SystemLanguage = "Korean";
            game.LogIn();
            game.WaitForLobby();
            game.Tap("Slot0/Touch");
            game.WaitFor<CharacterInfoUI>();
            game.Wait(0.8f);
            // The label must read exactly this one syllable, so a longer text that contains it
            // does not count.
            Reads(game, "hero-details-korean", "탐");
        });

    /// <summary>
    /// The pulsing mark of a hero new to the player and a hero's first week in the popularity ranks say 신규, as the
    /// guild lobby's new siege does, each whole on its mark: both said NEW.
    /// </summary>
    [Fact]
    public void TheNewMarksReadInKorean() =>
        Journey.Run(static game =>
        {
            App.SystemLanguage = "Korean";
            // Filled in by the callback that LogIn runs on the account, so it is usable only after
            // LogIn returns.
            long hero = 0;
            game.LogIn(account => hero = account.GiveHero(Vesper, level: 20).Serial);
            game.WaitForLobby();
            var user = UserDB.instance;
            // Adds the hero again with isNew set, so that the roster marks as new a hero the
            // account already had at login.
            user.AddUserOwnedCharacter(user.GetUserOwnedCharacter(hero)!, isNew: true);
            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);
            // The pattern fails quietly while the scene is not there yet, so the wait goes on
            // instead of throwing on null.
            game.WaitUntil(() => SceneObject.FindFirst<UnitManagerScene>() is { unitInventory.isStarted: true });
            game.Wait(0.5f);
            // The serial number finds the one entry for this hero, even if the account owned
            // another of the same kind.
            var cell = SceneObject
                .FindFirst<UnitManagerScene>()!
                .unitInventory.GetUnitInvenItemList()
                .Single(entry => entry.characterSerial == hero)
                .ui!;
            var word = cell.newMark.GetInChildren<Label>()!;
            NewWordFits(word);
            Frames.Hold(cell.newMark, word.Owner);
            game.Screenshot("roster-new-korean");

            game.Tap("GoHomeBtn");
            game.WaitForLobby();
            var popup = HeroBookJourneys.OpenPopularity(game);
            game.Tap("Tab_1");
            // The panel must be open and have finished building its rows before its data is
            // replaced.
            game.WaitUntil(() => popup.heroPanel.Owner.ActiveSelf && !popup.heroPanel.isDirty);
            // A week of heroes that the week before did not rank.
            int[] firsts = [.. GameDB.instance.GetCharacterSameClassForIllustbook(-1, 0, 0)!.Take(5)];
            // Replaces the ranks with a single week, so no hero has an earlier place to be
            // compared with. The lists are JSON texts inside the object, and the key "1" must
            // match the subcategory chosen below, as the game mode must match the mode chosen
            // there.
            popup.logData =
            [
                new JsonObject
                {
                    ["game_mode"] = (long)GameMode.GuildDungeon,
                    ["character_list"] = Json.Write(new JsonObject { ["1"] = firsts.Cast<object?>().ToList() }),
                    ["unit_list"] = Json.Write(new JsonObject()),
                },
            ];
            popup.gameModeSelect.selection = popup.gameModeSelect.items.Single(item =>
                item.key == (int)GameMode.GuildDungeon
            );
            popup.subCategorySelect.selection = popup.subCategorySelect.items.Single(item => item.key == 1);
            // Changing the selections makes the panel build its rows again, so the rows are read
            // after it is done.
            game.WaitUntil(() => !popup.heroPanel.isDirty);
            game.Wait(0.5f);
            // Rows that are switched off may still be in the array, so they are left out of the
            // count.
            var rows = popup.heroPanel.heroItemArray.Where(row => row.Owner.ActiveSelf).ToList();
            // The check of the marks would pass on an empty list. This one makes sure there is a
            // row for each hero given above.
            Assert.Equal(firsts.Length, rows.Count);
            Assert.All(rows, row => NewWordFits(row.rankingDiff.rank));
            game.Screenshot("hero-popularity-new-korean");
        });

    /// <summary>The least room between two words' outlined letters on the screen, so that they do not read as touching.</summary>
    private const float LetterGap = 2;

    /// <summary>
    /// Measures the gap on each axis and takes the larger, because words apart on one axis do not
    /// touch. If one spans x 0 to 10 and y 0 to 10, and the other x 5 to 20 and y 13 to 20, the
    /// gaps are -5 and 3, so they stand 3 apart. The result is negative when they overlap.
    /// </summary>
    private static void LettersApart(Label one, Label other, float gap)
    {
        var (a, b) = (Outlined(one), Outlined(other));
        var apart = MathF.Max(MathF.Max(a.XMin - b.XMax, b.XMin - a.XMax), MathF.Max(a.YMin - b.YMax, b.YMin - a.YMax));
        Assert.True(apart >= gap, $"\"{one.Text}\" {a} and \"{other.Text}\" {b} stand {apart} apart");
    }

    /// <summary>Where a label's letters lie on the screen with the outline drawn round them.</summary>
    private static Rect Outlined(Label label)
    {
        // The ink box has no outline in it, so a label with another effect or none is returned as
        // it is.
        var ink = Legibility.InkBox(label);
        if (label.EffectStyle != LabelEffect.Outline)
            return ink;
        // The outline is measured in the parent's units, and the letters in the label's own.
        var reach =
            label.EffectDistance
            * (ink.Height / Legibility.LetterArea(label).Height / MathF.Abs(label.Transform.LocalScale.Y));
        // Ink height over letter height gives screen units for one of the label's own units, and
        // dividing by its scale turns that into the parent's. Letters 20 high that print 30 high
        // give 1.5, a scale of 0.5 makes it 3, and an outline of 2 reaches 6. The absolute value
        // keeps a mirrored label from turning the box inside out.
        return Rect.FromMinMax(ink.XMin - reach.X, ink.YMin - reach.Y, ink.XMax + reach.X, ink.YMax + reach.Y);
    }

    /// <summary>The mark's word is 신규, printed whole and at its full size.</summary>
    private static void NewWordFits(Label word)
    {
        Assert.Equal("신규", word.Text);
        Assert.False(word.IsTruncated, $"\"{word.Text}\" is cut");
        // A shrink of 1 means that the word was not made smaller to fit, which the check for cut
        // text would not notice.
        Assert.Equal(1, word.Shrink);
    }
}
