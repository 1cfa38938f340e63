using Carom.Journeys.Battle;

namespace Carom.Journeys;

/// <summary>
/// The field reaches under the battle screen's panels. A hero resting against the wall under one of them keeps its
/// health bar in view: the panel lets it show through.
/// </summary>
public sealed class PanelsOverBarsJourneys
{
    /// <summary>A pixel that changes by less than this when the bar goes reads as hidden.</summary>
    private const float Perceptible = 0.03f;

    private const float LeastShare = 0.9f;

    private static readonly (string Name, bool FarthestZoom, int CameraHeight)[] Cases =
    [
        // At the farthest zoom a multiplayer turn clock hid 95% of the bar of a hero at the top wall.
        ("TurnTimeOut", true, 0),
        ("AnchorTopLeft4/Panel/Vs", true, -1),
        ("AnchorTopCenter/Panel/Vs", true, -1),
        ("BossHp", true, -1),
        ("TurnEnd", false, 0),
        ("BattleMissionButton", false, 0),
        ("SingleUI", false, 1),
    ];

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("1920x1080")]
    public void AHeroRestingUnderAPanelKeepsItsHealthBarInView(string size) =>
        Journey.Run(
            size,
            static (game, size) =>
            {
                var (width, height) = (int.Parse(size.Split('x')[0]), int.Parse(size.Split('x')[1]));
                game.LogIn();
                var bed = new Testbed(game);
                game.Resize(width, height);
                ShowPanels(game);
                var seen = Cases
                    .Select(test =>
                        (test.Name, Share: WorstShareSeen(bed, test.Name, test.FarthestZoom, test.CameraHeight))
                    )
                    .ToList();

                // The pictures for the eye show each panel as a battle does, with no other laid over it.
                var (battle, clock) = (game.Battle, game.Battle.battleUIManager.playUI.Child("TurnTimeOut"));
                battle.mapPropertyUi.Hide();
                battle.bossHp.Owner.SetActive(false);
                WorstShareSeen(bed, "TurnTimeOut", farthestZoom: true, cameraHeight: 0, shares: [0.5f]);
                game.Wait(0.4f);
                Assert.Equal(SeeThroughOverBars.SeeThroughAlpha, clock.Get<Panel>()!.Alpha, 0.01f);
                game.Screenshot($"battle-bar-under-turn-clock-{size}");
                clock.SetActive(false);
                battle.bossHp.Owner.SetActive(true);
                WorstShareSeen(bed, "BossHp", farthestZoom: true, cameraHeight: -1, shares: [0.5f]);
                game.Wait(0.4f);
                game.Screenshot($"battle-bar-under-boss-bar-{size}");
                // Over a bar, a hero's card alone lets it through, and takes a tap as before.
                var cards = battle.battleUIManager.dock.dockIconArray;
                var row = ScreenArea(battle.objPanelBottomCenter.Child("SingleUI"));
                float underCard = (ScreenArea(cards[1].Owner).Center.X - row.X) / row.Width;
                WorstShareSeen(bed, "SingleUI", farthestZoom: false, cameraHeight: 1, shares: [underCard]);
                game.Wait(0.4f);
                Assert.Equal(SeeThroughOverBars.SeeThroughAlpha, cards[1].Get<Panel>()!.Alpha, 0.01f);
                Assert.Equal(1, cards[^1].Get<Panel>()!.Alpha);
                game.Screenshot($"battle-bar-under-dock-{size}");
                game.Tap(cards[1]);
                Assert.True(cards[1].isSelected);

                // A tower's bar under the turn plate, where a war's map stands one, leaves it solid.
                bed.Put(bed.Hero, -700, -300);
                var plate = battle.objPanelTopRight.Child("TurnBG");
                var tower = bed.Place<MapObject>("MapObject_ArrowTower", team: battle.redTeam);
                // The view moves so that the plate lies over the bar, as a war's tower stands at the field's corner.
                game.WaitUntil(() => !battle.battleCamera.isCameraMoving);
                var eye = Camera.Main!;
                var offset =
                    tower.GetInChildren<ActorHud>()!.hpBarTransform!.Position
                    - eye.ScreenToWorld(ScreenArea(plate).Center);
                eye.Transform.Position += offset with { Z = 0 };
                game.Wait(0.4f);
                Assert.True(ScreenArea(plate).Overlaps(TowerBar(tower)), "the tower's bar is not under the plate");
                Assert.Equal(1, battle.objPanelTopRight.Get<Panel>()!.Alpha);
                // Under the zoom column, which stands over the field's right end, the tower's bar shows through it: a
                // castle's bar there stood hidden behind the slider. The plate beside it stays solid.
                var zoom = battle.objPanelTopRight.Child("MapZoom");
                offset =
                    tower.GetInChildren<ActorHud>()!.hpBarTransform!.Position
                    - eye.ScreenToWorld(ScreenArea(zoom.Child("MapZoomSlider")).Center);
                eye.Transform.Position += offset with { Z = 0 };
                game.Wait(0.4f);
                Assert.True(ScreenArea(zoom).Overlaps(TowerBar(tower)), "the tower's bar is not under the zoom");
                Assert.Equal(SeeThroughOverBars.SeeThroughAlpha, zoom.Get<Panel>()!.Alpha, 0.01f);
                Assert.Equal(1, battle.objPanelTopRight.Get<Panel>()!.Alpha);
                game.Screenshot($"battle-tower-bar-under-zoom-{size}");

                var hidden = seen.Where(result => result.Share < LeastShare).ToList();
                Assert.True(
                    hidden.Count == 0,
                    string.Join('\n', hidden.Select(result => $"{result.Name}: {result.Share:0.00} of the bar in view"))
                );
            }
        );

    private static Rect TowerBar(MapObject tower)
    {
        var bar = tower.GetInChildren<ActorHud>()!.hpBarTransform!.Owner.GetInChildren<SpriteRenderer>()!;
        var eye = Camera.Main!;
        return Rect.Around(
            eye.WorldToScreen(bar.Transform.TransformPoint(bar.Bounds.Min)).XY(),
            eye.WorldToScreen(bar.Transform.TransformPoint(bar.Bounds.Max)).XY()
        );
    }

    private const int RichSoil = 13;

    private static void ShowPanels(Journey game)
    {
        var battle = game.Battle;
        var timer = battle.battleUIManager.playUI.Child<TurnTimeOut>("TurnTimeOut");
        timer.Owner.SetActive(true);
        timer.Init();
        timer.SetCommander(20_000, 1, 1);
        battle.battleUserUi.Show("Wanderer1", "Hearthstone");
        battle.mapPropertyUi.root.SetActive(true);
        // The rule of a map that favours wood heroes, in the player's language.
        battle.mapPropertyUi.desc.Text = GameDB.instance.GetMapFeatureInfo(RichSoil)!.desc;
        battle.totalDamage.Show(123_456);
        battle.bossHp.Init(game.Enemies[0]);
        game.Wait(1);
    }

    /// <summary>
    /// Rests the hero against the wall at five places under the panel, with only that panel of the screen's edges
    /// shown, and answers with the least share of its bar that the panel leaves in view.
    /// </summary>
    private static float WorstShareSeen(
        Testbed bed,
        string name,
        bool farthestZoom,
        int cameraHeight,
        float[]? shares = null
    )
    {
        var battle = bed.Battle;
        var items = Items(battle);
        var panel = items.Single(item => $"/{item.Transform.Path}".EndsWith($"/{name}", StringComparison.Ordinal));
        items.ForEach(item => item.SetActive(item == panel));
        var (field, view) = (Camera.Main!, battle.battleCamera);
        field.HalfHeight = farthestZoom ? view.maxZoomOut : (view.maxZoomIn + view.maxZoomOut) / 2;
        field.Transform.Position = new(
            0,
            cameraHeight * (view.mapBoundMaxY - field.HalfHeight),
            field.Transform.Position.Z
        );

        var walls = new Walls(battle.map);
        var area = ScreenArea(panel);
        bool top = area.Center.Y > Screen.Height / 2f;
        float worst = 1;
        foreach (float share in shares ?? [0.1f, 0.3f, 0.5f, 0.7f, 0.9f])
        {
            var under = field.ScreenToWorld(new Vector2(area.X + area.Width * share, area.Center.Y));
            if (RestAgainstWall(walls, bed.Hero, under.X, top) is not { } rest)
                continue;
            bed.Put(bed.Hero, rest.X, rest.Y);
            bed.Game.Wait(0.4f);
            var bar = bed.Hero.GetInChildren<ActorHud>()!.hpBarTransform!.Owner;
            var place = BarArea(bar);
            var seen = Contrasts(bar, place);
            panel.SetActive(false);
            var clear = Contrasts(bar, place);
            panel.SetActive(true);
            int drawn = clear.Count(contrast => contrast >= Perceptible);
            int kept = clear.Zip(seen).Count(pair => pair.First >= Perceptible && pair.Second >= pair.First / 2);
            if (drawn > 0)
                worst = MathF.Min(worst, (float)kept / drawn);
        }
        items.ForEach(item => item.SetActive(true));
        bed.Game.Step();
        return worst;
    }

    /// <summary>What the panels at the screen's edges hold, each shown on its own.</summary>
    private static List<SceneObject> Items(BattleController battle) =>
        [
            .. (
                (SceneObject[])
                    [
                        battle.objPanelTopLeft,
                        battle.objPanelTopLeft3,
                        battle.objPanelTopLeft4,
                        battle.objPanelTopCenter,
                        battle.objPanelTopRight,
                        battle.objPanelBottomCenter,
                    ]
            )
                .SelectMany(panel => panel.Transform.Children.ToArray().Select(child => child.Owner))
                .Append(battle.battleUIManager.playUI.Child("TurnTimeOut"))
                .Where(item => item.ActiveInHierarchy),
        ];

    internal static Rect ScreenArea(SceneObject panel)
    {
        var camera = CommonTools.UiCamera!;
        var box = WidgetBounds.Relative(panel.Transform);
        return Rect.Around(
            camera.WorldToScreen(panel.Transform.TransformPoint(box.Min)).XY(),
            camera.WorldToScreen(panel.Transform.TransformPoint(box.Max)).XY()
        );
    }

    /// <summary>The place nearest the top or bottom wall at this x where the hero's body still lies inside the walls.</summary>
    internal static Vector2? RestAgainstWall(Walls walls, Character hero, float x, bool top)
    {
        float radius = hero.Get<Collider>()!.Bounds.Extents.X;
        bool Fits(float y) =>
            ((Vector2[])[new(0, 0), new(0, radius), new(0, -radius), new(radius, 0), new(-radius, 0)]).All(offset =>
                walls.Enclose(new Vector2(x, y) + offset)
            );
        if (!Fits(0))
            return null;
        var (inside, outside) = (0f, top ? 1000f : -1000f);
        for (int halving = 0; halving < 20; halving++)
        {
            float middle = (inside + outside) / 2;
            if (Fits(middle))
                inside = middle;
            else
                outside = middle;
        }
        return new(x, inside);
    }

    /// <summary>The pixels of the picture that the bar covers, cut to the screen.</summary>
    private static (int Left, int Bottom, int Width, int Height) BarArea(SceneObject bar)
    {
        var eye = Camera.Main!;
        var area = default(Rect);
        foreach (var piece in bar.GetAllInChildren<SpriteRenderer>())
        {
            var box = piece.Bounds;
            var around = Rect.Around(
                eye.WorldToScreen(piece.Transform.TransformPoint(box.Min)).XY(),
                eye.WorldToScreen(piece.Transform.TransformPoint(box.Max)).XY()
            );
            area =
                area.Width == 0
                    ? around
                    : Rect.Around(Vector2.Min(area.Min, around.Min), Vector2.Max(area.Max, around.Max));
        }
        int left = (int)MathF.Max(0, area.X),
            bottom = (int)MathF.Max(0, area.Y);
        return (
            left,
            bottom,
            Math.Max(0, (int)MathF.Min(Screen.Width, area.XMax) - left),
            Math.Max(0, (int)MathF.Min(Screen.Height, area.YMax) - bottom)
        );
    }

    /// <summary>
    /// How much each pixel of the area changes, in its most changed colour channel from 0 to 1, when the bar is hidden.
    /// A pixel of the bar is in view where a panel over it leaves it at least half that change.
    /// </summary>
    private static float[] Contrasts(SceneObject bar, (int Left, int Bottom, int Width, int Height) area)
    {
        if (area.Width == 0 || area.Height == 0)
            return [];
        var shown = Screen.Capture();
        bar.SetActive(false);
        var hidden = Screen.Capture();
        bar.SetActive(true);
        var (before, after) = (
            shown.GetPixels(area.Left, area.Bottom, area.Width, area.Height),
            hidden.GetPixels(area.Left, area.Bottom, area.Width, area.Height)
        );
        shown.DestroyNow();
        hidden.DestroyNow();
        return
        [
            .. before.Zip(
                after,
                (one, other) =>
                    MathF.Max(
                        MathF.Max(MathF.Abs(one.R - other.R), MathF.Abs(one.G - other.G)),
                        MathF.Abs(one.B - other.B)
                    )
            ),
        ];
    }
}
