/*
 * Fills GameDB's weapon dictionaries from text tables, one loader to a table. Each table loader is
 * an iterator that does all its work in one pass and yields no value, so calling it loads nothing
 * until it is enumerated. WithWeaponsFirst wraps the loader of another table: it hands the weapon
 * loaders to RunLoader, then passes on the wrapped loader's own steps.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    public IEnumerator LoadWeaponInfoDB()
    {
        foreach (var (row, text) in PairedRows("WeaponInfo.txt", "weapon_id"))
        {
            var weapon = ReadWeapon(row, text);
            row.Store(_WeaponInfo, "weapon_id", weapon);
            // The indexer replaces, so of two rows with the same family and grade the later one's
            // id is kept; the same holds for the specialization and slot below.
            _weaponOriginalIdInfo.GetOrCreate(weapon.original_id)[weapon.grade] = weapon.weapon_id;
            var specializations = _exclusiveWeaponEvolutionInfo.GetOrCreate(weapon.character_original_id);
            specializations.GetOrCreate(weapon.specialization)[weapon.slot_type] = weapon.weapon_id;
        }
        // Must follow the loop, because it rebuilds the exclusive list from what _WeaponInfo holds
        // at that moment.
        UpdateExclusiveWeaponInfoList();
        CommonTools.Log("WeaponInfoDB Load Complete: " + _WeaponInfo.Count);
        yield break;
    }

    public IEnumerator LoadWeaponSetInfoDB()
    {
        foreach (var (row, text) in PairedRows("WeaponSetInfo.txt", "id"))
        {
            var set = row.Read<WeaponSetInfo>(text);
            set.stats = new(row.Int("hp"), row.Int("power"), row.Int("defense"), row.Int("speed"), row.Int("mass"));
            row.Store(_weaponSetInfo, "id", set);
        }
        yield break;
    }

    public IEnumerator LoadWeaponStrengthInfoDB()
    {
        foreach (var row in Rows("WeaponStrength.txt", NoAsset("weaponStrengthAsset")))
        {
            var step = row.Read<WeaponStrengthInfo>();
            // The key joins both grades, since the strength grade alone would be the same for
            // weapons of different grades.
            row.Store(_weaponStrengthInfo, "strength_grade", step.key, step);
        }
        yield break;
    }

    public IEnumerator LoadWeaponStrengthCostDB()
    {
        // A cost's position in the stored list is the weapon grade that GetWeaponStrengthCost
        // looks up, so the order of the columns matters.
        foreach (var row in Rows("WeaponStrengthCost.txt", NoAsset("weaponStrengthCostAsset")))
            row.Store(_weaponStrengthCostInfo, "strength_grade", row.Ints("grade_", 0, 4).ToList());
        yield break;
    }

    public IEnumerator LoadWeaponSellDB()
    {
        foreach (var row in Rows("WeaponSell.txt", NoAsset("weaponSell")))
        {
            var sale = row.Read<WeaponSellInfo>();
            row.Store(_weaponsellInfo, "strength_grade", sale.key, sale);
        }
        yield break;
    }

    public IEnumerator LoadWeaponEvolveCost()
    {
        foreach (var row in Rows("WeaponEvolve.txt", NoAsset("WeaponEvolve")))
            row.Store(_weaponEvolveCost, "grade", row.Int("cost"));
        yield break;
    }

    public IEnumerator LoadGetRandomWeapon()
    {
        foreach (var row in Rows("GetRandomWeapon.txt", NoAsset("GetRandomWeapon.txt")))
        {
            var rule = row.Read<GetRandomWeaponInfo>();
            // A cell of "1|3" lets GetWeaponInfolist pick weapons whose class_type is 1 or 3.
            rule._class = row.IntList("class", '|');
            // TryAdd keeps the first row of a repeated id and drops later ones without an error.
            _getRandomWeaponInfo.TryAdd(rule.id, rule);
        }
        yield break;
    }

    /// <summary>
    /// The weapon tables are optional and have no step of their own: they load just before the first table that names
    /// weapons. They do load, though the order leaves them out, or every weapon screen and reward name would be empty.
    /// </summary>
    private IEnumerator WithWeaponsFirst(IEnumerator loader)
    {
        if (Carries("WeaponInfo.txt"))
        {
            IEnumerator[] weaponLoaders =
            [
                LoadWeaponInfoDB(),
                LoadWeaponSetInfoDB(),
                LoadWeaponStrengthInfoDB(),
                LoadWeaponStrengthCostDB(),
                LoadWeaponSellDB(),
                LoadWeaponEvolveCost(),
                LoadGetRandomWeapon(),
            ];
            foreach (var weaponLoader in weaponLoaders)
                RunLoader(weaponLoader);
        }
        while (loader.MoveNext())
            yield return loader.Current;
    }

    private static WeaponInfo ReadWeapon(CSVRow row, CSVRow text)
    {
        var weapon = row.Read<WeaponInfo>(text);
        // UpdateExclusiveWeaponInfoList skips weapons without this flag, so it has to be set
        // before the list is built.
        weapon.is_release = true;
        return weapon;
    }
}
