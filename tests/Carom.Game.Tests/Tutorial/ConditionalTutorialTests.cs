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
}
