/*
 * Builds the window of the grade reward popup: a title, a one-column grid that UpdateInfo fills,
 * and a button that closes it.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeGradeRewardPopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildSiegeGradeRewardPopupUI();
        // The grid has room for five rows of 88 + 6, so 470 in height.
        return Dialog(
                "GuildSiegeGradeRewardPopupUI",
                Text("GUILD_SIEGE_GRADE_REWARD"),
                DialogSize.Medium,
                ItemGrid("Grid", columns: 1, GuildSiegeGradeRewardItem.Width, GuildSiegeGradeRewardItem.Height + 6)
                    .Size(GuildSiegeGradeRewardItem.Width, 5 * (GuildSiegeGradeRewardItem.Height + 6))
                    .Out(out view.gridView),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(35)
            .With(view)
            .Build();
    }
}
