using Carom.Server.Fusion;

namespace Carom.Server.Labyrinths;

/// <summary>The labyrinth's run: asking for it, resetting it once a day, and placing its party of six.</summary>
internal static class LabyrinthHandlers
{
    private const string GradeKey = "labyrinth_character_grade";
    private const string MaxHeroesKey = "labyrinth_max_char";

    [Handles("getUserLabyrinth")]
    private static Reply State(RequestContext context)
    {
        var run = context.CurrentLabyrinthRun();
        var reply = LabyrinthReplies.State(context, run);
        // A run that no battle has touched is as good as none: there is nothing to reset.
        if (!run.Started)
            reply["LABYRINTH_INFO_NOT_FOUND"] = 1;
        if (run.ResetUntold)
            (reply["USER_LABYRINTH_RESET"], run.ResetUntold) = (1, false);
        // The screen plays one sequence a look, a reset before an opening, so the opening waits for the next look.
        else if (context.LabyrinthLevelChoice && LabyrinthRuns.HardOpen(run) && !run.HardOpenTold)
            (reply["DIFFICULTY_OPEN"], run.HardOpenTold) = (1, true);
        return reply;
    }

    /// <summary>The player's reset: the run starts again at its chain's first dungeon, once a labyrinth day.</summary>
    [Handles("resetLabyrinth")]
    private static Reply Reset(RequestContext context)
    {
        var run = context.CurrentLabyrinthRun();
        Refuse.If(run.ResetsUsed > 0, ErrorCode.LabyrinthAlreadyReset);
        Refuse.Unless(run.Started, ErrorCode.LabyrinthNothingToReset);
        run.Restart(run.Chain, context.Now);
        run.ResetsUsed++;
        var reply = LabyrinthReplies.State(context, run);
        reply["USER_LABYRINTH_RESET"] = 1;
        return reply;
    }

    /// <summary>
    /// Saves the party. Every hero is the caller's, stands once, is of the labyrinth's grade, is no material and has
    /// not fallen since it left the party; the heroes new to the run count against its allowance. A hero that fought may be taken out.
    /// </summary>
    [Handles("setUserLabyrinthCharacterSlot")]
    private static Reply Arrange(RequestContext context, long[] slots)
    {
        var run = context.CurrentLabyrinthRun();
        Refuse.If(slots.Length > LabyrinthRun.SlotCount, ErrorCode.InvalidTeam);
        var party = slots.Where(serial => serial > 0).ToList();
        Refuse.If(party.Count == 0, ErrorCode.LabyrinthPartyEmpty);
        Refuse.If(party.Distinct().Count() != party.Count, ErrorCode.LabyrinthHeroTwice);
        var catalog = context.Tables.Get<CharacterCatalog>();
        var heroes = party.ConvertAll(serial =>
            context.Player.Roster.Characters.Find(unit => unit.Serial == serial).OrRefuse(ErrorCode.InvalidTeam)
        );
        Refuse.If(heroes.Select(hero => hero.Id).Distinct().Count() != heroes.Count, ErrorCode.LabyrinthHeroTwice);
        Refuse.If(
            heroes.Exists(hero =>
                catalog[hero.Id].Int("class_grade") < context.Balance[GradeKey]
                || FusionRules.IsMaterialRace(catalog[hero.Id])
            ),
            ErrorCode.LabyrinthHeroTooWeak
        );
        // A fallen hero may keep its place, where it fights no more, but cannot be placed again.
        Refuse.If(
            party.Any(serial => run.Heroes.GetValueOrDefault(serial) is { Dead: true } && !run.Slots.Contains(serial)),
            ErrorCode.LabyrinthHeroFallen
        );

        // A hero placed and taken out again before it fought leaves no trace in the run.
        foreach (var serial in run.Heroes.Where(entry => !entry.Value.Joined).Select(entry => entry.Key).ToList())
            if (!party.Contains(serial))
                run.Heroes.Remove(serial);
        int fresh = party.Count(serial => !run.Heroes.ContainsKey(serial));
        Refuse.If(run.Heroes.Count + fresh > context.Balance[MaxHeroesKey], ErrorCode.LabyrinthHeroesUsedUp);
        foreach (var serial in party)
            run.Heroes.TryAdd(serial, new());
        run.Slots = [.. party, .. Enumerable.Repeat(LabyrinthRun.EmptySlot, LabyrinthRun.SlotCount - party.Count)];
        run.Updated = context.Now;
        return LabyrinthReplies.State(context, run);
    }
}
