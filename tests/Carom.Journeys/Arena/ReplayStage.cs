namespace Carom.Journeys;

/// <summary>Checks on the stage of a replayed battle: where its heroes, towers, health bars and controls stand.</summary>
internal static class ReplayStage
{
    /// <summary>
    /// Every actor and its health bar lie wholly on the screen and clear of the skip button, the team panels and the
    /// given covers; no bar lies over another actor's figure, and no actor's body over another's. Bodies, not figures,
    /// for that: heroes in a row may stand close enough for a staff or a wing to reach past a neighbour's shoulder.
    /// </summary>
    public static void AssertTheHeroesStandClear(AutoBattleScene replay, params Transform[] covers)
    {
        var space = replay.stage.Transform;
        var actors = replay
            .comTeamActors.Values.Concat(replay.userTeamActors.Values)
            .Select(actor =>
                (
                    actor,
                    Figure: FigureOf(actor, space),
                    Body: BodyOf(actor, space),
                    Bar: Flat(WidgetBounds.Relative(space, actor.hpBarBg.Transform))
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
        foreach (var (actor, figure, body, bar) in actors)
        {
            var name = $"{actor.side} {actor.slot}";
            Assert.True(
                Inspection.Within(figure, screen) && Inspection.Within(bar, screen),
                $"{name} {figure} / {bar} leaves the screen {screen}"
            );
            foreach (var (control, box) in controls)
                Assert.True(
                    Inspection.Apart(figure, box) && Inspection.Apart(bar, box),
                    $"{name} {figure} / {bar} lies under {control} {box}"
                );
            foreach (var (other, otherFigure, otherBody, _) in actors.Where(entry => entry.actor != actor))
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

    /// <summary>
    /// Each tower's bar stands nearer its own tower than any other tower, so that it reads as that tower's: in the
    /// column of towers a bar stood 1 unit under the foot of the tower above and 29 over its own.
    /// </summary>
    public static void AssertEachTowerBarNearestItsTower(AutoBattleScene replay)
    {
        var space = replay.stage.Transform;
        var towers = replay.comTeamActors.Values.OfType<AutoBattleDefenseTower>().ToList();
        foreach (var tower in towers)
        {
            var bar = Flat(WidgetBounds.Relative(space, tower.hpBarBg.Transform));
            var own = Gap(bar, FigureOf(tower, space));
            foreach (var other in towers.Where(other => other != tower))
            {
                var gap = Gap(bar, FigureOf(other, space));
                Assert.True(
                    own < gap,
                    $"{tower.slot}'s bar stands {own:0} over its tower and {gap:0} from {other.slot}"
                );
            }
        }
    }

    /// <summary>
    /// Every actor's pass marker stands on its own body, clear of every other body, of every bar and of the team
    /// panels, so that it reads as that actor's. The markers are shown for the look and hidden again.
    /// </summary>
    public static void AssertEachPassMarkOnItsActor(AutoBattleScene replay)
    {
        var space = replay.stage.Transform;
        var actors = replay.comTeamActors.Values.Concat(replay.userTeamActors.Values).ToList();
        var shown = actors.Where(actor => !actor.skipMark.ActiveSelf).ToList();
        shown.ForEach(actor => actor.skipMark.SetActive(true));
        List<(string Name, Bounds Box)> panels =
        [
            ("the opponent's panel", Flat(WidgetBounds.Relative(space, replay.comTeamUi.Transform))),
            ("the player's panel", Flat(WidgetBounds.Relative(space, replay.userTeamUi.Transform))),
        ];
        foreach (var actor in actors)
        {
            var name = $"{actor.side} {actor.slot}";
            var mark = Flat(WidgetBounds.Relative(space, actor.skipMark.Transform));
            Assert.True(Gap(mark, BodyOf(actor, space)) == 0, $"{name}'s pass marker {mark} is off its body");
            foreach (var (panel, box) in panels)
                Assert.True(Inspection.Apart(mark, box), $"{name}'s pass marker {mark} lies under {panel}");
            foreach (var other in actors)
            {
                var otherName = $"{other.side} {other.slot}";
                Assert.True(
                    Inspection.Apart(mark, Flat(WidgetBounds.Relative(space, other.hpBarBg.Transform))),
                    $"{name}'s pass marker {mark} covers {otherName}'s bar"
                );
                Assert.True(
                    other == actor || Gap(mark, BodyOf(other, space)) > 0,
                    $"{name}'s pass marker {mark} stands on {otherName}"
                );
            }
        }
        shown.ForEach(actor => actor.skipMark.SetActive(false));
    }

    /// <summary>How far apart two boxes stand, 0 when they touch or overlap.</summary>
    private static float Gap(Bounds one, Bounds other)
    {
        var x = MathF.Max(0, MathF.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X));
        var y = MathF.Max(0, MathF.Max(one.Min.Y - other.Max.Y, other.Min.Y - one.Max.Y));
        return MathF.Sqrt(x * x + y * y);
    }

    /// <summary>No hero's class icons, beside its bar, cover the bar of another hero or of a tower.</summary>
    public static void AssertNoIconCoversABar(AutoBattleScene replay)
    {
        var space = replay.stage.Transform;
        var actors = replay.comTeamActors.Values.Concat(replay.userTeamActors.Values).ToList();
        foreach (var hero in actors.OfType<AutoBattleCharacter>())
        foreach (var icon in new[] { hero.firstIcon, hero.secondIcon }.Where(icon => icon.Owner.ActiveInHierarchy))
        {
            var mark = Flat(WidgetBounds.Relative(space, icon.Transform));
            foreach (var other in actors.Where(other => other != hero))
            {
                var bar = Flat(WidgetBounds.Relative(space, other.hpBarBg.Transform));
                Assert.True(
                    Inspection.Apart(mark, bar),
                    $"{hero.side} {hero.slot}'s icon {mark} covers {other.side} {other.slot}'s bar {bar}"
                );
            }
        }
    }

    /// <summary>
    /// On every unit card of both panels the dead mark, shown or not, leaves the level, the strength and the class
    /// and element icons clear, so that a fallen unit's card still reads whole under its darkening. The portraits are
    /// measured where they rest, since a hit shakes a portrait sideways for a moment under the card's marks.
    /// </summary>
    public static void AssertTheDeadMarksLeaveTheCardsReadable(AutoBattleScene replay)
    {
        var cards = replay
            .comTeamUi.charactersLayout.Owner.GetAllInChildren<AutoBattleCharacterUI>()
            .Concat(replay.userTeamUi.charactersLayout.Owner.GetAllInChildren<AutoBattleCharacterUI>());
        foreach (var card in cards)
        {
            var space = card.Transform;
            var mark = Flat(WidgetBounds.Relative(space, card.deadMarker.Transform, includeInactive: true));
            var face = card.unitSlot;
            var rest = face.Transform.Parent!;
            var shake =
                space.InverseTransformPoint(rest.TransformPoint(face.Transform.LocalPosition))
                - space.InverseTransformPoint(rest.TransformPoint(Vector3.Zero));
            Widget[] marks =
            [
                face.slotGradeUi.LevelLabel!,
                face.slotGradeUi.strengthGradeLabel!,
                face.classIcon,
                face.propertyIcon,
            ];
            foreach (var part in marks)
            {
                var shaken = WidgetBounds.Relative(space, [part]);
                var box = Flat(new Bounds(shaken.Center - shake, shaken.Size));
                Assert.True(
                    Inspection.Apart(mark, box),
                    $"{space.Path}: the dead mark {mark} lies over {part.Owner.Name} {box}"
                );
            }
        }
    }

    private static Bounds FigureOf(AutoBattleActor actor, Transform space) =>
        actor switch
        {
            AutoBattleCharacter hero => FigureOf(hero, space),
            AutoBattleDefenseTower tower => Enclose(
                tower
                    .mapObjectUI.Owner.GetAllInChildren<SpriteRenderer>()
                    .Where(part => part.Enabled && part.CurrentSprite != null)
                    .Select(part => InSpace(part.Transform, part.Bounds, space))
            ),
            _ => throw new ArgumentException($"no figure for {actor}"),
        };

    /// <summary>A hero's body, from its feet to below its hair or helm; a tower's is its picture.</summary>
    private static Bounds BodyOf(AutoBattleActor actor, Transform space) =>
        actor is AutoBattleCharacter hero && hero.Get<BoxCollider>() is { } body
            ? InSpace(hero.Transform, new Bounds(body.Center, body.Size), space)
            : FigureOf(actor, space);

    /// <summary>The box that a hero's figure is drawn in.</summary>
    private static Bounds FigureOf(AutoBattleCharacter hero, Transform space)
    {
        var picture = hero.aniSprite.Get<AnimatedSprite>()!;
        return InSpace(picture.Transform, picture.Bounds, space);
    }

    private static Bounds InSpace(Transform from, Bounds box, Transform space)
    {
        var (a, b) = (
            space.InverseTransformPoint(from.TransformPoint(box.Min)),
            space.InverseTransformPoint(from.TransformPoint(box.Max))
        );
        return Flat(Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b)));
    }

    private static Bounds Enclose(IEnumerable<Bounds> boxes) =>
        boxes.Aggregate((all, box) => Bounds.FromMinMax(Vector3.Min(all.Min, box.Min), Vector3.Max(all.Max, box.Max)));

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

    private static Bounds Flat(Bounds box) => Bounds.FromMinMax(box.Min with { Z = 0 }, box.Max with { Z = 0 });
}
