namespace Carom.Game.Battle;

public partial class BattleController : Behaviour
{
    public static BattleController instance { get; set; } = null!;
    public BattleSetupInfo battleSetupInfo = null!;
    public int baseID;

    public Team? GetTeam(TeamSide side) => null;

    public List<Actor> GetActors(TeamSide side, bool includeMapObjects, bool enemySide) => [];
}

public partial class BattleSetupInfo
{
    public GameMode gameMode;
    public List<long> BlueTeamSerials => [];
}

public partial class Team : Behaviour
{
    public List<long> deadCharacters = [];
}

public partial class Actor : Behaviour
{
    public bool isDead;
}

public partial class Character : Actor
{
    public long characterSrl;
}

public static partial class BattleHelper
{
    public static void AddBattleRuneInfo(long characterSrl, int pos) { }
}

public partial class TeamPowerUpEffect
{
    public static void Show(int before, int after, SceneObject parent, float z) { }
}

public partial class Map : Behaviour
{
    public float mapMinSizeX,
        mapMaxSizeX,
        mapMinSizeY,
        mapMaxSizeY,
        mapminy;
}

public partial class MapObject : Actor
{
    public bool ignorexbias;
}

public partial class MirrorCharacter : Character;

public partial class Missile : Behaviour
{
    public bool isDestroyed;

    public void Step(float deltaTime) { }

    public partial class HitList
    {
        public bool Contains(Actor actor) => false;

        public void Add(Actor actor, FixedVector2 missilePos) { }

        public void Sort() { }
    }
}

public partial class Actor
{
    public Vector3 boundCenterOffset;
    public RigidBody? cachedRigidBody;
    public b2BodyBase? b2CachedBody;
    public int speed;
}

public partial class Team
{
    public List<Character> characters = [];

    public bool IsAllSleeping() => true;
}

public partial class BattleController
{
    public Team? blueTeam,
        redTeam;
    public Map? map;
    public bool isEmptyDeathNote => true;
}

public partial class BattleController
{
    public enum BattleSceneState
    {
        GamePVPPreview,
        GameEnd,
    }

    public BattleSceneState gameState;
    public bool isCharacterInfoShowMode;
    public BattleUIManager? battleUIManager;
    public DockManager? dockManager;
    public BattleRandom random = null!;

    public void ShowPlayUI(bool shown, bool control, bool acting) { }

    public void ShowCharacterSelectCursor(bool shown) { }
}

public partial class BattleRandom
{
    public float Range(float min, float max) => min;
}

public partial class BattleUIManager : Behaviour
{
    public Slider? mapZoomSlider;
}

public partial class DockManager : Behaviour
{
    public bool IsDockTouched(Vector2 point) => true;
}

public partial class Character
{
    public void OnSelectCharacter() { }
}
