namespace Carom.Game.Units;

public partial class UnitInventoryPopup
{
    private const int Columns = 4;
    private const int VisibleRows = 4;
    private const int InGameColumns = 3;
    private const float SlideSecondsOfList = 0.25f;
    private const float TabWidth = 44;
    private const float TabHeight = 96;
    private const float CloseButtonRoom = 40;

    [Template(TemplatePath)]
    private static SceneObject Layout() =>
        Sliding(PanelWithOwnSortList(out UnitInventoryPopup view, Columns, VisibleRows), view).Build();

    /// <summary>The narrower list that slides in over a map, as the defence placement shows it.</summary>
    [Template(InGameTemplatePath)]
    private static SceneObject InGameLayout() =>
        Sliding(PanelWithOwnSortList(out UnitInventoryPopup view, InGameColumns, VisibleRows), view).Build();

    /// <summary>
    /// A list dressed as a sliding panel: its frame, the slide tab on its left and the close button. The list is the
    /// root, so that the tween moves the whole of it.
    /// </summary>
    /// <summary>Room at the end of the tools row for the close button in the corner.</summary>
    protected static Node CloseRoom() => Space(CloseButtonRoom, 0);

    /// <param name="tabOnFrame">
    /// The frame reaches under the slide tab to its left end, for a list that slides in over a page whose edge stands
    /// beside it: there the page showed through above and below the tab, its words cut at the frame's edge.
    /// </param>
    protected static Node Sliding(Node list, UnitInventoryPopup view, bool tabOnFrame = false) =>
        list.Framed("frame_panel")
            .Pad(tabOnFrame ? Theme.Gap + TabWidth : Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap)
            .Add(
                Group("Slide", Image("Sprite", "arrow_right").Size(Theme.SmallIcon))
                    .Framed("button_round")
                    .Size(TabWidth, TabHeight)
                    // Wholly outside the frame, or in front of it: tucked under it, its round end was cut straight.
                    .Pin(Pivot.Left, tabOnFrame ? 0 : -TabWidth, 0)
                    .Pressable()
                    .OnClick(view, nameof(OnClickSlideButton)),
                CloseButton(view, nameof(OnClickCloseButton)).Out(out view.closeButton)
            )
            .With<TweenPosition>(tween => (tween.Duration, tween.Enabled) = (SlideSecondsOfList, false));
}
