/*
 * Builds the card of one training place, with a hero panel and an empty panel in the same frame,
 * and ties its controls to the fields of a new UnitTrainingStateItem. Both panels exist from the
 * start, and the item's Show later switches between them.
 */
namespace Carom.Game.Units;

public sealed partial class UnitTrainingStateItem
{
    private const float CardWidth = 580;
    private const float CardHeight = 200;

    public static Node Layout(string name, out UnitTrainingStateItem item)
    {
        var view = item = new UnitTrainingStateItem();
        // The portrait's click is bound by method name, so OnShowHero has to stay a method of the
        // item. The check mark starts hidden until Show finds the training complete.
        var hero = Row(
                "Unit",
                UnitPortrait("Portrait", out view.face, 128).OnClick(view, nameof(OnShowHero)).Pressable(),
                Column(
                        Heading("Name", out view.nameLabel).Width(360),
                        Body("Level", out view.levelLabel).Width(360),
                        Caption("Exp", out view.expLabel).Width(360),
                        Row(
                                Icon("Clock", "icon_clock", 28),
                                Gauge("TimeBar", "bar_fill_teal").Size(220, 20).Out(out view.timeBar),
                                Body("Time", out view.timeLabel).Width(120)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(4)
                    .Items(Pivot.Left),
                Icon("Complete", "icon_check", 48).Pin(Pivot.TopRight, 4, 4).Out(out view.completeMark).Hidden()
            )
            .Gap(Theme.Gap)
            .Out(out view.unitPanel);
        // Hidden at first; Show turns it on when the place has no hero to draw.
        var empty = Column(
                "EmptyPlace",
                Icon("Icon", "icon_clock", Theme.LargeIcon).Alpha(0.4f),
                Caption("Label", Text("TRAINING_STATE_FREE_PLACE")).Width(360)
            )
            .Gap(Theme.TightGap)
            .Out(out view.emptyPanel)
            .Hidden();
        return Group(name, hero, empty).Framed("frame_card").Size(CardWidth, CardHeight).With(view);
    }
}
