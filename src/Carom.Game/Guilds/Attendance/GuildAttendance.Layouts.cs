/*
 * Builds the screens of guild attendance: the popup with today's count and the member list, a
 * member's row, the line for one reward grade, the table of rewards by guild level, and the popup
 * for a reward. Each Layout creates its component, lets Out store the built parts in that
 * component's fields, and attaches it to the root; the buttons call it by method name. The sizes
 * are tied together across the classes, so a changed constant can move more than one screen.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildAttendancePopupUI
{
    /// <summary>
    /// Used for both the list's cells and GuildAttendanceListItem, so that a row fills its cell.
    /// The scroll area is 20 wider, 920 in all.
    /// </summary>
    internal const float RowWidth = 900;
    /// <summary>
    /// The list's cells are 6 taller than this, 90 in all, which leaves a gap of 6 between rows.
    /// </summary>
    internal const float RowHeight = 84;
    /// <summary>
    /// Shows three rows at a time: 3 x 90 = 270. The reward table's height is worked out from this
    /// too, so a change here also resizes that popup.
    /// </summary>
    internal const float ListHeight = 270;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildAttendancePopupUI();
        // The digits that begin the names in Title set the order there, not the order of the code.
        // A part to stand between 2Level and 3CountCaption needs a name that sorts between those
        // two.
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
                                Caption("3CountCaption", Text("GUILD_ATTEND_TODAY")).Origin(Pivot.Left),
                                Amount("4Count", out view.uiTodayCount).Width(110).Origin(Pivot.Left)
                            )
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
}

public sealed partial class GuildAttendanceListItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildAttendanceListItem();
        // Name and MasterInfo share one place of 300 by 40, so showing both would set one over the
        // other. In MasterInfo, the gap of 6 and the text of 264 leave 30 of that width for the
        // crown. The check box is given only the Checkmark icon as its Mark; the Background icon
        // is no part of it.
        return CardRow(
                "GuildAttendanceListItem",
                GuildLeaderIcon.Layout(out row.leaderCharacter),
                Group(
                        "Names",
                        Body("Name", out row.uiName).Width(300).Align(Pivot.Left),
                        Row(
                                "MasterInfo",
                                Icon("Crown", "guild_master_crown", Theme.SmallIcon),
                                Body("MasterName", out row.uiMasterName).Width(264).Tint(Theme.Gold)
                            )
                            .Gap(6)
                            .Out(out row.masterInfo)
                    )
                    .Size(300, 40),
                Caption("Level", out row.uiLevel).Width(90),
                Spacer(),
                Caption("LastAttend", out row.uiLastAttendTime).Width(170).Align(Pivot.Right),
                Group(
                        "CheckBox",
                        Icon("Background", "checkbox", 40),
                        Icon("Checkmark", out var mark, "checkbox_mark", 40)
                    )
                    .With<CheckBox>(box => box.Mark = mark)
                    .Out(out row.checkBox)
            )
            .Size(GuildAttendancePopupUI.RowWidth, GuildAttendancePopupUI.RowHeight)
            .Pad(12, 4, 18, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}

public sealed partial class GuildAttendanceRewardInfoItem
{
    /// <summary>
    /// Equal to the attendance popup's RowWidth, so that the reward line there ends flush with the
    /// rows below it. The two are separate constants and have to be changed together.
    /// </summary>
    internal const float Width = 900;
    /// <summary>
    /// With 4 of padding above and below, 92 remains, enough for the 84 of the reward socket. The
    /// reward table also counts on this height.
    /// </summary>
    internal const float Height = 100;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new GuildAttendanceRewardInfoItem();
        // Grade and Condition read "--" until the item is filled. The Spacer pushes the socket to
        // the right end, which gives the slots that step leftwards their room. Highlight is
        // stretched over the card and takes no place in the row.
        return CardRow(
                "GuildAttendanceRewardInfoItem",
                Image("Highlight", "frame_select").Fill().Pin(Pivot.Center).Out(out item.bgHighlight),
                Heading("Grade", out item.uiGrade, "--").Width(200),
                Caption("Condition", out item.uiCondition, "--").Width(360),
                Spacer(),
                // Slots are added at the grid's origin and step leftwards from there.
                Socket("Grid", 84, 84).Out(out item.grid)
            )
            .Size(Width, Height)
            .Pad(16, 4, 20, 4)
            .Gap(Theme.Gap)
            .With(item)
            .Build();
    }
}

public sealed partial class GuildAttendanceRewardHelpPopupUI
{
    /// <summary>The three grades stand this far apart, evenly spread between the level line and OK.</summary>
    private const float GradePitch = 132;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildAttendanceRewardHelpPopupUI();
        // The space comes to 100 + 270 - 132 = 238, which with one grid cell of 132 makes 370.
        // Three grades take two pitches and one item, 2 x 132 + 100 = 364, so they fit with 6 to
        // spare; a fourth would not. The fixed width of Level keeps the arrows in place while its
        // text changes.
        return Dialog(
                "GuildAttendanceRewardHelpPopupUI",
                Text("GUILD_ATTEND_REWARD_LIST"),
                DialogSize.Large,
                Row(
                        Caption("MyLevelCaption", Text("GUILD_ACTIVITY_LEVEL")),
                        Amount("MyLevel", out view.uiMyGuildLevel).Width(80),
                        Spacer(),
                        IconButton("PrevButton", "arrow_left", view, nameof(OnPrevLevelReward)).Size(48),
                        Heading("Level", out view.uiGuildLevel).Width(260),
                        IconButton("NextButton", "arrow_right", view, nameof(OnNextLevelReward)).Size(48)
                    )
                    .Width(GuildAttendanceRewardInfoItem.Width)
                    .Gap(Theme.TightGap),
                ItemGrid("Grid", columns: 1, GuildAttendanceRewardInfoItem.Width, GradePitch).Out(out view.grid),
                // Room for the three grades that every guild level has, in the height that the attendance popup's
                // reward line and list take, so that the table stands exactly in its frame: shorter, it bared that
                // popup's rim above and below it and a sliver of its OK under its foot.
                Space(
                    GuildAttendanceRewardInfoItem.Width,
                    GuildAttendanceRewardInfoItem.Height + GuildAttendancePopupUI.ListHeight - GradePitch
                ),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}

public sealed partial class GuildAttendanceRewardPopupUI
{
    /// <summary>
    /// Five cells take 550 of the 560 that the overlay is wide; a sixth would run past it.
    /// </summary>
    private const float SlotCell = 110;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildAttendanceRewardPopupUI();
        // This dialog has no close button, so OK carries the BackButtonManager that the other two
        // dialogs put on theirs. Radiance is listed before the grid so that it lies behind the
        // slots.
        return Dialog(
                "GuildAttendanceRewardPopupUI",
                Text("GUILD_ATTEND_REWARD_TITLE"),
                DialogSize.Medium,
                Heading("Grade", out view.uiGrade).Width(560),
                Caption("Count", out view.uiCount).Width(560),
                Overlay(Radiance("Radiance", 240), ItemRow("Grid", SlotCell, SlotCell).Out(out view.grid))
                    .Size(560, 130),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
