namespace Carom.Game.Economy;

/// <summary>What the rows of the event's reward lists share: a name and up to four reward slots; and the lists' dialog.</summary>
public abstract class CustomEventRewardRow : Behaviour
{
    private const DialogSize ListSize = DialogSize.Large;

    /// <summary>The list's width beyond its rows: the scroll bar's lane.</summary>
    private const float ScrollLane = 30;

    /// <summary>
    /// Room for the name, four slots side by side and a button: the width of the lists' dialog, so that the rows fill it
    /// rather than stand in its middle between two empty bands.
    /// </summary>
    public static readonly float RowWidth = DialogInside(ListSize) - ScrollLane;
    public const float RowHeight = 112;

    /// <summary>
    /// The event's tables hold four bands and four score steps: the window shows them all whole, clear of its faded
    /// ends; a longer table scrolls.
    /// </summary>
    private const int RowsInSight = 4;

    private const float ListHeight = RowsInSight * RowHeight + 2 * ListFade;
    private const int EmptyReward = -1;
    private const int MostRewards = 4;

    public Grid rewards = null!;
    public Label label = null!;
    public string rewardSlotTemplate = PopupTemplates.RewardSlot;

    public void SetItem(string name, GameDB.RewardSlots record)
    {
        label.Text = name;
        for (var k = 0; k < record.reward_type.Length; k++)
        {
            if (record.reward_type[k] is EmptyReward or 0)
                continue;
            CommonTools
                .AddChild<EnterRewardSlot>(rewards.Owner, rewardSlotTemplate, true)
                .UpdateRewardSlot(
                    (GiftType)record.reward_type[k],
                    record.reward_value[k],
                    record.reward_count[k],
                    isItemCount: true,
                    isCommonAtlas: true,
                    isStrength: true
                );
        }
        rewards.Reposition();
    }

    /// <summary>A dialog that scrolls a column of these rows; the caller attaches its list to the root.</summary>
    internal static Node ListLayout(string name, string titleKey, out Grid grid, Behaviour view, string onClose) =>
        Dialog(
            name,
            Text(titleKey),
            ListSize,
            ScrollList("List", ItemGrid("Grid", 1, RowWidth, RowHeight).Out(out grid))
                .Size(RowWidth + ScrollLane, ListHeight),
            CloseButton(view, onClose).With<BackButtonManager>()
        );

    /// <summary>The row's tree; the caller attaches the row to its root.</summary>
    protected static Node RowLayout(CustomEventRewardRow row, string name, params IEnumerable<Node> end) =>
        CardRow(
                name,
                [
                    Amount("Label", out row.label, "").Width(170).Align(Pivot.Left),
                    ItemRow("Rewards", Theme.SlotPitch, Theme.SlotSize)
                        .Out(out row.rewards)
                        .Width(MostRewards * Theme.SlotPitch),
                    Spacer(),
                    .. end,
                ]
            )
            .Gap(Theme.Gap)
            .Size(RowWidth, RowHeight - 8);
}
