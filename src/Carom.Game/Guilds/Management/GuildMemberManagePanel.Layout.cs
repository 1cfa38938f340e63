namespace Carom.Game.Guilds;

public sealed partial class GuildMemberManagePanel
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildMemberManagePanel();
        var grid = view.gridView = new GuildMemberGridView();
        return Dialog(
                "GuildMemberManagePanel",
                Text("GUILD_MANAGE_MEMBERS"),
                DialogSize.Large,
                ScrollList(
                        "List",
                        ItemGrid(
                                "Grid",
                                1,
                                GuildJoinRequestManagePanel.RowWidth,
                                GuildJoinRequestManagePanel.RowHeight + 6
                            )
                            .With(grid)
                    )
                    .Size(GuildJoinRequestManagePanel.RowWidth + 20, 380),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
