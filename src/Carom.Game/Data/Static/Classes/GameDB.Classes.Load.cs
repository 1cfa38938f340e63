/*
 * Fills the dictionaries of actions, classes, class descriptions and effects from their text
 * tables. Each loader is an iterator, so calling it reads nothing until the result is enumerated,
 * and then the whole table is read in the first step. The class loader also takes a paired text
 * row for the description values and lets ReadClassSkills turn two list columns into skills.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    public IEnumerator LoadCharacterActionInfoDB()
    {
        foreach (var row in Rows("CharacterActionInfo.txt", "can't find actionInfoAsset file"))
        {
            var action = row.Read<CharacterActionInfo>();
            row.Store(_characterActionInfos, "action_id", action);
        }
        CommonTools.Log("ActionInfoDB Load Complete: " + _characterActionInfos.Count);
        yield break;
    }

    public IEnumerator LoadCharacterClassDB()
    {
        foreach (var (row, text) in PairedRows("CharacterClassInfo.txt", "class_key"))
        {
            // The object and its two arrays are built before Fill is called on it. ConvertAll
            // keeps the order of StatColumns, so strength_bonus[i] belongs to the stat named by
            // StatColumns[i].
            var info = row.Fill(
                new CharacterClassInfo
                {
                    strength_bonus = Array.ConvertAll(StatColumns, stat => row.Int("strength_bonus_" + stat)),
                    strength_value = text.Texts("strength_value", 0, 3),
                }
            );
            ReadClassSkills(row, info);
            row.Store(_characterClassInfos, "class_key", info);
        }
        CommonTools.Log("Character Class DB Load Complete: " + _characterClassInfos.Count);
        yield break;
    }

    public IEnumerator LoadCharacterClassDescDB()
    {
        // The key here is matched by the bare class prefix, without a grade. A later row with the
        // same key replaces the earlier one.
        foreach (var row in StringRows("CharacterClassInfoDesc_String.txt"))
            _characterClassDescInfos[row.Text("class_key")] = new CharacterClassDescInfo(row);
        yield break;
    }

    public IEnumerator LoadActionEffectInfo()
    {
        foreach (var row in Rows("ActionEffect.txt", "can't find actionEffectInfoAsset file"))
        {
            var effect = row.Read<ActionEffectInfo>();
            row.Store(_actionEffectInfos, "effect_id", effect);
        }
        CommonTools.Log("ActionInfoDB Load Complete: " + _actionEffectInfos.Count);
        yield break;
    }

    /// <summary>A bad entry of the two lists costs only that skill, not the table.</summary>
    private static void ReadClassSkills(CSVRow row, CharacterClassInfo info)
    {
        // The two columns are lists matched by position: ids 10;11 with levels 1;2 give the skills
        // (10, 1) and (11, 2). Their order matters, because hack_skill_id takes the first skill.
        var ids = row.StrictText("skill_id").Split(';');
        var levels = row.StrictText("skill_level").Split(';');
        // A difference in length is only logged. Zip stops at the shorter list, so three ids with
        // two levels still give two skills.
        if (ids.Length != levels.Length)
            CommonTools.LogError("CharacterClassDB parsing error : skill_id and skill_level has different count");

        foreach (var (idText, levelText) in ids.Zip(levels))
        {
            if (int.TryParse(idText, out var id) && int.TryParse(levelText, out var level))
                info.AddSkill(id, level);
            else
                CommonTools.LogError("CharacterClassDB parsing error : skill list at line ");
        }
    }
}
