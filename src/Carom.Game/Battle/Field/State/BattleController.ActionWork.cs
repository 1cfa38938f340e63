namespace Carom.Game.Battle;

public partial class BattleController
{
    /// <summary>Work that a launch has yet to do, such as the missiles of a fan still to be fired.</summary>
    private readonly List<Routine> actionWork = [];

    /// <summary>
    /// Starts work of the launch in progress that a battle state applied meanwhile ends, as the state is written when
    /// the launch is over: a missile fired after it would hit what the state has already settled.
    /// </summary>
    public Routine StartActionWork(IEnumerator steps)
    {
        actionWork.RemoveAll(work => work.IsDone);
        var work = StartRoutine(steps);
        actionWork.Add(work);
        return work;
    }

    private void StopActionWork()
    {
        foreach (var work in actionWork)
            if (!work.IsDone)
                work.Stop();
        actionWork.Clear();
    }
}
