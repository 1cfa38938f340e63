/*
 * Shows the event items of a battle as a row with the points they add up to. Show groups the ids,
 * creates a CustomEventItem for each group, then fits the background to the row and writes the
 * total. It only adds to the row, so RemoveAllItem has to come first when the list is shown again.
 */
namespace Carom.Game.Economy;

/// <summary>The event items that a battle has given, and the points that they are worth.</summary>
public sealed class CustomEventItemList : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/CustomEventGetScore";

    private const float Padding = 30;
    private const int LetterWidth = 17;

    /// <summary>The help's tip stands above its button and to the left, in front of the result around it.</summary>
    private static readonly Vector3 TipOffset = new(-60, 107, -60);

    private uialigner itemList = null!;
    private Sprite bg = null!;
    private Label eventPoint = null!;

    /// <summary>
    /// Takes one id per item found, repeats included. For the ids 9, 7, 7, with item 7 worth 10 and
    /// item 9 worth 5, it makes "x2" and "x1" in that order and writes 25. The points start from 0
    /// on each call.
    /// </summary>
    public void Show(List<int> itemIds)
    {
        var points = 0;
        // Sorting first puts the items in order of id, whatever order they were found in.
        foreach (var (id, count) in itemIds.Order().CountBy(id => id))
        {
            CommonTools.AddChild<CustomEventItem>(itemList.Owner, CustomEventItem.TemplatePath, true).Init(id, count);
            // An item's worth is its param1; an id that the game data does not know is still shown
            // but adds 0.
            points += count * (GameDB.instance.GetItemInfo(id)?.param1 ?? 0);
        }
        // Done after the loop, since the row's width is known only when its items are in. The
        // padding of 30 leaves 15 on each side.
        bg.Size = bg.Size with { X = itemList.Refresh() + Padding };
        eventPoint.Text = $"{points}";
    }

    public void RemoveAllItem() => CommonTools.DestroyChildObj(itemList.Transform);

    public void OnClickHelpBtn()
    {
        // The tip's size follows the length of the translated text: 20 letters give 17 * 20 = 340.
        var text = Localization.Localize("GAME_RESULT_ENVENT_POINT_TIP");
        ToolTipMessage
            .SetMessage(text, Transform.Position, Pivot.Left, LetterWidth * text.Length)
            .Transform.LocalPosition += TipOffset;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The aligner needs the transform of the built row as its root, so that is set in
        // WhenBuilt and not here.
        var view = new CustomEventItemList();
        return Group(
                "CustomEventGetScore",
                Image("BG", out view.bg, "frame_inset").Size(200, 72).At(0, 8),
                Group("ItemList")
                    .With(out view.itemList)
                    .WhenBuilt(row => view.itemList.alignerRoot = row.Transform)
                    .At(0, 8),
                Row(
                        Caption("Caption", Text("RESULT_EVENT_POINTS")),
                        Amount("Points", out view.eventPoint).Tint(Theme.Gold).Width(56),
                        Icon("Help", "icon_help", 26).OnClick(view, nameof(OnClickHelpBtn))
                    )
                    .Gap(Theme.TightGap)
                    .At(0, -44)
            )
            .FadeIn(0.4f)
            .With(view)
            .Build();
    }
}
