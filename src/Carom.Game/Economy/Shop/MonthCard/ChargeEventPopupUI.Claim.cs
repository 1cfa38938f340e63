/*
 * Books the server's reply to the day's claim on the user and leads the player through the reward
 * boxes. OnGetMonthlyFixedAmountRewardResult keeps the extra rewards in the window's fields and
 * opens the first box, whose callback is CloseCrystalResult. That method uses up one flag per
 * call, so the fields carry what is still to be shown from one box to the next.
 */
namespace Carom.Game.Economy;

public sealed partial class ChargeEventPopupUI
{
    public void OnGetMonthlyFixedAmountRewardResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        User.LoadMonthlyFixedAmountInfo(reply.GetValueOrDefault("MONTHLY_FIXED_AMOUNT") as JsonObject);
        var crystals = reply.Int("CRYSTAL", 0);
        User.crystal += crystals;
        (isSpecial, isAdd, addCrystal) = (
            reply.Bool("IS_SPECIAL", false),
            reply.Bool("IS_ADD", false),
            reply.Int("ADD_CRYSTAL", 0)
        );
        if (isSpecial)
            (specialType, specialValue) = (reply.Int("SPECIAL_TYPE"), reply.Int("SPECIAL_VALUE"));
        // Redrawn only once the record is loaded, since the buttons and the gauge are read from
        // it.
        UpdateInfo();
        CommonTools.MessageBoxWithReward(
            Localization.LocalizeFormat("GET_CRYSTAL_MSG", crystals),
            GiftType.CRYSTAL,
            crystals,
            callback: _ => CloseCrystalResult()
        );
    }

    /// <summary>After the day's crystals come the bonus crystals, then the special reward, each in a box of its own.</summary>
    public void CloseCrystalResult()
    {
        if (isAdd)
        {
            // Cleared before the box opens, because its callback comes back here: with both flags
            // set, the first call shows the bonus and the second the special reward.
            isAdd = false;
            CommonTools.MessageBoxWithReward(
                Localization.Localize("GIFT_BOX_CONFIRM_MSG"),
                GiftType.CRYSTAL,
                addCrystal,
                callback: _ => CloseCrystalResult()
            );
        }
        else if (isSpecial)
        {
            isSpecial = false;
            CommonTools.MessageBoxWithReward(
                Localization.Localize("GIFT_BOX_CONFIRM_MSG"),
                (GiftType)specialType,
                specialValue
            );
        }
    }
}
