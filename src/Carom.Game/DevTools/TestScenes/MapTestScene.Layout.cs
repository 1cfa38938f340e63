/*
 * Builds the map test scene as two separate roots: a pane of map buttons whose clicks go to one
 * MapTestScene attached to that pane, and a debug object that destroys itself on waking.
 */
namespace Carom.Game.DevTools;

public sealed partial class MapTestScene
{
    [SceneLayout(DevScenes.MapTestScene)]
    private static SceneObject[] Layout()
    {
        var view = new MapTestScene();
        var root = ScreenRoot(
            NightSky(),
            Pane(
                    "Maps",
                    Heading("Title", Text("DEV_MENU_MAPS")),
                    PrimaryButton("Map1", Text("DEV_MAPS_LEVEL_1"), view, nameof(Map1)).Width(320),
                    PrimaryButton("Map2", Text("DEV_MAPS_LEVEL_2"), view, nameof(Map2)).Width(320),
                    PrimaryButton("Map3", Text("DEV_MAPS_LEVEL_3"), view, nameof(Map3)).Width(320),
                    DangerButton("MapDifficult", Text("DEV_MAPS_DIFFICULT"), view, nameof(MapDifficult)).Width(320),
                    PlainButton("MainMenu", Text("DEV_BACK"), view, nameof(MainMenu))
                        .Width(320)
                        .With<BackButtonManager>()
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap * 2)
                .With(view)
                .With<TestToolMono>()
                .With<TestSciptJSGC>()
        );
        // The leftovers stay a root of their own because DebugRoot destroys its owner and all
        // below it; a screen placed under it would go too.
        return [root.Build(), LeftOvers()];
    }

    /// <summary>What a developer left in the scene, which its debug root takes away when the scene opens.</summary>
    private static SceneObject LeftOvers()
    {
        var leftOvers = new SceneObject("DebugRoot");
        leftOvers.Add<DebugRoot>();
        // Being a child of DebugRoot's owner is what gets this object removed; as a root it would
        // outlive the clean-up. Nothing else needs the reference, so it is discarded.
        _ = new SceneObject("DebugCamera", leftOvers.Transform);
        return leftOvers;
    }
}
