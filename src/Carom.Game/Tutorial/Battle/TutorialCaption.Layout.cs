namespace Carom.Game.Tutorial;

public sealed partial class TutorialCaption
{
    public const string TemplatePath = "Prefabs/Etc/TutorialCaption";
    private const float Width = 420;
    private const float Height = 64;

    /// <summary>The pointer's place along the top edge, from the middle: near the left end, over the hero a step names.</summary>
    public const float MarkX = -160;

    // Placed by coordinates, since the background grows upwards with the text. The pointer rides the top edge, pointing
    // up at the field: below it only the caption's own frame, and a pointer at that pointed at nothing.
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new TutorialCaption();
        return Group(
                "TutorialCaption",
                Image("Background", out view.bgSpr, "frame_dialog").Size(Width, Height).At(0, Height / 2),
                Paragraph("Label", out view.captionLabel).Width(Width - 40).Lines(3).At(0, Height / 2),
                Icon("Mark", out view.mark, "arrow_up", 28).Tint(Theme.Gold).At(MarkX, Height + 12).Bob(5)
            )
            .With(view)
            .Build();
    }
}
