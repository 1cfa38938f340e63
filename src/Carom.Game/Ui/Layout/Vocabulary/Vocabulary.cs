namespace Carom.Game.Ui;

/// <summary>The words in which scenes and templates are written; docs/layouts.md shows them at work.</summary>
public static partial class Vocabulary
{
    // Every label and button comes from here, so the toolkit is connected before the first one needs it.
    static Vocabulary()
    {
        Localize.Lookup = Localization.Localize;
        Localize.Language = () => Localization.instance.currentLanguage;
        TextMarkup.Palette = Theme.Legible;
        ButtonSound.Player = sound => SoundManager.instance.Play(sound);
    }

    /// <summary>An object whose children lie on top of one another, later ones in front.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) => new(name, Flow.Overlay, children);

    /// <summary>A <see cref="Group"/> without an object.</summary>
    public static Node Overlay(params IEnumerable<Node> children) => new(null, Flow.Overlay, children);

    /// <summary>Children from left to right.</summary>
    public static Node Row(string name, params IEnumerable<Node> children) => new(name, Flow.Row, children);

    /// <summary>A row without an object.</summary>
    public static Node Row(params IEnumerable<Node> children) => new(null, Flow.Row, children);

    /// <summary>Children from top to bottom.</summary>
    public static Node Column(string name, params IEnumerable<Node> children) => new(name, Flow.Column, children);

    /// <summary>A column without an object.</summary>
    public static Node Column(params IEnumerable<Node> children) => new(null, Flow.Column, children);

    /// <summary>Children in equal cells, row by row. For children that arrive at run time, see <see cref="ItemGrid"/>.</summary>
    public static Node Cells(string name, int columns, params IEnumerable<Node> children) =>
        new(name, Flow.Cells, children) { Columns = columns };

    /// <summary>Cells without an object.</summary>
    public static Node Cells(int columns, params IEnumerable<Node> children) =>
        new(null, Flow.Cells, children) { Columns = columns };

    /// <summary>Takes the room that is left in a row or column, pushing its neighbours apart.</summary>
    public static Node Spacer() => new(name: null) { IsSpacer = true };

    /// <summary>Empty room of a fixed size.</summary>
    public static Node Space(float width, float height = 0) => Overlay().Size(width, height);

    /// <summary>An empty object that keeps room for what code puts under it.</summary>
    public static Node Socket(string name, float width, float height) => Group(name).Size(width, height);

    /// <summary>So many nodes, made from their numbers counted from 0.</summary>
    public static Node[] Repeat(int count, Func<int, Node> make) => [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>A finished tree as part of this one, taking the room of its widgets.</summary>
    public static Node Embed(SceneObject built)
    {
        var extent = WidgetBounds.AroundOrigin(built.Transform);
        return new Node(built)
        {
            NaturalSize = _ => extent.Size.XY(),
            FindOrigin = (box, _) => box.Center - extent.Center.XY(),
        };
    }

    /// <summary>A copy of a built-in template as part of this one.</summary>
    public static Node Embed(string name, string templatePath)
    {
        var copy = Resources.Require<SceneObject>(templatePath).Clone();
        copy.Name = name;
        return Embed(copy);
    }
}
