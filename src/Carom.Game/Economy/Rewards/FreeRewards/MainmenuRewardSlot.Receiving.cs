/*
 * Carries one reward from the tap to the end of its messages. OnRequestFreeReward, or
 * OnRequestFreeRewardAll for a turn in a run, checks the reward and may ask the player first;
 * Request then sends it, and OnGatherMainMenuReward applies the answer and shows it. Refusals,
 * errors and successes alike lead to OnFinishRewardReq, whose stored callback lets the panel start
 * the next row, so a new branch must call it too or the run stops there.
 */
using System.Globalization;

namespace Carom.Game.Economy;

public sealed partial class MainmenuRewardSlot
{
    public void OnRequestFreeReward()
    {
        // A run has already passed over such rows, so this message comes only from a tap on the
        // row's own button.
        if (IsZeroCountReward())
        {
            CommonTools.ShowMessageBoxLackVipIf(
                VipRequisiteLevel.reward_quickbattle_ticket(),
                "VIP_REWARD_GUIDE",
                "VIP_REWARD_GUIDE_MAX"
            );
            OnFinishRewardReq();
            return;
        }
        if (info.rewardType != (int)GiftType.AP_RECOVERY)
        {
            Request();
            return;
        }
        // Action points are asked about before sending, and at or above the maximum nothing is
        // sent. In both cases the turn ends only once the box is answered.
        if (User.ap < User.maxAp)
            CommonTools.MessageBox(Localization.Localize("FREE_AP_DESC"), UIPopupType.YN, RequestFreeAP);
        else
            CommonTools.MessageBox(Localization.Localize("GAMEERR_514"), _ => OnFinishRewardReq());
    }

    /// <summary>A turn in a run that takes every reward: what would only be refused is passed over.</summary>
    public void OnRequestFreeRewardAll(Action onEnd)
    {
        reqRewardAllEndAction = onEnd;
        if (
            info is { rewardType: (int)GiftType.AP_RECOVERY, rewardValue: FullRefill } && IsFullAp
            || IsZeroCountReward()
        )
        {
            OnFinishRewardReq();
            return;
        }
        OnRequestFreeReward();
    }

    public void RequestFreeAP(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            Request();
        else
            OnFinishRewardReq();
    }

    private void Request() =>
        StartRoutine(NetworkManager.instance.RequestGatherMainMenuReward(info.id, OnGatherMainMenuReward));

    public void OnGatherMainMenuReward(JsonObject result, string? error)
    {
        // An answer with an error is not applied at all, because the second test runs only when
        // the first finds none.
        if (!string.IsNullOrEmpty(error) || !InstantRewardHelper.ApplyPostAcquire(result, error))
        {
            OnFinishRewardReq();
            return;
        }
        ShowMsg();
        ShowEffect();
        User.userMainMenuRewardInfos[result.Int("REWARD_ID")] = TimeTool.DateTimeParse(
            result.Text("MAINMENU_FREE_REWARD_UPDATE_TIME")
        );
        // Only the first reward is shown. A missing or empty list, or a first entry that is no
        // object, skips the box and finishes at once.
        if (result.ListOrNull("INSTANT_REWARDS") is [JsonObject first, ..])
        {
            var (type, value, count) = (
                first.Enum<GiftType>("GIFT_TYPE"),
                first.Int("GIFT_VALUE"),
                first.Int("GIFT_COUNT")
            );
            ExternalSDKManager.instance.sendAppsFlyerEvent(
                "RECEIVE_BONUS",
                new Dictionary<string, string>
                {
                    ["BONUS_TYPE"] = type.ToString(),
                    ["BONUS_VALUE"] = value.ToString(CultureInfo.InvariantCulture),
                    ["COUNT"] = "1",
                }
            );
            SoundManager.instance.Play("REWARD");
            var slot = CommonTools.InstantiateEnterReward(type, value, count);
            CommonTools.MessageBox(
                Localization.Localize("RECIEVE_REWARD"),
                UIPopupType.OK,
                _ => OnFinishRewardReq(),
                innerObject: slot
            );
            // Finishing is left to the box's callback; falling through would start the next row
            // while this box is still open.
            return;
        }
        OnFinishRewardReq();
    }

    public void OnFinishRewardReq()
    {
        CommonTools.Log("[OnFinishRewardReq]  info : " + info.id);
        // The callback stays set after a run, so a later single receive calls it as well; the
        // panel's ReqGetReward then returns at once if its queue is empty.
        reqRewardAllEndAction?.Invoke();
    }

    public void ShowMsg()
    {
        if (info.rewardType != (int)GiftType.CRYSTAL || CommonTools.UiCamera.OrNull() is not { } camera)
            return;
        // The row's world position is turned into screen coordinates so that the message appears
        // beside the row it belongs to.
        var at = camera.WorldToScreen(Transform.Position);
        CommonTools.ShortWarningMsg(
            Localization.Localize("MAINMENUSHORTCUT_MSG02"),
            new Vector2(at.X, at.Y) + ToastOffset
        );
    }

    public void ShowEffect()
    {
        if (info.rewardType != (int)GiftType.CRYSTAL)
            return;
        SoundManager.instance.Play("LEVELUP");
        CommonTools
            .AddChild(Owner, Resources.Require<SceneObject>(CrystalEffectPath), applyChildTransfrom: true)
            .Destroy(EffectSeconds);
    }
}
