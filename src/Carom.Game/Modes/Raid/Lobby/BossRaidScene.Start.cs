/*
 * Answers the lobby's buttons and carries an attack from the press to the battle scene. The start
 * button checks the raid and the player's attack points, then opens the team picker, whose
 * confirmation sends the request; the reply loads the battle. With no points left, the press leads
 * instead to an offer to recharge, its request and a redrawn counter. Server replies pass through
 * RaidEntry before anything acts on them.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

public sealed partial class BossRaidScene
{
    /// <summary>
    /// A fallen boss counts as false here, since its status is BOSS_DEAD even while the raid's
    /// window is open.
    /// </summary>
    public void OnRankButtonClick() => BossRaidRankListView.Show(GetBossStatus() == BOSS_STATUS.BOSS_EXIST);

    public void OnRewardButtonClick() => BossRaidRewardNoticeUI.Show(GetBossStatus() == BOSS_STATUS.BOSS_EXIST);

    public void OnBossInfoButtonClick()
    {
        if (User.bossRaidInfo.boss_id > 0)
            BossInfoUI.Show(User.bossRaidInfo.boss_id);
    }

    public void OnNextBossInfoButtonClick()
    {
        if (User.bossRaidNextSchedule.boss_id > 0)
            BossInfoUI.Show(User.bossRaidNextSchedule.boss_id);
    }

    public void OnRecordButtonClick()
    {
        // A raid_srl of 1 or lower gets the message; 2 is the first that opens the records.
        if (User.bossRaidInfo.raid_srl < 2)
            CommonTools.MessageBox(Localization.Localize("RAID_BOSS_NORECORD"));
        else
            BossRaidRecordUI.Show();
    }

    public void OnClickHeroPopularity() =>
        HeroPopularityPopup.Show(
            (int)GameMode.RaidBossBattle,
            GetBossStatus() switch
            {
                BOSS_STATUS.NEXTBOSS_EXIST => User.bossRaidNextSchedule.boss_id,
                BOSS_STATUS.BOSS_EXIST => User.bossRaidInfo.boss_id,
                _ => -1,
            }
        );

    /// <summary>
    /// The order decides the message: zero health reports a fallen boss whatever the clock says,
    /// health left outside the window reports no boss, and only a standing boss leads on to the
    /// attack-point check.
    /// </summary>
    public void OnBossRaidStartButtonClick()
    {
        if (User.bossRaidInfo.boss_hp <= 0)
            CommonTools.MessageBox(Localization.Localize("RAID_BOSS_ATTACK_FAIL_DEAD"));
        else if (GetBossStatus() != BOSS_STATUS.BOSS_EXIST)
            CommonTools.MessageBox(Localization.Localize("RAID_BOSS_ATTACK_FAIL_NOBOSS"));
        else if (User.bossRaidUserInfo.raid_ap < 1)
            RaidEntry.OfferAttackPoint(OnRecoveryAPMessageBoxResult);
        else
            UnitArrangeSmallUI
                .Show(OnCloseCallback, RequestStartRaidBoss)
                .OrNull()
                ?.unitInventory.contents_key = SceneMgr.CurrentLevelName;
    }

    public void OnCloseCallback() => UpdateMapFeature();

    public void RequestStartRaidBoss()
    {
        // Departure: an empty team is stopped here with the battle entry's own message; sent, the server refused it.
        if (InvadeHelper.HasFighters(GameMode.RaidBossBattle) && CheckRaidbossMapFeature())
            StartRoutine(NetworkManager.instance.RequestStartRaidBoss(OnResultStartRaidBossInfo));
    }

    /// <summary>
    /// Returns true when the team meets the field's rule; otherwise it names the rule and returns
    /// false, which stops the request. A missing table row only leaves the description blank.
    /// </summary>
    public bool CheckRaidbossMapFeature()
    {
        var feature = User.bossRaidInfo.map_feature;
        if (User.CheckStartFeature(feature, 0, GameMode.RaidBossBattle))
            return true;
        CommonTools.MessageBox(
            Localization.Localize("ENTER_CONDITION")
                + ": "
                + Tables.GetMapFeatureInfo(feature)?.desc
                + "\n"
                + Localization.Localize("CHECK_TROOP_PARTY")
        );
        return false;
    }

    public void OnResultStartRaidBossInfo(JsonObject result, string? error)
    {
        if (!RaidEntry.Take(result, error, OnReLoadLevel))
            return;
        UnitArrangeSmallUI.Close();
        SceneMgr.instance.LoadBattleScene(GameMode.RaidBossBattle, auto_battle: false);
    }

    public void OnReLoadLevel(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadCurrentLevel();
    }

    public void OnOpenUnitMgr(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene);
    }

    public void OnRecoveryAPMessageBoxResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestRecoveryBossRaidAP(OnRecoveryAPNetworkResult));
    }

    /// <summary>
    /// Reached after the player accepts the recharge; a refused reply leaves both the counter and
    /// the usage event untouched.
    /// </summary>
    public void OnRecoveryAPNetworkResult(JsonObject result, string? error)
    {
        if (!RaidEntry.TakeAttackPoint(result, error))
            return;
        ShowRaidAp();
        ExternalSDKManager.instance.sendAppsFlyerEvent(
            "USE_CRYSTAL_RECHARGE_RAIDBOSS_TICKET",
            new Dictionary<string, string> { ["COUNT"] = "1" }
        );
    }
}
