/*
 * Lays out a drawer that slides in from the left: a column of menu entries with a round button
 * beside it. The slide is built paused and the menu placed at its starting point, so it begins
 * closed; a press on the button calls LoadMenuList.
 */
namespace Carom.Game.Units;

public sealed partial class UnitSlideMenu
{
    private const float ColumnWidth = 124;
    private const float EntryPitch = 84;
    private const float ButtonSize = 64;
    private const float SlideSeconds = 0.2f;

    /// <summary>The drawer with its button at its right edge; closed, only the button shows at the screen's edge.</summary>
    public static Node Layout()
    {
        var view = new UnitSlideMenu();
        // Five entries would give 5 * 84 + 24 = 444, a margin of 12 above and below. The grid then
        // starts at 4 * 84 / 2 = 168, which centres the entries on the panel.
        var height = Entries.Length * EntryPitch + 24;
        // The button sits at (124 + 64) / 2 + 6 = 100, which leaves a gap of 6 between it and the
        // column.
        return Group(
                "UnitSlideMenu",
                Group(
                    "UnitSlideMenuList",
                    Image("Background", out view.bg, "frame_panel").Size(ColumnWidth, height).Tappable(),
                    ItemGrid("SlideMenu", 1, 100, EntryPitch).At(0, (Entries.Length - 1) * EntryPitch / 2).With(view)
                ),
                Group(
                        "UnitSlideMenuBtn",
                        Icon("Icon", "Icon_Menu_UnitMgr_1", Theme.IconSize),
                        AlarmDot("Alarm").Out(out view.slideMenuBtnAlarm)
                    )
                    .Framed("button_round")
                    .Size(ButtonSize)
                    .At((ColumnWidth + ButtonSize) / 2 + 6, 0)
                    .Pressable()
                    .OnClick(view, nameof(LoadMenuList))
            )
            .SlideIn(-(ColumnWidth + Theme.Gap * 2), 0, SlideSeconds)
            .Paused()
            .Out(out view.slide)
            .OnFinished(view, nameof(SlideMoveEnd))
            .WhenBuilt(menu => menu.Transform.LocalPosition = view.slide.from);
    }
}
