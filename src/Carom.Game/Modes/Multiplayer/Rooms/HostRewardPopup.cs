/*
 * Shows the rewards of a package in a row of slots. Show creates the popup from its template and
 * calls Init, which matches the package's type, value and count lists by index, hides the slots
 * without a reward and then lays out both rows. The OK button destroys the popup.
 */
namespace Carom.Game.Modes;

/// <summary>What the host of a dungeon's room is given: the rewards of the dungeon's host package.</summary>
public sealed class HostRewardPopup : Behaviour
{
    public const string TemplatePath = "HostRewardPopup";
    private const int ShownRewards = 5;

    public EnterRewardSlot[] rewardSlots = [];
    public HorizontalLayout layout = null!;

    /// <summary>The line that says what the host is given, laid out again under the rewards.</summary>
    public HorizontalLayout layoutHostRewardDesc = null!;

    public static HostRewardPopup Show(GameDB.PackageItemInfo package)
    {
        var popup = CommonTools.AddChild<HostRewardPopup>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        popup.Init(package);
        return popup;
    }

    public void Init(GameDB.PackageItemInfo package)
    {
        for (var index = 0; index < rewardSlots.Length; index++)
        {
            var slot = rewardSlots[index];
            // A type list shorter than the row yields 0 here, which hides the slot like a stored 0
            // does. Types 2, 0, 5 show the first and third slots and hide the other three; the gap
            // stays at its index, so values and counts still match their types.
            var type = index < ShownRewards ? package.reward_type.ElementAtOrDefault(index) : 0;
            slot.Owner.SetActive(type > 0);
            if (type <= 0)
                continue;
            // Reset comes before the new reward is written, so that it cannot wipe it.
            slot.Reset();
            slot.UpdateRewardSlot(
                (GiftType)type,
                package.reward_value.ElementAtOrDefault(index),
                package.reward_count.ElementAtOrDefault(index),
                isItemCount: true,
                isCommonAtlas: true,
                isStrength: true
            );
        }
        // Laid out only after the loop, once it is settled which slots are active and what they
        // hold. The heights are set after this call so that the layout cannot move them again.
        layout.Reposition();
        // The row centres its slots on its own line, whatever height each slot's ribbon gives it.
        foreach (var slot in rewardSlots)
            slot.Transform.LocalPosition = slot.Transform.LocalPosition.WithY(0);
        layoutHostRewardDesc.Reposition();
    }

    public void OnClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The array needs its full length before the layout is built, because each RewardSlot call
        // writes its slot into an element by index. Init loops over the same array.
        var view = new HostRewardPopup { rewardSlots = new EnterRewardSlot[ShownRewards] };
        return Dialog(
                "HostRewardPopup",
                Text("MULTI_HOST_REWARD_TITLE"),
                DialogSize.Medium,
                LiveRow(
                        "DescLine",
                        Pivot.Center,
                        Theme.TightGap,
                        Icon("Crown", "icon_crown", Theme.SmallIcon),
                        Paragraph("Desc", Text("MULTI_HOST_REWARD_DESC")).Lines(2).Width(560)
                    )
                    .Out(out view.layoutHostRewardDesc),
                LiveRow(
                        "Rewards",
                        Pivot.Center,
                        Theme.Gap,
                        Repeat(ShownRewards, index => RewardSlot($"Reward{index}", out view.rewardSlots[index]))
                    )
                    .Out(out view.layout),
                PrimaryButton("OkButton", Text("OK"), view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
