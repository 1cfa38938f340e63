namespace Carom.Game.Modes;

public sealed partial class PVPWarMainScene
{
    private const float SideWidth = 300;
    private const float MapBoxWidth = 140;

    /// <summary>Where the tower widgets stand around the command centre, from the front left.</summary>
    private static readonly (float X, float Y)[] TowerPlaces = [(-250, -120), (250, -120), (-230, 120), (230, 120)];

    [SceneLayout(SceneNames.PVPWarMainScene)]
    private static SceneObject[] Layout()
    {
        var view = new PVPWarMainScene();
        var season = Column(
                Pane("InfoView", Heading("Title", Text("PVPWAR_SEASON")))
                    .Width(SideWidth)
                    .FillHeight()
                    .Out(out view.infoView),
                Row(SeasonControls(view)).Gap(Theme.Gap)
            )
            .Gap(Theme.Gap)
            .FillHeight();
        var facilities = Group(
                "PvpFacilities",
                Group("RuinEffects").Out(out view.ruinEffects),
                Socket("CommandCenter", 220, 200),
                Group(
                    "DefenseTowers",
                    Repeat(TowerWidgets, i => TowerSlot(view, i).At(TowerPlaces[i].X, TowerPlaces[i].Y))
                )
            )
            .Fill()
            .Out(out view.pvpFacilities);
        var side = Column(
                Row(
                        MapBox("CurrentMap", Text("PVPWAR_CURRENT_MAP"), view, nameof(OnCurrentMapPropertyTip))
                            .Out(out view.currentMap),
                        MapBox("NextMap", Text("PVPWAR_NEXT_MAP"), view, nameof(OnNextMapPropertyTip))
                            .Out(out view.nextMap)
                    )
                    .Gap(Theme.Gap),
                HonorShop(view),
                Spacer(),
                Column(AttackControls(view)).Gap(Theme.Gap)
            )
            .Width(SideWidth)
            .FillHeight()
            .Gap(Theme.Gap);
        var screen = MenuScreen(
            Text("PVPWAR_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content:
            [
                Row(season, facilities, side).Gap(Theme.Gap).Fill(),
                EventMarks.Fever("FeverInfo").Pin(Pivot.TopRight, 0, 0).Hidden().Out(out view.feverInfo),
                EventMarks.Buff("BuffInfo").Pin(Pivot.TopRight, 0, 0).Hidden().Out(out view.buffInfo),
            ],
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

    /// <summary>A season map's element, with the question mark that invites a first look and the tip's anchors.</summary>
    private static Node MapBox(string name, Words title, PVPWarMainScene view, string onTip) =>
        Card(
                name,
                Caption("Title", title).Width(MapBoxWidth - 16),
                Group(
                    "Properties",
                    Icon("1", "element_fire", Theme.LargeIcon),
                    Icon("2", "element_water", Theme.LargeIcon),
                    Icon("3", "element_wood", Theme.LargeIcon),
                    Icon("4", "element_light", Theme.LargeIcon),
                    Icon("5", "element_dark", Theme.LargeIcon)
                ),
                Icon("Question", "icon_help", Theme.SmallIcon).Pin(Pivot.TopRight, 4, 4),
                Body("Label", "").Hidden(),
                Group("ToolTipPos").Pin(Pivot.Bottom, 0, -40)
            )
            .Width(MapBoxWidth)
            .Pressable()
            .OnClick(view, onTip);

    private static Node HonorShop(PVPWarMainScene view) =>
        Card(
                "HonorShop",
                Art("PvP_HonorShop").Size(SideWidth - 24, 90),
                Group(
                        "ShopButton",
                        LiveRow(
                                "Point",
                                Pivot.Center,
                                Theme.Gap,
                                Icon("icon_honor", Theme.SmallIcon),
                                Amount("Label", out view.honorPointLabel).Width(120)
                            )
                            .Out(out view.honorPointRow),
                        Caption("Shop", Text("PVPWAR_HONOR_SHOP")).Width(160).At(0, -28)
                    )
                    .Size(SideWidth - 24, 64)
                    .Pressable()
                    .OnClick(view, nameof(OnHonorShopButtonClick))
            )
            .Width(SideWidth)
            .Out(out view.honorShopPanel);
}
