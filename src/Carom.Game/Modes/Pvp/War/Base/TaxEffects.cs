/*
 * Builds three short-lived effects, each tied to its own template path. Each carries a
 * TimedRemoval, which destroys the effect a set time after it starts, so code that shows one need
 * not remove it. The delay is set while the tree is built, because TimedRemoval reads it once, in
 * OnStarted.
 */
namespace Carom.Game.Modes;

/// <summary>The tax storage's flourishes: the glint of each credited minute, the coins of a collection and its message.</summary>
internal static class TaxEffects
{
    public const string CreditPath = "Prefabs/PVPWarTaxEffectPrefab";
    public const string GoldPath = "Prefabs/FX_PvPGetGold";
    public const string GoldMessagePath = "Prefabs/FX_PvPGetGold_Msg";
    /// <summary>
    /// Must outlast the glint's sparks: they live 0.7 seconds, which leaves half a second before
    /// the effect is destroyed.
    /// </summary>
    private const float Lifetime = 1.2f;

    [Template(CreditPath)]
    private static SceneObject Credit() =>
        Sparks(
                "PVPWarTaxEffectPrefab",
                Theme.Gold,
                "sparkle",
                new()
                {
                    Burst = 5,
                    Speed = (30, 80),
                    Direction = 90,
                    Lifetime = 0.7f,
                    Size = (8, 16),
                }
            )
            .At(0, 60)
            .With<TimedRemoval>(removal => removal.after = Lifetime)
            .Build();

    /// <summary>
    /// The removal delay of 2 has to be given, as TimedRemoval's default of 1 would destroy the
    /// group before the coins end their 1.1 seconds.
    /// </summary>
    [Template(GoldPath)]
    private static SceneObject Gold() =>
        Group(
                "FX_PvPGetGold",
                Halo("Glow", Theme.Gold.WithAlpha(0.7f), 150).Pulse(1.1f, 0.5f),
                Sparks(
                    "Coins",
                    Theme.Gold,
                    "sparkle",
                    new()
                    {
                        Burst = 30,
                        Speed = (120, 300),
                        Direction = (60, 120),
                        Gravity = new Vector2(0, -400),
                        Lifetime = 1.1f,
                        Size = (12, 24),
                    }
                )
            )
            .With<TimedRemoval>(removal => removal.after = 2)
            .Build();

    /// <summary>
    /// The label starts empty, so whoever shows the message must write its text. It stays 3.5
    /// seconds, 1.5 longer than the coins.
    /// </summary>
    [Template(GoldMessagePath)]
    private static SceneObject Message() =>
        Group(
                "FX_PvPGetGold_Msg",
                Image("Back", "frame_pill").Size(380, 56),
                Group(
                    "Gold_Msg",
                    Icon("Icon", "icon_silver", Theme.SmallIcon),
                    Heading("Msg_Label", "").Tint(Theme.Gold).Width(300)
                )
            )
            .At(0, 40)
            .With<Panel>()
            .With<TimedRemoval>(removal => removal.after = 3.5f)
            .Build();
}
