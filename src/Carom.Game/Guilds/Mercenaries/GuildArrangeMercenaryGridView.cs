/*
 * Adds, clears and removes hero cards, and each frame wakes or puts to sleep the children by their
 * distance from the view. Adding does not lay out; the caller calls Reposition after the batch.
 */
namespace Carom.Game.Guilds;

/// <summary>A plain grid of cards of heroes to lend, which keeps only the cards near the view awake.</summary>
public sealed class GuildArrangeMercenaryGridView : Behaviour
{
    public string itemPrefab = GuildArrangeMercenaryItem.TemplatePath;

    /// <summary>
    /// Sleeping cards must be included, or Clear would leave behind those that OnFrame has put to
    /// sleep.
    /// </summary>
    public IEnumerable<GuildArrangeMercenaryItem> Cards =>
        Owner.GetAllInChildren<GuildArrangeMercenaryItem>(includeInactive: true);

    private ScrollView? Scroll => Owner.GetInParents<ScrollView>();

    public GuildArrangeMercenaryItem addGridItem(UserDB.UserOwnedCharacter unit)
    {
        var card = CommonTools.AddChild<GuildArrangeMercenaryItem>(Owner, itemPrefab, applyChildTransfrom: true);
        card.SetInfo(unit, false, null);
        return card;
    }

    public void Clear()
    {
        Scroll.OrNull()?.ResetPosition();
        // Copied to a list first, because destroying cards changes the children being walked.
        foreach (var card in Cards.ToList())
            card.Owner.DetachAndDestroy();
    }

    public void Destroy(GuildArrangeMercenaryItem card)
    {
        card.Owner.DetachAndDestroy();
        Scroll.OrNull()?.ResetPosition();
    }

    public void Reposition() => Get<Grid>()!.Reposition();

    protected override void OnFrame()
    {
        if (Scroll.OrNull() is not { } scroll || scroll.Get<Panel>() is not { } clip)
            return;
        // Two view heights either way: with a height of 440 the reach is 880, so at offset 100 a
        // card at -900 is awake (800) and one at -1000 asleep (900).
        var reach = 2 * (int)clip.ClipSize.Y;
        var offset = scroll.Transform.LocalPosition.Y;
        foreach (var child in Transform)
            child.Owner.SetActive(MathF.Abs(offset + child.LocalPosition.Y) <= reach);
    }
}
