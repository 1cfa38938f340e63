namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    private const int ListColumns = 2;

    // Three rows, below the header: four were taller than the picture that the list lies on, and covered the name.
    private const int ListRows = 3;

    /// <summary>How far below the popup's middle the list stands, to keep clear of the header.</summary>
    private const float ListDrop = 20;

    /// <summary>How far the side list moves aside when it is slid away.</summary>
    private static readonly Vector3 ListAside = new(330, 0, 0);

    /// <summary>How far in from the popup's left rim the list lies.</summary>
    private const float ListInset = 20;

    private const float SlideButtonSize = 52;

    private const float ListWidth = ListColumns * (UnitInvenItem.CellSize + 12) + 80;

    [Template(InventoryPanelPath)]
    private static SceneObject InventoryPanelLayout() =>
        Pane("UnitInventoryPanel", UnitInventory.Panel<UnitInventory>(out _, ListColumns, ListRows))
            .Pad(Theme.Gap)
            // Still until the slide button plays it.
            .With<TweenPosition>(tween => tween.Enabled = false)
            .Build();

    /// <summary>Where a lent unit list lies over the picture, and the button that slides it.</summary>
    private static IEnumerable<Node> InventoryPlaces() =>
        [
            Group("ContentsPanel", Group("InfoPanel", Group("Tab", Group("Unit_1").With(new CharacterInfoSkillTab()))))
                .Size(ListWidth, 1)
                .Pin(Pivot.Left, ListInset, -ListDrop)
                .Front(4),
            // Beside the list's right rim, as its handle: the popup's bottom corner holds the growth buttons. Its arrow,
            // which the slide turns by the name "Sprite", points left, the way the list goes back.
            Group("Anchor", IconButton("BtnSlide", "arrow_left", glyphName: "Sprite").Size(SlideButtonSize).Hidden())
                .Pin(Pivot.Left, ListInset + ListWidth - SlideButtonSize / 2, -ListDrop)
                .Front(5),
        ];
}
