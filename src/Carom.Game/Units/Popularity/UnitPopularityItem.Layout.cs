namespace Carom.Game.Units;

public sealed partial class UnitPopularityItem
{
    public const float Width = 1000;
    private const float Collapsed = 102;
    private const float Top = Collapsed / 2;
    private const float Cell = 92;
    private const float RankX = -Width / 2 + 80;
    private const float FirstCellX = -Width / 2 + 220;

    /// <summary>A slot's width and a little, in the grid's own units; the grid is scaled so that its cells are 92 apart.</summary>
    private const float SlotPitch = Theme.SlotSize + Theme.TightGap;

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
                ItemGrid("Slots", columns: PerLine, SlotPitch, SlotPitch)
                    .Scaled(Cell / SlotPitch)
                    .Out(out row.itemSlotTable)
                    .At(FirstCellX, 0),
                IconButton("ExtButton", "arrow_right", row, nameof(OnExtend))
                    .Size(52)
                    .Out(out row.extButton)
                    .Child("Icon", arrow => arrow.Out(out row.extButtonSprite))
                    .At(Width / 2 - 50, 0)
                    .Hidden()
            )
            .Size(Width, Collapsed)
            .With(row)
            .Build();
    }
}
