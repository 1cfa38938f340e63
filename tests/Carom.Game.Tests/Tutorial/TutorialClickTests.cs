namespace Carom.Game.Tests.Tutorial;

/// <summary>A step that waits for a click is passed by a press and a release that both come while it shows.</summary>
public sealed class TutorialClickTests : IDisposable
{
    private const double Frame = 0.02;

    public void Dispose() => GameLoop.Reset();

    [Fact]
    public void AReleaseOfAPressFromBeforeTheStepDoesNotPassItAndATapWhileItShowsDoes()
    {
        var lesson = new SceneObject("@Lesson").Add<ScenePlayTutorialController>();
        InputFeed.SetButton(MouseButton.Left, true);
        GameLoop.Step(Frame);

        // The press that let go of the button on the screen before opened this one's steps.
        InputFeed.SetButton(MouseButton.Left, false);
        lesson.StartTutorial([Step(1), Step(2)], -1);
        Frames(3);
        Assert.Equal(1, lesson.GetCurrentTutorialData()?.chapterIndex);

        InputFeed.SetButton(MouseButton.Left, true);
        Frames(1);
        InputFeed.SetButton(MouseButton.Left, false);
        Frames(3);
        Assert.Equal(2, lesson.GetCurrentTutorialData()?.chapterIndex);
    }

    private static TutorialData Step(int chapter) =>
        new() { chapterIndex = chapter, clearCheckTiming = TutorialData.ClearCheckTiming.Click };

    private static void Frames(int count)
    {
        for (int frame = 0; frame < count; frame++)
            GameLoop.Step(Frame);
    }
}
