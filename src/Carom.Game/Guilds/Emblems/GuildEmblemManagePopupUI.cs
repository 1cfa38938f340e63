/*
 * Lets the player compose an emblem and returns the result through a callback. The preview,
 * emblemItem, holds the working emblem: Show loads it, then fills the colours and shapes and marks
 * the ones it uses, and clicks change the preview. Saving closes with that emblem in place,
 * cancelling clears it first, and OnClose hands over whatever the preview holds, so the opener
 * gets null for a cancel.
 */
namespace Carom.Game.Guilds;

/// <summary>Composes an emblem from a ground colour, a shape colour and a shape, and hands it back to its opener.</summary>
public sealed partial class GuildEmblemManagePopupUI : SingleWindow<GuildEmblemManagePopupUI>
{
    public const string TemplatePath = "GuildEmblemManagePopupUI";

    public delegate void ClickDelegate(Guild.Emblem? emblem);

    public ClickDelegate? closeDelegate;
    public Transform gridBgColor = null!;
    public Transform gridEmblemColor = null!;
    public Grid gridEmblemShape = null!;
    public GuildEmblemShapeItem emblemItem = null!;
    /// <summary>
    /// The spread makes a new array, so changing an entry here leaves the shared palette alone.
    /// </summary>
    public Color[] bgColors = [.. Guild.Emblem.bgPalette];
    public Color[] emblemColors = [.. Guild.Emblem.emblemPalette];

    public static GuildEmblemManagePopupUI Show(Guild.Emblem? emblem, ClickDelegate? onClose, Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        // The shapes and colours stand whole, so the popup stands lower for its ribbon to clear the top bar's purse;
        // its foot lies over the navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, 12);
        popup.closeDelegate = onClose;
        // Has to come before the fills, which read the preview's emblem to decide what to mark.
        popup.emblemItem.SetInfo(emblem);
        popup.FillColors(popup.gridBgColor, popup.bgColors, popup.emblemItem.emblem!.bgColor, popup.OnBgColorClicked);
        popup.FillColors(
            popup.gridEmblemColor,
            popup.emblemColors,
            popup.emblemItem.emblem.shapeColor,
            popup.OnShapeColorClicked
        );
        popup.FillShapes();
        return popup;
    }

    /// <summary>
    /// The composed emblem stays in the preview for OnClose to pass on.
    /// </summary>
    public void OnSave() => Close();

    public void OnCancel()
    {
        // A null emblem tells the opener that nothing was chosen.
        emblemItem.emblem = null;
        Close();
    }

    public override void OnClose()
    {
        if (closeDelegate is { } callback)
        {
            // Cleared before the call, so that closing again, even from within the callback, does
            // not report a second time.
            closeDelegate = null;
            callback(emblemItem.emblem);
        }
        base.OnClose();
    }

    /// <summary>
    /// Choose moves the mark to the clicked swatch and returns it, and its tint becomes the
    /// preview's ground colour.
    /// </summary>
    public void OnBgColorClicked(SceneObject clicked) =>
        emblemItem.SetBgColor(Choose<GuildEmblemColorItem>(gridBgColor, clicked).color.Color);

    public void OnShapeColorClicked(SceneObject clicked) =>
        emblemItem.SetShapeColor(Choose<GuildEmblemColorItem>(gridEmblemColor, clicked).color.Color);

    /// <summary>
    /// Only the shape's number is passed on, so the colours already chosen stay.
    /// </summary>
    public void OnShapeClicked(SceneObject clicked) =>
        emblemItem.SetInfo(Choose<GuildEmblemShapeItem>(gridEmblemShape.Transform, clicked).emblem!.shape);

    private void FillColors(Transform grid, Color[] colors, Color chosen, Action<SceneObject> onClick)
    {
        var items = Items<GuildEmblemColorItem>(grid).ToList();
        // Stops at the shorter of the two: with six swatches and eight colours the last two
        // colours are not offered, and with four colours the last two swatches get neither colour
        // nor click handler.
        for (var index = 0; index < items.Count && index < colors.Length; index++)
        {
            items[index].SetInfo(colors[index]);
            // When the emblem's colour is not among those offered no swatch is marked, and the
            // preview keeps that colour until one is clicked.
            items[index].Select(Guild.Emblem.SameRgb(colors[index], chosen));
            EventListener.Get(items[index].Owner).Clicked += onClick;
        }
    }

    private void FillShapes()
    {
        for (var shape = 0; shape < GuildEmblem.ShapeCount; shape++)
        {
            var item = CommonTools.AddChild<GuildEmblemShapeItem>(
                gridEmblemShape.Owner,
                GuildEmblemShapeItem.TemplatePath,
                applyChildTransfrom: true
            );
            // Stores the number in the item's own emblem, where OnShapeClicked reads it back.
            item.SetInfo(shape);
            item.Select(shape == emblemItem.emblem!.shape);
            EventListener.Get(item.Owner).Clicked += OnShapeClicked;
        }
        // Placed once, after all the shapes have been added.
        gridEmblemShape.Reposition();
    }

    /// <summary>Marks the clicked item alone among its list's items.</summary>
    private static T Choose<T>(Transform grid, SceneObject clicked)
        where T : Component
    {
        // Visits all the items, not just the clicked one, because the earlier choice has to lose
        // its mark.
        foreach (var item in Items<T>(grid))
            Mark(item, item.Owner == clicked);
        return clicked.Get<T>()!;
    }

    /// <summary>
    /// Select is declared on the item types and not on Component, so the type is tested here; an
    /// item of another type is left unmarked.
    /// </summary>
    private static void Mark(Component item, bool selected)
    {
        if (item is GuildEmblemColorItem color)
            color.Select(selected);
        else if (item is GuildEmblemShapeItem shape)
            shape.Select(selected);
    }

    /// <summary>
    /// Children without a T give null, which OfType drops, so other nodes in the grid are passed
    /// over.
    /// </summary>
    private static IEnumerable<T> Items<T>(Transform grid)
        where T : Component => grid.Select(child => child.Owner.Get<T>()).OfType<T>();
}
