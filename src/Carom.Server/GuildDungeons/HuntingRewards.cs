namespace Carom.Server.GuildDungeons;

/// <summary>
/// The hunting-point rewards: a member may take each reward once a dungeon season, in whichever guild, when its
/// guild's hunting points reach the reward's threshold. They go to the gift box.
/// </summary>
internal static class HuntingRewards
{
    public const string Table = "HuntingPointReward";
    private const string GiftMessage = "GUILD_DUNGEON_HUNTING_REWARD_GIFT";

    /// <summary>Sends every reward that the guild's points have reached and the caller has not taken yet.</summary>
    [Handles("getGuildDungeonHuntingReward")]
    private static Reply Take(RequestContext context)
    {
        var own = context.OwnGuild();
        var book = context.DungeonBookOf(own.Srl, own.Guild);
        var taken = context.Player.State<HuntingRewardRecord>().TakenIn(book.Season);
        var due = context.Due(book, taken);
        Refuse.If(due.Count == 0, ErrorCode.NoHuntingReward);

        var paid = new List<Reply>();
        foreach (var (row, reward) in Send(context, context.Player, due, taken))
            paid.Add(
                new()
                {
                    ["INDEX"] = row.Int("index"),
                    ["type"] = reward.Type,
                    ["value"] = reward.Value,
                    ["count"] = reward.Count,
                }
            );
        return new() { ["REWARD_LIST"] = paid, ["HUNTING_POINT"] = book.HuntingPoint };
    }

    /// <summary>Marks each reward taken and sends those that give something; answers what was sent.</summary>
    private static List<(TableRow Row, Reward Reward)> Send(
        RequestContext context,
        Player member,
        List<TableRow> due,
        List<int> taken
    )
    {
        var sent = new List<(TableRow, Reward)>();
        foreach (var row in due)
        {
            taken.Add(row.Int("index"));
            if (Reward.Read(row, "rewardtype", "reward_value", "reward_count") is not { } reward)
                continue;
            member.Mailbox.Send(context, reward, GiftMessage);
            sent.Add((row, reward));
        }
        return sent;
    }

    extension(RequestContext context)
    {
        /// <summary>
        /// Before a season's points go, each real member of the guild at its end is sent what they reached and the
        /// member had not taken, so no reward is lost to a member who did not open the overview in time.
        /// </summary>
        public void PayHuntingRewardsAtClose(Guild guild, DungeonBook book, DateTimeOffset end)
        {
            foreach (var (member, entry) in context.MembersOf(guild))
            {
                var record = member.State<HuntingRewardRecord>();
                // A record already in a later season, from another guild's book, no longer holds what this season's
                // took: paying from it could pay twice, so such a member is paid nothing here.
                if (member.Profile.IsMadeUp || !guild.HadMemberBy(entry, end) || record.Season > book.Season)
                    continue;
                var taken = record.TakenIn(book.Season);
                Send(context, member, context.Due(book, taken), taken);
            }
        }

        /// <summary>Whether the caller has a hunting reward to take from its guild's book.</summary>
        public bool HasHuntingRewardDue(DungeonBook book) =>
            context.Due(book, context.Player.State<HuntingRewardRecord>().TakenIn(book.Season)).Count > 0;

        private List<TableRow> Due(DungeonBook book, List<int> taken) =>
            [
                .. context
                    .Tables[Table]
                    .Where(row => row.Int("condition_point") <= book.HuntingPoint && !taken.Contains(row.Int("index"))),
            ];
    }
}
