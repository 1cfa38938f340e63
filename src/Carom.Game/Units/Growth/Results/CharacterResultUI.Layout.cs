/*
 * Builds the node tree of the fusion, training and strengthening result screen and binds its parts
 * to the view's fields. Layout assembles the whole and calls TitlePanel and StatsPanel on the same
 * view, so that their out arguments fill the fields the rest of the class writes to. Many parts
 * start hidden or with their animation paused, so the built screen shows little until other code
 * reveals them. CloseUpStats is different: it changes the finished frame when a result has no use
 * for the skill's room.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterResultUI
{
    /// <summary>
    /// Used for both the figure and the group around it, so the two must change together.
    /// </summary>
    private const float FigureSize = 320;
    /// <summary>
    /// The room for the skill and the level is 40 narrower, which makes it 480 wide.
    /// </summary>
    private const float StatsWidth = 520;

    /// <summary>The skill's caption, name and three lines of description, which a room of 120 pushed into the stats.</summary>
    private const float SkillRoom = 160;

    /// <summary>How far the bonus caption lies below the top of the level's line, level with the level's words.</summary>
    private const float BonusDrop = 10;

    /// <summary>
    /// The view is created first because the out arguments below write straight into its fields.
    /// With(view) then puts that same object on the root, which is also what the button handlers
    /// are bound to.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterResultUI();
        // The figure stands in the left half at X -250, while the title, stats and buttons share X
        // 250 on the right, at Y 250, -20 and -310. The ground is twice the screen's width and
        // height, so it also covers what lies beyond the edges, and it takes touches through
        // bgBoxCollider. Both glows, the magic circle, the grade mark and the reopen button start
        // hidden. DetailsAndClose supplies the last two buttons and fills their fields, so the
        // hidden reopen button comes before them in the row.
        return Group(
                "CharacterResultUI",
                Swatch("Ground", Theme.Night)
                    .Size(Theme.ScreenWidth * 2, Theme.ScreenHeight * 2)
                    .Tappable()
                    .Out(out view.bgBoxCollider),
                Group(
                    "BG",
                    Image("SuccessBG", "glow")
                        .Size(1500, 1000)
                        .Tint(Theme.Gold)
                        .Alpha(0.45f)
                        .Fade(0, 0.45f, 0.6f)
                        .Paused()
                        .Hidden(),
                    Image("FailBG", "glow")
                        .Size(1500, 1000)
                        .Tint(Theme.Dark)
                        .Alpha(0.5f)
                        .Fade(0, 0.5f, 0.6f)
                        .Paused()
                        .Hidden()
                ),
                Group(
                        "DramaticFusion",
                        Group(
                                "BG_MagicCircle",
                                Halo("Halo", Theme.Teal.WithAlpha(0.6f), 520),
                                Image("Rays", "rays").Size(620).Tint(Theme.Teal).Alpha(0.5f).Glowing().Spin(10)
                            )
                            .Hidden()
                    )
                    .At(-250, 30),
                Group(
                        "Character",
                        Figure("Figure", out view.charAniSprite, FigureSize)
                            .Move(new(0, -40), Vector2.Zero, 0.6f)
                            .Paused()
                    )
                    .Size(FigureSize, FigureSize)
                    .Zoom(0.2f, 1, 0.4f)
                    .Paused()
                    .At(-250, -130),
                Icon("GradeMark", out view.getGradeMark, "Icon_GetGrade_Big_4", 80)
                    .Zoom(5, 1, 0.3f, easing: Easing.EaseIn)
                    .Paused()
                    .At(-420, 170)
                    .Hidden(),
                view.TitlePanel().At(250, 250),
                // In front of the figure, whose long weapons (Titan's staff) reached over the stats and the skill.
                view.StatsPanel().At(250, -20).Front(2),
                Row(
                        "Buttons",
                        [
                            Button(
                                    "ReOpenButton",
                                    ButtonLook.Secondary,
                                    Icon("icon_crystal", 28),
                                    ButtonLabel("Label", Text("FUSION_REOPEN")).Width(150)
                                )
                                .OnClick(view, nameof(OnReOpenCharacterBtnClick))
                                .Out(out view.reOpenCharacterBtn)
                                .Hidden(),
                            .. GrowthResultParts.DetailsAndClose(
                                view,
                                out view.openCharacterInfoBtn,
                                out view.closeBtn
                            ),
                        ]
                    )
                    .Gap(Theme.Gap)
                    .At(250, -310)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(60)
            .With<Panel>()
            .With(view)
            .Build();
    }

    /// <summary>
    /// The ribbons and the four titles lie on one spot, so two titles shown together would overlap.
    /// At first only the plain ribbon is visible, with no title on it. None of these parts is
    /// handed to a field here, so code that needs one has to find it in the tree, where its name
    /// matters. The slide is paused and does not play until it is started.
    /// </summary>
    private Node TitlePanel() =>
        Group(
                "Title",
                Image("RibbonSprite", "ribbon_title").Size(560, 110),
                Image("FailRibbonSprite", "ribbon_title").Size(560, 110).Tint(Theme.Muted).Hidden(),
                Title("TrainingTitle", Text("CHARACTER_RESULT_TRAINING")).Width(420).Hidden(),
                Title("FusionTitle", Text("CHARACTER_RESULT_FUSION")).Width(420).Hidden(),
                Title("StrengthSuccessTitle", Text("CHARACTER_RESULT_STRENGTH_SUCCESS")).Width(420).Hidden(),
                Title("StrengthFailTitle", Text("CHARACTER_RESULT_STRENGTH_FAIL")).Tint(Theme.Muted).Width(420).Hidden()
            )
            .SlideIn(0, 80, 0.35f)
            .Paused();

    /// <summary>
    /// Stacks the stars and name, the class, the values and a last block of fixed size. Five stats
    /// in two columns make three rows, the last holding one stat. The final block lays the skill
    /// and the level over each other in 480 by 160, so swapping them leaves the frame's height
    /// alone; the level's part starts hidden and is reached through expPanel. Inside the skill's
    /// part the two icons overlap as well, and ShowFirstSkill and ShowClassAbility turn on one or
    /// the other. The frame goes to statsFrame, which CloseUpStats later resizes.
    /// </summary>
    private Node StatsPanel() =>
        Column(
                "Stats",
                // Stars over the name, so that a single star stands over the name's middle.
                Column(GradeStars(out gradeUI), Heading("Name", out charNameLabel).Width(300)).Gap(0),
                Row(
                        Icon("ClassIcon", out classIcon, "Unit_CharacInfo_ClassIcon_0", Theme.IconSize),
                        Body("ClassLabel", out classLabel).Width(200).Align(Pivot.Left)
                    )
                    .Gap(Theme.TightGap),
                Cells(
                        "Values",
                        2,
                        Stat("HELPERCLASS_ATTACK", out powerLabel),
                        Stat("HELPERCLASS_SPEED", out speedLabel),
                        Stat("HELPERCLASS_HEALTH", out hpLabel),
                        Stat("HELPERCLASS_DEFENCE", out defLabel),
                        Stat("HELPERCLASS_WEIGHT", out massLabel)
                    )
                    .Gap(Theme.Gap),
                Overlay(
                        Row(
                                "SkillInfo",
                                Overlay(
                                    Icon("SkillIcon", out skillIcon, "icon_attack", Theme.LargeIcon),
                                    Icon(
                                        "ClassIconBig",
                                        out classIconBig,
                                        "Unit_CharacInfo_ClassIcon_0",
                                        Theme.LargeIcon
                                    )
                                ),
                                Column(
                                        Caption("Caption", out skillCaption).Width(360).Align(Pivot.Left),
                                        Body("Name", out skillLabel1).Width(360).Align(Pivot.Left),
                                        Paragraph("Desc", out skillLabel2)
                                            .Look(Theme.SmallDetailText)
                                            .Lines(3)
                                            .Width(360)
                                    )
                                    .Items(Pivot.Left)
                            )
                            .Gap(Theme.Gap),
                        Column(
                                "ExpPanel",
                                Title("LevelLabel", "Lv 1")
                                    .Look(Theme.LevelTitleText)
                                    .Width(140)
                                    .Pulse(1.2f, 0.2f)
                                    .Paused(),
                                // Out of the flow, at the level's row's end: in a row beside the level it would keep
                                // its room while hidden and push the level off its bar's middle.
                                Caption("BonusExp", Text("CHARACTER_RESULT_BONUS"))
                                    .Tint(Theme.Gold)
                                    .Width(150)
                                    .Pin(Pivot.TopRight, 0, BonusDrop)
                                    .Hidden(),
                                Gauge("ExpBar", "bar_fill_teal", Amount("Label", "0%").Look(Theme.CountText).Width(80))
                                    .Size(420, 28)
                            )
                            .Gap(Theme.TightGap)
                            .Out(out expPanel)
                            .Hidden()
                    )
                    .Size(StatsWidth - 40, SkillRoom)
            )
            .Framed("frame_dialog")
            .Out(out statsFrame)
            .Pad(22)
            .Gap(Theme.TightGap)
            .Width(StatsWidth)
            .SlideIn(80, 0, 0.35f)
            .Paused();

    /// <summary>
    /// Takes the skill's room off the foot of the stats' frame, for a result that shows neither the skill nor the
    /// level: the frame kept an empty lower third under the stats. Its top stays under the title.
    /// </summary>
    private void CloseUpStats()
    {
        // The gap goes with the room, because the column puts one between the values and that
        // block. Each call cuts again, so it may run only once on a screen.
        var cut = SkillRoom + Theme.TightGap;
        statsFrame.Size -= new Vector2(0, cut);
        // Shortening the frame about its middle lowers its top by half the cut, and this raises it
        // by the same half. With a cut of 168 the top would drop 84, and moving the frame up 84
        // puts it back, so only the foot moves.
        statsFrame.Transform.LocalPosition += new Vector3(0, cut / 2, 0);
    }

    /// <summary>
    /// Makes one cell of the values from a localization key and hands its amount label back for
    /// SetCharacterInfo to fill. The name's 120 and the value's 90 take 210 of the 230, leaving 20
    /// for the row's gap and the spare room. Two such cells take 460 of the 476 left inside the
    /// frame's padding, so a wider cell soon outgrows it.
    /// </summary>
    private static Node Stat(string key, out Label value) =>
        Row(
                Caption("Name", Text(key)).Width(120).Align(Pivot.Left),
                Amount("Value", out value).Width(90).Align(Pivot.Right)
            )
            // The name, the row's gap and the value, with room before the next column's name.
            .Width(230);
}
