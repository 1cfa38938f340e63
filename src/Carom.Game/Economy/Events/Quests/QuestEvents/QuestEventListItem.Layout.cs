/*
 * Builds the node tree of an event quest's row and ties it to a QuestEventListItem. The out
 * arguments fill the row's fields while the tree is put together, and With(row) joins the two
 * before Build. SetColor and UpdateLockObject find BG, BG2, QuestName, QuestDesc, Arrow and
 * AlarmObject by name, so a node renamed here must be renamed there too.
 */
namespace Carom.Game.Economy;

public sealed partial class QuestEventListItem
{
    /// <summary>
    /// The columns take 62 + 270 + 90 + 70 + 140 = 632 of this, which leaves 98 for the gaps
    /// between them and the margins.
    /// </summary>
    public const float RowWidth = 730;
    /// <summary>
    /// The tree itself is built 8 lower than this, at 80.
    /// </summary>
    public const float RowHeight = 88;

    [Template(TemplatePath)]
    private static SceneObject ItemLayout()
    {
        // Made before the tree, because the out arguments write into its fields and the button
        // needs it as the target of GetReward.
        var row = new QuestEventListItem();
        // Texts start blank, and the lock, the complete mark and the alarm dot start hidden, so a
        // fresh row shows no state until its quest is set.
        return Group(
                "QuestEventListItem",
                Image("BG", "frame_card").Fill(),
                Row(
                        Group(
                                "IconFrame",
                                Image("BG2", "white_round").Fill(),
                                Icon("QuestIcon", out row.quest_icon, "icon_quest", 46)
                            )
                            .Size(62),
                        Column(
                                Body("QuestName", out row.quest_name, "").Look(Theme.DescriptionText).Width(270),
                                Caption("QuestDesc", out row.quest_desc, "").Width(270)
                            )
                            .Gap(2)
                            .Items(Pivot.Left),
                        Group("Count", Amount("Label", out row.quest_count, "").Width(90)).Out(out row.goCount),
                        RewardSlot("RewardSlot", out row.reward_slot, 70),
                        Group(
                                "Action",
                                SecondaryButton("RewardButton", Text("MOVE"), row, nameof(GetReward))
                                    .Small()
                                    .Add(Icon("Arrow", "arrow_right", 22).Pin(Pivot.Right, 8, 0))
                                    .Add(AlarmDot("AlarmObject").Pin(Pivot.TopRight, -4, -4).Hidden())
                                    .Out(out row.reward_button_label)
                                    .Out(out row.reward_button_background)
                                    .Out(out row.reward_button)
                            )
                            .Size(140, 56)
                    )
                    .Gap(Theme.Gap),
                Group(
                        "Lock",
                        Image("LockBG", "white_round").Tint(Theme.Shade).Fill().Out(out row.lock_bg),
                        Icon("LockMark", "icon_lock", 40).Pin(Pivot.Right, 60, 0).Out(out row.lock_mark)
                    )
                    .Fill()
                    .Hidden()
                    .Out(out row.lockObject),
                Pill(
                        "Complete",
                        Icon("CompleteIcon", "icon_check", 26).Tint(Theme.Good),
                        Amount("Label", Text("QUEST_DONE"))
                    )
                    .Pin(Pivot.Right, 16, 0)
                    .Hidden()
                    .Out(out row.complete_mark)
            )
            .Size(RowWidth, RowHeight - 8)
            .With(row)
            .Build();
    }
}
