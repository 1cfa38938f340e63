namespace Carom.Journeys;

public sealed class ElementWheelLessonJourneys
{
    /// <summary>
    /// The element lesson asks for a press on the wheel and lets only the wheel through. The opening in its lock stood
    /// off to the wheel's right, so a press on the middle of the wheel, where a player presses, did nothing.
    /// </summary>
    [Fact]
    public void APressOnTheMiddleOfTheWheelGoesOnWithTheLesson() =>
        Journey.Run(static game =>
        {
            ToTheWheelsLesson(game);
            var wheel = SceneObject.Find("EtcScorePanel/PropertyButton")!;
            var middle = game.ScreenPoint(wheel);
            Assert.Equal(wheel, EventCamera.TapTarget(middle));
            game.TapAt(middle);
            AtStep(game, 51305, 5);
        });

    /// <summary>
    /// The tap that closes the element chart ends the lesson and gives the cards back, and the same tap's release then
    /// chose the card under it: the hero to launch changed without the player asking for it.
    /// </summary>
    [Fact]
    public void TheTapThatClosesTheChartChoosesNoCard() =>
        Journey.Run(static game =>
        {
            ToTheWheelsLesson(game);
            game.Tap(SceneObject.Find("EtcScorePanel/PropertyButton")!);
            AtStep(game, 51305, 5);
            game.Wait(1);
            var dock = BattleController.instance.battleUIManager.dock;
            var chosen = dock.selectedDockIcon;
            var other = dock.dockIconArray.First(icon => icon != chosen && icon.Owner.ActiveSelf);
            game.TapAt(game.ScreenPoint(other.Owner));
            game.WaitUntil(() => !BattleTutorialController.inst.IsPlaying(), 5);
            game.Wait(0.5f);
            Assert.Same(chosen, dock.selectedDockIcon);
        });

    /// <summary>The third stage begun, at its turn with the lesson that asks for a press on the wheel.</summary>
    private static void ToTheWheelsLesson(Journey game)
    {
        BattleLessonJourneys.OpenTheElementLessonsStage(game);
        game.PressStart();
        AtStep(game, 51304, 60);
        game.Wait(0.8f);
        game.WaitForTheSash("MyTurn");
    }

    private static void AtStep(Journey game, int chapter, float seconds) =>
        game.WaitUntil(() => BattleTutorialController.inst.GetCurrentTutorialData()?.chapterIndex == chapter, seconds);
}
