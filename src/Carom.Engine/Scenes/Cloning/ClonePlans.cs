namespace Carom.Engine.Scenes;

/// <summary>
/// The methods that cloning generates for each type it copies, made ahead of need: a start can have those that the
/// last start made compiled on a worker before its templates are first cloned.
/// </summary>
public static class ClonePlans
{
    /// <summary>The types that cloning has generated methods for in this process, in the order it made them.</summary>
    public static Type[] Made => CopyPlan.Generated.ToArray();

    /// <summary>Generates and compiles on this thread what a clone of the type will call; a clone then finds it ready.</summary>
    public static void Prepare(Type type) => CopyPlan.Of(type).Prepare();
}
