/*
 * Gathers the object paths that exist in each scene and holds the script's steps against them. The
 * test groups the steps by scene, so that each scene is opened or built once, and joins its paths
 * with those of the templates, which may appear in any scene. Defects then checks one step at a
 * time against that list and yields a line for each mismatch. Nothing is asserted until the last
 * scene is done, so one run reports the faults of the whole script.
 */
namespace Carom.Journeys;

/// <summary>Walks every step of the tutorial script against the game: its operations, texts, templates and targets.</summary>
public sealed class TutorialScriptJourneys
{
    /// <summary>The operations whose argument names the object that they open the lock over or point at.</summary>
    private static readonly HashSet<string> Targeting =
    [
        nameof(TutorialController.TapLockWithoutButton),
        nameof(TutorialController.TapLockWithoutButtonZPos0),
        nameof(TutorialController.TapLockWithoutButton2),
        nameof(TutorialController.TapLockWithoutButton3),
        nameof(TutorialController.TapLockWithoutCollider),
        nameof(TutorialController.TapLockWithoutBoxCollider),
        nameof(TutorialController.TapLockWithoutPanel),
        nameof(TutorialController.ShowArrow),
    ];

    /// <summary>No screen reports these, so a step that waits for one would never pass.</summary>
    private static readonly HashSet<TutorialData.ClearCheckTiming> Unreported =
    [
        TutorialData.ClearCheckTiming.ClickBtn,
        TutorialData.ClearCheckTiming.ClickUnitMgrMenu,
        TutorialData.ClearCheckTiming.ArrangeStrengthMaterial,
        TutorialData.ClearCheckTiming.SelectTrainingSlot,
        TutorialData.ClearCheckTiming.SetTarget,
        TutorialData.ClearCheckTiming.SetMaterial,
        TutorialData.ClearCheckTiming.GoTraining,
        TutorialData.ClearCheckTiming.StartNewTraining,
        TutorialData.ClearCheckTiming.OpenPlayerModeSelectUI,
        TutorialData.ClearCheckTiming.IntroManVsDragonEnd,
        TutorialData.ClearCheckTiming.IntroManVsDragonEnd2,
        TutorialData.ClearCheckTiming.IntroManVsDragonEnd3,
        TutorialData.ClearCheckTiming.OpenSkillPopup,
    ];

    [Fact]
    public void EveryStepNamesOperationsTextsTemplatesAndTargetsThatExist() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var steps = GameDB.instance.GetAllTutorialSteps().ToList();
            Assert.NotEmpty(steps);
            // A target may lie in a popup that is not open when its scene loads, so the paths
            // inside every template count as present for each scene.
            var templates = Catalog.Templates.SelectMany(template => Paths(template.Build())).ToHashSet();
            List<string> defects = [];
            foreach (var scene in steps.GroupBy(step => step.sceneName))
            {
                var paths = templates.Union(PathsOf(game, scene.Key)).ToList();
                foreach (var step in scene)
                    defects.AddRange(Defects(step, paths).Select(defect => $"step {step.chapterIndex}: {defect}"));
            }
            Assert.True(defects.Count == 0, string.Join('\n', defects));
        });

    /// <summary>The menu screens are opened, so that what they make at their start is there; battles are only built.</summary>
    private static IEnumerable<string> PathsOf(Journey game, string scene)
    {
        if (IsBattle(scene))
            return Catalog.FindScene(scene)?.Build().SelectMany(Paths) ?? [];
        // The stack is cleared with each load, so that screens do not pile up as the scenes are
        // visited in turn.
        SceneMgr.instance.LoadLevel(scene, push: false, clearStack: true);
        game.WaitForScene(scene, 60);
        game.Wait(3);
        // Every transform found adds its whole subtree, so a nested object turns up several times;
        // the caller's Union drops the repeats.
        return SceneObject.FindAll<Transform>().SelectMany(transform => Paths(transform.Owner)).ToList();
    }

    private static IEnumerable<string> Defects(TutorialData step, List<string> paths)
    {
        // The order of the cases matters: a step of type 2 is checked against the conditional
        // controller even when its scene is a battle.
        var controller =
            step.tutorial_type == 2 ? typeof(ConditionalTutorialController)
            : IsBattle(step.sceneName) ? typeof(BattleTutorialController)
            : typeof(FETutorial);
        (string? Operation, string? Argument)[] calls =
        [
            (step.startFunction, step.startFunctionParam1),
            (step.clearFunction, step.clearFunctionParam1),
            (step.clearCheckFunction, null),
        ];
        // The check function is paired with null, so it must be offered in the form that takes no
        // argument.
        foreach (var (operation, argument) in calls)
        {
            if (!TutorialData.IsSet(operation))
                continue;
            if (!TutorialController.Offers(controller, operation, TutorialData.IsSet(argument)))
                yield return $"{controller.Name} has no operation {operation}({argument})";
            // One operation can yield two defects, since its target is looked up whether or not
            // the controller offers it.
            if (Targeting.Contains(operation) && !Exists(argument!, paths))
                yield return $"{operation} names {argument}, which no screen has";
        }
        if (Unreported.Contains(step.clearCheckTiming))
            yield return $"it waits for {step.clearCheckTiming}, which no screen reports";
        if (string.IsNullOrWhiteSpace(step.secretaryContents))
            yield return "it has no text";
        // Entries without a name place nothing and are passed over; a named one needs a template
        // that loads, while its posTag is checked only if set.
        foreach (
            var placed in step.animationInfo.Concat(step.nonUIObjInfo).Where(info => TutorialData.IsSet(info.name))
        )
        {
            if (Resources.Load<SceneObject>(placed.name!) == null)
                yield return $"there is no template {placed.name}";
            if (TutorialData.IsSet(placed.posTag) && !Exists(placed.posTag, paths))
                yield return $"it places {placed.name} at {placed.posTag}, which no screen has";
        }
    }

    private static bool IsBattle(string scene) => scene is SceneNames.BattleTestScene or SceneNames.IntroMap01;

    /// <summary>
    /// A name matches a full path or its end from a slash on: "Slot0/Touch" fits "Root/Slot0/Touch"
    /// but not "Root/BigSlot0/Touch".
    /// </summary>
    private static bool Exists(string path, List<string> paths) =>
        paths.Exists(found => found == path || found.EndsWith("/" + path, StringComparison.Ordinal));

    /// <summary>
    /// Inactive children are included, as a step may point at something that is shown only later. A
    /// built object that is not a SceneObject adds no paths.
    /// </summary>
    private static IEnumerable<string> Paths(EngineObject built) =>
        built is SceneObject root
            ? root.GetAllInChildren<Transform>(includeInactive: true).Select(node => node.Path)
            : [];
}
