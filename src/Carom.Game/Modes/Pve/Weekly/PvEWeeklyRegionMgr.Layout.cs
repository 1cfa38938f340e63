/*
 * Builds the node tree of the weekly gates and the panel behind it in one pass. The out parameters
 * fill the panel's fields and its array of gates while the nodes are made, and With then ties the
 * panel to the finished group.
 */
namespace Carom.Game.Modes;

public sealed partial class PvEWeeklyRegionMgr
{
    public static Node Layout(out PvEWeeklyRegionMgr panel)
    {
        var view = panel = new PvEWeeklyRegionMgr();
        // Sunday is 0, so a gate's index is its DayOfWeek value: index 3 is Wednesday, whose
        // region id becomes 10003.
        DayOfWeek[] days = [.. Enumerable.Range(0, Days).Select(day => (DayOfWeek)day)];
        // UpdateOpenLimit shows or hides the parent of the OpenLimit label, and the key's tooltip
        // is placed from the Key icon's parent, so regrouping these nodes changes both.
        return Group(
                "WeeklyRegionMgr",
                Art("BG", out view.bgTrans).Size(Theme.ScreenWidth, Theme.ScreenHeight).Front(-1),
                Row("Regions", Repeat(Days, day => PvEWeeklyRegion.Layout(days[day]).Out(out view.regions[day])))
                    .Gap(8)
                    .At(0, -10),
                Row(
                        "Counters",
                        Pill(
                            "OpenLimit",
                            Icon("icon_calendar", Theme.SmallIcon),
                            Amount("Label", out view.labelOpenLimit).Width(260)
                        ),
                        Pill(
                                "KeyCount",
                                Icon("Key", out view.spriteKey, "icon_key", Theme.SmallIcon),
                                Amount("Label", out view.labelKeyCount).Width(60)
                            )
                            .Tappable()
                            .On(ButtonTrigger.Press, view, nameof(OnKeyPressed))
                            .On(ButtonTrigger.Release, view, nameof(OnKeyReleased))
                    )
                    .Gap(Theme.WideGap)
                    .At(0, 236)
            )
            .Fill()
            .With(view);
    }

    private void OnKeyPressed(SceneObject pressed) => OnPressPvEWeeklyOpenKey(pressed, true);

    private void OnKeyReleased(SceneObject pressed) => OnPressPvEWeeklyOpenKey(pressed, false);
}
