namespace Carom.Game.Tests.Tutorial;

public sealed class BattleTutorialControllerTests
{
    /// <summary>A cycle of 0.6 s of growth and 0.4 s at full length, over and over.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(300, 90)]
    [InlineData(600, 180)]
    [InlineData(999, 180)]
    [InlineData(1000, 0)]
    [InlineData(2300, 90)]
    public void TheDragArrowGrowsThenHoldsAndStartsAgainEachSecond(long elapsed, float length) =>
        Assert.Equal(length, BattleTutorialController.DragArrowLength(elapsed, 0.6f, 0.4f), 3);

    [Theory]
    [InlineData("MyCharacter2", "Unit2")]
    [InlineData("MyCharacter7", null)]
    [InlineData("MyCharacterX", null)]
    [InlineData("YourCharacte", null)]
    [InlineData("MyCharacter", "MyCharacter")]
    public void AUnitTagNamesAUnitOfThePlayersTeamByItsPlaceAndOtherTagsNameAnyObject(string tag, string? expected)
    {
        var units = new SceneObject("Characters");
        for (int i = 0; i < 5; i++)
            _ = new SceneObject("Unit" + i, units.Transform);
        _ = new SceneObject("MyCharacter");
        var controller = new SceneObject("@Lesson").Add<BattleTutorialController>();
        controller.trUserTeamCharacter = units.Transform;

        Assert.Equal(expected, controller.NonUIObjPosTag(tag).OrNull()?.Name);
    }

    // With no battle on, every spawn slot converts to the origin; what matters is that a short tag names no slot
    // rather than throwing in the middle of a lesson step.
    [Theory]
    [InlineData("UserSpawnRegion")]
    [InlineData("UserSpawnRegion1")]
    [InlineData("UserSpawnRegion01")]
    public void ASpawnRegionTagOfAnyLengthGivesAPlace(string tag)
    {
        var controller = new SceneObject("@Lesson").Add<BattleTutorialController>();

        Assert.Equal(System.Numerics.Vector3.Zero, controller.AnimationPosTag(tag));
    }

    [Theory]
    [InlineData(100, 0.5f, 145)]
    [InlineData(355, 0.1f, 0)]
    [InlineData(359, 0.01f, 359.9f)]
    public void TheLessonsRingTurnsAQuarterASecondAndStartsAgainFromNothingOnceRound(
        float degree,
        float seconds,
        float next
    ) => Assert.Equal(next, TutorialClass_Common.NextRingDegree(degree, seconds), 3);
}
