/*
 * Supplies the quick-battle button's state: Show stores whether a battle may start and draws the
 * button, and ShowErrorMessageIf later uses that stored answer to explain a refusal.
 */
namespace Carom.Game.Modes;

public sealed partial class DungeonStage
{
    /// <summary>Whether a quick battle may start, and how it is paid.</summary>
    public readonly record struct AutoBattleParam(bool enabled, bool byCrystal)
    {
        public const int playCount = 1;
    }

    /// <summary>The quick-battle button: locked until the dungeon is conquered, with the tickets held beside it.</summary>
    public sealed class AutoBattleUi
    {
        private const int MostTicketsShown = 999;
        private const int TipWidth = 270;
        private const float TipLift = 10;

        public ImageButton button = null!;
        public SceneObject lockIcon = null!;
        public Label countLabel = null!;
        public bool isOpenable;

        public void Show(AutoBattleParam param, int ticketUsableCount)
        {
            // A missing VIP level is not equal to NotSupported, so the button appears. When
            // unsupported, the early return leaves the lock, count and isOpenable as they were.
            var supported = UserDB.instance.vipLevelInfo?.reward_quickbattle_1 != FeatureState.NotSupported;
            button.Owner.SetActive(supported);
            if (!supported)
                return;
            isOpenable = param.enabled;
            lockIcon.SetActive(!isOpenable);
            // The label stops at 999: 1200 tickets are shown as 999.
            countLabel.Text = $"{Math.Min(ticketUsableCount, MostTicketsShown)}";
        }

        /// <returns>Whether the button said why it cannot start.</returns>
        public bool ShowErrorMessageIf()
        {
            var message = "";
            // The message stays empty unless the check adds a refusal, so its length serves as the
            // result.
            _ComposeErrorMessage(isOpenable, "DUNGEON_AUTO_BATTLE_ERROR_CLEAR", ref message);
            if (message.Length == 0)
                return false;
            var tip = ToolTipMessage.SetMessage(message, button.Transform.Position, Pivot.Center, TipWidth, true);
            // Half of both heights plus the margin clears the button: 40 and 60 give 50 + 10 = 60.
            var lift = (tip.Transform.LocalScale.Y + button.Transform.LocalScale.Y) * 0.5f + TipLift;
            tip.Transform.LocalPosition += new Vector3(0, lift, 0);
            return true;
        }

        public static void _ComposeErrorMessage(bool pass, string error, ref string message) =>
            StageMap.AutoBattleButton._ComposeErrorMessage(pass, error, ref message);
    }
}
