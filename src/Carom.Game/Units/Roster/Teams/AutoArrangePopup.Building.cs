/*
 * Chooses the units of an automatic team. BuildTeam drops material units, splits the rest by
 * element and runs Fill over each half, the second run starting at the place where the first
 * stopped. Fill walks the places in order and PlaceOne picks one unit for each, working through
 * the class lists that Pool has sorted by power. Both runs share the set of used characters and
 * the team list, and because filling stops at the first place it can't fill, a unit's index in the
 * list is also its place.
 */
namespace Carom.Game.Units;

public sealed partial class AutoArrangePopup
{
    /// <summary>
    /// Caps the steps of one Fill run, counted over all its places: each pattern position looked at
    /// and each unit discarded is a step. Past the cap PlaceOne gives up, which ends that run.
    /// </summary>
    private const int ProbeLimit = 1000;

    /// <summary>The classes that each place of a style asks for, place 0 first.</summary>
    public static List<CharacterClass> GetMetaInfo(eMetaType style) =>
        style switch
        {
            eMetaType.Balance =>
            [
                CharacterClass.Knight,
                CharacterClass.Archer,
                CharacterClass.Heavyarmor,
                CharacterClass.Wizard,
                CharacterClass.BlackWizard,
                CharacterClass.Healer,
            ],
            eMetaType.PhysicalAttack =>
            [
                CharacterClass.Knight,
                CharacterClass.Archer,
                CharacterClass.Healer,
                CharacterClass.Heavyarmor,
                CharacterClass.Knight,
                CharacterClass.Archer,
            ],
            eMetaType.MagicAttack =>
            [
                CharacterClass.BlackWizard,
                CharacterClass.Wizard,
                CharacterClass.Healer,
                CharacterClass.Heavyarmor,
                CharacterClass.Wizard,
                CharacterClass.BlackWizard,
            ],
            eMetaType.Defence =>
            [
                CharacterClass.Heavyarmor,
                CharacterClass.Knight,
                CharacterClass.Healer,
                CharacterClass.Heavyarmor,
                CharacterClass.Healer,
                CharacterClass.Wizard,
            ],
            eMetaType.Assist =>
            [
                CharacterClass.Heavyarmor,
                CharacterClass.Archer,
                CharacterClass.BlackWizard,
                CharacterClass.Healer,
                CharacterClass.Archer,
                CharacterClass.BlackWizard,
            ],
            _ => [],
        };

    /// <summary>Strongest first: a unit's strength is the power of a team of it alone.</summary>
    public static int Comparison(UserDB.UserOwnedCharacter a, UserDB.UserOwnedCharacter b) =>
        PowerOf(b).CompareTo(PowerOf(a));

    /// <summary>
    /// Fills places from 0 on, first from the units of the chosen element (or of none), then from the rest. A place
    /// prefers the class its pattern names there and falls back along the pattern; a closed place ends the team.
    /// </summary>
    internal static List<UserDB.UserOwnedCharacter> BuildTeam(
        IEnumerable<UserDB.UserOwnedCharacter> owned,
        CharacterProperty element,
        List<CharacterClass> pattern,
        Func<int, bool> canTake
    )
    {
        // Material units are left out before the split, so neither run can place one.
        var candidates = owned.Where(unit => !unit.characterInfo.IsMaterialSeries()).ToList();
        var preferred = candidates.Where(unit => Matches(unit, element)).ToList();
        var others = candidates.Where(unit => !Matches(unit, element)).ToList();
        // Holds character_original_id values, not serials, so two forms of one character can't
        // both join, even when one is preferred and the other is not.
        HashSet<int> used = [];
        List<UserDB.UserOwnedCharacter> team = [];
        // If the first run stopped at a closed place, the second stops there at once, since it
        // asks canTake about the same place. If it stopped for lack of units, say at place 3, the
        // others go on from place 3.
        var next = Fill(Pool(preferred), 0, pattern, canTake, used, team);
        if (next <= UserDB.CharacterSlotMax - 1)
            Fill(Pool(others), next, pattern, canTake, used, team);
        return team;
    }

    /// <summary>
    /// Units without an element count as a match for whatever element is chosen, so they compete
    /// with its units on power alone in the first run.
    /// </summary>
    private static bool Matches(UserDB.UserOwnedCharacter unit, CharacterProperty element) =>
        unit.characterInfo.property == CharacterProperty.Property_None || unit.characterInfo.property == element;

    private static Dictionary<CharacterClass, List<UserDB.UserOwnedCharacter>> Pool(
        List<UserDB.UserOwnedCharacter> units
    )
    {
        // The lists are fresh copies, so PlaceOne may remove units from them without touching the
        // caller's. A class that has no units gets no key.
        var pool = units
            .GroupBy(unit => unit.characterInfo.classType)
            .ToDictionary(group => group.Key, group => group.ToList());
        // Sorting puts the strongest at index 0, where PlaceOne takes it. The sort isn't stable,
        // so units of equal power may come out in either order.
        foreach (var group in pool.Values)
            group.Sort(Comparison);
        return pool;
    }

    /// <returns>The place where filling stopped; 6 when every place was filled.</returns>
    private static int Fill(
        Dictionary<CharacterClass, List<UserDB.UserOwnedCharacter>> pool,
        int from,
        List<CharacterClass> pattern,
        Func<int, bool> canTake,
        HashSet<int> used,
        List<UserDB.UserOwnedCharacter> team
    )
    {
        var probes = 0;
        for (var slot = from; slot < UserDB.CharacterSlotMax; slot++)
        {
            // The empty pattern must be ruled out before PlaceOne, which takes a remainder by the
            // pattern's length.
            if (!canTake(slot) || pattern.Count == 0 || !PlaceOne(pool, slot, pattern, used, team, ref probes))
                return slot;
        }
        return UserDB.CharacterSlotMax;
    }

    /// <summary>
    /// Tries the place's own class first, then the later ones, wrapping round. For place 4 of
    /// Balance the order is BlackWizard, Healer, Knight, Archer, Heavyarmor, Wizard. A class that
    /// the pattern lacks is never taken, so PhysicalAttack leaves wizards out even if places stay
    /// empty.
    /// </summary>
    private static bool PlaceOne(
        Dictionary<CharacterClass, List<UserDB.UserOwnedCharacter>> pool,
        int slot,
        List<CharacterClass> pattern,
        HashSet<int> used,
        List<UserDB.UserOwnedCharacter> team,
        ref int probes
    )
    {
        for (var position = slot; position < slot + UserDB.CharacterSlotMax && probes <= ProbeLimit; position++)
        {
            probes++;
            if (pool.GetValueOrDefault(pattern[position % pattern.Count]) is not { } group)
                continue;
            while (group.Count > 0 && probes <= ProbeLimit)
            {
                var strongest = group[0];
                // A placed unit stays at the head of its list; the next visit finds its character
                // in the set and discards it below.
                if (used.Add(strongest.characterInfo.character_original_id))
                {
                    team.Add(strongest);
                    return true;
                }
                group.RemoveAt(0);
                probes++;
            }
        }
        return false;
    }

    private static int PowerOf(UserDB.UserOwnedCharacter unit) => CharacterHelper.GetTeamAndSkillPower([unit]);
}
