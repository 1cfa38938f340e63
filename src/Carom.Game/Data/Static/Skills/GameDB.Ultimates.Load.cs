/*
 * Reads the levels of the ultimate skills, their texts and the groups that restrict them. The
 * restriction loader marks records that LoadUltimateSkillInfoDB has made, so it must run after it;
 * the texts depend on neither. No loader yields a frame, so each table is read in one step of the
 * driver.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    public IEnumerator LoadUltimateSkillInfoDB()
    {
        foreach (var row in Rows("UltimateSkillInfo.txt", NoAsset("UltimateSkillInfo", stop: "")))
        {
            var info = ReadUltimateSkill(row);
            // Levels are kept in row order and are not sorted. The look-ups take the first entry
            // for the lowest level and the last for the highest, so the table must list a skill's
            // levels in rising order.
            _ultimateSkillInfoList.GetOrCreate(info.id).Add(info);
        }
        CommonTools.Log("UltimateSkillInfo Complete");
        yield break;
    }

    public IEnumerator LoadUltimateSkillDescDB()
    {
        // Names and descriptions share this table, since nameId and descId are both looked up in
        // it. A repeated desc_id keeps the last text.
        foreach (var row in StringRows("UltimateSkillInfo_String.txt"))
            _ultimateSkillDescList[row.Int("desc_id")] = row.Text("desc");
        yield break;
    }

    public IEnumerator LoadUltimateSkillRestrictedDB()
    {
        // Running this loader again by itself thus leaves no group from the run before.
        _ultimateSkillRestricedList.Clear();
        foreach (var (row, text) in PairedRows("UltimateSkillRestricted.txt", "groupd_id"))
        {
            var group = row.Int("groupd_id");
            row.Store(_ultimateSkillRestricedList, "groupd_id", text.Text("desc"));
            foreach (var id in row.IntList("skill_list", ','))
            {
                // The group is written to each level of the skill, and a skill listed in two
                // groups keeps the later one. An unknown id is logged and the rest of the list
                // still counts.
                if (_ultimateSkillInfoList.TryGetValue(id, out var levels))
                    levels.ForEach(info => info.restrictGroup = group);
                else
                    CommonTools.LogError("No UltimateSkill Id = " + id);
            }
        }
        CommonTools.Log("UltimateSkillRestricted Complete");
        yield break;
    }

    /// <summary>
    /// The enum columns are cast without a check, so a number that has no member is kept as it is.
    /// </summary>
    private static UltimateSkillInfo ReadUltimateSkill(CSVRow row)
    {
        return row.Fill(
            new UltimateSkillInfo
            {
                grade = SkillGrade,
                skillType = (UltimateSkillInfo.SkillType)row.Int("type"),
                targetType = (UltimateSkillInfo.TargetType)row.Int("target_type"),
                race = (CharacterRace)row.Int("race"),
                mapType = (MapType)row.Int("map_type"),
                targetClassType = (CharacterClass)row.Int("class"),
                targetProperty = (CharacterProperty)row.Int("property"),
                screenEffect = Name("screen_effect"),
                effectSound = Name("effect_sound"),
                uiEffectName = Name("ui_effect"),
                fieldEffectName = Name("field_effect"),
                // Only a 1; the reader's flag would take any number but 0 for yes.
                isInstant = row.Int("is_instant") == 1,
                uifx_effect = Name("uifx_effect"),
                targetParam = row.Ints("tparam", 1, 7),
                stringParam = CSVRow.Series("sparam", 1, 2, Name),
                raceParam = row.Ints("rparam", 1, 2),
                mapTypeParam = row.Ints("mparam", 1, 2),
                propertyParam = row.Ints("pparam", 1, 2),
                classParam = row.Ints("cparam", 1, 2),
            }
        );

        // Turns the table's 0 for an unused text into an empty string, for the single columns and
        // for the sparam series alike.
        string Name(string column) => UltimateSkillInfo.ToString(row.Text(column));
    }
}
