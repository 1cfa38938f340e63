/*
 * Holds compile-time constants and no state or logic. Their values are copied into the code that
 * uses them, so after a change every assembly that refers to them must be rebuilt.
 */
namespace Carom.Game.Core;

/// <summary>The game's fixed limits and counts.</summary>
public static class GlobalConst
{
    public const int CharacterMaxStrengthGrade = 60;
    public const int MaxClassGrade = 5;
    public const int CharacterSaleMaxCount = 18;
    public const int CharacterMultiEvolutionMaxCount = 6;
    /// <summary>
    /// Has the same value as MaxSkillGrade below, but neither is derived from the other: changing
    /// one leaves the other at 5.
    /// </summary>
    public const int CharacterSkillMaxLevel = 5;
    public const int AddLeaderSkillGauge = 1;
    public const int UserOwnCharacterSkillCount = 3;
    public const int PvpGradeCount = 11;
    public const int WeaponMaxStrengthGrade = 10;
    public const int WeaponSlotMaxCount = 200;
    public const int StrengthStoneMaxCount = 999;
    public const int WeaponSaleMaxCount = 50;
    public const int ArcherCriticalDistance = 2000;
    public const int ArcherMissDistance = 700;
    public const int MaxUnitSlot = 6;
    public const int CharacterSlotMaxCount = 500;
    public const int BeginnerLevel = 5;
    public const int DefaultFPS = 50;
    public const int RevivalUndeadCount = 3;
    public const int RevivalUndead = 666;
    public const int MaxSkillGrade = 5;

    /// <summary>
    /// Two sets of values share this prefix: 1 to 3 here, and 0 and 1 for HATE and LOVE below. As
    /// plain ints they overlap, DATE and LOVE both being 1, and the compiler will not notice a
    /// mix-up.
    /// </summary>
    public const int CHARACTER_REPUTE_DATE = 1;
    public const int CHARACTER_REPUTE_LOVEHATE = 2;
    public const int CHARACTER_REPUTE_MINE = 3;
    public const int CHARACTER_MAX_REPUTE = 5;
    public const int CHARACTER_REPUTE_PER_PAGE = 10;
    public const int CHARACTER_REPUTE_MAX_PAGE = 10;
    public const int CHARACTER_REPUTE_HATE = 0;
    public const int CHARACTER_REPUTE_LOVE = 1;

    public const int CHARACTER_FILTER_RARE_COUNT = 4;
    public const int CHARACTER_FILTER_GRADE_COUNT = 6;
    public const int CHARACTER_FILTER_CLASS_COUNT = 6;
    public const int CHARACTER_FILTER_PROPERTY_COUNT = 5;
    public const int CHARACTER_FILTER_MATERIAL_COUNT = 3;

    public const int PVE_MAX_GRADE = 2;
    public const int Reward_Character_Max_Count = 3;
    public const int Reward_Weapon_Max_Count = 3;
    /// <summary>
    /// A long, unlike the other constants here, so arithmetic with it gives a long.
    /// </summary>
    public const long QUEST_DEFAULT_EVENT_SRL = 0;
}
