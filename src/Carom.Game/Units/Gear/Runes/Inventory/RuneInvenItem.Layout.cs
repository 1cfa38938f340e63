/*
 * Builds a grid cell as three layers, slot, gap frame and shade, which RuneInvenItem switches on
 * and off.
 */
namespace Carom.Game.Units;

public sealed partial class RuneInvenItem
{
    /// <summary>
    /// Leaves 4 units more than the slot itself; the panel multiplies this by its columns and rows
    /// to size the grid.
    /// </summary>
    public const float CellSize = Theme.SlotSize + 4;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RuneInvenItem();
        return Group(
                "RuneInvenItem",
                Embed("Slot", SlotLook.Normal + "_Rune").Out(out view._enterRewardSlotRune),
                Image("Empty", "frame_slot").Size(Theme.SlotSize).Alpha(0.5f).Out(out view._empty),
                Swatch("Disabled", Theme.Shade).Size(Theme.SlotSize).Out(out view._disabled)
            )
            .Size(CellSize)
            .OnClick(view, nameof(OnClickRuneInvenItem))
            .Pressable()
            .With(view)
            .WhenBuilt(root => view._pressScale = root.Get<ButtonScale>())
            .Build();
    }
}
