/*
 * Holds the weapon tables in memory and answers lookups on them. The loaders fill the
 * dictionaries, and two nested indexes lead from a family or an owner's line to a weapon id, which
 * GetWeaponInfo then turns into the weapon. Lookups made before loading, or for unknown keys,
 * don't throw but return null, -1, 0 or an empty list, depending on the method.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, WeaponInfo> _WeaponInfo = [];
    private readonly List<int> _ExclusiveWeaponInfoList = [];

    /// <summary>Weapon ids by family, then grade.</summary>
    private readonly Dictionary<int, Dictionary<int, int>> _weaponOriginalIdInfo = [];

    /// <summary>Weapon ids by their owner's line, then specialization, then slot.</summary>
    private readonly Dictionary<int, Dictionary<int, Dictionary<int, int>>> _exclusiveWeaponEvolutionInfo = [];
    private readonly Dictionary<string, WeaponSetInfo> _weaponSetInfo = [];
    /// <summary>
    /// Keyed by WeaponSellInfo.GetKey, as the sale prices are, so storing and looking up must both
    /// build the key there.
    /// </summary>
    private readonly Dictionary<string, WeaponStrengthInfo> _weaponStrengthInfo = [];
    /// <summary>
    /// Costs by strength grade; the position in each list is the weapon grade.
    /// </summary>
    private readonly Dictionary<int, List<int>> _weaponStrengthCostInfo = [];
    private readonly Dictionary<string, WeaponSellInfo> _weaponsellInfo = [];
    private readonly Dictionary<int, int> _weaponEvolveCost = [];
    private readonly Dictionary<int, GetRandomWeaponInfo> _getRandomWeaponInfo = [];

    public WeaponInfo? GetWeaponInfo(int weapon_id) => _WeaponInfo.GetValueOrDefault(weapon_id);

    /// <summary>
    /// Hands out the live list, which UpdateExclusiveWeaponInfoList clears and refills in place: a
    /// caller that keeps it sees the change, and one that edits it edits the database.
    /// </summary>
    public List<int> GetExclusiveWeaponList() => _ExclusiveWeaponInfoList;

    public void UpdateExclusiveWeaponInfoList()
    {
        _ExclusiveWeaponInfoList.Clear();
        _ExclusiveWeaponInfoList.AddRange(
            _WeaponInfo
                .Values.Where(weapon => weapon.IsExclusive() && weapon.is_release)
                .Select(weapon => weapon.weapon_id)
        );
    }

    /// <summary>
    /// The inner -1 covers a known family without that grade, the outer one an unknown family.
    /// </summary>
    public int GetWeaponIdByOriginalId(int original_id, int grade) =>
        _weaponOriginalIdInfo.GetValueOrDefault(original_id)?.GetValueOrDefault(grade, -1) ?? -1;

    /// <summary>The exclusive weapon of a line, whose id is passed as <paramref name="character_id"/>; or -1.</summary>
    public int GetEvolutionExclusiveWeaponID(int character_id, int specialization, int slot_type) =>
        _exclusiveWeaponEvolutionInfo
            .GetValueOrDefault(character_id)
            ?.GetValueOrDefault(specialization)
            ?.GetValueOrDefault(slot_type, -1)
        ?? -1;

    /// <summary>
    /// Both grade bounds are inclusive: 2 to 4 admits 2, 3 and 4. The join on classes yields a
    /// weapon once for each matching entry, so a class listed twice doubles its weapons, and an
    /// empty list gives none.
    /// </summary>
    public List<WeaponInfo> GetWeaponInfolist(GetRandomWeaponInfo? randominfo) =>
        randominfo == null
            ? []
            :
            [
                .. from weapon in _WeaponInfo.Values
                where weapon.slot_type == randominfo.weapon_type
                where weapon.grade >= randominfo.reward_grade_min && weapon.grade <= randominfo.reward_grade_max
                from unitClass in randominfo._class
                where unitClass == weapon.class_type
                select weapon,
            ];

    public WeaponSetInfo? GetWeaponSetInfo(string id_key) => _weaponSetInfo.GetValueOrDefault(id_key);

    public List<WeaponSetInfo> GetWeaponSetList() => [.. _weaponSetInfo.Values];

    public string? GetWeaponSetFirstId() => _weaponSetInfo.Keys.FirstOrDefault();

    public WeaponStrengthInfo? GetWeaponStrengthInfo(int grade, int strengthGrade) =>
        _weaponStrengthInfo.GetValueOrDefault(WeaponSellInfo.GetKey(grade, strengthGrade));

    /// <summary>
    /// Returns 0 for an unknown strength grade and for a grade outside the list, so 0 doesn't prove
    /// that the step is listed as free.
    /// </summary>
    public int GetWeaponStrengthCost(int strengthGrade, int grade) =>
        _weaponStrengthCostInfo.GetValueOrDefault(strengthGrade)?.ElementAtOrDefault(grade) ?? 0;

    public WeaponSellInfo? GetWeaponSellInfo(int grade, int strengthGrade) =>
        _weaponsellInfo.GetValueOrDefault(WeaponSellInfo.GetKey(grade, strengthGrade));

    public int GetWeaponEvolveCost(int grade) => _weaponEvolveCost.GetValueOrDefault(grade);

    public GetRandomWeaponInfo? GetRandomWeapon(int id) => _getRandomWeaponInfo.GetValueOrDefault(id);
}
