/*
 * Shows one colour of the emblem editor with a mark that Select switches on and off. The sprite's
 * tint is the only place the colour is kept, and the editor reads it back from there on a click.
 */
namespace Carom.Game.Guilds;

/// <summary>A colour that the emblem editor offers.</summary>
public sealed class GuildEmblemColorItem : Behaviour
{
    internal const float Size = 44;

    public Sprite color = null!;
    public SceneObject select = null!;
    public bool isSelected;

    public void SetInfo(Color offered) => color.Color = offered;

    public void Select(bool selected)
    {
        isSelected = selected;
        select.SetActive(selected);
    }

    /// <summary>
    /// The box is 44 + 8 = 52 on a side, which leaves room around the swatch.
    /// </summary>
    internal static Node Layout(string name)
    {
        var view = new GuildEmblemColorItem();
        return Group(
                name,
                Image("Color", out view.color, "white").Size(Size, Size),
                GuildEmblemShapeItem.Selection(out view.select, Size)
            )
            .Size(Size + 8, Size + 8)
            .Pressable()
            .With(view);
    }
}
