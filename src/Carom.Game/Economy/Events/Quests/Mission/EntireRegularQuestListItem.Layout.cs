/*
 * Lays out one row of the ladder and fills the fields that SetItem later writes to. The texts, the
 * fill and the check mark hold nothing of a quest until then.
 */
namespace Carom.Game.Economy;

public sealed partial class EntireRegularQuestListItem
{
    // The ladder's window is 376 units (a 430 pane less its padding and the bar's lane): a row of 396 lost both ends.
    public const float Width = 372;
    /// <summary>
    /// With the 72 slot and the 44 mark this makes 316 of the row's 372, which leaves 56 for gaps
    /// and padding.
    /// </summary>
    private const float GaugeWidth = 200;
    /// <summary>
    /// The row itself is built 8 lower, at 84.
    /// </summary>
    public const float Height = 92;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new EntireRegularQuestListItem();
        return CardRow(
                "EntireRegularQuestListItem",
                RewardSlot("RewardSlot", out row.rewardSlot, 72),
                Column(
                        Gauge("ProgressBar", out row.foreground).Size(GaugeWidth, 22).Out(out row.progressBar),
                        Amount("Count", out row.count, "").Width(GaugeWidth)
                    )
                    .Gap(4),
                Group("Complete", Icon("CompleteIcon", "icon_check", 40).Tint(Theme.Good))
                    .Size(44)
                    .Out(out row.completeMark)
                    .Hidden()
            )
            .Gap(Theme.Gap)
            .Size(Width, Height - 8)
            .With(row)
            .Build();
    }
}
