namespace Carom.Game.Tests.Tutorial;

public sealed class ConditionalTutorialTests
{
    [Theory]
    [InlineData(99_999, 0)]
    [InlineData(100_000, 0)]
    [InlineData(100_001, 1)]
    [InlineData(100_003, 4)]
    [InlineData(100_015, 16_384)]
    [InlineData(100_016, 0)]
    public void OnlyTheFifteenIdsAfterTheHeaderHaveABit(int id, int bit) =>
        Assert.Equal(bit, TutorialBitFlag.GetBitFlagNum(id));

    [Theory]
    [InlineData(100_001, SceneNames.MainMenu)]
    [InlineData(100_004, SceneNames.MainMenu)]
    [InlineData(100_005, "")]
    [InlineData(100_000, "")]
    [InlineData(3, "")]
    public void OnlyTheFirstFourStartInTheLobby(int id, string scene) =>
        Assert.Equal(scene, ConditionalTutorialController.GetTutorialStartSceneName(id));

    /// <summary>
    /// With no stand that holds the hero, or no button, slot or tab of the feature's screen, nothing is left to point
    /// at, and the tutorial ends: left under way, it kept the back key and the lobby's popups off after the screen.
    /// </summary>
    [Theory]
    [InlineData(nameof(ConditionalTutorialController.SelectTargetCharacter))]
    [InlineData(nameof(ConditionalTutorialController.SelectWeaponStrengthCharacter))]
    [InlineData(nameof(ConditionalTutorialController.FindSkillStrengthCharacter))]
    [InlineData(nameof(ConditionalTutorialController.FindEvolutionType))]
    [InlineData(nameof(ConditionalTutorialController.FindStrengthWeaponType))]
    [InlineData(nameof(ConditionalTutorialController.FindSoulStoneClass))]
    [InlineData(nameof(ConditionalTutorialController.FindSoulStone))]
    [InlineData(nameof(ConditionalTutorialController.FindHeroSkillBtn1))]
    public void AStepThatFindsNothingToPointAtEndsTheTutorialAndMarksItDone(string action)
    {
        const int evolution = 100_001;
        UserDB.instance.tutorial_bit_flag = 0;
        var lesson = new SceneObject("@Lesson").Add<ConditionalTutorialController>();
        var step = new TutorialData
        {
            tutorialId = evolution,
            skipTutorialId = evolution,
            startFunction = action,
            clearCheckTiming = TutorialData.ClearCheckTiming.AppearCharacterInfoUI,
        };

        lesson.StartTutorial([step, step], -1);
        GameLoop.Step(0.02);

        Assert.Equal((false, 1), (lesson.IsPlaying(), UserDB.instance.tutorial_bit_flag));
    }
}
