/*
 * Builds a tile with a single icon and, on each fill, points it at the sprite named after the
 * badge's number, so badge 7 shows badge_7.
 */
namespace Carom.Game.Economy;

/// <summary>Shows a badge of honour.</summary>
public sealed class EnterRewardSlotBadge : Behaviour
{
    public Sprite uiIcon = null!;

    public void UpdateRewardSlot(int giftValue, bool isDailyQuest = false) => uiIcon.SpriteName = $"badge_{giftValue}";

    [Template(SlotLook.Normal + "_Badge")]
    private static SceneObject Layout()
    {
        var view = new EnterRewardSlotBadge();
        return SlotLook.Tile("Badge", out _, Icon("Icon", out view.uiIcon, "badge_1", 76)).With(view).Build();
    }
}
