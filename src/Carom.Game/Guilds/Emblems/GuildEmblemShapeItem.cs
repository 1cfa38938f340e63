/*
 * Puts a selection frame over an emblem drawing and switches it with Select. Layout creates the
 * view and fills `select` from Selection, so a view must come from such a layout before Select can
 * run.
 */
namespace Carom.Game.Guilds;

/// <summary>An emblem that can be chosen: the editor's preview, and each of its twenty shapes.</summary>
public sealed class GuildEmblemShapeItem : GuildEmblem
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildEmblemShapeItem";
    internal const float Size = 64;

    public SceneObject select = null!;
    public bool isSelected;

    public void Select(bool selected)
    {
        isSelected = selected;
        select.SetActive(selected);
    }

    internal static Node Layout(string name, out GuildEmblemShapeItem view, float size)
    {
        view = new GuildEmblemShapeItem();
        return Group(name, Drawing("Emblem", view, size), Selection(out view.select, size)).With(view);
    }

    /// <summary>
    /// Each side is 8 longer than the emblem, so 64 gives a frame of 72; it starts hidden, in step
    /// with isSelected.
    /// </summary>
    internal static Node Selection(out SceneObject select, float size) =>
        Image("Select", "frame_select").Size(size + 8, size + 8).Front(2).Hidden().Out(out select);

    [Template(TemplatePath)]
    private static SceneObject Template() =>
        Layout("GuildEmblemShapeItem", out _, Size).Size(Size + 8, Size + 8).Pressable().Build();
}
