/*
 * Checks the battle maps in play: that a sliding block doesn't stall the turns, that teams are
 * deployed on free ground, and that a stage can be won by resting in its goal. The first two
 * journeys write a map's id into a stage's table entry before the battle opens, and so reuse one
 * stage for different maps. The goal journey goes through the campaign screens and leaves the play
 * to SlideOnto, which picks a runner with IsClear, sets its strength with PullFor and hands over
 * with EndTurn. Each launch's measured distance feeds the next one's pull.
 */
namespace Carom.Journeys.Battle;

public sealed class MapJourneys
{
    private const int FullStage = 7105;
    private const int GoalStage = 3105;
    private const float Settled = 3;
    private const int Helper = 2595;

    /// <summary>Less than a hero's width: two heroes this close stand on one place.</summary>
    private const float Apart = 100;

    [Fact]
    public void ABlockThatNeverStopsSlidingDoesNotHoldUpTheTurns() =>
        Journey.Run(game =>
        {
            game.LogIn();
            GameDB.instance.GetPvEBaseInfo(Testbed.Stage)!.mapID = 106;
            var bed = new Testbed(game);
            var block = game.WaitFor<MovementObj>();
            bed.Put(bed.Hero, 0, 0);
            var (place, turn) = (block.Transform.Position, bed.Battle.curTurn);

            // Shoot and WaitForAim give up after a time, so a block that held up the turn would
            // fail the journey here instead of looping forever.
            while (bed.Battle.curTurn < turn + 2)
            {
                var next = game.Heroes.First(bed.Battle.blueTeam.CanLaunch);
                game.Shoot(next, block);
                game.WaitForAim();
            }
            // Had the block never moved, the turns passing would prove nothing.
            Assert.NotEqual(place, block.Transform.Position);
        });

    [Fact]
    public void EveryMapHoldsTwoFullTeamsAndAHelperClearOfItsWallsAndObjects() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(30);
                account.SetTeam(1, 5010, 1220, 1430, 1630, 1320, 1070);
            });
            foreach (int id in (int[])[101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 80001, 80002])
            {
                GameDB.instance.GetPvEBaseInfo(FullStage)!.mapID = id;
                // A full team of six brings a helper too, who takes the last place. The battle before forgets its
                // helper as it goes, so the next is chosen once it has gone.
                if (BattleController.instance != null)
                {
                    SceneMgr.instance.LoadLevel(SceneNames.MainMenu);
                    game.WaitForScene(SceneNames.MainMenu);
                }
                var lent = new UserDB.UserOwnedCharacter(900_001, Helper, 0, 0);
                // The helper has to be in the session before the battle starts; the check for a
                // friend character below shows that it was taken up.
                MemPlayerPrefs.instance.SetObject(
                    "RentalMercenaryInfo",
                    new Guild.MercenaryInfo(lent.characterSerial) { leaderCharacter = lent }
                );
                game.StartBattle(FullStage);
                game.Wait(Settled);
                game.Screenshot($"map-{id}");

                var map = game.Battle.map;
                // Seven places on the user's side are six heroes and the helper.
                Assert.Equal((id, 7, 6), (map.mapId, map.userTeamSpawnSlotCount, map.comTeamSpawnSlotCount));
                // The id stands on both sides only so that a failure names the map.
                Assert.Equal((id, 7, true), (id, game.Heroes.Count, game.Battle.blueTeam.friendCharacter != null));
                // Skipping up to the hero's own place gives each pair once: 21 pairs for seven
                // heroes.
                foreach (
                    var (one, other) in game.Heroes.SelectMany(
                        (one, at) => game.Heroes.Skip(at + 1).Select(other => (one, other))
                    )
                )
                    Assert.True(
                        Vector2.Distance(one.centerPos.XY(), other.centerPos.XY()) > Apart,
                        $"map {id}: {one.characterId} and {other.characterId} stand on one place"
                    );
                var walls = new Walls(map);
                Assert.All(game.Heroes.Concat(game.Enemies), unit => Assert.True(walls.Enclose(unit.centerPos.XY())));
                // A wall's own position and the map's far corner must count as outside, or the
                // check above would also pass with walls that enclose everything.
                Assert.False(walls.Enclose(map.Transform.Find("Colliders/Wall00")!.Position.XY()));
                Assert.False(walls.Enclose(new(map.mapMaxSizeX, map.mapMaxSizeY)));
                foreach (var slot in game.Battle.spawnSlotManager.GetSpawnSlot())
                {
                    // The sphere spans 5 to 155 above the slot. Triggers and characters are left
                    // out, since the units themselves stand on the slots.
                    var blockers = PhysicsQuery
                        .OverlapSphere(slot + new Vector3(0, 80, 0), 75, 1 << Layers.Default)
                        .Where(body => !body.IsTrigger && body.Get<Character>() == null);
                    Assert.True(
                        !blockers.Any(),
                        $"map {id}: {blockers.FirstOrDefault().OrNull()?.Name} stands on the slot at {slot}"
                    );
                }
                // Nobody may start the battle already counted inside a special zone.
                Assert.All(map.specialZones, zone => Assert.Equal(0, zone.GetEnteredActor()));
            }
        });

    [Fact]
    public void AHeroThatComesToRestInTheGoalWinsTheStage() =>
        Journey.Run(game =>
        {
            game.OpenCampaign(account =>
            {
                account.SetLevel(30);
                account.SetTeam(20, 5010, 1220, 1430, 1630, 1070);
                // Clearing the stages up to 3104 makes 3105 the next to play.
                account.ClearStagesThrough(GoalStage - 1);
            });
            game.TapAndWait("Region_2");
            game.OpenStage(5);
            // The stage's goal, which the content build words in both languages.
            var goalText = GameDB.instance.GetPvEBaseInfo(GoalStage)!.winConditionText;
            Assert.True(game.Shows(goalText));
            // The English wording is checked only when the journeys don't play in Korean.
            Assert.True(
                Journey.PlaysInKorean
                    || goalText.StartsWith("Bring a hero to rest in the goal", StringComparison.Ordinal)
            );
            game.Screenshot("goal-stage");
            var attack = SceneObject.FindAll<ImageButton>().Single(button => button.Owner.Name == "AttackButton");
            Assert.InRange(Inspection.ContentOffMiddle(attack), -2, 2);
            game.OpenHelpers();
            game.StartFromHelpers();
            game.PressStart();

            var goal = Assert.Single(
                game.Battle.map.specialZones,
                zone => zone.zoneType == SpecialZone.ZoneType.BattleEnd_UserWin
            );
            var spot = goal.Transform.Position.XY();
            SlideOnto(game, spot);
            game.Screenshot("goal-reached");
            // A win by the goal is reported under this reason, so the pair tells it from other
            // endings.
            Assert.Equal(
                (TeamSide.UserTeam, BattleController.BattleDefeatReason.DestroyMainMapObject),
                (game.Battle.gameResultWinTeam, game.Battle.defeatReason)
            );
            // At rest in the goal means that a hero's foot point lies within half the zone's width
            // of its centre.
            Assert.Contains(
                game.Heroes,
                hero => Vector2.Distance(hero.bottomPos.XY(), spot) < goal.Get<Collider>()!.Bounds.Size.X / 2
            );
            // Enemies still on the field show that the goal, and not their defeat, ended the
            // battle.
            Assert.NotEmpty(game.Enemies);

            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.PvE);
            Assert.NotNull(UserDB.instance.GetPvECompletionInfo(GoalStage));
        });

    /// <summary>
    /// Launches a hero with a clear way at a spot, once a turn, learning from each launch how far a pull carries. The
    /// rest of the team stays put.
    /// </summary>
    private static void SlideOnto(Journey game, Vector2 spot)
    {
        // An upper bound only: if the goal is still not reached, the wait for the battle's end
        // after the loop fails the journey.
        const int Launches = 12;
        // Carries the front knight from its slot to the goal; after that, each launch shows how far the next will go.
        const float FirstPull = 0.05f;
        float reach = 0; // distance for each point of power and speed
        for (int launch = 0; launch < Launches && !game.Battle.isEndGame; launch++)
        {
            game.WaitForAim();
            if (game.Battle.isEndGame)
                break;
            var player = game.Player;
            float Distance(Character unit) => Vector2.Distance(unit.bottomPos.XY(), spot);
            // A hero so near that even the weakest launch would carry it past the spot is left
            // out. While reach is 0 that test passes for all, and with no fit hero the turn is
            // just ended.
            var runner = game
                .Heroes.Where(unit =>
                    unit.classType is not (CharacterClass.Archer or CharacterClass.Healer)
                    && game.Battle.blueTeam.CanLaunch(unit)
                    && Distance(unit) >= reach * player.minThrowerPower * unit.speed
                    && IsClear(unit, spot)
                )
                .MinBy(Distance);
            if (runner != null)
            {
                var from = runner.bottomPos.XY();
                // If 600 were covered at power 2 and speed 100, reach would be 3, and a hero of
                // speed 150 that is 900 away would need power 900 / (3 * 150) = 2. A launch that
                // went nowhere leaves reach at 0, and the first pull is used again.
                float pull = reach > 0 ? PullFor(player, Distance(runner) / (reach * runner.speed)) : FirstPull;
                game.Aim(runner, spot - from, pull);
                game.Release();
                // Leaving the aiming state is awaited first, or the next wait could pass before
                // the launch has begun.
                game.WaitUntil(() => player.controlState != TeamController.ControlState.CharacterControlWait, 120);
                game.WaitUntil(() => game.Battle.isEndGame || !player.IsActing, 120);
                float power = float.Lerp(player.minThrowerPower, player.maxThrowerPower, pull);
                // Measured from where the hero really stopped, so bumps and friction on the way
                // are part of what is learnt.
                reach = Vector2.Distance(from, runner.bottomPos.XY()) / (power * runner.speed);
            }
            // The turn may pass by itself after a launch, so it is ended by hand only if it is
            // still the user's.
            game.WaitUntil(
                () =>
                    game.Battle.isEndGame
                    || game.Battle.curAttackSide != TeamSide.UserTeam
                    || player.controlState == TeamController.ControlState.CharacterControlWait,
                120
            );
            if (!game.Battle.isEndGame && game.Battle.curAttackSide == TeamSide.UserTeam)
                EndTurn(game);
        }
        game.WaitForBattleEnd(60);
    }

    /// <summary>
    /// Turns a power back into a pull, the reverse of the Lerp in SlideOnto. The clamp gives a spot
    /// out of range full pull and keeps a tiny pull for the weakest.
    /// </summary>
    private static float PullFor(UserTeamController player, float power) =>
        Scalar.Clamp(CommonTools.RangeScale(power, player.minThrowerPower, player.maxThrowerPower, 0, 1), 0.02f, 1);

    /// <summary>Whether nothing stands within a unit's breadth of its way to the spot.</summary>
    private static bool IsClear(Character unit, Vector2 spot)
    {
        const float Breadth = 140;
        var from = unit.bottomPos.XY();
        return SceneObject
            .FindAll<Actor>()
            .Where(other => other != unit && !other.isDead && other.Get<Collider>() is { IsTrigger: false })
            .All(other =>
            {
                var at = other.bottomPos.XY();
                // Finds the nearest point of the way: from (0, 0) to (1000, 0), an actor at (400,
                // 100) gives 0.4 and lies 100 off, under 140, so it blocks. The clamp measures
                // actors behind the unit from its start and those past the spot from the spot.
                float along = Scalar.Clamp(
                    Vector2.Dot(at - from, spot - from) / Vector2.DistanceSquared(from, spot),
                    0,
                    1
                );
                return Vector2.Distance(at, Vector2.Lerp(from, spot, along)) >= Breadth;
            });
    }

    private static void EndTurn(Journey game)
    {
        game.Tap("TurnEnd");
        game.Step(2);
        // The confirmation doesn't have to appear, so it is tapped only if it is there after two
        // steps.
        if (game.CanTap("SubmitButton"))
            game.Tap("SubmitButton");
        game.WaitUntil(() => game.Battle.isEndGame || game.Battle.curAttackSide != TeamSide.UserTeam, 30);
    }
}
