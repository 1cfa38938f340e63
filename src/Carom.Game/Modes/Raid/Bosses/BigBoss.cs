namespace Carom.Game.Modes;

/// <summary>
/// A giant of several parts on the computer's side. It is never launched: units hit its parts, and it acts by itself
/// in its side's turn. Each kind of boss derives from it.
/// </summary>
public abstract partial class BigBoss : Behaviour
{
    public const string CameraTemplate = "BattleCamera3D";
    public const string ModelLayer = "3DObject";
    private const int RaidBossType = 1;
    private const int PartCount = 4;
    private const float ZoomBackSeconds = 0.3f;

    // Made when the boss wakes, so a template has none.
    [Transient]
    public BattleCamera3D battleCamera3D = null!;
    public int bossId = 1;
    public bool action_finish;
    public AiPattern currentAI = AiPattern.AI_Pattern_1;
    public AiPattern nextAI = AiPattern.AI_Pattern_None;

    /// <summary>Actions taken in the current pattern.</summary>
    public int bossTurn;

    /// <summary>Where area-attack markers spread from the boss; a template may turn it.</summary>
    public Vector2 attackDir = Vector2.UnitX;

    public BossSpawnSlot? bossSpawnSlot;

    /// <summary>Set when the pattern turns to frenzy; the next action shows the change first.</summary>
    public bool changeToCrazy;

    // The hit points lie under a mask that changes with every store, so that a scan of memory does not find them.
    private long encodevalue;
    private long _currentHp;

    public enum AiPattern
    {
        AI_Pattern_None,
        AI_Pattern_1,
        AI_Pattern_2,
        AI_Pattern_3,
    }

    public BossFSM fsm { get; private set; } = null!;
    public GameDB.BigBossInfo Bossinfo { get; private set; } = null!;
    private readonly List<BossParts> _bosspartslist = [];

    /// <summary>The parts that units can hit.</summary>
    public List<BossParts> bosspartslist => _bosspartslist;
    public Dictionary<int, Buff> buffList { get; } = [];

    public long currentHp
    {
        get => _currentHp ^ encodevalue;
        set
        {
            encodevalue = Random.Shared.NextInt64();
            _currentHp = value ^ encodevalue;
        }
    }

    public bool isDead => currentHp <= 0;

    /// <summary>The current model's stand-in, which carries the boss's element and buffs and leads the camera.</summary>
    public DummyCharacter? GetDummy() => currentmodelinfo?.dummyCharacter.OrNull();

    protected static BattleController Battle => BattleController.instance;

    public bool IsRaidBoss() => Bossinfo.boss_type == RaidBossType;

    public virtual void Initialize(int id, Team team, BossSpawnSlot? slot)
    {
        (bossSpawnSlot, bossId) = (slot, id);
        Bossinfo = GameDB.instance.GetGiantBossInfo(id)!;
        var raid = UserDB.instance.bossRaidInfo;
        currentHp = IsRaidBoss() ? raid.boss_hp : Bossinfo.hp;
        foreach (var info in bigbossmodelinfo.Values)
            PlaceModel(info, team, slot);
        var parts = Transform.Find("bossparts");
        if (parts == null)
            return;
        if (slot != null)
            parts.LocalEulerAngles = slot.rotation;
        for (int number = 1; number <= PartCount; number++)
        {
            if (parts.Find(BossParts.NameOf(number))?.Owner.Get<BossParts>() is not { } part)
                continue;
            part.bossObject = this;
            part.SetTeamSide(team);
            part.Init((int)raid.boss_defence, Bossinfo.parts_dmg_ratio[number - 1], Bossinfo.race, Bossinfo.property);
            bosspartslist.Add(part);
        }
    }

    public abstract void OnTurnStart();

    public abstract void OnTurnEnd();

    public virtual void OnChangePattern()
    {
        if (currentAI == AiPattern.AI_Pattern_3)
            changeToCrazy = true;
    }

    /// <summary>Starts the boss's action of this turn.</summary>
    public abstract IEnumerator Action();

    /// <summary>Takes the damage that a part passed on.</summary>
    public abstract void SetDamage(int damage, string partsname);

    public abstract void DoAnimationEvent(string param);

    /// <summary>Carries out a step that the state machine hands over.</summary>
    public abstract void OnActionState(string func, string funcparam);

    public abstract IEnumerator DramaticIntroAction();

    public virtual void OnPlayGame() { }

    public void ActionFinish()
    {
        if (action_finish)
            return;
        if (!Battle.isEndGame)
            StartRoutine(WaitingCharacterActionFinish());
        action_finish = true;
        Battle.battleCamera.PlaySavedCameraSizeZoom(ZoomBackSeconds);
    }

    public IEnumerator WaitingCharacterActionFinish()
    {
        while (!b2Physics.instance.physics.IsAllSleeping())
            yield return WaitFor.FixedStep;
        Battle.redTeam.teamController.ChangeState(TeamController.ControlState.CharacterActionEnd);
    }

    public void ChaseCamera()
    {
        if (GetDummy().OrNull() is { } dummy)
            Battle.battleCamera.ChaseTransform(dummy.Transform, true);
    }

    public void ChangeBossHpToCrazy() => Battle.ChangeBossHpToCrazy();

    public virtual void DoAnimationSound(string sound) => SoundManager.instance.PlayBossSound(sound);

    protected override void OnWake()
    {
        battleCamera3D = Resources.Require<SceneObject>(CameraTemplate).Clone().Get<BattleCamera3D>()!;
        if (BattleController.instance != null)
            Battle.battleCamera.Set3dCamera(battleCamera3D);
    }

    protected override void OnStarted()
    {
        Owner.Tag = Actor.BigBossTag;
        action_finish = true;
        fsm = new BossFSM(this);
    }

    protected override void OnFrame()
    {
        if (currentmodelinfo is not { } current)
            return;
        float dt = CommonTools.GetDeltaTime();
        foreach (var flash in current._damagefxlist)
            flash.Update(dt);
        current.animationevent.Update(dt);
    }

    protected override void OnTeardown() => battleCamera3D.OrNull()?.Owner.Destroy();

    private void PlaceModel(BossModelInfo info, Team team, BossSpawnSlot? slot)
    {
        bool shown = info.model.ActiveSelf;
        info.model.SetActive(true);
        if (slot != null)
            info.model.Transform.LocalEulerAngles = slot.rotation;
        if (info.dummyCharacter.OrNull() is { } dummy)
        {
            dummy.Transform.Position = dummy.Transform.Position.WithZ(0);
            dummy.SetTeamSide(team);
            dummy.property = Bossinfo.property;
        }
        info.model.SetActive(shown);
    }
}
