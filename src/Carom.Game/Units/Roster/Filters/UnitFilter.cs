/*
 * Translates a saved selling filter into sets and flags, then applies them to units in one of two
 * ways. Init must come first, because the sets of a new struct are null until it runs; the static
 * entry points do this themselves. Select marks passing items in an inventory list, whereas Build
 * goes the other way and returns the serials of the units that fail. Both check hasNoFilter before
 * they call Passes, which does not look at that flag itself.
 */
namespace Carom.Game.Units;

/// <summary>The selling filter's test of a unit, and the picking of up to 18 units that pass it.</summary>
public struct UnitFilter
{
    public const int MostPicked = 18;
    private const int AllGrades = 6;
    /// <summary>
    /// Options 0 and 1 of the same group are the strengthened and equipped exclusions, so the
    /// rarities start after them.
    /// </summary>
    private const int FirstRarityOption = 2;

    public HashSet<int> includeGradeS;
    public CharacterExtData excludeExtData;
    public HashSet<CharacterRace> excludeRaceS;
    public HashSet<CharacterRarity> excludeRarityS;
    public bool excludeStrenghenUnit;
    public bool excludeEquippedUnit;
    public bool hasNoFilter;

    public static void Select(UnitFilterParam? param, List<UnitInventory.ItemData> items)
    {
        if (param is null)
            return;
        var filter = new UnitFilter();
        filter.Init(param);
        filter.Select(items);
    }

    /// <summary>
    /// A null result stands for no parameter, no effective filter or no failing unit alike, so
    /// callers must not read it as an error.
    /// </summary>
    public static List<long>? Run(UnitFilterParam? param, IEnumerable<UserDB.UserOwnedCharacter> units) =>
        param is null ? null : _SafeRun(param, units);

    public static List<long>? _SafeRun(UnitFilterParam? param, IEnumerable<UserDB.UserOwnedCharacter> units)
    {
        var filter = new UnitFilter();
        filter.Init(param);
        return filter.Build(units);
    }

    public static List<long>? RunForUserOwned(UnitFilterParam? param) =>
        Run(param, UserDB.instance.GetAllUserOwnedCharacters());

    /// <summary>
    /// Starts from fresh sets and cleared flags, so a second call keeps nothing of the first
    /// choice. A null parameter counts as no filter at all.
    /// </summary>
    public void Init(UnitFilterParam? param)
    {
        (includeGradeS, excludeRaceS, excludeRarityS) = ([], [], []);
        (excludeExtData, excludeStrenghenUnit, excludeEquippedUnit) = (CharacterExtData.Empty, false, false);
        if (param is null)
        {
            hasNoFilter = true;
            return;
        }
        includeGradeS.UnionWith(param.includeGradeS);
        Init_ExcludeFairyS(param.excludeFairyS);
        Init_ExcludeEtc(param.excludeEtc);
        // Only the number of distinct grades is compared, so the filter counts as off when six are
        // included and nothing is excluded. An empty grade list is the opposite of off: it lets no
        // unit pass.
        hasNoFilter =
            includeGradeS.Count == AllGrades
            && excludeExtData == CharacterExtData.Empty
            && excludeRaceS.Count == 0
            && excludeRarityS.Count == 0
            && !excludeStrenghenUnit
            && !excludeEquippedUnit;
    }

    /// <summary>
    /// Adds to the races already excluded; a number other than 0, 1 or 2 is ignored.
    /// </summary>
    public void Init_ExcludeFairyS(List<int> group)
    {
        foreach (var value in group)
            if (
                value switch
                {
                    0 => CharacterRace.ExpMaterial,
                    1 => CharacterRace.EvolutionMaterial,
                    2 => CharacterRace.StrengthMaterial,
                    _ => (CharacterRace?)null,
                } is
                { } race
            )
                excludeRaceS.Add(race);
    }

    public void Init_ExcludeEtc(List<int> group)
    {
        foreach (var value in group)
        {
            if (value == (int)UnitFilterParam.FILTER_ETC_OPTION.ETC_OPTION_STRENTHEN)
                excludeStrenghenUnit = true;
            else if (value == (int)UnitFilterParam.FILTER_ETC_OPTION.ETC_OPTION_EQUIPPED)
                excludeEquippedUnit = true;
            else if (value is >= FirstRarityOption and < FirstRarityOption + 4)
                excludeRarityS.Add(CharacterRarity.G1 + (value - FirstRarityOption));
        }
    }

    public void Init_ExcludeMaterilS(List<int> group)
    {
        foreach (var value in group)
            excludeExtData |= value switch
            {
                0 => CharacterExtData.StrengthenMaterial,
                1 => CharacterExtData.EvolutionMaterial,
                _ => CharacterExtData.Empty,
            };
    }

    /// <summary>
    /// A unit must have an included grade and meet none of the exclusions; sharing a single flag
    /// with excludeExtData is enough to fail. The rarity is worked out only when some rarity is
    /// excluded.
    /// </summary>
    public readonly bool Passes(UserDB.UserOwnedCharacter unit)
    {
        var info = unit.characterInfo;
        return includeGradeS.Contains(info.grade)
            && (info.ext_data & excludeExtData) == 0
            && !excludeRaceS.Contains(info.race)
            && !(excludeStrenghenUnit && unit.strengthGrade > 0)
            && !(excludeEquippedUnit && unit.weaponSlot.GetWeaponCount() > 0)
            && (excludeRarityS.Count == 0 || !excludeRarityS.Contains(CharacterHelper.RareToNumForSort(info.ext_data)));
    }

    /// <summary>Picks, in list order, up to 18 more units that pass; those already picked are left as they are.</summary>
    public readonly void Select(List<UnitInventory.ItemData> items)
    {
        var picked = 0;
        foreach (var item in items)
        {
            if (picked == MostPicked)
                return;
            // The && binds before the ||, so an item is skipped when it is already selected, or
            // when a filter is active and the unit fails it. Skipped items do not count towards
            // the limit.
            if (item.selected || !hasNoFilter && !Passes(item.character))
                continue;
            item.SetSelectedForceWithUi(true);
            picked++;
        }
    }

    public readonly List<long>? Build(IEnumerable<UserDB.UserOwnedCharacter> units)
    {
        if (hasNoFilter)
            return null;
        // A lambda in a struct cannot capture this, so the query works on a copy, which shares the
        // same sets.
        var self = this;
        List<long> failing = [.. units.Where(unit => !self.Passes(unit)).Select(unit => unit.characterSerial)];
        // If only unit 12 of 11, 12 and 13 passes, the result is 11 and 13; when none fail it is
        // null, never an empty list.
        return failing.Count > 0 ? failing : null;
    }
}
