/*
 * Builds the template of one ranked row in its folded, one-line state and hands the nodes to the
 * fields that the row's behaviour works on. Positions count from the row's centre. The backgrounds
 * hang from their upper edge, so a later change of height makes them grow downward and leaves the
 * first line where it is.
 */
namespace Carom.Game.Units;

public sealed partial class UnitPopularityItem
{
    public const float Width = 1000;
    private const float Collapsed = 102;
    /// <summary>
    /// Half of 102 puts the upper edge at 51.
    /// </summary>
    private const float Top = Collapsed / 2;
    private const float Cell = 92;
    private const float RankX = -Width / 2 + 80;
    /// <summary>
    /// The first hero stands at -280 and the sixth, five cells of 92 further, at 180, which keeps
    /// clear of the button at 450.
    /// </summary>
    private const float FirstCellX = -Width / 2 + 220;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new UnitPopularityItem();
        return Group(
                "UnitPopularityItem",
                Image("Bg", "frame_card").Size(Width, Collapsed).Origin(Pivot.Top).At(0, Top).Out(out row.bg),
                // The medal's band runs the row's width: at 403 it stopped halfway across the third hero.
                Image("RankBg", out row.rankBg, "hero_rank_0")
                    .Size(Width, 116)
                    .Origin(Pivot.TopLeft)
                    .At(-Width / 2, Top + 7),
                Image("BasicBg", "frame_inset").Size(145, 95).Origin(Pivot.Top).At(RankX, Top - 4).Out(out row.basicBg),
                Icon("Medal", out row.rankSprite, "icon_score_rank_0_b", 64).At(RankX, 0),
                Title("RankLabel", out row.rankLable, "4").Width(80).At(RankX, 0),
                // Slots a pitch apart, scaled down so that the lines keep the row heights of one, two and three lines.
                ItemGrid("Slots", columns: PerLine, Theme.SlotPitch, Theme.SlotPitch)
                    .Scaled(Cell / Theme.SlotPitch)
                    .Out(out row.itemSlotTable)
                    .At(FirstCellX, 0),
                IconButton("ExtButton", "arrow_right", row, nameof(OnExtend), glyphName: "Sprite")
                    .Size(52)
                    .Out(out row.extButton)
                    .Child("Sprite", arrow => arrow.Out(out row.extButtonSprite))
                    .At(Width / 2 - 50, 0)
                    .Hidden()
            )
            .Size(Width, Collapsed)
            .With(row)
            .Build();
    }
}
