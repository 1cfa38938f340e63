/*
 * Fills and empties the grid of ranking rows; GuildRankPanel.ShowRanks calls Clear, then
 * addGridItem for each guild, then Reposition.
 */
namespace Carom.Game.Guilds;

/// <summary>The rows of the guild ranking's page.</summary>
public sealed class GuildRankGridView : Behaviour
{
    public string itemPrefab = GuildRankListItem.TemplatePath;

    public GuildRankListItem addGridItem(Guild.GuildRankInfo info)
    {
        var row = CommonTools.AddChild<GuildRankListItem>(Owner, itemPrefab, applyChildTransfrom: true);
        row.SetInfo(info);
        return row;
    }

    public void Clear()
    {
        // ToList copies the children first, since detaching a row changes the collection being
        // walked.
        foreach (var row in Transform.ToList())
            row.Owner.DetachAndDestroy();
    }

    public void Reposition() => Get<Grid>()!.Reposition();
}
