/*
 * Lays out one row of the server list and stores its changing parts in the row's own fields, which
 * Init later fills. The same instance must be attached with With(row), or those references would
 * be lost.
 */
namespace Carom.Game.Net;

public partial class ServerListItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new ServerListItem();
        return CardRow(
                "ServerListItem",
                Amount("Number", out row.number).Width(44),
                Heading("ServerName", out row.serverName).FillWidth(),
                Caption("New", Text("SERVER_LIST_NEW")).Tint(Theme.Teal).Out(out row.isNew),
                Icon("Account", "icon_hero").Out(out row.account),
                Amount("State", out row.state).Width(64)
            )
            .Size(552, 68)
            .Tappable()
            .Pressable()
            .With(row)
            .Build();
    }
}
