namespace Carom.Engine.Scenes;

/// <summary>Operations that answer with the caller's own type.</summary>
public static class EngineObjectExtensions
{
    /// <summary>A true null for a destroyed object, which makes <c>?.</c> and <c>??</c> safe after it.</summary>
    public static T? OrNull<T>(this T? value)
        where T : EngineObject => value == null ? null : value;

    /// <summary>
    /// Copies a template, a live object or an asset. A component is copied with its whole object. Under a
    /// parent the copy keeps the local place of the original.
    /// </summary>
    public static T Clone<T>(this T original, Transform? parent = null)
        where T : EngineObject => Cloner.Clone(original, parent, null);

    /// <summary>Copies an object to a place in the world.</summary>
    public static T Clone<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Cloner.Clone(original, parent, (position, rotation));
}
