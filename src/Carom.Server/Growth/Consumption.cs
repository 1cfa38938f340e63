namespace Carom.Server.Growth;

/// <summary>
/// Heroes used up by a growth step. Each is checked before anything changes; the runes and weapons they wore come free.
/// </summary>
internal static class Consumption
{
    /// <summary>The owned heroes of the serials, or a refusal when one of them may not be used up.</summary>
    public static List<OwnedCharacter> Materials(Player player, IReadOnlyCollection<long> serials, long grown)
    {
        Refuse.If(serials.Distinct().Count() != serials.Count, ErrorCode.MalformedRequest);
        var units = serials.Select(player.Roster.Get).ToList();
        Refuse.If(units.Exists(unit => !CanUseUp(player, unit, grown)), ErrorCode.MaterialInUse);
        return units;
    }

    /// <summary>Not the hero being grown, not in any team, not locked, not defending the base.</summary>
    public static bool CanUseUp(Player player, OwnedCharacter unit, long grown) =>
        unit.Serial != grown
        && !unit.IsLocked
        && !player.Teams.Contains(unit.Serial)
        && player.State<Homestead>().Defender != unit.Serial;

    /// <summary>Takes the heroes away; what they wore stays with the account, unworn.</summary>
    public static void UseUp(Player player, IReadOnlyCollection<OwnedCharacter> units)
    {
        var serials = units.Select(unit => unit.Serial).ToHashSet();
        foreach (var rune in player.Runes.All.Where(rune => serials.Contains(rune.Wearer)))
            rune.Wearer = 0;
        foreach (var weapon in player.Armory.Weapons.Where(weapon => serials.Contains(weapon.Wearer)))
            weapon.Wearer = 0;
        player.Roster.Characters.RemoveAll(units.Contains);
    }
}
