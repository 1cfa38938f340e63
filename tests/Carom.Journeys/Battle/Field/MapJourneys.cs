namespace Carom.Journeys.Battle;

public sealed class MapJourneys
{
    private const int FullStage = 7105;
    private const float Settled = 3;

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

            while (bed.Battle.curTurn < turn + 2)
            {
                var next = game.Heroes.First(bed.Battle.blueTeam.CanLaunch);
                game.Shoot(next, block);
                game.WaitForAim();
            }
            Assert.NotEqual(place, block.Transform.Position);
        });

    [Fact]
    public void EveryMapHoldsTwoFullTeamsClearOfItsWallsAndObjects() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.SetLevel(30);
                account.SetTeam(1, 5010, 1220, 1430, 1630, 1320);
            });
            foreach (int id in (int[])[101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 80001, 80002])
            {
                GameDB.instance.GetPvEBaseInfo(FullStage)!.mapID = id;
                game.StartBattle(FullStage);
                game.Wait(Settled);
                game.Screenshot($"map-{id}");

                var map = game.Battle.map;
                Assert.Equal((id, 6, 6), (map.mapId, map.userTeamSpawnSlotCount, map.comTeamSpawnSlotCount));
                var walls = new Walls(map);
                Assert.All(game.Heroes.Concat(game.Enemies), unit => Assert.True(walls.Enclose(unit.centerPos.XY())));
                Assert.False(walls.Enclose(map.Transform.Find("Colliders/Wall00")!.Position.XY()));
                Assert.False(walls.Enclose(new(map.mapMaxSizeX, map.mapMaxSizeY)));
                foreach (var slot in game.Battle.spawnSlotManager.GetSpawnSlot())
                {
                    var blockers = PhysicsQuery
                        .OverlapSphere(slot + new Vector3(0, 80, 0), 75, 1 << Layers.Default)
                        .Where(body => !body.IsTrigger && body.Get<Character>() == null);
                    Assert.True(
                        !blockers.Any(),
                        $"map {id}: {blockers.FirstOrDefault().OrNull()?.Name} stands on the slot at {slot}"
                    );
                }
                Assert.All(map.specialZones, zone => Assert.Equal(0, zone.GetEnteredActor()));
            }
        });
}
