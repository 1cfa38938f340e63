/*
 * Keeps the registers that the rest of the team code walks: units by serial, bosses and map
 * objects by instance id. Attach must come first, since it sets the side that is used in member
 * names and switch setup. Members enter through the Add methods, which ignore a key already
 * present, and the dead leave through ActorDied, except bosses, which stay registered so that
 * CheckAllBossDead can judge them. Units and Objects hand out copies, while the public
 * dictionaries are the live registers.
 */
namespace Carom.Game.Battle;

/// <summary>One side of a battle: the register of its units, bosses and map objects, and its turn points and score.</summary>
public partial class Team : Behaviour
{
    public int MaxTurnPoint = 3;
    public AIAggression aiAggression = AIAggression.Offensive;
    public bool isDestroyedBase;
    public MapObject? mainMapObject;

    /// <summary>Skills that every actor of the team has besides its own.</summary>
    public readonly List<Skill> teamSkillList = [];

    // Who acts first follows from the order of these dictionaries, in which a new key takes the last freed place.
    private readonly Dictionary<int, BigBoss> bigbossMap = [];
    /// <summary>
    /// Keyed by characterSrl, the serial that RemoveCharacter and GetCharacter look up.
    /// </summary>
    private readonly Dictionary<long, Character> characterMap = [];
    private readonly Dictionary<int, MapObject> mapObjectMap = [];
    private Character? leaderCharacter;
    private MapObject? regionMapObject;

    public TeamSide side { get; set; }
    public int CurTurnPoint { get; set; }
    public TeamController teamController { get; set; } = null!;
    public Character? ghostCharacter { get; set; }

    /// <summary>The unit that was borrowed for this battle.</summary>
    public Character? friendCharacter { get; set; }
    /// <summary>
    /// The live register, not a copy: an entry added through it skips the parenting and naming that
    /// AddBigBoss does.
    /// </summary>
    public Dictionary<int, BigBoss> bosses => bigbossMap;
    public Dictionary<long, Character> characters => characterMap;
    public Dictionary<int, MapObject> mapObjects => mapObjectMap;
    public Transform CharacterRoot => Transform.Find("Characters")!;

    public Character? LeaderCharacter
    {
        get => leaderCharacter;
        set
        {
            leaderCharacter = value;
            value.OrNull()?.isLeader = true;
        }
    }

    /// <summary>The hazard that the map's special rule gave this team.</summary>
    public MapObject? isContainTornadoObj
    {
        get => regionMapObject;
        set => regionMapObject = value;
    }

    private static BattleController Battle => BattleController.instance;

    /// <summary>A copy to walk over while units may die or appear.</summary>
    private Character[] Units => [.. characterMap.Values];
    private MapObject[] Objects => [.. mapObjectMap.Values];

    public T Attach<T>(TeamSide side)
        where T : TeamController, new()
    {
        // Side and controller are both in place before Init runs, so Init can already rely on
        // them.
        this.side = side;
        var controller = Owner.Add<T>();
        teamController = controller;
        controller.Init();
        return controller;
    }

    public void AddCharacter(Character unit)
    {
        // A second unit with the same serial is ignored whole: it is neither reparented nor
        // renamed, and the first one stays.
        if (!characterMap.TryAdd(unit.characterSrl, unit))
            return;
        Adopt(unit.Owner);
        unit.SetTeamSide(this);
        unit.RefreshHeadIcon(false);
    }

    /// <summary>
    /// Takes the unit out of the register and out of the friend and leader roles. The saveDeadList
    /// flag only ends up in needRevival; the unit itself isn't destroyed here.
    /// </summary>
    public void RemoveCharacter(Character unit, bool saveDeadList)
    {
        // The defence placement holds teams without a battle.
        if (BattleController.instance != null && Battle.battleCamera.targetTransform == unit.Transform)
            Battle.battleCamera.ChaseTransform(null, true);
        characterMap.Remove(unit.characterSrl);
        unit.needRevival = saveDeadList;
        if (friendCharacter == unit)
            friendCharacter = null;
        if (leaderCharacter == unit)
            leaderCharacter = null;
    }

    public void AddBigBoss(BigBoss boss)
    {
        if (bigbossMap.TryAdd(boss.InstanceId, boss))
            Adopt(boss.Owner);
    }

    public void AddMapObject(MapObject? mapObject)
    {
        // Null and repeated objects are ignored, so a switch isn't initialised twice by adding it
        // again.
        if (mapObject == null || mapObjectMap.ContainsKey(mapObject.InstanceId))
            return;
        if (
            mapObject.towerType is TowerType.ReturnEnemySwitch or TowerType.Switch
            && mapObject.mapObjectSwitchComponent != null
        )
            mapObject.mapObjectSwitchComponent.Init(side);
        mapObjectMap.Add(mapObject.InstanceId, mapObject);
        mapObject.Transform.SetParent(Transform.Find("MapObjects"));
        mapObject.SetTeamSide(this);
    }

    public void RemoveMapObject(MapObject mapObject)
    {
        // Once the main object has been removed the flag stays true, whatever is removed later.
        isDestroyedBase |= ReferenceEquals(mapObject, mainMapObject);
        mapObjectMap.Remove(mapObject.InstanceId);
    }

    public void ActorDied(Actor actor)
    {
        if (actor is MapObject mapObject)
            RemoveMapObject(mapObject);
        if (actor is not Character fallen)
            return;
        // The survivors are told while the fallen unit is still registered, so a count taken in
        // their callback includes it. The walk uses a copy, since a callback may change the
        // register.
        foreach (var buddy in Units.Where(unit => unit != fallen))
            buddy.OnBuddyCharacterDied();
        RemoveCharacter(fallen, saveDeadList: true);
    }

    /// <summary>
    /// Also compares the unit's present serial with the key, so a unit whose serial changed after
    /// it was added isn't found under the old one.
    /// </summary>
    public Character? GetCharacter(long serial) =>
        characterMap.TryGetValue(serial, out var unit) && unit.characterSrl == serial ? unit : null;

    public Character? GetFirstCharacter() => leaderCharacter;

    /// <summary>
    /// Counts in the order of the scene children, not of characterMap; an index below zero or past
    /// the end gives null.
    /// </summary>
    public Character? GetCharacterByIndex(int index) =>
        CharacterRoot.GetAllInChildren<Character>().ElementAtOrDefault(index);

    public BigBoss? GetFirstBoss() => bigbossMap.Values.FirstOrDefault();

    public int GetCharacterCount() => characterMap.Count;

    public int GetCharacterCountExceptMirror() => characterMap.Values.Count(unit => unit is not MirrorCharacter);

    /// <summary>
    /// The count is checked because All is true for an empty set: a team without bosses must not
    /// pass for one whose bosses are all dead.
    /// </summary>
    public bool CheckAllBossDead() => bigbossMap.Count > 0 && bigbossMap.Values.All(boss => boss.isDead);

    /// <summary>
    /// True once each boss has finished its action and the physics engine reports each unit at
    /// rest. Map objects aren't asked, and a team with neither bosses nor units counts as asleep.
    /// </summary>
    public bool IsAllSleeping()
    {
        foreach (var boss in bigbossMap.Values)
            if (!boss.action_finish)
                return false;
        foreach (var unit in characterMap.Values)
            if (!b2Physics.instance.physics.IsSleeping(unit))
                return false;
        return true;
    }

    public void AddTeamSkill(int skillId, int level)
    {
        // A skill that can't be created is logged and left out. Nothing stops the same skill from
        // being added twice.
        if (SkillHelper.CreateSkill(skillId, level) is { } skill)
            teamSkillList.Add(skill);
        else
            CommonTools.LogError("AddTeamSkill, Fail, SkillId = " + skillId);
    }

    public void RemoveTeamSkill(int skillId, int level)
    {
        // Id and level must both match, and only the first match goes: of two equal skills one
        // remains.
        if (teamSkillList.Find(skill => skill.skill_id == skillId && skill.skill_level == level) is { } found)
            teamSkillList.Remove(found);
    }

    protected override void OnWake() => CurTurnPoint = MaxTurnPoint;

    /// <summary>
    /// Bosses and units share one root, and the side's text is put before the name, so side must be
    /// set before anything is adopted.
    /// </summary>
    private void Adopt(SceneObject member)
    {
        member.Transform.SetParent(CharacterRoot);
        member.Name = $"{side.Decorate()}_{member.Name}";
    }
}
