/*
 * Keeps an actor's skills and finds which of them to use at a given moment. The queries by type
 * and by casting point join the actor's own list with its team's and put the largest absolute
 * value first; CastSkills then tries that order one skill at a time, and CastFirstSkill stops at
 * the first success. Skills bound to a casting point go through ActivateSkills to the shared
 * routine in Character. Two dictionaries keep numbers by skill id and read as 0 for an unknown id:
 * the extension meter adds to what is stored, while the made combo point overwrites it.
 */
using static Carom.Game.Battle.AttackType;
using CastingPoint = Carom.Game.Data.GameDB.SkillInfo.CastingPoint;

namespace Carom.Game.Battle;

public partial class Actor
{
    /// <summary>The class skill is locked by a debuff.</summary>
    public bool blockedSkill;

    public int characterMadeComboPoint;
    /// <summary>
    /// Holds the one effect that PlaySkillEffect started last; the next one destroys it first.
    /// </summary>
    public SceneObject? skillEffect;

    /// <summary>By skill id, how often the event that the skill counts has happened.</summary>
    public Dictionary<int, int> skillExtensionMeter = [];

    private protected readonly List<Skill> _skillList = [];
    private protected readonly List<Skill> _characterPassiveSkillList = [];
    private readonly Dictionary<int, int> characterMadeComboPointDic = [];

    /// <summary>
    /// Hands out the list itself, not a copy, so whatever a caller adds or removes changes the
    /// actor's skills.
    /// </summary>
    public List<Skill> skillList => _skillList;

    /// <summary>
    /// An actor without a team gets an empty sequence, so the queries can join it without a check.
    /// </summary>
    private IEnumerable<Skill> TeamSkills => team.OrNull()?.teamSkillList ?? [];

    public List<Skill> GetCharacterPassiveSkillList() => _characterPassiveSkillList;

    public Skill? GetClassSkill() => skillList.Find(skill => skill.slotType == SkillSlotType.CharacterClassSkill);

    /// <summary>The actor's and its team's skills of a type, strongest first.</summary>
    public List<Skill> GetSkillsByType(SkillType type) =>
        StrongestFirst(
            skillList.Concat(TeamSkills).Where(skill => skill.IsAvailableType(type, Battle.battleSetupInfo.gameMode))
        );

    /// <summary>The actor's and its team's skills that are due at a casting point, strongest first.</summary>
    public List<Skill> GetSkillsByCastingPoint(CastingPoint point) =>
        StrongestFirst(
            skillList
                .Where(skill => point != CastingPoint.TurnStart || IsScheduled(skill, Battle.curTurn))
                .Concat(TeamSkills)
                .Where(skill => skill.casting_point == point)
        );

    /// <summary>
    /// Tries the skills of a type in turn, and yields those that take effect. A try may roll dice and shows the skill,
    /// so the skills after the last one asked for stay untouched.
    /// </summary>
    public IEnumerable<(Skill Skill, Fixed Value)> CastSkills(
        SkillType type,
        Actor? attacker = null,
        Actor? defender = null,
        AttackType attackType = AttackType_All,
        BuffType buffType = BuffType.All
    )
    {
        // The sorted list is a new one, built when the caller asks for the first result. A cast
        // that adds or removes skills on the actor therefore neither breaks this loop nor changes
        // what it visits.
        foreach (var skill in GetSkillsByType(type))
            if (
                SkillHelper.CheckSkillResultIf_V1(
                    out var value,
                    skill,
                    this,
                    attacker,
                    defender,
                    attackType,
                    ComboType.All,
                    buffType,
                    playSkillEffect: true
                )
            )
                yield return (skill, value);
    }

    /// <summary>The first skill of a type that takes effect, or none.</summary>
    public (Skill Skill, Fixed Value)? CastFirstSkill(
        SkillType type,
        Actor? attacker = null,
        Actor? defender = null,
        AttackType attackType = AttackType_All,
        BuffType buffType = BuffType.All
    )
    {
        // Returning from inside the loop drops the iterator after its first yield, so the weaker
        // skills are neither rolled nor shown. Collecting the casts into a list first would try
        // them all.
        foreach (var cast in CastSkills(type, attacker, defender, attackType, buffType))
            return cast;
        return null;
    }

    public void PlaySkillEffect(Skill skill)
    {
        // The text "0" counts as no effect, like null and empty. The banner further down does not
        // depend on this check.
        if (skill.my_effect_name is not (null or "" or "0"))
        {
            skillEffect.OrNull()?.Destroy();
            skillEffect = EffectManager.instance.PlayFxEffect(skill.my_effect_name, centerPos, true);
            if (skillEffect != null)
            {
                // The parent is set first because LocalPosition is measured from it; the value is
                // thus the offset from bottomPos to centerPos, not a point in the world.
                skillEffect.Transform.SetParent(Transform);
                skillEffect.Transform.LocalPosition = centerPos - bottomPos;
            }
        }
        if (skillHud != null && BattleSkillUI.CanShowBattleSkillHud(skill.skill_id))
            skillHud.Add(skill.skill_id, side, BannerSeconds);
    }

    public void ShowControlWaitSkillEffect(bool showSkill) => SkillOperation.ShowControlWaitSkill(this, showSkill);

    public void InitUltimateSkillStateForNextRound() => ultimateSkill.InitStateForNextRound();

    public int GetSkillExtensionMeter(int skillId) => skillExtensionMeter.GetValueOrDefault(skillId);

    /// <summary>
    /// A missing meter starts from 0: adding 2 and then 3 to a new id leaves 5. A negative value
    /// lowers the meter, with no floor.
    /// </summary>
    public void UpdateSkillExtensionMeter(int skillId, int value) =>
        skillExtensionMeter[skillId] = GetSkillExtensionMeter(skillId) + value;

    public void ClearSkillExtensionMeter() => skillExtensionMeter.Clear();

    public void ClearSkillExtensionMeter(int skillId) => skillExtensionMeter[skillId] = 0;

    /// <summary>
    /// Adopts the caller's dictionary rather than copying it, so later updates and clears write
    /// into that same object.
    /// </summary>
    public void SetSkillExtensionMeter(Dictionary<int, int> meters) => skillExtensionMeter = meters;

    public int GetCharacterMadeComboPoint(int skill_id) => characterMadeComboPointDic.GetValueOrDefault(skill_id);

    public void SetCharacterMadeComboPoint(int skill_id, int skill_value) =>
        characterMadeComboPointDic[skill_id] = skill_value;

    public void ClearCharacterMadeComboPoint() => characterMadeComboPointDic.Clear();

    /// <summary>
    /// The four overloads of this hook do nothing here, so callers can report to any actor without
    /// asking whether it keeps a mission count.
    /// </summary>
    public virtual void IncreaseMissionClassSkill(SkillType skillType) { }

    public virtual void IncreaseMissionClassSkill(AttackType attackType) { }

    public virtual void IncreaseMissionClassSkill(Buff buff, Actor target) { }

    public virtual void IncreaseMissionClassSkill() { }

    /// <summary>Counts a use of a skill for the mission that asks for class skills, if it is one.</summary>
    public void CountIfClassSkill(Skill skill)
    {
        if (skill.slotType == SkillSlotType.CharacterClassSkill)
            IncreaseMissionClassSkill();
    }

    private protected void ActivateSkills(
        CastingPoint point,
        Actor? attacker = null,
        Actor? defender = null,
        AttackType attackType = AttackType_All
    ) => Character.SkillOperationAtCastingPoint(this, point, attacker, defender, attackType);

    /// <summary>
    /// Sorting by absolute value puts a skill of -30 ahead of one of 20. The sort is stable, so
    /// among equals the actor's own skills stay ahead of the team's.
    /// </summary>
    private static List<Skill> StrongestFirst(IEnumerable<Skill> skills) =>
        [.. skills.OrderByDescending(skill => FixedMath.Abs(skill.GetSkillValue(0, null)))];

    /// <summary>
    /// With a casting_value of 2 and a casting_cycle of 3 a skill is due on turns 2, 5 and 8; with
    /// a cycle of 0, on turn 2 alone. GetSkillsByCastingPoint asks this for the actor's own skills
    /// at TurnStart; team skills are joined after that filter and skip it.
    /// </summary>
    private static bool IsScheduled(Skill skill, int turn)
    {
        if (skill.casting_value == Skill.Any || turn < skill.casting_value)
            return false;
        var sinceFirst = turn - skill.casting_value;
        return sinceFirst == 0 || (skill.casting_cycle > 0 && sinceFirst % skill.casting_cycle == 0);
    }
}
