/*
 * Builds the three popup templates from one shared tree; they differ in view class, colour and
 * drift. Layout fills the view's sprite and label fields as it makes the nodes, so that Play finds
 * them ready. The line pops in and drifts while the whole popup fades at the end, and the finished
 * fade calls EffectFinish, which destroys it.
 */
namespace Carom.Game.Battle;

public abstract partial class StateBuffEffect
{
    /// <summary>
    /// The length of the drift and the popup's whole life: the fade starts at 1.5 - 0.3 = 1.2
    /// seconds and ends with the drift.
    /// </summary>
    private const float Seconds = 1.5f;
    private const float IconSize = 32;

    [Template("Prefabs/Effects/StateEffectPrefab2")]
    private static SceneObject Raised() => Layout(new StateBuffUpEffect(), Theme.Good, rise: 26);

    /// <summary>
    /// A negative rise makes this line sink.
    /// </summary>
    [Template("Prefabs/Effects/StateEffectPrefab3")]
    private static SceneObject Lowered() =>
        Layout(new StateBuffDownEffect(), Color.Lerp(Theme.Danger, Color.White, 0.35f), rise: -14);

    [Template("Prefabs/Effects/StateEffectPrefab4")]
    private static SceneObject Immune() => Layout(new StateBuffImmuneEffect(), Theme.Light, rise: 14);

    /// <summary>
    /// Other code relies on this nesting. The label's parent must be Line, which carries the Panel
    /// that Dim fades, and the icon's parent must be Icons, which Play lowers along with the words.
    /// The drift acts on Line and not on the outer group, whose position MoveAside sets.
    /// </summary>
    private static SceneObject Layout(StateBuffEffect view, Color color, float rise) =>
        Group(
                "StateEffect",
                Group(
                        "Line",
                        Group(
                                "Icons",
                                Image("WordIcon", out view.wordIcon, "glow").Size(IconSize, IconSize),
                                Image("WordIconSub", out view.wordIconSub, "glow")
                                    .Size(2 * IconSize, 2 * IconSize)
                                    .Tint(color)
                                    .Glowing()
                                    .Fade(1, 0, 0.7f),
                                Emblem("Icon", out view.buffIcon),
                                Emblem("Flash", out view.buffIconWhite).Glowing().Zoom(1, 2, 0.4f).Fade(1, 0, 0.4f)
                            )
                            .At(-66, 0),
                        Lettering("Ratio", "", Theme.BuffRatioText)
                            .Out(out view.ratioLabel)
                            .Tint(color)
                            .Width(260)
                            .Align(Pivot.Left)
                            .Origin(Pivot.Left)
                            .At(-46, 0)
                    )
                    .At(0, 16)
                    .With<Panel>()
                    .PopIn(0.2f)
                    .Move(Vector2.Zero, new Vector2(0, rise), Seconds)
            )
            .Fade(1, 0, 0.3f, delay: Seconds - 0.3f)
            .OnFinished(view, nameof(EffectFinish))
            .With(view)
            .Build();

    /// <summary>
    /// The sprite named here is only a first one: Play replaces it with the subject's icon name
    /// plus the view's suffix.
    /// </summary>
    private static Node Emblem(string name, out Sprite sprite) =>
        Image(name, out sprite, "APKbuf").FromAtlas(UnitHud.AtlasPath).Size(IconSize, IconSize);
}
