/*
 * Loads account levels, character experience and the training tables into the collections that the
 * level lookups read. Each loader is an iterator that does its work in one step once enumerated.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const int TopCharacterGrade = 5;

    public IEnumerator LoadUserLevelTableDB()
    {
        var rows = Rows("UserLevelTable.txt", "userLevelTableAsset 이 없습니다.");
        // A negative exp ends the table, and later rows are ignored. Rows must run in level order
        // from 1, since position in _userLevelDB is the level minus 1.
        foreach (var row in rows.TakeWhile(row => row.StrictInt("exp") >= 0))
        {
            var level = row.Read<UserLevelTable>();
            _userLevelDB.Add(level);
        }
        CommonTools.Log("UserLevelTableDB Load Complete: " + _userLevelDB.Count);
        yield break;
    }

    public IEnumerator LoadCharacterExpTable()
    {
        foreach (var row in Rows("CharacterExp.txt", NoAsset("characterExpTableAsset")))
        {
            // One row carries a level's experience for each grade; grade 3 at level 12 is stored
            // under key 12003.
            foreach (var (grade, exp) in row.Ints("grade_", 0, TopCharacterGrade).Index())
                row.Store(_CharacterExpInfo, "level", CharacterExpKey(grade, row.Int("level")), exp);
        }
        yield break;
    }

    public IEnumerator LoadTrainingMaterialExpDB()
    {
        foreach (var row in Rows("TrainingMaterialExp.txt", NoAsset("trainingMaterialExpAsset")))
        {
            var info = row.Fill(new TrainingMaterialExpInfo { exp_table = row.Ints("strength_grade_", 0, 6) });
            row.Store(_trainingMaterialExpInfo, "id", info);
        }
        yield break;
    }

    public IEnumerator LoadTrainingSettingInfoDB()
    {
        foreach (var row in Rows("TrainingSetting.txt", NoAsset("trainingSettingAsset")))
        {
            var info = row.Read<TrainingSettingInfo>();
            row.Store(_trainingSettingInfo, "grade", info);
        }
        yield break;
    }
}
