/*
 * Builds two templates: the preview dialog, whose parts are handed to the view's fields as they
 * are made, and the single hero card, which Init loads by its path and copies into the row.
 */
namespace Carom.Game.Units;

public sealed partial class UnitOpenNewSlotRewards
{
    private const string SlotTemplatePath = "Prefabs/UnitOpenNewSlotRewards/UnitSlot";
    /// <summary>
    /// Three cards and the two gaps between them, so the row is as wide as one page at the default
    /// listCount of 3.
    /// </summary>
    private const float RowWidth = 3 * Theme.SlotSize + 2 * Theme.Gap;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitOpenNewSlotRewards();
        return Dialog(
                "UnitOpenNewSlotRewards",
                Text("SLOT_OPEN_REWARDS_TITLE"),
                DialogSize.Small,
                Paragraph("Message", Text("SLOT_OPEN_REWARDS_MSG")).Lines(2),
                Row(
                    IconButton("LeftButton", "arrow_left", view, nameof(OnLeft)).Out(out view.leftButton),
                    Group("Slots", LiveRow("Grid", Pivot.Center, Theme.Gap).Out(out view.horizontalLayout))
                        .Size(RowWidth, Theme.SlotSize),
                    IconButton("RightButton", "arrow_right", view, nameof(OnRight)).Out(out view.rightButton)
                ),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClose)).With<BackButtonManager>(),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The card's own out value is dropped, because Init reads the UnitSlot back from each copy.
    /// </summary>
    [Template(SlotTemplatePath)]
    private static SceneObject SlotLayout() => UnitSlot.Card("UnitSlot", out _).Build();
}
