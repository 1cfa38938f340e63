namespace Carom.Game.DevTools;

public sealed partial class DebugMenu
{
    /// <summary>Over every screen, and on a layer of its own, so that no other camera draws or picks it.</summary>
    private const float OverlayOrder = 900;
    public const string OverlayLayer = "DeveloperMenu";
    private const float ButtonWidth = 130;

    /// <summary>Midway down the lobby's open band between the quest card and the heroes' crowns, touching neither.</summary>
    private const float FromTop = 287;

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
                                SceneButton("BalanceTestButton", Text("DEV_MENU_BALANCE"), DevScenes.BalanceTest),
                                SceneButton("MapTestButton", Text("DEV_MENU_MAPS"), DevScenes.MapTestScene),
                                SceneButton("LineUpTestButton", Text("DEV_MENU_LINE_UP"), DevScenes.BattleLineUpTest),
                                SceneButton("PushTestButton", Text("DEV_MENU_PUSH"), DevScenes.LocalPushTest),
                                SecondaryButton("VipButton", Text("DEV_MENU_VIP"), vip, nameof(DebugHelper.OnToggleVip))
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

    private static Node SceneButton(string name, Words words, string scene)
    {
        // The button's own component takes the click; it needs no binding.
        return SecondaryButton(name, words).Small().Width(ButtonWidth).With(new DebugSceneButton { sceneName = scene });
    }
}
