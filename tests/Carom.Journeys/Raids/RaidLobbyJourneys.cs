using System.Text.RegularExpressions;
using Carom.Server.Players;
using Carom.Server.Raids;

namespace Carom.Journeys;

public sealed class RaidLobbyJourneys
{
    private const int RaidOpens = 3106;

    private static UserDB User => UserDB.instance;

    private static BossRaidScene OpenLobby(Journey game, Action<SavedAccount>? prepare = null)
    {
        game.LogIn(account =>
        {
            account.ClearStagesThrough(RaidOpens);
            prepare?.Invoke(account);
        });
        game.WaitForLobby();
        return EnterFromTheLobby(game);
    }

    /// <summary>Goes from the lobby into the raid's lobby, once its boss has come.</summary>
    internal static BossRaidScene EnterFromTheLobby(Journey game)
    {
        game.Tap("MenuChallenge");
        game.Wait(0.5f);
        game.Tap("GamemodeBtn/BossRaid");
        game.WaitForScene(SceneNames.BossRaidScene);
        var lobby = game.WaitFor<BossRaidScene>();
        game.WaitUntil(() => lobby.mainUI.ActiveSelf && lobby.lastStatus != BossRaidScene.BOSS_STATUS.BOSS_NONE);
        game.Wait(0.5f);
        return lobby;
    }

    /// <summary>
    /// The last result's title, the longest of the raid's, ends before the bar's first counter, and a longer one shrinks
    /// in its room rather than running on into the counter.
    /// </summary>
    private static void AssertTheTitleEndsBeforeTheCounters(Journey game, BossRaidScene lobby)
    {
        var bar = TopInfoAnchor.inst!;
        var title = lobby.TitleLabel;
        Assert.Same(bar.titleLabel, title);
        var shown = title.Text;
        foreach (var text in (string[])[shown, shown + " " + shown])
        {
            title.Text = text;
            game.Step(1);
            var space = bar.Transform;
            var counter = WidgetBounds.Relative(space, bar.topAp.Find("APIcon")!).Min.X;
            var words = WidgetBounds.Relative(space, title.Transform);
            var printedEnd =
                words.Min.X + title.PrintedSize.X * title.Transform.Parent!.WorldScale.X / space.WorldScale.X;
            Assert.False(title.IsTruncated, $"\"{text}\" cut");
            Assert.True(
                printedEnd < counter && words.Max.X < counter,
                $"\"{text}\" ends at {printedEnd:0} in a box to {words.Max.X:0}, the counter begins at {counter:0}"
            );
        }
        title.Text = shown;
    }

    /// <summary>Taps the lobby's Start, which opens the small team popup.</summary>
    private static UnitArrangeSmallUI OpenTeam(Journey game, BossRaidScene lobby)
    {
        game.Tap(lobby.menuBossButton.Transform.Find("StartButton")!.Owner);
        return game.WaitFor<UnitArrangeSmallUI>();
    }

    /// <summary>Taps the team's Start, takes the picture of the message that stops the start, and closes it.</summary>
    private static void StartAndAnswer(Journey game, UnitArrangeSmallUI team, string message, string picture)
    {
        game.Tap(team.buttonPanel.Transform.Find("StartButton")!.Owner);
        game.WaitForText(Localization.Localize(message));
        game.Wait(0.5f);
        game.WaitForTapSparkles();
        game.Screenshot(picture);
        game.Answer(message);
    }

    [Fact]
    public void TheLobbyShowsTheBossItsHealthTheTopThreeAndTheTimeLeft() =>
        Journey.Run(static game =>
        {
            var lobby = OpenLobby(game);
            Assert.Equal(BossRaidScene.BOSS_STATUS.BOSS_EXIST, lobby.GetBossStatus());
            Assert.True(lobby.raidBossHpBar.ActiveSelf);
            Assert.True(User.bossRaidInfo.boss_hp < User.bossRaidInfo.boss_max_hp);
            // A raid boss's health runs to millions, and reads only grouped by thousands.
            Assert.All(
                [lobby.raidBossHpBar.Child("BossHP"), lobby.raidBossHpBar.Child("BossHPMax")],
                number => Assert.Matches(@"^\d{1,3}(,\d{3})+$", number.Get<Label>()!.Text)
            );
            Assert.Equal(3, User.raidBossRankinglist.Count);
            // The window closes at 22:00 and the journey's clock starts at noon.
            Assert.Matches("^(09|10):[0-5][0-9]:[0-5][0-9]$", lobby.bossRaidInfoPanelObjects.remainTimeLabel.Text);
            var feature = GameDB.instance.GetMapFeatureInfo(User.bossRaidInfo.map_feature)!.name;
            Assert.Equal(feature, game.TextOf("MapFeature/Label"));
            Assert.True(game.Shows(Localization.Localize("BOSS_RAID_ENDS_IN")));
            // Before the first attack the player holds no rank and earns nothing: the caption stands beside a dash.
            Assert.True(User.bossRaidUserInfo.rank < 1);
            Assert.Equal("-", game.TextOf("MyRaidReward/NoReward"));
            game.Screenshot("raid-lobby");
        });

    [Fact]
    public void ARaidBattleStartsFromTheLobbyAndItsDamageLowersTheSharedHealth() =>
        Journey.Run(static game =>
        {
            var lobby = OpenLobby(game, FirstBossToday);
            var (hp, ap) = (User.bossRaidInfo.boss_hp, User.bossRaidUserInfo.raid_ap);
            var team = OpenTeam(game, lobby);
            game.Wait(0.5f);
            game.Screenshot("raid-arrange");
            Frames.UnderTheTopBar(team);
            game.Tap(team.buttonPanel.Transform.Find("StartButton")!.Owner);
            game.WaitForReady();
            Assert.Equal(ap - 1, User.bossRaidUserInfo.raid_ap);
            // The picture waits for the start panel, which slides in after the field is ready.
            game.WaitUntil(() => game.CanTap("ReadyComplete"), 10);
            game.Wait(0.6f);
            game.Screenshot("raid-battle-ready");

            // The battle reports its damage as the battle screen does at its end, and the player returns.
            const int Damage = 250_000;
            User.totalRaidDamage = Damage;
            JsonObject? reply = null;
            game.Battle.StartRoutine(
                NetworkManager.instance.RequestRaidBossResult(
                    false,
                    Damage,
                    0,
                    "",
                    1,
                    0,
                    0,
                    (result, _) => reply = result
                )
            );
            game.WaitUntil(() => reply is not null);
            Assert.Equal(Damage, reply!.Int("SCORE"));
            SceneMgr.instance.LoadLevel(SceneNames.BossRaidScene);
            lobby = WaitForNewLobby(game, lobby);
            game.WaitUntil(() => lobby.mainUI.ActiveSelf && lobby.lastStatus != BossRaidScene.BOSS_STATUS.BOSS_NONE);
            game.Wait(0.5f);
            Assert.True(User.bossRaidInfo.boss_hp <= hp - Damage);
            Assert.Equal(Damage, User.bossRaidUserInfo.accum_damage);
            Assert.NotEqual(Localization.Localize("RANK_NONE"), lobby.myBossRaidInfoUIObjects.rankLabel.Text);
            Assert.Contains(lobby.myBossRaidInfoUIObjects.slots, slot => slot.Owner.ActiveSelf);
            Assert.Null(SceneObject.Find("MyRaidReward/NoReward"));
            game.Screenshot("raid-lobby-after-battle");
        });

    [Fact]
    public void AHeroOfTheTeamShowsItsDetailsInFrontOfTheWholeTeamPopup() =>
        Journey.Run(static game =>
        {
            var lobby = OpenLobby(game, FirstBossToday);
            var team = OpenTeam(game, lobby);
            game.Wait(0.5f);
            var cards = team.Owner.GetAllInChildren<UnitArrangeSlotItem>().ToList();
            game.Tap(cards.First(card => card.characterInfoPanel.ActiveSelf).Owner);
            game.WaitUntil(() => CharacterInfoUI.instance != null);
            game.Wait(0.8f);
            game.WaitForTapSparkles();
            var details = CharacterInfoUI.instance!.Owner.Transform.Find("Body")!.Owner;
            Assert.All(
                cards,
                card =>
                    Assert.True(
                        Journey.PixelsChangedWithin(details, card.Owner) == 0,
                        $"the team's card {card.Owner.Name} shows through the details"
                    )
            );
            UnitDetailJourneys.AssertTheListsHandleIsOffThePicture(CharacterInfoUI.instance);
            // With the Place button's row shown, the list's faded foot ran through the ultimate skill.
            var view = CharacterInfoUI.instance.infoView;
            Assert.True(view.goArrangeMenu.ActiveInHierarchy);
            Component[] pieces = [view.panelStatInfo, .. view.GetAllInChildren<CharacterSkillInfoPrefab>()];
            Assert.All(
                Inspection.RowsCut(view.draggable!.panel, pieces, Vocabulary.ListFade),
                cut => Assert.True(cut <= 0.5f, $"{cut:F1} units cut")
            );
            Assert.Empty(UnitDetailJourneys.HeadingsOverAHiddenRow(view));
            game.Screenshot("raid-team-hero-details");
        });

    [Fact]
    public void AnEmptyTeamIsAskedToBeFilledAndNoStartIsSent() =>
        Journey.Run(static game =>
        {
            var lobby = OpenLobby(
                game,
                account =>
                {
                    FirstBossToday(account);
                    // The raid's own choice is a team that nobody has been put in.
                    account.Player.Teams.Chosen[ActiveUnitSceneInfo.ACTIVE_UNIT_BOSS_RAID] = 1;
                }
            );
            var ap = User.bossRaidUserInfo.raid_ap;
            var team = OpenTeam(game, lobby);
            Assert.All(User.GetCharacterSlotInfo(), serial => Assert.Equal(UserDB.EmptySlot, serial));
            game.Wait(0.5f);
            StartAndAnswer(game, team, "HELPERCLASS_MSG16", "raid-empty-team");
            game.Step(30);
            Assert.True(NetworkManager.instance.IsIdle);
            Assert.Same(team, UnitArrangeSmallUI.instance);
            Assert.Same(lobby, BossRaidScene.instance);
            Assert.Equal(ap, User.bossRaidUserInfo.raid_ap);
        });

    /// <summary>The account fights today's raid once, as a battle would have reported it.</summary>
    private static void FoughtToday(SavedAccount account, int damage)
    {
        var context = account.Context;
        context.CurrentRaid.Hit(context.Player.Gsn, damage);
    }

    /// <summary>The lobby that the scene loads again after a refusal, not the one that asked.</summary>
    private static BossRaidScene WaitForNewLobby(Journey game, BossRaidScene old)
    {
        game.WaitUntil(() => BossRaidScene.instance != null && BossRaidScene.instance != old, what: "the lobby again");
        return BossRaidScene.instance!;
    }

    /// <summary>Today's raid is fought against the serpent queen, half her health gone.</summary>
    private static void FirstBossToday(SavedAccount account)
    {
        var context = account.Context;
        var (raid, boss) = (context.CurrentRaid, context.Tables.Get<RaidBosses>().Rotation[1]);
        (raid.BossId, raid.MaxHp, raid.Hp, raid.RankType, raid.MapFeature) = (
            boss.BossId,
            boss.MaxHp,
            boss.MaxHp / 2,
            boss.RankType,
            boss.MapFeature
        );
    }

    private static void WaitForLayout(Journey game, BossRaidScene lobby, BossRaidScene.BOSS_STATUS state)
    {
        game.WaitUntil(() => lobby.lastStatus == state, what: $"the lobby laid out for {state}");
        game.Wait(0.5f);
    }

    [Fact]
    public void AfterTheWindowTheEndRewardIsCollectedOnceAndWaitsInTheGiftBox() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(RaidOpens);
                FoughtToday(account, 900_000);
            });
            game.WaitForLobby();
            // The window closes at 22:00; at 23:00 the lobby shows the last raid and the next boss.
            game.Clock.Advance(TimeSpan.FromHours(11));
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            // The closed raid takes no battle: its card counts no entries and sights no boss.
            AssertCardOffersNoRaid(game);
            game.Screenshot("raid-card-closed");
            game.Tap("GamemodeBtn/BossRaid");
            var result = game.WaitFor<BossRaidEndResultUI>();
            game.Wait(0.5f);
            Assert.True(result.rewardSlots.Count(slot => slot.Owner.ActiveSelf) is >= 1 and <= 3);
            Assert.Equal(Localization.LocalizeFormat("N_SCORE", 900_000), result.myScoreLabel.Text);
            game.Screenshot("raid-end-result");
            // The rewards, the boss's fall and the button stand about the middle of the room beside the boss.
            var root = result.Transform;
            var (frame, boss) = (
                WidgetBounds.Relative(root, root.Find("Frame")!),
                WidgetBounds.Relative(root, result.bossCharacterTx.Transform)
            );
            var shown = result.rewardSlots.Where(slot => slot.Owner.ActiveSelf);
            var middle = WidgetBounds
                .Relative(root, shown.SelectMany(slot => slot.Owner.GetAllInChildren<Widget>()))
                .Center.X;
            Assert.Equal((boss.Max.X + frame.Max.X) / 2, middle, 10f);
            foreach (var centred in (Transform[])[result.rewardbossDiePanel.Transform, root.Find("RewardButton")!])
                Assert.Equal(middle, WidgetBounds.Relative(root, centred).Center.X, 2f);
            game.Tap(result.Owner.Transform.Find("RewardButton")!.Owner);
            game.Answer("RECIEVE_REWARD");
            Assert.True(User.newGift);

            var lobby = game.WaitFor<BossRaidScene>();
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.NEXTBOSS_EXIST);
            Assert.True(lobby.nextBossInfo.Child("Schedule").ActiveSelf);
            Assert.False(lobby.menuBossButton.ActiveSelf);
            var arrives = game.TextOf("Schedule/RemainTime");
            var clock = Regex.Match(arrives, "00:(5[0-9]):([0-5][0-9])");
            Assert.True(clock.Success, arrives);
            Assert.Equal(
                Localization.LocalizeFormat(
                    "NEXT_RAIDBOSS_REMAIN",
                    0,
                    int.Parse(clock.Groups[1].Value),
                    int.Parse(clock.Groups[2].Value)
                ),
                arrives
            );
            AssertRankBesideItsScore(lobby.lastRaidInfo);
            // The next boss's square picture is cut to its wider place, not squeezed into it.
            var next = lobby.nextBossInfo.Child("Schedule/BossImage").Get<Picture>()!;
            var picture = next.Texture!.Size * next.UvRect.Size;
            Assert.Equal(next.Size.X / next.Size.Y, picture.X / picture.Y, 2);
            game.Screenshot("raid-lobby-next-boss");
            AssertTheTitleEndsBeforeTheCounters(game, lobby);

            game.OpenGiftBox();
            game.WaitForText(Localization.Localize("BOSSRAID_END_REWARD_MAIL"));
            game.Wait(0.5f);
            game.Screenshot("raid-end-reward-gift-box");

            // Paid once: the lobby opened again offers nothing more.
            SceneMgr.instance.LoadLevel(SceneNames.BossRaidScene);
            lobby = WaitForNewLobby(game, lobby);
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.NEXTBOSS_EXIST);
            Assert.Null(SceneObject.FindFirst<BossRaidEndResultUI>());
        });

    /// <summary>
    /// Yesterday's result, opened today under a boss ranked the other way, names the score by what yesterday's raid
    /// ranked: the caption and the figure beneath it tell of the same raid.
    /// </summary>
    [Fact]
    public void YesterdaysResultNamesItsScoreByYesterdaysRankingThoughTodaysRanksTheOtherWay() =>
        Journey.Run(static game =>
        {
            var (finished, today) = (0, 0);
            game.LogIn(account =>
            {
                account.ClearStagesThrough(RaidOpens);
                FoughtToday(account, 900_000);
                var context = account.Context;
                finished = context.CurrentRaid.RankType;
                today = context.Tables.Get<RaidBosses>().Of(context.CurrentRaidSerial + 1).RankType;
            });
            game.WaitForLobby();
            Assert.NotEqual(finished != 0, today != 0);
            game.Clock.Advance(TimeSpan.FromDays(1));
            game.LogIn();
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Tap("GamemodeBtn/BossRaid");
            var result = game.WaitFor<BossRaidEndResultUI>();
            game.Wait(0.5f);
            Assert.Equal(
                Localization.Localize(
                    finished != 0 ? "GAMERESULT_PANEL_RAIDBOSS_ACC_DAMAGE" : "GAMERESULT_PANEL_RAIDBOSS_BEST_DAMAGE"
                ),
                result.ScoreTitle.Text
            );
            // Behind it the lobby shows today's raid, not fought yet: yesterday's damage is the result's alone.
            var lobby = game.WaitFor<BossRaidScene>();
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.BOSS_EXIST);
            Assert.Equal(Localization.LocalizeFormat("N_SCORE", 900_000), result.myScoreLabel.Text);
            Assert.Equal(BossRaidTexts.Score(0), lobby.myBossRaidInfoUIObjects.scoreLabel.Text);
            game.Screenshot("raid-end-result-next-day");
        });

    /// <summary>
    /// The end reward still waits when the lobby, open over its result, asks again for the raid that opens at
    /// midnight: the one result stays, rather than a second that its own collection could never close.
    /// </summary>
    [Fact]
    public void AResultLeftOpenPastMidnightStaysTheOnlyOneAndIsCollectedOnce() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(new TimeSpan(11, 59, 0));
            game.LogIn(account =>
            {
                account.ClearStagesThrough(RaidOpens);
                FoughtToday(account, 900_000);
            });
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Tap("GamemodeBtn/BossRaid");
            var result = game.WaitFor<BossRaidEndResultUI>();
            var lobby = game.WaitFor<BossRaidScene>();
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.NEXTBOSS_EXIST);
            var yesterday = User.bossRaidInfo.raid_srl;

            game.PassTime(TimeSpan.FromMinutes(1));
            game.WaitUntil(() => User.bossRaidInfo.raid_srl == yesterday + 1, what: "the new raid");
            game.WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown);
            game.Wait(0.5f);
            Assert.Single(SceneObject.FindAll<BossRaidEndResultUI>());
            game.Tap(result.Owner.Transform.Find("RewardButton")!.Owner);
            game.Answer("RECIEVE_REWARD");
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.BOSS_EXIST);
            Assert.Empty(SceneObject.FindAll<BossRaidEndResultUI>());
        });

    [Fact]
    public void TheRankingTheRecordsTheRewardsAndTheBossesStoryOpenFromTheLobby() =>
        Journey.Run(static game =>
        {
            var lobby = OpenLobby(game, account => FoughtToday(account, 30_000));
            game.Tap("RankButton");
            var ranking = game.WaitFor<BossRaidRankListView>();
            game.WaitUntil(() => ranking.gridObj.Transform.Count() == BossRaidRankListView.pagePerRank);
            game.Wait(0.5f);
            game.Screenshot("raid-ranking");
            Frames.UnderTheTopBar(ranking);
            // Each row's rank, name, score and visit button lie inside its plate.
            foreach (var row in ranking.gridObj.GetAllInChildren<BossRaidRankItem>())
            {
                var plate = WidgetBounds.Relative(row.Transform, row.mainBG!.Transform);
                var content = WidgetBounds.Relative(row.Transform, row.visitButton.Transform.Parent!);
                Assert.True(
                    content.Min.X >= plate.Min.X && content.Max.X <= plate.Max.X,
                    $"the row holds x {content.Min.X:0}..{content.Max.X:0} on a plate of {plate.Min.X:0}..{plate.Max.X:0}"
                );
            }
            game.Tap("nextButton");
            game.WaitUntil(() => ranking.Top100Page == 1 && ranking.gridObj.Transform.Any());
            var first = ranking.gridObj.GetAllInChildren<BossRaidRankItem>()[0];
            Assert.Equal(Localization.LocalizeFormat("RANK", 11), first.rankLabel.Text);
            game.Tap("BeforeAfterTap");
            game.WaitUntil(() => ranking.BeforeAftergridObj.Transform.Any());
            game.Wait(0.5f);
            // The list springs to the player's row; the picture waits until it stands there.
            game.WaitUntil(() => ranking.BeforeAfterdraggablePanel.Get<SpringPanel>() is not { Enabled: true });
            var mine = ranking
                .BeforeAftergridObj.GetAllInChildren<BossRaidRankItem>()
                .Single(row => row.mGsn == User.gsn);
            Assert.False(mine.visitButton.ActiveSelf);
            game.Screenshot("raid-ranking-around-me");
            game.Tap("closeButton");
            game.WaitUntil(() => ranking == null);

            game.Tap("RecordButton");
            var record = game.WaitFor<BossRaidRecordUI>();
            game.WaitUntil(() => record.bossName.Owner.ActiveSelf);
            game.Wait(0.5f);
            Assert.Equal(Localization.Localize("PREV_BOSSRAID_RECORD"), record.titleLabel.Text);
            Assert.All(record.bossDamageTopRankItem, row => Assert.True(row.mGsn > 0));
            game.Screenshot("raid-record");
            Frames.UnderTheTopBar(record);
            var shown = record.current_raid_srl;
            game.Tap("PreButton");
            game.WaitUntil(() => record.current_raid_srl == shown - 1);
            game.WaitForText(Localization.Localize("BOSSRAID_RECORD_TITLE"), 10);
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("raid-record-earlier");
            game.Tap(record.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => record == null);

            game.Tap("RewardButton");
            var rewards = game.WaitFor<BossRaidRewardNoticeUI>();
            game.Wait(0.5f);
            Assert.Equal(User.GetRaidBossRewards().Count, rewards.grid.Transform.Count());
            AssertOneOrderOfKinds(User.GetRaidBossRewards());
            game.Screenshot("raid-reward-notice");
            Frames.UnderTheTopBar(rewards);
            // The tiers' rows stood in the middle of a large dialog, 133 units in from either rim; now only the
            // dialog's padding stands beside them, and the scroll bar's lane on the right.
            var (left, right) = Inspection.RoomBeside(rewards, rewards.Owner.Child("List"));
            Assert.True(left <= 48 && right <= 64, $"room {left:0} and {right:0}");
            // The narrower rows still print each tier's name whole and at its size, the longest on two lines.
            Assert.All(
                rewards.grid.GetAllInChildren<BossRaidRewardListItem>(),
                row =>
                    Assert.True(
                        row.label.Shrink == 1 && !row.label.IsTruncated,
                        $"{row.label.Text} at {row.label.Shrink:0.00} of its size"
                    )
            );
            // The slots forward a drag to the list.
            game.Drag("Rewards/EnterRewardSlot(Clone)", new Vector2(0, 600 * Journey.PixelsPerUnit()));
            game.Wait(1);
            game.Screenshot("raid-reward-notice-end");
            game.Tap(rewards.Owner.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => rewards == null);

            game.Tap("BossInfoButton");
            var info = game.WaitFor<BossInfoUI>();
            game.Wait(0.5f);
            game.Tap(info.skillBtn[1]);
            game.WaitUntil(() =>
                info.bossDetailDesc.Text == GameDB.instance.GetRaidBossSkills(info._bossId)[1].description
            );
            // The shown tabs name every skill in its order, and the chosen tab's name alone stands lit.
            var captions = info
                .skillBtn.Where(tab => tab.ActiveSelf)
                .Select(tab => tab.GetAllInChildren<Label>().Single())
                .ToList();
            Assert.Equal(
                GameDB.instance.GetRaidBossSkills(info._bossId).Select(skill => skill.name),
                captions.Select(caption => caption.Text)
            );
            Assert.Equal(
                captions.Select((_, tab) => tab == 1),
                captions.Select(caption => caption.Color == Color.White)
            );
            game.WaitForTapSparkles();
            game.Screenshot("raid-boss-info");
            Frames.UnderTheTopBar(info);
            // Each skill's name reads at the tabs' full size: "Petrifying Gaze" shrank to fit its tab.
            Assert.All(info.skillBtn, tab => Assert.Equal(1f, tab.GetAllInChildren<Label>().Single().Shrink, 3));
            game.Tap("closeButton");
            game.WaitUntil(() => info == null);
            Assert.NotNull(lobby);
        });

    [Fact]
    public void TooLittleApAFallenBossAClosedRaidAndARefusalEachSayWhyAndCostNothing() =>
        Journey.Run(static game =>
        {
            var lobby = OpenLobby(game);
            var crystals = User.crystal;

            // No AP left: the lobby offers to buy one, and No spends nothing.
            User.bossRaidUserInfo.raid_ap = 0;
            // The lobby redraws its tries as it would on coming back from the last one, so the pill agrees with the box.
            lobby.UpdateMainUI();
            game.Tap(lobby.menuBossButton.Transform.Find("StartButton")!.Owner);
            game.WaitForText(Localization.Localize("RAID_BOSS_AP_RECOVERY"));
            game.Wait(0.5f);
            game.Screenshot("raid-no-ap");
            game.Answer("RAID_BOSS_AP_RECOVERY", "CancelButton");
            Assert.Equal(crystals, User.crystal);

            // The server counts AP itself: a client that thinks it has some is refused, and nothing is spent.
            game.Server.World.Run(context =>
            {
                context.ActAs(User.gsn);
                var state = context.Player.State<RaidPlayer>();
                (state.ApRaid, state.Ap) = (context.CurrentRaidSerial, 0);
                return 0;
            });
            User.bossRaidUserInfo.raid_ap = 1;
            var team = OpenTeam(game, lobby);
            game.Wait(0.5f);
            StartAndAnswer(game, team, "GAMEERR_91052", "raid-refused");
            lobby = WaitForNewLobby(game, lobby);
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.BOSS_EXIST);
            Assert.Equal(0, User.bossRaidUserInfo.raid_ap);
            Assert.Equal(crystals, User.crystal);
        });

    /// <summary>
    /// The ranking opened on the raid closed at 22:00 and left open past midnight starts over on the new raid, under
    /// its title: it went on under the old raid's title, its pages seen kept, the next ones asked of the new raid.
    /// </summary>
    [Fact]
    public void TheRankingLeftOpenPastMidnightStartsOverOnTheNewRaid() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(TimeSpan.FromHours(11));
            var lobby = OpenLobby(game);
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.NEXTBOSS_EXIST);
            game.Tap("RankButton");
            var ranking = game.WaitFor<BossRaidRankListView>();
            game.WaitUntil(() => ranking.gridObj.Transform.Count() == BossRaidRankListView.pagePerRank);
            Assert.False(ranking.noRankersLine.Owner.ActiveInHierarchy);
            game.Tap("nextButton");
            game.WaitUntil(() => ranking.Top100Page == 1 && ranking.gridObj.Transform.Any());
            Assert.Equal(Localization.Localize("LAST_BOSSRAID_SCENE_RANK_LIST"), ranking.title.Text);

            game.WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown);
            game.Clock.Advance(TimeSpan.FromHours(1));
            NetworkManager.instance.SendAlive();
            var ranked = 0;
            game.WaitUntil(
                () => ranking.Top100Page == 0 && ranking.Top100Cache.ContainsKey(0),
                5,
                "the new raid's page"
            );
            game.OnServer(account => ranked = account.Context.CurrentRaid.RankedCount);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            Assert.Equal(
                (
                    Localization.Localize("BOSSRAID_SCENE_RANK_LIST"),
                    1,
                    Math.Min(ranked, BossRaidRankListView.pagePerRank)
                ),
                (ranking.title.Text, ranking.Top100Cache.Count, ranking.gridObj.Transform.Count())
            );
            // A raid nobody has fought yet says so under "Top 100", rather than leave the frame empty.
            Assert.Equal((0, true), (ranked, ranking.noRankersLine.Owner.ActiveInHierarchy));
            game.Wait(0.5f);
            game.Screenshot("raid-ranking-after-midnight");
        });

    /// <summary>
    /// A lobby open from the evening's raid through midnight shows the new raid's top rows only: yesterday's leaders,
    /// whom nobody has yet matched today, leave with their raid.
    /// </summary>
    [Fact]
    public void YesterdaysTopThreeLeaveTheLobbyLeftOpenPastMidnight() =>
        Journey.Run(static game =>
        {
            game.Clock.Advance(TimeSpan.FromHours(9));
            var lobby = OpenLobby(game);
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.BOSS_EXIST);
            var rows = lobby.myBossRaidInfoUIObjects.rankItems;
            var yesterday = User.bossRaidInfo.raid_srl;
            Assert.True(User.raidBossRankinglist.Count >= rows.Length, "the made-up raiders lead the evening's raid");
            Assert.All(rows, row => Assert.True(row.Owner.ActiveSelf));

            game.PassTime(TimeSpan.FromHours(3));
            game.WaitUntil(() => User.bossRaidInfo.raid_srl == yesterday + 1, what: "the new raid");
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.BOSS_EXIST);
            var shown = Math.Min(rows.Length, User.raidBossRankinglist.Count);
            Assert.Equal(
                Enumerable.Range(0, rows.Length).Select(k => k < shown),
                rows.Select(row => row.Owner.ActiveSelf)
            );
        });

    /// <summary>
    /// The next raid opens at the server's midnight: the lobby left open past it shows the new boss and the player's
    /// raid AP in it, where it stood on the last raid, with yesterday's AP, until it was opened anew.
    /// </summary>
    [Fact]
    public void TheNextRaidOpensInTheLobbyLeftOpenPastMidnight() =>
        Journey.Run(static game =>
        {
            // An hour before midnight, the day's raid closed at 22:00 and its AP spent.
            game.Clock.Advance(TimeSpan.FromHours(11));
            var lobby = OpenLobby(
                game,
                account =>
                    (account.Player.State<RaidPlayer>().ApRaid, account.Player.State<RaidPlayer>().Ap) = (
                        account.Context.CurrentRaidSerial,
                        0
                    )
            );
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.NEXTBOSS_EXIST);
            var full = User.vipLevelInfo!.reward_bossbattle_count;
            var yesterday = User.bossRaidInfo.raid_srl;
            Assert.Equal($"0/[FFFF00]{full}[-]", lobby.raidAPLabel.Text);

            game.PassTime(TimeSpan.FromHours(1));
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.BOSS_EXIST);
            // The field's rule comes back with its map mark, which the last raid's layout had put away.
            Assert.Equal(
                (yesterday + 1, $"{full}/[FFFF00]{full}[-]", true, true),
                (
                    User.bossRaidInfo.raid_srl,
                    lobby.raidAPLabel.Text,
                    lobby.menuBossButton.ActiveSelf,
                    lobby.bossRaidInfoPanelObjects.bossRaidMapAttr.ActiveSelf
                )
            );
            game.Screenshot("raid-lobby-after-midnight");
            // Nobody has fought the new boss yet: the top three say so rather than stand over an empty frame.
            Assert.Empty(User.raidBossRankinglist);
            Assert.True(lobby.noRankersLine.Owner.ActiveInHierarchy);
        });

    [Fact]
    public void TheWindowClosingWhileTheTeamIsChosenIsRefusedAndCostsNothing() =>
        Journey.Run(static game =>
        {
            // A minute before the window closes at 22:00.
            game.Clock.Advance(new TimeSpan(9, 59, 0));
            var lobby = OpenLobby(game, FirstBossToday);
            Assert.Equal(BossRaidScene.BOSS_STATUS.BOSS_EXIST, lobby.GetBossStatus());
            var ap = User.bossRaidUserInfo.raid_ap;
            var team = OpenTeam(game, lobby);
            game.WaitUntil(
                () => lobby.lastStatus == BossRaidScene.BOSS_STATUS.NEXTBOSS_EXIST,
                90,
                "the window to close"
            );
            StartAndAnswer(game, team, "GAMEERR_91050", "raid-closed");
            lobby = WaitForNewLobby(game, lobby);
            WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.NEXTBOSS_EXIST);
            Assert.Equal(ap, User.bossRaidUserInfo.raid_ap);
            Assert.False(lobby.menuBossButton.ActiveSelf);
        });

    [Fact]
    public void EveryBossOfTheRotationStandsInTheLobby() =>
        Journey.Run(static game =>
        {
            var bosses = new List<int>();
            game.Prepare();
            game.Server.World.Run(context =>
            {
                bosses.AddRange(context.Tables.Get<RaidBosses>().Rotation.Select(boss => boss.BossId).Distinct());
                return 0;
            });
            var lobby = OpenLobby(game, account => TodaysBossIs(account, bosses[0]));
            foreach (var boss in bosses)
            {
                if (boss != bosses[0])
                {
                    game.OnServer(account => TodaysBossIs(account, boss));
                    game.Tap("GoHomeBtn");
                    game.WaitForLobby();
                    game.Tap("MenuChallenge");
                    game.Wait(0.5f);
                    game.Tap("GamemodeBtn/BossRaid");
                    lobby = WaitForNewLobby(game, lobby);
                    WaitForLayout(game, lobby, BossRaidScene.BOSS_STATUS.BOSS_EXIST);
                }
                Assert.Equal(boss, User.bossRaidInfo.boss_id);
                Assert.True(lobby.boss3dModel.OrNull()?.Owner.ActiveSelf ?? false, $"The boss {boss} has no model.");
                game.Screenshot($"raid-lobby-boss-{boss}");
                // Unranked, the reward's dash stands where a single reward would, at the first slot's place.
                var (dash, slot) = (lobby.noRewardMark.Transform, lobby.myBossRaidInfoUIObjects.slots[0].Transform);
                var row = lobby.myRaidReward.Transform;
                Assert.True(dash.Owner.ActiveInHierarchy);
                Assert.InRange(
                    WidgetBounds.Relative(row, dash).Center.X - WidgetBounds.Relative(row, slot, true).Center.X,
                    -2,
                    2
                );
                // Every part is drawn in front of the stage's pane, not hidden behind it.
                var pane = lobby.mainUI.Transform.Find("Boss")!.Position.Z;
                var parts = lobby.boss3dModel!.Owner.GetAllInChildren<SpriteRenderer>();
                Assert.All(parts, part => Assert.True(part.Transform.Position.Z < pane, $"{boss}: {part.Owner.Name}"));
                // Through its idling the boss keeps below the map feature's tag: the queen's snakes reached into it.
                KeepsBelowTheTag(game, lobby, $"the boss {boss}", looks: 8);
                // Its details picture it too.
                game.Tap("BossInfoButton");
                var info = game.WaitFor<BossInfoUI>();
                game.Wait(0.5f);
                game.WaitForTapSparkles();
                game.Screenshot($"raid-boss-info-{boss}");
                // Every skill of the boss has its tab.
                Assert.Equal(GameDB.instance.GetRaidBossSkills(boss).Count, info.skillBtn.Count(tab => tab.ActiveSelf));
                game.Tap("closeButton");
                game.WaitUntil(() => info == null);
            }
        });

    private static void KeepsBelowTheTag(Journey game, BossRaidScene lobby, string boss, int looks)
    {
        var tag = game.WaitForObject("MapFeature");
        var tagBox = InPixels(tag.Transform, WidgetBounds.Relative(tag.Transform), Camera.ForLayer(tag.Layer)!);
        for (int look = 0; look < looks; look++)
        {
            var drawn = Drawn(lobby.boss3dModel!.Owner);
            Assert.True(Inspection.Apart(drawn, tagBox), $"{boss} {drawn} reaches the tag {tagBox}");
            game.Wait(0.25f);
        }
    }

    /// <summary>What the sprites under a thing draw, in the pixels of the screen.</summary>
    private static Bounds Drawn(SceneObject thing)
    {
        var camera = Camera.ForLayer(thing.Layer)!;
        var boxes = thing
            .GetAllInChildren<SpriteRenderer>()
            .Where(part => part.Enabled && part.CurrentSprite != null)
            .Select(part => InPixels(part.Transform, part.Bounds, camera))
            .ToList();
        var all = boxes[0];
        foreach (var box in boxes)
            all.Encapsulate(box);
        return all;
    }

    private static Bounds InPixels(Transform space, Bounds box, Camera camera)
    {
        Vector3[] corners = [box.Min, box.Max, box.Min with { X = box.Max.X }, box.Min with { Y = box.Max.Y }];
        var points = corners
            .Select(corner => camera.WorldToScreen(space.TransformPoint(corner)) with { Z = 0 })
            .ToList();
        return Bounds.FromMinMax(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }

    private static void TodaysBossIs(SavedAccount account, int bossId)
    {
        var context = account.Context;
        var (raid, boss) = (
            context.CurrentRaid,
            context.Tables.Get<RaidBosses>().Rotation.First(entry => entry.BossId == bossId)
        );
        (raid.BossId, raid.MaxHp, raid.Hp, raid.RankType, raid.MapFeature) = (
            boss.BossId,
            boss.MaxHp,
            boss.MaxHp / 2,
            boss.RankType,
            boss.MapFeature
        );
    }

    [Fact]
    public void AFallenBossLiesDeadAndRefusesAnAttack() =>
        Journey.Run(static game =>
        {
            // The felling blow is what she had left, as the server would count it: the lobby shows no more.
            var left = 0;
            var lobby = OpenLobby(
                game,
                account =>
                {
                    left = (int)account.Context.CurrentRaid.Hp;
                    FoughtToday(account, left);
                }
            );
            Assert.Equal(BossRaidScene.BOSS_STATUS.BOSS_DEAD, lobby.GetBossStatus());
            Assert.Equal(BossRaidTexts.Score(left), lobby.myBossRaidInfoUIObjects.scoreLabel.Text);
            Assert.False(lobby.raidBossHpBar.ActiveSelf);
            Assert.Equal("00:00:00", lobby.bossRaidInfoPanelObjects.remainTimeLabel.Text);
            var attack = lobby.menuBossButton.Transform.Find("StartButton")!.Owner;
            Assert.Equal(attack.Get<ImageButton>()!.DisabledSprite, attack.Get<ImageButton>()!.NormalSprite);
            // She falls from where she stood alive, below the tag, and is pictured lying there.
            KeepsBelowTheTag(game, lobby, "the fallen boss", looks: 14);
            game.Screenshot("raid-boss-fallen-lobby");
            game.Tap(attack);
            game.WaitForText(Localization.Localize("RAID_BOSS_ATTACK_FAIL_DEAD"));
            game.Wait(0.5f);
            game.Screenshot("raid-boss-fallen");
            game.Answer("RAID_BOSS_ATTACK_FAIL_DEAD");

            game.Tap("GoHomeBtn");
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            AssertCardOffersNoRaid(game);
            game.Screenshot("raid-card-boss-fallen");
        });

    private static void AssertCardOffersNoRaid(Journey game)
    {
        Assert.Equal($"0/{User.vipLevelInfo!.reward_bossbattle_count}", game.TextOf("GamemodeBtn/BossRaid/Entries"));
        Assert.False(
            game.CanTap("GamemodeBtn/BossRaid/RaidBossMark") || game.Shows(Localization.Localize("MODE_BOSS_OUT"))
        );
    }

    // The notice's slots read as columns only when every tier lists the kinds it shares with another in one order.
    private static void AssertOneOrderOfKinds(List<UserDB.RaidBossReward> tiers)
    {
        var kinds = tiers
            .Select(tier => (tier.name, kinds: tier.reward_type.Where(type => type > 0).ToList()))
            .ToList();
        foreach (var (name, mine) in kinds)
        foreach (var (otherName, theirs) in kinds)
        {
            var shared = mine.Where(theirs.Contains).ToList();
            Assert.True(
                shared.SequenceEqual(theirs.Where(mine.Contains)),
                $"{name} lists [{string.Join(", ", mine)}], {otherName} [{string.Join(", ", theirs)}]"
            );
        }
    }

    // The last raid's rank has no caption over it, so it stands on the line of the score, not of the score's caption.
    private static void AssertRankBesideItsScore(SceneObject lastRaid)
    {
        var info = lastRaid.Child("ScoreRankInfo");
        var rank = WidgetBounds.Relative(lastRaid.Transform, info.Child("RankLabel").Transform);
        var score = WidgetBounds.Relative(lastRaid.Transform, info.Child("Score").Transform);
        Assert.True(
            Math.Abs(rank.Center.Y - score.Center.Y) <= 2,
            $"the rank's middle at y {rank.Center.Y:0.0}, the score's at {score.Center.Y:0.0}"
        );
        // The rank has its caption as the score has: it once stood bare beside "Total damage".
        var captions = (
            Rank: WidgetBounds.Relative(lastRaid.Transform, info.Child("MyRankCaption").Transform),
            Score: WidgetBounds.Relative(lastRaid.Transform, info.Child("ScoreLabel").Transform)
        );
        Assert.Equal(Localization.Localize("BOSSRAID_MY_RANK"), info.Child("MyRankCaption").Get<Label>()!.Text);
        Assert.Equal(captions.Score.Center.Y, captions.Rank.Center.Y, 2f);
    }
}
