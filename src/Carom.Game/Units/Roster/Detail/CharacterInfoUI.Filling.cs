namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    private const int PassiveSlots = UserDB.UserOwnedCharacter.PassiveSkillSlots;

    /// <summary>Evolution materials are always shown at their top level.</summary>
    public int GetDisplayLevel(int character_id, int level) =>
        GameDB.instance.GetCharacterInfo(character_id) is { race: CharacterRace.EvolutionMaterial } info
            ? info.max_level
            : level;

    /// <summary>An owned unit; the popup's own unit list switches units through this too.</summary>
    public void SetCharacter(UserDB.UserOwnedCharacter character, bool isManage, bool _unitArrange)
    {
        characterSrl = character.characterSerial;
        SetCharacterBasicInfo(character.characterInfo.characterID, character.strengthGrade, character.level);
        (ultimate_skill_id, ultimate_skill_lv) = (
            character.characterInfo.ultimate_skill_id,
            character.ultimate_skill_lv
        );
        (passive_skill_id, passive_skill_lv) = (character.characterInfo.passive_skill_id, character.passive_skill_lv);
        infoView.SetSkillInfoUI(isManage, ultimate_skill_id, ultimate_skill_lv, passive_skill_id, passive_skill_lv);
        var expPercent = CharacterHelper.GetExpPercent(character.grade, character.level, character.exp);
        SetStatInfoUI(character, character.level, expPercent);
        infoView.SetEquipInfoUI(character, isManage);
        infoView.SetRuneInfoUI(character);
        infoView.EnableArrangeBtn(_unitArrange);
        manageView.SetMenuPanel(character, isManage, _unitArrange);
        // Departure: the defence placement and the team panels before a battle show the battle view in arrangement
        // mode, whose take-out button stood for heroes placed nowhere, where it did nothing; there it follows the
        // management view's rule, for heroes placed in this screen's team or line-up only.
        if (infoView != manageView && _unitArrange)
            infoView.EnableReleaseBtn(manageView.isArranged);
        (isManagement, unitArrange) = (isManage, _unitArrange);
    }

    /// <summary>A unit known by its id, with skills at the given levels or, in the book's style, at their top.</summary>
    public void SetCharacter(
        int characterid,
        int strengthgrade,
        int level,
        bool isIllustBookStyle,
        int ultimate_level,
        int skill_level
    )
    {
        if (GameDB.instance.GetCharacterInfo(characterid) is not { } info)
            return;
        if (isIllustBookStyle)
        {
            if (GameDB.instance.GetUltimateSkillMaxInfo(info.ultimate_skill_id) is { } top)
                (ultimate_skill_id, ultimate_skill_lv) = (top.id, top.level);
            passive_skill_lv =
            [
                .. info
                    .passive_skill_id.Take(PassiveSlots)
                    .Select(id => GameDB.instance.GetSkillInfo(id).skillMaxLevel),
            ];
        }
        else
        {
            (ultimate_skill_id, ultimate_skill_lv) = (info.ultimate_skill_id, ultimate_level);
            passive_skill_lv = [.. Enumerable.Repeat(skill_level, PassiveSlots)];
        }
        passive_skill_id = info.passive_skill_id;
        SetCharacterBasicInfo(characterid, strengthgrade, level);
        infoView.SetStatInfoUI(strengthgrade, StatsOf(characterid, strengthgrade, level), new(), new(), info, level, 0);
        infoView.SetRuneInfoUI(null);
        ShowFixedSkills();
    }

    /// <summary>An enemy, guest or boss, with the stats and skills of its preset.</summary>
    public void SetCharacter(GameDB.GameAICharacter preset)
    {
        if (GameDB.instance.GetCharacterInfo(preset.characterID) is not { } info)
            return;
        SetCharacterBasicInfo(info.characterID, preset.strengthGrade, preset.level);
        var stats = StatsOf(preset.characterID, preset.strengthGrade, preset.level, preset);
        infoView.SetStatInfoUI(preset.strengthGrade, stats, new(), new(), info, preset.level, 0);
        infoView.SetRuneInfoUI(null);
        (ultimate_skill_id, ultimate_skill_lv) = (info.ultimate_skill_id, preset.ultimateSkillLevel);
        (passive_skill_id, passive_skill_lv) = (preset.skill_id, preset.skill_lv);
        ShowFixedSkills();
    }

    /// <summary>A unit on the field: its present health and buffs, and the skills it carries into this battle.</summary>
    public void SetCharacter(Character character)
    {
        characterSrl = character.characterSrl;
        var record = UserDB.instance.GetUserCharacter(characterSrl);
        if (GameDB.instance.GetCharacterInfo(character.characterId) is not { } info)
            return;
        SetCharacterBasicInfo(info.characterID, character.strengthGrade, character.level);
        (ultimate_skill_id, ultimate_skill_lv) = (info.ultimate_skill_id, character.ultimate_skill_level);
        var preset = character.aiCharacterId != 0 ? CharacterHelper.FindAICharacter(character.aiCharacterId) : null;
        if (preset is not null)
            (passive_skill_id, passive_skill_lv) = (preset.skill_id, preset.skill_lv);
        else
        {
            var carried = character.GetCharacterPassiveSkillList();
            passive_skill_id = info.passive_skill_id;
            passive_skill_lv =
            [
                .. passive_skill_id.Select(id => carried.Find(skill => skill.skill_id == id)?.skill_level ?? 0),
            ];
        }
        infoView.SetSkillInfoUI(false, ultimate_skill_id, ultimate_skill_lv, passive_skill_id, passive_skill_lv);

        var expPercent = CharacterHelper.GetExpPercent(info.grade, character.level, character.exp);
        var stats = new CharacterStats();
        var buffs = new CharacterStats();
        for (var stat = eStatType.HP; stat < eStatType.Num; stat++)
            (stats[stat], buffs[stat]) = (character.GetOriginalStat(stat), character.GetAddBuffedStat(stat));
        stats[eStatType.HP] = character.hp;
        var runed = preset is null ? record : null;
        var runes = runed is not null ? RuneShares(runed) : new CharacterStats();
        infoView.SetStatInfoUI(character.strengthGrade, stats, buffs, runes, info, character.level, expPercent);
        infoView.SetRuneInfoUI(runed);
        infoView.SetEquipInfoUI(character.weaponSlot, weaponScreenSerial: 0);
        infoView.EnableArrangeBtn(false);
    }

    /// <summary>The stats of an owned unit with the part of each that its runes add.</summary>
    public void SetStatInfoUI(UserDB.UserOwnedCharacter character, int level, int expPercent) =>
        infoView.SetStatInfoUI(
            character.strengthGrade,
            OwnedStats(character, runeShare: false),
            new(),
            RuneShares(character),
            character.characterInfo,
            character.level,
            expPercent
        );

    private static CharacterStats RuneShares(UserDB.UserOwnedCharacter character) =>
        OwnedStats(character, runeShare: true);

    // The weapons count as in a battle and on the weapon screen, which the table's value with runes alone leaves out.
    public static CharacterStats OwnedStats(UserDB.UserOwnedCharacter unit, bool runeShare)
    {
        var stats = new CharacterStats();
        for (var stat = eStatType.HP; stat < eStatType.Num; stat++)
            stats[stat] = unit.GetBattleStat(stat, runeShare);
        return stats;
    }

    private static CharacterStats StatsOf(int id, int strength, int level, GameDB.GameAICharacter? preset = null)
    {
        var stats = new CharacterStats();
        for (var stat = eStatType.HP; stat < eStatType.Num; stat++)
            stats[stat] = CharacterHelper.GetStat(stat, id, strength, level, preset);
        return stats;
    }

    /// <summary>Skills of a unit that is not the player's to manage, which has no team buttons.</summary>
    private void ShowFixedSkills()
    {
        infoView.SetSkillInfoUI(false, ultimate_skill_id, ultimate_skill_lv, passive_skill_id, passive_skill_lv);
        infoView.EnableArrangeBtn(false);
    }
}
