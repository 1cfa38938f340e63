/*
 * Builds the two scene objects behind guild donations: the dialog and the level-up message that
 * appears beside it. The dialog's template makes a fresh view and passes its fields to the
 * builders as out arguments, so the widgets that the popup's logic reads and writes are bound
 * while the tree is built. Its buttons are tied to the view's methods by name. The message has no
 * view of its own: LevelUpEffect creates it from its template path, places it, fades it and
 * destroys it.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDonationPopupUI
{
    /// <summary>
    /// Shared by the two stacked gauges; the name and percent beside the icon get 420 - 72 = 348.
    /// </summary>
    private const float GaugeWidth = 420;
    private const float IconSize = 72;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view must exist before the tree, because the out arguments fill its fields and the
        // buttons take it as their target. With(view) then puts this same instance on the dialog.
        var view = new GuildDonationPopupUI();
        // Both gauges share one place and size, and the real gauge's background has alpha 0, so
        // the preview's longer bar stays visible past the real fill.
        return Dialog(
                "GuildDonationPopupUI",
                Text("GUILD_DONATION_TITLE_GOLD"),
                out view.titleLable,
                out view.frame,
                DialogSize.Medium,
                Row(
                        Group(
                                "Badge",
                                Halo("Light", Theme.Gold, IconSize * 1.6f).Out(out view.lightEffect),
                                Icon("Icon", out view.icon, "", IconSize)
                            )
                            .Size(IconSize + 8, IconSize + 8),
                        Column(
                                Heading("Name", out view.nameLabel).Width(GaugeWidth - IconSize),
                                Amount("Percent", out view.buffPercent).Width(GaugeWidth - IconSize).Tint(Theme.Gold)
                            )
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap),
                Group(
                        "Gauges",
                        Gauge("PreviewGauge", "bar_fill_teal").Size(GaugeWidth, 30).Out(out view.previewGauge),
                        Gauge("Gauge", "buff_gauge_0", Amount("GaugeLabel", out view.gaugeLabel).Width(140))
                            .Child("Background", back => back.Alpha(0))
                            .Size(GaugeWidth, 30)
                            .Out(out view.gauge)
                    )
                    .Size(GaugeWidth, 30),
                Pill(
                        "Possession",
                        Caption("Caption", Text("GUILD_DONATION_HAVE")),
                        Icon("TypeIcon", out view.possessionTypeIcon, "Info_Coin_Icon", Theme.SmallIcon),
                        Amount("Label", out view.possessionLabel).Width(140)
                    )
                    .Gap(Theme.TightGap),
                Row(
                        IconButton("Minus", "icon_minus", view, nameof(OnBtnMinus)).Size(44),
                        CountSlider("Slider", out view.slider, 320),
                        IconButton("Plus", "icon_plus", view, nameof(OnBtnPlus)).Size(44)
                    )
                    .Gap(8),
                Row(
                        "Donation",
                        Icon("TypeIcon", out view.donationTypeIcon, "Info_Coin_Icon", Theme.SmallIcon),
                        Amount("Label", out view.donationLabel).Width(140)
                    )
                    .Gap(Theme.TightGap),
                PrimaryButton("DonateButton", Text("GUILD_DONATE"), view, nameof(OnDonation)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The root must keep its Panel: LevelUpEffect fetches it without a null check and fades the
    /// message through it. Alpha 0 keeps the message unseen until the fade-in starts.
    /// </summary>
    [Template(LevelUpTemplatePath)]
    private static SceneObject LevelUpLayout() =>
        Pill(
                "GuildDonationLevelUpMsg",
                Icon("Icon", "guild_donation_up", Theme.IconSize),
                Heading("Label", Text("GUILD_DONATION_LEVEL_UP"))
            )
            .Gap(Theme.Gap)
            .Pad(28, 12)
            .With<Panel>(panel => panel.Alpha = 0)
            .Build();
}
