/*
 * Builds the small event dungeon card as a template and stores its changing parts in the item's
 * fields, which UpdateGridItem fills later. The whole card is one press target that calls
 * OnClickItem.
 */
namespace Carom.Game.Modes;

public sealed partial class EventDungeonGridItem
{
    public const string TemplatePath = "Prefabs/UI/Advent/EventDungeonGridItem";
    public const float Width = 330;
    public const float Height = 104;
    private const float Portrait = 80;
    /// <summary>
    /// Used both to pin the row and to find the portrait's middle: 10 + 40 - 165 = -115 from the
    /// card's centre. The spent cover relies on this to land on the portrait.
    /// </summary>
    private const float Inset = 10;
    /// <summary>
    /// Inset, portrait, this column and two gaps of 6 take 10 + 80 + 150 + 12 = 252 of the 330,
    /// leaving 78 for the reward.
    /// </summary>
    private const float Column = 150;
    /// <summary>
    /// With the gap, this leaves the time label 150 - 22 - 4 = 124 units.
    /// </summary>
    private const float Clock = 22;
    private const float Gap = 4;

    /// <summary>The middle of the portrait, which the row sets at the card's left, inset.</summary>
    private static readonly Vector2 PortraitPlace = new(Inset + Portrait / 2 - Width / 2, 0);

    /// <summary>
    /// The spent cover and the selection frame come last so that they lie over the row. The two
    /// marks start hidden, mission before once, an order that PackMarks relies on when it moves the
    /// second into the first's place.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new EventDungeonGridItem();
        return Group(
                "EventDungeonGridItem",
                Image("Frame", "frame_card").Fill(),
                Row(
                        UnitDisplaySlot.Layout("CharProfile", out _, Portrait).Out(out item.charProfile),
                        Column(
                                Heading("Title", out item.titleLabel)
                                    .Look(Theme.CompactHeadingText)
                                    .Width(Column)
                                    .Align(Pivot.Left),
                                Row(
                                        Icon("Mission", "advent_mission", 26).Out(out item.mission).Hidden(),
                                        Icon("Once", "advent_once", 26).Out(out item.once).Hidden()
                                    )
                                    .Gap(4),
                                // The time has a line of its own: beside the marks, hours and minutes ran under the reward.
                                Row(
                                        Icon("icon_clock", Clock),
                                        Caption("Time", out item.timeLabel)
                                            .Width(Column - Clock - Gap)
                                            .Align(Pivot.Left)
                                    )
                                    .Gap(Gap)
                            )
                            .Items(Pivot.Left)
                            .Gap(Gap)
                            .Width(Column),
                        RewardPreview("DungeonReward_1", out _).Out(out item.dungeonReward_1)
                    )
                    .Gap(6)
                    .Pin(Pivot.Left, Inset, 0),
                EventAdventDungeonListItem.SpentCover(72, PortraitPlace, rounded: true).Out(out item.OnceComplete),
                Image("SelectedFrame", "frame_select").Fill().Out(out item.selectedFrame).Hidden()
            )
            .Size(Width, Height)
            .Pressable()
            .OnClick(item, nameof(OnClickItem))
            .With(item)
            .Build();
    }
}
