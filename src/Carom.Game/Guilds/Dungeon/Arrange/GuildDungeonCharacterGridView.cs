/*
 * Fills the grid with arrangement entries and, on each frame, switches off those lying too far
 * from the scrolled window.
 */
namespace Carom.Game.Guilds;

/// <summary>A plain grid of arrangement entries, which shows only the entries near the scrolled window.</summary>
public sealed class GuildDungeonCharacterGridView : GuildGrid<GuildDungeonUnitInvenItem>
{
    public string itemPrefab = GuildDungeonUnitInvenItem.TemplatePath;
    public GuildDungeonArrangeUnitPanel? panel;

    public GuildDungeonUnitInvenItem addGridItem(UserDB.UserOwnedCharacter unit, Guild.GuildDungeonCharacterInfo? entry)
    {
        var item = Add(itemPrefab);
        // Set before SetInfo, which asks the panel whether the unit is in a slot and whether
        // rearranging is allowed.
        item.panel = panel;
        item.SetInfo(unit, entry is null ? null : new GuildDungeonUiShare.UnitCharInfo(unit, entry));
        return item;
    }

    public void Destroy(GuildDungeonUnitInvenItem item)
    {
        Remove(item);
        Scroll.OrNull()?.ResetPosition();
    }

    protected override void OnFrame()
    {
        if (Owner.GetInParents<Panel>() is not { } clip || Transform.Parent is not { } scrolled)
            return;
        // Two window heights either way: with a window of 400, an entry at -1000 scrolled by 300
        // lies 700 away and shows, while one 900 away is hidden.
        float reach = 2 * (int)clip.ClipSize.Y;
        foreach (var child in Transform)
            child.Owner.SetActive(Math.Abs(child.LocalPosition.Y + scrolled.LocalPosition.Y) <= reach);
    }
}
