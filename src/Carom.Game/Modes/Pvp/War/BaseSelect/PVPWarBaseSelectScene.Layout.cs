/*
 * Builds the base choice panel: the map list on the left, and on the right the map views with
 * their defence posts. The list starts without items, which BuildList adds, and the map views
 * start hidden until SelectPVPBase shows the chosen one. The other half of the class finds views,
 * posts and foot plates by node name, so the names built here must match its lookups.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarBaseSelectScene
{
    private const float MapWidth = 640;
    private const float MapHeight = 400;
    /// <summary>
    /// Shared by the posts and the portraits placed on them. Posts in a column stand 110 apart, so
    /// 84 leaves 26 between neighbours.
    /// </summary>
    private const float SlotSize = 84;

    /// <summary>The defence posts on a base map, the defender's post last; the right-hand posts are mirrored.</summary>
    private static readonly (float X, float Y, bool Mirrored)[] Posts =
    [
        (-220, 90, false),
        (-220, -20, false),
        (-220, -130, false),
        (-90, 90, false),
        (-90, -20, false),
        (-90, -130, false),
        (170, -20, true),
    ];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PVPWarBaseSelectScene();
        // Two map views are built, Map0 and Map1; a base record with another id finds no view, and
        // the map area stays empty. The backdrop is hidden and has no size, yet OnStarted sets its
        // texture without a null check, so the node must exist.
        return Dialog(
                "PVPWarBaseSelectScene",
                Text("PVPWAR_BASE_SELECT_TITLE"),
                DialogSize.Large,
                Row(
                        Group(
                                "List",
                                ItemGrid("MapSelectListView", columns: 1, 300, 120).Out(out view.MapSelectListView),
                                Well("BaseSelectLock", Icon("icon_lock", Theme.LargeIcon))
                                    .Fill()
                                    .Hidden()
                                    .Out(out view.baseSelectLock)
                            )
                            .Size(300, MapHeight),
                        Group(
                                "CharacterArrangePanel",
                                [
                                    Art("Background", out view.bgCharacterArrangePanel)
                                        .Size(MapWidth, MapHeight)
                                        .Alpha(0.5f),
                                    .. Repeat(2, MapView),
                                ]
                            )
                            .Size(MapWidth, MapHeight)
                            .Clipped()
                            .Out(out view.CharacterArrangePanel)
                    )
                    .Gap(Theme.Gap),
                Art("Backdrop", out view.bg).Size(0, 0).Hidden(),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .With<PVPWarBaseSelectUI>()
            .Build();
    }

    /// <summary>One base map's view, "Map0", "Map1" ... by the id of its record.</summary>
    private static Node MapView(int index) =>
        Group($"Map{index}", [Art("Ground").Size(MapWidth, MapHeight), .. Repeat(Posts.Length, Post)])
            .Size(MapWidth, MapHeight)
            .Hidden();

    /// <summary>
    /// Slots 0 to 5 take the placed heroes and slot 6, at (170, -20), the defender. DrawDefence
    /// swaps the plain plate for the gold one when a hero stands on slots 0 to 5; the defender's
    /// post keeps the plain plate.
    /// </summary>
    private static Node Post(int slot)
    {
        var (x, y, mirrored) = Posts[slot];
        var post = Group(
                $"Slot{slot}",
                Image("FootHold_0", "post_empty").Size(SlotSize, SlotSize * 0.6f).At(0, -30),
                Image("FootHold_1", "post_empty").Size(SlotSize, SlotSize * 0.6f).Tint(Theme.Gold).At(0, -30).Hidden()
            )
            .Size(SlotSize, SlotSize)
            .At(x, y);
        // Card looks for a negative X scale on the slot and turns the portrait back, so its level
        // and grade read normally.
        return mirrored ? post.Mirrored() : post;
    }

    /// <summary>
    /// DrawDefence adds one for each unit shown. Card then looks for a UnitFace among its children,
    /// so the portrait must keep carrying one.
    /// </summary>
    [Template(CardPath)]
    private static SceneObject CardLayout() =>
        Group("PVPWarBaseSelectCard", UnitPortrait("Face", out _, SlotSize)).Build();
}
