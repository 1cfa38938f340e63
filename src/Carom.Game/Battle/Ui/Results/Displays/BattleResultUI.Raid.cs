/*
 * Fills the raid's result figures and leads the player from the result into another attempt.
 * OnRetry goes to Retry, directly or after asking the server for the current raid, and Retry goes
 * through its checks before RequestStartRaidBoss asks for the battle. Server replies and popup
 * answers come back through the public callbacks. The raid and the attempts live in User, so each
 * step sees what the last reply stored there.
 */
namespace Carom.Game.Battle;

/// <remarks>The damage done to a raid boss, and the next attempt on it.</remarks>
public sealed partial class BattleResultUI
{
    private SceneObject objRaidBossResult = null!;
    private readonly RaidFigureParts wonRaid = new();
    private readonly RaidFigureParts lostRaid = new();

    /// <summary>
    /// Read afresh on each use, so it must be assigned again after the attempts change. Without VIP
    /// information the part after the slash is empty.
    /// </summary>
    private static string RaidAttempts =>
        $"{User.bossRaidUserInfo.raid_ap} / {User.vipLevelInfo?.reward_bossbattle_count}";

    public void ShowRaidBossInfo(JsonObject result)
    {
        var (best, accum) = User.TakeRaidBattleDamage(result);

        // Zero ranks players by their best single battle, and other values by accumulated damage;
        // figure and caption must follow the same choice.
        var ranksByTotal = result.Int("RANK_TYPE") != 0;
        var figures = _victory ? wonRaid : lostRaid;
        Shown(figures.Owner);
        figures.attack.Text = $"{result.Int("SCORE"):n0}";
        figures.total.Text = $"{(ranksByTotal ? accum : best):n0}";
        figures.totalCaption.Text = Localization.Localize(
            ranksByTotal ? "GAMERESULT_PANEL_RAIDBOSS_TOTAL" : "GAMERESULT_PANEL_RAIDBOSS_TOTAL_BESTDAMAGE"
        );
        figures.turns.Text = RaidAttempts;
        figures.otherKill.SetActive(result.Has("OTHER_KILL"));
        // Both notes stand at the same spot on the card, so the kill by another player takes
        // precedence over the end of the raid.
        figures.ended.SetActive(result.Has("END_BOSS") && !result.Has("OTHER_KILL"));
    }

    public void OnRetry()
    {
        // Departure: a result left open past its raid's end asks the lobby's question first, so that a boss opened since
        // (the next day's) is the one retried rather than the raid being called over.
        if (User.bossRaidInfo.end_date < TimeTool.ServerNow)
            StartRoutine(NetworkManager.instance.RequestGetRaidBossInfo(OnRetryRaidBossInfoResult));
        else
            Retry();
    }

    /// <summary>Takes the running raid and the player's attempts in it, then retries it, or says that none runs.</summary>
    public void OnRetryRaidBossInfoResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Either section may be absent, and then the values already held in User stay in force for
        // the retry.
        if (result.SectionOrNull("BOSS_RAID_INFO") is { } info)
            User.LoadBossRaidInfo(info);
        if (result.SectionOrNull("BOSS_RAID_USER_INFO") is { } mine)
            User.LoadBossRaidUserInfo(mine);
        Retry();
    }

    /// <summary>
    /// The end date is tested again because the refreshed reply may have brought no running raid.
    /// Attempts come next, and the party is checked last, since only it leads straight to the start
    /// request.
    /// </summary>
    private void Retry()
    {
        if (User.bossRaidInfo.end_date < TimeTool.ServerNow)
            CommonTools.MessageBox(Localization.Localize("RAID_BOSS_ATTACK_FAIL_NOBOSS"));
        else if (User.bossRaidUserInfo.raid_ap < 1)
            RaidEntry.OfferAttackPoint(OnRecoveryAPMessageBoxResult);
        else if (CheckRaidbossMapFeature())
            RequestStartRaidBoss();
    }

    /// <summary>
    /// Returns false after opening a popup that offers the unit screen, so the caller must not
    /// start the battle then.
    /// </summary>
    public bool CheckRaidbossMapFeature()
    {
        var feature = User.bossRaidInfo.map_feature;
        if (User.CheckStartFeature(feature, 0, BattleSetupInfo.GameMode.RaidBossBattle))
            return true;
        var text = $"{Tables.GetMapFeatureInfo(feature)?.desc}\n{Localization.Localize("CHECK_TROOP_PARTY")}";
        var popup = CommonTools.MessageBox(text, UIPopupType.YN, OnOpenUnitMgr);
        popup.ChangeButtonName(UIPopupState.CANCEL, Localization.Localize("CLOSE"));
        popup.ChangeButtonName(UIPopupState.SUBMIT, Localization.Localize("CHARACTER_SLOT"));
        return false;
    }

    public void OnOpenUnitMgr(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene);
    }

    public void RequestStartRaidBoss() =>
        StartRoutine(NetworkManager.instance.RequestStartRaidBoss(OnResultStartRaidBossInfo));

    /// <summary>
    /// The battle scene loads only when RaidEntry.Take accepts the reply; OnReLoadLevel is handed
    /// over to answer its popup.
    /// </summary>
    public void OnResultStartRaidBossInfo(JsonObject result, string? error)
    {
        if (RaidEntry.Take(result, error, OnReLoadLevel))
            SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.RaidBossBattle);
    }

    public void OnReLoadLevel(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadCurrentLevel();
    }

    public void OnRecoveryAPMessageBoxResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestRecoveryBossRaidAP(OnRecoveryAPNetworkResult));
    }

    /// <summary>
    /// A recovered attempt only refreshes the lost card's count; no battle is started from here.
    /// </summary>
    public void OnRecoveryAPNetworkResult(JsonObject result, string? error)
    {
        if (RaidEntry.TakeAttackPoint(result, error))
            lostRaid.turns.Text = RaidAttempts;
    }
}
