namespace Carom.Game.Modes;

/// <summary>
/// The states of a giant boss, keyed by name. Each names the steps to run on entering and leaving it and when its
/// motion ends; the boss carries them out (<see cref="BigBoss.OnActionState"/>).
/// </summary>
public sealed class BossFSM(BigBoss boss)
{
    private readonly Dictionary<string, FSM> _statelist = [];

    public BigBoss boss { get; } = boss;

    public string currentstate { get; private set; } = "";

    /// <summary>One state: a step and its parameter for entering, for leaving and for the end of its motion.</summary>
    public readonly record struct FSM(
        string enter,
        string enterparam,
        string leave,
        string leaveparam,
        string endani,
        string endaniparam
    );

    public void AddState(
        string name,
        string enter,
        string enterparam,
        string leave = "",
        string leaveparam = "",
        string endani = "",
        string endaniparam = ""
    ) => _statelist.TryAdd(name, new FSM(enter, enterparam, leave, leaveparam, endani, endaniparam));

    /// <remarks>The enter step runs before the name is stored, so a change made inside it is overwritten.</remarks>
    public void ChangeState(string name, bool force = false)
    {
        if (!force && name == currentstate)
        {
            CommonTools.Log($"Same State {currentstate}");
            return;
        }
        CommonTools.Log($"Change State {currentstate} --> {name}");
        if (currentstate != "" && currentstate != name && Find(currentstate) is { } leaving)
            OnLeaveState(leaving.leave, leaving.leaveparam);
        if (name != "" && Find(name) is { } entering)
            OnEnterState(entering.enter, entering.enterparam);
        currentstate = name;
    }

    public void OnEnterState(string step, string param) => boss.OnActionState(step, param);

    public void OnLeaveState(string step, string param) => boss.OnActionState(step, param);

    public void OnEndAniEvent()
    {
        if (Find(currentstate) is { } state)
            boss.OnActionState(state.endani, state.endaniparam);
    }

    private FSM? Find(string name)
    {
        if (_statelist.TryGetValue(name, out var state))
            return state;
        // Every boss adds its states before it first changes state, so this is a fault of its table.
        CommonTools.LogError($"{boss.Name} has no state '{name}'");
        return null;
    }
}
