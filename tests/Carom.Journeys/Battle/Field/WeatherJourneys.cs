/*
 * Checks the weather of a map and one boss storm in live battles. `Under` writes the feature id
 * into the stage's base record and then builds the `Testbed`, whose constructor starts the battle,
 * so the weather is chosen before the map runs. The journeys pass turns with `PassTo`, move units
 * into or out of harm's way, and compare health and buffs. Turn numbers in them follow the
 * schedule of each feature and must be changed with it.
 */
using static Carom.Journeys.Battle.Testbed;

namespace Carom.Journeys.Battle;

public sealed class WeatherJourneys
{
    private const int Rain = 31;
    private const int Meteors = 32;
    private const int Tornado = 33;
    /// <summary>
    /// A raid boss skill, not a map feature like the ids above: the storm is created by hand under
    /// feature 0.
    /// </summary>
    private const int Landslide = 146001;

    [Fact]
    public void RainWeakensBothTeamsOnItsTurn() =>
        Journey.Run(game =>
        {
            var bed = Under(game, Rain);
            bed.PassTo(2);
            Assert.False(bed.Hero.HasBuff(BuffType.Defence));
            bed.PassTo(3);
            // Should a buff be missing, `?.value` yields null and the comparison fails with both
            // values shown, instead of an exception.
            Assert.Equal(
                (-20, -20),
                (bed.Hero.GetBuff(BuffType.Defence)?.value, bed.Foe.GetBuff(BuffType.Defence)?.value)
            );
        });

    [Fact]
    public void MeteorsStrikeTheSpotsMarkedATurnBefore() =>
        Journey.Run(game =>
        {
            var bed = Under(game, Meteors);
            var spell = game.WaitFor<RegionMapObjectSpell>().Transform;
            bed.PassTo(3);
            game.Screenshot("field-meteor-marks");
            Assert.Equal((3, 0), (spell.ChildCount, Lost(bed.Hero)));
            // The hero is moved onto a mark and then passes the turn without a move. With up to
            // three strikes of at most 700 each, the loss can reach 2,100.
            bed.Hero.SetPosition(spell.GetChild(0).Position);
            bed.PassTo(4);
            Assert.Equal(0, spell.ChildCount);
            Assert.InRange(Lost(bed.Hero), 500, 3 * 700);
        });

    [Fact]
    public void AHeroHitByAMeteorTurnsToWhereItFell() =>
        Journey.Run(game =>
        {
            var bed = Under(game, Meteors);
            var spell = game.WaitFor<RegionMapObjectSpell>().Transform;
            bed.PassTo(3);
            var home = spell.Position;
            Assert.Equal(Vector2.Zero, home.XY());
            // One star falls right of the hero and nearer the middle of the field than it; the others fall far away.
            var (near, far) = (new Vector3(400, 0, 1), new Vector3(-700, 330, 1));
            foreach (var (index, mark) in spell.Cast<Transform>().Index())
                mark.Position = index == 0 ? near : far;
            // The hero at 300 stands between the spell's centre at 0 and the star at 400. Facing
            // right, direction 1, therefore proves that it turned to the star and not to the
            // spell, which must itself stay where it was.
            bed.Put(bed.Hero, 300, 0);
            bed.PassTo(4);
            game.Screenshot("field-meteor-facing");
            Assert.True(Lost(bed.Hero) > 0);
            Assert.Equal(1, bed.Hero.GetHDirection());
            Assert.Equal(home, spell.Position);
        });

    [Fact]
    public void TheTornadoSparesTheEnemyUntilItsTotemFalls() =>
        Journey.Run(game =>
        {
            var bed = Under(game, Tornado);
            // The totem stands far to the right, at 1,000, and belongs to the enemy, whom it
            // shields while it lives.
            var totem = bed.Place<MapObject>("MapObject_Totem", 1000, bed.Battle.redTeam);
            bed.PassTo(3);
            bed.EndTurn();
            SweepOver(game.WaitFor<TornadoObj>(30));
            Assert.Equal((true, 0), (Lost(bed.Hero) > 0, Lost(bed.Foe)));

            // Turn 4 opens before the totem falls, so its loss bears on the next tornado, which
            // comes after turn 6 just as this one came after turn 3.
            game.WaitUntil(() => bed.Battle.curTurn == 4, 30);
            totem.Kill();
            bed.PassTo(6);
            bed.EndTurn();
            SweepOver(game.WaitFor<TornadoObj>(30));
            Assert.Equal(
                (7, TeamSide.UserTeam, true),
                (bed.Battle.curTurn, bed.Battle.curAttackSide, Lost(bed.Foe) > 0)
            );

            // Holds both units on the tornado at every poll, so a hit does not depend on its path
            // and the side alone tells them apart. It returns when the tornado is destroyed, which
            // is also why null is checked before its position is read.
            void SweepOver(TornadoObj tornado)
            {
                game.Wait(0.6f);
                game.Screenshot("field-tornado");
                game.WaitUntil(() =>
                {
                    if (tornado != null)
                        Array.ForEach([bed.Hero, bed.Foe], unit => unit.SetPosition(tornado.Transform.Position));
                    return tornado == null;
                });
            }
        });

    [Theory]
    [InlineData(Rain)]
    [InlineData(Tornado)]
    public void WeatherThatCannotActLetsTheTurnGoOn(int feature) =>
        Journey.Run(
            feature,
            (game, id) =>
            {
                var bed = Under(game, id);
                // The rule is emptied after the battle has begun. `PassTo` is itself the test
                // here: it fails if a turn does not move on within its limit.
                var rule = bed.Battle.mapFeatureInfo!;
                (rule.condition_value_min1, rule.condition_value_max1) = (0, 0);
                bed.PassTo(3);

                // Each on the side where it does not belong.
                var weather = game.WaitFor<RegionObject>();
                // The other team is worked out from the weather's side before the move, and the
                // weather leaves its team before joining the new one, so that it is not held by
                // both.
                var other = weather.side == TeamSide.UserTeam ? bed.Battle.redTeam : bed.Battle.blueTeam;
                weather.team!.RemoveMapObject(weather);
                other.AddMapObject(weather);
                bed.PassTo(5);
                Assert.Equal((0, false), (Lost(bed.Hero), bed.Hero.HasBuff(BuffType.Defence)));
            }
        );

    [Fact]
    public void AStormWithMorePointsThanSlotsVisitsEachOnceAndHurtsOnlyThePlayer() =>
        Journey.Run(game =>
        {
            var bed = Under(game, 0);
            var skill = GameDB.instance.GetRaidBossSkill(Landslide)!;
            // Changed before `Initialize`, which is given the skill by its id.
            skill.parameter = [100, 0, 50, 1000, 1000];
            var storm = Resources.Require<SceneObject>(StormObj.TemplatePath).Clone().Get<StormObj>()!;
            storm.Initialize(Landslide, null, "FX_Shild01");
            // Fifty points asked of fewer slots visit every slot once: a leg fewer than the slots, the first under way.
            Assert.Equal(
                BattleController.instance.spawnSlotManager.GetSpawnSlot().Count - 2,
                storm.movePointList.Count
            );

            game.WaitUntil(() =>
            {
                // Both units follow the moving storm at the same distance, about 128, on opposite
                // sides of it. The foe's full health is therefore due to its side and not to its
                // place.
                bed.Hero.SetPosition(storm.Transform.Position - new Vector3(100, 80, 0));
                bed.Foe.SetPosition(storm.Transform.Position + new Vector3(100, -80, 0));
                return Lost(bed.Hero) > 0;
            });
            Assert.Equal(0, Lost(bed.Foe));
            game.Wait(1.5f);
            game.Screenshot("field-storm");
            game.WaitUntil(() => storm.finish, 30);
        });

    private static Testbed Under(Journey game, int feature)
    {
        game.LogIn();
        // Has to precede the `Testbed`, since its constructor starts the battle on this stage.
        GameDB.instance.GetPvEBaseInfo(Stage)!.map_feature_id = feature;
        return new Testbed(game);
    }
}
