namespace Carom.Game.Modes;

public sealed partial class AutoBattleCharacter
{
    public const float FigureSize = 150;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AutoBattleCharacter();
        return Group(
                "AutoBattleCharacterPrefab",
                Figure("Figure", out view.aniSprite, FigureSize, alwaysIdle: true).Front(1),
                Group(
                        "Hud",
                        HpBarLayout(view, "InGame_HP_Bar_MyTeam"),
                        // The icons of the battle's head display, drawn as the panel's widgets.
                        Icon("FirstIcon", out view.firstIcon, "Unit_CharacInfo_ClassIcon_0", 30)
                            .FromAtlas(UnitHud.AtlasPath)
                            .At(-70, 0),
                        Icon("SecondIcon", out view.secondIcon, "Unit_Info_ClassIcon_0", 24)
                            .FromAtlas(UnitHud.AtlasPath)
                            .At(-96, 0)
                            .Hidden()
                    )
                    .At(0, FigureSize + 20)
                    .Front(2)
                    .Out(out view.hud),
                Image("skipMark", "icon_clock").Size(36, 36).Front(3).Hidden().Out(out view.skipMark),
                Title("Number", out view.numberLabel)
                    .Look(Theme.GradeTitleText)
                    .Width(180)
                    .At(0, FigureSize - 10)
                    .Front(4)
                    .Hidden(),
                Heading("SkillHud", out view.skillHud)
                    .Look(Theme.RowHeadingText)
                    .Width(260)
                    .At(0, FigureSize + 90)
                    .Front(4)
                    .Hidden()
            )
            .Size(FigureSize, FigureSize)
            // Bounds only: a disabled collider outlines the figure's box, whose middle the effects aim at, and takes no
            // taps. It is fitted to the figure for the display once the unit is known.
            .With<BoxCollider>(body =>
                (body.Center, body.Size, body.Enabled) = (Vector3.Zero, new(FigureSize * 0.7f, FigureSize, 1), false)
            )
            .With(view)
            .Build();
    }
}
