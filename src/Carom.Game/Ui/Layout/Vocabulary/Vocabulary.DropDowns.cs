namespace Carom.Game.Ui;

public static partial class Vocabulary
{
    private const string DropDownFrame = "frame_tooltip";
    private const float DropDownInset = 24;
    private const float DropDownRowGap = 16;

    /// <summary>
    /// A chooser of texts, such as a sort order. Its "Label" shows the choice. Code may replace the items. Without
    /// <paramref name="arrow"/> the button has no arrow of its own, for a label that carries one.
    /// </summary>
    public static Node DropDown(
        string name,
        out UIPopupListTransModEx list,
        float width = 220,
        bool arrow = true,
        params IEnumerable<Words> items
    )
    {
        list = new UIPopupListTransModEx
        {
            items = [.. items.Select(item => item.Value ?? "")],
            isLocalized = items.Any(item => item.IsKey),
            padding = new Vector2(DropDownInset - Theme.Atlas.Find(DropDownFrame)!.Border.Left, 0),
            itemPosX = width / 2,
            colliderScaleX = width / (width - 2 * DropDownInset),
        };
        return DropDownOf(name, list, width, arrow);
    }

    /// <summary>A chooser of records that code adds. Its list scrolls when it is long.</summary>
    public static Node KeyedDropDown(string name, out UIPopupListSelectDK list)
    {
        list = new UIPopupListSelectDK
        {
            normalSprite = "frame_card",
            disableSprite = "frame_inset",
            textDisableColor = Theme.Muted,
            textBgScaleOffset = new Vector3(-10, 6, 0),
        };
        return DropDownOf(name, list, UIPopupListSelectDK.WidgetWidth);
    }

    /// <summary>The button of any kind of drop-down list, which it also gives the theme's look.</summary>
    public static Node DropDownOf<TItem>(string name, PopupList<TItem> list, float width, bool arrow = true)
        where TItem : class
    {
        var border = Theme.Atlas.Find(DropDownFrame)!.Border;
        (list.atlas, list.font, list.textColor) = (Theme.Atlas, Theme.AmountText.Font, Theme.Parchment);
        (list.backgroundSprite, list.highlightSprite, list.highlightColor) = (
            DropDownFrame,
            "white_round",
            Theme.Teal.WithAlpha(0.55f)
        );
        (list.padding, list.DDL_AddPos) = (
            list.padding with
            {
                Y = DropDownRowGap,
            },
            new Vector3(0, list is UIPopupListMod ? 0 : -border.Top, 0)
        );

        var caption = ButtonLabel("Label").FillWidth().Align(Pivot.Center).Out(out list.textLabel);
        var row = arrow ? Row(name, caption, Icon("Arrow", "arrow_down", 22)) : Row(name, caption);
        return AsButton(row, "button_plain", "button_disabled").Small().Gap(Theme.TightGap).Width(width).With(list);
    }
}
