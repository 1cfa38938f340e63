/*
 * Builds the scene between a dungeon's battles: the title row, a road with three stage markers,
 * cards for rules, enemies and rewards, and the battle buttons. Layout creates the view and its
 * quick-battle part, then describes the tree, whose out arguments fill the fields of both.
 * MarkersLayout draws the road and calls Marker for each stage, storing the pieces by index in the
 * view's arrays. Those arrays must therefore exist before the tree is described. The labels filled
 * from data are captured here and left without their values.
 */
namespace Carom.Game.Modes;

public sealed partial class DungeonStage
{
    /// <summary>
    /// The distance between neighbouring markers, which stand at -300, 0 and 300. The road is 2 *
    /// 300 = 600 long, so it ends at the centres of the outer two.
    /// </summary>
    private const float MarkerGap = 300;

    /// <summary>Tall enough that the walker on a stage's pad keeps under the dungeon's name above it.</summary>
    private const float StageListHeight = 194;

    /// <summary>The band under a card's heading: the rewards take the enemies' height, so both headings stand level.</summary>
    private const float CardBand = 120;

    /// <summary>
    /// Static, since it makes the view itself; as a member of the class it may still write the
    /// view's private fields.
    /// </summary>
    [SceneLayout(SceneNames.DungeonStage)]
    private static SceneObject[] Layout()
    {
        var view = new DungeonStage();
        // The local name and the view's field refer to the same object, so labels captured through
        // quick are the ones that autoBattleUi.Show writes later. It has to be created before the
        // tree, whose out arguments store into it.
        var quick = view.autoBattleUi = new AutoBattleUi();
        // The three cards take 380 + 540 + 290 = 1210 in width plus two Theme.Gap, at a shared
        // height of 200. Reward slots are named from 1 but stored from 0, so DungeonReward_1 is
        // rewards[0], and the rewards array needs at least RewardSlots places. The lock is added
        // to the quick-battle button beside its row, not inside it, so hiding the lock does not
        // move the words, ticket and count. The start button's words, icon and cost are captured
        // separately and can be changed one by one.
        var screen = MenuScreen(
            Text("MODE_DUNGEON"),
            Scenery("BG", "Dungeon_BG"),
            content:
            [
                Column(
                        "DungeonStage",
                        Row(
                                Title("StageTitle", out view.stageTitle).Look(Theme.GradeTitleText).Width(520),
                                Pill(
                                    "StageNumber",
                                    Amount("Label", out view.stageNumber).Width(140).Align(Pivot.Center)
                                ),
                                Spacer(),
                                Pill(
                                        "GiveupDungeon",
                                        Caption("Label", Text("DUNGEON_REPLAYING")),
                                        Icon("icon_crystal", 30),
                                        Amount("CrystalLabel", out view.CrystalLabel).Width(50)
                                    )
                                    .Out(out view.GiveupDungeon)
                            )
                            .FillWidth(),
                        view.MarkersLayout(),
                        Row(
                                Card(
                                        "Rules",
                                        Row(
                                            Icon("StageIcon", out view.stageIcon, "icon_map", 40),
                                            Body("WinCondition", out view.winCondition).Width(290)
                                        ),
                                        Group(
                                            "MapFeature",
                                            Paragraph("MapFeatureDesc", out view.mapFeatureDesc).Lines(2).Width(340)
                                        ),
                                        BattleTipButton.Layout(out view.battleTipBtn)
                                    )
                                    .Size(380, 200),
                                Card(
                                        "Enemies",
                                        Heading("Title", Text("DUNGEON_ENEMIES")).Look(Theme.RowHeadingText),
                                        Group("EnemyList", EnemyPreview.CompactLayout(out view.enemies))
                                            .Size(520, CardBand)
                                    )
                                    .Size(540, 200),
                                Card(
                                        "DungeonReward",
                                        Heading("Title", Text("DUNGEON_STAGE_REWARDS")).Look(Theme.RowHeadingText),
                                        Row(
                                                "Reward",
                                                Repeat(
                                                    RewardSlots,
                                                    index =>
                                                        ReadableRewardSlot(
                                                            $"DungeonReward_{index + 1}",
                                                            out view.rewards[index],
                                                            54
                                                        )
                                                )
                                            )
                                            .Height(CardBand)
                                    )
                                    .Size(290, 200)
                            )
                            .Gap(Theme.Gap)
                    )
                    .Fill()
                    .Gap(Theme.Gap),
            ],
            actions:
            [
                HeroPopularityButton(view),
                Button(
                        "AutoBattleButton",
                        ButtonLook.Secondary,
                        Row(
                            ButtonLabel("Label", Text("DUNGEON_QUICK_BATTLE")),
                            Icon("icon_ticket", 30),
                            Amount("Count", out quick.countLabel).Width(50)
                        )
                    )
                    .Add(Icon("Lock", "icon_lock", 34).Pin(Pivot.TopRight, -6, -6).Out(out quick.lockIcon))
                    .OnClick(view, nameof(OnStartAutoDungeon))
                    .Out(out quick.button),
                Button(
                        "StartDungeon",
                        ButtonLook.Primary,
                        Row(
                            ButtonLabel("Label", Text("PVEUI_STARTBATTLE")).Out(out view.startWords),
                            Icon("Icon", out view.startApIcon, "icon_ap", 28),
                            ButtonLabel("Ap").Out(out view.apLabel).Width(36)
                        )
                    )
                    .OnClick(view, nameof(OnStartDungeon))
                    .Width(280),
            ]
        );
        // The view is attached before Build, so it belongs to the scene object that is returned.
        return [screen.With(view).Build()];
    }

    /// <summary>
    /// An instance method, because it captures the monthly slot, the walker and the markers in the
    /// view's own fields. The road shares the markers' height of -20 and so runs through them. The
    /// monthly prize is a child of the last marker, so its offset of 80 is measured from there, 60
    /// in the list's terms, and it moves with that marker. The walker starts at -300, above the
    /// first stage.
    /// </summary>
    private Node MarkersLayout() =>
        Group(
                "StageList",
                Image("Road", "circle").Size(2 * MarkerGap, 8).Tint(Theme.Gold).Alpha(0.5f).At(0, -20),
                Marker("Stage_first", 0, -MarkerGap),
                Marker("Stage_middle", 1, 0),
                Marker("Stage_last", 2, MarkerGap)
                    .Add(
                        Group("MonthlyReward", RewardSlot("EnterRewardSlot", out monthlySlot, 64))
                            .At(0, 80)
                            .Out(out monthlyReward)
                    ),
                MapPieces.Marker("Walker", out targetSprite).At(-MarkerGap, MarkerHeight)
            )
            .Size(900, StageListHeight);

    /// <summary>
    /// The index is the stage's place from left to right, 0 to 2, and picks the array entries that
    /// receive the platform sprite and the whole marker. Both arrays need at least three places.
    /// </summary>
    private Node Marker(string name, int index, float x)
    {
        var clear = Icon("ClearSprite", "Icon_Star_0", 40).At(0, 10).Hidden();
        // The star array may be shorter than the row of markers. An index past its end still gets
        // a star, but one that stays hidden because no field holds it; without this test the out
        // argument would throw.
        if (index < clearMarks.Length)
            clear = clear.Out(out clearMarks[index]);
        // The star is a child of the marker's group, so its height of 10 is relative to the
        // group's -20. Moving the group carries platform and star together.
        return Group(name, Image("Sprite", out markerSprites[index], "Unit_Platform_1").Size(120, 48), clear)
            .At(x, -20)
            .Out(out markers[index]);
    }
}
