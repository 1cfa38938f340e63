/*
 * Describes the battle field: the map with its spawn points, the objects and zones on it, and the
 * triggers that react to events. Map reports no slots, no boss spawn and no overlaps, and its turn
 * notifications change nothing. Map objects and triggers mainly carry public data for other code
 * to fill in and read.
 */
namespace Carom.Game.Battle;

public partial class Map
{
    public int mapId { get; set; }
    /// <summary>
    /// Zero agrees with the null slots returned below, so a loop up to this count never asks for
    /// one.
    /// </summary>
    public int userTeamSpawnSlotCount => 0;
    public int comTeamSpawnSlotCount => 0;

    public SpawnSlot? GetUserTeamSpawnSlot(int index) => null;

    public SpawnSlot? GetComTeamSpawnSlot(int index) => null;

    /// <summary>
    /// The default value has all its fields zero, so every index gives the same point.
    /// </summary>
    public FixedVector2 GetUserTeamRespawn(int index) => default;

    public FixedVector2 GetComTeamRespawn(int index) => default;

    public BossSpawnSlot? GetGiantBossSpawn() => null;

    public Vector3 GetComTeamTowerSpawnPoint(int index) => default;

    /// <summary>
    /// Sets found to null and compares that null with null, which gives false and satisfies the out
    /// parameter in one expression.
    /// </summary>
    public bool IsOverlapObjects(int id, Vector3 v, float radius, out SceneObject? found) => (found = null) != null;

    public void OnStartGame() { }

    public void TurnStart(TeamSide side) { }

    public void OnCharacterActionEnd(TeamSide side) { }
}

public partial class MapLetterbox : Behaviour
{
    public static MapLetterbox? instance => null;

    public void Init(Bounds box) { }
}

public partial class MapObject
{
    public long objectSrl;
    public TowerSubType towerSubType;
    /// <summary>
    /// Null unless assigned, so an object without a switch needs a check.
    /// </summary>
    public MapObjectSwitchType? mapObjectSwitchComponent;
    public int _InitMaxHp,
        _InitDefence,
        _InitPower;
    public float bombRadius,
        bombPower;
    public bool destroyByUserTeam,
        blockcguideline,
        isShowDestroyMsg;

    /// <summary>
    /// Refuses every phase unless a subclass overrides it, which should be done together with
    /// DoAction.
    /// </summary>
    public virtual bool IsAbleAction(TeamController.ControlState phase) => false;

    public virtual void DoAction(TeamController.ControlState phase) { }

    public virtual void OnRevival() { }
}

public partial class MapObjectSwitchType : Behaviour
{
    public void Init(TeamSide side) { }
}

public partial class MapObjectChangeDamage : MapObject;

public partial class MapObjectLongAttack : MapObject
{
    public void Initialize(
        int hp,
        int power,
        int cannon_power,
        int defense,
        string missile,
        int durability,
        int fire_count,
        TeamSide teamSide,
        int defense_arrow_attack
    ) { }

    /// <summary>
    /// The callback is not called, so no follow-up step runs from here.
    /// </summary>
    public void OnModifyScale(Action callback) { }
}

public partial class Zone
{
    public long objectSrl;
}

public partial class BattleTrigger : Behaviour
{
    /// <summary>
    /// Values run from None at 0 to EnemyDie at 7. Inserting a member in the middle renumbers the
    /// later ones, which matters wherever the numbers are stored.
    /// </summary>
    public enum TriggerType
    {
        None,
        ActorDie,
        TurnStart,
        OnZone,
        RoundStart,
        MapObjectChangeHP,
        Start,
        EnemyDie,
    }

    public enum ActionType
    {
        None,
        AddTeamSkill,
        RemoveTeamSkill,
        DestroyForRevival,
        ChangeRevivalEveryRound,
    }

    /// <summary>
    /// Starts as None, since that member is zero.
    /// </summary>
    public TriggerType triggerType;
    public SceneObject? triggerObj;
    public int triggerValue;

    public void StartAction() { }

    /// <summary>
    /// Stores none of its arguments, so triggerType, triggerObj and triggerValue keep their earlier
    /// values.
    /// </summary>
    public void Init(TriggerType type, List<Action> steps, int count, SceneObject? subject, int value) { }

    /// <summary>
    /// Inside BattleTrigger this name hides the System.Action delegate, so steps in Init is a list
    /// of these data objects.
    /// </summary>
    public sealed class Action
    {
        public ActionType type;
        public float value;
        public string value_str = "";
    }
}
