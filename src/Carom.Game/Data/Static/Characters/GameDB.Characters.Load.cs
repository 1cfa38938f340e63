/*
 * Loads the character table into the store and derives two indexes from it: the lowest and highest
 * form of each line, and the illustrated book's lists by class. Each row goes through
 * ReadCharacter, then the store, then IndexEvolutionLine. The loader is an iterator, so nothing
 * happens until it is advanced, and the first advance does all the work.
 */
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
        // Runs after the loop because it builds its lists from the whole store.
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

    /// <summary>
    /// Sets the members that need a cast, an array or several columns, then lets Fill do the
    /// others. CharacterStats takes its values by index, so StatColumns must keep the order of
    /// eStatType.
    /// </summary>
    private static CharacterInfo ReadCharacter(CSVRow row, CSVRow text) =>
        row.Fill(
            new CharacterInfo
            {
                classType = (CharacterClass)row.Int("character_class"),
                stats = new CharacterStats(Array.ConvertAll(StatColumns, row.Int)),
                prefab = [.. row.Texts("prefab", 0, 5), row.Text("prefab5")],
                passive_skill_id = [row.Int("character_skill_id"), .. row.Ints("character_skill_id_", 2, 3)],
                growth_factor = Array.ConvertAll(StatColumns, stat => row.Float("growth_factor_" + stat)),
                race = row.Enum<CharacterRace>("race"),
                ext_data = (CharacterExtData)row.Int("ext_data"),
                property = (CharacterProperty)row.Int("char_property"),
            },
            text
        );
}
