/*
 * Builds the template of one rule row, a gold bullet beside a paragraph, and fills the icon and
 * label fields that Init and FitWidth work on.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaRuleItem
{
    public const string TemplatePath = "Prefabs/ArenaRuleItem";
    /// <summary>
    /// Only a starting width: the grid calls FitWidth on each row it makes, which sets the label's
    /// line width to suit the popup.
    /// </summary>
    private const float Width = 900;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new ArenaRuleItem();
        // Both parts are aligned to the top, so the bullet stays by the first line when the text
        // wraps.
        return Row(
                "ArenaRuleItem",
                Icon("Icon", out row.icon, "sparkle", 22).Tint(Theme.Gold).Align(Pivot.Top),
                Paragraph("Label", out row.label).Width(Width)
            )
            .Gap(Theme.Gap)
            .Items(Pivot.Top)
            .With(row)
            .Build();
    }
}
