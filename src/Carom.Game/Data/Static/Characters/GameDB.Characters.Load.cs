using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>How the character and class tables name the seven stats.</summary>
    private static readonly string[] StatColumns =
    [
        "hp",
        "power",
        "defence",
        "speed",
        "mass",
        "cri_prob",
        "cri_damage",
    ];

    public IEnumerator LoadCharacterDB()
    {
        foreach (var (row, text) in PairedRows("CharacterInfo.txt", "character_id"))
        {
            var info = ReadCharacter(row, text);
            row.Store(_characterInfos, "character_id", info);
            IndexEvolutionLine(info);
        }
        UpdateCharacterSameClassDBForIllustbook();
        CommonTools.Log("CharacterDB Load Complete: " + _characterInfos.Count);
        yield break;
    }

    private void IndexEvolutionLine(CharacterInfo info)
    {
        const int gradesPerLine = 10;
        const CharacterExtData heroFlags =
            CharacterExtData.Hero_G2 | CharacterExtData.Hero_G3 | CharacterExtData.Hero_G4;
        var (lineId, id) = (info.character_original_id, info.characterID);
        var isHero = (info.ext_data & heroFlags) != 0;

        if (!_dic_character_original_ids.TryGetValue(lineId, out var line))
            line = new(isHero ? lineId * gradesPerLine + (int)CharacterHelper.RareToNumForSort(info.ext_data) : id, id);
        else if (!isHero && info.grade < line.v1 % gradesPerLine)
            line = new(id, line.v2);
        else if (info.grade > line.v2 % gradesPerLine)
            line = new(line.v1, id);
        _dic_character_original_ids[lineId] = line;
    }

    private static CharacterInfo ReadCharacter(CSVRow row, CSVRow text) =>
        new()
        {
            characterID = row.Int("character_id"),
            character_original_id = row.Int("character_original_id"),
            get_grade = row.Int("get_grade"),
            classType = (CharacterClass)row.Int("character_class"),
            class_key_prefix = row.Text("class_key_prefix"),
            stats = new CharacterStats(Array.ConvertAll(StatColumns, row.Int)),
            turnpoint = row.Int("turnpoint"),
            cost = row.Int("cost"),
            prefab = [.. row.Texts("prefab", 0, 5), row.Text("prefab5")],
            grade = row.Int("class_grade"),
            ultimate_skill_id = row.Int("ultimate_skill_id"),
            passive_skill_id = [row.Int("character_skill_id"), .. row.Ints("character_skill_id_", 2, 3)],
            growth_factor = Array.ConvertAll(StatColumns, stat => row.Float("growth_factor_" + stat)),
            illust = row.Text("illust"),
            illust_large = row.Text("illust_large"),
            illust_r = row.Byte("illust_r"),
            illust_g = row.Byte("illust_g"),
            illust_b = row.Byte("illust_b"),
            illust_a = row.Byte("illust_a"),
            collision_attack_sound = row.Text("collision_attack_sound"),
            illust_bg = row.Text("illust_bg"),
            get_place = row.Text("get_place"),
            material_exp_id = row.Int("material_exp_id"),
            appear_loading = row.Bool("appear_loading"),
            appear = row.Bool("appear"),
            max_level = row.Int("max_level"),
            effect_id = row.Int("effect_id"),
            race = row.Enum<CharacterRace>("race"),
            can_evolve = row.Bool("can_evolve"),
            soulstone_count = row.Int("soulstone_count"),
            is_release = row.Bool("is_release"),
            ext_data = (CharacterExtData)row.Int("ext_data"),
            is_advent = row.Flag("is_advent"),
            fusion_flag = row.Int("fusion_flag"),
            exclusive_use_weapon = row.Bool("exclusive_use_weapon"),
            property = (CharacterProperty)row.Int("char_property"),
            sound_actionskill_on = row.Text("sound_actionskill_on"),
            sound_touch_on = row.Text("sound_touch_on"),
            sound_touch_off = row.Text("sound_touch_off"),
            sound_status = row.Text("sound_status"),
            sound_partyin = row.Text("sound_partyin"),
            banner_x = row.Float("banner_x"),
            banner_y = row.Float("banner_y"),
            banner_z = row.Float("banner_z"),
            // The table's two scale columns are named the other way round.
            banner_h = row.Float("banner_w"),
            banner_w = row.Float("banner_h"),
            banner_invert = row.OptionalInt("banner_invert"),
            skeleton_ratio = row.Float("skeleton_ratio"),
            skeleton_x = row.Float("skeleton_x"),
            skeleton_y = row.Float("skeleton_y"),
            skeleton_invert = row.Int("skeleton_invert"),
            illust_alignment = row.Int("illust_alignment"),
            name = text.Text("name"),
            story = text.Text("story"),
            cv_desc = text.Text("cv_desc"),
        };
}
