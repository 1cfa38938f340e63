namespace Carom.Game.Units;

public sealed partial class UnitDisplaySlot
{
    /// <summary>The layout that shows only the portrait, for lists that draw their own frames.</summary>
    public const int BareLayout = 1;

    /// <summary>The cell inside another widget, which decides what a tap on it does.</summary>
    public static Node Layout(string name, out UnitDisplaySlot slot, float size = Theme.SlotSize) =>
        Resized(Cell(name, out slot, size / Theme.SlotSize), size);

    /// <summary>The cell on its own: a tap runs its click callback, or tells where the character is found.</summary>
    [Template("UnitDisplaySlot")]
    private static SceneObject Template() =>
        Cell("UnitDisplaySlot", out var slot)
            .Tappable()
            .OnClick(slot, nameof(OnCharacterInfo))
            .WhenBuilt(root =>
            {
                var saver = root.GetOrAdd<UITransformSaver>();
                var frame = slot.slotGradeUi.holder!.Transform;
                (saver.typeNickNames, saver.adjustableObjs) = (["Full", "Bare"], [frame]);
                saver.Save(0);
                frame.Owner.SetActive(false);
                saver.Save(BareLayout);
                saver.Load(0);
            })
            .Build();

    private static Node Cell(string name, out UnitDisplaySlot slot, float shownScale = 1)
    {
        var view = slot = new UnitDisplaySlot();
        return Group(
                name,
                [
                    .. view.Parts(shownScale: shownScale),
                    Image("BlackAlpha", "white_round")
                        .Tint(Theme.Shade)
                        .Size(Theme.SlotSize)
                        .Out(out view.blackAlpha)
                        .Hidden(),
                    Image("SelectFrame", "frame_select").Size(Theme.SlotSize).Out(out view.selectFrame).Hidden(),
                ]
            )
            .Size(Theme.SlotSize)
            .Framed("frame_slot")
            .With(view);
    }
}
