namespace Carom.Server.GuildDungeons;

/// <summary>
/// The end of a guild dungeon battle. Its battle is fought by the siege's controller, which reports through the
/// siege's result request; the server knows by the battle it began that this one was the dungeon's.
/// </summary>
internal static class DungeonBattles
{
    public static bool IsOpen(RequestContext context) =>
        context.Player.State<BattleSlot>().Battle is { Kind: BattleKind.GuildDungeon };

    /// <summary>A won battle clears the dungeon under way for the guild and gives it the dungeon's experience.</summary>
    public static Reply Finish(RequestContext context, int score, bool win)
    {
        var open = context.Player.State<BattleSlot>().Battle.OrRefuse(ErrorCode.NoOpenBattle);
        var battle = context.EndBattle(BattleKind.GuildDungeon, open.Stage);
        var own = context.OwnGuild();
        var book = context.DungeonBookOf(own.Srl, own.Guild);
        score = Math.Max(0, score);
        int guildExp = 0;
        // The guild may have moved on while the battle lasted; a late win still scores.
        if (win && battle.Stage == book.Current && context.DungeonRow(battle.Stage) is { } dungeon)
        {
            int leader =
                context.Player.Roster.Characters.Find(unit => unit.Serial == battle.Heroes.FirstOrDefault())?.Id ?? 0;
            book.Win(context.Now, context.Player.Gsn, leader, score, dungeon.Int("hunting_point"));
            guildExp = dungeon.Int("guild_exp");
            GuildRanking.AddScore(context, own.Srl, own.Guild, guildExp);
        }
        else
            book.AddScore(context.Player.Gsn, score);
        return new Reply
        {
            ["GUILD_SIEGE_GUILD_GOLD"] = 0,
            ["GUILD_SIEGE_GUILD_POINT"] = 0,
            ["GUILD_EXP"] = guildExp,
            ["GUILD_SIEGE_BEST_SCORE"] = book.Scores.GetValueOrDefault(context.Player.Gsn),
        }.With(context.ResultReply());
    }
}
