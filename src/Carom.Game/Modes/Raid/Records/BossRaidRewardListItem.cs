namespace Carom.Game.Modes;

/// <summary>One reward tier of the raid: its name, then its badge and rewards as slots.</summary>
public sealed partial class BossRaidRewardListItem : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/BossRaidRewardListItem";

    /// <summary>The notice's dialog, whose width the rows fill beside the list's scroll bar.</summary>
    public const DialogSize NoticeSize = DialogSize.Medium;

    /// <summary>The list's width beyond its rows: the scroll bar's lane.</summary>
    public const float ScrollLane = 30;

    /// <summary>A badge and three rewards, the most a tier grants.</summary>
    private const int MostSlots = 4;

    private const float CardPadding = 32;

    public static readonly float Width = DialogInside(NoticeSize) - ScrollLane;
    public const float Height = 112;
    private static readonly float SlotsWidth = MostSlots * Theme.SlotPitch;
    private static readonly int[] CountedItemTypes = [200, 10];

    public Grid rewards = null!;
    public Label label = null!;
    public string templatePrefab = PopupTemplates.RewardSlot;

    public void SetItem(UserDB.RaidBossReward row)
    {
        label.Text = row.name;
        if (row.reward_batch_id > 0)
            AddSlot(GiftType.BADGE, row.reward_batch_id, 1, counted: false);
        for (int k = 0; k < row.reward_type.Length; k++)
            if (row.reward_type[k] > 0)
                AddSlot(
                    (GiftType)row.reward_type[k],
                    row.reward_value[k],
                    row.reward_count[k],
                    GameDB.instance.GetItemInfo(row.reward_value[k]) is { } item
                        && CountedItemTypes.Contains(item.item_type)
                );
        rewards.Reposition();
    }

    private void AddSlot(GiftType type, int value, int count, bool counted)
    {
        var slot = CommonTools.AddChild<EnterRewardSlot>(rewards.Owner, templatePrefab, applyChildTransfrom: true);
        slot.UpdateRewardSlot(
            type,
            value,
            count,
            isItemCount: true,
            isCommonAtlas: true,
            isStrength: true,
            forceShowGiftCount: counted
        );
        slot.Owner.GetOrAdd<DragForwarder>();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new BossRaidRewardListItem();
        return CardRow(
                "BossRaidRewardListItem",
                Amount("Label", out item.label, "")
                    .Width(Width - CardPadding - Theme.Gap - SlotsWidth)
                    // A long tier's name, "Everyone who fought", takes a second line rather than shrinking.
                    .Lines(2)
                    .Align(Pivot.Left),
                ItemRow("Rewards", Theme.SlotPitch, Theme.SlotSize).Out(out item.rewards).Width(SlotsWidth)
            )
            .Gap(Theme.Gap)
            .Size(Width, Height - 6)
            .With(item)
            .Build();
    }
}
