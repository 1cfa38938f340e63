/*
 * Keeps the cards as children of its own object and holds no list of them, so lookups and clearing
 * search the children, inactive ones included. Each change ends in Reposition.
 */
namespace Carom.Game.Guilds;

/// <summary>A plain grid of cards of heroes to lend, which adds, finds and removes cards and closes up after each change.</summary>
public sealed class GuildMercenaryGridView : Behaviour
{
    public string itemPrefab = GuildArrangeMercenaryItem.TemplatePath;

    public GuildArrangeMercenaryItem AddGridItem(UserDB.UserOwnedCharacter unit)
    {
        var card = CommonTools.AddChild<GuildArrangeMercenaryItem>(Owner, itemPrefab, applyChildTransfrom: true);
        card.SetInfo(unit, false, null);
        Reposition();
        return card;
    }

    public void Clear()
    {
        foreach (var card in Owner.GetAllInChildren<GuildArrangeMercenaryItem>(includeInactive: true))
            card.Owner.DetachAndDestroy();
        Reposition();
    }

    /// <summary>
    /// The card is detached before the grid is laid out again, so its place is closed up.
    /// </summary>
    public void Destroy(GuildArrangeMercenaryItem card)
    {
        card.Owner.DetachAndDestroy();
        Reposition();
    }

    /// <summary>
    /// Removes the first card with this serial; if none matches, nothing changes.
    /// </summary>
    public void Destroy(long characterSrl)
    {
        if (
            Owner
                .GetAllInChildren<GuildArrangeMercenaryItem>(includeInactive: true)
                .FirstOrDefault(card => card.characterSrl == characterSrl)
                .OrNull() is
            { } found
        )
            Destroy(found);
    }

    /// <summary>
    /// Needs a Grid on the same object.
    /// </summary>
    private void Reposition() => Get<Grid>()!.Reposition();
}
