namespace Carom.Game.Modes;

public sealed partial class AutoBattleDefenseTower
{
    /// <summary>The battle's towers are drawn for the field; on the replay's stage they stand at this share.</summary>
    private const float PictureScale = 0.33f;

    /// <summary>
    /// The bar hangs this far under its display's place, which stands 37 over the picture's top, so that it stands 12
    /// over its own tower as a hero's bar does over the hero: at the display's place it would stand nearer the foot of
    /// the tower above in the column.
    /// </summary>
    public const float BarDrop = 17;

    /// <summary>
    /// The pass marker stands this far under the display's place, on its tower's upper body: over the bar, where a
    /// hero's stands, it would fall on the lower part of the tower above in the column.
    /// </summary>
    public const float PassMarkDrop = 67;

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
                Group("Hud", HpBarLayout(view, "InGame_HP_Bar_Enemy").At(0, -BarDrop)).Front(2).Out(out view.hud),
                Image("skipMark", "icon_clock").Size(36, 36).Front(3).Hidden().Out(out view.skipMark)
            )
            .Size(100, 100)
            .With(view)
            .Build();
    }
}
