namespace Carom.Game.Economy;

public sealed partial class DiscoverChar
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DiscoverChar();
        var rarity = view.heroRarityIconName = new HeroRarityIconAndName();
        var panel = Panel(
            "DiscoverPanelChar",
            view,
            Row(
                    "Top",
                    Group("Thing", UnitDisplaySlot.Layout("UnitSlot", out view.unitDisplaySlot), GradeStars(view)),
                    Column(
                            LiveRow(
                                    "HeroName",
                                    Pivot.Left,
                                    Theme.TightGap,
                                    Icon("RarityIcon", "legend_hero_icon_small", Theme.IconSize)
                                        .With<HeroRarityIcon>(icon => icon.size = HeroRarityIcon.IconSize.Small)
                                        .WhenBuilt(built => built.Get<HeroRarityIcon>()!.icon = built.Get<Sprite>()),
                                    Heading("Name").Width(300).With<HeroRarityName>()
                                )
                                .With(rarity)
                                .WhenBuilt(built =>
                                {
                                    rarity.rarityIcon = built.GetInChildren<HeroRarityIcon>()!;
                                    rarity.rarityName = built.GetInChildren<HeroRarityName>()!;
                                }),
                            Group("Story", Paragraph("Info", out view.infoLabel).Width(440).Lines(3).Align(Pivot.Left))
                                // It stacks the story from the middle of its room and leaves it at the column's left
                                // edge: centred across, a short story stood right of the name by half its room to spare.
                                .With<VerticalLayoutEx>(layout =>
                                    (layout.Enabled, layout.algin) = (false, VerticalLayoutEx.Align.Any)
                                )
                        )
                        .Items(Pivot.Left)
                )
                .Gap(Theme.Gap),
            Row(
                "Tab",
                TabSprite("TabCharacter", Text("DISCOVER_TAB_HERO"), view, nameof(OnCharacter), out view.charBtn),
                TabSprite(
                    "TabSoulStone",
                    Text("DISCOVER_TAB_SOULSTONE"),
                    view,
                    nameof(OnSoulStone),
                    out view.soulstoneBtn
                )
            )
        );
        // The portrait and its story stand over the guide's three rows, so it stands lower, where its opener keeps the
        // template's place, for its ribbon to clear the top bar's purse; its foot lies over the navigation bar.
        MenuMetrics.LowerUnderTheTopBar(panel.Transform, 20);
        return panel;
    }

    private static Node TabSprite(string name, Words words, DiscoverChar view, string handler, out Sprite sprite) =>
        Group(name, Image("BG", "Btn_7_Up").Size(170, 48).Out(out sprite), ButtonLabel("Label", words).Width(150))
            .OnClick(view, handler)
            .Pressable();
}
