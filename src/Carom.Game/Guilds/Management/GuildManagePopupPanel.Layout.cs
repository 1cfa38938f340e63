/*
 * Builds the template that Show opens: a medium dialog with four desk buttons two to a row, a
 * small danger button under them and a close button. The view is made first, since the buttons are
 * bound to it and to a handler by name; With(view) then puts that same instance on the dialog. The
 * request desk also carries the RequestJoin alarm at its top right corner.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildManagePopupPanel
{
    private const float ButtonWidth = 300;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildManagePopupPanel();
        return Dialog(
                "GuildManagePopupPanel",
                Text("GUILD_MANAGE_TITLE"),
                DialogSize.Medium,
                Cells(
                        2,
                        Desk("ManageRequests", "icon_mail", "GUILD_MANAGE_REQUESTS", view, nameof(OnJoinRequestManage))
                            .Add(GuildAlarm.Layout(GuildAlarm.AlarmType.RequestJoin).Pin(Pivot.TopRight, -4, -4)),
                        Desk("ManageSettings", "icon_gear", "GUILD_MANAGE_SETTINGS", view, nameof(OnGuildConfig)),
                        Desk("ManageMembers", "icon_friends", "GUILD_MANAGE_MEMBERS", view, nameof(OnMemberMgr)),
                        Desk("ManageEmblem", "icon_guild", "GUILD_MANAGE_EMBLEM", view, nameof(OnChangeGuildMark))
                    )
                    .Gap(Theme.Gap),
                DangerButton("ReleaseButton", Text("GUILD_RELEASE"), view, nameof(OnReleaseGuild)).Small(),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// Keeps the desks alike in width and icon size; handler must name a method of view, which
    /// nameof at the calls ties to a real one.
    /// </summary>
    private static Node Desk(string name, string icon, string key, GuildManagePopupPanel view, string handler) =>
        SecondaryButton(name, Text(key), view, handler).Leading(Icon("Icon", icon, Theme.SmallIcon)).Width(ButtonWidth);
}
