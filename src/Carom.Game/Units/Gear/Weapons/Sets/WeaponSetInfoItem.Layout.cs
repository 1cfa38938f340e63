namespace Carom.Game.Units;

public sealed partial class WeaponSetInfoItem
{
    private const float RowWidth = 330;

    // The name column (stars and property below the name) and the three piece icons fill the card's inner width.

    [Template(TemplatePath)]
    private static SceneObject Template() => Layout("WeaponSetInfoItem", out _, withEffect: false).Build();

    /// <summary>Narrower than this, a row's name is set smaller and may take two lines.</summary>
    private const float WideRow = 400;

    /// <summary>
    /// The set's name: in a narrow row it is set smaller and wraps onto a second line where it must, as at the body
    /// size in its 158 units "Splendid Umbral Trappings" shrank to 0.54 of it and every name shrank a different share.
    /// </summary>
    private static Node SetName(float width, out Label label) =>
        width >= WideRow
            ? Body("SetName", out label).Width(width - 172)
            : Body("SetName", out label).Look(Theme.StackedDetailText).Lines(2).Width(width - 172);

    /// <summary>A set's row; with the effect line it shows a hero's set and its bonus.</summary>
    public static Node Layout(string name, out WeaponSetInfoItem row, bool withEffect, float width = RowWidth)
    {
        var view = row = new WeaponSetInfoItem();
        return CardRow(
                name,
                Icon("ClassIcon", out view.classIcon, "Unit_CharacInfo_ClassIcon_6", 36),
                Column(
                        SetName(width, out view.setName),
                        Row(
                                GradeStars(out view.classGrade),
                                Caption("Property", out view.propertyLabel).Width(width - 260)
                            )
                            .Gap(4),
                        withEffect
                            ? Group("EffectBG", Caption("Effect", out view.setEffectLabel).Lines(3).Width(width - 60))
                                .Out(out view.setEffectLabelBG)
                            : Space(0, 0)
                    )
                    .Gap(2)
                    .Items(Pivot.Left),
                Spacer(),
                Icon("Attack", out view.weaponAttack, "Icon_Equipment_Empty_0", 28),
                Icon("Defense", out view.weaponDefense, "Icon_Equipment_Empty_1", 28),
                Icon("Accessory", out view.weaponAccessory, "Icon_Equipment_Empty_2", 28),
                // The complete mark sits on the corner, so that the row's icons keep to the card.
                Image("Complete", "weapon_equip_area01")
                    .Size(30)
                    .Pin(Pivot.TopRight, -4, -4)
                    .Front(1)
                    .Hidden()
                    .Out(out view.uiSpecialization),
                Image("SelectFrame", "frame_select").Fill().Pin(Pivot.Center).Hidden().Out(out view.selectFrame)
            )
            .Gap(4)
            .Size(width, withEffect ? 120 : 76)
            .Out(out view.card)
            .Tappable()
            .OnClick(view, nameof(OnSetInfo))
            .With(view);
    }
}
