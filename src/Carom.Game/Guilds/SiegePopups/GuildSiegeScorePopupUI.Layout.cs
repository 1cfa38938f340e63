/*
 * Lays out the week's scores as a one-column grid that starts empty and gets its rows when the
 * server's list arrives.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeScorePopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildSiegeScorePopupUI();
        // The grid is exactly as tall as its rows: seven days at 64 + 4 units each make 476.
        return Dialog(
                "GuildSiegeScorePopupUI",
                Text("GUILD_SIEGE_SCORE_TITLE"),
                DialogSize.Medium,
                ItemGrid("Grid", columns: 1, GuildSiegeScoreItem.Width, GuildSiegeScoreItem.Height + 4)
                    .Size(GuildSiegeScoreItem.Width, SiegeCalendar.Days * (GuildSiegeScoreItem.Height + 4))
                    .Out(out view.grid),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(35)
            .With(view)
            .Build();
    }
}
