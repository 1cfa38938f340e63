using Carom.Server.Arena;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class ArenaJourneys
{
    private static UserDB.ArenaUserInfo Arena => UserDB.instance.arenaUserInfo;

    /// <summary>The rest button, its words and the time left, fits on the rival's card as the challenge button does.</summary>
    private static void TheRestButtonStaysOnItsCard(ArenaOppUserItem row)
    {
        var space = CommonTools.UiCamera!.Transform;
        var card = WidgetBounds.Relative(space, row.Transform.Find("Background")!);
        var button = WidgetBounds.Relative(space, row.coolTimeBtn.Transform);
        Assert.True(
            button.Min.X >= card.Min.X && button.Max.X <= card.Max.X && button.Min.Y >= card.Min.Y,
            $"the rest button {button} leaves its card {card}"
        );
    }

    /// <summary>
    /// A change of rank reads on its row: the log's rise in dark green and the ranking's unchanged 0 in brown stood out
    /// 1.8 and 1.0 to 1 on the indigo rows.
    /// </summary>
    private static void AssertRankChangeReads(Journey game, Label change)
    {
        var contrast = Inspection.Contrast(change.Color, game.GroundBehind(change.Owner));
        Assert.True(contrast >= RankChangeContrast, $"the rank change \"{change.Text}\" stands out {contrast:F2} to 1");
    }

    private const float RankChangeContrast = 3;

    /// <summary>
    /// The result's change of rank stands in the middle of the room its pill leaves after the mark: "2" stood at the
    /// left of that room, two thirds of the pill empty after it.
    /// </summary>
    private static void TheRankChangeStandsMidPill()
    {
        var rank = SceneObject.FindFirst<MyRankEffect>()!.Transform.Parent!;
        var (pill, mark, size) = (
            WidgetBounds.Relative(rank, rank.Find("Background")!),
            WidgetBounds.Relative(rank, rank.Find("Icon")!),
            WidgetBounds.Relative(rank, rank.Find("Label")!)
        );
        var room = (mark.Max.X + pill.Max.X) / 2;
        Assert.True(
            Math.Abs(size.Center.X - room) <= RankChangeOffCentre,
            $"the change's middle stands at {size.Center.X:0}, the room's after the mark at {room:0}"
        );
    }

    private const float RankChangeOffCentre = 6;

    /// <summary>
    /// The log's mark of an attack or a defence stands out from its dark plate: the attack's sword, drawn as a line,
    /// showed only its dark outline and its hilt.
    /// </summary>
    private static void AssertRecordMarkStandsOut(Journey game, Sprite mark)
    {
        var (drawn, ground) = game.DrawnOverGround(mark.Owner);
        var contrast = Inspection.Contrast(drawn, ground);
        Assert.True(contrast >= RecordMarkContrast, $"the {mark.SpriteName} mark stands out {contrast:F2} to 1");
    }

    private const float RecordMarkContrast = 2;

    /// <summary>The rival's figure, in its present pose, keeps under its rank: a wizard's hat reached into "No. 105".</summary>
    private static void TheFigureStaysUnderItsRank(ArenaOppUserItem card)
    {
        var space = CommonTools.UiCamera!.Transform;
        var figure = card.leaderCharacter.Owner.Get<AnimatedSprite>()!;
        var pose = figure.ShownBounds;
        var top = MathF.Max(
            space.InverseTransformPoint(figure.Transform.TransformPoint(pose.Min)).Y,
            space.InverseTransformPoint(figure.Transform.TransformPoint(pose.Max)).Y
        );
        var rank = Frames.OnScreen(card.rankLabel.Owner);
        Assert.True(
            top <= rank.Min.Y,
            $"{card.userName.Text}'s figure reaches {top:0}, its rank stands from {rank.Min.Y:0}"
        );
    }

    [Fact]
    public void AChallengeIsFoughtByTheServerReplayedAndLeavesARankACoolTimeAndALogRow() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            var scene = EnterArena(game);
            game.Screenshots("arena-main");
            foreach (var card in Rows(scene).Where(card => card.rankLabel.Owner.ActiveInHierarchy))
                TheFigureStaysUnderItsRank(card);
            var pane = scene.arenaMainSceneInfoView.Transform;
            var bracket = OpeningBracketGap(scene.arenaMainSceneInfoView.fluctuationIcon);
            Assert.True(
                bracket <= 1,
                $"the rank change's \"(\" stands {bracket:0.#} before its mark, its \")\" hugs the size"
            );
            Assert.False(scene.arenaMainSceneInfoView.newSprite.ActiveInHierarchy);
            TheBestRankEndsWithTheValues(scene.arenaMainSceneInfoView);
            TheBestRankSaysBestOnce(scene.arenaMainSceneInfoView.myTopRank);
            var frame = WidgetBounds.Relative(pane, pane.Find("Background")!);
            var help = WidgetBounds.Relative(pane, game.WaitForObject("HelpButton").Transform);
            Assert.True(
                help.Max.X <= frame.Max.X - Theme.Gap,
                $"the help button reaches {help.Max.X:0}, the pane's frame ends at {frame.Max.X:0}"
            );

            game.Tap("HelpButton");
            game.WaitFor<ArenaRolePopup>();
            game.Wait(0.5f);
            game.Screenshot("arena-rules");
            game.Tap(ArenaRolePopup.instance!.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => ArenaRolePopup.instance == null);

            var before = Arena.rank;
            var rival = scene.oppUserList.MaxBy(opponent => opponent.rank)!;
            game.Tap(Rows(scene).Single(row => row.gsn == rival.gsn).challengeBtn);
            game.WaitUntil(() => ArenaReadyPopup.instance != null);
            game.Wait(0.5f);
            game.Screenshot("arena-ready");
            game.Tap("BattleStartButton");

            game.WaitForScene(SceneNames.AutoBattleScene);
            var replay = game.WaitFor<AutoBattleScene>();
            var log = MemPlayerPrefs.instance.GetObject<JsonObject>("ArenaAutoBattleResult")!;
            var begin = log.List("BEGIN_HP").Ints();
            Assert.Equal(
                AutoBattleScene.slotCodeTableForHpList.Count(code =>
                    code > 0 ? begin[Index(code)] > 0 : begin[Index(code)] > 0
                ),
                replay.userTeamActors.Count + replay.comTeamActors.Count
            );
            game.WaitUntil(() => replay.skipUi.ActiveSelf);
            // The list's power is the team power of the line-up that is fought, by the client's own arithmetic.
            var fought = MemPlayerPrefs.instance.GetObject<Dictionary<long, UserDB.UserOwnedCharacter>>(
                "ArenaOppUserCharacterInfo"
            )!;
            Assert.Equal(
                rival.teamPower,
                CharacterHelper.GetTeamAndSkillPower([
                    .. replay
                        .battleSetupInfo.comTeam.characterSerials.Where(fought.ContainsKey)
                        .Select(serial => fought[serial]),
                ])
            );
            // The rival's power opens the battle as the list showed it; the defence bonus then raises it, by its share
            // and under a banner that names it.
            Assert.Equal($"{rival.teamPower}", Journey.Plain(replay.comTeamUi.teamPower.Text));
            game.Screenshot("arena-replay-opening");
            foreach (var unit in replay.userTeamActors.Values.Concat(replay.comTeamActors.Values))
                if (unit is AutoBattleCharacter hero)
                    AssertTheBarStandsOverTheHead(hero);
            ReplayStage.AssertTheHeroesStandClear(replay);
            ReplayStage.AssertNoIconCoversABar(replay);
            ReplayStage.AssertEachPassMarkOnItsActor(replay);
            var bonus = GameDB.instance.GetBalanceSettingValue("arena_defensive_power_buff");
            var raised =
                rival.teamPower + (int)Math.Round(rival.teamPower * bonus / 100.0, MidpointRounding.AwayFromZero);
            var banner = Localization.LocalizeFormat("ARENA_DEFENSIVE_POWER_BUFF_DESC", bonus);
            game.WaitUntil(() => game.Shows(banner) && replay.comTeamUi.teamPowerUp.Owner.ActiveSelf, 10);
            Assert.Equal($"{raised}", Journey.Plain(replay.comTeamUi.teamPowerUp.Text));
            game.Wait(0.3f);
            AssertTheBannerCoversNoBar(replay);
            ReplayStage.AssertTheHeroesStandClear(replay, SceneObject.FindFirst<ReinforcementInfo>()!.BG.Transform);
            game.Screenshot("arena-replay-defence-bonus");
            game.WaitUntil(
                () =>
                    replay.comTeamActors.Values.Concat(replay.userTeamActors.Values).Any(unit => unit.hp < unit._maxHp),
                30
            );
            game.Wait(0.3f);
            game.Screenshot("arena-replay-fight");
            // The health shown is the log's: replaying the entries so far gives what the actors hold.
            var expected = HealthAfter(log, replay.actionIndex);
            Assert.All(expected, pair => Assert.Equal(pair.Value, replay.findActor(pair.Key)!.hp));

            game.Tap("SkipButton");
            var end = log.List("END_HP").Ints();
            Assert.All(
                AutoBattleScene.slotCodeTableForHpList.Index().Where(entry => replay.findActor(entry.Item) != null),
                entry => Assert.Equal(end[entry.Index], replay.findActor(entry.Item)!.hp)
            );
            var won = log.Int("WIN") != 0;
            game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 30);
            game.Wait(won ? 3 : 1);
            game.Screenshot(won ? "arena-rank-change" : "arena-replay-lost");
            Assert.Equal(won ? rival.rank : before, Arena.rank);
            if (won)
                TheRankChangeStandsMidPill();

            LeaveResult(game);
            scene = game.WaitFor<ArenaMainScene>();
            game.WaitUntil(() => Rows(scene).Count == 3 && Rows(scene).All(row => row.coolTimeBtn.ActiveSelf));
            Assert.Equal(won ? $"{rival.rank:n0}" : $"{before:n0}", scene.arenaMainSceneInfoView.myRank.Text);
            game.Wait(0.5f);
            Assert.All(Rows(scene), TheRestButtonStaysOnItsCard);
            game.Screenshot("arena-cool-time");

            game.Tap("BattleLogButton");
            game.WaitUntil(() => SceneObject.FindAll<ArenaBattleLogItem>().Count == 1);
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("arena-battle-log");
            var row = SceneObject.FindFirst<ArenaBattleLogItem>()!;
            // The row keeps within the dialog's padding: it ran to 7 units from the frame's left rim.
            var popup = row.Owner.GetInParents<ArenaBattleLogPopup>()!;
            var (rim, plate) = (
                WidgetBounds.Relative(popup.Transform, popup.Transform.Find("Frame")!),
                WidgetBounds.Relative(popup.Transform, row.Transform.Find("Background")!)
            );
            Assert.True(
                plate.Min.X - rim.Min.X >= 24 && rim.Max.X - plate.Max.X >= 24,
                $"the row spans {plate.Min.X:0} to {plate.Max.X:0} in a frame of {rim.Min.X:0} to {rim.Max.X:0}"
            );
            Assert.Equal((won ? "WIN" : "LOSE", rival.name), (row.outcomeLabel.Text, row.oppName.Text));
            AssertRankChangeReads(game, row.rankFluctuationLabel);
            AssertRecordMarkStandsOut(game, row.battleTimeTitleIcon);
            // The attack mark keeps clear of its capsule's rounded rim: it stood on it, 1 unit past its edge.
            var (capsule, mark) = (
                WidgetBounds.Relative(row.Transform, row.battleTimeBG.Transform),
                WidgetBounds.Relative(row.Transform, row.battleTimeTitleIcon.Transform)
            );
            Assert.True(
                mark.Min.X - capsule.Min.X >= Theme.TightGap,
                $"the mark starts {mark.Min.X - capsule.Min.X:0} units inside its capsule"
            );
        });

    // The "VS" between the team panels lay over the turn's banner as it crossed the middle.
    [Fact]
    public void TheTurnsBannerCrossesTheMiddleClearOfTheVersus() =>
        Journey.Run(static game =>
        {
            game.LogIn(Contender);
            var scene = EnterArena(game);
            var rival = scene.oppUserList.MaxBy(opponent => opponent.rank)!;
            game.Tap(Rows(scene).Single(row => row.gsn == rival.gsn).challengeBtn);
            game.WaitUntil(() => ArenaReadyPopup.instance != null);
            game.Tap("BattleStartButton");
            game.WaitForScene(SceneNames.AutoBattleScene);
            var replay = game.WaitFor<AutoBattleScene>();
            var banner = replay.turnMarkRoot.Transform;
            var space = banner.Parent!;
            game.WaitUntil(() => banner.Owner.ActiveSelf && Math.Abs(banner.LocalPosition.X) < 60, 60);
            var (sash, versus) = (
                WidgetBounds.Relative(space, banner),
                WidgetBounds.Relative(space, replay.vsUi.Transform)
            );
            game.Screenshot("arena-replay-turn-banner");
            Assert.True(Inspection.Apart(sash, versus), $"the banner {sash} under the versus {versus}");
            // It gives way for the banner's passage only, on a screen that has room for it.
            game.WaitUntil(() => !banner.Owner.GetAll<Tween>().Any(tween => tween.Enabled), 10);
            game.Step();
            Assert.Equal(Screen.Width > 1100, replay.vsUi.ActiveSelf);
        });

    [Fact]
    public void TheRivalSearchMarksTheChosenRivalSearchesAgainAndChallengesIt() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            var scene = EnterArena(game);

            var popup = OpenRivalSearch(game);
            var mine = popup.arenaUserInfo;
            Assert.Equal(
                (true, Localization.LocalizeFormat("RANK", Arena.rank)),
                (mine.isMyRankSlot, mine.rankLabel.Text)
            );
            Assert.Equal(
                ExploreRows(popup).Select(row => row.gsn),
                popup.oppUserList.OrderBy(o => o.rank).Select(o => o.gsn)
            );
            Assert.False(popup.battleStartBtn.IsEnabled);
            game.Wait(0.5f);
            game.Screenshot("arena-explore");

            var chosen = ExploreRows(popup)[1];
            game.Tap(chosen);
            game.WaitUntil(() => popup.battleStartBtn.IsEnabled);
            Assert.Equal(chosen.gsn, popup.oppUserGsn);
            Assert.Equal([chosen], ExploreRows(popup).Where(row => row.selected.ActiveSelf));
            Assert.Equal(ArenaUserInfoItem.selectedBGColor, chosen.bg.Color);
            Assert.False(mine.selected.ActiveSelf);
            game.WaitForTapSparkles();
            game.Screenshot("arena-explore-chosen");

            // Searching again draws rivals afresh and drops the choice.
            game.Tap("ButtonRefresh");
            game.WaitUntil(() =>
                !popup.battleStartBtn.IsEnabled && ExploreRows(popup).Count == 3 && NetworkManager.instance.IsIdle
            );
            var rival = ExploreRows(popup)[0];
            game.Tap(rival);
            game.WaitUntil(() => popup.battleStartBtn.IsEnabled);
            var name = popup.oppUserinfo!.name;

            game.Tap("ButtonBattleStart");
            game.WaitForScene(SceneNames.AutoBattleScene);
            Assert.Equal(name, MemPlayerPrefs.instance.GetString("ArenaOppUserName"));
            game.OnServer(account => Assert.Equal(rival.gsn, account.Player.State<ArenaRecords>().Records[0].OppGsn));
        });

    /// <summary>
    /// A quest's banner may lead away from the replay before its result shows: the points are mirrored when the
    /// server has paid them, and the result adds them no second time.
    /// </summary>
    [Fact]
    public void TheChallengesPointsAreMirroredOnceFromTheMomentTheServerHasPaidThem() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            var scene = EnterArena(game);
            int Saved()
            {
                int points = 0;
                game.OnServer(account => points = account.Player.Wallet[Currency.ArenaPoint]);
                return points;
            }
            int before = Saved();
            game.Tap(Rows(scene)[0].challengeBtn);
            game.WaitUntil(() => ArenaReadyPopup.instance != null);
            game.Tap("BattleStartButton");
            game.WaitForScene(SceneNames.AutoBattleScene);
            var replay = game.WaitFor<AutoBattleScene>();
            Assert.True(Saved() > before);
            Assert.Equal(Saved(), UserDB.instance.arenaPoint);

            game.WaitUntil(() => replay.skipUi.ActiveSelf);
            game.Tap("SkipButton");
            LeaveResult(game);
            Assert.Equal(Saved(), UserDB.instance.arenaPoint);
        });

    [Fact]
    public void ClosingTheRivalSearchLeavesItsRivalsOnTheArena() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            var scene = EnterArena(game);
            var popup = OpenRivalSearch(game);
            var found = popup.oppUserList.Select(opponent => opponent.gsn).ToHashSet();
            game.Tap("ButtonCancel");
            game.WaitUntil(() => ArenaExplorePopup.instance == null);
            game.WaitUntil(() => Rows(scene).Count == 3 && Rows(scene).All(row => found.Contains(row.gsn)));
            game.Tap(Rows(scene)[0].challengeBtn);
            game.WaitUntil(() => ArenaReadyPopup.instance != null);
            game.Tap("BattleStartButton");
            game.WaitForScene(SceneNames.AutoBattleScene);
        });

    [Fact]
    public void TheDefenceTeamIsKeptTheRankingPagesAndTheDailyRewardComesAtItsHour() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                Contender(account);
                // Led by another hero than the attack team, so that a leader left from entering the arena shows.
                account.Player.Teams.Arrange(1, account.Player.Team(0).Skip(1).Take(3));
                // A worn rune and a strengthened hero, which both sides count in a team's power.
                account.GiveRune(11, rarity: 2, wearer: account.Player.Team(1)[0].Serial);
                account.Player.Team(1)[1].Strength = 2;
            });
            var scene = EnterArena(game);

            game.Tap("DefenseTeamButton");
            game.WaitUntil(() => ArenaUnitArrangeSmallUI.instance != null);
            game.Tap("Team1");
            game.WaitUntil(() => Arena.defenseUnit == 1);
            game.Wait(0.5f);
            // The chosen tab is the one that can no longer be tapped, which is also how it looks chosen.
            var tabs = ArenaUnitArrangeSmallUI.instance!.Owner.GetAllInChildren<UnitSelectTabButton>();
            Assert.Equal([1], tabs.Where(tab => !tab.button.IsEnabled).Select(tab => tab.unitIndex));
            game.Screenshot("arena-defence-team");
            game.Tap("OkButton");
            game.WaitUntil(() => ArenaUnitArrangeSmallUI.instance == null);
            game.OnServer(account =>
                Assert.Equal(1, account.Player.Teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA))
            );
            Assert.Equal(
                CharacterHelper.GetTeamAndSkillPowerString(CharacterHelper.MyTeamPower(1)),
                scene.arenaMainSceneInfoView.myDefenseTeamPower.Text
            );
            // The rivals' and the ranking's rows carry the power that the server gives a defence team: the same number.
            game.OnServer(account =>
                Assert.Equal(
                    CharacterHelper.MyTeamPower(1),
                    account.Context.PowerOf(account.Player, account.Player.Team(1))
                )
            );

            // The rival search's own row shows the new defence's leader, as the ranking's does.
            var search = OpenRivalSearch(game);
            var leader = GameDB.instance.GetCharacterInfo(UserDB.instance.GetSlotCharacters(1)![0].characterID)!;
            Assert.Same(
                AssetBundleManager.instance.LoadCharacterIconAsset(leader.illust),
                search.arenaUserInfo.illust.Texture
            );
            game.Tap("ButtonCancel");
            game.WaitUntil(() => ArenaExplorePopup.instance == null);

            game.Tap("RankButton");
            var ranking = game.WaitFor<ArenaRankingPopup>();
            game.WaitUntil(() => SceneObject.FindAll<ArenaRankingItem>().Count(row => !row.isMyRankSlot) == 10);
            game.Wait(0.5f);
            game.Screenshot("arena-ranking");
            Frames.UnderTheTopBar(ranking);
            Assert.InRange(Inspection.WordsOffPillMiddle(ranking.pageLabel), -3, 3);
            // The player's own row stood 6 units right of the list's rows, which keep clear of the scroll bar.
            var rows = SceneObject.FindAll<ArenaRankingItem>().ToLookup(row => row.isMyRankSlot);
            float Middle(ArenaRankingItem row) => WidgetBounds.Relative(ranking.Transform, row.Transform).Center.X;
            Assert.InRange(Middle(rows[true].Single()) - Middle(rows[false].First()), -1, 1);
            AssertRankChangeReads(
                game,
                SceneObject.FindAll<ArenaRankingItem>().Single(row => row.isMyRankSlot).myRankFluctuationLabel
            );
            game.Tap("Next20");
            game.WaitUntil(() => ranking.page == 3);
            Assert.Equal(21, ranking.rankerList[0].rank);
            game.Tap(ranking.Transform.Find("CloseButton")!.Owner);

            game.Tap("RewardButton");
            game.WaitUntil(() =>
                SceneObject.FindAll<ArenaRewardInfoItem>().Count == GameDB.instance.GetArenaRewardList().Count
            );
            game.Wait(0.5f);
            foreach (var tier in SceneObject.FindAll<ArenaRewardInfoItem>())
            {
                var placed = new List<SceneObject>();
                foreach (var slot in tier.slots.Transform.Children)
                    placed.Add(slot.Owner);
                Assert.Null(Inspection.SlotsOverlapping(placed));
            }
            game.Screenshot("arena-reward-table");
            AssertTheWordsPrintWhole(SceneObject.FindFirst<ArenaRewardTablePopup>()!);
            Frames.UnderTheTopBar(SceneObject.FindFirst<ArenaRewardTablePopup>()!);
            game.Tap(SceneObject.FindFirst<ArenaRewardTablePopup>()!.Transform.Find("CloseButton")!.Owner);

            // The hour of the daily reward comes; the next visit is paid once.
            var now = game.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9));
            game.Clock.Advance(ArenaRewards.LastRewardHour(now).AddDays(1) - now + TimeSpan.FromMinutes(1));
            game.Back();
            game.WaitForLobby();
            EnterArena(game);
            var paid = game.WaitFor<ArenaRewardReceivePopup>();
            game.Wait(0.5f);
            game.Screenshot("arena-daily-reward");
            AssertTheWordsPrintWhole(paid);
            Assert.Equal($"{Arena.rank:n0}", paid.myRank.Text);
            TheBestRankSaysBestOnce(paid.myTopRank);
            Assert.True(OpeningBracketGap(paid.fluctuationIcon) <= 1, "the reward's rank change stands off its \"(\"");
            Assert.True(UserDB.instance.newGift);
            game.OnServer(account =>
                Assert.Equal(3, account.Player.Mailbox.Gifts.Count(gift => gift.Message == ArenaRewards.GiftMessage))
            );
        });

    [Fact]
    public void NoChallengesLeftAndACoolTimeEachGetTheirMessage() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            game.OnServer(account =>
            {
                account.Context.Join(account.Player);
                var day = account.Context.Store.Put(account.Player.Gsn, new ArenaDay { Day = account.Context.Today });
                day.Battles = 1;
                account.Player.State<ArenaStanding>().LastBattleTime = account.Context.Now;
            });
            game.Back();
            game.WaitForLobby();
            var scene = EnterArena(game);
            game.WaitUntil(() => Rows(scene).All(row => row.coolTimeBtn.ActiveSelf));
            game.Tap(Rows(scene)[0].coolTimeBtn);
            game.WaitForText(Localization.Localize("ARENAMAIN_RESET_COOL_TIME_MSG"));
            game.Wait(0.5f);
            game.Screenshot("arena-cool-time-skip");
            game.Tap("SubmitButton");
            game.WaitUntil(() => Rows(scene).All(row => row.challengeBtn.ActiveSelf));
            Assert.Equal(1, Arena.ignoreCoolTime);

            game.OnServer(account =>
                account.Context.Store.Put(
                    account.Player.Gsn,
                    new ArenaDay { Day = account.Context.Today, Battles = 10 }
                )
            );
            Arena.todayBattleCount = 10;
            scene.ResetRemainChallengeCountLabel();
            scene.OpenArenaReadyPopup(scene.oppUserList[0].gsn);
            game.Tap("BattleStartButton");
            game.WaitForText(Localization.Localize("GAMEERR_91101"));
            game.Wait(0.5f);
            game.Screenshot("arena-no-challenges");
        });

    /// <summary>
    /// The day's challenges count afresh at the server's midnight: the arena left open past it shows them all again,
    /// and the rivals' challenge buttons, switched off while none were left, come back on.
    /// </summary>
    [Fact]
    public void TheChallengesComeBackWhenTheDayTurnsWhileTheArenaIsOpen() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            game.OnServer(account =>
            {
                account.Context.Join(account.Player);
                var day = account.Context.Store.Put(account.Player.Gsn, new ArenaDay { Day = account.Context.Today });
                day.Battles = ArenaMainScene.EnterCount;
                account.Player.State<ArenaStanding>().LastBattleTime = account.Context.Now;
            });
            game.Back();
            game.WaitForLobby();
            var scene = EnterArena(game);
            var all = ArenaMainScene.EnterCount;
            bool ChallengesOn() =>
                Rows(scene).All(row => row.challengeBtn.ActiveSelf && row.challengeBtn.Get<ImageButton>()!.IsEnabled);
            game.Wait(1);
            Assert.Equal(
                (Localization.LocalizeFormat("ARENA_REMAIN_CHALLENGE_COUNT", 0, all), false),
                (scene.remainChallengeCountLabel.Text, ChallengesOn())
            );
            // The rival search, left open over midnight too, counts the new day's challenges.
            var search = OpenRivalSearch(game);
            Assert.Equal($"0/{all}", search.battleCount.Text);

            game.PassTime(TimeSpan.FromDays(1));
            game.WaitToSee(
                (Localization.LocalizeFormat("ARENA_REMAIN_CHALLENGE_COUNT", all, all), true, $"{all}/{all}"),
                () => (scene.remainChallengeCountLabel.Text, ChallengesOn(), search.battleCount.Text),
                5
            );
            // The day went by the reward's hour too, whose popup came over the search.
            game.Tap(game.WaitFor<ArenaRewardReceivePopup>().Transform.Find("OkButton")!.Owner);
            game.Tap("ButtonCancel");
            game.WaitUntil(() => ArenaExplorePopup.instance == null);
            game.Screenshot("arena-challenges-next-day");
        });

    /// <summary>
    /// The daily reward's hour comes while the arena is open: the reward is paid and shown then, as at a visit, while
    /// the rivals on offer stay the ones the player may challenge.
    /// </summary>
    [Fact]
    public void TheDailyRewardIsPaidAtItsHourWhileTheArenaIsOpen() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            var scene = EnterArena(game);
            var rivals = scene.oppUserList.Select(rival => rival.gsn).ToList();
            var now = game.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9));
            var hour = ArenaRewards.LastRewardHour(now).AddDays(1);
            game.PassTime(hour - now - TimeSpan.FromSeconds(30));
            // Two of the screen's looks at the clock, and no reward yet.
            game.Wait(2);
            Assert.Null(SceneObject.FindFirst<ArenaRewardReceivePopup>());

            game.PassTime(TimeSpan.FromSeconds(40));
            var paid = game.WaitFor<ArenaRewardReceivePopup>(10);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal($"{Arena.rank:n0}", paid.myRank.Text);
            Assert.True(UserDB.instance.newGift);
            Assert.Equal(rivals, scene.oppUserList.Select(rival => rival.gsn));
            game.OnServer(account =>
            {
                Assert.Contains(account.Player.Mailbox.Gifts, gift => gift.Message == ArenaRewards.GiftMessage);
                Assert.Equal(rivals.Order(), account.Player.State<ArenaStanding>().Offered.Order());
            });
        });

    /// <summary>
    /// The first place, lost to a rival whose challenge fell due by the reward's hour, gives way to the rivals above
    /// when the arena left open asks for its standing then.
    /// </summary>
    [Fact]
    public void TheFirstPlaceLostByTheRewardHourShowsTheRivalsAbove() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            game.OnServer(account =>
            {
                account.Context.Join(account.Player);
                account.Context.Swap(account.Player, account.Context.AtRank(1)!);
                // A defence with nobody in it, so that the rivals who come for it win.
                account.Player.Teams.Chosen[ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA] = 8;
            });
            game.Back();
            game.WaitForLobby();
            var scene = EnterArena(game);
            Assert.True(scene.panel_1stUser.ActiveSelf);
            var now = game.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9));
            game.PassTime(ArenaRewards.LastRewardHour(now).AddDays(1) - now + TimeSpan.FromSeconds(10));
            game.Tap(game.WaitFor<ArenaRewardReceivePopup>(10).Transform.Find("OkButton")!.Owner);
            game.WaitUntil(() => Rows(scene).Count == 3 && NetworkManager.instance.IsIdle);

            Assert.NotEqual(1, Arena.rank);
            Assert.Equal(
                (true, false, true),
                (scene.panelTitle.ActiveSelf, scene.panel_1stUser.ActiveSelf, scene.exploreButton.ActiveSelf)
            );
            Assert.All(
                Rows(scene),
                row => Assert.True(scene.oppUserList.Find(rival => rival.gsn == row.gsn)!.rank < Arena.rank)
            );
            game.Wait(0.5f);
            game.Screenshot("arena-first-place-lost");
        });

    /// <summary>
    /// The ready popup hides the lobby while it shows: closed again, the lobby goes on counting the time to the reward
    /// and the rivals' rows go on following the day's challenges.
    /// </summary>
    [Fact]
    public void TheLobbyBehindAClosedReadyPopupGoesOnCounting() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            var scene = EnterArena(game);
            game.Tap(Rows(scene)[0].challengeBtn);
            game.WaitUntil(() => ArenaReadyPopup.instance != null);
            game.Wait(1);
            game.Tap(ArenaReadyPopup.instance!.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => ArenaReadyPopup.instance == null && scene.oppUserPanel.ActiveSelf);

            var shown = scene.arenaMainSceneInfoView.remainTime.Text;
            game.Wait(2);
            Assert.NotEqual(shown, scene.arenaMainSceneInfoView.remainTime.Text);
            // The day's last challenge spent elsewhere, as by the rival search.
            (Arena.lastBattleTime, Arena.todayBattleCount) = (
                TimeTool.ServerNow.AddHours(-1),
                ArenaMainScene.EnterCount
            );
            game.Wait(1);
            Assert.All(Rows(scene), row => Assert.False(row.challengeBtn.Get<ImageButton>()!.IsEnabled));
        });

    [Fact]
    public void ANewBestRankIsMarkedClearOfTheHelpButton() =>
        Journey.Run(game =>
        {
            game.LogIn(Contender);
            EnterArena(game);
            game.OnServer(account =>
            {
                account.Context.Join(account.Player);
                var standing = account.Player.State<ArenaStanding>();
                (standing.MaxRank, standing.MaxRankTime) = (standing.Rank, account.Context.Now);
                standing.LastBattleTime = standing.MaxRankTime;
            });
            game.Back();
            var info = EnterArena(game).arenaMainSceneInfoView;
            Assert.True(info.newSprite.ActiveInHierarchy);
            var pane = info.Transform;
            var mark = WidgetBounds.Relative(pane, info.newSprite.Transform);
            var help = WidgetBounds.Relative(pane, game.WaitForObject("HelpButton").Transform);
            Assert.True(
                mark.Max.X <= help.Min.X || mark.Min.Y >= help.Max.Y || mark.Max.Y <= help.Min.Y,
                $"the mark spans {mark.Min.X:0},{mark.Min.Y:0} to {mark.Max.X:0},{mark.Max.Y:0}, the help button {help.Min.X:0},{help.Min.Y:0} to {help.Max.X:0},{help.Max.Y:0}"
            );
            Assert.Null(Inspection.SlotsOverlapping(info.rewardList));
            TheBestRankEndsWithTheValues(info);
            game.Screenshot("arena-new-best");

            // A best rank of yesterday is not new: the arena left open past the device's midnight takes the mark off.
            game.Clock.Advance(Time.DeviceNow.Date.AddDays(1) - Time.DeviceNow + TimeSpan.FromMinutes(1));
            game.Wait(1);
            Assert.False(info.newSprite.ActiveInHierarchy);
        });

    /// <summary>
    /// The best rank's row ends where the team powers' values end, with the new-best mark a tight gap after the rank
    /// while it shows: the hidden mark kept its room, so the rank alone ended 74 units short of the values.
    /// </summary>
    /// <summary>The caption before the best rank names it, so the rank's own suffix does not say it again.</summary>
    private static void TheBestRankSaysBestOnce(Label rank)
    {
        var caption = Localization.Localize("ARENA_BEST_RANK");
        Assert.DoesNotContain(caption, rank.Text, StringComparison.OrdinalIgnoreCase);
    }

    private static void TheBestRankEndsWithTheValues(ArenaMainSceneInfoView info)
    {
        var pane = info.Transform;
        var best = WidgetBounds.Relative(pane, info.myTopRank.Transform);
        var attack = WidgetBounds.Relative(pane, info.myAttackTeamPower.Transform);
        var end = best.Max.X;
        if (info.newSprite.ActiveInHierarchy)
        {
            // The mark pulses about its middle: its edges are taken at its laid-out size.
            var mark = WidgetBounds.Relative(pane, info.newSprite.Transform);
            var half = mark.Size.X / info.newSprite.Transform.LocalScale.X / 2;
            var gap = mark.Center.X - half - best.Max.X;
            Assert.True(MathF.Abs(gap - Theme.TightGap) <= 1, $"the new-best mark stands {gap:0} after the rank");
            end = mark.Center.X + half;
        }
        Assert.True(
            MathF.Abs(end - attack.Max.X) <= 1,
            $"the best rank's row ends at {end:0}, the attack team's power at {attack.Max.X:0}"
        );
    }

    /// <summary>The room between the printed "(" of a rank change and the mark after it, in their row.</summary>
    private static float OpeningBracketGap(Sprite mark)
    {
        var row = mark.Transform.Parent!;
        var open = row.Find("Open")!.Get<Label>()!;
        var end = open.Transform.LocalPosition.X + open.PrintedSize.X * (1 - open.Pivot.Share().X);
        return WidgetBounds.Relative(row, mark.Transform).Min.X - end;
    }

    internal static void Contender(SavedAccount account)
    {
        account.SetLevel(30);
        account.ClearStagesThrough(4106);
        account.SetTeam(40, 2595, 1014, 1253, 1312, 2584, 5010);
    }

    internal static ArenaMainScene EnterArena(Journey game)
    {
        game.WaitForLobby();
        if (!game.CanTap("GamemodeBtn/Arena"))
        {
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
        }
        game.Tap("GamemodeBtn/Arena");
        game.WaitForScene(SceneNames.ArenaMainScene);
        var scene = game.WaitFor<ArenaMainScene>();
        game.WaitUntil(() =>
            Arena.rank > 0 && (Arena.rank == 1 || Rows(scene).Count == 3) && NetworkManager.instance.IsIdle
        );
        game.Wait(0.5f);
        return scene;
    }

    private static List<ArenaOppUserItem> Rows(ArenaMainScene scene) =>
        scene.oppUserListGrid.GetAllInChildren<ArenaOppUserItem>();

    internal static List<ArenaUserInfoItem> ExploreRows(ArenaExplorePopup popup) =>
        popup.oppUserListGrid.GetAllInChildren<ArenaUserInfoItem>();

    /// <summary>Opens the rival search and waits for its three rivals.</summary>
    internal static ArenaExplorePopup OpenRivalSearch(Journey game)
    {
        game.Tap("ExploreButton");
        var popup = game.WaitFor<ArenaExplorePopup>();
        game.WaitUntil(() => ExploreRows(popup).Count == 3 && NetworkManager.instance.IsIdle);
        return popup;
    }

    /// <summary>A health bar floats just over its own hero's head, and so clear of the hero standing behind.</summary>
    private static void AssertTheBarStandsOverTheHead(AutoBattleCharacter hero)
    {
        const float MostRoom = 40;
        var picture = hero.aniSprite.Get<AnimatedSprite>()!;
        float HeightOf(Vector3 corner) =>
            hero.Transform.InverseTransformPoint(picture.Transform.TransformPoint(corner)).Y;
        var head = MathF.Max(HeightOf(picture.Bounds.Min), HeightOf(picture.Bounds.Max));
        var bar = WidgetBounds.Relative(hero.Transform, hero.hpBarBg.Transform);
        var room = bar.Min.Y - head;
        Assert.True(room is >= 0 and <= MostRoom, $"{hero.Name}'s bar stands {room} over the top of its figure");
    }

    private static void AssertTheBannerCoversNoBar(AutoBattleScene replay)
    {
        // Measured in the interface's units, where the frames' soft edges may touch.
        const float Touch = 2;
        var info = SceneObject.FindFirst<ReinforcementInfo>()!;
        var space = info.Transform.Parent!;
        var banner = WidgetBounds.Relative(space, info.BG.Transform);
        foreach (var unit in replay.userTeamActors.Values.Concat(replay.comTeamActors.Values))
        {
            var bar = WidgetBounds.Relative(space, unit.hpBarBg.Transform);
            var apart =
                bar.Max.X < banner.Min.X + Touch
                || bar.Min.X > banner.Max.X - Touch
                || bar.Max.Y < banner.Min.Y + Touch
                || bar.Min.Y > banner.Max.Y - Touch;
            Assert.True(
                apart,
                $"the defence bonus's banner {banner.Min}..{banner.Max} covers {unit.slot}'s bar {bar.Min}..{bar.Max}"
            );
        }
    }

    private static int Index(int code) => Array.IndexOf(AutoBattleScene.slotCodeTableForHpList, code);

    /// <summary>Each actor's health after the entries before the given one, from the log alone.</summary>
    private static Dictionary<int, int> HealthAfter(JsonObject log, int entries)
    {
        var hp = AutoBattleScene
            .slotCodeTableForHpList.Zip(log.List("BEGIN_HP").Ints())
            .Where(pair => pair.Second > 0)
            .ToDictionary(pair => pair.First, pair => pair.Second);
        foreach (var entry in log.List("ACTION_LOG").Take(entries).OfType<JsonArray>())
        {
            var code = JsonValues.ToInt(entry[0]);
            if (code is 2 or 3)
                hp[JsonValues.ToInt(entry[1])] = JsonValues.ToInt(entry[3]);
        }
        return hp;
    }

    internal static void LeaveResult(Journey game)
    {
        string[] ways = ["RewardResultButton/OkButton", "ExpResultButton/CloseButton", "CloseButton", "SubmitButton"];
        game.WaitUntil(
            () =>
            {
                if (SceneMgr.CurrentLevelName == SceneNames.ArenaMainScene)
                    return true;
                if (ways.FirstOrDefault(game.CanTap) is { } way)
                    game.Tap(way);
                return false;
            },
            60
        );
    }

    /// <summary>A reward popup's line on how the rewards are paid prints at full size, on a second line where it needs one.</summary>
    private static void AssertTheWordsPrintWhole(Component popup)
    {
        var words = popup.Transform.Find("Desc")!.Get<Label>()!;
        Assert.True(words.Shrink == 1, $"\"{words.Text}\" shrunk to {words.Shrink:0.00}");
    }
}
