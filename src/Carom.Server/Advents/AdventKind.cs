namespace Carom.Server.Advents;

/// <summary>The four kinds of offered dungeon, by the number that the client knows them by.</summary>
internal enum AdventKind
{
    EventSingle = 0,
    AdventSingle = 1,
    AdventMulti = 2,
    EventMulti = 3,
}
