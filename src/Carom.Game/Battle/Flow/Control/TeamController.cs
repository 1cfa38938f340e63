namespace Carom.Game.Battle;

/// <summary>
/// Runs one team's turn: its map objects act, its units are launched while there are turn points, and the map objects
/// act again. Subclasses choose the launches.
/// </summary>
public partial class TeamController : Behaviour
{
    public Character? prevActingCharacter;

    /// <summary>The unit to select again after a pinch.</summary>
    public Character? tempselectedCharacter;
    public Character? mapObjectKillerCharacter;
    public MapObject? actingMapObject;

    /// <summary>Which missile of a volley the camera follows.</summary>
    public int missilefollow;

    private readonly List<int> ultimateSkillGroupsInTurn = [];

    public enum ControlState
    {
        ControlStart,
        MapObjectEarlyControlWait,
        MapObjectEarlyAction,
        MapObjectEarlyActionEnd,
        CharacterControlStart,
        CharacterControlWait,
        CharacterAction,
        CharacterActionEnd,
        MapObjectLateControlWait,
        MapObjectLateAction,
        MapObjectLateActionEnd,
        ControlEnd,

        /// <summary>Asks the server who commands the next launch.</summary>
        NetControlWait,
    }

    public Team team { get; private set; } = null!;
    public ControlState controlState { get; set; }
    public Character? actingCharacter { get; set; }
    public Character? selectedCharacter { get; set; }

    /// <summary>Whether a unit or a map object of the team is in the middle of its action.</summary>
    public bool IsActing =>
        controlState
            is ControlState.CharacterAction
                or ControlState.MapObjectEarlyAction
                or ControlState.MapObjectLateAction;

    protected static BattleController Battle => BattleController.instance;
    protected static bool IsMultiplay => NetBattleController.InitParam.isMultiplay;
    protected static NetBattleController Link => NetBattleController.instance!;
    protected static BattleCamera battleCamera => Battle.battleCamera;
    private static bool IsFieldAtRest => b2Physics.instance.physics.IsAllSleeping();

    public virtual void Init()
    {
        team = Get<Team>()!;
        battleAccumData.team = team;
        battleAccumData.IsClear = false;
    }

    public Team GetTeam() => team;

    public void StartControl(ControlState state)
    {
        ClearActionResult();
        ultimateSkillGroupsInTurn.Clear();
        battleCamera.userControlLock = true;
        ChangeState(state);
    }

    public void RunCharacterControlStart()
    {
        actingCharacter = prevActingCharacter = null;
        StartControl(ControlState.CharacterControlStart);
    }

    public virtual void EndControl() => StopAllRoutines();

    /// <summary>Ends whatever the controller is doing, the calling routine included, and starts the state's routine.</summary>
    public virtual void ChangeState(ControlState state)
    {
        Battle.CleanUpActor();
        StopAllRoutines();
        controlState = state;
        StartRoutine(RoutineOf(state));
    }

    /// <summary>A team may use one ultimate skill of each group in a turn; group 0 is free.</summary>
    public bool CanUseUltimateSkillRestrictGroup(int group) => !ultimateSkillGroupsInTurn.Contains(group);

    public void UseUltimateSkillRestrictGroup(int group)
    {
        if (group != 0)
            ultimateSkillGroupsInTurn.Add(group);
    }

    // Each step of a turn waits a frame, not a time, as the turn is laid down: at a low frame rate the passing of a
    // turn takes more game time.
    protected virtual IEnumerator ControlStartState()
    {
        yield return null;
        actingCharacter = prevActingCharacter = null;
        bool hasMembers = team.characters.Count + team.mapObjects.Count + team.bosses.Count > 0;
        if (hasMembers)
            Battle.ShowTurnStartSprite(team.side);
        ChangeState(hasMembers ? ControlState.MapObjectEarlyControlWait : ControlState.ControlEnd);
        UpdateMission();
    }

    protected virtual IEnumerator ControlEndState()
    {
        yield return null;
        Battle.ChangeTurn();
    }

    private IEnumerator RoutineOf(ControlState state) =>
        state switch
        {
            ControlState.ControlStart => ControlStartState(),
            ControlState.MapObjectEarlyControlWait => MapObjectEarlyControlWaitState(),
            ControlState.MapObjectEarlyAction => MapObjectEarlyActionState(),
            ControlState.MapObjectEarlyActionEnd => MapObjectEarlyActionEndState(),
            ControlState.CharacterControlStart => CharacterControlStartState(),
            ControlState.CharacterControlWait => CharacterControlWaitState(),
            ControlState.CharacterAction => CharacterActionState(),
            ControlState.CharacterActionEnd => CharacterActionEndState(),
            ControlState.MapObjectLateControlWait => MapObjectLateControlWaitState(),
            ControlState.MapObjectLateAction => MapObjectLateActionState(),
            ControlState.MapObjectLateActionEnd => MapObjectLateActionEndState(),
            ControlState.ControlEnd => ControlEndState(),
            ControlState.NetControlWait => NetControlWaitState(),
            _ => throw new ArgumentOutOfRangeException(nameof(state)),
        };
}
