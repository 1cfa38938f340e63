/*
 * Builds the scene a player sees before entering a dungeon: a title over three cards (facts, last
 * enemies, rewards), with the popularity and start buttons as actions. Layout creates the view,
 * and the builder calls store labels and objects in its private fields through out arguments. The
 * view is then attached to the screen and the built scene is returned. No figures of a particular
 * dungeon are set here: Init writes them into the captured fields later, so a control that Init
 * touches has to be captured in this tree. Fact makes the caption-and-figure rows of the first
 * card.
 */
namespace Carom.Game.Modes;

public sealed partial class DungeonInfo
{
    /// <summary>
    /// The method is static because no view exists until it makes one, and it belongs to the
    /// partial class because the out arguments write private fields. It returns an array holding
    /// one root object.
    /// </summary>
    [SceneLayout(SceneNames.DungeonInfo)]
    private static SceneObject[] Layout()
    {
        // The view must exist before the tree is described, since the out arguments store into it
        // while the arguments of MenuScreen are being evaluated. The fields are declared with
        // null!, so the compiler stays silent if a capture is dropped from the tree; the first use
        // in Init would then meet null.
        var view = new DungeonInfo();
        // The cards take 360 + 560 + 280 = 1200 in width plus two Theme.Gap, at a shared height of
        // 300, so widening one card widens the whole row. The two enemy grade labels share one
        // place in an Overlay because Init shows one and hides the other. The grade row is
        // captured as a whole, so its star and range disappear together. The start button finds
        // its handler by nameof(OnOpenDungeonStage), which makes a wrong method name a compile
        // error.
        var screen = MenuScreen(
            Text("MODE_DUNGEON"),
            Scenery("BG", "Dungeon_BG_1"),
            content:
            [
                Column(
                        "DungeonInfo",
                        Title("BaseTitle", out view.baseTitle).Look(Theme.LeadTitleText).Width(700),
                        Row(
                                Card(
                                        "LeftTop_Stage_UnitGrade",
                                        Fact(
                                            "Stages",
                                            Text("DUNGEON_STAGES"),
                                            Amount("DungeonStageNum", out view.stageCount).Width(80)
                                        ),
                                        Fact(
                                            "Mine",
                                            Text("DUNGEON_MY_GRADE"),
                                            Amount("MyTeamGrade", out view.myTeamGrade).Width(80)
                                        ),
                                        Fact(
                                            "Enemy",
                                            Text("DUNGEON_ENEMY_GRADE"),
                                            // Starting at the left as a row's figures do, in line with the two above.
                                            Overlay(
                                                Amount("EnemyTeamGrade", out view.enemyTeamGrade)
                                                    .Width(80)
                                                    .Align(Pivot.Left),
                                                Amount("EnemyTeamGradeInfinity", out view.enemyTeamGradeInfinity)
                                                    .Width(80)
                                                    .Align(Pivot.Left)
                                            )
                                        ),
                                        Pill(
                                                "NoAPDungeon",
                                                Icon("icon_ap", 28),
                                                Caption("Label", Text("DUNGEON_FREE_ENTRY"))
                                            )
                                            // At the card's foot, out of the column: while hidden it kept its room
                                            // there and left the three facts high in the card.
                                            .Pin(Pivot.Bottom, 0, Theme.Gap)
                                            .Out(out view.noApDungeon)
                                    )
                                    .Gap(Theme.TightGap)
                                    .Size(360, 300),
                                Card(
                                        "Enemies",
                                        Heading("Title", Text("DUNGEON_LAST_ENEMIES")).Look(Theme.RowHeadingText),
                                        Group("EnemySlots", EnemyPreview.CompactLayout(out view.enemies))
                                            .Size(520, 120),
                                        BattleTipButton.Layout(out view.battleTipBtn)
                                    )
                                    .Size(560, 300),
                                Card(
                                        "Reward",
                                        Heading("Title", Text("DUNGEON_REWARDS")).Look(Theme.RowHeadingText),
                                        Row(
                                            Column(
                                                "VerticalLayout",
                                                Row(
                                                        "0_Grade",
                                                        Icon("Star", "Icon_Star_0", 28),
                                                        Amount("DungeonRewardGrade", out view.rewardGrade).Width(80)
                                                    )
                                                    .Out(out view.gradeRow),
                                                Body("1_DungeonRewardType", out view.rewardType).Width(130)
                                            ),
                                            DungeonRewardBoxButton
                                                .Layout("DungeonRewardBoxButton", out view.rewardBox)
                                                .Scaled(0.8f)
                                        ),
                                        Column(
                                            "MonthlyReward",
                                            Caption("Label", Text("DUNGEON_MONTHLY_REWARD")),
                                            Overlay(
                                                RewardSlot("EnterRewardSlot", out view.monthlySlot, 80),
                                                Icon("Complete", "icon_check", 36)
                                                    .Pin(Pivot.TopRight)
                                                    .Out(out view.complete)
                                            )
                                        )
                                    )
                                    .Gap(Theme.TightGap)
                                    .Size(280, 300)
                            )
                            .Gap(Theme.Gap)
                    )
                    .Fill()
                    .Gap(Theme.Gap),
            ],
            actions:
            [
                HeroPopularityButton(view),
                PrimaryButton("StartButton", Text("DUNGEON_ENTER"), view, nameof(OnOpenDungeonStage)).Width(240),
            ]
        );
        // With(view) comes before Build, so the view whose fields were filled above is part of
        // what gets built.
        return [screen.With(view).Build()];
    }

    /// <summary>
    /// The fixed caption width of 220 makes the figures start at the same place whatever the
    /// caption's length. With a value 80 wide the row needs 300 of the card's 360, before gaps. The
    /// value is a Node rather than a label, which lets the enemy row pass an Overlay of two labels.
    /// </summary>
    private static Node Fact(string name, Words caption, Node value) =>
        Row(name, Caption("Label", caption).Width(220), value).FillWidth();
}
