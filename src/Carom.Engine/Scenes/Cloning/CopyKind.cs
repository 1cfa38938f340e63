namespace Carom.Engine.Scenes;

/// <summary>How a clone comes by a value of some type.</summary>
internal enum CopyKind
{
    Shared,
    Array,
    List,
    Dictionary,
    Delegate,
    Record,

    /// <summary>Run-time state of a library, such as a queue or a native handle: the clone starts with its own.</summary>
    Fresh,
}
