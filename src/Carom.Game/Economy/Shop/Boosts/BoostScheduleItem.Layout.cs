/*
 * Builds the row for one boost, with icon, name over period, and remaining time at the right. The
 * boost popup embeds it twice for the running boosts, and its recycling list makes rows from the
 * template.
 */
namespace Carom.Game.Economy;

public partial class BoostScheduleItem
{
    public const string TemplatePath = "Prefabs/UI/BoostItem/BoostScheduleItem";
    private const float RowWidth = 560;

    /// <summary>
    /// The caller's name matters, since the popup finds its two fixed rows by it.
    /// </summary>
    public static Node Layout(string name)
    {
        // Each call makes its own view, so rows share no state.
        var view = new BoostScheduleItem();
        return CardRow(
                name,
                Image("Icon", "boostitem1_gold_off").Size(48, 48).Out(out view.icon),
                Column(
                        Body("Name", out view.nameLabel).Width(300).Align(Pivot.Left),
                        Caption("Period", out view.periodLabel).Width(300).Align(Pivot.Left)
                    )
                    .Items(Pivot.Left),
                Spacer(),
                Row(
                        "Remain",
                        Image("RemainIcon", "icon_clock")
                            .Size(Theme.SmallIcon, Theme.SmallIcon)
                            .Out(out view.remainIcon),
                        Amount("RemainLabel", out view.remainLabel).Width(110).Align(Pivot.Right)
                    )
                    .Gap(Theme.TightGap)
            )
            .Size(RowWidth, 68)
            .With(view);
    }

    /// <summary>
    /// The list steps 72 for each row of 68, which leaves a gap of 4.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject ScheduleRow() => Layout("BoostScheduleItem").Build();
}
