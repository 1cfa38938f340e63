/*
 * Turns the checked members of five groups and a keyword into the serials of the units to hide.
 * Run and RunForUserOwned differ in where the units come from, and both go through _SafeRun, which
 * calls Init and then Build. That order matters, because Build reads the sets, keyword and flag
 * that Init fills. A null result means that no unit is hidden, so callers must handle it as well
 * as a list.
 */
namespace Carom.Game.Units;

/// <summary>Works out which units a show filter hides: a unit passes a group when its member is checked, and must pass them all.</summary>
public struct UnitShowFilter
{
    public HashSet<int> RareS;
    public HashSet<int> GradeS;
    public HashSet<int> PropertyS;
    public HashSet<int> ClassS;
    public HashSet<int> MaterialS;
    public string keyword;
    public bool hasNoFilter;

    public static List<long>? Run(UnitShowFilterParam? param, IEnumerable<UserDB.UserOwnedCharacter> characterS) =>
        param is null ? null : _SafeRun(param, characterS, "");

    public static List<long>? RunForUserOwned(UnitShowFilterParam? param, string? keyword) =>
        param is null ? null : _SafeRun(param, UserDB.instance.GetAllUserOwnedCharacters(), keyword);

    public static List<long>? _SafeRun(
        UnitShowFilterParam? param,
        IEnumerable<UserDB.UserOwnedCharacter> characterS,
        string? keyword
    )
    {
        var filter = new UnitShowFilter();
        filter.Init(param, keyword);
        return filter.Build(characterS);
    }

    public void Init(UnitShowFilterParam? param, string? keyword)
    {
        this.keyword = keyword ?? "";
        (RareS, GradeS, PropertyS, ClassS, MaterialS) = ([], [], [], [], []);
        if (param is null)
        {
            // With no param the sets stay empty, but this flag makes Build return before it looks
            // at them, so nothing is hidden and the keyword has no effect.
            hasNoFilter = true;
            return;
        }
        (RareS, GradeS, PropertyS, ClassS, MaterialS) = (
            [.. param.Rare],
            [.. param.GradeS],
            [.. param.PropertyS],
            [.. param.ClassS],
            [.. param.MaterialS]
        );
        HashSet<int>[] sets = [RareS, GradeS, PropertyS, ClassS, MaterialS];
        // Sets are compared with GroupSizes by position, so the array above must keep the group
        // order. Counts of 4, 6, 5, 6 and 3 mean no choice was made; 3 rarities out of 4 already
        // make it a filter.
        var full = sets.Select((set, group) => set.Count == UnitShowFilterParam.GroupSizes[group]).All(all => all);
        hasNoFilter = full && this.keyword.Length == 0;
    }

    /// <summary>The serials of the units to hide, or null when none is hidden.</summary>
    public readonly List<long>? Build(IEnumerable<UserDB.UserOwnedCharacter> characterS)
    {
        if (hasNoFilter)
            return null;
        var cache = new Dictionary<string, bool>();
        var checkedOutsideMaterials = RareS.Count + GradeS.Count + PropertyS.Count + ClassS.Count;
        var inTraining = SceneMgr.CurrentLevelName == SceneNames.UnitTrainingScene;
        List<long> hidden = [];
        foreach (var unit in characterS)
            if (Hides(unit, checkedOutsideMaterials, inTraining, cache))
                hidden.Add(unit.characterSerial);
        return hidden.Count > 0 ? hidden : null;
    }

    private readonly bool Hides(
        UserDB.UserOwnedCharacter unit,
        int checkedOutsideMaterials,
        bool inTraining,
        Dictionary<string, bool> cache
    )
    {
        var info = unit.characterInfo;
        // While anything is checked in the other four groups, a material unit can be decided
        // early. Outside training it is hidden if no material is checked; in training an
        // ExpMaterial unit is shown whatever the checks and keyword say. Other cases fall through
        // to the group tests.
        if (info.IsMaterialSeries() && checkedOutsideMaterials > 0)
        {
            if (!inTraining && MaterialS.Count == 0)
                return true;
            if (inTraining && info.race == CharacterRace.ExpMaterial)
                return false;
        }
        // Checked indices start at 0, so the rarity and property numbers are lowered by one:
        // rarity number 1 looks for index 0. Grade and class type are looked up as they stand. The
        // keyword search comes last, so it runs just for units that passed the groups.
        return !RareS.Contains((int)CharacterHelper.RareToNumForSort(info.ext_data) - 1)
            || !GradeS.Contains(info.grade)
            || !PropertyS.Contains((int)info.property - 1)
            || !ClassS.Contains((int)info.classType)
            || MaterialMember(info.race) is { } member && !MaterialS.Contains(member)
            || keyword.Length > 0 && !CharacterHelper.FindKeywordFromUserOwnCharacter(keyword, unit, cache, false);
    }

    /// <summary>
    /// The numbers are box positions in the material group. Null means the race has no box there,
    /// so that group cannot hide the unit.
    /// </summary>
    private static int? MaterialMember(CharacterRace race) =>
        race switch
        {
            CharacterRace.EvolutionMaterial => 0,
            CharacterRace.ExpMaterial => 1,
            CharacterRace.GoldMaterial => 2,
            _ => null,
        };
}
