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
                Image("Background", out view.bgSpr, "frame_dialog").Size(Width, Height).Origin(Pivot.Bottom).At(0, 0),
                Paragraph("Label", out view.captionLabel).Width(Width - 40).Lines(3).At(0, Height / 2),
                // The arrow bobs inside its place, which the caption moves up with the text: a bobbing tween holds the
                // position of what it moves.
                Group("Mark", Icon("Arrow", "arrow_up", 28).Tint(Theme.Gold).Bob(5))
                    .At(MarkX, Height + 12)
                    .Out(out view.mark)
            )
            .With(view)
            .Build();
    }
}
