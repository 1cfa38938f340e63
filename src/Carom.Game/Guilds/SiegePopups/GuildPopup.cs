namespace Carom.Game.Guilds;

/// <summary>
/// A popup of which one at a time is open: showing another closes the first, and <see cref="instance"/> names the
/// open one until it goes.
/// </summary>
public abstract class GuildPopup<T> : Behaviour
    where T : GuildPopup<T>
{
    public static T? instance { get; private set; }

    public static void Close()
    {
        if (instance.OrNull() is { } open)
            open.OnClose();
        instance = null;
    }

    public virtual void OnClose() => Owner.Destroy();

    /// <summary>Closes the open one and builds the template under the parent, by default the first UI root's camera.</summary>
    protected static T Open(string templatePath, Transform? parent)
    {
        Close();
        return instance = CommonTools.AddChild<T>(
            parent.OrNull()?.Owner ?? CommonTools.PopupParent(),
            templatePath,
            applyChildTransfrom: true
        );
    }

    /// <summary>As <see cref="Open(string, Transform?)"/>, with the template's own depth set first, its place kept.</summary>
    protected static T Open(string templatePath, Transform? parent, float depth)
    {
        var template = Resources.Require<SceneObject>(templatePath);
        template.Transform.LocalPosition = template.Transform.LocalPosition with { Z = depth };
        return Open(templatePath, parent);
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }
}
