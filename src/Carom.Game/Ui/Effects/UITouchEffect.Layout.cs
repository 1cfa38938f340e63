/*
 * Builds the two templates that the touch effect works with: the manager with its "Effects" and
 * "Pool" groups, and the sparkle that it clones. Layout hands the sparkle to the manager as its
 * prefab, so loading the first also needs the second. The ring lasts 0.35 seconds and the stars at
 * most 0.6, so both are gone well before the default _EffectDuration of 2 seconds returns the
 * object to the pool.
 */
namespace Carom.Game.Ui;

public sealed partial class UITouchEffect
{
    private const string SparklePath = "Prefabs/UI/TouchSparkle";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created before the tree so that Out can store both groups in its fields.
        var view = new UITouchEffect { _TouchEffectPrefab = Resources.Require<SceneObject>(SparklePath) };
        return Group("UITouchEffect", Group("Effects").Out(out view._EffectRoot), Group("Pool").Out(out view._PoolRoot))
            .With(view)
            .Build();
    }

    // It lies under no interface root, so it brings its own scale.
    [Template(SparklePath)]
    private static SceneObject Sparkle() =>
        Group(
                "TouchSparkle",
                Sparks(
                    "Ring",
                    Theme.Parchment,
                    "ring",
                    new()
                    {
                        Burst = 1,
                        Speed = 0,
                        Lifetime = 0.35f,
                        Size = 110,
                        SizeOverLife = Curve.Linear((0, 0.2f), (1, 1)),
                    }
                ),
                Sparks(
                    "Stars",
                    Theme.Gold,
                    "sparkle",
                    new()
                    {
                        Burst = 8,
                        Speed = (140, 300),
                        Drag = 5,
                        Lifetime = (0.35f, 0.6f),
                        Size = (18, 34),
                    }
                )
            )
            .Scaled(2f / Theme.ScreenHeight)
            .Build();
}
