/*
 * Holds the state of a battle: the side to move, the teams with their characters, and each team's
 * controller. BattleController is the hub, with notifications for deaths, damage and recovery that
 * change nothing and lookups that return null. BattleRandom answers with fixed values, so results
 * that depend on it repeat exactly. The team and controller data is public and is changed by
 * direct assignment, not by the methods here.
 */
namespace Carom.Game.Battle;

public partial class BattleController
{
    public TeamSide curAttackSide;
    public int curTurn;
    /// <summary>
    /// Null until assigned, despite the non-nullable type, so it must be set before anything reads
    /// it.
    /// </summary>
    public Team myTeam = null!;
    public BattleEffect battleEffect = new();
    public SoundClips soundClips = new();
    public BattleEvent @event = new();
    public SpawnSlotManager spawnSlotManager = null!;
    public List<long> usableCharacters = [];
    public Dictionary<long, RevivalCharacterInfo> revivalCharacters = [];

    /// <summary>
    /// A value type, so an entry read from revivalCharacters is a copy; a changed copy must be
    /// stored back under its key to count.
    /// </summary>
    public record struct RevivalCharacterInfo(
        long characterSrl,
        long aiCharacterId,
        bool isLeader,
        Fixed hpRatio,
        Skill skillinfo,
        TeamSide teamSide
    );

    /// <summary>
    /// Null for any turn, so callers must handle having no team.
    /// </summary>
    public Team? GetTurnTeam() => null;

    public Actor? GetMainMapObject(TeamSide mySide, bool bEnemySide) => null;

    /// <summary>
    /// Gives null for every serial, even one that is present in a team's characterMap.
    /// </summary>
    public Actor? FindActorByMultiSrl(long serial) => null;

    public bool CheckBossShildMapObject(bool isInit) => false;

    public void NotifyActorDie(Actor actor) { }

    public void AddDeathNote(Actor actor) { }

    public void RemoveDeathNote(Actor actor) { }

    public void OnActorDamaged(Actor actor) { }

    public void OnActorRecovery(Actor actor) { }

    public void OnMapObjectChangeHP() { }

    /// <summary>
    /// Does not call onContinue, so a caller's next step must not wait for it.
    /// </summary>
    public void CheckGameEnd(Action? onContinue = null) { }

    public void Critical() { }

    public void UpdateCombo() { }

    public void ResetCollisionSpring() { }

    public void ShowCharacterInfoUI(Character character) { }

    public void DetachTrailEffectFromCharacter(Transform unit) { }
}

public partial class BattleEvent
{
    /// <summary>
    /// Handlers receive the actor, a vector, a fixed-point number and the go state, in that order.
    /// </summary>
    public readonly CommonTools.SafeEvent<Actor, FixedVector2, Fixed, Character.CharacterGoState> actionBegin = new();
}

public partial class BattleSetupInfo
{
    public int mapID,
        subGameMode;
    public List<long> redTeamCharacterSerials = [];
}

public partial class BattleRandom
{
    /// <summary>
    /// Returns the lower bound, so Range(1, 7) gives 1 each time, and max is not checked against
    /// min.
    /// </summary>
    public int Range(int min, int max) => min;

    /// <summary>
    /// False even for a probability of one, so effects that depend on chance do not occur.
    /// </summary>
    public bool TrueOrFalse(Fixed probability) => false;

    /// <summary>
    /// Adds no spread: 250 damage stays 250.
    /// </summary>
    public int DistortDamage(int damage) => damage;
}

public partial class HUDRoot
{
    public static SceneObject? go => null;
}

public partial class SpawnSlotManager
{
    public Vector3 GetRandomSpawnSlot() => default;
}

public partial class Team
{
    public TeamSide side;
    public AIAggression aiAggression;
    /// <summary>
    /// Null until assigned, so a new Team needs its controller set before use.
    /// </summary>
    public TeamController teamController = null!;
    public Character? friendCharacter,
        leaderCharacter;
    /// <summary>
    /// AddCharacter and RemoveCharacter do not touch this map, so entries must be changed directly.
    /// </summary>
    public Dictionary<long, Character> characterMap = [];
    public List<Skill> teamSkillList = [];

    public void AddScore(int damage) { }

    public void ActorDied(Actor actor) { }

    public void AddTurnPoint(int points) { }

    public void UpdateMaxCrash(int count) { }

    public void AddCharacter(Character character) { }

    public void RemoveCharacter(Character character, bool saveDeadList) { }

    public void AddDeadCharacters(Character character) { }

    /// <summary>
    /// Returns the position unchanged, so neither the radius nor any other object moves it.
    /// </summary>
    public Vector3 CheckCollisionAllObjects(int id, Vector3 pos, float radius) => pos;
}

public partial class TeamController : Behaviour
{
    /// <summary>
    /// The first member is zero, so a new controller begins in CharacterControlStart.
    /// </summary>
    public enum ControlState
    {
        CharacterControlStart,
        CharacterControlWait,
        CharacterAction,
        CharacterActionEnd,
        NetControlWait,
    }

    public ControlState controlState;
    public Character? actingCharacter,
        selectedCharacter;
    public BattleAccumData battleAccumData = new();
    public int missilefollow;

    /// <summary>
    /// One fixed limit for every character and team.
    /// </summary>
    public float GetMaxThrowerPower() => 320;

    public void AccDamage(Actor actor, int damage) { }

    public void AddCountDamage(int damage) { }

    /// <summary>
    /// Leaves battleAccumData as it is, as do the damage methods above.
    /// </summary>
    public void AddComboAndLeaderSkill(ComboType type, int count, int points, Actor attacker, Actor defender) { }

    /// <summary>
    /// Does not set the selectedCharacter field, despite the similar name.
    /// </summary>
    public void SelectedCharacter(Character character) { }
}

public partial class UserTeamController : TeamController
{
    public void AddUltimateSkillGaugeByComboOneCharacter(int skillId, int value, Actor target) { }
}
