namespace Carom.Game.Units;

public sealed partial class HeroPopularityPopup
{
    private const float ListWidth = 1040;

    // Three collapsed team rows stand whole in the window; the hero rows take a third of it each, so that they stand
    // whole as well, apart as the team rows are. At 310 the third row of either page was cut at the window's foot.
    private const float ListHeight = 368;
    private const float HeroRowPitch = ListHeight / 3;

    // The header holds two tabs, the two attack and defence tabs and two choosers: at the theme's widths (150 a tab,
    // 274 a chooser) it ran 1,212 units, past the list and the dialog's frame on both sides. A chooser holds "Weekly
    // Dungeons" at its full size; at 214 it shrank beside its neighbour's.
    private const float HeaderTabWidth = 120;
    private const float ChooserWidth = 244;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new HeroPopularityPopup { tabList = new SceneObject[2], tabFaces = new Sprite[2] };
        var radio = new ButtonRadio();
        var heroes = new HeroPopularityPanel();
        var teams = new UnitPopularityPanel();
        var nochart = Column(
                "NoChart",
                Image("Chart", "nochart").Size(160, 120),
                Body("NoChartLabel", Text("HERO_POPULARITY_NOCHART"))
            )
            .Gap(Theme.Gap)
            .Hidden();
        return Dialog(
                "HeroPopularity",
                Text("HERO_POPULARITY_TITLE"),
                DialogSize.Wide,
                Row(
                        "Header",
                        TabBar(
                                "TabPanel",
                                TabButton("Tab_0", Text("HERO_POPULARITY_TAB_TEAMS"))
                                    .MinSize(HeaderTabWidth, 52)
                                    .Out(out view.tabFaces[0])
                                    .Out(out view.tabList[0]),
                                TabButton("Tab_1", Text("HERO_POPULARITY_TAB_HEROES"))
                                    .MinSize(HeaderTabWidth, 52)
                                    .Out(out view.tabFaces[1])
                                    .Out(out view.tabList[1])
                            )
                            .Out(out view.tabPanel),
                        Spacer(),
                        RadioGroup(
                                Row(
                                    "PvPSelectRadio",
                                    RadioTab("Attack", Text("HERO_POPULARITY_ATTACK"))
                                        .MinSize(HeaderTabWidth, 52)
                                        .Checked()
                                        .OnChange(radio, nameof(ButtonRadio.OnChange)),
                                    RadioTab("Defence", Text("HERO_POPULARITY_DEFENCE"))
                                        .MinSize(HeaderTabWidth, 52)
                                        .OnChange(radio, nameof(ButtonRadio.OnChange))
                                )
                            )
                            .With(radio)
                            .With<ButtonRadio>(box => box.selectIdx = 0)
                            .Out(out view.pvpSelectRadio)
                            .Hidden(),
                        KeyedDropDown("GameModeSelect", out view.gameModeSelect)
                            .Width(ChooserWidth)
                            .On(ButtonTrigger.Press, view, nameof(OnClickGameModeBox)),
                        KeyedDropDown("SubCategorySelect", out view.subCategorySelect)
                            .Width(ChooserWidth)
                            .On(ButtonTrigger.Press, view, nameof(OnClickSubCategoryBox))
                    )
                    .Gap(Theme.Gap)
                    .Width(ListWidth),
                Caption("Period", out view.descLabel).Width(ListWidth).Align(Pivot.Left),
                Group(
                        "Contents",
                        Page("UnitPanel", teams, ItemTable("List"), nochart),
                        Page("HeroPanel", heroes, ItemGrid("List", 1, HeroPopularityItem.Width, HeroRowPitch), nochart),
                        nochart
                    )
                    .Size(ListWidth, ListHeight)
                    .Out(out view.contentsPanel)
                    .Hidden(),
                // Out of the flow, in the lists' place: it shows only until they come, and in the flow its room stayed
                // empty under them.
                Heading("Logo", Text("HERO_POPULARITY_LOADING")).Pin(Pivot.Center).Out(out view.logo),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .WhenBuilt(_ =>
            {
                (view.unitPanel, view.heroPanel) = (teams, heroes);
            })
            .Build();
    }

    private static Node Page(string name, PopularityPage page, Node list, Node nochart) =>
        ScrollList(name, list.Out(out page.table))
            .Size(ListWidth, ListHeight)
            .Out(out page.draggablePanel)
            .With(page)
            .WhenBuilt(_ => page.nochart = nochart.Object)
            .Hidden();
}
