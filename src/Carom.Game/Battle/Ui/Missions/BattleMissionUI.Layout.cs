/*
 * Builds the star button and the mission panel below it, and fills the view's fields through out
 * arguments as the tree is made. Each star stacks an empty icon, a lit icon and two hidden
 * effects, one for gaining and one for losing it. The other half of the class switches these by
 * star index and plays the clips by their state names.
 */
namespace Carom.Game.Battle;

public sealed partial class BattleMissionUI
{
    private const float StarSize = 38;

    /// <summary>For the top left corner, above which it sets itself at run time.</summary>
    public static Node Layout(string name)
    {
        // The offsets of button and panel cancel the usual height of 78. In advent modes the group
        // is set to 34 instead, so both land 44 lower.
        var view = new BattleMissionUI();
        return Group(
                name,
                Row("BattleMissionButton", Repeat(StageGoal.Count, view.StarLayout))
                    .Framed("hud_plate")
                    .Gap(2)
                    .Pad(14, 7)
                    .Pressable()
                    .With(out view._battleMissionButton)
                    .Pin(Pivot.TopLeft, Theme.Margin, UsualY + Theme.Margin),
                BattleMissionPanel
                    .Layout("MissionPanel")
                    .At(Theme.Margin, -UsualY - 76)
                    .Out(out view._battleMissionPanel)
            )
            .With(view);
    }

    private static Node Effect(string name, AnimationClip clip, out Animator animator) =>
        Group(name, Halo("Glow", Theme.Gold, 90), Icon("Star", "star_gold", StarSize))
            .With(out animator, player => player.Machine = new StateMachine(clip))
            .Hidden();

    private Node StarLayout(int star)
    {
        // The last key has to stay at GainSeconds, from which Animate works out how long to wait.
        var gain = new AnimationClip(GainState)
            .Scale("Star", (0, 3), (0.15f, 0.9f), (0.22f, 1))
            .Angle("Star", (0, 140), (0.15f, 0))
            .Alpha("Glow", (0, 0), (0.15f, 1), (GainSeconds, 0));
        // Both effects are built with a glow, so the loss clip holds it at zero.
        var loss = new AnimationClip(LossState)
            .Y("Star", (0, 0), (LossSeconds, -40))
            .Alpha("Star", (0, 1), (LossSeconds, 0))
            .Alpha("Glow", (0, 0));
        return Group(
            $"Star{star}",
            Icon("Empty", "Icon_Star_empty1", StarSize - 4),
            Icon("Lit", "star_gold", StarSize).Out(out _star[star]),
            Effect("Gain", gain, out _aniGetStar[star]),
            Effect("Loss", loss, out _aniLoseStar[star])
        );
    }
}
