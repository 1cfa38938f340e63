namespace Carom.Game.Guilds;

/// <summary>The guild screens' questions and notices, each a text key with its arguments.</summary>
internal static class GuildDialogs
{
    /// <summary>A yes/no box that acts on yes only.</summary>
    public static void Confirm(string key, Action onYes, params object[] arguments) =>
        CommonTools.MessageBox(
            Localization.LocalizeFormat(key, arguments),
            UIPopupType.YN,
            state =>
            {
                if (state == UIPopupState.SUBMIT)
                    onYes();
            }
        );

    /// <summary>An OK box; the action runs when it closes.</summary>
    public static void Notice(string key, Action? then = null, params object[] arguments) =>
        CommonTools.MessageBox(Localization.LocalizeFormat(key, arguments), UIPopupType.OK, _ => then?.Invoke());

    /// <summary>An OK box with a text that a player wrote, such as a guild's notice, shown as it stands.</summary>
    public static void Show(string text)
    {
        var box = CommonTools.MessageBox(text, UIPopupType.OK);
        foreach (var label in box.Owner.GetAllInChildren<Label>(includeInactive: true))
            label.SupportEncoding = false;
    }

    /// <summary>A label for what players write, which is shown as it stands, never as colour marks.</summary>
    public static Node PlayerText(this Node label) => label.With<Label>(widget => widget.SupportEncoding = false);

    public static void Statistic(string name) => ExternalSDKManager.instance.sendStatisticEvent("Guild", name, 1);
}
