/*
 * Takes a quick battle from the button's press to its result. The press copies the play count and
 * the payment into `_autoBattleParam`, which the later steps read instead of the button. Once the
 * popup or the crystal payment is accepted, `BattleStart` locks the input and, seeing the
 * parameter enabled, calls `StartQuickBattle`. Two requests follow: the first one's answer brings
 * the outcome and the new balances, the second one's answer brings the result to display and
 * unlocks the input.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <remarks>Quick battles: some plays of a cleared stage that the server settles at once, with no battle fought.</remarks>
public abstract partial class StageMap
{
    private const float WarningRise = 55;
    private const float WarningZ = -50;

    /// <summary>
    /// `BattleStart` chooses between a quick and a fought battle by `enabled`, so `MayEnter` clears
    /// that flag before an ordinary attack; without this, an earlier press would turn the attack
    /// into a quick battle.
    /// </summary>
    protected AutoBattleParam _autoBattleParam;

    /// <summary>Whether the server won the last quick battle.</summary>
    protected bool autobattleWin;

    private AutoBattleResultUi? autoBattleResultUi;

    /// <summary>
    /// Created on first use, so `anchorCenter` must be set by then, and kept for later results.
    /// </summary>
    private AutoBattleResultUi ResultDisplay => autoBattleResultUi ??= new(anchorCenter);

    /// <summary>A quick-battle button's press.</summary>
    public void _OnAutoBattleClick(SceneObject trigger)
    {
        var button = trigger.Get<AutoBattleButton>()!;
        _autoBattleParam = new(enabled: true, button.playCount, button.byCrystal);
        StoreSelection();
        // A grade below 0 means the stage has not been cleared. This comes before the button's own
        // check, which goes by the play count.
        if (User.GetPvECompletionGrade(_selectedRegionID, _selectedBaseID) < 0)
        {
            WarnAbove(trigger, Localization.Localize("PVPMANAGER_MSG04"));
            return;
        }
        if (button.ShowErrorMessageIf())
            return;

        var plays = _autoBattleParam.playCount;
        // Room and action points are checked for the whole series: 3 plays of a stage that costs 8
        // need 24 points and three battles' room.
        var room = InvadeHelper.RoomPerBattle * plays;
        if (InvadeHelper.IsInvadableState(SelectedStage.ap * plays, room, room, InvadeHelper.AnyMode))
            InvadeHelper.ShowAutoBattlePopup(plays, _autoBattleParam.byCrystal, BattleStart);
    }

    /// <summary>The answer to paying for the quick battles with crystals.</summary>
    public void _OnAutoBattleAttackByCrystal(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT || !_autoBattleParam.byCrystal)
            return;
        // The price is worked out from the stored play count, the same one that `StartQuickBattle`
        // sends.
        if (CommonTools.CheckMoney(MoneyType.Crystal, InvadeHelper.QuickBattleCrystals(_autoBattleParam.playCount)))
            BattleStart();
    }

    public void OnStartUserAutoPvEResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            OnQuickBattleRefused(error);
            return;
        }

        // Crystals and tickets are overwritten only when the answer carries them; a missing key
        // leaves the player's count as it was.
        NetworkCommonHandler.instance.OnAPInfoResult(result.Section("USER_AP_INFO"));
        if (result.Has("CRYSTAL"))
            User.crystal = result.Int("CRYSTAL");
        autobattleWin = result.Int("BATTLE_RESULT") != 0;
        if (result.Has("AUTOBATTLE_TICKET_COUNT"))
            User.autobattleTicketCount = result.Int("AUTOBATTLE_TICKET_COUNT");
        // The outcome just received goes back with the second request, and is kept in
        // `autobattleWin` because the display needs it when that answer arrives.
        StartRoutine(
            NetworkManager.instance.RequestUserAutoPvEResult(
                autobattleWin,
                _selectedBaseID,
                _autoBattleParam.playCount,
                OnUserAutoPvEResult
            )
        );
    }

    public void OnUserAutoPvEResult(JsonObject result, string? error)
    {
        // Comes before the error check, so that a failed second request also releases the lock
        // taken in `BattleStart`.
        CommonTools.UnlockInputForUI();
        if (!string.IsNullOrEmpty(error))
            return;

        var display = ResultDisplay.instance;
        display.leaveEvent.Add(OnUserAutoPvEResultClose);
        var plays = _autoBattleParam.playCount;
        if (plays == 1)
            display.Play(GameMode.AutoBattle, autobattleWin, result, error, _selectedRegionID, _selectedBaseID, false);
        else if (plays > 1)
            display.PlayMultiple(
                GameMode.AutoBattle,
                autobattleWin,
                result,
                error,
                _selectedRegionID,
                _selectedBaseID,
                false
            );
        else
        {
            // A count of 0 or less plays nothing, so the handler added above is taken off again;
            // `OnQuickBattleSettled` still runs with that count.
            display.leaveEvent.Remove(OnUserAutoPvEResultClose);
            CommonTools.LogError("OnUserAutoPvEResult error");
        }
        OnQuickBattleSettled(plays);
    }

    public void OnUserAutoPvEResultClose() { }

    /// <summary>Called after the server refused to start quick battles; it has told the player why.</summary>
    protected virtual void OnQuickBattleRefused(string error) { }

    /// <summary>Called when the result of quick battles has come.</summary>
    protected virtual void OnQuickBattleSettled(int plays) { }

    private void StartQuickBattle() =>
        StartRoutine(
            NetworkManager.instance.RequestStartUserAutoPvE(
                _selectedBaseID,
                _autoBattleParam.playCount,
                _autoBattleParam.byCrystal,
                OnStartUserAutoPvEResult
            )
        );

    private static void WarnAbove(SceneObject target, string text)
    {
        // Without a UI camera the target has no screen position, and no warning is shown.
        // Otherwise a target at y 300 gets its warning at 245.
        if (CommonTools.UiCamera.OrNull() is not { } camera)
            return;
        var at = camera.WorldToScreen(target.Transform.Position);
        var warning = CommonTools.ShortWarningMsg(text, new(at.X, at.Y - WarningRise));
        CommonTools.SetLocalPosZ(warning, WarningZ);
    }

    /// <summary>Makes the next battle a series of plays that the server settles at once.</summary>
    public readonly record struct AutoBattleParam(bool enabled, int playCount, bool byCrystal)
    {
        public const int TICKET_USABLE_COUNT_MAX = 5;
    }
}
