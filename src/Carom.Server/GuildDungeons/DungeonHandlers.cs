namespace Carom.Server.GuildDungeons;

/// <summary>Entering the guild dungeon, arranging its party of six and starting its battle.</summary>
internal static class DungeonHandlers
{
    private const string MaxHeroesKey = "mercenarydungeon_max_char";
    private const string StrengthKey = "mercenarydungeon_condition_charenchant";

    /// <summary>The client's game mode of the dungeon's battle, which the siege shares.</summary>
    internal const int GuildDungeonMode = 11;

    [Handles("enterGuildDungeon")]
    private static Reply Enter(RequestContext context)
    {
        var own = context.OwnGuild();
        var book = context.DungeonBookOf(own.Srl, own.Guild);
        return new Reply
        {
            ["GUILD_INFO"] = DungeonReplies.Guild(own.Srl, own.Guild, book),
            ["GUILD_DUNGEON_PROGRESS_INFO"] = DungeonReplies.Progress(book),
            ["CLEAR_LIST"] = book
                .Clears.OrderBy(entry => entry.Key)
                .SelectMany(entry => DungeonReplies.Clears(context, entry.Key, entry.Value))
                .ToList(),
            ["ENEMY_CHARACTER_LIST"] = DungeonWounds.Enemies(context, book),
            ["HUNTING_REWARD_DUE"] = context.HasHuntingRewardDue(book),
            ["GUILD_DUNGEON_SEASON_INFO"] = DungeonSeasons.Season(context),
        }.With(DungeonReplies.Party(context.DungeonRecord));
    }

    [Handles("getGuildDungeonCharacterList")]
    private static Reply Heroes(RequestContext context)
    {
        context.OwnGuild();
        return new() { ["CHARACTER_LIST"] = DungeonReplies.Heroes(context.DungeonRecord) };
    }

    [Handles("getGuildDungeonCharacterSlot")]
    private static Reply Slots(RequestContext context)
    {
        context.OwnGuild();
        return new() { ["SLOT_INFO"] = DungeonReplies.Slots(context.DungeonRecord) };
    }

    /// <summary>
    /// Saves the party. Every hero in it is the caller's, stands once, is strong enough, has not left it after
    /// fighting, and, if it fell, was in it already; the heroes in it and those that have fought count against the day's allowance.
    /// </summary>
    [Handles("setGuildDungeonCharacterSlot")]
    private static Reply Arrange(RequestContext context, long[] slots)
    {
        context.OwnGuild();
        var record = context.DungeonRecord;
        Refuse.If(slots.Length > DungeonRecord.SlotCount, ErrorCode.InvalidTeam);
        var party = slots.Where(serial => serial > 0).ToList();
        Refuse.If(party.Count == 0, ErrorCode.EmptyDungeonParty);
        Refuse.If(party.Distinct().Count() != party.Count, ErrorCode.HeroTwiceInParty);
        int strength = context.Balance[StrengthKey];
        var heroes = party.ConvertAll(serial =>
            context.Player.Roster.Characters.Find(unit => unit.Serial == serial).OrRefuse(ErrorCode.InvalidTeam)
        );
        Refuse.If(heroes.Exists(hero => hero.Strength < strength), ErrorCode.InvalidTeam);
        Refuse.If(heroes.Select(hero => hero.Id).Distinct().Count() != heroes.Count, ErrorCode.HeroTwiceInParty);
        // A hero that fell keeps its place, where it fights no more, since a hero that fought may not leave the party.
        Refuse.If(
            party.Any(serial =>
                record.Heroes.GetValueOrDefault(serial) is { Dead: true } && !record.Party.Contains(serial)
            ),
            ErrorCode.HeroAlreadyFought
        );
        // A hero that fought stays in the party: it cannot be taken out and put back. One that has since been used up
        // or evolved away is gone from the roster and holds no place, or the party could not be saved again that day.
        Refuse.If(
            record.Party.Any(serial =>
                record.Heroes.GetValueOrDefault(serial) is { Joined: true }
                && !party.Contains(serial)
                && context.Player.Roster.Characters.Exists(unit => unit.Serial == serial)
            ),
            ErrorCode.HeroAlreadyFought
        );
        // A hero holds a place in the day's allowance once it has fought, or while it stands in the party: one taken
        // out before it fought gives its place back, as the party's panel counts.
        int foughtOutside = record.Heroes.Count(entry => entry.Value.Joined && !party.Contains(entry.Key));
        Refuse.If(foughtOutside + party.Count > context.Balance[MaxHeroesKey], ErrorCode.DungeonHeroesUsedUp);

        foreach (var serial in record.Heroes.Keys.Where(serial => !record.Heroes[serial].Joined).ToList())
            if (!party.Contains(serial))
                record.Heroes.Remove(serial);
        foreach (var serial in party)
            record.Heroes.TryAdd(serial, new());
        record.Slots = [.. party, .. Enumerable.Repeat(DungeonRecord.EmptySlot, DungeonRecord.SlotCount - party.Count)];
        return DungeonReplies.Party(record);
    }

    /// <summary>Starts a battle in the dungeon under way, with the saved party; its heroes have fought once it starts.</summary>
    [Handles("startUserGuildDungeon")]
    private static Reply Start(RequestContext context, int dungeonId)
    {
        var own = context.OwnGuild();
        var book = context.DungeonBookOf(own.Srl, own.Guild);
        Refuse.If(context.DungeonRow(book.Current) is null, ErrorCode.AllDungeonsCleared);
        Refuse.Unless(dungeonId == book.Current, ErrorCode.NotTheGuildsDungeon);
        var record = context.DungeonRecord;
        var fighters = record
            .Party.Where(serial => record.Heroes.GetValueOrDefault(serial) is { Dead: false })
            .ToList();
        Refuse.If(fighters.Count == 0, ErrorCode.EmptyDungeonParty);
        foreach (var serial in fighters)
            record.Heroes[serial].Joined = true;
        // The battle is the party's, not the lobby team's: its first hero leads it into the dungeon's clears.
        var party = fighters
            .Select(serial => context.Player.Roster.Characters.Find(unit => unit.Serial == serial))
            .OfType<OwnedCharacter>()
            .ToList();
        var battle = context.BeginBattle(BattleKind.GuildDungeon, dungeonId, party, GuildDungeonMode);
        return context.StartReply(battle);
    }
}
