/*
 * Builds the dialog that teaches zooming and moving the view, and the templates that go with it: a
 * plain frame and two looping films. The dialog gives the view two sized holders and the frame
 * template, while each film is a template of its own, found by name. Both films come from one
 * builder and differ in their clip and fingers. A clip steers pieces by name, so "Field",
 * "FingerA" and "FingerB" must match in clip and tree.
 */
namespace Carom.Game.Tutorial;

public sealed partial class TutorialTypeBControlHelp
{
    public const string TemplatePath = "Prefabs/UI/Tutorial/TutorialTypeBControlHelp";
    public const string ZoomFilm = "Tutorial_FingerControl_0_Ani";
    public const string MoveFilm = "Tutorial_FingerControl_1_Ani";
    private const string FrameTemplate = "Prefabs/UI/Tutorial/TutorialFingerControlFrame";
    private const string FieldPicture = "Textures/tutorial_field";
    private const float FilmWidth = 320;
    private const float FilmHeight = 200;
    private const float Seconds = 2.4f;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Both lessons share this one frame, so a change to its template shows in both.
        var frame = Resources.Require<SceneObject>(FrameTemplate);
        var view = new TutorialTypeBControlHelp { scaleHelpPrefab = frame, moveHelpPrefab = frame };
        return Dialog(
                "TutorialTypeBControlHelp",
                Text("SCREEN_CONTROL"),
                out view.titleLabel,
                DialogSize.Large,
                Row(
                        Lesson("ScaleHelp", "CONTROLHELP_ZOOM", out view.scaleHelpObj),
                        Lesson("MoveHelp", "CONTROLHELP_MOVE", out view.moveHelpObj)
                    )
                    .Gap(40),
                PrimaryButton("CloseButton", Text("OK_BUTTON"), view, nameof(OnClickCloseBtn))
            )
            .Zoom(0.6f, 1, 0.2f)
            .With(view)
            .Build();
    }

    /// <summary>
    /// The holder is empty but already has its full size, so the row is laid out as if the film
    /// were there.
    /// </summary>
    private static Node Lesson(string name, string caption, out SceneObject holder) =>
        Column(
            name,
            Group("Film").Size(FilmWidth, FilmHeight).Out(out holder),
            Paragraph("Caption", Text(caption)).Width(FilmWidth + 40).Lines(2)
        );

    [Template(FrameTemplate)]
    private static SceneObject Frame() => Well("Frame").Size(FilmWidth, FilmHeight).Build();

    /// <summary>Two fingers spread apart and the field comes nearer; they close and it goes back.</summary>
    [Template(ZoomFilm, Bundle = "animationprefab")]
    private static SceneObject Zoom()
    {
        // Field and fingers share their key times: spread from 0.3 to 1.1, hold to 1.5, close by
        // 2.2, then rest 0.2 seconds before the loop. The fingers' places are opposite in sign,
        // which keeps the pinch centred.
        var clip = new AnimationClip("zoom", loops: true, length: Seconds)
            .Scale("Field", (0.3f, 1), (1.1f, 1.45f), (1.5f, 1.45f), (2.2f, 1))
            .Move("FingerA", (0.3f, -30, -20), (1.1f, -110, -70), (1.5f, -110, -70), (2.2f, -30, -20))
            .Move("FingerB", (0.3f, 30, 20), (1.1f, 110, 70), (1.5f, 110, 70), (2.2f, 30, 20));
        return Film("FingerControl0", clip, Finger("FingerA").Rotated(45), Finger("FingerB").Rotated(-135));
    }

    /// <summary>A finger drags across and the field slides along under it.</summary>
    [Template(MoveFilm, Bundle = "animationprefab")]
    private static SceneObject Move()
    {
        // Finger and field both go 90 to the left between 0.3 and 1.2, so the finger keeps to one
        // spot of the ground. It has faded out by 1.6, when both start back, so the return does
        // not look like a second drag.
        var clip = new AnimationClip("move", loops: true, length: Seconds)
            .Move("Field", (0.3f, 0, 0), (1.2f, -90, 0), (1.6f, -90, 0), (2.3f, 0, 0))
            .Move("FingerA", (0.3f, 60, -30), (1.2f, -30, -30), (1.6f, -30, -30), (2.3f, 60, -30))
            .Alpha("FingerA", (0, 0), (0.25f, 1), (1.3f, 1), (1.6f, 0));
        return Film("FingerControl1", clip, Finger("FingerA"));
    }

    private static SceneObject Film(string name, AnimationClip clip, params Node[] fingers)
    {
        var knight = Figure("Knight", out var hero, 90, alwaysIdle: true).At(-60, -40);
        var spectre = Figure("Foe", out var foe, 90, alwaysIdle: true).At(80, -40).Mirrored();
        // The ground is 512 wide behind a window of 292, which leaves (512 - 292) / 2 = 110 to
        // spare on each side; the move clip slides it 90, and more than 110 would bare an edge.
        return Group(
                name,
                Group("Field", Art("Ground", FieldPicture).Size(FilmWidth * 1.6f, FilmHeight * 1.6f), knight, spectre),
                Group("Fingers", fingers).Front(2)
            )
            .Size(FilmWidth - 28, FilmHeight - 28)
            .Clipped()
            .With<Animator>(animator => animator.Machine = new StateMachine(clip))
            .WhenBuilt(_ =>
                (hero.initialCharacterPrefabName, foe.initialCharacterPrefabName) = (
                    "prefab_knight_pedasus_6",
                    "prefab_knight_spectreknight"
                )
            )
            .Build();
    }

    private static Node Finger(string name) => Icon(name, "tutorial_finger", 64);
}
