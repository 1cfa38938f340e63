/*
 * Builds the popup that announces an attendance reward: grade, count, a row of reward slots over a
 * radiance, and OK. The grid starts empty; UpdateInfo fills it.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildAttendanceRewardPopupUI
{
    /// <summary>
    /// Five cells take 550 of the 560 wide overlay; a sixth would run over.
    /// </summary>
    private const float SlotCell = 110;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildAttendanceRewardPopupUI();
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
