namespace Carom.Game.Modes;

public sealed partial class PVPWarTaxStorage
{
    private static readonly Color CoinGlow = Color.Lerp(Color.White, Theme.Gold, 0.6f);

    /// <summary>How long the coins' glow and the building's swell take each way while tax waits to be collected.</summary>
    private const float PulseSeconds = 0.6f;

    /// <summary>The storage on the base: its building with the coins on top, its level, its gauge and the upgrade.</summary>
    public static Node Layout(out PVPWarTaxStorage storage)
    {
        var view = storage = new PVPWarTaxStorage();
        return Column(
                "TaxStorage",
                Group(
                        "StorageSpriteSet",
                        Image("StorageBot", out view.storageBotSprite, "tax_storage_1").Size(120, 110),
                        Image("StorageTop", out view.storageTopSprite, "Coin_a")
                            .Size(70, 36)
                            .At(0, 52)
                            .With<TweenColor>(glow =>
                                (glow.from, glow.to, glow.Style, glow.Duration, glow.Enabled) = (
                                    Color.White,
                                    CoinGlow,
                                    TweenStyle.PingPong,
                                    PulseSeconds,
                                    false
                                )
                            ),
                        // Over the roof and its coins, between the front plots: lower, it hid the house's door. The
                        // level is centred in its room, which is kept for longer words than "Lv 1".
                        Pill("Level", Amount("Label", out view.levelLabel).Width(70).Align(Pivot.Center))
                            .At(0, 86)
                            .Front(1)
                    )
                    .Size(130, 120)
                    .With<TweenScale>(swell =>
                        (swell.from, swell.to, swell.Style, swell.Duration, swell.Enabled) = (
                            Vector3.One,
                            new Vector3(1.05f, 1.05f, 1),
                            TweenStyle.PingPong,
                            PulseSeconds,
                            false
                        )
                    )
                    .Out(out view.storageSpriteSet),
                Group(
                        "Gauge",
                        Gauge("TaxPercentBar", "pvp_Info_gauge_1").Size(160, 22).Out(out view.taxPercentBar),
                        // Outlined, so that it reads on the gold of a filling gauge as on its dark ground.
                        Amount("TaxLabel", out view.taxLabel, "").Look(Theme.TagText).Width(150).Front(1)
                    )
                    .Size(160, 24),
                SecondaryButton("UpgradeButton", Text("PVPWAR_UPGRADE"), view, nameof(OnTaxStorageUpgradeButtonClick))
                    .Small()
                    .Out(out view.upgradeButton)
            )
            .Gap(4)
            .Pressable()
            .OnClick(view, nameof(OnCollectTaxClick))
            .With(view);
    }
}
