/*
 * Builds the scene of the siege week by creating the view, letting each card's layout store its
 * component in the view's fields, and attaching the view to the row that holds the cards.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSiege
{
    [SceneLayout(SceneNames.GuildSiege)]
    private static SceneObject[] Layout()
    {
        var view = new GuildSiege();
        var today = GuildSiegeTodayInfo.Layout("TodayInfo", out view.todayInfo).OnClick(view, nameof(OnTodayClicked));
        // Makes one card per slot of otherDayInfoList, so the array's length alone decides their
        // number, and SetVisible and UpdateInfo can walk the array without null checks.
        var others = Cells(
                3,
                Repeat(
                    view.otherDayInfoList.Length,
                    i =>
                        GuildSiegeOtherDayInfo
                            .Layout($"OtherDayInfo{i}", out view.otherDayInfoList[i])
                            .OnClick(view, nameof(OnOtherDayClicked))
                )
            )
            .Gap(Theme.Gap);
        var screen = MenuScreen(
            Text("GUILD_SIEGE_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [Row("Week", today, others).Gap(Theme.Gap * 2).With(view)]
        );
        return [screen.Build()];
    }
}
