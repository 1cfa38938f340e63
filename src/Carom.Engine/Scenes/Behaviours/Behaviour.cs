namespace Carom.Engine.Scenes;

/// <summary>A component that the frame loop calls. An exception in a callback is logged and ends only that call.</summary>
public abstract partial class Behaviour : Component
{
    [Transient]
    private bool awake,
        activated,
        started,
        tornDown;

    protected Behaviour() => Traits = BehaviourTraits.Of(GetType());

    /// <summary>A disabled behaviour gets no start, frame or step callbacks; its routines and messages go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (awake)
                Refresh();
        }
    } = true;

    public bool IsActiveAndEnabled => Enabled && Owner.ActiveInHierarchy && !tornDown;

    [field: Transient]
    internal BehaviourTraits Traits { get; }

    internal sealed override CopyPlan CopyPlan => Traits.CopyPlan;

    /// <summary>The phases whose call lists hold this behaviour.</summary>
    [field: Transient]
    internal Callback Listed { get; set; }

    internal bool IsRunning => activated && started;
    internal bool IsWaitingToStart => activated && !started;

    /// <summary>Once, when the object is first active, even while this behaviour is disabled.</summary>
    protected virtual void OnWake() { }

    /// <summary>Each time the behaviour becomes both enabled and active.</summary>
    protected virtual void OnActivated() { }

    /// <summary>Once, before the first frame callback, after the creator has had time to configure it.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    /// <summary>After every frame callback, routine and animation of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Once, when a behaviour that has woken is destroyed.</summary>
    protected virtual void OnTeardown() { }

    /// <summary>The application is suspended or resumed. Losing the focus is not a pause.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    protected sealed override void Release()
    {
        TearDown();
        base.Release();
    }

    internal static void RefreshAll(List<Behaviour> behaviours)
    {
        BehaviourTraits.SortByRunOrder(behaviours);
        foreach (var behaviour in behaviours)
            behaviour.Refresh();
    }

    /// <summary>Makes the callbacks that the present state calls for; safe to re-enter from inside them.</summary>
    internal void Refresh()
    {
        if (!Owner.ActiveInHierarchy)
            StopAllRoutines();
        else if (!awake && !tornDown)
        {
            awake = true;
            Run(Callback.Wake);
        }

        if (activated == IsActiveAndEnabled)
            return;
        activated = !activated;
        if (activated)
            Phases.Enlist(this);
        Run(activated ? Callback.Activated : Callback.Deactivated);
    }

    internal void RunStart()
    {
        started = true;
        Phases.Enlist(this);
        Run(Callback.Started);
    }

    internal void TearDown()
    {
        if (tornDown)
            return;
        tornDown = true;
        Refresh();
        if (awake)
            Run(Callback.Teardown);
        StopAllRoutines();
        CancelInvoke();
    }

    internal void Run(Callback callback, bool state = false)
    {
        if (!Traits.Handles(callback))
            return;
        using var live = new Prototypes.Scope(building: false);
        try
        {
            Dispatch(callback, state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void Dispatch(Callback callback, bool state)
    {
        switch (callback)
        {
            case Callback.Frame:
                OnFrame();
                break;
            case Callback.LateFrame:
                OnLateFrame();
                break;
            case Callback.FixedStep:
                OnFixedStep();
                break;
            case Callback.Wake:
                OnWake();
                break;
            case Callback.Activated:
                OnActivated();
                break;
            case Callback.Started:
                OnStarted();
                break;
            case Callback.Deactivated:
                OnDeactivated();
                break;
            case Callback.Teardown:
                OnTeardown();
                break;
            case Callback.Pause:
                OnPause(state);
                break;
            case Callback.Focus:
                OnFocus(state);
                break;
            case Callback.Quit:
                OnQuit();
                break;
        }
    }
}
