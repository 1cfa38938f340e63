/*
 * Answers a request for one page of accounts by stored team power, adding the total count and the
 * caller's own row, which Row builds like the others.
 */
namespace Carom.Server.Lobby;

/// <summary>The ranking of all accounts by the power of their strongest team.</summary>
internal static class RankingHandlers
{
    private const int PageSize = 10;
    private const int LastPage = 9;
    /// <summary>
    /// Count, list and rank must share this field, or a row's place would disagree with the
    /// player's own.
    /// </summary>
    private const string Power = nameof(Profile.TeamPower);

    [Handles("getTeamPowerRank")]
    private static Reply GetPage(RequestContext context, [Range(0, LastPage)] int page)
    {
        var (store, player) = (context.Store, context.Player);
        context.RankTeamPower(player);
        // Page 2 skips 20, so its third entry gets rank 22, counted from 0; page 9 ends at the
        // 100th account.
        var first = page * PageSize;
        return new()
        {
            ["TOTAL_COUNT"] = store.Count<Profile>(Power),
            ["RANKLIST"] = store
                .Top<Profile>(Power, PageSize, skip: first)
                .Select((entry, place) => Row(context, new Player(store, entry.Id), first + place))
                .ToList(),
            ["MYINFO"] = Row(context, player, store.RankOf<Profile>(Power, player.Gsn) ?? 0),
        };
    }

    /// <summary>
    /// Without a guild the name is empty; an empty strongest team gives character 0.
    /// </summary>
    private static Reply Row(RequestContext context, Player player, int rank) =>
        new()
        {
            ["GSN"] = player.Gsn,
            ["RANK"] = rank,
            ["NAME"] = player.Profile.Name,
            ["EXP"] = player.Profile.Exp,
            ["GUILDNAME"] = context.FindGuild(player.State<Membership>().GuildSrl)?.Name ?? "",
            ["TEAMPOWER"] = player.Profile.TeamPower,
            ["CHARACTER_ID"] = player.Team(context.StrongestTeam(player)).FirstOrDefault()?.Id ?? 0,
        };
}
