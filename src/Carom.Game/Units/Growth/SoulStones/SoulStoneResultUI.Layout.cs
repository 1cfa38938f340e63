/*
 * Builds the popup that announces gained soul stones: an empty holder for the reward slot, a
 * framed panel with the hero's name and story, and a row of two buttons. The holder, the panel and
 * both buttons are handed to the SoulStoneResultUI behaviour separately, because its Reveal
 * switches them on at different moments. Show puts the slot into the holder and fills the texts
 * once the template has been instantiated.
 */
namespace Carom.Game.Units;

public sealed partial class SoulStoneResultUI
{
    private const float StoryWidth = 520;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new SoulStoneResultUI();
        // Created ahead of the tree because it is used twice: attached to the name row, and given
        // to the view as heroIconName when the whole popup is built.
        var rarity = new HeroRarityIconAndName();
        // The holder's pop-in is laid out paused, so that it waits for Reveal to play it instead
        // of running while the holder is still hidden.
        return Group(
                "SoulstoneResultUI",
                Group("Soulstone").Size(Theme.SlotSize * 1.6f).At(0, 40).PopIn().Paused().Out(out view.soulstoneHolder),
                Column(
                        "InfoPanel",
                        LiveRow(
                                "HeroName",
                                Pivot.Center,
                                Theme.TightGap,
                                Icon("RarityIcon", "legend_hero_icon_small", Theme.IconSize)
                                    .With<HeroRarityIcon>(icon => icon.size = HeroRarityIcon.IconSize.Small)
                                    .WhenBuilt(built => built.Get<HeroRarityIcon>()!.icon = built.Get<Sprite>()),
                                Heading("Name").Width(360).With<HeroRarityName>()
                            )
                            .With(rarity)
                            .WhenBuilt(built =>
                            {
                                // The icon and name components are attached to child nodes, so
                                // they are looked up once the row is built. Show reads rarityIcon
                                // without a null check, so the row must keep a child with
                                // HeroRarityIcon.
                                rarity.rarityIcon = built.GetInChildren<HeroRarityIcon>()!;
                                rarity.rarityName = built.GetInChildren<HeroRarityName>()!;
                            }),
                        Paragraph("Story", out view.descLabel).Width(StoryWidth).Lines(3)
                    )
                    .Gap(Theme.TightGap)
                    .Framed("frame_panel", "Background")
                    .Pad(Theme.Gap)
                    .At(0, -120)
                    .Out(out view.soulstoneInfoPanel),
                Row(
                        "Buttons",
                        SecondaryButton("CloseBtn", Text("CLOSE"), view, nameof(OnClose))
                            .With<BackButtonManager>()
                            .Out(out view.closeBtn),
                        PrimaryButton("GoSoulstoneBtn", Text("SOULSTONE_GO"), view, nameof(OnGoSoulstone))
                            .Out(out view.goSoulstoneBtn)
                    )
                    .Gap(Theme.WideGap)
                    .At(0, -250)
            )
            .With(view)
            .WhenBuilt(_ => view.heroIconName = rarity)
            .Build();
    }
}
