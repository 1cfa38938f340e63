using static Carom.Game.Battle.BattleController;

namespace Carom.Journeys.Raid;

/// <summary>Six turns against the serpent queen and against the red dragon: each uses the skill it announced, marks its targets, grows furious and gives the turn back.</summary>
public sealed class SerpentAndDragonJourneys
{
    private const int Turns = 6;
    private const float BossPatience = 120;

    /// <summary>Which attack state each skill's function moves the boss into.</summary>
    private static readonly Dictionary<string, string> AttackStates = new()
    {
        ["RaidBoss_Medusa_looking"] = "attack1",
        ["RaidBoss_Medusa_tooth"] = "attack2",
        ["RaidBoss_Medusa_curse"] = "attack3",
        ["RaidBoss_Medusa_beam"] = "attack4",
        ["RaidBoss_Medusa_shout"] = "attack5",
        ["RaidBoss_Medusa_fury"] = "attack6",
        ["RaidBoss_Medusa_wait"] = "attack6",
        ["RaidBoss_shout"] = "attack4",
        ["RaidBoss_fire_breath"] = "attack2",
        ["RaidBoss_meteo"] = "attack4",
        ["RaidBoss_spawn_gblin"] = "attack4",
        ["RaidBoss_dragon_wing"] = "attack1",
        ["RaidBoss_through_seeing"] = "attack5",
        ["RaidBoss_earthquake"] = "attack4",
        ["RaidBoss_wait"] = "idle",
    };

    /// <summary>The banner that announces the boss shows the boss's own picture beside its name.</summary>
    private static void ShowsTheBannersPicture(Journey game, string screenshot)
    {
        game.WaitUntil(() => game.Battle.bossComming != null, BossPatience);
        Assert.NotNull(game.Battle.bossComming!.Get<Carom.Game.Modes.BigBossComming>()!.illust.Texture);
        game.Wait(0.8f);
        game.Screenshot(screenshot);
    }

    [Fact]
    public void TheSerpentQueenMarksHerTargetsUsesWhatSheAnnouncedAndChangesInHerFury() =>
        Journey.Run(game =>
        {
            var medusa = game.OpenRaid<RaidBossMedusa>(RaidBossMedusa.Template, seed: 1);
            game.WaitUntil(() => medusa.appeareffect != null, BossPatience);
            game.Wait(2);
            game.Screenshot("raid-medusa-entrance");
            ShowsTheBannersPicture(game, "raid-medusa-banner");
            game.WaitForReady();
            game.PressStart();
            bool marked = false;
            for (int turn = 1; turn <= Turns; turn++)
            {
                int mark = game.MarkBoss(medusa);
                var announced = medusa.nowSelectSkill!;
                Assert.Equal(announced.name, game.TextOf("SkillName"));
                if (
                    announced.function is "RaidBoss_Medusa_looking" or "RaidBoss_Medusa_tooth" or "RaidBoss_Medusa_beam"
                )
                {
                    Assert.Contains(medusa.chaseeffect, marker => marker != null && marker.ActiveSelf);
                    if (!marked)
                        ScreenshotOnceThePanelsRest(game, "raid-medusa-markers");
                    marked = true;
                }
                if (turn == 1)
                    game.StrikePart(medusa, 3, "raid-medusa-hit");
                game.EndTurn();
                if (turn == Turns)
                {
                    game.WaitUntil(() => medusa.fsm.currentstate == "bosschange", BossPatience);
                    game.Wait(1.2f);
                    game.Screenshot("raid-medusa-change");
                }
                var used = game.WatchBossAction(medusa, mark, turn == Turns ? "raid-medusa-fury" : null);
                Assert.Equal(AttackStates[announced.function], used);
                game.WaitForAim();
                Assert.False(
                    game.Battle.isEndGame,
                    $"{game.Battle.gameResultWinTeam} {game.Battle.defeatReason} turn {turn} hp {game.Heroes.Sum(hero => hero.hp)}"
                );
            }
            Assert.True(marked, "No skill of hers that marks its targets came up in six turns.");
            Assert.Equal(BigBoss.AiPattern.AI_Pattern_3, medusa.currentAI);
            Assert.Same(medusa.bigbossmodelinfo[RaidBossMedusa.CrazyModel], medusa.currentmodelinfo);
            ScreenshotOnceThePanelsRest(game, "raid-medusa-crazy");
        });

    /// <summary>
    /// On AUTO the battle plays to its result with the screen's panels back after every cut-in and every turn of hers:
    /// they go for a few seconds at a time, never for the rest of the battle. Each hero's skill is kept ready, so that
    /// a cut-in comes at every chance.
    /// </summary>
    [Fact]
    public void OnAutoTheSerpentQueensBattleGivesThePanelsBackToTheEnd() =>
        Journey.Run(game =>
        {
            var medusa = game.OpenRaid<RaidBossMedusa>(RaidBossMedusa.Template, seed: 1);
            game.WaitForReady();
            game.PressStart();
            game.Battle.startAutoBattle();
            var centre = game.Battle.objPanelTopCenter.Get<TweenPosition>()!;
            float away = 0,
                longest = 0,
                played = 0;
            string when = "";
            while (played < 900 && game.Battle.gameState < BattleSceneState.GameSecondDramatic)
            {
                foreach (var hero in game.Heroes)
                    hero.ultimateSkill.SetFullGauge();
                game.Wait(0.5f);
                played += 0.5f;
                away = centre.Factor > 0.5f || !centre.Owner.ActiveInHierarchy ? away + 0.5f : 0;
                if (away > longest)
                    (longest, when) = (away, $"{played}s, turn {game.Battle.curTurn}, hers {medusa.fsm.currentstate}");
            }
            Assert.True(game.Battle.isEndGame, $"no result on AUTO after {played}s");
            Assert.True(longest < 20, $"the panels stayed away {longest}s, until {when}");
        });

    /// <summary>
    /// The turn's sash plays as her turn ends and the screen's panels slide back in behind it: taken at once, the
    /// picture of her turn showed the field with no panel at all.
    /// </summary>
    private static void ScreenshotOnceThePanelsRest(Journey game, string screenshot)
    {
        var battle = game.Battle;
        SceneObject[] panels =
        [
            battle.objPanelTopLeft,
            battle.objPanelTopCenter,
            battle.objPanelTopRight,
            battle.objPanelBottomCenter,
            battle.objPanelBottomLeft,
            battle.objPanelBottomRight,
        ];
        game.WaitUntil(
            () => !panels.Any(panel => panel.ActiveInHierarchy && panel.Get<TweenPosition>() is { Enabled: true }),
            10,
            "the battle's panels back in place"
        );
        Assert.All(panels, panel => Assert.Equal(0, panel.Get<TweenPosition>()!.Factor));
        game.Screenshot(screenshot);
    }

    [Fact]
    public void TheRedDragonBurnsWhatItMarkedUsesWhatItAnnouncedAndGrowsFurious() =>
        Journey.Run(game =>
        {
            // The dragon's stunning quake and its goblins beat a team of beginners within five turns; seasoned heroes
            // see all six.
            var dragon = game.OpenRaid<RaidBossRedDragon>(
                RaidBossRedDragon.Template,
                seed: 5,
                prepare: account => account.LevelRoster(30)
            );
            string trace = "";
            game.WaitUntil(() => dragon.fsm?.currentstate == "appear2", BossPatience);
            game.Wait(1.1f);
            game.Screenshot("raid-dragon-entrance");
            ShowsTheBannersPicture(game, "raid-dragon-banner");
            game.WaitForReady();
            game.PressStart();
            bool marked = false;
            for (int turn = 1; turn <= Turns; turn++)
            {
                int mark = game.MarkBoss(dragon);
                var announced = dragon.nowSelectSkill!;
                trace += $"{announced.function} {game.Heroes.Sum(hero => hero.hp)}; ";
                if (announced.function == "RaidBoss_fire_breath")
                {
                    Assert.NotEmpty(dragon.areaAttackPoint);
                    Assert.True(dragon.smokeeffect != null);
                    if (!marked)
                        game.Screenshot("raid-dragon-fire-marks");
                    marked = true;
                }
                if (turn == 1)
                    game.StrikePart(dragon, 2, "raid-dragon-hit");
                game.EndTurn();
                var used = game.WatchBossAction(dragon, mark, turn == Turns ? "raid-dragon-fury" : null);
                trace += $"after {game.Heroes.Sum(hero => hero.hp)} ({game.Heroes.Count}); ";
                Assert.Equal(AttackStates[announced.function], used);
                game.WaitForAim();
                // The furious dragon may well beat the team in its sixth action; until then the turn comes back.
                if (turn == Turns)
                    break;
                Assert.False(game.Battle.isEndGame, trace);
            }
            Assert.True(marked, "No fire breath came up in six turns.");
            Assert.Equal(BigBoss.AiPattern.AI_Pattern_3, dragon.currentAI);
            game.Screenshot("raid-dragon-crazy");
        });
}

/// <summary>The journeys' way into a raid battle, the way the raid lobby starts one.</summary>
internal static class RaidSteps
{
    extension(Journey game)
    {
        /// <summary>Names the boss's raid, with no damage dealt yet, and loads its battle.</summary>
        public void LoadRaid(int bossId, long maxHp, long hp, int power, int defence, int seed)
        {
            var raid = UserDB.instance.bossRaidInfo;
            (raid.raid_srl, raid.boss_id, raid.boss_max_hp, raid.boss_hp) = (1, bossId, maxHp, hp);
            (raid.boss_power, raid.boss_defence) = (power, defence);
            (UserDB.instance.totalRaidDamage, UserDB.instance.totalRawRaidDamage) = (0, 0);
            game.LoadBattle(BattleSetupInfo.GameMode.RaidBossBattle, seed);
        }

        public T OpenRaid<T>(string prefab, int seed, Action<SavedAccount>? prepare = null, int power = 900)
            where T : BigBoss
        {
            game.LogIn(prepare);
            var boss = GameDB.instance.GetAllGiantBossInfo().Values.Single(row => row.prefab == prefab);
            game.LoadRaid(boss.giant_boss_id, 50_000_000, 40_000_000, power, 100, seed);
            game.WaitUntil(() => SceneObject.FindFirst<T>() != null, 120);
            var fighter = SceneObject.FindFirst<T>()!;
            fighter.Owner.Add<BossTrail>().boss = fighter;
            return fighter;
        }

        /// <summary>Launches the first hero at a part: the boss's health and the player's raid damage go down and up.</summary>
        public void StrikePart(RaidBoss boss, int part, string screenshot)
        {
            long before = boss.currentHp;
            var target = boss.bosspartslist.Single(body => body.Name == BossParts.NameOf(part));
            var hero = game.Heroes[0];
            // Clear of the map's pieces, so that nothing stands between the hero and the part.
            hero.SetPosition(target.GetPosition() - new FixedVector2(420, 0));
            game.Aim(hero, (target.centerPos - hero.centerPos).XY());
            game.Release();
            game.WaitUntil(() => boss.currentHp < before, 60);
            game.Step(3);
            // A buff's line that the hit set off is still popping in three frames after it, at about a third of its size.
            game.Screenshot(screenshot);
            // The top row may still be sliding back in after the launch; a count shown stands where it will rest.
            var count = game.Battle.comboIconMgr.Transform;
            var corner = count.Parent!.Parent!;
            var shownAt = corner.InverseTransformPoint(count.Position).X;
            bool shown = count.Owner.GetAllInChildren<Label>().Any(label => label.Alpha > 0);
            game.WaitUntil(() => count.Parent!.Owner.Get<TweenPosition>() is not { Enabled: true }, 5);
            if (shown)
                Assert.Equal(shownAt, corner.InverseTransformPoint(count.Position).X, 0.5f);
            game.WaitUntil(() => !game.Player.IsActing, 120);
            Assert.True(UserDB.instance.totalRawRaidDamage > 0);
        }

        /// <summary>Ends the player's turn, if the launches have not ended it already.</summary>
        public void EndTurn()
        {
            game.Step(2);
            if (instance.curAttackSide == TeamSide.UserTeam)
                game.Tap("TurnEnd");
        }

        /// <summary>Where the boss's trail stands now: what it does from here on belongs to the turn to come.</summary>
        public int MarkBoss(BigBoss boss) => BossTrail.Of(boss).notes.Count;

        /// <summary>
        /// Follows the boss's first action after the mark to its end, and answers the attack state it went into. The
        /// trail notes every frame, so an action that began or ended while the journey was busy elsewhere is not missed.
        /// </summary>
        public string WatchBossAction(BigBoss boss, int mark, string? screenshot)
        {
            var notes = BossTrail.Of(boss).notes;
            string? crossed = null;
            game.WaitUntil(
                () =>
                {
                    crossed ??= TurnSashUnderTheSkillsBanner();
                    if (screenshot != null && boss.fsm.currentstate.StartsWith("attack", StringComparison.Ordinal))
                    {
                        game.Screenshot(screenshot);
                        screenshot = null;
                    }
                    return BossTrail.Action(notes, mark) is not null;
                },
                120,
                "the boss to act and finish"
            );
            if (screenshot != null)
                game.Screenshot(screenshot);
            Assert.Null(crossed);
            var action = BossTrail.Action(notes, mark)!;
            return action.LastOrDefault(note => note.StartsWith("attack", StringComparison.Ordinal)) ?? action[^1];
        }
    }

    /// <summary>What the turn's sash showed while a skill's banner stood, or nothing when it had gone.</summary>
    private static string? TurnSashUnderTheSkillsBanner()
    {
        var sash = BattleController.instance.spriteTurnStartUI;
        if (SceneObject.FindFirst<LeaderSkillEffect>() is null || !sash.ActiveInHierarchy)
            return null;
        var alpha = sash.Get<TweenAlpha>()!.Alpha;
        return alpha > 0 ? $"the turn's sash stood at alpha {alpha:0.00} with the skill's banner" : null;
    }
}

/// <summary>Notes, frame by frame, each state a boss is in and whether its action has finished.</summary>
internal sealed class BossTrail : Behaviour
{
    public BigBoss boss = null!;
    public readonly List<(string State, bool Finished)> notes = [];

    public static BossTrail Of(BigBoss boss) => boss.Owner.Get<BossTrail>()!;

    /// <summary>The states of the first action that began and finished after the mark, or none yet.</summary>
    public static List<string>? Action(List<(string State, bool Finished)> notes, int mark)
    {
        int start = notes.FindIndex(mark, note => !note.Finished);
        int end = start < 0 ? -1 : notes.FindIndex(start, note => note.Finished);
        return end < 0 ? null : [.. notes[start..(end + 1)].Select(note => note.State)];
    }

    protected override void OnFrame() => Note();

    protected override void OnLateFrame() => Note();

    private void Note()
    {
        var now = (boss.fsm?.currentstate ?? "", boss.action_finish);
        if (notes.Count == 0 || notes[^1] != now)
            notes.Add(now);
    }
}
