namespace Carom.Game.Battle;

/// <summary>The dome over an enemy leader while map objects shield it, and the burst when the last one falls.</summary>
public static class ShieldEffect
{
    private const float DomeSize = 230;

    [Template("Prefabs/EffectsFx/FX_Shild03")]
    private static SceneObject Layout() =>
        Group(
                "FX_Shild03",
                Group(
                    "Shild",
                    Image("Dome", "glow").Size(DomeSize).Tint(Theme.Water.WithAlpha(0.55f)).Glowing().Pulse()
                ),
                Group(
                        "ShildEnd",
                        Image("Burst", "glow")
                            .Size(DomeSize)
                            .Tint(Theme.Water)
                            .Glowing()
                            .Zoom(1, 1.8f, 0.6f)
                            .Fade(1, 0, 0.6f)
                    )
                    .Hidden()
            )
            .Build();
}
