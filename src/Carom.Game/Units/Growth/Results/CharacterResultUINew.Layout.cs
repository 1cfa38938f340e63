/*
 * Builds the object tree of the CharacterResultUINew screen in code. Layout makes the component
 * first, and the tree's Out calls and out arguments then fill its fields while the nodes are being
 * described. The figure stands on the left, InfoPanel supplies the name, stats, experience and
 * skills on the right, and Stat makes one cell of the stats. The rest of the class works through
 * these fields, so a part dropped from the tree leaves its field unset.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterResultUINew
{
    /// <summary>
    /// Side of the square the figure stands in; the panel around it is 40 larger, so 340 each way.
    /// </summary>
    private const float FigureSize = 300;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree because the nodes write into its fields and the buttons bind their
        // handlers to it. The With(view) at the end attaches this same object to the root; another
        // instance there would lack the filled fields.
        var view = new CharacterResultUINew();
        // The figure's zoom is built paused and its panel's collider disabled, so both wait for
        // other code to start them. The close button and BackGuard each carry a BackButtonManager,
        // one for leaving the screen and one for skipping the reveal.
        return Group(
                "CharacterResultUINew",
                NightSky("BG").Tappable().Out(out view.bgBoxCollider),
                Group(
                        "CharacterPanel",
                        Radiance("Glow", 380),
                        Group("EffectRoot").Out(out view.effectRoot),
                        Group("Character", Figure("Figure", out view.charAniSprite, FigureSize))
                            .Size(FigureSize, FigureSize)
                            .Zoom(1.3f, 1, 0.35f)
                            .Paused(),
                        Icon("GradeMark", out view.getGradeMark, "Icon_GetGrade_Big_4", 80).At(-150, 150)
                    )
                    .Size(FigureSize + 40, FigureSize + 40)
                    .Tappable()
                    .With<BoxCollider>(body => body.Enabled = false)
                    .At(-320, -20)
                    .Out(out view.characterPanel),
                Group("Right", view.InfoPanel()).At(250, -150),
                PrimaryButton("CloseButton", Text("CLOSE"), view, nameof(OnCloseBtnClick))
                    .With<BackButtonManager>()
                    .At(480, -310)
                    .Out(out view.closeBtn),
                // While the close button waits for the reveal, the back key skips it here rather than closing
                // whatever lies under this screen.
                Group("BackGuard")
                    .Size(1, 1)
                    .OnClick(view, nameof(OnBGClick))
                    .With<BackButtonManager>()
                    .Out(out view.backGuard)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(60)
            .With<Panel>()
            .With(view)
            .Build();
    }

    /// <summary>
    /// An instance method, so that its out arguments fill the fields of the view Layout made. The
    /// background's centre drops by half of FootRoom while its height grows by all of it, so the
    /// extra room opens downward and the top stays at 19 + 130 = 149. ExpPanel and MaxLevel share
    /// the place (0, -6), and MaxLevel starts hidden. The stars' x of 180 is only a start:
    /// FollowName moves them to the end of the name and keeps their y.
    /// </summary>
    private Node InfoPanel() =>
        Group(
                "InfoPanel",
                Image("BG", "frame_dialog").Size(FrameWidth, 260 + FootRoom).At(-2, 19 - FootRoom / 2),
                Image("BGunder", "frame_inset").Size(BandWidth, 100).Alpha(0.5f).At(0, -85),
                Image("BGbottom", "bar_fill_gold").Size(BandWidth - 36, 6).At(0, -117),
                Group(
                        "LevelUpTitle",
                        Halo("Back", Theme.Gold.WithAlpha(0.5f), 300).Out(out levelUpTitleFXbg).Hidden(),
                        Title("Title", Text("GROWTH_RESULT_LEVELUP"))
                            .Look(Theme.CelebrationText)
                            .PopIn(0.3f)
                            .Out(out levelUpTitleFX)
                            .Hidden()
                    )
                    .At(0, 200),
                Row(
                        Icon("ClassIcon", out classIcon, "Unit_CharacInfo_ClassIcon_0", Theme.IconSize),
                        Icon("PropertyIcon", out propertyIcon, "character_info_power_fire_s", Theme.IconSize),
                        Heading("Name", out charNameLabel).Width(260)
                    )
                    .Gap(Theme.TightGap)
                    .At(-60, 122),
                GradeStars(out starGradeIcon).At(180, 122),
                Cells(
                        "StatsPanel",
                        3,
                        Stat("GROWTH_RESULT_STRENGTH", out strengthLabel, out strengthAddLabel),
                        Stat("HELPERCLASS_ATTACK", out powerLabel, out powerAddLabel),
                        Stat("HELPERCLASS_SPEED", out speedLabel, out speedAddLabel),
                        Stat("HELPERCLASS_HEALTH", out hpLabel, out hpAddLabel),
                        Stat("HELPERCLASS_DEFENCE", out defLabel, out defAddLabel),
                        Stat("HELPERCLASS_WEIGHT", out massLabel, out massAddLabel)
                    )
                    .Gap(8)
                    .WhenBuilt(stats =>
                    {
                        // The gains lie in a group of their own, so that one switch shows them all.
                        var gains = new SceneObject("Gains");
                        // ShowGains switches on the parent of strengthAddLabel to show the gains,
                        // and that parent is this group only because of the move below. Left in
                        // its cell, the label would have its own row as parent, and the other
                        // gains would not follow.
                        gains.Transform.SetParent(stats.Transform, false);
                        // Read when the callback runs, after the Stat calls above have filled
                        // these fields. Their order here does not matter, but a new stat's gain
                        // must be added or it stays outside the switch.
                        Label[] added =
                        [
                            strengthAddLabel,
                            powerAddLabel,
                            speedAddLabel,
                            hpAddLabel,
                            defAddLabel,
                            massAddLabel,
                        ];
                        // Done once the cells are built, with true to keep the place each label
                        // got in its row, so a gain still stands beside its value.
                        foreach (var label in added)
                            label.Transform.SetParent(gains.Transform, true);
                    })
                    // Centred in the frame, which stands 2 units left of the panel's middle, for the widened stats.
                    .At(-2, 55)
                    .Out(out StatsPanel),
                Row(
                        "ExpPanel",
                        Title("LevelLabel", "Lv 1").Look(Theme.SmallTitleText).Width(110),
                        Gauge("ExpBar", "bar_fill_teal", Amount("Label", "0%").Look(Theme.TagText).Width(70))
                            .Size(280, 24),
                        Caption("BonusExp", Text("CHARACTER_RESULT_BONUS"))
                            .Tint(Theme.Gold)
                            .Width(120)
                            .Hidden()
                            .Out(out bonusExp)
                    )
                    .Gap(Theme.TightGap)
                    .At(0, -6)
                    .Out(out expPanel),
                Heading("MaxLevel", Text("GROWTH_RESULT_MAX_LEVEL"))
                    .Tint(Theme.Gold)
                    .Width(360)
                    .At(0, -6)
                    .Out(out goMaxLevelUp)
                    .Hidden(),
                Paragraph("ClassDesc", out classDesc).Look(Theme.DetailText).Lines(3).Width(520).At(0, -40),
                // The strip's room for the levels hung under its icons lies under them, so that the icons stand at the panel's place.
                Group(
                        "SkillPanel",
                        GrowthSkillStrip
                            .Layout(levelUnder: true)
                            .Shift(0, -GrowthSkillStrip.LevelReach / 2)
                            .Out(out skillStrip)
                    )
                    .At(0, -63)
                    .Out(out skillPanel),
                IconButton("InfoButton", "icon_help", this, nameof(OnOpenCharacterInfoUIBtnClick))
                    .Size(48)
                    .Out(out openCharacterInfoBtn)
            )
            .At(0, 132)
            .SlideIn(120, 0, 0.3f)
            .Out(out infoPanel);

    /// <summary>
    /// The width is the sum of the parts: 78 + 56 + 3 + 50 = 187, and three gaps of 2 make 193.
    /// Three such cells with two gaps of 8 take 595 across in StatsPanel, so a wider part here also
    /// widens the whole grid. The gain label is handed out separately because InfoPanel later moves
    /// it out of this row.
    /// </summary>
    private static Node Stat(string key, out Label value, out Label gain) =>
        Row(
                // As wide as "Strength" at the caption's size, so that the six names read at one size.
                Caption("Name", Text(key)).Width(78).Align(Pivot.Left),
                Amount("Value", out value).Width(56).Align(Pivot.Right),
                // A few units more before the gain than after the name, so that "3042 (+195)" reads as two numbers.
                Space(3),
                Caption("Add", out gain).Tint(Theme.Good).Width(50).Align(Pivot.Left)
            )
            .Gap(2)
            .Width(193);
}
