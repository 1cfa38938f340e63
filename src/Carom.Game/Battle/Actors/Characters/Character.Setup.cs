/*
 * Sets a unit up for battle from a player's character, from another unit or from an AI preset.
 * Each Initialize first runs InitializeCharacterBasicInfo, which settles serial, identity, stats,
 * actions and class skills in that order, and then adds or replaces skills. SetUpStats leaves
 * three sets of stats: statsOriginal in force, statsBuffed as its copy, and statsNoRune as the
 * base from which ApplyRuneOption later works. Hit points are always refilled through FillHp, so
 * that the share carried through the labyrinth holds.
 */
using static Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

public partial class Character
{
    /// <summary>
    /// A mass of 250 becomes 25 on the rigid body.
    /// </summary>
    private const int MassPerBodyUnit = 10;

    /// <summary>The ten-thousandths of its hit points that the unit brings along from earlier in the labyrinth.</summary>
    private int carriedHpShare = LabyrinthHealth.Full;

    public void Initialize(UserDB.UserOwnedCharacter userChar, TeamSide teamSide)
    {
        InitializeCharacterBasicInfo(
            userChar.characterID,
            userChar.characterSerial,
            teamSide,
            userChar.strengthGrade,
            userChar.level,
            userChar.exp,
            false,
            userChar.ultimate_skill_lv,
            null
        );
        // The slot number indexes ids and levels alike, so both arrays must keep the same order.
        for (var slot = 0; slot < userChar.passive_skill_id.Length; slot++)
            if (userChar.IsOpenendPassiveSkill(slot))
                CreateCharacterSkill(
                    userChar.passive_skill_id[slot],
                    SkillSlotType.CharacterPassiveSkill,
                    userChar.passive_skill_lv[slot]
                );
        // Weapon skills are filed as passive skills, so they also land in the passive list. A
        // missing list counts as empty.
        foreach (var skill in userChar.GetWeaponSkillList() ?? [])
            if (skill.id > 0)
                CreateCharacterSkill(skill.id, SkillSlotType.CharacterPassiveSkill, skill.level);
        die_deathzone = false;

        // Battle can be null here, since units are also set up outside a battle.
        var isLabyrinth = Battle != null && Battle.battleSetupInfo.gameMode == BattleSetupInfo.GameMode.Labyrinth;
        // The lookup needs characterSrl, which the basic setup above has filled in.
        if (isLabyrinth && UserDB.instance.labyrinthInfo.characters.TryGetValue(characterSrl, out var carried))
        {
            // The basic setup filled the hit points with the full share, so they are filled again.
            // A share of 2500 stands for a quarter of the maximum, and later refills use it too.
            carriedHpShare = carried.hpPercent;
            FillHp();
        }
    }

    /// <summary>Sets the unit up as another's new shape, or as its mirror image.</summary>
    public void Initialize(Character from, GameDB.CharacterInfo newCharacterInfo)
    {
        // An id of 0 means that the source had no AI preset. Otherwise the preset is looked up
        // again, so that the new shape gets its stats and scale from it as well.
        var aiChar = from.aiCharacterId == 0 ? null : CharacterHelper.FindAICharacter(from.aiCharacterId);
        InitializeCharacterBasicInfo(
            newCharacterInfo,
            from.characterSrl,
            from.side,
            from.strengthGrade,
            from.level,
            from.exp,
            false,
            from.ultimate_skill_level,
            aiChar
        );
        // Throws away the class skills that the basic setup has just made and rebuilds the
        // source's skills in their place.
        CreateCharacterSkill(from);
        die_deathzone = false;
    }

    /// <summary>
    /// All the preset's skills share one level, and the unit starts with no experience. A serial of
    /// 0 lets the unit take one of its own.
    /// </summary>
    public void Initialize(GameDB.GameAICharacter aiChar, long multiSerial, TeamSide side)
    {
        InitializeCharacterBasicInfo(
            aiChar.characterID,
            multiSerial,
            side,
            aiChar.strengthGrade,
            aiChar.level,
            0,
            false,
            aiChar.ultimateSkillLevel,
            aiChar
        );
        foreach (var skillId in aiChar.skill_id.Where(id => id > 0))
            CreateCharacterSkill(skillId, SkillSlotType.CharacterPassiveSkill, aiChar.skill_level);
        die_deathzone = false;
    }

    public void InitializeCharacterBasicInfo(
        int characterId,
        long serial,
        TeamSide side,
        int strengthGrade,
        int level,
        int exp,
        bool isUnlocked,
        int ultimateSkillLevel,
        GameDB.GameAICharacter? aiCharInfo
    )
    {
        // An id that has no character info leaves the unit as it was, with no error raised.
        if (GameDB.instance.GetCharacterInfo(characterId) is { } charInfo)
            InitializeCharacterBasicInfo(
                charInfo,
                serial,
                side,
                strengthGrade,
                level,
                exp,
                isUnlocked,
                ultimateSkillLevel,
                aiCharInfo
            );
    }

    /// <summary>
    /// The order matters: identity gives SetUpStats its character id, the weapon slot must be known
    /// before gear is counted, and the actions must exist before runes widen them.
    /// </summary>
    public virtual void InitializeCharacterBasicInfo(
        GameDB.CharacterInfo charInfo,
        long serial,
        TeamSide side,
        int strengthGrade,
        int level,
        int exp,
        bool isUnlocked,
        int ultimateSkillLevel,
        GameDB.GameAICharacter? aiCharInfo
    )
    {
        characterSrl = serial == 0 ? SerialOfItsOwn() : serial;
        // Only a serial handed in is reported to the battle; one that SerialOfItsOwn made is not.
        if (serial != 0)
            BattleController.instance.OrNull()?.PassUnitSerial(serial);
        aiCharacterId = aiCharInfo?.aiCharacterId ?? 0;
        (this.strengthGrade, this.level, this.exp, this.isUnlocked) = (strengthGrade, level, exp, isUnlocked);
        ultimate_skill_level = ultimateSkillLevel;
        actionCountInTurn = 0;
        TakeIdentity(charInfo);

        // Tests the serial handed in, not characterSrl, which by now is filled in for a unit that
        // came without one. Such a unit therefore gets no owner's weapon or guild bonus here.
        var owned = serial > 0 ? ownedCharacter : null;
        if (owned != null)
        {
            owned.userRuneDB.side = side;
            weaponSlot = owned.weaponSlot;
        }
        SetUpStats(aiCharInfo, withGuildBonus: owned != null && IsGuildBonusInForce());
        CreateHeadIcon();
        TakeClass(GameDB.instance.GetCharacterClassInfo(charInfo.class_key_prefix, strengthGrade)!);
        BattleUltimateSkill.Create(this, charInfo.ultimate_skill_id, ultimateSkillLevel);
        RuneOption.instance.CreateBattleHandler(this);
        if (aiCharInfo != null)
        {
            // Multiplies the present scale, so setting the same object up twice would compound:
            // 1.5 twice makes 2.25.
            Transform.LocalScale *= aiCharInfo.scale;
            FindBody();
        }
        // Has to come after TakeClass, which creates the actions that the runes change.
        if (WidensActionsByRunes)
            ApplyRuneForAction();
    }

    /// <summary>Whether the runes widen this unit's action ranges, arrow counts and pass-through targets.</summary>
    protected virtual bool WidensActionsByRunes => true;

    public void CreateCharacterSkill(int skillID, SkillSlotType slotType, int skill_lv)
    {
        // An empty slot, a level of 0 or an unknown skill is passed over quietly, so callers need
        // not filter.
        if (skillID == 0 || skill_lv == 0 || SkillHelper.CreateSkill(skillID, skill_lv) is not { } skill)
            return;

        skill.slotType = slotType;
        // Passive skills stand in both lists; class skills go into _skillList alone.
        if (slotType == SkillSlotType.CharacterPassiveSkill)
            _characterPassiveSkillList.Add(skill);
        skill.operation?.ApplyRuneEffect(this);
        _skillList.Add(skill);
    }

    public void CreateCharacterSkill(Character from)
    {
        // Copied before the lists are cleared, so the skills survive even if the source is this
        // very unit.
        Skill[] originals = [.. from.skillList];
        _characterPassiveSkillList.Clear();
        _skillList.Clear();
        // Each skill is made anew with its old slot type and level, so the rune effects applied
        // are those of this unit.
        foreach (var skill in originals)
            CreateCharacterSkill(skill.skill_id, skill.slotType, skill.skill_level);
    }

    private protected void TakeIdentity(GameDB.CharacterInfo info)
    {
        characterId = originalCharacterId = info.characterID;
        effectId = info.effect_id;
        characterName = info.name;
        classGrade = info.grade;
        classType = info.classType;
        property = info.property;
        race = info.race;
        illustName = info.illust;
        turnPoint = info.turnpoint;
        collisionAttackSoundName = info.collision_attack_sound;
    }

    private void TakeClass(GameDB.CharacterClassInfo info)
    {
        _goAction = CreateCharacterAction(CharacterActionType.GoAction, info.go_action_id);
        collisionAction = CreateCharacterAction(CharacterActionType.CollisionAction, info.collision_action_id);
        finishAction = CreateCharacterAction(CharacterActionType.FinishAction, info.stop_action_id);
        secondAction = CreateCharacterAction(CharacterActionType.SecondAction, info.second_action_id);
        foreach (var (id, skillLevel) in info.skillList)
            CreateCharacterSkill(id, SkillSlotType.CharacterClassSkill, skillLevel);
    }

    /// <summary>
    /// A serial for a unit that came without one. In a battle the battle counts them out: an object's instance id
    /// counts every object made before it, the screens' too, and two clients must call the unit alike. Only outside
    /// a battle (the defence placement, the opening film) does the unit take its object's instance id.
    /// </summary>
    internal long SerialOfItsOwn() =>
        BattleController.instance.OrNull() is { } battle ? battle.TakeUnitSerial() : Owner.InstanceId;

    /// <summary>
    /// Tells only whether the place and mode allow the bonus; the caller also requires an owned
    /// character.
    /// </summary>
    private static bool IsGuildBonusInForce() =>
        Battle != null
        && !IsMultiplay
        && Battle.battleSetupInfo.gameMode
            is not (PvP or FriendBattle or EventDungeonSingle or InfinityTower_PvP or AdventSingle);

    private void SetUpStats(GameDB.GameAICharacter? preset, bool withGuildBonus)
    {
        // Walks the enum by number from HP up to, but not including, Num, so a new stat must lie
        // between them to be filled.
        for (var stat = eStatType.HP; stat < eStatType.Num; stat++)
            statsOriginal[stat] =
                CharacterHelper.GetStat(stat, characterId, strengthGrade, level, preset)
                // Worn weapons add what the weapon screens show they give, or wearing one would change nothing here.
                + (weaponSlot?.GetGearStat(stat) ?? 0);
        if (withGuildBonus)
        {
            var guildLevel = UserDB.instance.userGuildInfo.level;
            // The bonus is reckoned from the plain stat, so worn gear does not enlarge it.
            statsOriginal[eStatType.Power] += GameDB.instance.GetGuildBuffAttackStat(
                guildLevel,
                PlainStat(eStatType.Power)
            );
            statsOriginal[eStatType.Defence] += GameDB.instance.GetGuildBuffDefenseStat(
                guildLevel,
                PlainStat(eStatType.Defence)
            );
        }
        PutStatsInForce();
        // Taken after the guild bonus and InForce, and as a copy, because ApplyRuneOption
        // overwrites statsOriginal while reading this base.
        statsNoRune = statsOriginal.Copy();
        if (cachedRigidBody != null)
            cachedRigidBody.Mass = (float)((Fixed)mass / MassPerBodyUnit);

        // Leaves out the AI preset and the gear that the loop above counts in.
        int PlainStat(eStatType stat) => CharacterHelper.GetStat(stat, characterId, strengthGrade, level);
    }

    /// <summary>
    /// Ends both SetUpStats and ApplyRuneOption. It replaces statsBuffed and refills the hit
    /// points, so calling it in mid-fight would undo buffs held there and damage taken.
    /// </summary>
    private void PutStatsInForce()
    {
        statsOriginal[eStatType.CriticalProb] = CharacterHelper.InForce(
            eStatType.CriticalProb,
            statsOriginal[eStatType.CriticalProb]
        );
        statsOriginal[eStatType.Mass] = CharacterHelper.InForce(eStatType.Mass, statsOriginal[eStatType.Mass]);
        statsBuffed = statsOriginal.Copy();
        maxHp = statsOriginal[eStatType.HP];
        FillHp();
    }

    // A labyrinth unit keeps the share of health it brought, also when its runes raise its most afterwards.
    private void FillHp() => hp = LabyrinthHealth.Of(maxHp, carriedHpShare);
}
