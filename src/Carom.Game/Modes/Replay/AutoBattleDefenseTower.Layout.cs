namespace Carom.Game.Modes;

public sealed partial class AutoBattleDefenseTower
{
    /// <summary>The battle's towers are drawn for the field; on the replay's stage they stand at this share.</summary>
    private const float PictureScale = 0.33f;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AutoBattleDefenseTower();
        return Group(
                "AutobattleDefeseTower",
                Group("MapObject")
                    .Scaled(PictureScale)
                    .Front(1)
                    .With(out view.mapObjectUI)
                    .With(out view.shakeObject, shake => (shake.shakeTime, shake.xPositionShake) = (0.5f, 5)),
                Group("Hud", HpBarLayout(view, "InGame_HP_Bar_Enemy")).Front(2).Out(out view.hud),
                Image("skipMark", "icon_clock").Size(36, 36).Front(3).Hidden().Out(out view.skipMark)
            )
            .Size(100, 100)
            .With(view)
            .Build();
    }
}
