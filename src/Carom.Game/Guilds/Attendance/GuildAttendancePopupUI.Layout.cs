namespace Carom.Game.Guilds;

public sealed partial class GuildAttendancePopupUI
{
    internal const float RowWidth = 900;
    internal const float RowHeight = 84;
    internal const float ListHeight = 270;

    // The day's grade and the members' list stand whole, so the popup stands lower, its foot over the navigation bar,
    // for its ribbon and close button to stand under the top bar: they lay over the purse. The reward table stands in
    // its frame, as low.
    internal const float Lowered = 39;
    private const string CountCaption = "3CountCaption";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildAttendancePopupUI();
        return Dialog(
                "GuildAttendancePopupUI",
                Text("GUILD_ATTEND_TITLE"),
                DialogSize.Large,
                Row(
                        LiveRow(
                                "Title",
                                Pivot.Left,
                                Theme.TightGap,
                                // The row lays its children out in the order of their names.
                                Caption("1LevelCaption", Text("GUILD_ACTIVITY_LEVEL")).Origin(Pivot.Left),
                                Amount("2Level", out view.uiGuildLevel).Width(70).Origin(Pivot.Left),
                                Caption(CountCaption, Text("GUILD_ATTEND_TODAY")).Origin(Pivot.Left),
                                Amount("4Count", out view.uiTodayCount).Width(110).Origin(Pivot.Left)
                            )
                            .With<HorizontalLayout>(row => row.OnWidgetBound = PairsApart)
                            .Out(out view.layOutTitle),
                        Spacer(),
                        SecondaryButton(
                                "RewardListButton",
                                Text("GUILD_ATTEND_REWARD_LIST"),
                                view,
                                nameof(OnRewardListPopup)
                            )
                            .Small(),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton)).Size(48)
                    )
                    .Width(RowWidth)
                    .Gap(Theme.Gap),
                Embed("RewardInfo", GuildAttendanceRewardInfoItem.TemplatePath).Out(out view.rewardInfo),
                ScrollList("List", ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).Out(out view.gridView))
                    .Size(RowWidth + 20, ListHeight),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The title reads as two pairs, each caption close to its figure: the count's caption stands a wide gap after the
    /// level, which the row's one gap set nearly touching it.
    /// </summary>
    private static Bounds PairsApart(Transform child)
    {
        var bounds = LinearArranger.CalculateWidgetBound(child);
        if (child.Name != CountCaption)
            return bounds;
        var (min, max) = (bounds.Min, bounds.Max);
        min.X -= Theme.WideGap - Theme.TightGap;
        return new Bounds((min + max) / 2, max - min);
    }
}
