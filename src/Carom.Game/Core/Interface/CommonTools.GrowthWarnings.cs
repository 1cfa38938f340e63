namespace Carom.Game.Core;

public static partial class CommonTools
{
    private const int PlainGradeAbove = 1;
    private const int PlainStrengthAbove = 2;

    /// <summary>
    /// Notes what a player may regret using up in a material unit: a high grade (unless skipped), any growth, worn
    /// weapons. It only ever sets the flags, so that one call per material gathers them all.
    /// </summary>
    public static void CheckWarnningPopUpCondition(
        UserDB.UserOwnedCharacter unit,
        ref bool isGrade,
        ref bool isStrength,
        ref bool isEquiped,
        bool skipgrade = false
    )
    {
        if (!skipgrade && unit.grade > PlainGradeAbove)
            isGrade = true;
        if (
            unit.level > 1
            || unit.ultimate_skill_lv > 1
            || unit.passive_skill_lv.Any(level => level > 1)
            || unit.strengthGrade > PlainStrengthAbove
        )
            isStrength = true;
        if (unit.weaponSlot.GetWeaponCount() > 0)
            isEquiped = true;
    }

    /// <summary>The warning lines for the flags that are set, in a fixed order.</summary>
    public static List<string> GetWarnningPopUpMessage(
        bool isIncludedHighGrade,
        bool isIncludedHighStrengthGrade,
        bool isIncludedEquiped
    ) =>
        [
            .. new[]
            {
                (isIncludedHighGrade, "SELL_POPUP_WARNING_GRADE_MESSAGE"),
                (isIncludedHighStrengthGrade, "UIIT_SELL_WARNING_STRENGTHEN"),
                (isIncludedEquiped, "SELL_POPUP_WARNING_EQUIP_CHARACTER"),
            }
                .Where(line => line.Item1)
                .Select(line => Localization.Localize(line.Item2)),
        ];
}
