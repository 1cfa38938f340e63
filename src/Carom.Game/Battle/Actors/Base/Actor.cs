namespace Carom.Game.Battle;

/// <summary>
/// Anything that takes part in a battle: a unit, a map object, a part of a boss. It has a side, hit points, stats,
/// buffs, skills and a body.
/// </summary>
public partial class Actor : Behaviour, IFormulaStats, ICollisionListener
{
    public const string CharacterTag = "Character";
    public const string MapObjectTag = "MapObject";
    public const string BigBossTag = "BigBoss";

    /// <summary>Marks the hidden unit with which a team measures damage.</summary>
    public bool isGhost;

    public bool isControlEnd;
    public TeamSide side = TeamSide.None;
    public Team? team;
    public CharacterRace race;

    public CharacterStats statsOriginal = new();
    public CharacterStats statsBuffed = new();
    public CharacterStats statsNoRune = new();

    /// <summary>The share of a defender's defence, from 0 to 1, that this actor's attacks ignore.</summary>
    public float defenceIgnore;

    public List<RuneOptionHandler> runeOptionHandlers = [];

    /// <summary>Double moves taken in this turn.</summary>
    public int moveCount;

    /// <summary>Missiles of this actor that are still in flight.</summary>
    public int missileCount;

    private ControlState _controlState;
    private ControlState _prevControlState;
    private BattleUltimateSkill _ultimateSkill = new BattleUltimateSkillNone();

    // Hit points lie in memory under a mask that changes with every write, so a memory scanner cannot follow them.
    private int m_hp;
    private int encodevalue;
    private int m_maxHp;

    public enum ControlState
    {
        Wait,
        Move,
        Act,
        End,
        Dead,
    }

    public ControlState controlState
    {
        get => _controlState;
        set
        {
            _prevControlState = _controlState;
            SetControlState(value);
        }
    }

    public ControlState prevControlState => _prevControlState;

    public BattleUltimateSkill ultimateSkill
    {
        get => _ultimateSkill;
        set => _ultimateSkill = value;
    }

    public int hp
    {
        get => m_hp ^ encodevalue;
        set
        {
            encodevalue = Random.Shared.Next();
            m_hp = value ^ encodevalue;
            RefreshHpBar();
        }
    }

    public int maxHp
    {
        get => m_maxHp;
        set
        {
            m_maxHp = value;
            RefreshHpBar();
        }
    }

    public int power => statsBuffed[eStatType.Power] + ultimateSkill.GetStatUpValue(eStatType.Power);
    public int defence => statsBuffed[eStatType.Defence];
    public int speed => statsBuffed[eStatType.Speed] + ultimateSkill.GetStatUpValue(eStatType.Speed);
    public int mass => statsBuffed[eStatType.Mass];
    public int cri_Prob => statsBuffed[eStatType.CriticalProb];
    public int cri_Dam => statsBuffed[eStatType.CriticalDamage];

    public bool isCharacter => Owner.Tag == CharacterTag;
    public bool isMapObject => Owner.Tag == MapObjectTag;
    public bool isBigBoss => Owner.Tag == BigBossTag;
    public Character? AsCharacter => this as Character;

    /// <summary>What has no HP bar cannot be hurt.</summary>
    public bool IsUnbeatable => hpBar == null;

    public Dictionary<long, Character>? teamChracters => team.OrNull()?.characters;

    private protected static BattleController Battle => BattleController.instance;

    /// <summary>Whether this is one of the player's own, and not a borrowed unit: only these enter the damage tally.</summary>
    private bool IsTallied =>
        Battle != null && team != null && side == Battle.myTeam.side && team.friendCharacter != this;

    public int GetOriginalStat(eStatType type) => statsOriginal[type];

    public int GetAddBuffedStat(eStatType type) => statsBuffed[type] - statsOriginal[type];

    public virtual void SetControlState(ControlState cs) => _controlState = cs;

    public virtual void ResetCountVariable()
    {
        missileCount = 0;
        collisionCount = 0;
        oppCollisionCount = 0;
    }

    public void AddMissileCount(int count) => missileCount += count;

    /// <summary>Returns the actor to full health, on no side, and finds its parts again.</summary>
    public void ReAwake()
    {
        hp = maxHp;
        side = TeamSide.None;
        controlState = ControlState.Wait;
        ResetCountVariable();
        die_deathzone = false;
        FindBody();
        FindDisplays();
    }

    public void SetTeamSide(Team team)
    {
        this.team = team;
        side = team.side;
        ShowSide();
        OnSetTeamSide(team);
    }

    public virtual void OnSetTeamSide(Team team) { }

    public virtual void OnGameStart() => ActivateSkills(GameDB.SkillInfo.CastingPoint.StartGame);

    public virtual void OnTurnStart()
    {
        controlState = ControlState.Wait;
        moveCount = 0;
    }

    public virtual void OnTurnEnd() { }

    protected override void OnWake()
    {
        FindBattleCamera();
        ReAwake();
    }

    protected override void OnStarted()
    {
        PlayAnimation("idle");
        ResetCollisionSpring();
        if (!IsTallied)
            return;
        Battle.myTeam.teamController.AccDamage(this, 0);
        PoolCriticalEffect();
    }

    protected override void OnFixedStep()
    {
        if (!HasPhysics)
            return;
        if (isDead && hp <= 0)
            CountDownToCleanUp();
        else
            lastupdatePosition = GetCenterPos();
        StopIfSpent();
        lastVelocity = GetVelocity().ToVector2();
    }

    protected override void OnTeardown()
    {
        DestroyDisplays();

        // A mirror image takes over the object, and the body, of the unit that its template came with.
        var isHandedOver = this is not MirrorCharacter && Get<MirrorCharacter>() != null;
        if (!isHandedOver)
            RemoveBody();
    }
}
