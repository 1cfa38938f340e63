namespace Carom.Server.GuildDungeons;

/// <summary>
/// The end of a guild dungeon battle. Its battle is fought by the siege's controller, which reports through the
/// siege's result request; the server knows by the battle it began that this one was the dungeon's.
/// </summary>
internal static class DungeonBattles
{
    public static bool IsOpen(RequestContext context) =>
        context.Player.State<BattleSlot>().Battle is { Kind: BattleKind.GuildDungeon };

    private const int ShownRewards = 3;
    private const string ClearGift = "GUILD_DUNGEON_CLEAR_GIFT";
    private const string Prize = "GUILD_SIEGE_HIGH_SCORE_REWARD_";

    /// <summary>
    /// A won battle clears the dungeon under way for the guild and gives it the dungeon's experience; its fighter
    /// earns the rewards that the dungeon's entry shows, through the gift box.
    /// </summary>
    /// <remarks>
    /// What the battle left of the party and the enemies is kept first, so that a clear forgets the enemies' wounds
    /// and the reply tells the entry screen both.
    /// </remarks>
    public static Reply Finish(RequestContext context, int score, bool win, DungeonReport wounds, int turn)
    {
        var open = context.Player.State<BattleSlot>().Battle.OrRefuse(ErrorCode.NoOpenBattle);
        var battle = context.EndBattle(BattleKind.GuildDungeon, open.Stage);
        // A win, or a fall that still scores its damage, comes no sooner than a battle could end; a fall with nothing
        // scored, as when the party gives up at once, is taken whenever it comes.
        if (win || score > 0)
        {
            context.RefuseTooSoon(battle, turn);
            // As a siege's round, a battle that runs out of turns reports the turn after its last.
            var limit = context.DungeonRow(battle.Stage)?.Int("turn_limit") ?? 0;
            Refuse.If(limit > 0 && turn > limit + 1, ErrorCode.ImpossibleResult);
        }
        var own = context.OwnGuild();
        var book = context.DungeonBookOf(own.Srl, own.Guild);
        DungeonWounds.Keep(context, battle, book, wounds);
        // The score is half the damage the heroes' hits booked, overkill and hits on the fallen included, so the
        // enemies' health bounds it not, and the hits a turn's shot can land have no fixed number: no bound is sure
        // enough to refuse a real battle's score by. The turns and the time a battle takes are checked above.
        score = Math.Max(0, score);
        int guildExp = 0;
        var paid = new Reply { ["GUILD_SIEGE_GUILD_GOLD"] = 0, ["GUILD_SIEGE_GUILD_POINT"] = 0 };
        // A battle begun before the season turned belongs to the season that has been closed and ranked since.
        bool pastSeason = DungeonSeasons.SeasonOf(battle.Started) != book.Season;
        // The guild may have moved on while the battle lasted; a late win still scores.
        if (!pastSeason && win && battle.Stage == book.Current && context.DungeonRow(battle.Stage) is { } dungeon)
        {
            int leader =
                context.Player.Roster.Characters.Find(unit => unit.Serial == battle.Heroes.FirstOrDefault())?.Id ?? 0;
            book.Win(context.Now, context.Player.Gsn, leader, score, dungeon.Int("hunting_point"));
            guildExp = dungeon.Int("guild_exp");
            GuildRanking.AddScore(context, own.Srl, own.Guild, guildExp);
            paid = PayClear(context, dungeon);
        }
        else if (!pastSeason)
            book.AddScore(context.Player.Gsn, score);
        return paid.With(
                new Reply
                {
                    ["GUILD_EXP"] = guildExp,
                    ["GUILD_SIEGE_BEST_SCORE"] = book.Scores.GetValueOrDefault(context.Player.Gsn),
                    ["CHARACTER_LIST"] = DungeonReplies.Heroes(context.DungeonRecord),
                    ["ENEMY_CHARACTER_LIST"] = DungeonWounds.Enemies(context, book),
                    // The entry that the result goes back to stands at the guild's dungeon, which a clear moved on.
                    ["GUILD_DUNGEON_PROGRESS_INFO"] = DungeonReplies.Progress(book),
                }
            )
            .With(context.ResultReply());
    }

    /// <summary>
    /// Sends the dungeon's shown rewards. The result tells their silver and guild points, and shows the first of the
    /// others, the hero, in its one reward slot, which the siege's result fills from these keys.
    /// </summary>
    private static Reply PayClear(RequestContext context, TableRow dungeon)
    {
        int silver = 0,
            points = 0;
        Reward? prize = null;
        for (int k = 1; k <= ShownRewards; k++)
        {
            if (Reward.Read(dungeon, $"display_reward{k}_type", $"display_reward{k}_value", "") is not { } reward)
                continue;
            context.Player.Mailbox.Send(context, reward, ClearGift);
            silver += reward.Type == GiftType.SILVER ? reward.Value : 0;
            points += reward.Type == GiftType.GUILD_POINT ? reward.Value : 0;
            if (reward.Type is not (GiftType.SILVER or GiftType.GUILD_POINT))
                prize ??= reward;
        }
        var paid = new Reply { ["GUILD_SIEGE_GUILD_GOLD"] = silver, ["GUILD_SIEGE_GUILD_POINT"] = points };
        if (prize is not null)
        {
            paid[Prize + "TYPE"] = prize.Type;
            paid[Prize + "VALUE"] = prize.Value;
            paid[Prize + "COUNT"] = prize.Count;
        }
        return paid;
    }
}
