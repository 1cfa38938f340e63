namespace Carom.Game.Modes;

public sealed partial class PVPWarTaxStorage
{
    private static readonly Color CoinGlow = Color.Lerp(Color.White, Theme.Gold, 0.6f);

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
                                    0.6f,
                                    false
                                )
                            ),
                        Pill("Level", Amount("Label", out view.levelLabel).Width(70)).At(-52, 44).Front(1)
                    )
                    .Size(130, 120)
                    .With<TweenScale>(swell =>
                        (swell.from, swell.to, swell.Style, swell.Duration, swell.Enabled) = (
                            Vector3.One,
                            new Vector3(1.05f, 1.05f, 1),
                            TweenStyle.PingPong,
                            0.6f,
                            false
                        )
                    )
                    .Out(out view.storageSpriteSet),
                Group(
                        "Gauge",
                        Gauge("TaxPercentBar", "pvp_Info_gauge_1").Size(150, 18).Out(out view.taxPercentBar),
                        Caption("TaxLabel", out view.taxLabel).FontSize(15).Width(140).Front(1)
                    )
                    .Size(150, 20),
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
