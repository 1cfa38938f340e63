namespace Carom.Game.Guilds;

public sealed partial class GuildAttendanceRewardHelpPopupUI
{
    /// <summary>The three grades stand this far apart, evenly spread between the level line and OK.</summary>
    private const float GradePitch = 132;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildAttendanceRewardHelpPopupUI();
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
