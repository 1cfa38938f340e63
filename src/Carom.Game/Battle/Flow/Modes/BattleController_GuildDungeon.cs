namespace Carom.Game.Battle;

/// <summary>A guild siege: one round for each base of a region, fought for score by the same weary team.</summary>
public partial class BattleController_GuildDungeon : BattleController
{
    private static readonly Vector3 BossBarBelowScore = new(0, -110, 0);

    public SceneObject battleGuildDungeonScore { get; private set; } = null!;

    public override void FillBattleSetupInfo()
    {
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
        if (curAttackSide == TeamSide.UserTeam)
            battleUIManager.GuildForeScoreDisplay(blueTeam.score);
    }

    public override void DamageDisplay(int damage, int countDamage)
    {
        base.DamageDisplay(damage, countDamage);
        battleUIManager.GuildMidScoreDisplay(blueTeam.score + BattleHelper.ScoreByDamage(countDamage));
    }

    public override void BattleGiveUp() => RequestGiveUp(regionID, baseID, redTeam.maxTeamPowerOrigin);

    /// <summary>Only the score counts, so a lost siege is reported like a won one.</summary>
    public override IEnumerator GameEndState(TeamSide winTeam) => base.GameEndState(myTeam.side);

    protected override void OnWake()
    {
        base.OnWake();
        battleGuildDungeonScore = Node(objPanelTopLeft, "GuildDungeonScorePanel");
        battleGuildDungeonScore.SetActive(false);
        RemoveRetryButton();
        battleUIManager.GuildForeScoreDisplay(0);
    }
}
