using System.Reflection;

namespace Carom.Server.Requests;

/// <summary>
/// Finds the request handlers, packet handlers and start-up steps by their attributes: this assembly's among the
/// methods that its build listed, another's by searching all its methods.
/// </summary>
internal sealed partial class HandlerTable
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<string, Handler> requests;
    private readonly ILookup<string, Handler> additions;
    private readonly Dictionary<string, PacketHandler> packets;
    private readonly Dictionary<string, string> refusals;

    public HandlerTable(Assembly? extra)
    {
        List<MethodInfo> methods = [.. ListedMethods(), .. extra is null ? [] : MarkedMethodsOf(extra)];

        requests = Marked<HandlesAttribute>(methods)
            .ToDictionary(
                found => found.Mark.Target,
                found => new Handler(found.Method, found.Mark.NeedsSession, found.Mark.OwnBoxFor)
            );
        additions = Marked<AddsToAttribute>(methods)
            .ToLookup(found => found.Mark.Target, found => new Handler(found.Method, needsSession: true));
        packets = Marked<HandlesPacketAttribute>(methods)
            .ToDictionary(found => found.Mark.Type, found => found.Method.CreateDelegate<PacketHandler>());
        refusals = Marked<HandlesPacketAttribute>(methods)
            .Where(found => found.Mark.RefusedAs is not null)
            .ToDictionary(found => found.Mark.Type, found => found.Mark.RefusedAs!);
        StartupSteps =
        [
            .. Marked<AtStartupAttribute>(methods)
                .OrderBy(found => found.Mark.Order)
                .Select(found => found.Method.CreateDelegate<Action<RequestContext>>()),
        ];
    }

    public IReadOnlyList<Action<RequestContext>> StartupSteps { get; }

    /// <summary>The requests that have a handler.</summary>
    public IEnumerable<string> Targets => requests.Keys;

    /// <summary>The realtime packets that have a handler.</summary>
    public IEnumerable<string> PacketTypes => packets.Keys;

    public Handler? ForTarget(string target) => requests.GetValueOrDefault(target);

    public IEnumerable<Handler> AdditionsTo(string target) =>
        additions[target].Concat(additions[AddsToAttribute.EveryRequest]);

    public PacketHandler? ForPacket(string type) => packets.GetValueOrDefault(type);

    /// <summary>
    /// What a refusal of the packet goes out as: "resX" for "reqX", unless its handler names another. The room's line
    /// ("chat") is no request: its refusal, for a sender in no room, goes out as "rest", which no client reads.
    /// </summary>
    public string RefusalOf(string type) => refusals.GetValueOrDefault(type) ?? "res" + type["req".Length..];

    /// <summary>
    /// The marked methods of this assembly by the build's list, in the order in which a search of all its methods
    /// meets them: additions to one reply, and start-up steps of one order, run in that order.
    /// </summary>
    internal static IEnumerable<MethodInfo> ListedMethods() =>
        Listed
            .SelectMany(entry =>
                entry.Type.GetMember(entry.Name, MemberTypes.Method, AnyStatic | BindingFlags.DeclaredOnly)
            )
            .Cast<MethodInfo>()
            .Where(IsMarked)
            .OrderBy(method => method.DeclaringType!.MetadataToken)
            .ThenBy(method => method.MetadataToken);

    /// <summary>The marked methods of an assembly, found by searching every method of every type.</summary>
    internal static IEnumerable<MethodInfo> MarkedMethodsOf(Assembly assembly) =>
        assembly.GetTypes().SelectMany(type => type.GetMethods(AnyStatic)).Where(IsMarked);

    private static bool IsMarked(MethodInfo method) =>
        method.IsDefined(typeof(HandlesAttribute))
        || method.IsDefined(typeof(AddsToAttribute))
        || method.IsDefined(typeof(HandlesPacketAttribute))
        || method.IsDefined(typeof(AtStartupAttribute));

    private static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>(List<MethodInfo> methods)
        where T : Attribute =>
        methods.SelectMany(method => method.GetCustomAttributes<T>().Select(mark => (method, mark)));
}
