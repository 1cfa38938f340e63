/*
 * Fills the element holder in a dungeon's header with one icon for a working day or a ring of five
 * for the weekend. InitBattlePoints passes the region id less FirstRegion as the day, then hands
 * the returned half-size to PlaceElements. The header is reused from dungeon to dungeon, so each
 * call clears the former icons before it adds new ones.
 */
using static Carom.Game.Data.CharacterProperty;

namespace Carom.Game.Modes;

/// <remarks>The element icons beside a weekly dungeon's name.</remarks>
public sealed partial class WeekDungeon
{
    public const string PropertyTemplatePath = "Prefabs/Common/Property";

    private static readonly Vector2 PropertyIconSize = new(31);

    /// <summary>The weekend dungeons take every element, in a ring.</summary>
    private static readonly (CharacterProperty Element, Vector2 At)[] EveryElement =
    [
        (Property_Fire, new(0, 21)),
        (Property_Water, new(-28, 8)),
        (Property_Wood, new(28, 8)),
        (Property_Light, new(-15, -20)),
        (Property_Dark, new(15, -20)),
    ];

    [Template(PropertyTemplatePath)]
    private static SceneObject PropertyLayout() => Icon("Property", "boss_info_fire", PropertyIconSize.Y).Build();

    /// <summary>The elements of a weekday's dungeon and where their icons stand.</summary>
    public static (CharacterProperty Element, Vector2 At)[] ElementsOfDay(DayOfWeek day) =>
        day switch
        {
            DayOfWeek.Monday => [(Property_Dark, Vector2.Zero)],
            DayOfWeek.Tuesday => [(Property_Fire, Vector2.Zero)],
            DayOfWeek.Wednesday => [(Property_Water, Vector2.Zero)],
            DayOfWeek.Thursday => [(Property_Wood, Vector2.Zero)],
            DayOfWeek.Friday => [(Property_Light, Vector2.Zero)],
            _ => EveryElement,
        };

    /// <summary>Puts the icons of a weekday's elements under "property" and returns their half-size.</summary>
    public Vector3 InitProperty(int dayOfWeek)
    {
        // Without a holder nothing is drawn, and the zero half-size tells the caller that the
        // icons take no room.
        if (objZoneInfo.Elements.OrNull() is not { } property)
            return Vector3.Zero;
        foreach (var icon in property.GetAllInChildren<Sprite>(true))
            icon.Owner.DetachAndDestroy();
        var template = Resources.Require<SceneObject>(PropertyTemplatePath);
        // Region 10003 gives day 3, Wednesday, and so one water icon at the centre; 0, 6 or any
        // number outside the week gives the ring.
        foreach (var (element, at) in ElementsOfDay((DayOfWeek)dayOfWeek))
        {
            var icon = CommonTools.AddChild(property, template, new Vector3(at, 0)).Get<Sprite>()!;
            icon.Size = PropertyIconSize;
            // The template carries the fire sprite, so each copy must be given its own element's.
            icon.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon((int)element);
        }
        return CommonTools.CalculateRelativeWidgetBounds(property.Transform, property.Transform).Extents;
    }
}
