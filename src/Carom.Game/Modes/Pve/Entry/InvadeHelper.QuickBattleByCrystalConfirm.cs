/*
 * Asks for the player's consent before quick battles are paid with crystals. Show keeps the count
 * and callback, stops if the VIP level falls short, and opens the cost box, whose answer comes to
 * onCrystalConfirm.
 */
namespace Carom.Game.Modes;

public static partial class InvadeHelper
{
    /// <summary>Asks whether to pay for quick battles with crystals.</summary>
    public sealed class QuickBattleByCrystalConfirm
    {
        private int playCount;
        private Action? onConfirm;

        private int Price => QuickBattleCrystals(playCount);

        public void Show(int count, Action? confirmed)
        {
            (playCount, onConfirm) = (count, confirmed);
            if (
                CommonTools.ShowMessageBoxLackVipIf(
                    VipRequisiteLevel.reward_quickbattle_crystal(),
                    "VIP_LACK_QUICKBATTLE_CRYSTAL",
                    "VIP_LACK_QUICKBATTLE_CRYSTAL_MAX"
                )
            )
                return;

            var question = Localization.LocalizeFormat("QUICKBATTLE_CRYSTAL_REQUEST_MSG", playCount, Price);
            CommonTools.CostMessageBox(question, ITEMSALETYPE.CRYSTAL, Price, UIPopupType.YN, onCrystalConfirm);
        }

        public void onCrystalConfirm(UIPopupState state)
        {
            // The price is worked out and checked against the player's crystals again here, as
            // either may have changed while the box was open.
            if (state != UIPopupState.SUBMIT || !CommonTools.CheckMoney(MoneyType.Crystal, Price))
                return;
            onConfirm?.Invoke();
            // Dropping the callback keeps a repeated answer from starting the battles twice.
            onConfirm = null;
        }
    }
}
