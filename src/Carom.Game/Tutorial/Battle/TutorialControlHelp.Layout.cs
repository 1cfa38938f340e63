/*
 * Builds the launch film's dialog and hands its pieces to the view, whose PlayLoop then runs them.
 * The moving pieces carry paused or disabled tweens and the guide starts hidden, so the launch
 * waits until the loop plays each tween in turn. PlayLoop expects all those tweens to be present,
 * and some of its waits are fixed numbers that have to fit the durations set here.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

public sealed partial class TutorialControlHelp
{
    public const string HitEffect = "Prefabs/EffectsFx/FX_Hit";
    private const float StageWidth = 640;
    private const float StageHeight = 300;
    private const float FigureSize = 150;
    private const float Ground = -80;
    private const float HeroX = -140;
    private const float FoeX = 150;
    private const float KnockBack = 40;
    /// <summary>
    /// The front line's full Y scale, which the arrow follows: HeroX -140, less LinesApart 40, plus
    /// 250 puts the tip at X 70, short of the foe at 150.
    /// </summary>
    private const float FrontLength = 250;
    /// <summary>
    /// Also sets the finger's drag, BackLength + 30 = 140 to the left, so finger and back line
    /// change together.
    /// </summary>
    private const float BackLength = 110;

    // The film's pieces move by coordinates within the stage.
    // Tall as it is, it keeps the screen's middle: it opens in a battle's lesson, which has no top bar.
    [Template(BattleTutorialController.ControlHelpTemplate)]
    private static SceneObject Layout()
    {
        // Made before the tree, because building the tree fills this object's fields through out
        // parameters; With(view) then attaches the same object.
        var view = new TutorialControlHelp();
        return Dialog(
                "TutorialControlHelp",
                Text("CONTROLHELP_TITLE"),
                DialogSize.Medium,
                Well("Stage", Film(view)).Size(StageWidth, StageHeight).Clipped(),
                Paragraph("Desc", out view.desc).Width(StageWidth).Lines(3),
                PrimaryButton("CloseButton", Text("OK_BUTTON"), view, nameof(OnClickCloseBtn))
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The hero's run is FoeX - HeroX - 110 = 180, which stops it 110 short of the foe. It lasts
    /// 0.3 seconds, the time PlayLoop waits before the blow, so change the two together.
    /// </summary>
    private static Node Film(TutorialControlHelp view) =>
        Group(
            "Film",
            Icon("OutCircle", "ring", 150)
                .Tint(Theme.Teal)
                .At(HeroX, Ground + 20)
                .Zoom(0.4f, 1, 0.25f)
                .Paused()
                .Out(out view.outCircle),
            Figure("Hero", out view.aniCharacter1, FigureSize, alwaysIdle: true)
                .At(HeroX, Ground)
                .Move(Vector2.Zero, new Vector2(FoeX - HeroX - 110, 0), 0.3f, easing: Easing.EaseIn)
                .Paused()
                .WhenBuilt(_ => view.aniCharacter1.initialCharacterPrefabName = "prefab_knight_archangel_6"),
            Figure("Foe", out view.aniCharacter2, FigureSize, alwaysIdle: true)
                .At(FoeX, Ground)
                .Mirrored()
                .Move(Vector2.Zero, new Vector2(KnockBack, 0), 0.35f)
                .Paused()
                .WhenBuilt(_ => view.aniCharacter2.initialCharacterPrefabName = "prefab_knight_spectreknight"),
            Group(
                    "Guide",
                    Line("GuideLine", FrontLength).Out(out view.guideLine),
                    Line("GuideLineBack", BackLength).Out(out view.guideLineBack),
                    Embed("GuideArrow", "Prefabs/Etc/GuideArrow").Rotated(-90).Hidden().Out(out view.guideArrow)
                )
                .At(HeroX, Ground + 60)
                .Front(),
            Icon("Finger", "tutorial_finger", 70)
                .At(HeroX + 10, Ground + 40)
                .Front(2)
                .Fade(0, 1, 0.2f)
                .Zoom(1.6f, 1, 0.25f)
                .Move(Vector2.Zero, new Vector2(-BackLength - 30, -20), 0.6f, easing: Easing.EaseInOut)
                .Paused()
                .Out(out view.finger)
        );

    /// <summary>A guide line that points towards the foe and grows to its length when its tween plays.</summary>
    private static Node Line(string name, float length) =>
        Embed(name, "Prefabs/Etc/GuideLinePrefab")
            .Rotated(-90)
            .Hidden()
            .With<TweenScale>(grow =>
            {
                (grow.from, grow.to) = (new Vector3(GuideWidth, 0, 0), new Vector3(GuideWidth, length, 0));
                (grow.Duration, grow.Enabled) = (0.6f, false);
            });
}
