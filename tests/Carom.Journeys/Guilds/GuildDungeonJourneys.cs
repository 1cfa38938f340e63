using Carom.Game.Guilds;
using Carom.Server.GuildDungeons;
using Carom.Server.Guilds;
using Carom.Server.GuildSieges;
using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class GuildDungeonJourneys
{
    private static GuildDungeon Overview => SceneObject.FindFirst<GuildDungeon>()!;

    /// <summary>A member of the made-up guild whose device remembers a party that names one hero twice.</summary>
    private static void MemberWithAStoredParty(SavedAccount account)
    {
        GuildEntryJourneys.Veteran(account);
        SiegeJourneys.JoinLanterns(account);
        // A best siege score on two weekdays, for the guild page of the profile.
        var best = account.Player.State<SiegeRecord>().Best;
        (best[0], best[3]) = (1_250_000, 2_600_000);
    }

    /// <summary>Closes the hunting rewards that opening the overview paid, one popup after another; returns how many.</summary>
    private static int TakeRewards(Journey game)
    {
        int shown = 0;
        for (; SceneObject.FindFirst<GuildDungeonRewardPopupUI>() is { } popup; shown++)
        {
            // Each popup of the row is the open one in turn.
            Assert.Same(popup, GuildDungeonRewardPopupUI.instance);
            game.Tap("OkButton");
            game.Step(3);
        }
        return shown;
    }

    private static Label NamedLabel(SceneObject root, string name) =>
        root.GetAllInChildren<Label>(includeInactive: true).Find(label => label.Owner.Name == name)!;

    /// <summary>A veteran in the Lanterns guild; returns the guild's dungeon book.</summary>
    private static DungeonBook LanternsBook(SavedAccount account)
    {
        GuildEntryJourneys.Veteran(account);
        SiegeJourneys.JoinLanterns(account);
        var own = account.Context.OwnGuild();
        return account.Context.DungeonBookOf(own.Srl, own.Guild);
    }

    /// <summary>Waits for the dungeon overview to stand with its dungeons filled in.</summary>
    private static void WaitForOverview(Journey game)
    {
        game.WaitForScene(SceneNames.GuildDungeon);
        game.WaitUntil(() => NetworkManager.instance.IsIdle && Overview.stageItem[0].dungeonID == 1);
    }

    private static void OpenOverview(Journey game, bool takeRewards = true)
    {
        game.Tap("MenuGuild");
        game.WaitForScene(SceneNames.GuildMain);
        game.WaitUntil(() =>
            NetworkManager.instance.IsIdle && SceneObject.FindFirst<GuildMain>()?.guildInfo is not null
        );
        game.Tap("DungeonButton");
        WaitForOverview(game);
        game.Wait(1);
        if (takeRewards)
            TakeRewards(game);
    }

    [Fact]
    public void TheDungeonsPointsReadInKorean() =>
        Journey.Run(static game =>
        {
            // The stage list, the gauge and the reward list wrote "20pts" under every language.
            game.Prepare();
            CommonTools.Language = "Korean";
            game.LogIn(MemberWithAStoredParty);
            game.WaitForLobby();
            OpenOverview(game);
            Assert.All(Overview.stageItem, stage => Assert.Matches(@"^\d+점$", stage.huntingPointLabel.Text));
            Assert.Matches(@"^\d+점$", Overview.currentPointLabel.Text);
            game.Screenshot("guild-dungeon-korean");
            game.Tap("AllRewardButton");
            var rewards = game.WaitFor<GuildDungeonRewardPanel>();
            game.Wait(0.5f);
            var rows = rewards.gridView.Owner.GetAllInChildren<GuildDungeonRewardItem>();
            Assert.NotEmpty(rows);
            Assert.All(rows, row => Assert.Matches(@"^\d+점$", row.pointLabel.Text));
            game.Screenshot("guild-dungeon-rewards-korean");
        });

    [Fact]
    public void AMemberArrangesAPartyClearsTheGuildsDungeonAndReadsTheRankingsAndClears() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberWithAStoredParty);
            game.WaitForLobby();
            OpenOverview(game);
            int cleared = UserDB.instance.userGuildDungeonInfo.clearDungeonId;
            game.WaitForTapSparkles();
            game.Screenshot("guild-dungeon");
            game.Tap("HelpButton");
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count > 0);
            game.Wait(0.5f);
            game.Screenshot("guild-dungeon-help");
            // The help's rules read near the boxes' own size: in a plain box they shrank to some 14 units.
            var help = SceneObject.FindAll<UIPopup>().Single().messageBox.content;
            Assert.True(help.Shrink >= 0.8f, $"the help shrank to {help.Shrink:0.00}");
            game.Answer("GUILD_DUNGEON_HELP_MSG");

            game.Tap("RankButton");
            var ranking = game.WaitFor<GuildDungeonRankPanel>();
            game.WaitUntil(() => ranking.loadUserRank);
            game.Wait(0.5f);
            Assert.NotEmpty(ranking.gridView.Items);
            // Each entry is numbered by its place in the server's list; the player's own line shows the player.
            Assert.Equal(Enumerable.Range(1, ranking.userList.Count), ranking.userList.Select(entry => entry.rank));
            Assert.Equal(UserDB.instance.gsn, ranking.myRank.userInfo?.gsn);
            game.Screenshot("guild-dungeon-rank-players");
            Frames.UnderTheTopBar(ranking);
            // The player's own line keeps the list's columns.
            var listed = ranking.gridView.Owner.GetAllInChildren<GuildDungeonUserRankItem>()[0];
            SameColumn(listed.nameLabel, ranking.myRank.nameLabel, box => box.Min.X);
            SameColumn(listed.scoreLabel, ranking.myRank.scoreLabel, box => box.Max.X);
            game.Tap("Tab1");
            game.WaitUntil(() => ranking.loadGuildRank);
            game.Wait(0.5f);
            Assert.Equal(Enumerable.Range(1, ranking.guildList.Count), ranking.guildList.Select(entry => entry.rank));
            Assert.Equal(ranking.guildList.Count, ranking.guildGridView.Items.Count());
            game.Screenshot("guild-dungeon-rank-guilds");
            var listedGuild = ranking.guildGridView.Owner.GetAllInChildren<GuildDungeonGuildRankItem>()[0];
            SameColumn(listedGuild.nameLabel, ranking.myGuildRank.nameLabel, box => box.Min.X);
            SameColumn(listedGuild.scoreLabel, ranking.myGuildRank.scoreLabel, box => box.Max.X);
            // Scores of different lengths end on one line, as the other rankings' do: they stood ragged at the right.
            var guildRows = ranking.guildGridView.Owner.GetAllInChildren<GuildDungeonGuildRankItem>();
            Assert.Contains(guildRows, row => row.scoreLabel.Text.Length != guildRows[0].scoreLabel.Text.Length);
            Assert.All(
                guildRows,
                row => Assert.Equal(PrintedRight(guildRows[0].scoreLabel), PrintedRight(row.scoreLabel), 1f)
            );
            // The rows that the window holds stand whole in it: the last row's foot was cut.
            var rankWindow = ranking.guildGridView.Owner.GetInParents<Panel>()!;
            Assert.All(
                Inspection.RowsCut(rankWindow, guildRows.Take(GuildDungeonRankPanel.RowsShown)),
                cut => Assert.Equal(0, cut, 1f)
            );
            GuildDungeonRankPanel.Close();

            game.Tap("AllRewardButton");
            var rewards = game.WaitFor<GuildDungeonRewardPanel>();
            game.Wait(0.5f);
            game.Screenshot("guild-dungeon-rewards");
            // The rows that the list shows whole stand whole in its window: the fourth row's foot was cut.
            var window = rewards.gridView.Owner.GetInParents<Panel>()!;
            var rewardRows = rewards.gridView.Owner.GetAllInChildren<GuildDungeonRewardItem>().Take(4);
            Assert.All(Inspection.RowsCut(window, rewardRows), cut => Assert.Equal(0, cut, 1f));
            GuildDungeonRewardPanel.Close();

            game.Tap("EnterButton");
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            var entry = game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            Assert.Equal(cleared + 1, entry.dungeonImpl.dungeonId);
            var shown = entry.dungeonImpl.displayRewardList;
            game.Screenshot("guild-dungeon-info");
            // A dungeon of fewer enemies or rewards than the row's places shows them in the row's middle.
            Assert.InRange(Inspection.ShownOffMiddle(entry.unitArrangneSlotItem), -2, 2);
            Assert.InRange(Inspection.ShownOffMiddle(entry.rewardList), -2, 2);
            // The enemies' weapons once reached past their cards, the Chimney Imp's trident through the frame.
            Assert.Empty(Inspection.FiguresPastTheirCards(entry.Owner));
            // An enemy's details stand under the guild's top bar.
            game.Tap(entry.unitArrangneSlotItem.First(card => card.Owner.ActiveSelf).Owner);
            var enemy = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            Frames.UnderTheTopBar(enemy);
            game.Screenshot("guild-dungeon-enemy");
            // An enemy with no ultimate skill shows the empty slot's mark, not an empty level plate beside "No skill".
            var ultimate = enemy.GetInChildren<CharacterSkillsInfo>()!.actionSkill;
            Assert.Equal(Localization.Localize("EMPTY_SKILL"), ultimate.SkillDesc.Text);
            var parts = ultimate.GetAllInChildren<Transform>(includeInactive: true);
            Assert.Equal(
                (false, true),
                (
                    parts.Single(part => part.Name == "SkillLevelBG").Owner.ActiveSelf,
                    parts.Single(part => part.Name == "Empty").Owner.ActiveSelf
                )
            );
            enemy.OnCloseClick();
            game.WaitUntil(() => CharacterInfoUI.instance.OrNull() == null);

            StoreAPartyWithAHeroTwice();
            game.Tap("StartButton");
            var panel = game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            var placed = Placed(panel);
            Assert.Equal(placed.Distinct().Count(), placed.Count);
            Assert.Equal(2, placed.Count);
            // Tapping a placed hero in the list takes it out again; tapping it once more puts it back once.
            var first = Entry(panel, placed[0]);
            game.Tap(first);
            Assert.Single(Placed(panel));
            game.Tap(first);
            Assert.Equal(2, Placed(panel).Count);
            // A placed hero's frame rings its card: centred on the card and the HP bar under it, it lay over the
            // card's corner icons and hid the bar.
            Assert.True(first.selectMark.ActiveInHierarchy);
            var (ring, card) = (
                WidgetBounds.Relative(panel.Transform, first.selectMark.Transform),
                WidgetBounds.Relative(panel.Transform, first.unitSlot.unit.Transform)
            );
            Assert.True(
                MathF.Abs(ring.Center.X - card.Center.X) <= 0.5f && MathF.Abs(ring.Center.Y - card.Center.Y) <= 0.5f,
                $"a placed hero's frame {ring} about a card {card}"
            );
            // The hero list spans the row of party slots above it: with five columns it stood 216 units in from
            // each end of that row.
            var (list, party) = (
                WidgetBounds.Relative(panel.Transform, panel.recyclePanel.Transform),
                WidgetBounds.Relative(panel.Transform, panel.slotList.Transform.Parent!)
            );
            Assert.True(
                list.Size.X >= party.Size.X - GuildDungeonUnitInvenItem.Width,
                $"the hero list is {list.Size.X:0} wide under a party row of {party.Size.X:0}"
            );
            game.WaitForTapSparkles();
            game.Screenshot("guild-dungeon-arrange");
            // Its first column stands under the first slot: centred under the slots and the column beside them, it
            // stood 67 units right of the row's start.
            var (firstCard, firstSlot) = (
                panel
                    .inventoryList.GetAllInChildren<GuildDungeonUnitInvenItem>()
                    .Select(cell => WidgetBounds.Relative(panel.Transform, cell.unitSlot.unit.Transform))
                    .MinBy(card => card.Min.X),
                WidgetBounds.Relative(panel.Transform, panel.slotItems[0].unitSlot.unit.Transform)
            );
            Assert.True(
                MathF.Abs(firstCard.Min.X - firstSlot.Min.X) <= 1.5f,
                $"the hero list's first card starts at {firstCard.Min.X:0}, the first slot's at {firstSlot.Min.X:0}"
            );
            // A hero who fought in this dungeon carries a check, on its picture clear of the card's marks: at the card's
            // top right it stood over the element icon. No battle of this journey leaves a hero so, as its first
            // battle clears the dungeon, so one cell is shown as the list shows such a hero.
            var fought = panel
                .inventoryList.GetAllInChildren<GuildDungeonUnitInvenItem>()
                .First(cell => cell.character is { } unit && !placed.Contains(unit.characterSerial));
            var (hero, state) = (fought.character!, fought.unitCharInfo);
            var record = new JsonObject
            {
                ["CHARACTER_SRL"] = hero.characterSerial,
                ["CURRENT_HP"] = 0,
                ["IS_DEAD"] = false,
                ["DEAD_TIME"] = "",
                ["IS_JOINED_BATTLE"] = true,
            };
            fought.SetInfo(
                hero,
                new(hero, new Carom.Game.Guilds.Guild.GuildDungeonCharacterInfo(record)) { hpPercent = 1 }
            );
            Assert.True(fought.selectedMark.ActiveInHierarchy);
            var checkOver = Inspection
                .CheckOverMarks(fought.unitSlot.unit, fought.selectedMark.Get<Sprite>()!, fought.joinedMark)
                .ToList();
            Assert.True(checkOver.Count == 0, string.Join("\n", checkOver));
            game.Screenshot("guild-dungeon-arrange-fought");
            fought.SetInfo(hero, state);

            game.Tap("SaveButton");
            game.WaitForReady();
            Assert.Equal(BattleSetupInfo.GameMode.GuildDungeon, UserDB.instance.selectGameMode);
            game.PressStart();
            AssertTheDungeonsOwnBattle(game, GameDB.instance.GetGuildDungeonInfo(cleared + 1)!);
            game.Battle.startAutoBattle();
            game.WaitUntil(() => game.Battle.blueTeam.score > 0, 120, what: "a hit that scores");
            game.Wait(1.5f);
            game.Screenshot("guild-dungeon-battle");
            // The journey's two heroes are no match for the dungeon's enemies, so they fall to the journey.
            game.Enemies.ForEach(enemy => enemy.Kill());
            // The win that clears the dungeon pays what its entry showed: the result tells its silver and guild points.
            game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 600, what: "the result");
            game.Wait(0.6f);
            // What the battle left of each hero, which the result reports for the day's next attempts.
            var standing = game
                .Battle.blueTeam.characters.Values.Select(unit =>
                    (unit.characterSrl, Share: (float)unit.hp / unit.maxHp)
                )
                .ToList();
            game.Screenshot("guild-dungeon-result");
            int Shown(GiftType type) =>
                shown.Where(reward => reward.rewardType == (int)type).Sum(reward => reward.rewardValue);
            Assert.Equal(
                ($"{Shown(GiftType.SILVER):n0}", $"{Shown(GiftType.GUILD_POINT)}"),
                (game.TextOf("GoldInfo/Money"), game.TextOf("GuildSiege/Point"))
            );
            // The figure under the score is the member's score of the season, which the rankings show, not a best.
            Assert.Equal(Localization.Localize("RESULT_SEASON_SCORE"), game.TextOf("GuildSiege/BestName"));
            // The hero it showed stands in the result's reward slot, under the slot's caption.
            var prize = game
                .Result.Owner.GetAllInChildren<Transform>(includeInactive: true)
                .First(part => part.Owner.Name == "BestScoreReward")
                .Owner;
            var prizeHero = shown.Single(reward => reward.rewardType == (int)GiftType.CHARACTER);
            Assert.True(prize.ActiveInHierarchy, "the result shows no reward slot");
            var slot = prize.GetAllInChildren<EnterRewardSlot>().Single();
            Assert.Equal((GiftType.CHARACTER, prizeHero.rewardValue), (slot.GetGiftType(), slot.GetGiftValue()));
            var space = prize.Transform;
            Assert.True(
                WidgetBounds.Relative(space, slot.Transform).Max.Y
                    <= WidgetBounds.Relative(space, space.Find("Caption")!).Min.Y,
                "the hero's card stands over the reward slot's caption"
            );
            // The card stood on the guild's emblem, whose bar showed above it and whose tails showed under it.
            var (emblem, prizeCard) = (space.Parent!.Find("Emblem")!, WidgetBounds.Relative(space, slot.Transform));
            var under = WidgetBounds.Relative(space, emblem);
            Assert.False(
                emblem.Owner.ActiveInHierarchy
                    && under.Min.X < prizeCard.Max.X
                    && prizeCard.Min.X < under.Max.X
                    && under.Min.Y < prizeCard.Max.Y
                    && prizeCard.Min.Y < under.Max.Y,
                "the hero's card stands on the guild's emblem"
            );
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.GuildDungeonInfo);
            // The heroes come back as the battle left them: each was read against its rune HP alone, so every one
            // came back as fallen, and a hero still standing was reported with 1 HP.
            Assert.NotEmpty(standing);
            foreach (var (serial, share) in standing)
            {
                var back = new GuildDungeonUiShare.UnitCharInfo(
                    UserDB.instance.GetUserOwnedCharacter(serial)!,
                    UserDB.instance.guildDungeonProgressCharacterList[serial]
                );
                Assert.False(back.isDead, $"hero {serial} came back as fallen");
                Assert.Equal(share, back.hpPercent, 0.01f);
            }
            // The entry that the result goes back to stands at the guild's next dungeon: it showed the one just
            // cleared, and its start was refused.
            var after = game.WaitFor<GuildDungeonInfo>();
            Assert.NotSame(entry, after);
            Assert.Equal(cleared + 2, after.dungeonImpl.dungeonId);

            SceneMgr.instance.BackToLastLevel();
            WaitForOverview(game);
            game.Wait(1);
            Assert.Equal(cleared + 1, UserDB.instance.userGuildDungeonInfo.clearDungeonId);
            game.Screenshot("guild-dungeon-cleared");

            // The list stands at the dungeon under way; the one just cleared lies above it.
            game.Drag(
                "Stage" + (cleared + 2),
                new Vector2(0, -3 * GuildDungeonStageItem.Height * Journey.PixelsPerUnit())
            );
            game.Wait(1);
            Assert.True(Overview.stageItem[cleared].clearUserInfo.ActiveSelf);
            game.Screenshot("guild-dungeon-cleared-stage");
            game.Tap(Overview.stageItem[cleared].Owner.Transform.Find("ClearUserButton")!.Owner);
            var clears = game.WaitFor<GuildDungeonClearPanel>();
            game.WaitUntil(() => clears.gridView.Items.Any(item => item.memberInfo?.gsn == UserDB.instance.gsn));
            game.Wait(0.5f);
            game.WaitForTapSparkles();
            game.Screenshot("guild-dungeon-clears");
            Frames.UnderTheTopBar(clears);
            GuildDungeonClearPanel.Close();
        });

    /// <summary>A member whose every hero fell in today's dungeon, at its entry once the entry's replies are in.</summary>
    private static GuildDungeonInfo EnterWithEveryHeroFallenToday(Journey game)
    {
        game.LogIn(account =>
        {
            MemberWithAStoredParty(account);
            var record = account.Context.DungeonRecord;
            foreach (var hero in account.Player.Roster.Characters)
                record.Heroes[hero.Serial] = new()
                {
                    Joined = true,
                    Dead = true,
                    Health = 0,
                };
        });
        game.WaitForLobby();
        OpenOverview(game);
        game.Tap("EnterButton");
        var entry = game.WaitFor<GuildDungeonInfo>();
        game.WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown);
        return entry;
    }

    /// <summary>
    /// Every hero may fight again after the dungeon's reset at 03:00: the entry left open past it lets the member start
    /// again, where it had counted yesterday's fallen heroes and said that none were left.
    /// </summary>
    [Fact]
    public void TheEntryLeftOpenPastTheResetLetsTheHeroesFightAgain() =>
        Journey.Run(static game =>
        {
            var entry = EnterWithEveryHeroFallenToday(game);
            Assert.True(entry.CheckAllCharacterDead(), "every hero has fallen today");

            // From noon to the reset at three the next morning.
            game.PassTime(TimeSpan.FromHours(15));
            game.WaitUntil(() => !entry.CheckAllCharacterDead() && NetworkManager.instance.IsIdle, 10, "the reset");
            Assert.Empty(UserDB.instance.guildDungeonProgressCharacterList);
            game.Tap("StartButton");
            var panel = game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            Assert.Equal(0, panel.GetCurrentProgressCharCount());
            game.Screenshot("guild-dungeon-party-after-the-reset");
        });

    /// <summary>The party panel left open past the reset at 03:00 shows the new day's heroes, none of them fallen.</summary>
    [Fact]
    public void ThePartyPanelLeftOpenPastTheResetShowsTheNewDay() =>
        Journey.Run(static game =>
        {
            var entry = EnterWithEveryHeroFallenToday(game);
            game.Tap("StartButton");
            var panel = game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            Assert.True(panel.GetCurrentProgressCharCount() > 0, "today's fallen heroes count");

            game.PassTime(TimeSpan.FromHours(15));
            game.WaitUntil(
                () => panel.GetCurrentProgressCharCount() == 0 && NetworkManager.instance.IsIdle,
                10,
                "the open panel at the reset"
            );
            Assert.Equal(
                $"{panel.dungeonImpl.maxCharCount}/{panel.dungeonImpl.maxCharCount}",
                panel.remainArrangeCount.Text
            );
            game.Screenshot("guild-dungeon-party-open-at-the-reset");
        });

    /// <summary>Steps the clock to ten minutes before the next season begins, at a Monday's reset.</summary>
    private static void ShortlyBeforeTheSeasonTurns(Journey game)
    {
        var now = game.Clock.GetUtcNow();
        game.Clock.Advance(
            DungeonSeasons.SeasonStart(DungeonSeasons.SeasonOf(now) + 1) - TimeSpan.FromMinutes(10) - now
        );
    }

    /// <summary>A member of a guild three dungeons deep in a season about to end, on the overview.</summary>
    private static void OpenOverviewAtTheSeasonsEnd(Journey game)
    {
        ShortlyBeforeTheSeasonTurns(game);
        game.LogIn(account => LanternsBook(account).Cleared = 3);
        game.WaitForLobby();
        OpenOverview(game);
        Assert.True(UserDB.instance.userGuildDungeonInfo.clearDungeonId >= 3);
    }

    /// <summary>Past the reset that turns the season, with the screen's replies in.</summary>
    private static void PastTheSeasonsTurn(Journey game, Func<bool> turned)
    {
        game.PassTime(TimeSpan.FromMinutes(15));
        game.WaitUntil(() => turned() && NetworkManager.instance.IsIdle, 10, "the season's turn");
        TakeRewards(game);
        game.Wait(0.5f);
    }

    /// <summary>
    /// The new season sends the guild back to the first dungeon: the entry left open past its turn shows that dungeon,
    /// where it went on showing the closed season's while its start fought the first.
    /// </summary>
    [Fact]
    public void TheEntryLeftOpenPastTheSeasonsTurnShowsTheFirstDungeon() =>
        Journey.Run(static game =>
        {
            OpenOverviewAtTheSeasonsEnd(game);
            game.Tap("EnterButton");
            var entry = game.WaitFor<GuildDungeonInfo>();
            game.WaitUntil(() => NetworkManager.instance.IsIdle && !NetworkIndicator.IsShown);
            Assert.True(entry.dungeonImpl.dungeonId > 1);

            PastTheSeasonsTurn(game, () => entry.dungeonImpl.dungeonId == 1);
            var first = GameDB.instance.GetGuildDungeonInfo(1)!;
            Assert.Equal(first.name, entry.title.Text);
            Assert.Equal(
                GameDB.instance.GetAICharacter(GuildDungeonInfo.EnemyKinds(entry.dungeonImpl.getAllSpwanObjects)[0]),
                entry.unitArrangneSlotItem[0].aicharacter
            );
            game.Screenshot("guild-dungeon-entry-past-the-seasons-turn");
        });

    /// <summary>
    /// The overview left open past the season's turn shows the new season's first gate open and no clears, where it
    /// went on showing the closed season's, whose open gate led to a dungeon the server refused.
    /// </summary>
    [Fact]
    public void TheOverviewLeftOpenPastTheSeasonsTurnShowsTheNewSeason() =>
        Journey.Run(static game =>
        {
            OpenOverviewAtTheSeasonsEnd(game);
            Assert.True(Overview.stageItem[0].clearMark.ActiveSelf);
            // The list stays where it stood, at the dungeon that was under way.
            string shown = "Stage" + (UserDB.instance.userGuildDungeonInfo.clearDungeonId + 1);

            PastTheSeasonsTurn(game, () => UserDB.instance.userGuildDungeonInfo.clearDungeonId == 0);
            Assert.All(Overview.stageItem, stage => Assert.False(stage.clearMark.ActiveSelf));
            Assert.Equal(
                ("guild_dungeon_gate_2", Color.White),
                (Overview.stageItem[0].gateBg.SpriteName, Overview.stageItem[0].gateBg.Color)
            );
            Assert.All(
                Overview.stageItem.Skip(1),
                stage =>
                    Assert.Equal(
                        (GuildDungeonStageItem.ClosedGate, Color.White),
                        (stage.gateBg.SpriteName, stage.gateBg.Color)
                    )
            );
            Assert.Equal(0, Overview.pointBar.sliderValue);
            game.Drag(shown, new Vector2(0, -6 * GuildDungeonStageItem.Height * Journey.PixelsPerUnit()));
            game.Wait(1);
            game.Screenshot("guild-dungeon-overview-past-the-seasons-turn");
            game.Tap("EnterButton");
            Assert.Equal(1, game.WaitFor<GuildDungeonInfo>().dungeonImpl.dungeonId);
        });

    [Fact]
    public void APartyThatFallsInTheDungeonScoresButClearsNothingAndWithEveryHeroFallenTheDaysBattlesStop() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberWithAStoredParty);
            game.WaitForLobby();
            OpenOverview(game);
            int cleared = UserDB.instance.userGuildDungeonInfo.clearDungeonId;
            game.Tap("EnterButton");
            game.WaitFor<GuildDungeonInfo>();
            var party = StoreAPartyWithAHeroTwice();
            // Every other hero has fought and fallen today already, so this party is the member's last.
            game.OnServer(account =>
            {
                var record = account.Context.DungeonRecord;
                foreach (var hero in account.Player.Roster.Characters.Where(unit => !party.Contains(unit.Serial)))
                    record.Heroes[hero.Serial] = new()
                    {
                        Joined = true,
                        Dead = true,
                        Health = 0,
                    };
            });
            game.Tap("StartButton");
            game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            game.Tap("SaveButton");
            game.WaitForReady();
            game.PressStart();
            var dungeon = GameDB.instance.GetGuildDungeonInfo(cleared + 1)!;
            AssertTheDungeonsOwnBattle(game, dungeon);
            // The pause menu names the dungeon and its goal.
            game.Tap("MenuButton");
            game.Wait(0.5f);
            Assert.True(game.Shows(dungeon.name), $"the pause menu names {dungeon.name}");
            game.Screenshot("guild-dungeon-pause");
            game.Tap("BattleMenuExt/Buttons/CloseButton");
            game.Heroes.ForEach(hero => hero.Kill());

            // The guild's battles always end on the result of a win, for the score; a fallen party's pays nothing.
            game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 600, what: "the result");
            Assert.Equal(("0", "0"), (game.TextOf("GuildSiege/Point"), game.TextOf("GuildSiege/Exp")));
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.GuildDungeonInfo);

            // With no hero left standing, the entry says so and sends the member back to the party.
            var entry = game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);
            Assert.True(entry.CheckAllCharacterDead(), "every hero has fallen");
            game.Tap("StartButton");
            game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            game.Tap("SaveButton");
            game.WaitUntil(() => game.Shows(Localization.Localize("GUILD_DUNGEON_ALL_CHARACTER_DEAD_MSG")));
            game.Wait(0.5f);
            game.Screenshot("guild-dungeon-all-fallen");
            Assert.Equal(SceneNames.GuildDungeonInfo, SceneMgr.CurrentLevelName);
            SceneMgr.instance.BackToLastLevel();
            WaitForOverview(game);
            Assert.Equal(cleared, UserDB.instance.userGuildDungeonInfo.clearDungeonId);
        });

    [Fact]
    public void ASecondAttemptMeetsTheEnemiesAsTheFirstLeftThemAndTheFallenHeroesStayOut() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberWithAStoredParty);
            game.WaitForLobby();
            OpenOverview(game);
            int cleared = UserDB.instance.userGuildDungeonInfo.clearDungeonId;
            var dungeon = GameDB.instance.GetGuildDungeonInfo(cleared + 1)!;
            game.Tap("EnterButton");
            game.WaitFor<GuildDungeonInfo>();
            StoreAPartyWithAHeroTwice();
            game.Tap("StartButton");
            game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            game.Tap("SaveButton");
            game.WaitForReady();
            game.PressStart();
            AssertTheDungeonsOwnBattle(game, dungeon);

            // The party wounds the enemies for real and takes one of them down; then it falls.
            var fallen = game.Heroes.Select(hero => hero.characterSrl).ToList();
            game.Battle.startAutoBattle();
            game.WaitUntil(() => game.Enemies.Any(enemy => enemy.hp < enemy.maxHp), 120, what: "a wounded enemy");
            var downed = game.Enemies.Where(enemy => !enemy.isLeader).MaxBy(enemy => enemy.teamIndex)!;
            int downedPlace = downed.teamIndex;
            downed.Kill();
            game.Step(2);
            game.Heroes.ForEach(hero => hero.Kill());
            var left = game.Enemies.ToDictionary(enemy => enemy.teamIndex, enemy => enemy.hp);
            Assert.DoesNotContain(downedPlace, left.Keys);
            Assert.Contains(left, enemy => enemy.Value < game.Enemies.First(unit => unit.teamIndex == enemy.Key).maxHp);
            game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 600, what: "the result");
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.GuildDungeonInfo);
            game.WaitFor<GuildDungeonInfo>();
            game.Wait(1);

            // The fallen heroes keep their places but wear the skull, and count among the day's heroes used.
            game.Tap("StartButton");
            var panel = game.WaitFor<GuildDungeonArrangeUnitPanel>();
            game.Wait(0.5f);
            Assert.All(fallen, serial => Assert.True(Entry(panel, serial).deadMark.ActiveSelf, $"{serial} fell"));
            // The party row marks them as the list does: an empty bar alone read as a hero with no health shown.
            Assert.All(
                fallen,
                serial => Assert.True(panel.GetSlotBySrl(serial)!.deadMark.ActiveSelf, $"{serial}'s place")
            );
            // The skull lies on the picture, clear of the level printed at its foot and of the corner icons.
            foreach (var cell in fallen.Select(panel.GetSlotBySrl).Append(Entry(panel, fallen[0])))
            {
                var card = cell!.unitSlot.unit;
                var skull = WidgetBounds.Relative(cell.Transform, cell.deadMark.Transform.Find("Skull")!);
                foreach (var part in (Widget?[])[card.slotGradeUi.LevelLabel, card.classIcon, card.propertyIcon])
                {
                    var box = WidgetBounds.Relative(cell.Transform, part!.Transform);
                    Assert.True(Inspection.Apart(skull, box), $"the skull {skull} over {part.Owner.Name} {box}");
                }
            }
            int most = panel.dungeonImpl.maxCharCount;
            Assert.Equal($"{most - fallen.Count}/{most}", panel.remainArrangeCount.Text);
            var lines = Placed(panel).Select(serial => UserDB.instance.GetUserOwnedCharacter(serial)!).ToList();
            var fresh = panel
                .inventoryList.GetAllInChildren<GuildDungeonUnitInvenItem>()
                .First(cell =>
                    cell.character is { } unit
                    && cell.unitCharInfo is null
                    && lines.TrueForAll(other =>
                        other.characterInfo.character_original_id != unit.characterInfo.character_original_id
                    )
                );
            long freshSerial = fresh.character!.characterSerial;
            game.Tap(fresh);
            Assert.Equal($"{most - fallen.Count - 1}/{most}", panel.remainArrangeCount.Text);
            game.WaitForTapSparkles();
            game.Screenshot("guild-dungeon-arrange-fallen");
            game.Tap("SaveButton");
            game.WaitForReady();
            game.PressStart();

            // Only the fresh hero fights; the enemies stand as the first attempt left them, the downed one gone.
            Assert.Equal([freshSerial], game.Heroes.Select(hero => hero.characterSrl));
            Assert.Equal(left, game.Enemies.ToDictionary(enemy => enemy.teamIndex, enemy => enemy.hp));
            game.Wait(1);
            // A goblin stands under the top right's panels, which fade so that its health bar reads through them.
            game.Screenshot("guild-dungeon-battle-wounded");

            // The win clears the dungeon, and nothing of its enemies is remembered.
            game.Enemies.ForEach(enemy => enemy.Kill());
            game.WaitUntil(() => game.CanTap("RewardResultButton/OkButton"), 600, what: "the result");
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.GuildDungeonInfo);
            Assert.False(UserDB.instance.IstGuildDungeonEnemyCharacterInfo(cleared + 1));
            SceneMgr.instance.BackToLastLevel();
            WaitForOverview(game);
            Assert.Equal(cleared + 1, UserDB.instance.userGuildDungeonInfo.clearDungeonId);
        });

    [Fact]
    public void TheHuntingRewardsThatTheGuildsPointsReachArePaidOnceIntoTheGiftBox() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                LanternsBook(account).HuntingPoint = 350;
            });
            game.WaitForLobby();
            OpenOverview(game, takeRewards: false);
            game.WaitFor<GuildDungeonRewardPopupUI>();
            Assert.True(UserDB.instance.newGift);
            game.Wait(0.5f);
            game.Screenshot("guild-dungeon-hunting-reward");
            // The hidden note kept its room, as the gift box's did: 80 units empty above OK.
            var box = SceneObject.FindFirst<GuildDungeonRewardPopupUI>()!.Transform;
            Assert.InRange(Inspection.RoomBetween(box, "RewardSlot", "OkButton"), 0, Vocabulary.DialogGap + 4);
            // The popup serves the season's reward too: here its ribbon names the hunting reward.
            Assert.Equal(
                Localization.Localize("GUILD_DUNGEON_HUNTING_REWARD_TITLE"),
                box.Owner.GetAllInChildren<Label>().First(label => label.Owner.Name == "Title").Text
            );

            int shown = TakeRewards(game);
            Assert.True(
                shown >= 2,
                $"the 100 and 300 point rewards, and any the made-up members' clears reached ({shown})"
            );

            // Once taken, a reward is not paid again.
            game.Back();
            game.WaitForScene(SceneNames.GuildMain);
            game.Tap("DungeonButton");
            WaitForOverview(game);
            game.Step(5);
            Assert.Null(SceneObject.FindFirst<GuildDungeonRewardPopupUI>());
        });

    [Fact]
    public void TheEntryStandsAtTheDungeonAfterAGuildmatesClearSinceTheOverviewOpened() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberWithAStoredParty);
            game.WaitForLobby();
            OpenOverview(game);
            int cleared = UserDB.instance.userGuildDungeonInfo.clearDungeonId;
            // Another member wins the dungeon under way while this one still looks at the overview.
            game.OnServer(account =>
            {
                var own = account.Context.OwnGuild();
                account.Context.DungeonBookOf(own.Srl, own.Guild).Cleared = cleared + 1;
            });
            game.Tap("EnterButton");
            game.WaitForScene(SceneNames.GuildDungeonInfo);
            var entry = game.WaitFor<GuildDungeonInfo>();
            // The entry stood on the dungeon the guildmate had cleared, and its start was refused.
            Assert.Equal(cleared + 2, entry.dungeonImpl.dungeonId);
            Assert.Equal(cleared + 1, UserDB.instance.userGuildDungeonInfo.clearDungeonId);
        });

    [Fact]
    public void TheLobbyPaysTheLastDungeonSeasonsRewardOnceAndTheOverviewShowsTheSeason() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                var book = LanternsBook(account);
                book.Seasons[book.Season - 1] = new()
                {
                    Score = 84_500,
                    Cleared = 7,
                    Scores = { [account.Player.Gsn] = 41_000 },
                };
            });
            game.WaitForLobby();
            game.Tap("MenuGuild");
            game.WaitForScene(SceneNames.GuildMain);
            var popup = game.WaitFor<GuildDungeonRewardPopupUI>();
            game.Wait(0.5f);
            Assert.True(UserDB.instance.newGift);
            var desc = NamedLabel(popup.Owner, "Desc");
            var ended = 0;
            game.OnServer(account =>
            {
                var own = account.Context.OwnGuild();
                ended = account.Context.DungeonBookOf(own.Srl, own.Guild).Season - 1;
            });
            Assert.Equal(Localization.LocalizeFormat("GUILD_DUNGEON_SEASON_RANK_MSG", 1, ended, "84,500"), desc.Text);
            game.Screenshot("guild-dungeon-season-reward");
            game.Tap("OkButton");
            game.WaitUntil(() => SceneObject.FindFirst<GuildDungeonRewardPopupUI>() == null);
            int season = UserDB.instance.guildDungeonSeasonInfo!.season_id;
            Assert.Equal(season, UserDB.instance.userGuildInfo.dungeonSeasonId);

            game.Tap("DungeonButton");
            WaitForOverview(game);
            game.Wait(1);
            TakeRewards(game);
            Assert.Matches(
                TextPattern.Of("GUILD_DUNGEON_SEASON_LEFT", $"{season}", @"\d+", @"\d+"),
                NamedLabel(Overview.Owner, "Season").Text
            );
            game.WaitForTapSparkles();
            game.Screenshot("guild-dungeon-season");

            // Paid once: the lobby asks no more this season.
            game.Back();
            game.WaitForScene(SceneNames.GuildMain);
            game.WaitUntil(() => NetworkManager.instance.IsIdle);
            game.Step(5);
            Assert.Null(SceneObject.FindFirst<GuildDungeonRewardPopupUI>());
        });

    [Fact]
    public void AProfileShowsTheGuildAndTheBestSiegeScoreOfEachWeekday() =>
        Journey.Run(static game =>
        {
            game.LogIn(MemberWithAStoredParty);
            game.WaitForLobby();
            SiegeJourneys.LoadGuild(game);
            JsonObject? reply = null;
            SceneObject
                .FindFirst<MainMenu>()!
                .StartRoutine(
                    NetworkManager.instance.RequestUserGuildSiegeDetail(
                        UserDB.instance.gsn,
                        (result, _) => reply = result
                    )
                );
            game.WaitUntil(() => reply is not null);
            var guild = UserDB.instance.guildInfo!;
            var page = CommonTools.AddPopupInFront<UserGuildBattleDetailInfo>(
                UserGuildBattleDetailInfo.TemplatePath,
                null,
                20
            );
            page.UpdateInfo(
                guild.name,
                guild.level,
                0,
                0,
                guild.memberCount,
                guild.maxMemberCount,
                guild.emblem,
                reply!
            );
            game.Wait(0.5f);
            Assert.Equal("-", page.guildRank.Text);
            // The "-" of no rank follows its caption, or it reads as a separator between the level and the members.
            var caption = page.guildRank.Transform.Parent!.Find("RankCaption")?.Owner.Get<Label>();
            Assert.True(
                caption.OrNull() is { Owner.ActiveInHierarchy: true, Text.Length: > 0 },
                "the rank has no caption"
            );
            var rank = WidgetBounds.Relative(page.Transform, page.guildRank.Transform);
            var named = WidgetBounds.Relative(page.Transform, caption!.Transform);
            Assert.InRange(rank.Min.X - named.Max.X, 0, 2 * Theme.Gap);
            Assert.True(page.siegeIcon[6].frames[UserSiegeDetailIcon.Grade_Silver].ActiveSelf);
            Assert.True(page.siegeIcon[2].frames[UserSiegeDetailIcon.Grade_Gold].ActiveSelf);
            // Only the days with a siege wear a medal: the rest once showed a bronze "3" over their dash.
            Assert.Equal(
                [2, 6],
                Enumerable.Range(0, SiegeCalendar.Days).Where(day => page.siegeIcon[day].medal.ActiveSelf)
            );
            // A name of its own: the profile journeys' picture of this page runs beside it and would be overwritten.
            game.Screenshot("guild-dungeon-profile-record");
        });

    /// <summary>
    /// The battle fights the dungeon's own enemies on its own map with the party saved for it: it was once the day's
    /// siege castle, fought by the lobby team.
    /// </summary>
    private static void AssertTheDungeonsOwnBattle(Journey game, GameDB.GuildDungeonInfo dungeon)
    {
        var enemies = dungeon
            .GetAllSpawnObjects()
            .Where(serial => serial > 0)
            .Select(serial => GameDB.instance.GetAICharacter(serial)!.characterID)
            .Order();
        Assert.Equal(enemies, game.Enemies.Select(enemy => enemy.characterId).Order());
        Assert.Equal(dungeon.map_id, game.Battle.map.mapId);
        Assert.Equal(
            UserDB.instance.guildDungeonCharacterSlot.Where(serial => serial > 0).Order(),
            game.Heroes.Select(hero => hero.characterSrl).Order()
        );
        // The siege's gauge counts toward reward bands that a dungeon does not pay; the dungeon's own panel counts.
        Assert.False(game.Battle.battleUIManager.guildScore.Owner.ActiveSelf, "the siege's score gauge");
        Assert.True(
            ((BattleController_GuildDungeon)game.Battle).battleGuildDungeonScore.ActiveSelf,
            "the dungeon's score panel"
        );
        // No helper comes into a dungeon, so the dock keeps no empty place for one.
        Assert.False(game.Battle.battleUIManager.dock.dockIconArray[^1].Owner.ActiveSelf, "the dock's helper slot");
    }

    /// <summary>What an earlier party left on the device: the first hero twice, then the second. Returns the two.</summary>
    private static long[] StoreAPartyWithAHeroTwice()
    {
        var heroes = UserDB
            .instance.GetAllUserOwnedCharacters()
            .DistinctBy(unit => unit.characterInfo.character_original_id)
            .ToList();
        GuildDungeonArrangeUnitPanel.SaveAdvanceSlots([
            heroes[0].characterSerial,
            heroes[0].characterSerial,
            heroes[1].characterSerial,
            -1,
            -1,
            -1,
        ]);
        return [heroes[0].characterSerial, heroes[1].characterSerial];
    }

    private static List<long> Placed(GuildDungeonArrangeUnitPanel panel) =>
        [.. panel.slotItems.Where(slot => !slot.isEmpty).Select(slot => slot.character!.characterSerial)];

    private static GuildDungeonUnitInvenItem Entry(GuildDungeonArrangeUnitPanel panel, long serial) =>
        panel.GetSelectSlot(serial)!;

    /// <summary>A label of the player's own line stands in the column of the list's same label.</summary>
    private static float PrintedRight(Label label) =>
        label.Transform.LocalPosition.X + label.PrintedSize.X * (1 - label.Pivot.Share().X);

    private static void SameColumn(Label listed, Label own, Func<Bounds, float> edge) =>
        Assert.Equal(edge(Frames.OnScreen(listed.Owner)), edge(Frames.OnScreen(own.Owner)), 1f);
}
