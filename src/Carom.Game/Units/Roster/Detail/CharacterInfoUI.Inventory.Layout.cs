namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    private const int ListColumns = 2;
    private const int ListRows = 4;

    /// <summary>How far the side list moves aside when it is slid away.</summary>
    private const float ListSlide = 330;

    private const float ListWidth = ListColumns * (UnitInvenItem.CellSize + 12) + 80;

    [Template(InventoryPanelPath)]
    private static SceneObject InventoryPanelLayout() =>
        Pane("UnitInventoryPanel", UnitInventory.Panel<UnitInventory>(out _, ListColumns, ListRows))
            .Pad(Theme.Gap)
            // Still until the slide button plays it.
            .With<TweenPosition>(tween =>
                (tween.from, tween.to, tween.Enabled) = (new(-ListSlide, 0, 0), Vector3.Zero, false)
            )
            .Build();

    /// <summary>Where a lent unit list lies over the picture, and the button that slides it.</summary>
    private static IEnumerable<Node> InventoryPlaces() =>
        [
            Socket("ContentsPanel", ListWidth, 1).Pin(Pivot.Left, 20, 0).Front(4),
            Group("Anchor", IconButton("BtnSlide", "icon_next_hero").Size(52).Hidden()).Pin(Pivot.BottomLeft, 8, 8),
        ];
}
