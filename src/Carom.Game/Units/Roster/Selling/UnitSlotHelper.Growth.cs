namespace Carom.Game.Units;

public static partial class UnitSlotHelper
{
    private const int StrengthGradesPerExpStep = 10;
    private const int MultiplayerTeamSlots = 6;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;

    public static int GetTrainingTime(int targetSrl) =>
        User.GetUserOwnedCharacter(targetSrl) is { } target
            ? Tables.GetTrainingSetttingInfo(target.grade)?.training_period ?? 0
            : 0;

    /// <summary>Crystals that finish a training now: one for each started block of minutes, and at least one.</summary>
    public static int GetImmediateTrainingCost(int remainTrainingMin)
    {
        var minutesPerCrystal = Tables.GetBalanceSettingValue("training_complete_crystal");
        if (minutesPerCrystal <= 0)
            return 1;
        var crystals = (int)MathF.Ceiling(remainTrainingMin / (float)minutesPerCrystal);
        return crystals == 0 ? 1 : crystals;
    }

    /// <summary>The materials' costs, plus the target's own once any material counted; unowned ones are skipped.</summary>
    public static int GetTrainingCost(long targetSrl, IEnumerable<long> materialSrls)
    {
        if (User.GetUserOwnedCharacter(targetSrl) is not { } target)
            return 0;
        var materials = User.GetUserOwnedCharacters(materialSrls).OfType<UserDB.UserOwnedCharacter>().ToList();
        if (materials.Count == 0)
            return 0;
        return materials.Sum(unit => Tables.GetTrainingSetttingInfo(unit.grade)?.material_cost ?? 0)
            + (Tables.GetTrainingSetttingInfo(target.grade)?.target_cost ?? 0);
    }

    /// <summary>The cost of each strength step from the present one up to the given one that applies to the unit's grade.</summary>
    public static int GetStrengthCost(long targetSrl, int nextStrengthGrade)
    {
        if (User.GetUserOwnedCharacter(targetSrl) is not { } target)
            return 0;
        var cost = 0;
        for (var strength = target.strengthGrade; strength < nextStrengthGrade; strength++)
            if (
                Tables.GetCharacterStrengthInfo(strength, target.characterInfo.property) is { } step
                && target.grade >= step.grade
            )
                cost += step.cost;
        return cost;
    }

    /// <summary>Each owned material gives its table's experience for its strength, many times over for the target's own character.</summary>
    public static int GetExpByTraining(long targetSrl, IEnumerable<long> materialSrls)
    {
        if (User.GetUserOwnedCharacter(targetSrl) is not { } target)
            return 0;
        var exp = 0;
        foreach (var material in User.GetUserOwnedCharacters(materialSrls).OfType<UserDB.UserOwnedCharacter>())
        {
            if (Tables.GetTrainingMaterialExpInfo(material.characterInfo.material_exp_id) is not { } table)
                continue;
            var gained = table.exp_table.ElementAtOrDefault(material.strengthGrade / StrengthGradesPerExpStep);
            if (material.characterInfo.character_original_id == target.characterInfo.character_original_id)
                gained *= table.exp_multiple;
            exp += gained;
        }
        return exp;
    }

    public static int GetLevelByExp(int targetSrl, int getExp)
    {
        if (User.GetUserOwnedCharacter(targetSrl) is not { } target)
            return 0;
        var top = target.characterInfo.max_level;
        return CharacterHelper.CharacterLevelByExp(target.grade, target.exp + getExp, top)
            - CharacterHelper.CharacterLevelByExp(target.grade, target.exp, top);
    }

    /// <summary>One chance in two, drawn afresh each time.</summary>
    public static bool GetSpecialTraining(int targetSrl, Dictionary<int, int> materials) => Random.Shared.Next(2) == 1;

    public static int GetFusionCost(IEnumerable<long> materialSrls) =>
        materialSrls.Select(User.GetUserOwnedCharacter).FirstOrDefault() is { } first
            ? Tables.GetFusionCost(first.grade)
            : 0;

    /// <summary>Six in a multiplayer advent or event battle; otherwise as many as the player's level opens.</summary>
    public static int GetOpenSlotCount()
    {
        var battle = BattleController.instance;
        if (
            battle != null
            && battle.battleSetupInfo?.gameMode
                is BattleSetupInfo.GameMode.AdventMulti
                    or BattleSetupInfo.GameMode.EventDungeonMulti
        )
            return MultiplayerTeamSlots;
        return User.OpenTeamSlots;
    }
}
