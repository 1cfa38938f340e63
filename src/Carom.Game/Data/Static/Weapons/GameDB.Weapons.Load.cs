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
            _weaponOriginalIdInfo.GetOrCreate(weapon.original_id)[weapon.grade] = weapon.weapon_id;
            var specializations = _exclusiveWeaponEvolutionInfo.GetOrCreate(weapon.character_original_id);
            specializations.GetOrCreate(weapon.specialization)[weapon.slot_type] = weapon.weapon_id;
        }
        UpdateExclusiveWeaponInfoList();
        CommonTools.Log("WeaponInfoDB Load Complete: " + _WeaponInfo.Count);
        yield break;
    }

    public IEnumerator LoadWeaponSetInfoDB()
    {
        foreach (var (row, text) in PairedRows("WeaponSetInfo.txt", "id"))
        {
            var set = new WeaponSetInfo
            {
                id = row.Text("id"),
                name = text.Text("name"),
                grade = row.Int("grade"),
                attack_weapon_id = row.Int("attack_weapon_id"),
                defense_weapon_id = row.Int("defense_weapon_id"),
                accessory_weapon_id = row.Int("accessory_weapon_id"),
                stats = new(row.Int("hp"), row.Int("power"), row.Int("defense"), row.Int("speed"), row.Int("mass")),
                set_character_original_id = row.Int("set_character_original_id"),
                set_character_id = row.Int("set_character_id"),
                set_character_skill_id = row.Int("set_character_skill_id"),
                appear = row.Bool("appear"),
            };
            row.Store(_weaponSetInfo, "id", set);
        }
        yield break;
    }

    public IEnumerator LoadWeaponStrengthInfoDB()
    {
        foreach (var row in Rows("WeaponStrength.txt", NoAsset("weaponStrengthAsset")))
        {
            var step = new WeaponStrengthInfo
            {
                grade = row.Int("grade"),
                strength_grade = row.Int("strength_grade"),
                cost = row.Int("cost"),
                strengthstone_id = row.Int("strengthstone_id"),
                strengthstone_count = row.Int("strengthstone_count"),
            };
            row.Store(_weaponStrengthInfo, "strength_grade", step.key, step);
        }
        yield break;
    }

    public IEnumerator LoadWeaponStrengthCostDB()
    {
        foreach (var row in Rows("WeaponStrengthCost.txt", NoAsset("weaponStrengthCostAsset")))
            row.Store(_weaponStrengthCostInfo, "strength_grade", row.Ints("grade_", 0, 4).ToList());
        yield break;
    }

    public IEnumerator LoadWeaponSellDB()
    {
        foreach (var row in Rows("WeaponSell.txt", NoAsset("weaponSell")))
        {
            var sale = new WeaponSellInfo
            {
                grade = row.Int("grade"),
                strength_grade = row.Int("strength_grade"),
                gold = row.Int("gold"),
                strengthstone_id = row.Int("strengthstone_id"),
                strengthstone_count = row.Int("strengthstone_count"),
            };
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
            var rule = new GetRandomWeaponInfo
            {
                id = row.Int("id"),
                _class = row.IntList("class", '|'),
                weapon_type = row.Int("weapon_type"),
                reward_grade_min = row.Int("reward_grade_min"),
                reward_grade_max = row.Int("reward_grade_max"),
            };
            _getRandomWeaponInfo.TryAdd(rule.id, rule);
        }
        yield break;
    }

    /// <summary>The weapon tables are optional and have no step of their own: they load just before the first table that names weapons.</summary>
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

    private static WeaponInfo ReadWeapon(CSVRow row, CSVRow text) =>
        new()
        {
            weapon_id = row.Int("weapon_id"),
            name = text.Text("name"),
            grade = row.Int("grade"),
            img_name = row.Text("img_name"),
            slot_type = row.Int("slot_type"),
            stat_type = row.Int("stat_type"),
            stat_value = row.Int("value"),
            add_value = row.Float("value_added"),
            desc = text.Text("desc"),
            character_strength_grade = row.Int("character_strength_grade"),
            class_type = row.Int("class_type"),
            tier = row.Int("tier"),
            character_original_id = row.Int("character_original_id"),
            character_id = row.Int("character_id"),
            character_skill_id = row.Int("character_skill_id"),
            set_id = row.Text("set_id"),
            set_grade = row.Int("set_grade"),
            slot_weapon_grade_condition = row.Int("slot_weapon_grade_condition"),
            slot_weapon_strength_condition = row.Int("slot_weapon_strength_condition"),
            is_release = true,
            specialization = row.Int("specialization"),
            can_evolve = row.Bool("can_evolve"),
            original_id = row.Int("original_id"),
            stat_type_1 = row.Int("stat_type_1"),
            stat_value_1 = row.Int("value_1"),
            add_value_1 = row.Float("value_added_1"),
        };
}
