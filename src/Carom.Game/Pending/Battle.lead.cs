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
