namespace Carom.Game.DevTools;

/// <summary>What a balance test plays and records; it sits on the harness's object, and a subclass decides.</summary>
public abstract class BalanceTestScenario : Behaviour
{
    /// <summary>One run: the battles it plays and the lines it logs.</summary>
    public abstract IEnumerator Scenario();

    public abstract void OnStartTest();

    public abstract void OnEndTest();

    /// <summary>Stops whatever run is going and starts one.</summary>
    public void StartTest()
    {
        StopAllRoutines();
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        BBTest.OnStartScenario();
        yield return Scenario();
        BBTest.OnEndScenario();
    }
}
