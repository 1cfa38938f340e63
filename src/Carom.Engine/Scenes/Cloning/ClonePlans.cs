namespace Carom.Engine.Scenes;

/// <summary>
/// What cloning makes for each type it copies, its copying method and its constructor's code, made ahead of need: a
/// start can have what the last start made ready on a worker before its templates are first cloned.
/// </summary>
public static class ClonePlans
{
    /// <summary>The types that cloning has made something for in this process, in the order it made them.</summary>
    public static Type[] Made => CopyPlan.Generated.ToArray();

    /// <summary>Makes on this thread what a clone of the type will call; a clone then finds it ready.</summary>
    public static void Prepare(Type type) => CopyPlan.Of(type).Prepare();
}
