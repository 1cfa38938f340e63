namespace Carom.Server.Players;

/// <summary>
/// Heroes used up as material. Each must be the account's own and free: in no team, not locked, not defending the
/// homestead, not lent to the guild and not in training. Their runes and weapons stay with the account, taken off.
/// </summary>
internal static class Consumption
{
    /// <summary>The heroes that the serials name, once each, or a refusal.</summary>
    public static List<OwnedCharacter> Materials(Player player, IReadOnlyCollection<long> serials, long keepLock = 0)
    {
        Refuse.If(serials.Distinct().Count() != serials.Count, ErrorCode.MalformedRequest);
        var units = serials.Select(player.Roster.Get).ToList();
        Refuse.If(units.Exists(unit => !IsFree(player, unit, keepLock)), ErrorCode.MaterialNotFree);
        return units;
    }

    /// <summary>
    /// Whether a hero may be used up. <paramref name="lockedBySystem"/> names one whose lock the server set itself,
    /// which does not hold it back.
    /// </summary>
    public static bool IsFree(Player player, OwnedCharacter unit, long lockedBySystem = 0) =>
        (!unit.IsLocked || unit.Serial == lockedBySystem)
        && !player.Teams.Contains(unit.Serial)
        && player.State<Homestead>().Defender != unit.Serial
        && !WarDefence.Stands(player, unit.Serial)
        && !GuildLending.IsLent(player, unit.Serial)
        && !player.State<TimedTrainings>().IsBusy(unit.Serial);

    /// <summary>Takes the heroes off the roster and their runes and weapons off them.</summary>
    public static void UseUp(Player player, IReadOnlyCollection<OwnedCharacter> units)
    {
        foreach (var unit in units)
        {
            foreach (var rune in player.Runes.WornBy(unit).ToList())
                rune.Wearer = 0;
            foreach (var weapon in player.Armory.WornBy(unit).ToList())
                weapon.Wearer = 0;
        }
        Remove(player, units);
    }

    /// <summary>
    /// Takes the heroes off the roster with what the training list still holds of them: a training that ended unseen
    /// would otherwise stay listed for a serial nobody owns, an empty place on the player's screen.
    /// </summary>
    public static void Remove(Player player, IReadOnlyCollection<OwnedCharacter> units)
    {
        player.Roster.Characters.RemoveAll(units.Contains);
        // Most accounts never train over time: they get no document for it.
        if (player.Store.Find<TimedTrainings>(player.Gsn) is { } trainings)
            trainings.Finished.RemoveAll(training => units.Any(unit => unit.Serial == training.Serial));
    }
}
