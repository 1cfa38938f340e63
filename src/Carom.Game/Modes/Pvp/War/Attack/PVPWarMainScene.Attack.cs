using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Modes;

/// <remarks>
/// Raiding: the search spends an attack point, the opponent's base is shown in its popup, and the raid starts from
/// there, or at once for a revenge. The scene is left for the battle, or for the replay of an automatic raid.
/// </remarks>
public sealed partial class PVPWarMainScene
{
    /// <summary>The attack's controls, on the right of the base.</summary>
    private static Node[] AttackControls(PVPWarMainScene view) =>
        [
            SecondaryButton("PreviewButton", Text("PVPWAR_PREVIEW"), view, nameof(OnPreviewButtonClick)),
            SecondaryButton("WarRecordButton", Text("PVPWAR_RECORD"), view, nameof(OnWarRecordButtonClick)),
            PrimaryButton("ExploreButton", Text("PVPWAR_EXPLORE"), view, nameof(OnExploreButtonClick)),
        ];

    public void OnExploreButtonClick()
    {
        FETutorial.ChapterCheck(Timing.ClickPvPExploreButton);
        Explore();
    }

    public void OnWarRecordButtonClick() => PVPWarRecordListView.Show();

    /// <summary>The player's own base as a raider meets it: on the season's map while one runs, else on the base's own.</summary>
    public void OnPreviewButtonClick() =>
        SceneMgr.instance.LoadBattleScene(
            User.IsValidPvpSeason()
                ? BattleSetupInfo.GameMode.PvP_Rank_Event_Preview
                : BattleSetupInfo.GameMode.PvP_Preview
        );

    /// <summary>Searches for an opponent, or offers to buy the searches back once none is left.</summary>
    public void Explore()
    {
        if (User.pvpWarUserInfo.attack_ap > 0)
        {
            StartRoutine(NetworkManager.instance.RequestPVPWarExplore(OnExploreWarResult));
            return;
        }
        OfferRecharge(OnRecoveryFreeChanceByCrystal);
    }

    /// <summary>The question before buying searches, unless the VIP level does not allow it.</summary>
    public static void OfferRecharge(ClickDelegate onAnswer)
    {
        if (
            CommonTools.ShowMessageBoxLackVipIf(
                VipRequisiteLevel.reward_pvp_charge_attackcount(),
                "VIP_LACK_PVP_AP_REFILL",
                "VIP_LACK_PVP_AP_REFILL_MAX"
            )
        )
            return;
        var price = GameDB.instance.GetBalanceSettingValue("pvp_attack_count_crystal");
        CommonTools.MessageBox(Localization.LocalizeFormat("PVPWAR_SCENE_REFILL", price), UIPopupType.YN, onAnswer);
    }

    public void OnRecoveryFreeChanceByCrystal(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT && CanRecharge())
            StartRoutine(NetworkManager.instance.RequestPVPWarAPRecoveryByCrystal(OnRecoveryAPByCrystalNetworkResult));
    }

    /// <summary>Only an empty stock is bought back, and only with the crystals for it.</summary>
    public static bool CanRecharge()
    {
        if (User.pvpWarUserInfo.attack_ap > 0)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_CHARGE_ATTACK_AP"));
            return false;
        }
        return CommonTools.CheckMoney(
            MoneyType.Crystal,
            GameDB.instance.GetBalanceSettingValue("pvp_attack_count_crystal")
        );
    }

    public void OnRecoveryAPByCrystalNetworkResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            ApplyRecharge(reply);
    }

    /// <summary>The bought searches and what they cost.</summary>
    public static void ApplyRecharge(JsonObject reply)
    {
        ApplyAttackPoints(reply);
        User.crystal -= reply.Int("COST_CRYSTAL");
        ExternalSDKManager.instance.sendAppsFlyerEvent("USE_CRYSTAL_RECHARGE_PVP_SEARCH_USER", "COUNT", 1);
    }

    public void OnExploreWarResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Beyond the rule: the search spent a point, and our reply says how many are left and since when.
        if (reply.Has("ATTACK_AP"))
            ApplyAttackPoints(reply);
        if (reply.Has("PVP_SEASON_END"))
            CommonTools.GameErrorMessageBox(SeasonEndError, OnSeasonEndMsgClose);
        else if (reply.Has("PVP_SEASON_CHANGED"))
            StartRoutine(NetworkManager.instance.RequestEnterPVPWarSceneInfo(OnEnterWarResult));
        else if (reply.Has("OPP_GSN"))
            // The opponent is shown first, so that the player may look at the base before raiding it.
            PVPWarExploreResultOppUser.Show(reply.Long("OPP_GSN"), 0, 0, revenge: false, pvpRecordIDForRevenge: 0);
        else
            CommonTools.MessageBox(Localization.Localize("PVP_EXPLORE_FAILED"));
    }

    /// <summary>An opponent's base, from a revenge: handed over, and the raid starts at once.</summary>
    public void OnPVPWarOppUserInfo(JsonObject reply, string? error)
    {
        if (error == $"{SeasonEndError}")
        {
            CommonTools.GameErrorMessageBox(SeasonEndError, OnSeasonEndMsgClose);
            return;
        }
        if (!string.IsNullOrEmpty(error))
            return;
        var opponent = WarOpponentHandOver.Read(reply);
        WarOpponentHandOver.Store(opponent, opponent.user.Long("GSN"), revenge: false, recordId: 0);
        FETutorial.ChapterCheck(Timing.OpenPvPExplorePopup);
        BattleStart(false);
    }

    /// <summary>Starts the raid on the opponent that was handed over; the player's shield ends once the server agrees.</summary>
    public void BattleStart(bool isAuto)
    {
        _isAuto = isAuto;
        var cost = GameDB.instance.GetBalanceSettingValue("pvp_attack_ap");
        if (!InvadeHelper.IsInvadableState(cost, 0, 0, BattleSetupInfo.GameMode.PvP))
            return;
        var opponent = MemPlayerPrefs.instance.GetInt64("PvPOppUserGsn");
        StartRoutine(NetworkManager.instance.RequestPvPWarStart(opponent, isAuto, OnPVPWarStartResult));
    }

    public void OnPVPWarStartResult(JsonObject reply, string? error)
    {
        if (error == $"{SeasonEndError}")
        {
            CommonTools.GameErrorMessageBox(SeasonEndError, OnSeasonEndMsgClose);
            return;
        }
        if (!string.IsNullOrEmpty(error))
            return;
        // The raid has begun, so the player's own shield is down; a refused start keeps it.
        User.pvpWarUserInfo.protect_time = TimeTool.ServerNow;
        if (reply.Has("ATTACK_AP"))
            ApplyAttackPoints(reply);
        if (_isAuto)
        {
            if (reply.SectionOrNull("AUTO_BATTLE") is not { } log)
            {
                CommonTools.LogError("No auto battle result");
                return;
            }
            MemPlayerPrefs.instance.SetObject("PvPAutoBattleResult", log);
        }
        SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.PvP, _isAuto);
    }

    private static void ApplyAttackPoints(JsonObject reply)
    {
        var war = User.pvpWarUserInfo;
        war.attack_ap = reply.Int("ATTACK_AP");
        war.attack_ap_updated_time = reply.Text("ATTACK_AP_UPDATED_TIME", "") is ""
            ? TimeTool.ServerNow
            : reply.Date("ATTACK_AP_UPDATED_TIME");
    }
}
