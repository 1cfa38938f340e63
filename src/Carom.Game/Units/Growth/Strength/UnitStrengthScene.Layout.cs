/*
 * Builds the unit-strengthening scene and the message for a failed attempt. The left panel shows
 * the unit, the chance gauge and the materials; the right panel previews the grade, stats and
 * abilities before and after the step; the start button with its cost sits in the screen's action
 * area. The panel builders are instance methods because they fill the scene behaviour's own fields
 * through out parameters while describing the tree. Layout therefore creates the behaviour first,
 * calls the builders on it, and attaches it to the screen at the end.
 */
namespace Carom.Game.Units;

public sealed partial class UnitStrengthScene
{
    /// <summary>
    /// Shared by both panels, so that their upper and lower edges line up.
    /// </summary>
    private const float PanelHeight = 530;
    private const float LeftWidth = 570;
    private const float RightWidth = 550;
    /// <summary>
    /// Positions are those of the panels' centres: the left one spans -580 to -10 and the right one
    /// 50 to 600, which leaves 60 units between them. Changing a width without moving its centre
    /// eats into that space.
    /// </summary>
    private const float LeftX = -295;
    private const float RightX = 325;

    /// <summary>Wide enough for "Exchange Stardust" at the buttons' size: in 190 units it shrank to 0.83 of it.</summary>
    private const float MaterialButtonWidth = 230;
    /// <summary>
    /// The glow parts are sized from this width too, so they follow the gauge when it changes.
    /// </summary>
    private const float GaugeWidth = 420;

    [SceneLayout(SceneNames.UnitStrengthScene)]
    private static SceneObject[] Layout()
    {
        // Two pairs of places, the left panel's first: where the panel stands, then a point 1300
        // units out on its own side. The standing places use the same constants as the At calls
        // below, so that a panel moved along these points comes back exactly to where it was laid
        // out.
        var view = new UnitStrengthScene
        {
            panelPath = [new(LeftX, 0, 0), new(-1300, 0, 0), new(RightX, 0, 0), new(1300, 0, 0)],
        };
        var screen = MenuScreen(
                Text("MENU_UNIT_STRENGTH"),
                Backdrop("Background").Out(out view.bg),
                out view.TopUI,
                content:
                [
                    view.UnitPanel().At(LeftX, 0).Out(out view.LeftUI),
                    view.PreviewPanel().At(RightX, 0).Out(out view.RightUI),
                ],
                actions:
                [
                    // The coin leads the cost and the words as one run in the middle, whatever the cost prints.
                    Button(
                            "StrengthButton",
                            ButtonLook.Primary,
                            Amount("CostLabel", out view.CostLabel).Width(110),
                            ButtonLabel("Label", Text("UNIT_STRENGTH_START")).Width(150)
                        )
                        .Leading(Icon("icon_silver", 32))
                        .OnClick(view, nameof(OnStartStrength))
                        .Out(out view.strengthButton),
                ]
            )
            .With(view);
        return [screen.Build()];
    }

    /// <summary>
    /// Stacks the unit's heading, its figure on a glowing stage, the chance gauge and the material
    /// row. The stars and the figure discard what their helpers hand out and take targetGrade and
    /// targetSprite from the finished node instead. The grade text "+0" is a starting value.
    /// </summary>
    private Node UnitPanel() =>
        Column(
                "LeftUI",
                Row(
                        Icon("ClassIcon", out ClassIcon, "Unit_CharacInfo_ClassIcon_0", Theme.IconSize),
                        Icon("PropertyIcon", out PropertyIcon, "character_info_power_fire_s", Theme.IconSize),
                        Heading("Name", out NameLabel).Width(200),
                        GradeStars(out _, name: "TargetGrade").Out(out targetGrade),
                        Title("StrengthGrade", out StrengthGradeLabel_0, "+0").Look(Theme.GradeTitleText).Width(80)
                    )
                    .Gap(Theme.TightGap),
                Group("Stage", Radiance("Glow", 240), Figure("TargetSprite", out _, 200).Out(out targetSprite))
                    .Size(LeftWidth - 40, 200),
                ChanceGauge(),
                MaterialRow()
            )
            .Framed("frame_dialog")
            .Pad(22)
            .Gap(Theme.Gap)
            .Size(LeftWidth, PanelHeight);

    /// <summary>
    /// Puts the chance in figures above a gauge. The star with the "certain" caption starts hidden
    /// in the same row, and probabilityLabel is the handle that switches the two together. The glow
    /// bar is 416 wide in a gauge of 420, so it keeps 2 units clear at each end; its origin is the
    /// left end, at -208, so a change of its width moves only the right end. The light is 460 wide
    /// and reaches 20 units past each end. Both lie in a group that starts hidden, so neither is
    /// seen until that group is switched on.
    /// </summary>
    private Node ChanceGauge() =>
        Column(
                "Chance",
                Row(
                        Caption("Caption", Text("UNIT_STRENGTH_CHANCE")).Width(200).Align(Pivot.Left),
                        Amount("ChanceLabel", out chanceLabel).Width(80).Align(Pivot.Right),
                        Row(
                                "Certain",
                                Icon("Star", "Icon_Star_0", Theme.SmallIcon),
                                Caption("Label", Text("UNIT_STRENGTH_CERTAIN"))
                                    .Tint(Theme.Gold)
                                    .Width(90)
                                    .Align(Pivot.Left)
                            )
                            .Gap(4)
                            .Out(out probabilityLabel)
                            .Hidden()
                    )
                    .Gap(Theme.Gap),
                Gauge(
                        "ProgressBar",
                        "bar_fill_gold",
                        Group(
                                "Glow",
                                Image("EffectBar", "growth_chance_glow")
                                    .Size(GaugeWidth - 4, 18)
                                    .Origin(Pivot.Left)
                                    .At(-(GaugeWidth - 4) / 2, 0)
                                    .Glowing()
                                    .Alpha(0.6f)
                                    .Out(out effectBar),
                                Image("EffectLight", "glow")
                                    .Size(GaugeWidth + 40, 60)
                                    .Tint(Theme.Light)
                                    .Alpha(0.5f)
                                    .Glowing()
                                    .Out(out effectLight)
                            )
                            .Hidden()
                    )
                    .Size(GaugeWidth, 26)
                    .Out(out progressBar)
            )
            .Gap(Theme.TightGap);

    /// <summary>
    /// Shows the material's slot, the count held against the count needed, and three buttons that
    /// call this behaviour. The held count is aligned right and the needed one left, so the digits
    /// stay close to the slash whatever their length. The check mark and the "lack" caption share
    /// one place in an overlay; the check is visible at first and the caption hidden, so code that
    /// switches one on has to switch the other off or they overlap.
    /// </summary>
    private Node MaterialRow() =>
        Row(
                "Material",
                RewardSlot("MaterialSlot", out materialSlot, 72),
                Column(
                        Row(
                                Amount("Current", out currentMaterialCount).Width(50).Align(Pivot.Right),
                                // Centred in its box, as far from the count held as from the count needed.
                                Amount("Slash", "/").Width(14).Align(Pivot.Center),
                                Amount("Need", out needMaterialCounnt).Width(50).Align(Pivot.Left),
                                Overlay(
                                    Icon("Enough", "icon_check", 28).Out(out enoughMaterial),
                                    Caption("Lack", Text("UNIT_STRENGTH_MATERIAL_LACK"))
                                        .Tint(Theme.Danger)
                                        .Width(90)
                                        .Out(out lackMaterial)
                                        .Hidden()
                                )
                            )
                            .Gap(2),
                        Caption("Owned", out owndedMaterialCount).Width(140).Align(Pivot.Left)
                    )
                    .Items(Pivot.Left),
                Column(
                        SecondaryButton(
                                "MaterialButton",
                                Text("UNIT_STRENGTH_MAKE_MATERIAL"),
                                this,
                                nameof(OnMeterialPopup)
                            )
                            .Small()
                            .Width(MaterialButtonWidth),
                        SecondaryButton(
                                "StardustButton",
                                Text("STRENGTH_MATERIAL_TITLE"),
                                this,
                                nameof(OnStardustPopup)
                            )
                            .Small()
                            .Width(MaterialButtonWidth),
                        PlainButton("DungeonButton", Text("UNIT_STRENGTH_DUNGEON"), this, nameof(OnDungeon))
                            .Small()
                            .Width(MaterialButtonWidth)
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Lists one large row for the strength grade, then seven stat rows and three ability rows,
    /// each made by ChangeRow and kept in a field for later filling. The ability rows are written
    /// straight into array elements, so the ability array must exist with at least three places
    /// before this runs; a shorter one would throw while the scene is being built.
    /// </summary>
    private Node PreviewPanel() =>
        Column(
                "RightUI",
                Heading("Title", Text("UNIT_STRENGTH_PREVIEW")),
                ChangeRow("StrengthGrade", out strengthGrade, true),
                Column(
                        "Stats",
                        ChangeRow("HP", out HP),
                        ChangeRow("Power", out power),
                        ChangeRow("Defence", out defence),
                        ChangeRow("Speed", out speed),
                        ChangeRow("Weight", out weight),
                        ChangeRow("CriticalProb", out criticalProb),
                        ChangeRow("CriticalDamage", out criticalDamage)
                    )
                    .Gap(2),
                Caption("AbilityCaption", Text("CLASS_SPECIAL_ABILITY")).Tint(Theme.Gold),
                Column(
                        "AbilityLayout",
                        ChangeRow("Ability0", out ability[0]),
                        ChangeRow("Ability1", out ability[1]),
                        ChangeRow("Ability2", out ability[2])
                    )
                    .Gap(2)
            )
            .Framed("frame_dialog")
            .Pad(22)
            .Gap(Theme.TightGap)
            .Size(RightWidth, PanelHeight);

    /// <summary>A stat's name, its value now, an arrow and its value after the step.</summary>
    internal static Node ChangeRow(
        string name,
        out UnitStatChangeLabels row,
        bool big = false,
        float width = RightWidth - 60
    )
    {
        // Created before the nodes because the icon below writes its arrow into it. Only the arrow
        // is bound here; the three texts are known just by their node names, so check whatever
        // looks them up before renaming one.
        row = new UnitStatChangeLabels();
        var look = big ? Theme.ChangingFigureText : Theme.FigureText;
        // The caption gets the width less 230: the two values and the arrow take 90 + 22 + 90 =
        // 202, and the other 28 are for the three gaps. At the default width of 490 the caption
        // has 260 units; a caller passing its own width must stay well above 230 or no room is
        // left for the name.
        return Row(
                name,
                Caption("LabelDesc").Width(width - 230).Align(Pivot.Left),
                Amount("LabelBefore").Look(look).Width(90).Align(Pivot.Right),
                Icon("Arrow", out row.arrow, "growth_arrow", 22),
                Amount("LabelAfter").Look(look).Width(90).Align(Pivot.Left)
            )
            .Gap(Theme.TightGap)
            .Width(width)
            .With(row);
    }

    /// <summary>
    /// A template of its own, apart from the scene's tree, so it is made only when its path is
    /// asked for. It binds no fields, as its text is fixed. The words get 480 of the ribbon's 620
    /// units, which keeps 70 free at each end.
    /// </summary>
    [Template(FailedMessagePath)]
    private static SceneObject FailedMessageLayout() =>
        Group(
                "FailedStrengthMsg",
                Image("Back", "ribbon_title").Size(620, 120).Tint(Theme.Muted),
                Title("Label", Text("UNIT_STRENGTH_FAILED")).Tint(Theme.Parchment).Width(480)
            )
            .At(0, 120)
            .With<Panel>()
            .Build();
}
