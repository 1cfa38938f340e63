/*
 * Builds a fresh help window on each Show and fills its three reward slots with one of each item
 * in the box. Layout supplies the template registered under TemplatePath, with the slot fields
 * already bound, so Show can fill them as soon as the child is added.
 */
namespace Carom.Game.Social;

/// <summary>Shows what an invitation box holds: one hero ticket and two weapon tickets.</summary>
public sealed class InvitationCouponBoxHelper : SingleWindow<InvitationCouponBoxHelper>
{
    public const string TemplatePath = "Prefabs/UI/Events/InvitationCouponBoxHelper";
    private const float SlotSize = 96;

    public EnterRewardSlot slot_0 = null!;
    public EnterRewardSlot slot_1 = null!;
    public EnterRewardSlot slot_2 = null!;

    /// <summary>The items of the box, in the order of its slots.</summary>
    public static readonly int[] Contents = [1003, 1102, 1101];

    public static void Show(SceneObject? parent = null)
    {
        Close();
        var popup = CommonTools.AddChild<InvitationCouponBoxHelper>(
            parent.OrNull() ?? CommonTools.PopupParent(),
            TemplatePath
        );
        // Zip pairs by position: slot_0 gets 1003, slot_1 gets 1102 and slot_2 gets 1101. It stops
        // at the shorter side, so a fourth item would be dropped without an error.
        foreach (var (slot, item) in new[] { popup.slot_0, popup.slot_1, popup.slot_2 }.Zip(Contents))
            slot.UpdateRewardSlot(GiftType.ITEM, item, 1);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the slots are written into its fields and both buttons
        // name it as their target.
        var view = new InvitationCouponBoxHelper();
        return Dialog(
                "InvitationCouponBoxHelper",
                Text("INVITATION_BOX_TITLE"),
                DialogSize.Small,
                Caption("Desc", Text("INVITATION_BOX_HELP")).Lines(2).Width(440),
                Row(
                        "Slots",
                        RewardSlot("Slot0", out view.slot_0, SlotSize),
                        RewardSlot("Slot1", out view.slot_1, SlotSize),
                        RewardSlot("Slot2", out view.slot_2, SlotSize)
                    )
                    .Gap(Theme.Gap),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnClose)).With<BackButtonManager>(),
                CloseButton(view, nameof(OnClose))
            )
            .With(view)
            .Build();
    }
}
