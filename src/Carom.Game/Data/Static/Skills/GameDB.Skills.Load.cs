/*
 * Reads the passive skills, the costs of strengthening them and the names of the skill book's tabs
 * into the store's dictionaries. Each loader is an iterator that yields no frame, so the driver's
 * first step runs it to its end. An exception on the way ends that one table, and the rows stored
 * before it stay.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Every passive and ultimate skill has this grade.</summary>
    private const int SkillGrade = 5;

    public IEnumerator LoadSkillInfoDB()
    {
        foreach (var (row, text) in PairedRows("SkillInfo.txt", "skill_id"))
        {
            var id = row.StrictInt("skill_id");
            // An id of 0 stands for no skill, and GetSkillInfo answers an unknown id with such a
            // record, so a row of that id must not be stored.
            if (id == 0)
                continue;
            // On a duplicate id the first record stays, the failure is reported and the rows after
            // it are not read.
            if (!_skillInfoDB.TryAdd(id, ReadSkill(id, row, text)))
            {
                CommonTools.LogError("SkillInfoDB Load Failure: same key" + id);
                Report(row.Failure("skill_id", $"duplicate key {id}"));
                break;
            }
            // Reached only once the record is stored, so the list holds no id twice. All the ids
            // go under the one key SkillGrade.
            _skillIDSameGradeDB.GetOrCreate(SkillGrade).Add(id);
        }
        CommonTools.Log("SkillInfoDB Load Complete: " + _skillInfoDB.Count);
        yield break;
    }

    public IEnumerator LoadSkillUpgradeInfoDB()
    {
        foreach (var row in Rows("SkillStrength.txt", NoAsset("SkillStrength", stop: "")))
        {
            var step = row.Read<SkillUpgradeInfo>();
            // A later row for the same level replaces the earlier one. GetSkillUpgradeInfo takes
            // the number of entries for the last level, so the levels must run from 1 without a
            // gap: with 1, 2 and 4 it would look for level 3 and return null for every level.
            _SkillUpgradeInfoList[step.level] = step;
        }
        CommonTools.Log("SkillStrength Complete");
        yield break;
    }

    public IEnumerator LoadSkillCategoryDB()
    {
        foreach (var row in StringRows("SkillCategory_String.txt"))
        {
            var id = row.StrictInt("category_id");
            if (id != 0)
                row.Store(_skillCategoryDB, "category_id", new SkillCategory(id, row.Text("name")));
        }
        CommonTools.Log("SkillCategoryDB Load Complete: " + _skillCategoryDB.Count);
        yield break;
    }

    /// <summary>
    /// Sets by hand what needs a conversion or is gathered from several columns, then passes the
    /// record to Fill along with the row of texts.
    /// </summary>
    private static SkillInfo ReadSkill(int id, CSVRow row, CSVRow text) =>
        row.Fill(
            new SkillInfo
            {
                id = id,
                skill_grade = SkillGrade,
                applied_field_type = row.Text("applied_field") switch
                {
                    "value" => 1,
                    "probability" => 2,
                    _ => 0,
                },
                probability = [row.Fixed("probability"), row.Fixed("probability2")],
                casting_point = (SkillInfo.CastingPoint)row.StrictInt("start_point"),
                value_add = [row.Fixed("value_add"), row.Fixed("value_add2")],
                probability_add = [row.Fixed("probability_add"), row.Fixed("probability_add2")],
                branch_condition =
                    row.StrictInt("use_condition_2") == 0
                        ? [ReadBranch(row, "")]
                        : [ReadBranch(row, ""), ReadBranch(row, "_2")],
                condition_gamemode = [row.StrictInt("condition_gamemode"), row.StrictInt("condition_gamemode2")],
            },
            text
        );

    /// <summary>
    /// The suffix picks the set of columns: "" reads value and condition_race, "_2" reads value_2
    /// and condition_race_2.
    /// </summary>
    private static SkillInfo.ConditionBranch ReadBranch(CSVRow row, string suffix)
    {
        return new()
        {
            attack_type = row.StrictInt("condition_actiontype" + suffix),
            race = row.StrictInt("condition_race" + suffix),
            skill_value = row.Fixed("value" + suffix),
            condition_maptype = row.StrictInt("condition_maptype" + suffix),
            condition_class = row.StrictInt("condition_class" + suffix),
            property = row.StrictInt("condition_property" + suffix),
            special_condition_type = Special("condition_cast_type"),
            special_condition_value = Special("condition_cast_value"),
        };

        // The column name is used without the suffix, so both branches of a skill get the same
        // pair. A missing column gives -1 instead of a failure.
        int Special(string column) => row.ContainsKey(column) ? row.StrictInt(column) : -1;
    }
}
