/*
 * Builds the upgrade question: two empty sockets with an arrow between them, the price row and the
 * buttons. Show parents the present and the next card into the sockets and writes the price label,
 * and the first OnFrame repositions the two live rows, whose references are handed out here.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarUpgradeConfirmUI
{
    /// <summary>
    /// Sets the width of both sockets here and of the tax storage card, so changing it resizes them
    /// together. Two cards take 600 before the arrow and the gaps.
    /// </summary>
    public const float CardWidth = 300;
    public const float CardHeight = 260;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarUpgradeConfirmUI();
        return Dialog(
                "PVPWarUpgradeConfirmUI",
                Text("PVPWAR_UPGRADE_CONFIRM_TITLE"),
                DialogSize.Medium,
                Row(
                        "Cards",
                        Socket("Before", CardWidth, CardHeight).Out(out view.beforeParent),
                        Icon("Arrow", "arrow_right", Theme.LargeIcon),
                        Socket("After", CardWidth, CardHeight).Out(out view.afterParent)
                    )
                    .Gap(Theme.Gap),
                LiveRow(
                        "Value",
                        Pivot.Center,
                        Theme.TightGap,
                        Icon("icon_silver", Theme.SmallIcon),
                        Amount("Cost", out view.costLabel).Width(300)
                    )
                    .Out(out view.layoutValue),
                LiveRow(
                        "Buttons",
                        Pivot.Center,
                        Theme.Gap,
                        PlainButton("CancelButton", Text("CANCEL"), view, nameof(OnClose)).With<BackButtonManager>(),
                        PrimaryButton("OkButton", Text("PVPWAR_UPGRADE"), view, nameof(OnOk))
                    )
                    .Out(out view.layoutBtn),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
