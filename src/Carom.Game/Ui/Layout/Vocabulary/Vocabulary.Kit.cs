namespace Carom.Game.Ui;

// Words for the game's own widgets.
public static partial class Vocabulary
{
    /// <summary>A <see cref="ScrollList"/> of any length over a few copies of a template, which lie under its "List".</summary>
    public static Node RecyclingList(
        string name,
        out RecyclePanel list,
        string itemTemplate,
        int columns,
        float cellWidth,
        float cellHeight
    )
    {
        var panel = list = new RecyclePanel
        {
            itemPrefab = Resources.Require<SceneObject>(itemTemplate),
            columnCount = columns,
            itemXOffset = cellWidth,
            itemOffset = cellHeight,
        };
        return ScrollList(name, GridShape("List", columns, cellWidth, cellHeight).Out(out panel.listRoot))
            .With(panel)
            .Out(out panel.draggablePanel)
            .WhenPlaced(box => panel.itemVisibleCount = Scalar.CeilToInt(box.Height / cellHeight));
    }

    /// <summary>A <see cref="UITabList"/> of <see cref="Tab"/>s, numbered from 0. The first is the default unless another says so.</summary>
    public static Node TabList(string name, params IEnumerable<Node> tabs) =>
        TabBar(name, tabs)
            .With(out UITabList list)
            .WhenBuilt(root =>
            {
                var all = root.GetAllInChildren<UITab>(includeInactive: true);
                foreach (var (index, tab) in all.Index())
                    tab.tabIndex = index;
                list.defaultTab = all.FirstOrDefault();
            });

    /// <summary>A tab of a <see cref="TabList"/>. It switches the given node, which lies elsewhere in the layout, on and off.</summary>
    public static Node Tab(string name, Words words, Node? view = null) =>
        TabButton(name, words)
            .Out(out Label caption)
            .With<UITab>(tab => (tab.label, tab.view, tab.disabledLabelColor) = (caption, view?.Object, Theme.Muted));

    /// <summary>An <see cref="Amount(string, Words)"/> that counts up to its target in about the given time.</summary>
    public static Node CountingLabel(string name, out UILabelCount counter, float seconds = 1) =>
        Amount(name, "0").With(out counter, count => (count.useDuration, count.duration) = (true, seconds));

    /// <summary>A <see cref="ValueSlider"/> that never snaps, for picking a count.</summary>
    public static Node CountSlider(string name, out UISliderEx slider, float width = 320) =>
        AsSlider(SliderTrack(name, out var foreground, out var thumb, width).With(out slider), foreground, thumb);

    /// <summary>A row whose children code switches or adds. Its <see cref="HorizontalLayout"/> closes them up around the pivot.</summary>
    public static Node LiveRow(string name, Pivot pivot, float gap, params IEnumerable<Node> children) =>
        Row(name, children)
            .Gap(gap)
            .Items(pivot)
            .Origin(pivot)
            .With<HorizontalLayout>(row => (row.pivot, row.interSpace) = (pivot, gap));
}
