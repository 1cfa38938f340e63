/*
 * Shows one kind of event item as a reward slot with its count beside it; CustomEventItemList
 * creates one per item id and calls Init right after.
 */
namespace Carom.Game.Economy;

/// <summary>An event item and how many of it were found.</summary>
public sealed class CustomEventItem : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/CustomItem";

    private Label label = null!;
    private EnterRewardSlot slot = null!;

    public void Init(int itemId, int count)
    {
        label.Text = $"x{count}";
        slot.UpdateRewardSlot(GiftType.ITEM, itemId);
        // The count stands in this row's own label, so the slot's label is hidden.
        slot.HideLabel();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CustomEventItem();
        return Row(
                "CustomItem",
                RewardSlot("Slot", out view.slot, 56),
                Amount("Label", out view.label).Look(Theme.CountText).Width(36)
            )
            .Gap(2)
            .Tappable()
            .With(view)
            .Build();
    }
}
