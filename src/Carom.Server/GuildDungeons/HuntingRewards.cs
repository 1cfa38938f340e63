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
        foreach (var row in due)
        {
            taken.Add(row.Int("index"));
            if (Reward.Read(row, "rewardtype", "reward_value", "reward_count") is not { } reward)
                continue;
            context.Player.Mailbox.Send(context, reward, GiftMessage);
            paid.Add(
                new()
                {
                    ["INDEX"] = row.Int("index"),
                    ["type"] = reward.Type,
                    ["value"] = reward.Value,
                    ["count"] = reward.Count,
                }
            );
        }
        return new() { ["REWARD_LIST"] = paid, ["HUNTING_POINT"] = book.HuntingPoint };
    }

    extension(RequestContext context)
    {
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
