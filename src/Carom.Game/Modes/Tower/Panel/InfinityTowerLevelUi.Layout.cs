/*
 * Builds the floor panel's node tree and, through out arguments, fills the fields of one new
 * InfinityTowerLevelUi that the rest of the class reads. The scene must call Init before Show:
 * Init names, places and hides the slots, and Show then writes the texts and turns on the slots a
 * floor needs.
 */
namespace Carom.Game.Modes;

public sealed partial class InfinityTowerLevelUi
{
    private const float Width = 600;
    /// <summary>
    /// StatRow adds 60 to this, so a value takes 290 beside its title's 250: 540 of the panel's
    /// 600, the rest left for gaps.
    /// </summary>
    private const float ValueWidth = 230;

    /// <summary>The floor's number, the statistics, its rewards and the guardians of its last round.</summary>
    public static Node Layout(string name, out InfinityTowerLevelUi panel)
    {
        // A lambda cannot capture an out parameter, so the slot lambdas below write through this
        // local, which is the same object as panel. The arrays need their full length here, since
        // those lambdas fill elements by index and the fields' defaults are empty.
        var view = panel = new InfinityTowerLevelUi
        {
            rewardSlotS = new EnterRewardSlot[REWARD_SLOT_COUNT],
            enemySlotS = new UnitSlot[_ENEMY_SLOT_COUNT],
        };
        // Slot places use the same strides as Init, which sets them again, so change the constant
        // and not one of the two. The second reward slot starts at 90 and ends at 166, inside the
        // 180 of its parent.
        return Pane(
                name,
                Row(
                        "Head",
                        Heading("Floor", Text("INFINITY_TOWER_FLOOR")),
                        Group("Number", Title("Label", out view.levelLabel, "1").Look(Theme.FloorFigureText))
                            .Size(90, 56)
                            .Out(out view.levelParentXform),
                        Spacer(),
                        BattleTipButton.Layout(out view.battleTipBtn),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButtonClick))
                    )
                    .FillWidth(),
                StatRow("Challengers", Text("INFINITY_TOWER_CHALLENGERS_LABEL"), out view.levelChallengerCount),
                StatRow("PowerAvg", Text("INFINITY_TOWER_POWER_AVG"), out view.clearTeamPowerAvg),
                StatRow("PowerMin", Text("INFINITY_TOWER_POWER_MIN"), out view.clearTeamPowerMin),
                Row(
                        "Rewards",
                        Caption("Title", Text("INFINITY_TOWER_REWARDS_LABEL")).Width(200).Align(Pivot.Left),
                        Group(
                                "RewardParent",
                                Repeat(
                                    REWARD_SLOT_COUNT,
                                    i => RewardSlot($"{i}", out view.rewardSlotS[i], 76).At(i * _REWARD_SLOT_STRIDE, 0)
                                )
                            )
                            .Size(180, 80)
                            .Out(out view.rewardParent),
                        Spacer()
                    )
                    .FillWidth(),
                StatRow("LastRound", Text("INFINITY_TOWER_LAST_ROUND"), out view.lastRoundTeamPower),
                Group(
                        "EnemyParent",
                        Repeat(
                            _ENEMY_SLOT_COUNT,
                            i => UnitSlot.Card($"{i}", out view.enemySlotS[i]).At(i * _ENEMY_SLOT_STRIDE, 0)
                        )
                    )
                    .Size(_ENEMY_SLOT_COUNT * _ENEMY_SLOT_STRIDE, 110)
                    .Scaled(0.92f)
                    .Shift(-220, 0)
                    .Out(out view.enemyParent)
            )
            .Size(Width, 500)
            .Gap(10)
            .With(view);
    }

    /// <summary>
    /// The dash stands until Show writes a value, and is also what Show gives for a power of 0.
    /// </summary>
    private static Node StatRow(string name, Words title, out Label value) =>
        Row(
                name,
                Caption("Title", title).Width(250).Align(Pivot.Left),
                Amount("Value", out value, "-").Width(ValueWidth + 60).Align(Pivot.Right)
            )
            .FillWidth();
}
