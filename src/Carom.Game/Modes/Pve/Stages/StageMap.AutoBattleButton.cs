namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    /// <summary>A button that asks for some quick battles of the stage described, paid with tickets or crystals.</summary>
    public sealed class AutoBattleButton : Behaviour
    {
        /// <summary>A VIP benefit that the player's level does not have.</summary>
        public const int NotSupported = -1;

        private const int TipLineWidth = 270;
        private const float TipGap = 10;

        public ImageButton button = null!;
        public ButtonScale buttonScale = null!;
        public Sprite lockIcon = null!;
        public Label countLabel = null!;

        public int minTicket { get; set; } = 1;
        public int maxTicket { get; set; } = 1;
        public int playCount { get; private set; }
        public bool byCrystal { get; private set; }
        public bool isOpenable { get; private set; }
        public bool isTicketEnough { get; private set; }

        /// <param name="minTicket">The tickets that the player needs to have for the button to go on them.</param>
        /// <param name="maxTicket">The most plays that one press asks for.</param>
        public static Node Layout(string name, StageMap map, int minTicket, int maxTicket, out AutoBattleButton widget)
        {
            var view = widget = new AutoBattleButton { minTicket = minTicket, maxTicket = maxTicket };
            return Button(
                    name,
                    ButtonLook.Secondary,
                    Icon("TicketIcon", "icon_ticket", 36),
                    ButtonLabel("CountLabel").Width(190).Out(out view.countLabel),
                    Icon("LockIcon", out view.lockIcon, "icon_lock", 30)
                )
                .OnClick(map, nameof(map._OnAutoBattleClick))
                .Out(out view.button)
                .Out(out view.buttonScale)
                .With(view);
        }

        /// <param name="featureOn">The player's VIP benefit for this button; <see cref="NotSupported"/> hides it.</param>
        /// <param name="aIsGradePassed">Whether the stage may be played this way.</param>
        /// <param name="byCrstalNeeded">Below 0 when the plays cannot be paid with crystals instead.</param>
        /// <param name="ticketUsableCount">The tickets that the player may use.</param>
        public void Show(int featureOn, bool aIsGradePassed, int byCrstalNeeded, int ticketUsableCount)
        {
            if (featureOn == NotSupported)
            {
                Owner.SetActive(false);
                return;
            }

            Owner.SetActive(true);
            (isTicketEnough, isOpenable, byCrystal) = (ticketUsableCount >= minTicket, aIsGradePassed, false);
            lockIcon.Owner.SetActive(!isOpenable);
            buttonScale.Enabled = isOpenable;
            if (!isOpenable)
            {
                playCount = 0;
                countLabel.Text = Localization.LocalizeFormat("PVEUI_AUTOBATTLE_COUNT", maxTicket);
                return;
            }

            playCount =
                isTicketEnough ? Math.Min(ticketUsableCount, maxTicket)
                : byCrstalNeeded < 0 ? 0
                : maxTicket;
            countLabel.Owner.SetActive(true);
            countLabel.Text =
                playCount > 0
                    ? Localization.LocalizeFormat("PVEUI_AUTOBATTLE_COUNT", playCount)
                    : Localization.Localize("PVEUI_AUTOBATTLE_TICKET_IN_SHORT");
        }

        /// <returns>Whether the press goes no further; the player is told why when there is something to tell.</returns>
        public bool ShowErrorMessageIf()
        {
            if (playCount > 0)
                return false;

            var message = "";
            _ComposeErrorMessage(isOpenable, "PVPMANAGER_MSG04", ref message);
            if (message.Length == 0)
                return true;

            var tip = ToolTipMessage.SetMessage(
                message,
                Transform.Position,
                Pivot.Center,
                TipLineWidth,
                closeOnRelease: true
            );
            var rise = (tip.Height + (button.Target.OrNull()?.Size.Y ?? 0)) / 2 + TipGap;
            tip.Transform.LocalPosition += new Vector3(0, rise, 0);
            return true;
        }

        /// <summary>Adds the error's text on a line of its own, unless the check passed.</summary>
        public static void _ComposeErrorMessage(bool pass, string error, ref string message)
        {
            if (pass)
                return;
            var text = Localization.Localize(error);
            message = message.Length == 0 ? text : message + "\n" + text;
        }
    }
}
