/*
 * Builds two templates: the display that hangs over a unit, and the lettering of a critical hit.
 * The first creates the controller and fills its fields while the nodes are laid out, so that the
 * controller finds its numbers, marks and bubble without searching for them. Damage and recovery
 * come from the same helper and differ in name, colour and rest height.
 */
namespace Carom.Game.Battle;

public sealed partial class DamageUIController
{
    [Template("Prefabs/UI/DamageUI")]
    private static SceneObject Layout()
    {
        var view = new DamageUIController();

        // Of the two numbers, the damage one alone receives the half, double and burst marks.
        // Decorate takes the scene objects that own them, so it is called from WhenBuilt.
        return Group(
                "DamageUI",
                Mark("BG", out var burst, "damage_burst", 170, 124).At(0, 70),
                Number("Recovery", out view.recovery, Theme.Good, restHeight: 20),
                Number("Damage", out view.damage, Color.White, restHeight: 56),
                Mark("Half", out var half, "damage_half", 56, 56).Origin(Pivot.Bottom).At(0, 90),
                Mark("Double", out var twice, "damage_double", 76, 56).Origin(Pivot.Bottom).At(0, 90),
                Amount("SkillEffect", out view.SkillEffectLabel),
                Mark("Miss", out view.MissEffectSprite, "damage_miss", 96, 40)
                    .At(0, 70)
                    .Zoom(0, 1, 1.1f)
                    .With(out view.twScaleMissEffectSprite, swell => swell.Curve = Swell())
                    .Move(Vector2.Zero, new Vector2(0, 40), 1.1f)
                    .Out(out view.twPosMissEffectSprite)
                    .Paused(),
                CharacterDialogueBox.Bubble("Dialogue", out view.dialogueBox).At(0, 170)
            )
            .With<FollowTarget>()
            .With(view)
            .WhenBuilt(_ => view.damage.Decorate(half.Owner, twice.Owner, burst.Owner))
            .Build();
    }

    /// <summary>
    /// The lettering shrinks into place in 0.15 s and drifts until 0.9 s; the fade starts during
    /// the drift and ends at 0.7 + 0.3 = 1 s.
    /// </summary>
    [Template("Prefabs/UI/Battle/CriticalBlood")]
    private static SceneObject CriticalLayout() =>
        Group(
                "CriticalBlood",
                Lettering("Critical", Text("BATTLE_CRITICAL_HIT"), Theme.CriticalText)
                    .At(0, -30)
                    .Rotated(6)
                    .Zoom(2.4f, 1, 0.15f)
                    .Move(Vector2.Zero, new Vector2(0, -16), 0.9f)
                    .Fade(1, 0, 0.3f, delay: 0.7f)
            )
            .Build();

    /// <summary>
    /// Overshoots to 1.2, settles at 1, holds, then falls back to 0, so a miss mark that has played
    /// out has no size although its sprite is still enabled.
    /// </summary>
    private static Curve Swell() => Curve.Linear((0, 0), (0.1f, 1.2f), (0.2f, 1), (0.85f, 1), (1, 0));

    private static Node Mark(string name, out Sprite mark, string sprite, float width, float height) =>
        Image(name, out mark, sprite).FromAtlas(UnitHud.AtlasPath).Size(width, height);

    /// <summary>Counts up in a moment, the larger the higher it gets, hops, and shrinks away.</summary>
    private static Node Number(string name, out DamageEffectController2 number, Color color, float restHeight)
    {
        // The rise to 38 is played backwards for the fall, so an undisturbed hop lands at 0.32 s
        // and its rebound ends at 0.48 s. The rest height is given here as well as to the node,
        // because each frame of a hop writes the position from yOffset.
        number = new DamageEffectController2
        {
            yOffset = restHeight,
            yCurve = new((0, 0), (0.16f, 38)),
            yReboundCurve = new((0, 0), (0.08f, 10), (0.16f, 0)),
        };
        return Lettering(name, "0", Theme.TitleText)
            .Tint(color)
            .At(0, restHeight)
            .With<UILabelCount>(counter =>
            {
                (counter.useDuration, counter.duration, counter.WaitingTimeBeforeScale) = (true, 0.2f, 1.3f);
                (counter.MinScaleNum, counter.ScaleMin) = (100, new Vector2(34));
                (counter.MaxScaleNum, counter.ScaleMax) = (3000, new Vector2(54));
            })
            .With(number);
    }
}
