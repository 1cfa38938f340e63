namespace Carom.Server.Guilds;

/// <summary>
/// Brings the guilds of older saves up to date, once: a closed account used to stay in its guild, so a master's closing
/// left a guild that nobody could manage, and every closing a place that counted against its size. A closing now leaves
/// the guild first, so a save that has had this repair needs it no more.
/// </summary>
internal static class GuildHeirs
{
    [AtStartup]
    private static void Settle(RequestContext context)
    {
        if (context.HasRepaired(nameof(GuildHeirs)))
            return;
        foreach (var (srl, guild) in context.Store.All<Guild>())
        {
            var gone = guild.Members.Keys.Where(gsn => context.Store.FindPlayer(gsn) is null).ToList();
            if (gone.Count == 0)
                continue;
            foreach (var gsn in gone)
                guild.Members.Remove(gsn);
            // As a closing master's guild does now: it goes to the member who has been in it longest, or dissolves
            if (context.MembersOf(guild).FirstOrDefault() is not ({ } heir, { } first))
                context.Dissolve(srl, guild);
            else if (first.Grade != GuildGrade.Master)
            {
                first.Grade = GuildGrade.Master;
                heir.State<Membership>().IsNewMaster = true;
            }
        }
    }
}
