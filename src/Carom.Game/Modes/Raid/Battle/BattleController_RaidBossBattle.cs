/*
 * Runs a raid boss battle by overriding steps of the base controller. FillBattleSetupInfo has to
 * come first: it turns the player's raid record into battleSetupInfo, whose giantBossId later
 * decides whether a boss is spawned and which tutorial applies. CheckBossHp shows the raid's
 * health bar and skill alarm, which the crazy and skill calls then update. Giving up or reaching
 * the end of the game marks the boss's tutorial as cleared in the device's preferences.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>
/// The battle against a raid boss: set up from the player's raid, with the boss on the map's boss slot, its shared
/// health on the raid bar, the coming skill announced, and the damage counted as the raid's score.
/// </summary>
public partial class BattleController_RaidBossBattle : BattleController
{
    public readonly string RAIDBOSS_TUTORIAL_PREFIX = "RAID_BOSS_TUTORIAL_CLEAR_#";

    /// <summary>
    /// Added to the boss's id to form the tutorial's: boss 12 gives 2000012 and the key
    /// RAID_BOSS_TUTORIAL_CLEAR_#2000012. Changing this or the prefix would lose touch with the
    /// marks already saved on devices.
    /// </summary>
    private const int TutorialIdBase = 2_000_000;
    private const float SweepSeconds = 0.8f;

    private RaidBossSkillAlarm SkillAlarm => objBossSkillAlarm.Get<RaidBossSkillAlarm>()!;

    public override void FillBattleSetupInfo()
    {
        useBattleSetupInfo = true;
        var raid = UserDB.instance.bossRaidInfo;
        // The raid names the boss, the boss names the battle, and the battle's row supplies the
        // map, the win rules and the enemy; a missing record at either step throws on its next
        // use.
        var boss = GameDB.instance.GetGiantBossInfo(raid.boss_id)!;
        var row = GameDB.instance.GetBattleSetupInfo(boss.battle_id)!;
        var setup = battleSetupInfo;
        (setup.mapID, setup.gameMode) = (row.map_id, GameMode.RaidBossBattle);
        winConditionText = row.win_condition_text;
        setup.winCondition = new WinCondition
        {
            userWinAllkill = row.user_win_allkill,
            userWinDestoryBase = row.user_win_destroy_base,
            comWinAllkill = row.com_win_allkill,
            comWinKillLeader = row.com_win_kill_leader,
            comWinDestoryBase = row.com_win_destroy_base,
            turnLimit = row.turn_limit,
            turnoverWinTeam = (TeamSide)row.turnover_win_team,
            userWinLeaderkill = false,
        };
        setup.comTeamLeaderCharacterSrl = row.leader_index;
        setup.blueTeamCharacterSerials = [.. UserDB.instance.GetCharacterSlotInfo()];
        setup.redTeamCharacterSerials = [.. row.spawn_object_srl];
        setup.giantBossId = raid.boss_id;
        setup.comTeamTurnPoint = row.enemy_turn_point;
        setup.comTeamAiAggression = row.ai_aggression;
        setup.comTeam_defensetower_level_list = [];
        setup.comTeam_defensetower_durability_list = [];
        battleRaidScore.SetActive(true);
    }

    public override void InitRedTeamFromBattleSetupInfo(Map map)
    {
        base.InitRedTeamFromBattleSetupInfo(map);
        // An id below 1 means no boss, and the red team stays as the base class set it up.
        if (battleSetupInfo.giantBossId >= 1)
            SpawnGiantBoss(map);
    }

    public override void CheckBossHp(out bool bShowBossEffect)
    {
        bossHp.Owner.SetActive(false);
        var raid = UserDB.instance.bossRaidInfo;
        if (redTeam.GetFirstBoss().OrNull() is { } boss)
        {
            raidBossHp.Owner.SetActive(true);
            // The health comes from the raid record, not from the boss on the map, so the bar
            // opens at what the raid has left.
            raidBossHp.Init(boss.Bossinfo.name, raid.boss_max_hp, raid.boss_hp);
            objBossSkillAlarm.SetActive(true);
            bShowBossEffect = true;
            return;
        }
        raidBossHp.Owner.SetActive(false);
        bShowBossEffect = false;
    }

    public override void ChangeBossHpToCrazy()
    {
        raidBossHp.ChangeToCrazy();
        SkillAlarm.SetRaidBossSkillAlarmToCrazy();
    }

    public override void SetRaidBossSkillAlarm(int skill) => SkillAlarm.SetSkillDesc(skill);

    public override void PlayScore()
    {
        // Enemy turns leave the score alone; on the user's, the counter is given the raid's total
        // raw damage.
        if (curAttackSide == TeamSide.UserTeam)
            battleRaidScore.Get<BattleRaidScore>()!.PlayScoreCount(UserDB.instance.totalRawRaidDamage);
    }

    public override void BattleGiveUp()
    {
        // Marked before the request goes out, so a battle given up also counts as having cleared
        // the tutorial.
        ClearCurrentBossTutorial();
        RequestGiveUp(regionID, baseID, redTeam.maxTeamPowerOrigin);
    }

    public override IEnumerator GameEndState(TeamSide winTeam)
    {
        // This method is not an iterator, so the mark is saved as soon as it is called, not when
        // the returned routine is first advanced. A yield added here would change that.
        ClearCurrentBossTutorial();
        return base.GameEndState(winTeam);
    }

    public override int GetTutorialID() =>
        battleSetupInfo is { } setup && GameDB.instance.GetGiantBossInfo(setup.giantBossId) is { } boss
            ? boss.giant_boss_id + TutorialIdBase
            : NoTutorial;

    public string GetRaidBossTutorialKey(int tutorialId) => RAIDBOSS_TUTORIAL_PREFIX + tutorialId;

    public override bool CanStartBattleTutorial(int tutorialId)
    {
        if (tutorialId == NoTutorial)
            return false;
        // A mark of 0 means not yet cleared; storyEnable lets the tutorial run even when the mark
        // is set.
        return DevicePrefs.GetInt(GetRaidBossTutorialKey(tutorialId)) == 0 || UserDB.instance.storyEnable;
    }

    public void ClearCurrentBossTutorial()
    {
        int id = GetTutorialID();
        if (id == NoTutorial)
            return;
        DevicePrefs.SetInt(GetRaidBossTutorialKey(id), 1);
        DevicePrefs.Save();
    }

    /// <summary>
    /// Holds the player's control for about 1.6 seconds, two sweeps of 0.8: one to this
    /// controller's own transform, one to the first blue character. The unlock is the last step, so
    /// the routine has to run to its end.
    /// </summary>
    public override IEnumerator DramaticAngry()
    {
        UserControllLock(true);
        battleCamera.ChaseTransform(Transform, true);
        yield return WaitFor.Seconds(SweepSeconds);
        battleCamera.ChaseTransform(blueTeam.GetFirstCharacter().OrNull()?.Transform, true);
        yield return WaitFor.Seconds(SweepSeconds);
        UserControllLock(false);
    }
}
