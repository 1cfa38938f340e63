/*
 * Builds the card that shows a dungeon's title and stars, its rewards, map feature, win condition,
 * mission and time left, with the buttons below. Most parts are handed to fields as they are
 * built; Init writes their contents once, and UpdateRemainTime goes on refreshing the clock and
 * enabling or disabling the start and room buttons. The stars, the top-grade reward and the
 * all-clear caption start hidden, because they depend on the player's record. Presses go to the
 * scene by method name, while this view decides which buttons are shown.
 */
namespace Carom.Game.Modes;

public sealed partial class AdventDungeonInfoView
{
    /// <summary>
    /// Side of a square reward cell. The grid is three cells wide, 3 * 96 = 288, and the top-grade
    /// slot is 8 smaller, 88, so changing this resizes both.
    /// </summary>
    private const float RewardCell = 96;

    /// <summary>
    /// The scene is passed in as the target of the buttons; the view's own adventInfoScene field is
    /// set separately, before this is called. The "not cleared" caption and the stars share one
    /// overlay, and SetClearGrade shows the caption when there is no record. The top-grade reward
    /// and the all-clear caption share a row in the same way: at grade 2 Init hides the first and
    /// shows the second. The words, icon and cost of the start button are kept apart because Init
    /// centres them again after writing the cost.
    /// </summary>
    public Node Layout(AdventInfoScene scene) =>
        Card(
                "AdventDungeonInfoView",
                Row(
                        Title("AdventTitle", out adventTitle).Look(Theme.GradeTitleText).Width(420).Align(Pivot.Left),
                        ItemRow("DifficultyIconRoot", 25, 30).Out(out difficultyIconRootGrid).Width(90),
                        Spacer(),
                        Overlay(
                            Caption("DefaultGradeIcon", Text("ADVENT_DUNGEON_NOT_CLEARED")).Out(out defaultGradeIcon),
                            Group(
                                "Stars",
                                // Dark until a record lights them, as grade -1 shows them: a screen opened for a dungeon
                                // no longer on offer is never filled, and would keep all three over "Not cleared yet".
                                Icon("StarBg", "advent_star_track", 36).Out(out starBg).Hidden(),
                                Row(
                                    Icon("Star1", "Icon_Star_0", 32).Out(out starImage[0]).Hidden(),
                                    Icon("Star2", "Icon_Star_0", 32).Out(out starImage[1]).Hidden(),
                                    Icon("Star3", "Icon_Star_0", 32).Out(out starImage[2]).Hidden()
                                )
                            )
                        )
                    )
                    .FillWidth()
                    .Gap(8),
                Row(
                        Column(
                                Caption("Title", Text("ADVENT_DUNGEON_MAIN_REWARDS")),
                                ItemRow("RewardGrid", RewardCell, RewardCell).Out(out rewardGrid).Width(RewardCell * 3)
                            )
                            .Items(Pivot.Left),
                        Spacer(),
                        Column(
                                "NextRewardPanel",
                                Caption("Title", Text("ADVENT_DUNGEON_TOP_GRADE_REWARD")),
                                RewardSlot("SPlusReward", out sPlusReward, RewardCell - 8)
                            )
                            .Out(out nextRewardPanel)
                            .Hidden(),
                        Caption("AllClear", Text("ADVENT_DUNGEON_ALL_CLEAR"))
                            .Tint(Theme.Gold)
                            .Out(out allClear)
                            .Hidden()
                    )
                    .FillWidth(),
                LiveRow(
                        "MapType",
                        Pivot.Left,
                        8,
                        Icon("MapTypeIcon", out mapTypeIcon, "", 32),
                        Body("MapTypeLabel", out mapTypeLabel).Width(560)
                    )
                    .Out(out mapTypeLayout)
                    .Align(Pivot.Left),
                Body("WinCondition", out winConditionLabel).Width(680).Align(Pivot.Left),
                Body("MissionDesc", out missionDescLabel).Width(680).Align(Pivot.Left).Tint(Theme.Muted),
                Row(Icon("icon_clock", 26), Amount("RemainTime", out remainTimeLabel).Width(300)).Align(Pivot.Left),
                Spacer(),
                Row(
                        SecondaryButton(
                                "TipBtn",
                                Text("ADVENT_DUNGEON_TIPS"),
                                scene,
                                nameof(AdventInfoScene.OnClickTipButton)
                            )
                            .Out(out tipBtn),
                        Spacer(),
                        DungeonInfoView.StartButton(
                            scene,
                            nameof(AdventInfoScene.OnClickSingleStart),
                            out singleStartBtn,
                            out singleStartWords,
                            out singleStartIcon,
                            out singleApLabel
                        ),
                        PrimaryButton(
                                "MultiRoomListBtn",
                                Text("ADVENT_DUNGEON_ROOMS"),
                                scene,
                                nameof(AdventInfoScene.OnClickMultiRoomList)
                            )
                            .Out(out multiRoomListBtn)
                    )
                    .FillWidth()
            )
            .Gap(10)
            .With(this);
}
