/*
 * Builds the welcome dialog with an empty reward grid, which UpdateInfo fills with one cell per
 * reward. The cell size is shared with WelcomeBonusEventRewardItem, so both must fit together.
 */
namespace Carom.Game.Economy;

public sealed partial class WelcomeBonusEventPopupUI
{
    internal const float CellWidth = 150;
    internal const float CellHeight = 170;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WelcomeBonusEventPopupUI();
        // Four cells of 150 take 600 of the 620 wide reward area.
        return Dialog(
                "WelcomeBonusEventPopupUI",
                Text("WELCOME_BONUS_TITLE"),
                DialogSize.Medium,
                Heading("UserName", out view.userName).Width(620),
                Paragraph("Desc", Text("WELCOME_BONUS_DESC")).Lines(2).Width(620),
                Group("Rewards", ItemGrid("Grid", 0, CellWidth, CellHeight).Out(out view.grid)).Size(620, CellHeight),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
