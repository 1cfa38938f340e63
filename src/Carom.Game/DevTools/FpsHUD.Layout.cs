namespace Carom.Game.DevTools;

public sealed partial class FpsHUD
{
    /// <summary>Over every screen and popup, outlined to be read on anything, and on a layer of its own, so that no other camera draws it.</summary>
    private const float OverlayOrder = 1000;
    private const float CameraReach = 2;
    public const string OverlayLayer = "DeveloperOverlay";
    private const float CornerInset = 2;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        int layer = Layers.Named(OverlayLayer);
        var root = UiRootOf(
                "@FpsHUD",
                Group(
                        "Camera",
                        Anchored(
                            "Corner",
                            Pivot.TopLeft,
                            // Small and in the screen's very corner, above what a screen keeps there, such as the
                            // lobby's player name, which the label at the amounts' size covered.
                            Amount("Label", "")
                                .Look(Theme.SmallCountText)
                                .Origin(Pivot.TopLeft)
                                .At(CornerInset, -CornerInset)
                                .With(new FpsHUD())
                        )
                    )
                    .Size(Theme.ScreenWidth, Theme.ScreenHeight)
                    .With<Camera>(camera =>
                    {
                        (camera.Near, camera.Far) = (-CameraReach, CameraReach);
                        (camera.Order, camera.Clear, camera.LayerMask) = (OverlayOrder, ClearMode.Keep, 1 << layer);
                    })
                    .With<ScreenBand>()
            )
            .Build();
        foreach (var part in root.GetAllInChildren<Transform>(includeInactive: true))
            part.Owner.Layer = layer;
        return root;
    }
}
