namespace Carom.Game.Guilds;

/// <summary>A guild's single window, with the ways its popups open: showing another closes the first.</summary>
public abstract class GuildPopup<T> : SingleWindow<T>
    where T : GuildPopup<T>
{
    /// <summary>Closes the open one and builds the template under the parent, by default the first UI root's camera.</summary>
    protected static T Open(string templatePath, Transform? parent)
    {
        Close();
        return CommonTools.AddChild<T>(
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
}
