namespace Carom.Game.Guilds;

/// <summary>
/// What a guild dungeon battle leaves, as its result reports it for the next attempt: each hero's hit points against
/// its full HP out of battle, which the dungeon's records keep, and each enemy's by its place; 0 for one that fell.
/// </summary>
public sealed record GuildDungeonWounds(List<(long Serial, int Hp)> Heroes, List<(int Place, int Hp)>? Enemies)
{
    /// <summary>The party's wounds always; the enemies' only after a defeat, for a win clears the dungeon.</summary>
    public static GuildDungeonWounds Of(BattleController battle, bool won)
    {
        var setup = battle.battleSetupInfo;
        var heroes = setup
            .blueTeamCharacterSerials.Where(serial => serial > 0)
            .Select(serial => (serial, HeroHealth(battle.blueTeam.characters.GetValueOrDefault(serial))))
            .ToList();
        if (won)
            return new(heroes, null);
        var standing = battle
            .redTeam.characters.Values.Where(unit => unit is not MirrorCharacter)
            .ToLookup(unit => unit.teamIndex);
        var enemies = setup
            .redTeamCharacterSerials.Index()
            .Where(spawn => spawn.Item > 0)
            .Select(spawn => (spawn.Index, EnemyHealth(standing[spawn.Index].FirstOrDefault())))
            .ToList();
        return new(heroes, enemies);
    }

    /// <summary>
    /// A hero's share of its battle HP, held against the full HP that its dungeon entry is read against (which leaves
    /// out its weapons). One still standing keeps at least a sliver.
    /// </summary>
    private static int HeroHealth(Character? unit)
    {
        if (unit == null || unit.hp <= 0)
            return 0;
        int full = UserDB.instance.GetUserOwnedCharacter(unit.characterSrl) is { } owned
            ? owned.GetHPStat(owned.strengthGrade, getRuneValue: false, onlyBaseStat: false)
            : unit.maxHp;
        return Math.Max(1, (int)((long)Math.Min(unit.hp, unit.maxHp) * full / Math.Max(1, unit.maxHp)));
    }

    /// <summary>An enemy's HP, within the full HP of its preset, which the server holds it to.</summary>
    private static int EnemyHealth(Character? unit) =>
        unit == null || unit.hp <= 0 ? 0 : Math.Clamp(unit.hp, 1, Math.Max(1, unit.statsNoRune[eStatType.HP]));
}
