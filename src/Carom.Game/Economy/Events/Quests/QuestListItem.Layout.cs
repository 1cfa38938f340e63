/*
 * Lays out a quest row: icon, name and description, count, reward and action button, with the
 * lock, the complete mark and the selection frame hidden over them. Layout makes a QuestListItem
 * and builds the tree for it. RowLayout does the work and returns the tree unbuilt, filling the
 * fields of whatever row it is given through its out arguments, so a derived row can pass itself
 * and its own name. It is also what makes the row the target of the button's GetReward.
 */
namespace Carom.Game.Economy;

public partial class QuestListItem
{
    // The list's window is 736 units (a 790 pane less its padding and the bar's lane): a row of 760 lost both ends.
    public const float Width = 730;
    /// <summary>
    /// The tree itself is built 8 lower than this, at 92.
    /// </summary>
    public const float Height = 100;

    /// <summary>
    /// The widths in a row have to add up: 72 for the icon, 300 for the texts, 125 here, 80 for the
    /// reward and 115 for the action make 692 of 730. Only 38 is left for the four gaps and the
    /// margins, so widening one column means narrowing another.
    /// </summary>
    private const float CountWidth = 125;
    private const float ActionWidth = 115;

    /// <summary>
    /// A new row is made for the template because the tree is bound to one instance: its labels and
    /// sprites are written into that row's fields, and With ties the same row to the tree. Passing
    /// one row to two trees would leave its fields pointing at the later one.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout() => RowLayout(new QuestListItem(), "QuestListItem").Build();

    /// <summary>The row's tree, for this row and the story's.</summary>
    protected static Node RowLayout(QuestListItem row, string name) =>
        Group(
                name,
                Image("BG", "frame_card").Fill(),
                Row(
                        Group(
                                "IconFrame",
                                Image("Frame", "frame_slot").Fill(),
                                Icon("QuestIcon", out row.quest_icon, "icon_quest", 52)
                            )
                            .Size(72),
                        Column(
                                Heading("QuestName", out row.quest_name, "").Look(Theme.RowHeadingText).Width(300),
                                Caption("QuestDesc", out row.quest_desc, "").Width(300)
                            )
                            .Gap(4)
                            .Items(Pivot.Left),
                        // Wide enough for "1,200/1,500" at the size of "1/20": at 90 the larger counts shrank.
                        Amount("QuestCount", out row.quest_count, "").Width(CountWidth),
                        RewardSlot("RewardSlot", out row.reward_slot, 80),
                        Group(
                                "Action",
                                SecondaryButton("RewardButton", Text("MOVE"), row, nameof(GetReward))
                                    .Small()
                                    .Add(Icon("Arrow", "arrow_right", 22).Pin(Pivot.Right, 8, 0))
                                    .Out(out row.reward_button_label)
                                    .Out(out row.reward_button_background)
                                    .Out(out row.reward_button)
                            )
                            // The small button's least width and a little: the count took the rest of its room.
                            .Size(ActionWidth, 60)
                    )
                    .Gap(Theme.TightGap),
                Group(
                        "Lock",
                        Image("LockBG", "white_round").Tint(Theme.Shade).Fill().Out(out row.lock_bg),
                        Icon("LockMark", "icon_lock", 44).Pin(Pivot.Right, 70, 0).Out(out row.lock_mark)
                    )
                    .Fill()
                    .Hidden()
                    .Out(out row.lockObject),
                Pill(
                        "Complete",
                        Icon("CompleteIcon", "icon_check", 28).Tint(Theme.Good),
                        Amount("Label", Text("QUEST_DONE"))
                    )
                    .Pin(Pivot.Right, 24, 0)
                    .Hidden()
                    .Out(out row.complete_mark),
                Image("SelectFrame", "frame_select").Fill().Hidden().Out(out row.selectFrame)
            )
            .Size(Width, Height - 8)
            .With(row);
}
