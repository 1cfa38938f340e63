namespace Carom.Game.DevTools;

public sealed partial class DebugMenu
{
    /// <summary>Over every screen, and on a layer of its own, so that no other camera draws or picks it.</summary>
    private const float OverlayOrder = 900;
    private const string OverlayLayer = "DeveloperMenu";
    private const float ButtonWidth = 130;

    /// <summary>The lobby's open band between the quest panel and the heroes' crowns, where the row covers nothing.</summary>
    private const float FromTop = 282;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        int layer = Layers.Named(OverlayLayer);
        var view = new DebugMenu();
        var vip = new DebugHelper();
        var root = UiRootOf(
                "@DebugMenu",
                UiCamera(
                        "Camera",
                        Row(
                                "DebugButtons",
                                SceneButton("BalanceTestButton", "Balance test", DevScenes.BalanceTest),
                                SceneButton("MapTestButton", "Test maps", DevScenes.MapTestScene),
                                SceneButton("LineUpTestButton", "Line-up test", DevScenes.BattleLineUpTest),
                                SceneButton("PushTestButton", "Push test", DevScenes.LocalPushTest),
                                SecondaryButton("VipButton", "VIP on/off", vip, nameof(DebugHelper.OnToggleVip))
                                    .Small()
                                    .Width(ButtonWidth)
                            )
                            .Gap(Theme.Gap / 2)
                            .Pin(Pivot.Top, 0, FromTop)
                            .Out(out view.row)
                    )
                    .With<Camera>(camera => (camera.Order, camera.LayerMask) = (OverlayOrder, 1 << layer))
                    .With(view)
                    .With(vip)
            )
            .Build();
        foreach (var part in root.GetAllInChildren<Transform>(includeInactive: true))
            part.Owner.Layer = layer;
        return root;
    }

    private static Node SceneButton(string name, string words, string scene)
    {
        // The button's own component takes the click; it needs no binding.
        return SecondaryButton(name, words).Small().Width(ButtonWidth).With(new DebugSceneButton { sceneName = scene });
    }
}
