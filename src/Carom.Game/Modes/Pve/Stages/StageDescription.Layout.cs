/*
 * Builds the node tree of the stage sheet and, while doing so, stores the pieces that change later
 * in the description's fields, which the show methods then write. `Layout` makes the object and
 * calls the section methods, so it has to run before anything is shown. The tree starts hidden
 * with its slide paused; `SlideIn` activates it and plays the slide, and `OnMapDescSlideEnd`
 * deactivates it once the slide has run backwards. Passing `details` leaves the grade, mission and
 * rule button fields null, so such a sheet cannot be filled with `Show`, which writes the mission
 * labels.
 */
namespace Carom.Game.Modes;

public sealed partial class StageDescription
{
    /// <summary>Under a panel at z -3 it lies in front of the map's mood, and behind the bars.</summary>
    private const float Distance = 3.2f;

    /// <summary>
    /// `MakeRoomForTheCard` measures the card's bounds, so a wider card moves the enemies' row
    /// further left.
    /// </summary>
    private const float EventCard = 120;

    /// <summary>The room between the frame's sides and what lies on it.</summary>
    private const float Side = 32;

    /// <param name="moreButtons">For the row that ends with the attack button.</param>
    /// <param name="details">
    /// Takes the place of the grade, the missions and the rule button, for a map whose stages have none of them.
    /// </param>
    public static Node Layout(
        StageMap map,
        out StageDescription description,
        IEnumerable<Node> moreButtons,
        Node? details = null
    )
    {
        // Created before the tree because the `out view` arguments and the section methods write
        // into it while the tree's arguments are evaluated; `With(view)` then attaches the same
        // object to the column. `RulesLayout` is in both shapes of the top row, so `winCondition`,
        // and with it `Goal`, is set either way.
        var view = description = new StageDescription();
        return Column(
                "MapDesc",
                Dimmer().OnClick(map, nameof(map.CloseMapDesc)),
                Image("Frame", "frame_dialog").Fill().Pin(Pivot.Center).Tappable(),
                Title("BaseTitle", out view.title).Look(Theme.LevelTitleText).Width(600),
                Icon("BaseIcon", out view.mapIcon, "icon_map_forest", 44).At(0, 0),
                Row(
                        details is null
                            ? [view.GradeLayout(), view.RulesLayout(), view.MissionsLayout()]
                            : [view.RulesLayout(), details]
                    )
                    .FillWidth(),
                EnemyPreview.Layout(out view.enemies),
                Row([
                        BattleTipButton.Layout(out view.battleTipBtn),
                        .. details is null
                            ?
                            [
                                PlainButton("BtnDetail", Text("CAMPAIGN_RULE"), view, nameof(OnOpenHelpHighscore))
                                    .Leading(Icon("icon_info", 32))
                                    .Out(out view.detailButton),
                            ]
                            : (Node[])[],
                        Spacer(),
                        .. moreButtons,
                        SecondaryButton("AutomaticBattleButton", Text("REPEAT_TITLE"), map, nameof(map.AutomaticBattle))
                            .Out(out view.autoMaticBattleBtn),
                        Button(
                                "AttackButton",
                                ButtonLook.Primary,
                                ButtonLabel("Label", Text("CAMPAIGN_ATTACK")).Out(out view.attackWords),
                                Icon("APIcon", out view.apIcon, "icon_ap", 36),
                                Amount("ApLabel", out view.apLabel).Look(Theme.LargeCountText).Width(34)
                            )
                            .Width(240)
                            .OnClick(map, nameof(map.Attack)),
                    ])
                    .FillWidth(),
                view.CustomEventLayout(),
                CloseButton(map, nameof(map.CloseMapDesc))
            )
            .Width(962)
            .Pad(Side, 22, Side, 26)
            .Gap(Theme.Gap)
            .At(0, 4)
            .Front(Distance)
            .SlideIn(0, -640, 0.25f)
            .Paused()
            .OnFinished(view, nameof(OnMapDescSlideEnd))
            .Out(out view.slide)
            .CoveredByPopups()
            .With(view)
            .Hidden();
    }

    /// <summary>
    /// Sets `gradeSpot`, `clearMark` and `stars` together, since `ShowGrade` does nothing when one
    /// of them is null. The background named here is a starting one: `ShowGrade` passes the real
    /// grade for a cleared stage and -1 for others, even for a locked point, whose own grade is 0.
    /// </summary>
    private Node GradeLayout() =>
        Group(
                "GradeObj",
                Image("GradeBG", out gradeSpot, "pve_rankbg_normal_0").At(0, 10),
                Icon("Grade_Clear", "icon_check", 40).At(0, 12).Out(out clearMark),
                MapPieces.Stars("Stars").At(0, -36).Out(out stars)
            )
            .Size(110, 120);

    /// <summary>
    /// `ShowRules` writes the goal here with "[turn]" replaced, so a limit of 12 puts "12" in the
    /// text. A plain description has its goal written by the screen through `Goal` instead.
    /// </summary>
    private Node RulesLayout() =>
        Column(
                Caption("Victory", Text("CAMPAIGN_VICTORY")).Tint(Theme.Gold),
                Paragraph("Stage_desc", out winCondition).Look(Theme.DescriptionText).Lines(3).FillWidth()
            )
            .Framed("frame_inset", "RulesFrame")
            .Size(320, 136)
            .Pad(14, 8)
            .Gap(0);

    /// <summary>
    /// Makes one row for each element of `missions`, and `ShowMissions` writes indices 0 to 2, so
    /// the array's length and that method must change together. Row names count from 1:
    /// "MissionDesc1" holds `missions[0]`. The well takes the width left over: 962 less twice 32 of
    /// padding is 898, less 110 for the grade and 320 for the rules is 468, before gaps. Its height
    /// matches the rules' frame.
    /// </summary>
    private Node MissionsLayout() =>
        Well(
                "MissionDesc",
                Repeat(
                    missions.Length,
                    line =>
                        Row(
                                $"MissionDesc{line + 1}",
                                Icon("Icon_Star_0", 28),
                                Body("MissionLabel", out missions[line]).Look(Theme.DescriptionText).FillWidth()
                            )
                            .FillWidth()
                )
            )
            .Gap(Theme.TightGap)
            .FillWidth()
            .Height(136);

    /// <summary>Lies at the right of the enemies' row, which then moves left to make room for it.</summary>
    private Node CustomEventLayout() =>
        Group(
                "CustomEventPanel",
                Art("BG", out customEventBanner).Size(EventCard),
                Group("Reward", RewardSlot("EnterRewardSlot", out customEventReward, 80))
            )
            .Framed("frame_card")
            .Pin(Pivot.Right, Side)
            .Out(out CustomEventPanel)
            .Hidden();
}
