/*
 * Drives the player's drag through simulated presses, moves and releases, and compares what the
 * aim promised with what the unit then did. Most tests log in, start the two-slime stage, aim,
 * release and wait for a state of the unit or the team. Those for classic control must choose it
 * between log-in and battle start, and share a helper that leaves the finger down. Turn points
 * serve as evidence: a side starts with three, and a launch spends one.
 */
namespace Carom.Journeys.Battle;

/// <summary>The drag, what it draws, and the launch that follows.</summary>
public sealed class AimingJourneys
{
    private const int TwoSlimes = 1101;

    [Theory]
    [InlineData(60)]
    [InlineData(-115)]
    [InlineData(160)]
    public void AShotBouncesAsItsGuideShows(int degrees) =>
        Journey.Run(
            degrees,
            (game, angle) =>
            {
                game.LogIn();
                game.StartBattle(TwoSlimes);
                var hero = game.Heroes[0];
                // The other two heroes are sent to the enemy's respawn spots 4 and 5, so that the
                // shot meets the wall and not a team mate.
                foreach (var other in game.Heroes.Skip(1))
                    other.SetPosition(game.Battle.map.GetComTeamRespawn(other == game.Heroes[1] ? 4 : 5));

                game.Aim(hero, Euler.AroundZ(angle).Rotate(Vector3.UnitX).XY());
                game.Screenshot("battle-aim-" + angle);
                Assert.True(game.Player.isReflect);
                // The guide's bounce point and onward direction are read before the release, as
                // they are the forecast the flight is held against.
                var (corner, onwards) = (game.Player.reflectCenterPos.ToVector2(), game.Player.reflectDir.ToVector2());
                // Short frames limit how far the hero runs on past the bounce between two checks,
                // which keeps the comparison below tight.
                game.FrameLength = 1.0 / 100;
                game.Release();
                game.WaitUntil(() => hero.collisionCount == 1);
                game.Step();

                var travelled = hero.centerPos.XY() - corner;
                // A dot product above 0.999 allows the course to be about two and a half degrees
                // off the guide.
                Assert.True(Vector2.Dot(hero.GetVelocity().ToVector2().Normalized(), onwards) > 0.999f);
                // This cross product is the hero's sideways distance from the guide's line, as the
                // direction has length one. With travelled (30, 5) and onwards (1, 0) it is 30 * 0
                // - 5 * 1 = -5, well within 12.
                Assert.InRange(travelled.X * onwards.Y - travelled.Y * onwards.X, -12, 12);
            }
        );

    [Fact]
    public void ATinyDragIsCancelledAndARealOneHurts() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);
            var (hero, enemy) = (game.Heroes[0], game.Enemies[0]);
            // Standing level with the enemy, 400 to its left, the hero needs only a straight shot
            // along X to hit it.
            hero.SetCenterPos(enemy.GetCenterPos() - new FixedVector2(400, 0));

            game.Aim(hero, Vector2.UnitX, pull: -0.2f);
            game.Release();
            game.Wait(0.5f);
            // The cancelled drag leaves the hero free to act and all three turn points unspent, so
            // the real shot below starts from the same state.
            Assert.Equal((Actor.ControlState.Wait, 3), (hero.controlState, game.Battle.blueTeam.CurTurnPoint));

            game.Aim(hero, Vector2.UnitX);
            game.Screenshot("battle-aim-enemy");
            Assert.False(game.Player.isReflect);
            game.Release();
            game.WaitUntil(() => enemy.hp < enemy.maxHp);
            game.Step(3);
            game.Screenshot("battle-hit");
            game.WaitForAim();

            // Checked only after WaitForAim, when everything has come to rest: the hero is done
            // for this turn and one point of three is gone.
            Assert.Equal(
                (Actor.ControlState.End, FixedVector2.Zero, 2),
                (hero.controlState, hero.GetVelocity(), game.Battle.blueTeam.CurTurnPoint)
            );
            // The selection has moved on, since a unit that has acted can't be aimed again this
            // turn.
            Assert.NotEqual(hero, game.Player.selectedCharacter);
        });

    /// <summary>
    /// The battle's help says both buttons held look around the field: the right button joining a held aim is a
    /// second finger, which lets the aim go. The drag once went on under the pan and launched the hero at its release.
    /// </summary>
    [Fact]
    public void BothButtonsHeldLookAroundAndLaunchNothing() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);
            var hero = game.Heroes[0];
            var start = game.Aim(hero, Vector2.UnitX);
            InputFeed.SetButton(MouseButton.Right, true);
            // The pointer moves a quarter of the screen's height while both buttons are down, a
            // distance that would count as a real drag if the aim were still held.
            game.MoveTo(start + new Vector2(0, Screen.Height / 4f));
            // The left button goes up while the right is still down, which is the moment a
            // surviving aim would launch the hero.
            game.Release();
            InputFeed.SetButton(MouseButton.Right, false);
            game.Wait(0.5f);

            Assert.Equal((Actor.ControlState.Wait, 3), (hero.controlState, game.Battle.blueTeam.CurTurnPoint));
            Assert.Equal(hero, game.Player.selectedCharacter);
            // A normal shot afterwards shows that the broken-off aim left the controls usable.
            game.Shoot(hero, game.Enemies[0]);
            Assert.Equal(Actor.ControlState.End, hero.controlState);
        });

    [Fact]
    public void UnderClassicControlTheUnitItselfIsDragged() =>
        Journey.Run(game =>
        {
            var hero = DragUnderClassicControl(game);
            game.Step(15);
            game.Release();
            game.Step(2);

            // Checked two frames after the release, while the hero is still the acting unit.
            Assert.Equal(hero, game.Player.actingCharacter);
            // The pointer was dragged 220 pixels to the left, so the hero must fly to the right.
            Assert.True(hero.goDirection.X > 0.9f);
        });

    /// <summary>
    /// Covers three classes whose aim draws its own kind of guide. If drawing one took a number
    /// from the battle's generator, merely aiming would change the rolls that follow, so the seed
    /// must be the same before and after.
    /// </summary>
    [Theory]
    [InlineData(1220, "archer")]
    [InlineData(1560, "black-wizard")]
    [InlineData(1630, "healer")]
    public void AimingLeavesTheBattlesGeneratorAlone(int heroId, string kind) =>
        Journey.Run(
            (heroId, kind),
            (game, row) =>
            {
                // The hero under test goes first in the team, which makes it Heroes[0] below.
                game.LogIn(account => account.SetTeam(1, row.heroId, 5010));
                game.StartBattle(TwoSlimes);
                var hero = game.Heroes[0];
                hero.SetCenterPos(game.Enemies[0].GetCenterPos() - new FixedVector2(600, 0));
                int[] before = game.Battle.random.GetSeed();

                game.Aim(hero, Vector2.UnitX, pull: 0.6f);
                // Only this unit's guide has the beam head; for the others the helper's search
                // would find none and throw.
                if (row.kind == "black-wizard")
                    Assert.Null(BeamHeadPastTheView(game));
                game.Screenshot("battle-aim-" + row.kind);

                Assert.Equal(before, game.Battle.random.GetSeed());
            }
        );

    /// <summary>
    /// Where the beam's head reaches past the edge of the view: aimed at the far wall from the field's middle, its
    /// range ended past the view's edge, which cut the head in half.
    /// </summary>
    private static string? BeamHeadPastTheView(Journey game)
    {
        // Single throws unless exactly one such sprite is active, so a missing or doubled head
        // fails the test as well.
        var head = SceneObject
            .FindAll<SpriteRenderer>()
            .Single(sprite =>
                sprite.Owner.ActiveInHierarchy
                && sprite.Owner.Name.StartsWith("BlackWizardGuideArrow", StringComparison.Ordinal)
            );
        // The bounds are in the sprite's own space, and the head turns with the aim. All four
        // corners are therefore carried over to the world before the smallest and largest
        // coordinates are taken.
        var box = head.Bounds;
        var corners = new[] { box.Min, box.Max, box.Min with { X = box.Max.X }, box.Max with { X = box.Min.X } }
            .Select(corner => head.Transform.TransformPoint(corner).XY())
            .ToList();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var (shownMin, shownMax) = game.Battle.battleCamera.ShownArea();
        // Room is the narrower margin on each axis, and half a unit of overhang is forgiven. With
        // the view ending at 100, a head ending at 100.4 leaves -0.4 and passes, while one ending
        // at 101 leaves -1 and is reported.
        var inside = Vector2.Min(min - shownMin, shownMax - max) is var room && room.X >= -0.5f && room.Y >= -0.5f;
        return inside ? null : $"the head spans {min} to {max} in a view of {shownMin} to {shownMax}";
    }

    /// <summary>
    /// 0.7005 lies midway between 0.700 and 0.701. The aim helper must turn such a direction a
    /// little, so that the same script launches the same way each time, yet not so far that the
    /// shot changes.
    /// </summary>
    [Fact]
    public void AScriptedAimOnARoundingsHalfwayPointIsTurnedClearOfIt() =>
        Journey.Run(game =>
        {
            // The battle keeps three decimals of a direction; 0.7005 would round by the drag's float noise alone.
            var halfway = new Vector2(0.7005f, -MathF.Sqrt(1 - 0.7005f * 0.7005f));
            game.LogIn();
            game.StartBattle(TwoSlimes);
            var hero = game.Heroes[0];

            game.Aim(hero, halfway);
            // Read while the aim is still held, since it is the direction the drag really produced
            // that is judged, not the one asked for.
            var aimed = game.Player.GetAimDirection(hero, out _, out _).XY().Normalized();
            game.Release();
            game.WaitUntil(() => hero.controlState == Actor.ControlState.Move);

            // Both axes are rounded, so each has to keep clear of a halfway point.
            Assert.True(
                BattleSteps.KeepsClearOfTipping(aimed.X) && BattleSteps.KeepsClearOfTipping(aimed.Y),
                $"{aimed}"
            );
            // The turn must stay small: a dot product of 0.9999 is a little under one degree.
            Assert.True(Vector2.Dot(hero.goDirection.Normalized(), halfway) > 0.9999f, $"{hero.goDirection}");
        });

    [Fact]
    public void AskingForTheNextUnitCyclesAndDoesNothingWithoutOne() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);

            game.Player.AutoSelectingState();
            Assert.Equal(game.Heroes[1], game.Player.selectedCharacter);
            // Without turn points no unit may act, so the next call has to leave the selection
            // where it is.
            game.Battle.blueTeam.CurTurnPoint = 0;
            game.Player.AutoSelectingState();
            Assert.Equal(game.Heroes[1], game.Player.selectedCharacter);
        });

    [Fact]
    public void TheUnitInformationCutsADragOffAndAPressBesideTheUnitsLeavesIt() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(TwoSlimes);
            game.Aim(game.Heroes[0], Vector2.UnitX);
            // The information opens in the middle of the drag, and the finger is lifted only
            // afterwards, so that release must launch nothing.
            game.Battle.ShowCharacterInfo();
            game.Step(2);
            game.Release();
            Assert.Empty(game.Tappable());

            // A press low in the field, beside the units, closes the information.
            game.TapAt(Screen.Size * new Vector2(0.5f, 0.9f));
            game.Wait(1);
            Assert.False(game.Battle.isCharacterInfoShowMode);
            Assert.NotEmpty(game.Tappable());
            // Returns only once the player can aim again, which shows that the cut-off drag left
            // nothing hanging.
            game.WaitForAim();
        });

    [Fact]
    public void OnceTheBattleIsOverTheUnitInformationStaysShut() =>
        Journey.Run(game =>
        {
            // Started without the server, so the result is refused and the field stays behind the message.
            game.LogIn();
            game.StartBattle(TwoSlimes);
            game.Enemies.ForEach(BattleSteps.Kill);
            game.Aim(game.Heroes[0], Vector2.UnitX);
            game.Release();
            game.WaitUntil(() => game.CanTap("SubmitButton"), 30);
            game.Tap("SubmitButton");

            game.Tap("CharacterInfoButton");
            game.TapAt(Screen.Size * new Vector2(0.5f, 0.9f));
            game.Wait(1);
            // Checked after the button and a press on the field, so neither of them may have
            // opened the information.
            Assert.False(game.Battle.isCharacterInfoShowMode);
            // The menu can still be tapped, so the HUD was not hidden for a view that never
            // opened.
            Assert.True(game.CanTap("MenuButton"));
        });

    [Fact]
    public void APauseOverAHeldAimLetsTheAimGoAndGivesTheHudBack() =>
        Journey.Run(game =>
        {
            var hero = DragUnderClassicControl(game);
            game.Step(5);

            // The back key opens the menu over the aim; the options, once closed, unselect the unit under this control.
            game.Back();
            game.Step(2);
            // The finger goes up while the menu covers the field; an aim still held there would
            // launch the hero now.
            game.Release();
            game.Tap("OptionButton");
            game.Step(2);
            game.Back();
            game.Step(2);
            game.Tap("CloseButton");
            game.Wait(1);

            // Waiting means the hero was never launched, and the reachable TurnEnd button means
            // the HUD that an aim hides is back.
            Assert.Equal(Actor.ControlState.Wait, hero.controlState);
            Assert.True(game.CanTap("TurnEnd"));
        });

    [Fact]
    public void UnderClassicControlAUnitThatAutoBattleLaunchedIsNotAimedAgain() =>
        Journey.Run(game =>
        {
            game.LogIn();
            UserDB.instance.characterControlType = CharacterContolType.Classic_Control;
            game.StartBattle(TwoSlimes);
            game.Tap("UserAiButton");
            // Auto stays on just until it launches its first unit. Switching it off right after
            // leaves the rest of the turn to the player.
            game.WaitUntil(() => game.Player.controlState == TeamController.ControlState.CharacterAction);
            // Noted while the unit is still acting, as the player holds no acting unit once the
            // action is over.
            var launched = game.Player.actingCharacter!;
            game.Tap("UserAiButton");
            game.WaitForAim();

            var start = Screen.Size * new Vector2(0.5f, 0.6f);
            game.Press(start);
            game.MoveTo(start - new Vector2(260, 0));
            game.Step(15);
            game.Release();
            game.Step(3);

            // One action is the launch by Auto; a second would mean that the drag had taken hold
            // of the same unit again.
            Assert.Equal(
                (TeamController.ControlState.CharacterControlWait, 1),
                (game.Player.controlState, launched.actionCountInTurn)
            );
        });

    /// <summary>Starts a battle under classic control and drags the first hero back, leaving the finger down.</summary>
    private static Character DragUnderClassicControl(Journey game)
    {
        game.LogIn();
        UserDB.instance.characterControlType = CharacterContolType.Classic_Control;
        game.StartBattle(TwoSlimes);
        // While the camera still follows a target, the hero's place on the screen shifts, and a
        // press at the computed point would miss him.
        game.WaitUntil(() => game.Battle.battleCamera.targetTransform == null);
        var hero = game.Heroes[0];
        var start = Camera.Main!.WorldToScreen(hero.centerPos).XY();
        game.Press(start);
        game.MoveTo(start - new Vector2(220, 0));
        return hero;
    }
}
