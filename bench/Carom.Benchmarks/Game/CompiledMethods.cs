using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace Carom.Benchmarks;

/// <summary>
/// Hears the runtime say which methods it compiles as the process runs, and which it takes compiled ahead of time, and
/// keeps each as reflection's method, its type's and its own instantiation exact.
/// </summary>
internal sealed class CompiledMethods : System.Diagnostics.Tracing.EventListener
{
    // The runtime's event keywords: methods compiled, code found compiled ahead of time, and each method's exact type.
    private const EventKeywords Jit = (EventKeywords)0x10;
    private const EventKeywords AheadOfTime = (EventKeywords)0x2000000000;
    private const EventKeywords MethodDetails = (EventKeywords)0x4000000000;

    private readonly ConcurrentDictionary<ulong, ulong> typeOf = new();
    private readonly ConcurrentQueue<(ulong Method, ulong EntryPoint)> loaded = new();

    /// <summary>Methods that reflection cannot name, such as those generated as the process runs.</summary>
    public int Unnamed { get; private set; }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(eventSource, EventLevel.Verbose, Jit | AheadOfTime | MethodDetails);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.Payload is not { } payload)
            return;
        switch (eventData.EventName)
        {
            case "MethodDetails":
                typeOf[Convert.ToUInt64(payload[0])] = Convert.ToUInt64(payload[1]);
                break;
            case "MethodLoadVerbose_V2":
                loaded.Enqueue((Convert.ToUInt64(payload[0]), 0));
                break;
            case "R2RGetEntryPoint":
                loaded.Enqueue((Convert.ToUInt64(payload[0]), Convert.ToUInt64(payload[4])));
                break;
        }
    }

    /// <summary>
    /// The methods heard so far, in order, once each: those compiled as the process ran, and those taken compiled
    /// ahead of time whose code lies in a file that the filter accepts.
    /// </summary>
    public List<MethodBase> Methods(Func<ulong, bool> fromAheadOfTime)
    {
        List<MethodBase> methods = [];
        HashSet<ulong> seen = [];
        foreach (var (method, entryPoint) in loaded)
        {
            if (!seen.Add(method) || (entryPoint != 0 && !fromAheadOfTime(entryPoint)))
                continue;
            if (!typeOf.TryGetValue(method, out ulong type))
                continue;
            try
            {
                if (
                    MethodBase.GetMethodFromHandle(
                        RuntimeMethodHandle.FromIntPtr((nint)method),
                        RuntimeTypeHandle.FromIntPtr((nint)type)
                    ) is
                    { } found
                )
                    methods.Add(found);
            }
            catch (ArgumentException)
            {
                Unnamed++;
            }
        }
        return methods;
    }
}
