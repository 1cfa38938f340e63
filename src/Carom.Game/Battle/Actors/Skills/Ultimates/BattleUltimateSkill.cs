using Kind = Carom.Game.Data.GameDB.UltimateSkillInfo.SkillType;

namespace Carom.Game.Battle;

/// <summary>
/// A unit's strongest ability, paid for with a full gauge. It acts at once or with the unit's next launch; each kind
/// is a subclass that overrides <see cref="DoSkill"/>, the hooks that attacks consult, or both.
/// </summary>
public abstract partial class BattleUltimateSkill
{
    private GameDB.UltimateSkillInfo? skillInfo;

    public GameDB.UltimateSkillInfo? SkillInfo => skillInfo;

    protected static BattleController Battle => BattleController.instance;
    protected static BattleRandom battleRandom => Battle.random;

    protected Actor owner { get; private set; } = null!;
    protected TeamController ownerController => Battle.teams[owner.side].teamController;
    protected CharacterClass ownerCharacterClass => owner is Character unit ? unit.classType : CharacterClass.Num;
    protected int ownerCharacterId => owner is Character unit ? unit.characterId : 0;

    /// <summary>The table row. Only the do-nothing skill can be without one.</summary>
    protected GameDB.UltimateSkillInfo Info => skillInfo!;

    /// <summary>The owner as a unit. Nothing else can activate a skill.</summary>
    protected Character Caster => (Character)owner;

    protected List<Character> Teammates => [.. ownerController.GetTeam().characters.Values];

    private bool IsAiDriven => ownerController is ComTeamController or UserTeamController { isAiEnabled: true };

    /// <summary>Gives the actor the skill of that row. With no row, or no class for it, the actor keeps what it has.</summary>
    public static void Create(Actor who, int skillId, int skillLevel)
    {
        var info = GameDB.instance.GetUltimateSkillInfo(skillId, skillLevel);
        who.ultimateSkill = OfKind(info?.skillType) ?? who.ultimateSkill;
        who.ultimateSkill.Init(who, info);
    }

    public void Init(Actor who, GameDB.UltimateSkillInfo? uSkillInfo)
    {
        (owner, skillInfo, goAuraEffect) = (who, uSkillInfo, null);
        MaxGaugeRatio = 1;
        UseState_Normal();
        CreateControlGuide();
    }

    public virtual bool CanActivate() =>
        useState is UseState.Normal or UseState.ReqActivate
        && owner != null
        && owner is Character
        && skillInfo is not null
        && IsGaugeFull()
        && Battle.curAttackSide == owner.side
        && !owner.IsAbnormal()
        && GetActivateErrorMsg().Length == 0
        && (!IsAiDriven || IsWorthUsing());

    public virtual string GetActivateErrorMsg() =>
        skillInfo is { restrictGroup: not 0 and var group }
        && ownerController != null
        && !ownerController.CanUseUltimateSkillRestrictGroup(group)
            ? GameDB.instance.GetUltimateSkillRestrictedDesc(group)
            : "";

    /// <summary>Keeps the computer from wasting a full gauge. A player may use the skill whenever they like.</summary>
    protected virtual bool IsWorthUsing() => true;

    protected bool IsTargetInRange() =>
        owner is not Character unit || unit.EvaluateAction(calledFromCanActivate: true) is not { targetInRange: false };

    protected int Param(int index) => Info.targetParam[index];

    protected List<Actor> Enemies(bool withMapObjects = false) =>
        Battle.GetActors(owner.side, withMapObjects, bEnemySide: true);

    /// <summary>One of the candidates, by the battle's own generator, so that every client picks the same.</summary>
    protected static T Pick<T>(IReadOnlyList<T> candidates) => candidates[battleRandom.Range(0, candidates.Count)];

    protected static bool Roll(int chance) => battleRandom.Range(0, 100) < chance;

    private static BattleUltimateSkill? OfKind(Kind? kind) =>
        kind switch
        {
            Kind.AttachMyTeamBuff => new BattleUltimateSkillAttachMyTeamBuff(),
            Kind.DetachMyTeamDebuff => new BattleUltimateSkillDetachMyTeamDebuff(),
            Kind.AttachOppTeamDebuff => new BattleUltimateSkillAttachOppTemDebuff(),
            Kind.ActivateMyTeam => new BattleUltimateSkillActivateMyTeam(),
            Kind.Revival => new BattleUltimateSkillRevival(),
            Kind.AttachFixedBuff => new BattleUltimateSkillAttachFixedBuff(),
            Kind.Transformation => new BattleUltimateSkillTransformation(),
            Kind.FocusAttack => new BattleUltimateSkillFocusAttack(),
            Kind.AttackAndDebuff => new BattleUltimateSkillAttakAndDebuff(),
            Kind.AttackPercentAndDebuff => new BattleUltimateSkillAttakPercentAndDebuff(),
            Kind.AddDamage => new BattleUltimateSkillAddDamage(),
            Kind.MirrorImage => new BattleUltimateSkillMirrorImage(),
            Kind.StatUp => new BattleUltimateSkillStatUp(),
            Kind.CriticalAttack => new BattleUltimateSkillCriticalAttack(),
            Kind.Elemental => new BattleUltimateSkillElemental(),
            Kind.MultiMissile => new BattleUltimateSkillMultiMissile(),
            Kind.AreaDamage => new BattleUltimateSkillAreaDamage(),
            Kind.ResistDamage => new BattleUltimateSkillResistDamage(),
            Kind.ShootTeam => new BattleUltimateSkillShootTeam(),
            Kind.GroupHeal => new BattleUltimateSkillGroupHeal(),
            Kind.ExpandArea => new BattleUltimateSkillExpandArea(),
            Kind.AbsorbDamage => new BattleUltimateSkillAbsorbDamage(),
            Kind.SpreadMagicMissile => new BattleUltimateSkillSpreadMagicMissile(),
            Kind.MultiFocusAttack => new BattleUltimateSkillMultiFocusAttack(),
            Kind.AttachSeveralBuffs => new BattleUltimateSkillAttachSeveralBuffs(),
            Kind.Cheerup => new BattleUltimateSkillCheerup(),
            Kind.ConditionalAttack => new BattleUltimateSkillConditionalAttack(),
            Kind.SunArrow => new BattleUltimateSkillSunArrow(),
            Kind.AttachOppTeamDetachMyTeamBuff => new BattleUltimateSkillAttachOppTeamDetachMyTeamBuff(),
            Kind.AttachMyTeamRandomBuff => new BattleUltimateSkillAttachMyTeamRandomBuff(),
            Kind.DetachOppTeamBuff => new BattleUltimateSkillDetachOppTeamBuff(),
            _ => null,
        };
}
