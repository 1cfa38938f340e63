namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeRankItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildSiegeRankItem();
        return Line("GuildSiegeRankItem", row).With(row).Build();
    }

    /// <summary>The row's widgets, shared with the join-status row, which adds its leader.</summary>
    internal static Node Line(string name, GuildSiegeRankItem row, params Node[] extra) =>
        CardRow(
                name,
                [
                    Overlay(
                            Icon("RankIcon", out row.rankIcon, "icon_score_rank_0", 44),
                            Heading("Rank", out row.rankLabel).Look(Theme.RowHeadingText).Width(64)
                        )
                        .Size(64, 48),
                    .. extra,
                    Body("Name", out row.nameLabel).FillWidth().With<Label>(label => label.SupportEncoding = false),
                    // Room for a score of seven figures; the name keeps the room it had on a wider line.
                    Amount("Score", out row.scoreLabel).Tint(Theme.Gold).Width(100).Align(Pivot.Right),
                    Image("MyFrame", "frame_select").Fill().Pin(Pivot.Center).Out(out row.myFrame),
                ]
            )
            .Size(Width, Height);
}
