using Carom.Server;

namespace Carom.Journeys;

public sealed partial class Journey
{
    private readonly List<HeldReplies> holds = [];

    /// <summary>
    /// Keeps back the server's replies to a target, such as "getNewCharacterInfo", until the hold is released or
    /// disposed, so that a journey can see what the game shows while it waits. The server does the work and commits it
    /// as usual; only the answer waits. Frames go on meanwhile, as they would for a player.
    /// </summary>
    public HeldReplies HoldReplies(string target)
    {
        var hold = new HeldReplies(target);
        lock (holds)
            holds.Add(hold);
        return hold;
    }

    /// <summary>
    /// How many replies the holds keep back now: requests still in flight that no frame should wait for. A released
    /// hold keeps none back, though its server threads may not have woken yet: counted until they did, the frames ran
    /// on without its replies on a busy machine, for seconds of game time, as if the server were silent.
    /// </summary>
    private int HeldNow
    {
        get
        {
            lock (holds)
                return holds.Where(hold => !hold.IsReleased).Sum(hold => hold.Waiting);
        }
    }

    /// <summary>The server's options with the holds before whatever else the journey does with a reply.</summary>
    private ServerOptions WithHolds(ServerOptions options)
    {
        var loses = options.LosesReply;
        return options with
        {
            LosesReply = target =>
            {
                foreach (var hold in HoldsOn(target))
                    hold.Keep();
                return loses?.Invoke(target) == true;
            },
        };
    }

    private List<HeldReplies> HoldsOn(string target)
    {
        lock (holds)
            return holds.FindAll(hold => hold.Target == target && !hold.IsReleased);
    }

    /// <summary>Lets every reply go, so that no server thread waits on a journey that has ended.</summary>
    private void ReleaseHolds()
    {
        lock (holds)
            holds.ForEach(hold => hold.Release());
    }
}
