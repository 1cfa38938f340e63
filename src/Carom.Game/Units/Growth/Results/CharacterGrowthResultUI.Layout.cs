/*
 * Builds the growth result screen: a portrait side, an information side and a row of buttons over
 * a shaded backdrop. Layout creates the view and calls PortraitSide and InfoSide on it, which fill
 * its fields through out arguments, and the view is attached to the root at the end. Parts that
 * depend on the kind of growth are stacked in one place with all but one hidden, so the code that
 * runs the screen has only to switch them. The labels stay empty or hold a starting text until a
 * record is shown.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterGrowthResultUI
{
    /// <summary>
    /// Shared by the portrait column and its stage, so that the rows under the figure centre on the
    /// same width as the figure.
    /// </summary>
    private const float PortraitWidth = 460;
    /// <summary>
    /// The groups inside are sized from this: the growth kinds and the lower part take 600, and the
    /// ability text 580.
    /// </summary>
    private const float InfoWidth = 640;
    /// <summary>
    /// With a padding of 24 at top and bottom, 512 is left for the title, the growth kind, the
    /// stats and the lower part.
    /// </summary>
    private const float PanelHeight = 560;
    /// <summary>
    /// The figure's zoom starts at 1.25, which makes it 375 high, still within the stage's 380.
    /// </summary>
    private const float FigureSize = 300;
    /// <summary>
    /// Name, value and gain take 136 + 64 + 84 = 284, which leaves 12 for the two gaps between
    /// them. Two columns of this width take 592 of the panel's 640, so widening one part means
    /// narrowing another.
    /// </summary>
    private const float StatWidth = 296;

    /// <summary>Room for "Critical Damage"; the rest of the row goes to a gain such as "(+2055)" and a gap after it.</summary>
    private const float StatNameWidth = 136;

    /// <summary>
    /// The last part of a stat row, kept at this width while the gain is hidden, so the value has
    /// the same place with or without one.
    /// </summary>
    private const float GainWidth = 84;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Has to exist before the tree is described, since PortraitSide and InfoSide are called on
        // it and the handlers are bound to it.
        var view = new CharacterGrowthResultUI();
        // The shade is twice the screen in both directions, so it still covers the edges on a
        // display wider or taller than the layout. The skip button starts hidden, and the helper's
        // details and close buttons are spread into the same row after it. The backdrop is
        // tappable and is kept in two fields, one for the picture and one for its touch area.
        return Group(
                "CharacterGrowthResultUI",
                Backdrop("BG").Out(out view.bg).Tappable().Out(out view.bgBoxCollider),
                Swatch("Shade", Theme.Shade).Size(Theme.ScreenWidth * 2, Theme.ScreenHeight * 2).Alpha(0.6f),
                Row("MainPanel", view.PortraitSide(), view.InfoSide())
                    .Gap(Theme.WideGap)
                    .At(0, 20)
                    .Out(out view.mainPanel),
                Row(
                        "Buttons",
                        [
                            PlainButton("SkipButton", Text("GROWTH_SKIP"), view, nameof(OnSkip))
                                .Out(out view.skipBtn)
                                .Hidden(),
                            .. GrowthResultParts.DetailsAndClose(
                                view,
                                out view.openCharacterInfoBtn,
                                out view.closeBtn
                            ),
                        ]
                    )
                    .Gap(Theme.Gap)
                    .At(300, -315)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(60)
            .With<Panel>()
            .With(view)
            .Build();
    }

    /// <summary>
    /// The illustration is a faint picture behind the figure, hidden until ShowIllustration has
    /// loaded one. The effect panel starts empty, as a place to put effects in front of the glow
    /// and behind the figure. The figure's zoom is paused, so it plays only when code starts it.
    /// Both rows hand their parts to a ButtonRun once they are built, because the parts' owners are
    /// read there; the parts are listed from left to right, and a part added to a row has to be
    /// added to its list too.
    /// </summary>
    private Node PortraitSide() =>
        Column(
                "Portrait",
                Group(
                        "Stage",
                        Art("Illust", out illustTexture).Size(380, 380).Alpha(0.12f).Hidden(),
                        Radiance("Glow", 360),
                        Group("EffectPanel").Out(out effectPanel),
                        Group("Character", Figure("Figure", out charAniSprite, FigureSize))
                            .Size(FigureSize, FigureSize)
                            .Zoom(1.25f, 1, 0.35f)
                            .Paused()
                    )
                    .Size(PortraitWidth, 380),
                // The name and the grade, level and strength stand as runs under the portrait's middle, so that a
                // lone star stays beside the level and both rows stay under the figure.
                Row(
                        "NameRow",
                        Icon("ClassIcon", out classIcon, "Unit_CharacInfo_ClassIcon_0", Theme.IconSize),
                        Icon("PropertyIcon", out propertyIcon, "character_info_power_fire_s", Theme.IconSize),
                        Heading("Name", out charNameLabel).Width(260)
                    )
                    .Gap(Theme.TightGap)
                    .WhenBuilt(row =>
                        row.GetOrAdd<ButtonRun>().parts = [classIcon.Owner, propertyIcon.Owner, charNameLabel.Owner]
                    ),
                Row(
                        "GradeRow",
                        GradeStars(out starGradeIcon),
                        Amount("Level", out levelLabel).Width(90),
                        Amount("StrengthGrade", out strengthGradeLabel).Tint(Theme.Gold).Width(60)
                    )
                    .Gap(Theme.Gap)
                    .WhenBuilt(row =>
                        row.GetOrAdd<ButtonRun>().parts = [
                            starGradeIcon.Owner,
                            levelLabel.Owner,
                            strengthGradeLabel.Owner,
                        ]
                    )
            )
            .Gap(Theme.TightGap)
            .Width(PortraitWidth);

    /// <summary>
    /// The three growth kinds lie on top of each other in one area of 600 by 90. Only the level-up
    /// row starts visible, so showing the strength or star grade means hiding that row as well. The
    /// lower part works the same way, with the skill panel visible and the class ability hidden;
    /// SetSkill draws the skills only while their panel is active, and looks for a child named
    /// "Skill" in it. The seven stats fill two columns from the left, so the last one stands alone
    /// in a fourth row.
    /// </summary>
    private Node InfoSide() =>
        Column(
                "Info",
                Row(
                        Icon("Title", out titleSprite, "result_title_levelup", Theme.LargeIcon),
                        Title("TitleLabel", out titleLabel).Width(420).Align(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                Group(
                        "Kinds",
                        LevelUpInfo(),
                        Row(
                                "StrengthGradeInfo",
                                Caption("Caption", Text("GROWTH_RESULT_STRENGTH")),
                                Title("BigStrengthGrade", out bigStrengthGradeLabel, "+0").Width(120)
                            )
                            .Gap(Theme.Gap)
                            .Out(out strengthGradeInfo)
                            .Hidden(),
                        Group(
                                "StarGradeInfo",
                                GradeStarTrack(out bigStarGradeIcon, 40),
                                Group(
                                        "GradeEffect",
                                        Halo("Flash", Theme.Gold, 90),
                                        Sparks("Sparks", Theme.Gold, "sparkle", new() { Rate = 8, Speed = (20, 60) })
                                    )
                                    .Front(2)
                                    .Out(out gradeEffect)
                                    .Hidden()
                            )
                            .Out(out starGradeInfo)
                            .Hidden()
                    )
                    .Size(InfoWidth - 40, 90),
                Cells(
                        "Stats",
                        2,
                        StatRow("HP", "HELPERCLASS_HEALTH", out hpLabel, out hpAddLabel),
                        StatRow("Power", "HELPERCLASS_ATTACK", out powerLabel, out powerAddLabel),
                        StatRow("Defence", "HELPERCLASS_DEFENCE", out defLabel, out defAddLabel),
                        StatRow("Speed", "HELPERCLASS_SPEED", out speedLabel, out speedAddLabel),
                        StatRow("Mass", "HELPERCLASS_WEIGHT", out massLabel, out massAddLabel),
                        StatRow(
                            "CriticalProb",
                            "HELPERCLASS_CRITICALPROB",
                            out criticalProbLabel,
                            out criticalProbAddLabel
                        ),
                        StatRow(
                            "CriticalDamage",
                            "HELPERCLASS_CRITICALDAMAGE",
                            out criticalDamageLabel,
                            out criticalDamageAddLabel
                        )
                    )
                    .Gap(Theme.TightGap),
                Group(
                        "Lower",
                        Group("SkillPanel", GrowthSkillStrip.Layout(levelUnder: true)).Out(out skillPanel),
                        Column(
                                "ClassAbility",
                                Row(
                                        Caption("Caption", Text("CLASS_SPECIAL_ABILITY")),
                                        IconButton(
                                                "ClassInfoButton",
                                                "icon_help",
                                                this,
                                                nameof(OnOpenCharacterStrengthInfoUIBtnClick)
                                            )
                                            .Size(40)
                                    )
                                    .Gap(Theme.TightGap),
                                Paragraph("Desc", out clasAbilitysDesc)
                                    .Look(Theme.NoteText)
                                    .Lines(3)
                                    .Width(InfoWidth - 60)
                            )
                            .Out(out classAbilityPanel)
                            .Hidden()
                    )
                    .Size(InfoWidth - 40, 100)
            )
            .Framed("frame_dialog")
            .Pad(24)
            .Gap(Theme.Gap)
            .Size(InfoWidth, PanelHeight)
            .Out(out infoPanel);

    /// <summary>
    /// The gold bar, 334 by 22, lies inside the 340 by 28 gauge with a margin of 3 on each side. It
    /// starts hidden, as does the maximum level heading, which sits 30 above the bar's middle and
    /// so needs no room of its own in the row.
    /// </summary>
    private Node LevelUpInfo() =>
        Row(
                "LevelUpInfo",
                Title("BigLevel", out bigLevelLabel, "Lv 1").Width(150),
                Group(
                        "ExpArea",
                        Gauge(
                                "ExpBar",
                                "bar_fill_teal",
                                Image("Foreground_After", "bar_fill_gold").Size(334, 22).Hidden().Out(out expBarTop)
                            )
                            .Size(340, 28)
                            .Out(out expBar),
                        Heading("MaxLevel", Text("GROWTH_RESULT_MAX_LEVEL"))
                            .Tint(Theme.Gold)
                            .Width(200)
                            .At(0, 30)
                            .Out(out goMaxLevelUp)
                            .Hidden()
                    )
                    .Size(360, 60)
            )
            .Gap(Theme.Gap)
            .Out(out levelUpInfo);

    /// <summary>
    /// Describes one stat and hands back its two changing labels. The value is aligned right and
    /// the gain left, so they meet at the gap between them whatever their lengths. The gain stays
    /// hidden until UpdateAddStat finds a rise, and the name is a localization key, not the text
    /// itself.
    /// </summary>
    private static Node StatRow(string name, string key, out Label value, out Label gain) =>
        Row(
                name,
                Caption("LabelDesc", Text(key)).Width(StatNameWidth).Align(Pivot.Left),
                Amount("Value", out value).Width(64).Align(Pivot.Right),
                Amount("Add", out gain, "").Tint(Theme.Good).Width(GainWidth).Align(Pivot.Left).Hidden()
            )
            .Gap(Theme.TightGap)
            .Width(StatWidth);
}
