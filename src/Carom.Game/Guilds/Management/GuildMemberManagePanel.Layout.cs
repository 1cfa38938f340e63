namespace Carom.Game.Guilds;

public sealed partial class GuildMemberManagePanel
{
    /// <summary>
    /// A member's row is taller than an applicant's: its name, join date and last visit stand in three lines, and its
    /// contribution in two under a caption. At an applicant's height they ran onto the card's lip at its foot.
    /// </summary>
    internal const float RowHeight = 108;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildMemberManagePanel();
        var grid = view.gridView = new GuildMemberGridView();
        return Dialog(
                "GuildMemberManagePanel",
                Text("GUILD_MANAGE_MEMBERS"),
                DialogSize.Large,
                ScrollList("List", ItemGrid("Grid", 1, GuildJoinRequestManagePanel.RowWidth, RowHeight + 6).With(grid))
                    .Size(GuildJoinRequestManagePanel.RowWidth + 20, 380),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
