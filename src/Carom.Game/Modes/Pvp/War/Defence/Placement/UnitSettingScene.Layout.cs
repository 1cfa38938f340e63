/*
 * Builds the object tree of the placement scene and wires it to the component that runs it. The
 * component is created first, and the tree's Out calls then fill its fields with the labels,
 * layouts and anchors that OnWake, Opening and the counter updates use. Texts such as "0" and "/
 * 0" only hold the place until those methods write the real numbers. The intro starts hidden and
 * is shown by Opening, which later hangs the unit list under the empty right anchor.
 */
namespace Carom.Game.Modes;

public sealed partial class UnitSettingScene
{
    /// <summary>
    /// Ties this tree to the scene's name. A field the scene reads from the tree needs its own Out
    /// call here, since the null! initialisers hide a forgotten one from the compiler until it is
    /// used.
    /// </summary>
    [SceneLayout(SceneNames.UnitSettingScene)]
    private static SceneObject[] Layout()
    {
        // Made before the tree, because the lambdas and Out arguments below write into this very
        // instance and the back button calls its OnBackButton.
        var view = new UnitSettingScene();
        // The slot manager must share the object with the view: OnWake fetches it from there with
        // Get, and its messages, such as OnCharacterPlaced and OnTouchSlot, are sent to that
        // object's components.
        var scene = Group("@UnitSettingScene").With(view).With<SpawnSlotManagerUnitSetup>().Build();
        // Names are part of the contract. LoadMapScene finds the property icon and the feature
        // caption by their paths below the UI camera, from PreviewUI down to MapType; after a
        // rename the lookup yields null and is skipped, so the icon would silently stay
        // "element_fire". The count row is nested inside the whole row, so it must be repositioned
        // first, and the background, sized to the whole row, last.
        var ui = UiRootOf(
            "UI Root",
            UiCamera(
                    "UI Camera",
                    BattleHud
                        .MoodLayer()
                        .Child("AnchorTopCenter/Panel/Texture", texture => texture.Out(out view.topTexture)),
                    Group(
                        "PreviewUI",
                        Anchored(
                            "AnchorTopLeft",
                            Pivot.TopLeft,
                            Row(
                                    "Panel",
                                    IconButton("BackButton", "icon_back", view, nameof(OnBackButton))
                                        .With<BackButtonManager>(),
                                    Row(
                                        "Info",
                                        Pill(
                                            "MapType",
                                            Group("Property", Icon("Icon", "element_fire", Theme.SmallIcon)),
                                            Caption("Label").Width(300).Align(Pivot.Left)
                                        )
                                    )
                                )
                                .Gap(Theme.Gap)
                                .Pin(Pivot.TopLeft, Theme.Margin, Theme.Margin)
                                .With<CornerFixture>()
                        ),
                        Anchored(
                            "AnchorTop",
                            Pivot.Top,
                            Group(
                                    "Count",
                                    Image("Background", "frame_pill")
                                        .Size(260, 48)
                                        .With<ResizeByObject>()
                                        .Out(out view.layoutBG),
                                    Row(
                                            "WholeLayout",
                                            Icon("icon_hero", Theme.SmallIcon),
                                            Caption("Title", Text("PVPWAR_UNITSETTING_PLACED")),
                                            Row(
                                                    "CountLayout",
                                                    Amount("Count", "0").Width(40).Out(out view.countLabelObj),
                                                    Amount("MaxCount", "/ 0").Width(60).Out(out view.maxCountLabelObj)
                                                )
                                                .Gap(4)
                                                .With<HorizontalLayoutEx>(row => row.interSpace = 4)
                                                .Out(out view.countLayout)
                                        )
                                        .Gap(Theme.TightGap)
                                        .With<HorizontalLayoutEx>(row => row.interSpace = Theme.TightGap)
                                        .Out(out view.wholeLayout)
                                )
                                .Pin(Pivot.Top, 0, Theme.Margin)
                        ),
                        Anchored(
                            "AnchorCenter",
                            Pivot.Center,
                            Group("Intro", Title("Label", Text("PVPWAR_UNITSETTING_INTRO")).PopIn())
                                .Hidden()
                                .Out(out view.intro)
                        ),
                        Anchored("AnchorRight", Pivot.Right).Out(out view.listParent)
                    )
                )
                .Out(out view.uiCamera)
        );
        // The camera, teams and letterbox are listed ahead of the scene object, whose start-up
        // looks for a main camera carrying a BattleCamera and throws without one. The camera is
        // built as UnitSettingCamera, which brings in this scene's own pan and zoom.
        return
        [
            BattleTestScene.CameraLayout<UnitSettingCamera>(),
            BattleTestScene.TeamsLayout(),
            MapLetterbox.Layout(),
            scene,
            ui.Build(),
        ];
    }
}
