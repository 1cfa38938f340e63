namespace Carom.Game.DevTools;

/// <summary>Scenes of one campaign battle each, on fixed stages, that the test scenes open.</summary>
public static class TestBattleScenes
{
    private const int FirstStage = 1101;
    private const int SecondStage = 1102;
    private const int ThirdStage = 1103;

    /// <summary>The last stage of the level search's default range, the hardest of them.</summary>
    private const int HardStage = 2105;

    [SceneLayout(DevScenes.Level1)]
    private static SceneObject[] Level1() => Battle(FirstStage, new BattleController_PVE());

    [SceneLayout(DevScenes.Level2)]
    private static SceneObject[] Level2() => Battle(SecondStage, new BattleController_PVE());

    [SceneLayout(DevScenes.Level3)]
    private static SceneObject[] Level3() => Battle(ThirdStage, new BattleController_PVE());

    [SceneLayout(DevScenes.LevelDifficult)]
    private static SceneObject[] LevelDifficult() => Battle(HardStage, new BattleController_PVE());

    [SceneLayout(DevScenes.Map101_1)]
    private static SceneObject[] Map101_1() => Battle(FirstStage, new BattleController_LineUpTest());

    // The stage comes first, so that it is in place when the controller wakes.
    private static SceneObject[] Battle(int stageId, BattleController controller)
    {
        var stage = new SceneObject(nameof(TestStage));
        stage.Add<TestStage>().stageId = stageId;
        controller.isTestBattle = true;
        return [stage, .. BattleTestScene.Stage(), BattleTestScene.Root(controller, choosesMode: false)];
    }
}
