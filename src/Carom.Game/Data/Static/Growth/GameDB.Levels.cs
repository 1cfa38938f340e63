/*
 * Answers questions about account levels, character experience and training from collections that
 * the loaders fill first. Account levels count from 1 and sit in a list at level minus 1, and the
 * level and percentage methods build on that.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    private const int DefaultCharacterExp = 100;

    private readonly List<UserLevelTable> _userLevelDB = [];
    private readonly Dictionary<int, int> _CharacterExpInfo = [];
    private readonly Dictionary<int, TrainingMaterialExpInfo> _trainingMaterialExpInfo = [];
    private readonly Dictionary<int, TrainingSettingInfo> _trainingSettingInfo = [];

    public int MaxUserLevel => _userLevelDB.Count;

    /// <summary>
    /// Counts the leading levels whose baseExp is reached, so baseExp must ascend: with 0, 100 and
    /// 250, exp 120 gives 2 and exp -1 gives 0.
    /// </summary>
    public int GetUserLevelByExp(int exp)
    {
        var level = 0;
        while (level < MaxUserLevel && _userLevelDB[level].baseExp <= exp)
            level++;
        return level;
    }

    /// <summary>
    /// Clamps the level to the table's range; an empty table still reads index 0 and throws.
    /// </summary>
    public UserLevelTable GetUserLevelTable(int level) => _userLevelDB[Math.Max(Math.Min(level, MaxUserLevel), 1) - 1];

    public int GetLevelUpExp(int level) =>
        level >= MaxUserLevel ? 0 : GetUserLevelTable(level + 1).baseExp - GetUserLevelTable(level).baseExp;

    public int GetExpPercent(int exp)
    {
        if (exp < 1)
            return 0;
        var level = GetUserLevelByExp(exp);
        // The top level returns 100 before GetLevelUpExp could give a divisor of 0. With bases 0,
        // 100 and 250, exp 175 gives 75 * 100 / 150 = 50.
        return level >= MaxUserLevel ? 100 : (exp - GetUserLevelTable(level).baseExp) * 100 / GetLevelUpExp(level);
    }

    /// <summary>The level at which a team slot opens; 0 when it never does.</summary>
    public int GetUnlockLevel(int slotNum) => _userLevelDB.FindIndex(level => level.maxTeamCharacter > slotNum) + 1;

    public int GetCharacterExpForLevel(int classGrade, int level) =>
        _CharacterExpInfo.GetValueOrDefault(CharacterExpKey(classGrade, level), DefaultCharacterExp);

    public TrainingMaterialExpInfo? GetTrainingMaterialExpInfo(int material_exp_id) =>
        _trainingMaterialExpInfo.GetValueOrDefault(material_exp_id);

    public TrainingSettingInfo? GetTrainingSetttingInfo(int grade) => _trainingSettingInfo.GetValueOrDefault(grade);

    /// <summary>
    /// Keys stay distinct while grades lie within 0 to 999.
    /// </summary>
    private static int CharacterExpKey(int grade, int level) => level * 1000 + grade;
}
