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

public partial class Team
{
    public List<Character> characters = [];

    public bool IsAllSleeping() => true;
}

public partial class BattleController
{
    public Team blueTeam = null!,
        redTeam = null!;
    public Map map = null!;
    public bool isEmptyDeathNote => true;
}

public partial class BattleController
{
    public enum BattleSceneState
    {
        GamePVPPreview,
        GameReady,
        GamePlay,
        GameEndWait,
        GameEnd,
    }

    public BattleSceneState gameState;
    public bool isCharacterInfoShowMode;
    public BattleUIManager battleUIManager = null!;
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
