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
                        Group(
                                "HpBar",
                                Image("hpbar_background", "InGame_HP_BG").FromAtlas(UnitHud.AtlasPath).Size(112, 16),
                                Image("hpbar_foreground", out view.hpBar, "InGame_HP_Bar_MyTeam")
                                    .FromAtlas(UnitHud.AtlasPath)
                                    .Size(106, 10)
                                    .Filled(FillDirection.Horizontal)
                            )
                            .Size(112, 16),
                        Icon("FirstIcon", out view.firstIcon, "Unit_CharacInfo_ClassIcon_0", 30).At(-70, 0)
                    )
                    .At(0, FigureSize + 20)
                    .Front(2)
                    .Out(out view.hud),
                Image("skipMark", "icon_clock")
                    .Size(36, 36)
                    .At(0, FigureSize + 56)
                    .Front(3)
                    .Hidden()
                    .Out(out view.skipMark),
                Title("Number", out view.numberLabel).FontSize(34).Width(180).At(0, FigureSize - 10).Front(4).Hidden(),
                Heading("SkillHud", out view.skillHud).FontSize(22).Width(260).At(0, FigureSize + 90).Front(4).Hidden()
            )
            .Size(FigureSize, FigureSize)
            .With(view)
            .Build();
    }
}
