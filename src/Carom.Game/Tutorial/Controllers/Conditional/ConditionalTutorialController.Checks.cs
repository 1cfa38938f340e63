/*
 * Decides from the player's data and the game tables whether a feature tutorial has something to
 * work on. The hero checks walk the lobby team in stand order and store the first match in a
 * field, which the step actions later read to find the stand or slot to point at. The soul stone
 * check stores a class instead, and the dungeon check stores nothing. A failed check leaves these
 * fields as they were, so their values count only after a check has returned true.
 */
namespace Carom.Game.Tutorial;

// The start checks: each looks over the lobby's team for a unit that the feature can be used on, and remembers it.
public sealed partial class ConditionalTutorialController
{
    private const int GradeCount = 6;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;

    public bool CheckCondition_Evolution()
    {
        // Counted once before the scan, since the predicate below runs for each hero tried and
        // would otherwise walk all owned units again each time.
        var materials = MaterialCountsByGrade();
        return Remember(
            ref _targetCharacterSrl,
            hero =>
                hero.level >= hero.characterInfo.max_level
                && hero.characterInfo.can_evolve
                && !IsHiredOut(hero)
                && Tables.GetCharacterEvolutionInfo(hero.grade) is { } rule
                && User.silver >= rule.cost
                && MaterialsOfGrade(materials, hero.grade) >= rule.material_count
        );
    }

    public bool CheckCondition_WeaponStrength()
    {
        // Stands come first, then slots in the enum's value order, so a hero's lowest qualifying
        // slot wins before the next hero is looked at. An empty slot fails the pattern and is
        // passed over. Serial and slot are stored as a pair because the later steps need both to
        // describe the same weapon.
        foreach (var hero in LobbyTeam())
        foreach (var slot in Enum.GetValues<WeaponSlotType>())
            if (
                hero.weaponSlot.GetEquipWeaponData(slot) is { weaponInfo: { } info } weapon
                && Tables.GetWeaponStrengthInfo(info.grade, weapon.strengthGrade) is { } rule
                && IsEnoughWeaponStrengthMaterial(rule)
                && User.silver >= WeaponHelper.GetWeaponUpgradeCostSilver(info.grade, weapon.strengthGrade)
            )
            {
                (_weaponStrengthCharacterSrl, _weaponStrengthSlotType) = (hero.characterSerial, slot);
                return true;
            }
        return false;
    }

    /// <summary>
    /// Only the first passive skill is judged. A unit counts as material by its exact id or by
    /// sharing the hero's original id, so for a count of 2, one of each kind is enough. The hero's
    /// own serial is left out, or it would count towards its own cost.
    /// </summary>
    public bool CheckCondition_SkillStrength() =>
        Remember(
            ref _targetCharacterSrl,
            hero =>
                hero.passive_skill_lv[0] is var level
                && level < Tables.GetSkillInfo(hero.characterInfo.passive_skill_id[0]).skillMaxLevel
                && Tables.GetSkillUpgradeInfo(level) is { } rule
                && User.silver >= rule.expGold
                && User.GetAllUserOwnedCharacters()
                    .Count(unit =>
                        unit.characterSerial != hero.characterSerial
                        && IsMaterial(unit)
                        && (
                            unit.characterID == rule.material_id
                            || unit.characterInfo.character_original_id == hero.characterInfo.character_original_id
                        )
                    ) >= rule.material_count
        );

    public bool CheckCondition_CharacterStrength() =>
        Remember(
            ref _targetCharacterSrl,
            hero =>
                hero.strengthGrade == 0
                && CharacterHelper.MaxStrength(hero.characterInfo) != 0
                && Tables.GetCharacterStrengthInfo(hero.strengthGrade, hero.characterInfo.property) is { } rule
                && User.GetItemCount(rule.material_id) >= rule.material_count
                && User.silver >= rule.cost
        );

    public bool CheckCondition_SoulStone()
    {
        // Largest pile first, but the amount needed differs by character: 40 held of 50 is passed
        // over, while 30 held of 30 is chosen.
        foreach (var (id, held) in User.soulstoneinfo.OrderByDescending(stones => stones.Value))
        {
            if (Tables.GetCharacterInfo(id) is not { } info)
            {
                CommonTools.LogError("[CheckCondition_SoulStone] Invalid characterId : " + id);
                // An id without a table entry is only logged, so that it doesn't keep the
                // remaining piles from being checked.
                continue;
            }
            // A required count of zero must be ruled out first, because any held amount, even
            // none, would satisfy the comparison.
            if (info.soulstone_count > 0 && held >= info.soulstone_count)
            {
                _characterClass = info.classType;
                return true;
            }
        }
        return false;
    }

    public bool CheckCondition_AdventDungeon() => GetSingleAdventDungeonCount() > 0;

    public int GetSingleAdventDungeonCount()
    {
        // Read once, so that all dungeons are judged against the same moment.
        var now = TimeTool.ServerNow;
        return User.eventdungeonList.Count(dungeon =>
            dungeon.RunsAt(now) && dungeon.gameMode == BattleSetupInfo.GameMode.AdventSingle
        );
    }

    /// <summary>The player holds the strength stones that the rule asks for.</summary>
    public bool IsEnoughWeaponStrengthMaterial(GameDB.WeaponStrengthInfo rule) =>
        User.GetItemCount(rule.strengthstone_id) >= rule.strengthstone_count;

    /// <summary>The lobby's stands in order, without the empty ones.</summary>
    private static IEnumerable<UserDB.UserOwnedCharacter> LobbyTeam() =>
        Enumerable
            .Range(0, MAX_MAINMENU_CHARACTER_SLOT)
            .Select(slot => User.GetCharacterSrlBySlotID(slot))
            .Where(serial => serial != NoUnit)
            .Select(serial => User.GetUserOwnedCharacter(serial))
            .OfType<UserDB.UserOwnedCharacter>();

    /// <summary>
    /// Takes the field by reference so that each check picks where its hero is kept, and writes to
    /// it only on a match.
    /// </summary>
    private static bool Remember(ref long serial, Func<UserDB.UserOwnedCharacter, bool> qualifies)
    {
        if (LobbyTeam().FirstOrDefault(qualifies) is not { } hero)
            return false;
        serial = hero.characterSerial;
        return true;
    }

    private static bool IsHiredOut(UserDB.UserOwnedCharacter hero) =>
        User.GetGuildMercenaryInfo(hero.characterSerial) is not null;

    /// <summary>A unit that a feature may use up: in no team, not locked, not hired out and not defending.</summary>
    private static bool IsMaterial(UserDB.UserOwnedCharacter unit) =>
        !User.GetAllCharacterSlotInfo().Contains(unit.characterSerial)
        && !unit.consumption_lock
        && !User.IsLentOrDefending(unit.characterSerial);

    /// <summary>Units made to be fed to others never count.</summary>
    private static int[] MaterialCountsByGrade()
    {
        var counts = new int[GradeCount];
        foreach (var unit in User.GetAllUserOwnedCharacters().Where(IsMaterial))
            if (
                unit.characterInfo.race is not (CharacterRace.ExpMaterial or CharacterRace.GoldMaterial)
                && unit.grade is >= 0 and < GradeCount
            )
                counts[unit.grade]++;
        return counts;
    }

    /// <summary>
    /// A grade outside 0 to 5 was never counted, so it yields 0 here instead of an index error, and
    /// a rule that asks for at least one unit then fails.
    /// </summary>
    private static int MaterialsOfGrade(int[] counts, int grade) => grade is >= 0 and < GradeCount ? counts[grade] : 0;
}
