namespace Carom.Game.Modes;

public sealed partial class PVPWarMainScene
{
    private const float SideWidth = 300;
    private const float MapIconSize = 36;
    private const float MapTitleWidth = 96;

    /// <summary>Above and below a map box's icon: the box as tall as the base's map button.</summary>
    private const float MapBoxPad = (Theme.SmallButtonHeight - MapIconSize) / 2;
    private const float BaseWidth = 600;

    /// <summary>The screen's top over the base's middle: the base stands in the middle of the room between the bars.</summary>
    private const float ScreenTopOverBase =
        Theme.ScreenHeight / 2 - (MenuMetrics.NavigationHeight - MenuMetrics.TopBarHeight) / 2;

    /// <summary>From the base's left edge to a mark's middle: half the band under its emblem.</summary>
    private const float MarkReach = 48;
    private const float BaseHeight = 540;
    private const float CommandCenterScale = 0.55f;

    /// <summary>How high the shield's dome reaches over the base's middle, over the upper towers' build buttons.</summary>
    private const float DomeTop = 230;
    private const float LeaderWidth =
        2 * LeaderPad + LeaderReach + LeaderFigureSize + Theme.WideGap + LeaderDetailWidth;

    /// <summary>
    /// Where the tower widgets stand around the command centre: the two in front, then the two behind, which stand in
    /// from the base's ends so that their tops keep under the dome's shoulders and clear of the event marks' strip.
    /// </summary>
    private static readonly (float X, float Y)[] TowerPlaces = [(-125, -10), (125, -10), (-155, 120), (155, 120)];

    [SceneLayout(SceneNames.PVPWarMainScene)]
    private static SceneObject[] Layout()
    {
        var view = new PVPWarMainScene();
        var season = Column(
                PVPWarMainSceneInfoView.Layout(out view.infoView).FillHeight(),
                Row(SeasonControls(view)).Gap(Theme.Gap)
            )
            .Gap(Theme.Gap)
            .FillHeight();
        // Closely set: the streak's pill hangs under the attacks' one, outside the column's count, and needs the room
        // above the buttons that wider gaps took.
        var side = Column(
                LeaderCorner(view),
                HonorShop(view),
                PVPAlarm.Layout(out view.pvpAlarm),
                Spacer(),
                Column(AttackControls(view).Select(button => button.Small())).Gap(Theme.TightGap)
            )
            .Width(SideWidth)
            .FillHeight()
            .Gap(Theme.TightGap);
        var screen = MenuScreen(
            Text("PVPWAR_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [Row(season, Base(view), side).Gap(Theme.Gap).Fill()],
            actions:
            [
                SecondaryButton(
                    "HeroPopularityButton",
                    Text("PVPWAR_HERO_POPULARITY"),
                    view,
                    nameof(OnClickHeroPopularity)
                ),
                PrimaryButton(
                    "UserBaseMapButton",
                    Text("PVPWAR_DEFENSE_PLACEMENT"),
                    view,
                    nameof(OnUserBaseMapButtonClick)
                ),
            ]
        );
        return [Group("@PVPWarMainScene").With(view).Build(), screen.Build()];
    }

    /// <summary>The base: the command centre amid its towers, the shield tower, the tax storage and the guard post.</summary>
    private static Node Base(PVPWarMainScene view) =>
        Group(
                "PvpFacilities",
                Group("RuinEffects").Hidden().Out(out view.ruinEffects),
                Group("CommandCenter")
                    .At(0, 40)
                    .Scaled(CommandCenterScale)
                    .With<UIMapObject>(hall => hall.prefab_name = CommandCenter),
                Group(
                    "DefenseTowers",
                    Repeat(TowerWidgets, i => TowerSlot(view, i).At(TowerPlaces[i].X, TowerPlaces[i].Y))
                ),
                PVPWarProtectPanel.Layout(out view.protectPanel).At(-200, -150),
                PVPWarTaxStorage.Layout(out view.taxStorage).At(0, -170),
                // Far enough in that the defender's card keeps inside the dome's wall: 50 units further right, the wall
                // ran down across it. High enough that the hire button's foot stands level with the side columns'
                // buttons: 14 units lower, it stood a few pixels over the navigation bar's rule.
                PVPWarMecenary.Layout(out view.mercenaryUI).At(190, -86),
                // Its foot under the tax storage's, the base's lowest building: 45 units higher, it crossed the
                // storage's roof and the guard post, half in it and half out.
                PVPWarProtectPanel.Dome(view.protectPanel).At(0, DomeTop - PVPWarProtectPanel.DomeHeight / 2),
                SecondaryButton("BaseSelectButton", Text("PVPWAR_BASE_SELECT"), view, nameof(OnBaseSelectButtonClick))
                    .Small()
                    .Pin(Pivot.TopLeft, 8, 8),
                // Over the dome's top beside the base's map, as low as that button: the defence team's card stood here,
                // and the dome's top right arc ran behind it.
                Row(
                        MapBox("CurrentMap", Text("PVPWAR_CURRENT_MAP"), view, nameof(OnCurrentMapPropertyTip))
                            .Out(out view.currentMap),
                        MapBox("NextMap", Text("PVPWAR_NEXT_MAP"), view, nameof(OnNextMapPropertyTip))
                            .Out(out view.nextMap)
                    )
                    .Gap(Theme.Gap)
                    .Pin(Pivot.TopRight, 8, 8),
                EventMarksCorner(view)
            )
            .Size(BaseWidth, BaseHeight)
            .Out(out view.pvpFacilities);

    /// <summary>
    /// The fever and buff marks down the base's left end, each band under its emblem, in the strip between the base's
    /// edge and the back tower, the base map button and the shield tower: their heights count from the screen's top,
    /// as on the top bar, and the buff's are set on entering. At the right end their bands lay over the built towers.
    /// </summary>
    private static Node EventMarksCorner(PVPWarMainScene view) =>
        Group(
                "EventMarks",
                EventMarks
                    .Fever("FeverInfo", EventMarks.BandUnder)
                    .At(MarkReach, BuffAloneY)
                    .Hidden()
                    .Out(out view.feverInfo),
                EventMarks
                    .Buff("BuffInfo", EventMarks.BandUnder)
                    .At(MarkReach, BuffAloneY)
                    .Hidden()
                    .Out(out view.buffInfo)
            )
            .At(-BaseWidth / 2, ScreenTopOverBase);

    /// <summary>
    /// A season map's element beside its name, with the question mark that invites a first look and the tip's anchors:
    /// one row, as low as the base's map button, so that it keeps over the dome's top.
    /// </summary>
    private static Node MapBox(string name, Words title, PVPWarMainScene view, string onTip) =>
        CardRow(
                name,
                // Laid out anew when the question mark hides, so that the element and the name stand in the box's
                // middle: its room stood empty at the box's right end.
                LiveRow(
                    "Run",
                    Pivot.Center,
                    Theme.TightGap,
                    Group(
                            "Properties",
                            Icon("1", "element_fire", MapIconSize),
                            Icon("2", "element_water", MapIconSize),
                            Icon("3", "element_wood", MapIconSize),
                            Icon("4", "element_light", MapIconSize),
                            Icon("5", "element_dark", MapIconSize)
                        )
                        .Size(MapIconSize, MapIconSize),
                    Caption("Title", title).Width(MapTitleWidth),
                    Icon("Question", "icon_help", Theme.SmallIcon)
                ),
                // Only measures the tip's words: out of the run, so that it takes no room at the box's right end.
                Body("Label", "").Hidden().Pin(Pivot.Center),
                Group("ToolTipPos").Pin(Pivot.Bottom, 0, -40)
            )
            .Pad(Theme.Gap, MapBoxPad, Theme.Gap, MapBoxPad)
            .Gap(Theme.TightGap)
            .Pressable()
            .OnClick(view, onTip);

    private static Node HonorShop(PVPWarMainScene view) =>
        Card(
                "HonorShop",
                Art("PvP_HonorShop").Size(SideWidth - 24, 56),
                Group(
                        "ShopButton",
                        LiveRow(
                                "Point",
                                Pivot.Center,
                                Theme.TightGap,
                                Icon("icon_honor", Theme.SmallIcon),
                                Amount("Label", out view.honorPointLabel).Width(100)
                            )
                            .Out(out view.honorPointRow),
                        Caption("Shop", Text("PVPWAR_HONOR_SHOP")).Width(160).At(0, -26)
                    )
                    .Size(SideWidth - 24, 56)
                    .Pressable()
                    .OnClick(view, nameof(OnHonorShopButtonClick))
            )
            .Width(SideWidth)
            .Out(out view.honorShopPanel);
}
