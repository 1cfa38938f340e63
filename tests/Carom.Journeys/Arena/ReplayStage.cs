namespace Carom.Journeys;

/// <summary>Checks on the stage of a replayed battle: where its heroes, their health bars and the controls stand.</summary>
internal static class ReplayStage
{
    /// <summary>
    /// Every hero and its health bar lie wholly on the screen and clear of the skip button, the team panels and the
    /// given covers; no bar lies over another hero's figure, and no hero's body over another's. Bodies, not figures,
    /// for that: heroes in a row may stand close enough for a staff or a wing to reach past its neighbour's shoulder.
    /// </summary>
    public static void AssertTheHeroesStandClear(AutoBattleScene replay, params Transform[] covers)
    {
        var space = replay.stage.Transform;
        var heroes = replay
            .comTeamActors.Values.Concat(replay.userTeamActors.Values)
            .OfType<AutoBattleCharacter>()
            .Select(hero =>
                (
                    hero,
                    Figure: FigureOf(hero, space),
                    Body: BodyOf(hero, space),
                    Bar: Flat(WidgetBounds.Relative(space, hero.hpBarBg.Transform))
                )
            )
            .ToList();
        var screen = Seen(replay.battleCamera!, space);
        List<(string Name, Bounds Box)> controls =
        [
            ("the skip button", Flat(WidgetBounds.Relative(space, replay.skipUi.Transform))),
            ("the opponent's panel", Flat(WidgetBounds.Relative(space, replay.comTeamUi.Transform))),
            ("the player's panel", Flat(WidgetBounds.Relative(space, replay.userTeamUi.Transform))),
            .. covers.Select(cover => (cover.Owner.Name, Flat(WidgetBounds.Relative(space, cover)))),
        ];
        foreach (var (hero, figure, body, bar) in heroes)
        {
            var name = $"{hero.side} {hero.slot}";
            Assert.True(
                Within(figure, screen) && Within(bar, screen),
                $"{name} {figure} / {bar} leaves the screen {screen}"
            );
            foreach (var (control, box) in controls)
                Assert.True(
                    Inspection.Apart(figure, box) && Inspection.Apart(bar, box),
                    $"{name} {figure} / {bar} lies under {control} {box}"
                );
            foreach (var (other, otherFigure, otherBody, _) in heroes.Where(entry => entry.hero != hero))
            {
                var otherName = $"{other.side} {other.slot}";
                Assert.True(
                    Inspection.Apart(bar, otherFigure),
                    $"{name}'s bar {bar} lies over {otherName} {otherFigure}"
                );
                Assert.True(Inspection.Apart(body, otherBody), $"{name} {body} stands over {otherName} {otherBody}");
            }
        }
    }

    /// <summary>The box that a hero's figure is drawn in.</summary>
    private static Bounds FigureOf(AutoBattleCharacter hero, Transform space)
    {
        var picture = hero.aniSprite.Get<AnimatedSprite>()!;
        var (a, b) = (
            space.InverseTransformPoint(picture.Transform.TransformPoint(picture.Bounds.Min)),
            space.InverseTransformPoint(picture.Transform.TransformPoint(picture.Bounds.Max))
        );
        return Flat(Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b)));
    }

    /// <summary>The hero's body, from its feet to below its hair or helm.</summary>
    private static Bounds BodyOf(AutoBattleCharacter hero, Transform space)
    {
        var body = hero.Get<BoxCollider>()!;
        var (a, b) = (
            space.InverseTransformPoint(hero.Transform.TransformPoint(body.Center - body.Size / 2)),
            space.InverseTransformPoint(hero.Transform.TransformPoint(body.Center + body.Size / 2))
        );
        return Flat(Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b)));
    }

    /// <summary>What the camera shows, in the stage's units.</summary>
    private static Bounds Seen(Camera camera, Transform space)
    {
        var area = camera.PixelRect;
        var (a, b) = (
            space.InverseTransformPoint(camera.ScreenToWorld(new Vector2(area.X, area.Y))),
            space.InverseTransformPoint(camera.ScreenToWorld(new Vector2(area.X + area.Width, area.Y + area.Height)))
        );
        return Flat(Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b)));
    }

    private static bool Within(Bounds box, Bounds area) =>
        box.Min.X >= area.Min.X && box.Min.Y >= area.Min.Y && box.Max.X <= area.Max.X && box.Max.Y <= area.Max.Y;

    private static Bounds Flat(Bounds box) => Bounds.FromMinMax(box.Min with { Z = 0 }, box.Max with { Z = 0 });
}
