/*
 * Sets how fast the battle runs and whether the player's team plays itself. A speed is an index
 * from 0 that SetSpeed stores, turns into a time scale and shows on the button; the scale also
 * depends on the side attacking when ChangeTimeScale is called. Switching auto battle goes through
 * ToggleUserAiCoroutine, which waits for myTeam, and the choice is kept per mode for
 * RecoverAIAutoBattle. BenefitUltimateSkillGauge fits the ultimate gauges of the three teams to
 * their open slots.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>
    /// Each speed has a pair of scales, and the enemy's turn runs faster than the player's in all
    /// three: 1.6 to 1.4, 2.4 to 2 and 4 to 3.
    /// </summary>
    public const float userTimeScale = 1.4f;
    public const float enemyTimeScale = 1.6f;
    public const float userTimeScaleX2 = 2;
    public const float enemyTimeScaleX2 = 2.4f;
    public const float userTimeScaleX3 = 3;
    public const float enemyTimeScaleX3 = 4;

    /// <summary>The preference that keeps the player's battle speed.</summary>
    internal const string SpeedKey = "toggleSpeed";

    /// <summary>Auto per mode, kept in memory only: unlike the speed it lasts until the game is closed.</summary>
    public static string AutoBattleKey => "AI_AUTOBATTLE_" + UserDB.instance.selectGameMode;

    /// <summary>The stored speed, unless a setting keeps uncleared stages slow.</summary>
    public int StartingSpeed =>
        GameDB.Balance("battle_speed_up_menu_lock_until_clear") != 0 && !_CheckClearLevel() ? 0 : GetDefaultGameSpeed();

    /// <summary>
    /// While this holds, the player can switch neither speed nor auto by hand.
    /// </summary>
    private static bool IsRepeating => UserDB.instance.autoMaticBattle.isPlaying;

    /// <summary>
    /// In a raid boss battle a balance value of 5 replaces the usual 4; a value below 1 leaves the
    /// 4 in place.
    /// </summary>
    private static float FastestEnemyScale =>
        UserDB.instance.selectGameMode == GameMode.RaidBossBattle
        && GameDB.Balance("raidboss_timescale") is >= 1 and var scale
            ? scale
            : enemyTimeScaleX3;

    /// <summary>
    /// With nothing stored the index is 1, which means scale 2 for the player and 2.4 for the
    /// enemy.
    /// </summary>
    public virtual int GetDefaultGameSpeed() => PlayerPrefsWrapper.GetInt(SpeedKey, 1);

    public void SaveDefalutGameSpeed(int speed) => PlayerPrefsWrapper.SetInt(SpeedKey, speed);

    public void ChangeTimeScale(int check)
    {
        // A scale of 0 means that time stands still, and setting another one here would start it
        // again.
        if (Time.Scale == 0)
            return;
        // A running slow motion is stopped first, so that it does not go on working against the
        // new scale.
        StopRoutine(slowMotion);
        bool playersTurn = curAttackSide == TeamSide.UserTeam;
        // Index 1 gives 2.4 on the enemy's turn; any index other than 0 and 1 gives the fastest
        // pair.
        Time.Scale = check switch
        {
            0 => playersTurn ? userTimeScale : enemyTimeScale,
            1 => playersTurn ? userTimeScaleX2 : enemyTimeScaleX2,
            _ => playersTurn ? userTimeScaleX3 : FastestEnemyScale,
        };
    }

    /// <summary>Shows a speed on its button.</summary>
    public void TurnSpeedUp(int check) => BattleHud.ShowSpeed(buttonSpeedUp, check);

    public void ResetSpeedUp() => SetSpeed(StartingSpeed);

    public void ToggleSpeedUp()
    {
        if (IsRepeating || IsMultiplay)
            return;
        // Counts on from the stored speed, and the remainder leads from the last speed back to 0.
        int speed = (GetDefaultGameSpeed() + 1) % BattleHud.SpeedCount;
        SoundManager.instance.Play(speed == 0 ? "CLICK_X1" : "CLICK_X2");
        SetSpeed(speed);
    }

    public void SetLockFunctionButton(bool bActive)
    {
        Node(buttonSpeedUp, "MenuLock").SetActive(bActive);
        Node(buttonUserAi, "MenuLock").SetActive(bActive);
    }

    /// <summary>
    /// Hidden buttons are also locked, and shown ones unlocked.
    /// </summary>
    public void SetActiveFunctionButton(bool bActive)
    {
        buttonSpeedUp.SetActive(bActive);
        buttonUserAi.SetActive(bActive);
        SetLockFunctionButton(!bActive);
    }

    public void ToggleUserAi()
    {
        if (IsRepeating)
            return;
        bool on = !Player.isAiEnabled;
        StartRoutine(ToggleUserAiCoroutine(on));
        // Only a switch made during play in a battle fought alone is remembered for later battles
        // of the mode.
        if (gameState == BattleSceneState.GamePlay && !IsMultiplay)
            Session.SetInt(AutoBattleKey, on ? 1 : 0);
    }

    public IEnumerator ToggleUserAiCoroutine(bool isChecked)
    {
        // Player reads its controller from myTeam, so nothing can be switched before that team
        // exists.
        while (myTeam == null)
            yield return WaitFor.Seconds(0.2f);
        Player.isAiEnabled = isChecked;
        BattleHud.Light(buttonUserAi, isChecked);
        battleUIManager.RefreshCharacterSelectUI();
        // Turning auto on also zooms the camera out; turning it off leaves the camera as it is.
        if (isChecked)
        {
            battleUIManager.CloseAutoBattleNotice();
            battleCamera.SetSavedCameraSize(battleCamera.maxZoomOut);
            battleCamera.PlayCameraOnlyZoomOut(1, ZoomSeconds);
        }
        battleUIManager.dock.ResetUltimateSkillOnEffect(UserTeamController.DockEffectDelay);
        SetCharacterInfoButton(curAttackSide);
    }

    /// <summary>
    /// Outside GamePlay the off sound plays even if auto is on.
    /// </summary>
    public void ToggleUserAiButtonClickSound() =>
        SoundManager.instance.Play(
            gameState == BattleSceneState.GamePlay && Player.isAiEnabled ? "CLICK_AUTO" : "CLICK_AUTO_OFF"
        );

    public void startAutoBattle() => StartRoutine(ToggleUserAiCoroutine(true));

    public void stopAutoBattle()
    {
        // Returns to the stored speed without writing it again.
        ChangeTimeScale(GetDefaultGameSpeed());
        TurnSpeedUp(GetDefaultGameSpeed());
        StartRoutine(ToggleUserAiCoroutine(false));
        buttonUserAi.Get<CheckBox>()?.SetSilently(false);
    }

    /// <summary>
    /// Auto turned on in an earlier battle comes back, except under a stage's lesson: the lesson waits for the player's
    /// own moves, and a battle that played itself would end it unseen, never to be shown again.
    /// </summary>
    public void RecoverAIAutoBattle()
    {
        if (
            !IsMultiplay
            && !IsRepeating
            && Session.GetInt(AutoBattleKey) == 1
            && !BattleTutorialController.inst.IsPlaying()
        )
            startAutoBattle();
    }

    public void EableAiControlUserTeam(bool enable) { }

    public void CheckBenefitUltimateSkillGauge() => StartRoutine(BenefitUltimateSkillGauge());

    /// <summary>A team with fewer slots makes fewer combos, so its gauges are shortened to match.</summary>
    public IEnumerator BenefitUltimateSkillGauge()
    {
        // Only the first round counts, and only while the player's team has fewer open slots than
        // the maximum.
        bool benefits =
            curRound == 0 && BattleUltimateSkill.GetOpenSlotNumInBattle(myTeam.side) < GlobalConst.MaxUnitSlot;
        if (benefits)
            FitGauges(myTeam);
        Player.UpdateComboPointMax();

        var tip = Node(objPanelBottomCenter, "CooldownBenefitDesc");
        if (benefits)
        {
            yield return WaitFor.Seconds(1.5f);
            // Slots count from 0, so this is the level just before the last one opens: an unlock
            // at level 20 gives 19.
            int lastLevel = GameDB.instance.GetUnlockLevel(GlobalConst.MaxUnitSlot - 1) - 1;
            Node<Label>(tip, "Label").Text = Localization.LocalizeFormat("ULTIMATE_COOLDOWN_BENEFIT", lastLevel);
            tip.SetActive(true);
            yield return WaitFor.Seconds(2);
        }

        // The other teams are fitted with or without the benefit, but after the tip's 3.5 seconds
        // of waiting if it is shown.
        FitGauges(redTeam);
        FitGauges(neutralTeam);
        if (!benefits)
            yield break;
        // The tip gets 1.2 seconds for its alpha tween before it is hidden.
        tip.Get<TweenAlpha>()?.Enabled = true;
        yield return WaitFor.Seconds(1.2f);
        tip.SetActive(false);
    }

    private static void FitGauges(Team team)
    {
        int slots = BattleUltimateSkill.GetOpenSlotNumInBattle(team.side);
        foreach (var unit in team.characters.Values)
            unit.ultimateSkill.UpdateMaxGaugeRatioBySlotNum(slots);
    }

    /// <summary>
    /// The speed is stored and shown even when ChangeTimeScale returns early because time stands
    /// still.
    /// </summary>
    private void SetSpeed(int speed)
    {
        SaveDefalutGameSpeed(speed);
        ChangeTimeScale(speed);
        TurnSpeedUp(speed);
    }
}
