namespace Carom.Journeys;

/// <summary>What a journey checks of a mark on a button, a tab or a cell.</summary>
internal static class Marks
{
    /// <summary>The mark is shown and leaves the words beside it readable: their printed boxes do not meet.</summary>
    public static void StandsClearOf(SceneObject mark, Label words)
    {
        Assert.True(mark.ActiveInHierarchy, $"{mark.Transform.Path} is hidden");
        var (markBox, wordsBox) = (Frames.OnScreen(mark), Frames.OnScreen(words.Owner));
        Assert.True(
            Inspection.Apart(markBox, wordsBox),
            $"{mark.Transform.Path} {markBox} over \"{words.Text}\" {wordsBox}"
        );
    }
}
