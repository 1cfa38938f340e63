/*
 * Builds the notice's small dialog and hands its reward row and bobbing arrow to the window's
 * fields through Out, so other code can reach both after the template is built.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarRewardNoticeUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarRewardNoticeUI();
        return Dialog(
                "PVPWarRewardNoticeUI",
                Text("PVPWAR_REWARD_NOTICE_TITLE"),
                DialogSize.Small,
                ItemRow("RewardListPanel", Theme.SlotSize + 8, Theme.SlotSize, centered: true)
                    .Out(out view.RewardListPanel),
                Icon("Arrow", "arrow_down", 36).Bob().Out(out view.arrowIcon),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
