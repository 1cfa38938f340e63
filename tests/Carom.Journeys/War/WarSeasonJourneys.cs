using Carom.Server.Players;
using Carom.Server.Rewards;
using Carom.Server.War;

namespace Carom.Journeys;

public sealed class WarSeasonJourneys
{
    private static UserDB.PVPWarUserInfo War => UserDB.instance.pvpWarUserInfo;

    [Fact]
    public void ASeasonsEndShowsItsResultPaysItsRewardsAndStartsTheNewGrade() =>
        Journey.Run(game =>
        {
            EnterWarAfterASeason(game);

            var result = game.WaitFor<PVPWarSeasonResultUI>();
            game.WaitUntil(() => game.Shows(Localization.Localize("PVP_SEASON_RESULT_BEST")));
            game.Wait(2);
            game.Screenshot("war-season-result");
            // Every battle of the season, its raids and its defences, as the hub counted them.
            Assert.True(game.Shows(Localization.LocalizeFormat("PVP_SEASON_RESULT_RECORD", 9, 5)));
            var shown = Amounts(
                    SceneObject
                        .Find("UIFX_Ranking_SeasonResult_DifferentRank")!
                        .Transform.Find("BestRank/RankingResultInfo/Reward")!
                        .Owner
                )
                .ToList();
            game.Tap("UIFX_Ranking_SeasonResult_DifferentRank/BG_Black");
            game.WaitUntil(() => SceneObject.Find("UIFX_Ranking_NextSeasonRank") != null);
            game.Wait(1);
            game.Screenshot("war-season-next-grade");
            AssertTitleCentredOverTheMark();
            game.Tap("UIFX_Ranking_NextSeasonRank/BG_Black");
            game.WaitUntil(() => PVPWarSeasonResultUI.instance == null);
            Assert.Equal(2001, GameDB.instance.GetPVPGradeInfo(War.grade_point, War.rank)!.grade_id);

            // Finished in Gold and best in Platinum: the rewards under the best grade's mark are Platinum's, and the
            // season's reward list shows the same for that grade.
            game.OnServer(account =>
                Assert.Equal(
                    [(GiftType.CRYSTAL, 170), (GiftType.HONOR_POINT, 550)],
                    account
                        .Player.Mailbox.Gifts.Where(gift => gift.Message == WarSeasonEnd.GiftMessage)
                        .Select(gift => (gift.Reward.Type, gift.Reward.Value))
                )
            );
            Assert.Equal(["170", "550"], shown);
            Assert.Equal(
                [(2, 170), (5, 550)],
                UserDB
                    .instance.pvpWarSeasonInfo.GetReward(4001)!
                    .Where(r => r.count >= 1)
                    .Select(r => (r.type, r.value))
            );
        });

    // In Gold III with a best of Platinum: the season panel names Platinum as the grade whose rewards the player holds,
    // and the reward list frames Platinum's row alone, with the same rewards; the season pays them.
    [Fact]
    public void TheSeasonPanelAndTheRewardListNameTheBestGradeWhoseRewardsThePlayerHolds() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                Fought(account, points: 1250, best: 1560, wins: 7, losses: 3);
            });
            var scene = WarHubJourneys.EnterWar(game);
            game.Answer("PVPWAR_NO_DEFENSE_UNIT_MAINMENU", "CancelButton");
            var panel = scene.infoView;
            var platinum = GameDB.instance.GetPVPGradeInfo(4001)!;
            Assert.Equal(
                (GameDB.instance.GetPVPGradeInfo(3003)!.GetGradeName(0), platinum.GetGradeName(0)),
                (panel.curGradeLabel.Text, panel.maxGradeLabel.Text)
            );
            Assert.True(panel.rewardPanel.ActiveInHierarchy);
            Assert.Equal(["170", "550"], Amounts(panel.rewardGrid).Order());
            game.Screenshot("war-hub-season-reward");

            game.Tap("RewardButton");
            var rewards = game.WaitFor<PVPWarSeasonRewardUI>();
            game.WaitUntil(() => SceneObject.FindAll<PVPWarSeasonRewardItem>().Count > 5);
            game.TurnWheel(game.ScreenPoint(rewards.rewardPanel), -16);
            game.Wait(1);
            var framed = Assert.Single(SceneObject.FindAll<PVPWarSeasonRewardItem>(), row => row.myFrame.ActiveSelf);
            Assert.Equal(("4001", platinum.grade_name), (framed.Owner.Name, framed.nameLabel.Text));
            Assert.Equal(["170", "550"], Amounts(framed.grid).Order());
            game.Screenshot("war-season-rewards-framed");
            Frames.UnderTheTopBar(rewards);
            game.Tap(rewards.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => rewards == null);

            // The war's rules say so too.
            game.Tap(panel.Owner.Transform.Find("HelpButton")!.Owner);
            var rules = game.WaitFor<ArenaRolePopup>();
            game.Wait(0.5f);
            game.TurnWheel(game.ScreenPoint(rules.gridView.Owner), -16);
            game.Wait(1);
            game.WaitUntil(() => game.Shows(Localization.Localize("PVP_RULE_NOTICE_9")));
            game.Screenshot("war-rules-season-end");
        });

    private static IEnumerable<string> Amounts(SceneObject slots) =>
        slots
            .GetAllInChildren<EnterRewardSlotMoney>()
            .Where(slot => slot.Owner.ActiveInHierarchy)
            .Select(slot => slot.uiLabel.Text);

    /// <summary>The title, filled with the year and season after the layout, stood 22 units right of the mark.</summary>
    private static void AssertTitleCentredOverTheMark()
    {
        var display = SceneObject.Find("UIFX_Ranking_NextSeasonRank")!.Transform;
        var (title, mark) = (
            WidgetBounds.Relative(display, display.Find("Title/Title_Label")!).Center.X,
            WidgetBounds.Relative(display, display.Find("Mark")!).Center.X
        );
        Assert.True(MathF.Abs(title - mark) <= 1, $"the title's middle stands {title - mark:F1} from the mark's");
    }

    [Fact]
    public void TheSeasonInformationListsTheSeasonsTheirBestPlayersAndTheRewards() =>
        Journey.Run(game =>
        {
            EnterWarAfterASeason(game);
            game.Tap("UIFX_Ranking_SeasonResult_DifferentRank/BG_Black");
            game.Tap("UIFX_Ranking_NextSeasonRank/BG_Black");
            game.WaitUntil(() => PVPWarSeasonResultUI.instance == null);
            // The hub asks once for defenders, which this player has not placed.
            game.WaitUntil(() => game.Shows(Localization.Localize("PVPWAR_NO_DEFENSE_UNIT_MAINMENU")));
            game.TapText(Localization.Localize("CANCEL"));

            game.Tap("SeasonButton");
            var info = game.WaitFor<PVPWarSeasonInfoUI>();
            game.WaitUntil(() => info.myInfo != null && NetworkManager.instance.IsIdle);
            game.Wait(0.5f);
            game.Screenshot("war-season-info-mine");
            Frames.UnderTheTopBar(info);
            // One season reads as one season: the box names it by the number the war's title gives it.
            var running = UserDB.instance.pvpWarSeasonInfo;
            Assert.Equal(
                Localization.LocalizeFormat(
                    "PVPWAR_SEAONS_TITLE",
                    running.start_time.Year,
                    info.cbSeasonSelect.selection?.text
                ),
                running.GetSeasonTitle()
            );
            game.Tap("tab_1");
            game.WaitUntil(() => SceneObject.FindAll<PVPWarSeasonRankItem>().Count > 3);
            game.Wait(0.5f);
            game.Screenshot("war-season-info-rankers");
            // The medals' plates, sized to their sprites, stand within their rows: they stood past the rows' left rim.
            Assert.All(
                SceneObject.FindAll<PVPWarSeasonRankItem>().Where(row => row.bgHighRank.Owner.ActiveInHierarchy),
                row =>
                {
                    var plate = WidgetBounds.Relative(row.Transform, row.bgHighRank.Transform);
                    var card = WidgetBounds.Relative(row.Transform, row.Transform.Find("Background")!);
                    Assert.True(
                        plate.Min.X >= card.Min.X && plate.Max.Y <= card.Max.Y && plate.Min.Y >= card.Min.Y,
                        $"the plate spans {plate.Min.X:0} to {plate.Max.X:0} in a row from {card.Min.X:0}"
                    );
                }
            );
            game.Tap("RankingButton");
            var ranking = game.WaitFor<PVPWarRankListView>();
            game.WaitUntil(() => SceneObject.FindAll<PVPWarRankItem>().Count == 10);
            game.Tap("MoreButton");
            game.WaitUntil(() => SceneObject.FindAll<PVPWarRankItem>().Count == 20);
            game.Wait(0.5f);
            Assert.False(info.Owner.ActiveSelf);
            game.Screenshot("war-ranking");
            game.Tap(ranking.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => PVPWarRankListView.instance == null && info.Owner.ActiveSelf);

            // The season that ended: its own best players, and the player's result in it.
            var ended = info.seasonHistory.SelectMany(year => year.Value.Values).First();
            if (ended.start_date.Year != UserDB.instance.pvpWarSeasonInfo.start_time.Year)
            {
                game.Tap("Year");
                game.Wait(1);
                game.TapText($"{ended.start_date.Year}");
            }
            else
            {
                game.Tap("Season");
                game.Wait(1);
                game.TapText($"{ended.seasonID}");
            }
            game.WaitUntil(() => NetworkManager.instance.IsIdle && info.myInfo?.grade == 3003);
            game.Tap("tab_0");
            game.Wait(0.5f);
            game.Screenshot("war-season-info-ended");
            Assert.Equal(Localization.LocalizeFormat("PVP_SEASON_RECORD", 9, 5), info.recordLabel.Text);
            game.Tap(info.Owner.Transform.Find("CloseButton")!.Owner);

            game.Tap("RewardButton");
            var rewards = game.WaitFor<PVPWarSeasonRewardUI>();
            game.WaitUntil(() => SceneObject.FindAll<PVPWarSeasonRewardItem>().Count > 5);
            game.Wait(0.5f);
            game.Screenshot("war-season-rewards");
            game.Tap("tab_1");
            game.WaitUntil(() => SceneObject.FindAll<PVPWarSeasonGradeItem>().Count == 7);
            game.Wait(0.5f);
            // The top grades' points end where the steps' points below them do.
            var pointsEnds = SceneObject
                .FindAll<PVPWarSeasonGradeItem>()
                .SelectMany(item =>
                    item.GetAllInChildren<Label>()
                        .Where(label => label.Owner.Name.StartsWith("Point", StringComparison.Ordinal))
                )
                .Where(label => label.Text.Length > 0)
                .Select(label => WidgetBounds.Relative(rewards.pointPanel.Transform, label.Transform).Max.X)
                .ToList();
            // To a few units: a step's row sets its grade and points in a row of its own.
            Assert.InRange(pointsEnds.Max() - pointsEnds.Min(), 0, 4);
            game.Screenshot("war-season-grade-points");
            game.TurnWheel(game.ScreenPoint(rewards.pointPanel), -4);
            game.Wait(1);
            game.Screenshot("war-season-grade-steps");
            game.Tap(rewards.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => rewards == null);
            ShowRankingPanels(game);
        });

    /// <summary>
    /// The ranking panels of the war that no screen opens or fills: each opened as a ranking event would open it, with
    /// the war's own ranking, this player's season and the season's rewards, so that its layout is seen with real data.
    /// </summary>
    private static void ShowRankingPanels(Journey game)
    {
        JsonObject? reply = null;
        SceneObject
            .FindFirst<PVPWarMainScene>()!
            .StartRoutine(NetworkManager.instance.RequestPvPWarRank(1, (result, _) => reply = result));
        game.WaitUntil(() => reply is not null);
        var rankers = reply!.ListOrNull("RANK_LIST").Sections().ToList();
        var season = UserDB.instance.pvpWarSeasonInfo;
        var grade = GameDB.instance.GetPVPGradeInfo(War.grade_point, War.rank)!;
        var seasonRewards = season.GetReward(grade.grade_id) ?? season.reward_list.First().Value;
        var parent = CommonTools.PopupParent()!;

        var ranking = CommonTools.AddChild<PVPWarRankingEventRankUI>(
            parent,
            PVPWarRankingEventRankUI.TemplatePath,
            true
        );
        ranking.tabType = PVPWarRankingEventRankUI.TabType.Top;
        foreach (var ranker in rankers.Take(ranking.pagePerRank))
            CommonTools
                .AddChild(ranking.grid.Owner, ranking.templatePrefab)
                .Get<PVPWarRankingEventRankItem>()!
                .SetItem(
                    ranker.Long("GSN"),
                    ranker.Text("NAME", ""),
                    GameDB.instance.GetUserLevelByExp(ranker.Int("EXP")),
                    ranker.Int("RANK"),
                    ranker.Int("LAND"),
                    ranker.Int("GRADE")
                );
        ranking.grid.Reposition();
        game.Step(1);
        // The tab of the list shown is marked as chosen, and the other is not.
        var (mine, top) = (
            game.DrawnOverGround(ranking.tab_0.Owner.Transform.Find("Background")!.Owner).Drawn,
            game.DrawnOverGround(ranking.tab_1.Owner.Transform.Find("Background")!.Owner).Drawn
        );
        Assert.True(
            MathF.Max(MathF.Abs(mine.R - top.R), MathF.Max(MathF.Abs(mine.G - top.G), MathF.Abs(mine.B - top.B)))
                > 0.15f,
            $"{mine} beside {top}"
        );
        ShowPanel(game, ranking, "war-ranking-event-ranks");

        var result = CommonTools.AddChild<PVPWarRankingResultUI>(parent, PVPWarRankingResultUI.TemplatePath, true);
        PVPGradeMark.Show(result.gradeIcon, grade, isDefault: false, War.rank);
        result.gradeLabel.Text = grade.grade_name;
        result.rankLabel.Text = Localization.LocalizeFormat("RANK", War.rank);
        result.scoreLabel.Text = Localization.LocalizeFormat("N_SCORE", War.grade_point);
        result.recordLabel.Text = Localization.LocalizeFormat(
            "PVP_SEASON_RECORD",
            War.total_win_count,
            War.attack_lost_count + War.defense_lost_count
        );
        AddRewards(result.rewardGrid.Owner, result.rewardPrefab, seasonRewards);
        result.rewardGrid.Reposition();
        game.Step(1);
        // The rewards stand under the grade and its words, in the middle.
        Frames.Centre(result.gradeIcon, [.. result.rewardGrid.Transform.Children.ToArray().Select(slot => slot.Owner)]);
        ShowPanel(game, result, "war-ranking-result");

        var notice = CommonTools.AddChild<PVPWarRewardNoticeUI>(parent, PVPWarRewardNoticeUI.TemplatePath, true);
        AddRewards(notice.RewardListPanel, Resources.Require<SceneObject>(PopupTemplates.RewardSlot), seasonRewards);
        notice.RewardListPanel.Get<Grid>()?.Reposition();
        ShowPanel(game, notice, "war-ranking-reward-notice");

        var table = CommonTools.AddChild<PVPWarRankingRewardUI>(parent, PVPWarRankingRewardUI.TemplatePath, true);
        var rows = table.gridView.GetInChildren<Grid>()!;
        foreach (var (id, list) in season.reward_list)
        {
            var row = CommonTools.AddChild(rows.Owner, table.gridView.gridItemPrefab).Get<PVPWarRankingRewardItem>()!;
            if (GameDB.instance.GetPVPGradeInfo(id) is { } rowGrade)
            {
                // Filled as the season's grade rows are: the grade with its step, and the points that reach it.
                PVPGradeMark.ShowSmall(row.gradeIcon, rowGrade, isDefault: false, 0);
                row.nameLabel.Text = rowGrade.GetGradeName(0);
                row.conditionLabel.Text =
                    rowGrade.score_max < 1
                        ? Localization.LocalizeFormat("PVP_SEASON_GRADE_POINT_CONDITION_1", rowGrade.score_min)
                        : Localization.LocalizeFormat(
                            "PVP_SEASON_GRADE_POINT_CONDITION_0",
                            rowGrade.score_min,
                            rowGrade.score_max
                        );
            }
            AddRewards(row.grid, row.rewardPrefab, list);
            row.grid.Get<Grid>()?.Reposition();
        }
        rows.Reposition();
        ShowPanel(game, table, "war-ranking-rewards");
    }

    private static void AddRewards(SceneObject grid, SceneObject slot, List<UserDB.PVPWarSeasonInfo.Reward> rewards)
    {
        // A grade's list keeps empty places, which the season's reward rows leave out.
        foreach (var reward in rewards.Where(reward => reward is { count: >= 1, type: >= 1, value: >= 1 }))
            CommonTools
                .AddChild(grid, slot)
                .Get<EnterRewardSlot>()!
                .UpdateRewardSlot((GiftType)reward.type, reward.value, reward.count);
    }

    private static void ShowPanel(Journey game, Component panel, string picture)
    {
        game.Wait(0.5f);
        game.Screenshot(picture);
        panel.Owner.Destroy();
        game.Step(2);
    }

    [Fact]
    public void AProfileShowsTheWarHistoryOfTheSeasonsFoughtByYear() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                Fought(account, points: 2350, best: 2350, wins: 12, losses: 5);
            });
            game.Clock.Advance(TimeSpan.FromDays(WarSeasons.Days));
            game.OnServer(account => Fought(account, points: 620, best: 640, wins: 2, losses: 4));
            game.Clock.Advance(TimeSpan.FromDays(WarSeasons.Days));

            // A month on, the lobby greets the player with the events of the day.
            game.Wait(1);
            game.WaitUntil(() =>
            {
                if (SceneObject.FindFirst<CommonEventPopup>() != null && !CommonTools.IsLockInputForUI())
                    game.Back();
                return SceneObject.FindFirst<CommonEventPopup>() == null;
            });
            game.Tap("MyinfoBtn");
            var profile = game.WaitFor<UserDetailInfoPanel>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Tap("PvpInfo");
            var history = game.WaitFor<UserPvPWarHistoryDetailInfo>();
            game.WaitUntil(() => SceneObject.FindAll<UserPvPWarHistoryItem>().Count > 0);
            game.Wait(0.5f);
            game.Screenshot("war-history-profile");
            Frames.UnderTheTopBar(history);
            var shown = SceneObject.FindAll<UserPvPWarHistoryItem>().Select(item => item._score.Text).ToList();
            var years = history._seasonList.Select(season => season._year).Distinct().Count();
            Assert.Equal(years == 1 ? 2 : 1, shown.Count);
            Assert.Equal(Localization.LocalizeFormat("N_SCORE", 620), shown[0]);
            // Each season's points stand below its emblem's step plate, not against it.
            Assert.All(
                SceneObject.FindAll<UserPvPWarHistoryItem>(),
                item =>
                {
                    var mark = WidgetBounds.Relative(item.Transform, item._pvpGradeMark.Transform);
                    var score = WidgetBounds.Relative(item.Transform, item._score.Transform);
                    Assert.True(Inspection.Apart(mark, score), $"mark {mark}, points {score}");
                }
            );
        });

    /// <summary>How much of a colour channel of the screen behind a result's shade lets through, at most.</summary>
    private const float ShowsThroughAResult = 0.12f;

    [Fact]
    public void TheRankChangeEffectCountsThePointsShowsTheNewStepAndHandsBack() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                Fought(account, points: 1180, best: 1180, wins: 3, losses: 1);
            });
            WarAttackJourneys.Enter(game);
            var closed = 0;
            var reply = new JsonObject
            {
                ["PRE_GRADE_POINT"] = 1180,
                ["DELTA_GRADE_POINT"] = 26,
                ["GRADE_POINT"] = 1206,
                ["PVP_RANK"] = War.rank,
            };
            // The war battle that ends in this reply comes with the attacks; the effect is the result display's.
            var effect = UIFX_Rangking_GetRank.Show(reply, () => closed++);
            Assert.Equal(UIFX_Rangking_GetRank.ChangeGradeStatus.Step, effect.status);
            Assert.True(effect.isUp);
            game.Wait(0.6f);
            game.Screenshot("war-rank-change-opening");
            // The hub lies under the effect as the battle does: through a dialog's shade its roof and buttons read plainly
            // around the grade's glow.
            var hub = SceneObject.FindFirst<PVPWarMainScene>()!.pvpFacilities;
            var glow = effect.Transform.Find("Glow")!.Owner;
            var through = Journey.LargestChangeWithin(glow, hub);
            Assert.True(through <= ShowsThroughAResult, $"the hub shows through the effect's glow by {through:0.00}");
            game.WaitUntil(() => effect.newPointLabel.Text == "1206");
            Assert.Equal("[41FF28]+26[-]", effect.deltaPointLabel.Text);
            // "+26" stood some 120 units after "1206", on its own over the screen behind.
            Assert.InRange(Inspection.WordsGap(effect.newPointLabel, effect.deltaPointLabel), 0, Theme.WideGap);
            game.WaitUntil(() => effect.animator.Current?.Clip.Name == UIFX_Rangking_GetRank.StepState);
            game.Wait(0.8f);
            game.Screenshot("war-rank-change-step");
            game.WaitUntil(() => closed == 1 && UIFX_Rangking_GetRank.instance == null, 10);
            game.Wait(0.5f);
            Assert.Equal(1, closed);
        });

    [Fact]
    public void AWonRaidCountsItsPointsUpAndRaisesTheGrade() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                WarHubJourneys.Warrior(account);
                Fought(account, points: 490, best: 490, wins: 4, losses: 2);
            });
            WarAttackJourneys.Enter(game);
            Assert.Equal(1005, GameDB.instance.GetPVPGradeInfo(War.grade_point, War.rank)!.grade_id);

            WarAttackJourneys.StartAutomaticRaid(game);
            game.WaitForBattleEnd();

            // The level-40 team beats any base near 490 points, and even the smallest win's stake passes 500.
            var effect = game.WaitFor<UIFX_Rangking_GetRank>(60);
            Assert.Equal(490, effect.prePoint);
            Assert.True(effect.deltaPoint > 0 && effect.newPoint >= 500);
            Assert.Equal(UIFX_Rangking_GetRank.ChangeGradeStatus.Grade, effect.status);
            game.WaitUntil(() => effect.newPointLabel.Text != "490");
            game.Screenshot("war-raid-points-counting");
            AssertNoLightOfTheOldFigure(effect);
            game.WaitUntil(() => effect.newPointLabel.Text == $"{effect.newPoint}");
            game.WaitUntil(() => effect.animator.Current?.Clip.Name == UIFX_Rangking_GetRank.GradeState);
            game.Wait(0.8f);
            game.Screenshot("war-raid-new-grade");
            AssertNoLightOfTheOldFigure(effect);
            game.WaitUntil(() => UIFX_Rangking_GetRank.instance == null, 30);
            game.WaitUntil(() => SceneObject.FindFirst<BattleResultUI>() is { } result && game.CanTap("OkButton"), 60);
            game.OnServer(account =>
            {
                var context = account.Context;
                var standing = context.StandingOf(account.Player, WarSeasons.Running(context));
                Assert.Equal(effect.newPoint, standing.Points);
                Assert.Equal(5, standing.AttackWins);
            });
        });

    /// <summary>
    /// The old figure's light lay under the count at a third of its strength, and once the digits changed its own
    /// showed through the new ones' gaps as a ghost.
    /// </summary>
    private static void AssertNoLightOfTheOldFigure(UIFX_Rangking_GetRank effect) =>
        Assert.True(
            effect.prePointLabel.Alpha == 0 || !effect.prePointLabel.Owner.ActiveInHierarchy,
            $"the light of {effect.prePointLabel.Text} shows under {effect.newPointLabel.Text}"
        );

    /// <summary>The player has fought this season and stands at these points.</summary>
    /// <summary>Enters the war of a warrior whose season of ten battles has just ended.</summary>
    private static void EnterWarAfterASeason(Journey game)
    {
        game.LogIn(account =>
        {
            WarHubJourneys.Warrior(account);
            Fought(account, points: 1250, best: 1560, wins: 7, losses: 3, defenceWins: 2, defenceLosses: 2);
        });
        game.Clock.Advance(TimeSpan.FromDays(WarSeasons.Days));
        WarHubJourneys.EnterWar(game);
    }

    private static void Fought(
        SavedAccount account,
        int points,
        int best,
        int wins,
        int losses,
        int defenceWins = 0,
        int defenceLosses = 0
    )
    {
        var context = account.Context;
        var standing = context.StandingOf(account.Player, WarSeasons.Running(context));
        standing.SetPoints(best);
        standing.SetPoints(points);
        (standing.AttackWins, standing.AttackLosses) = (wins, losses);
        (standing.DefenceWins, standing.DefenceLosses) = (defenceWins, defenceLosses);
    }
}
