/*
 * Plays one shared light effect over a scene object and holds the template it is made from. The
 * first call for a parent creates the effect as a named child, and later calls find that child by
 * its name and restart it, so effects do not pile up.
 */
namespace Carom.Game.Modes;

/// <summary>The war base's shared flourishes: the burst of light over whatever was just built, raised or repaired.</summary>
public static class PvpWarHelper
{
    public const string UpgradeEffectPath = "Prefabs/UI/FX_PvPDefenseUpgrade";
    public const string UpgradeEffectName = "UpgradeEffect";

    /// <summary>Plays the upgrade effect over <paramref name="parent"/>, restarting the one it already has.</summary>
    public static void DisplayUpgradeEffect(SceneObject parent, Vector3 localPosition, float scale)
    {
        if (parent.Transform.Find(UpgradeEffectName) is { } playing)
        {
            // Switching it off and on starts it again. The position and scale passed in are not
            // applied here; the effect keeps those of its first call.
            playing.Owner.SetActive(false);
            playing.Owner.SetActive(true);
            return;
        }
        var effect = CommonTools.AddChild(
            parent,
            Resources.Require<SceneObject>(UpgradeEffectPath),
            applyChildTransfrom: true
        );
        // The search above depends on this name; without it every call would add another effect.
        effect.Name = UpgradeEffectName;
        effect.Transform.LocalPosition = localPosition;
        // Multiplies the scale the effect already has, so 1 leaves it as it was made.
        effect.Transform.LocalScale *= scale;
    }

    /// <summary>
    /// Registered under the path that DisplayUpgradeEffect requires, so the two must keep using the
    /// same constant.
    /// </summary>
    [Template(UpgradeEffectPath)]
    private static SceneObject UpgradeEffectLayout() =>
        Group(
                "FX_PvPDefenseUpgrade",
                Halo("Flash", Theme.Gold.WithAlpha(0.8f), 220).Fade(1, 0, 0.8f),
                Icon("Ring", "summon_circle", 160)
                    .Tint(Theme.Gold)
                    .Glowing()
                    .Zoom(0.4f, 1.3f, 0.6f)
                    .Fade(1, 0, 0.7f, 0.2f),
                Sparks(
                    "Sparks",
                    Theme.Gold,
                    "sparkle",
                    new()
                    {
                        Burst = 24,
                        Speed = (120, 360),
                        Direction = 90,
                        Lifetime = 0.8f,
                        Size = (14, 32),
                        Drag = 2.5f,
                    }
                )
            )
            .Build();
}
