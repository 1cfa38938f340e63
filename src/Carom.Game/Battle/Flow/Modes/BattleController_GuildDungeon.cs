namespace Carom.Game.Battle;

/// <summary>
/// The guild's battles, fought for score: a siege, one round for each base of a region by the same weary team, or
/// the guild's dungeon under way, fought by the party saved for it.
/// </summary>
public partial class BattleController_GuildDungeon : BattleController
{
    private static readonly Vector3 BossBarBelowScore = new(0, -110, 0);

    public SceneObject battleGuildDungeonScore { get; private set; } = null!;

    /// <summary>The battle is the guild dungeon's, not a siege's.</summary>
    public bool FightsDungeon { get; private set; }

    /// <summary>Whether the player's team won, which a dungeon's result tells the server; a siege only scores.</summary>
    public bool Won { get; private set; } = true;

    public override void FillBattleSetupInfo()
    {
        if (GuildDungeonBattle.IsChosen)
        {
            FillFromDungeon(
                GuildDungeonBattle.Dungeon
                    ?? throw new InvalidOperationException(
                        $"There is no guild dungeon {Session.GetInt(StageMap.StageKey, 1)}."
                    )
            );
            return;
        }
        (regionID, baseID) = SiegeCalendar.BattleRound(
            Session.GetInt(StageMap.RegionKey, 1),
            Session.GetInt(StageMap.StageKey, 1)
        );
        // The rest of the battle reads the castle and round from the session, so they are kept as fought.
        Session.SetInt(StageMap.RegionKey, regionID);
        Session.SetInt(StageMap.StageKey, battleSetupInfo.baseID = baseID);
        battleSetupInfo.lastRound = GameDB.instance.GetGuildSiegeStageInfo(regionID)!.Count - 1;
        var siege = GameDB.instance.GetGuildSiegeInfo(regionID, baseID)!;
        FillFromStage(BattleSetupInfo.GameMode.GuildDungeon, StagePlan.Of(siege, siege.win_condition_text));
    }

    /// <summary>The dungeon's own map, enemies and rules, against the party saved for it.</summary>
    private void FillFromDungeon(GameDB.GuildDungeonInfo dungeon)
    {
        FightsDungeon = true;
        // A dungeon's row is one battle, so it is fought as a single round; it lies in none of the siege's castles.
        (regionID, baseID) = (0, dungeon.dungeon_id);
        battleSetupInfo.baseID = baseID;
        battleSetupInfo.lastRound = 0;
        FillFromStage(BattleSetupInfo.GameMode.GuildDungeon, StagePlan.Of(dungeon, dungeon.win_condition_text));
        battleSetupInfo.blueTeamCharacterSerials = GuildDungeonBattle.Party();
    }

    public override void CheckBossHp(out bool bShowBossEffect)
    {
        bShowBossEffect = ShowBarOfGoal();
        if (!bShowBossEffect)
            bossHp.Transform.LocalPosition = BossBarBelowScore;
    }

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        SpawnGiantBoss(map);
        bool foughtBefore = UserDB.instance.IstGuildDungeonEnemyCharacterInfo(baseID);
        for (int index = 0; index < battleSetupInfo.redTeamCharacterSerials.Count; index++)
        {
            var record = UserDB.instance.GetGuildDungeonEnemyCharacterInfo(baseID, index);
            if (foughtBefore && record is not { isDead: false } || SpawnEnemy(map, index).OrNull() is not { } unit)
                continue;
            if (record is not null)
                unit.hp = record.currentHp;
            unit.teamIndex = index;
        }
    }

    public override void PlayScore()
    {
        if (curAttackSide != TeamSide.UserTeam)
            return;
        if (FightsDungeon)
            DungeonScore.PlayScoreCount(blueTeam.score);
        else
            battleUIManager.GuildForeScoreDisplay(blueTeam.score);
    }

    public override void DamageDisplay(int damage, int countDamage)
    {
        base.DamageDisplay(damage, countDamage);
        int score = blueTeam.score + BattleHelper.ScoreByDamage(countDamage);
        if (FightsDungeon)
            DungeonScore.PlayScoreCount(score);
        else
            battleUIManager.GuildMidScoreDisplay(score);
    }

    private BattleGuildDungeonScore DungeonScore => battleGuildDungeonScore.Get<BattleGuildDungeonScore>()!;

    public override void BattleGiveUp() => RequestGiveUp(regionID, baseID, redTeam.maxTeamPowerOrigin);

    /// <summary>
    /// Only the score counts, so a lost battle is reported like a won one; a dungeon's result still says whether
    /// the dungeon fell, which alone clears it for the guild.
    /// </summary>
    public override IEnumerator GameEndState(TeamSide winTeam)
    {
        Won = !FightsDungeon || winTeam == myTeam.side;
        return base.GameEndState(myTeam.side);
    }

    protected override void OnWake()
    {
        base.OnWake();
        battleGuildDungeonScore = Node(objPanelTopLeft, "GuildDungeonScorePanel");
        RemoveRetryButton();
        // The siege's gauge counts toward its reward bands, which a dungeon does not pay, so a dungeon counts its
        // score on its own panel instead.
        battleGuildDungeonScore.SetActive(FightsDungeon);
        if (FightsDungeon)
            DungeonScore.PlayScoreCount(0);
        else
            battleUIManager.GuildForeScoreDisplay(0);
    }
}
