/*
 * Runs each map object and zone through a small scenario in a live battle. `Cases` pairs a
 * sentence with an action on a `Testbed`; `Names` hands the sentences to the theory `InABattle`,
 * which logs in, builds a fresh bed for the chosen sentence and runs its action. A typical action
 * places a piece by asset name on the hero's line, launches the hero or passes turns, then waits
 * for an outcome or compares health through `Lost`. The bed gives every unit 100,000 health and
 * stands the hero at (-500, 0), so distances and percentages below start from those numbers.
 */
using static Carom.Game.Battle.AttackType;
using static Carom.Journeys.Battle.Testbed;

namespace Carom.Journeys.Battle;

/// <summary>Every kind of map object and zone, at work in a real battle.</summary>
public sealed class MapObjectJourneys
{
    /// <summary>
    /// The key is both the test's name and its lookup, so rewording it renames the test. Entries
    /// are set through the indexer, which means a repeated sentence would silently replace the
    /// earlier case rather than throw.
    /// </summary>
    private static readonly Dictionary<string, Action<Testbed>> Cases = new()
    {
        ["a tower shoots who ends the turn in its ring, and nobody outside"] = bed =>
        {
            // The tower stands at 300. During turn 1 the hero is 800 away and must lose nothing;
            // moved to -100 it is 400 away, and the next end of turn has to bring a missile and a
            // loss.
            bed.Place<MapObject>("MapObject_ArrowTower", 300, bed.Battle.redTeam);
            bed.PassTo(2);
            Assert.Equal(0, Lost(bed.Hero));
            bed.Put(bed.Hero, -100, 0);
            bed.EndTurn();
            bed.Game.WaitFor<Missile>(20);
            bed.Game.Step(3);
            bed.Game.Screenshot("field-tower");
            bed.Game.WaitUntil(() => Lost(bed.Hero) > 0);
        },
        ["a defence record sets a cannon's strength, blast and shelter from arrows"] = bed =>
        {
            var tower = bed.Place<MapObjectLongAttack>("MapObject_CannonTower", -100, bed.Battle.redTeam);
            // The 50 leaves the tower at half of its 10,000 health, hence 5,000. The 15 is a
            // percentage taken off missiles: 15 percent of 999 is 149.85, and 999 less 149 gives
            // the 850 expected below, while a collision keeps its full 999.
            tower.Initialize(10_000, 0, 30, 0, "Missile_Cannon", 50, 1, TeamSide.ComTeam, 15);
            Assert.Equal((5000, 10_000), (tower.hp, tower.maxHp));
            var archer = bed.Game.Heroes.Find(unit => unit.classType == CharacterClass.Archer);
            Assert.Equal(
                (850, 999),
                (tower.Damage(archer, AttackType_Missile, 999), tower.Damage(archer, AttackType_Collision, 999))
            );
            bed.PassTo(2);
            // The range brackets 30 percent of the hero's 100,000 health, matching the 30 given to
            // `Initialize`, with room for the spread of a hit.
            Assert.InRange(Lost(bed.Hero), 29_900, 31_000);
        },
        ["a switch tower changes flag and side each time it falls"] = bed =>
        {
            var tower = bed.Place<MapObject>("MapObject_SwitchTower", 0, bed.Battle.redTeam);
            // Both flags are shown by this one sprite, whose name changes with the side, so it can
            // be fetched once and read again after each fall.
            var flag = tower.mapObjectSwitchComponent!.ComTeamImgObj!.Get<Sprite>()!;
            // With one point of health left, even a pull of 0.2 brings the tower down. It comes
            // back with full health, which the comparison with `maxHp` confirms.
            tower.hp = 1;
            bed.LaunchUntil(() => tower.side == TeamSide.UserTeam, 0.2f);
            bed.Game.Wait(2.5f);
            bed.Game.Screenshot("field-switch");
            Assert.True(bed.Game.Shows(Localization.Localize("TOWER_KILLER_NOTICE2")));
            Assert.Equal(("tower_flag02", tower.maxHp), (flag.SpriteName, tower.hp));

            // The tower now belongs to the player, so the foe is put 400 from it to show that it
            // shoots at its former side.
            bed.Put(bed.Foe, 400, 0);
            bed.PassTo(2);
            Assert.True(Lost(bed.Foe) > 0);
            // The second fall must hand the tower back to the computer with its collider still on,
            // so that it remains an obstacle that can be hit again.
            tower.Kill();
            bed.Game.Wait(5);
            Assert.Equal(
                (TeamSide.ComTeam, "tower_flag01", true),
                (tower.side, flag.SpriteName, tower.Get<Collider>()!.Enabled)
            );
        },
        ["a notice of a capture holds the longest name whole beside its deed"] = bed =>
        {
            // Warlord Snagtooth has the longest name of the character table, in English and in Korean.
            const int warlord = 21020;
            (bed.Foe.characterId, bed.Foe.characterName) = (warlord, GameDB.instance.GetCharacterInfo(warlord)!.name);
            // The two notices carry different deeds, and both are still in the scene when the
            // query below measures them.
            MapObjectKillerNotice.Show(bed.Foe, "TOWER_KILLER_NOTICE2");
            MapObjectKillerNotice.Show(bed.Hero, "TOTEM_KILLER_NOTICE");
            bed.Game.Wait(0.5f);
            bed.Game.Screenshot("field-notice-long-name");
            // Builds a readable line for each label squeezed below full size, so that a failing
            // `Assert.Empty` prints which text shrank and by how much.
            var shrunk =
                from notice in SceneObject.FindAll<MapObjectKillerNotice>()
                from path in (string[])["Contents/name", "Contents/Label"]
                let words = notice.Transform.Find(path)!.Owner.Get<Label>()!
                where words.Shrink < 1
                select $"\"{words.Text}\" shrunk to {words.Shrink:0.00}";
            Assert.Empty(shrunk);
            // The notice names a hero or a monster, not a player: 님 honoured the foe's warlord ("군주 스내그투스님이").
            var names = SceneObject
                .FindAll<MapObjectKillerNotice>()
                .Select(notice => notice.Transform.Find("Contents/name")!.Owner.Get<Label>()!.Text);
            Assert.All(names, name => Assert.DoesNotContain("님", name, StringComparison.Ordinal));
        },
        ["a reaction tower shoots back"] = bed =>
        {
            // Health is raised before the tower joins its team, so the light touch of a 0.1 pull
            // cannot fell it and it is still standing to answer.
            bed.Place<MapObject>(
                "MapObject_ReactionTower",
                0,
                bed.Battle.redTeam,
                tower => tower.hp = tower.maxHp = 99_999
            );
            bed.LaunchUntil(() => Lost(bed.Hero) > 0, 0.1f);
        },
        ["a crystal buffs those near it after a listed skill"] = bed =>
        {
            var crystal = bed.Place<MapObjectMagicCrystalTower>("MapObject_MagicCrystal", 0, bed.Battle.redTeam);
            // The skill is not cast: the crystal's reaction to skill 101 is started directly as a
            // routine. The hero is 500 from the crystal and gets the buff, while the second hero,
            // at (-730, -330), is about 800 away and must not.
            crystal.StartRoutine(crystal.OnPostUltimateSkill(bed.Hero, GameDB.instance.GetUltimateSkillMinInfo(101)!));
            bed.Game.WaitUntil(() => bed.Hero.HasBuff(BuffType.Power));
            Assert.False(bed.Game.Heroes[1].HasBuff(BuffType.Power));
        },
        ["a portal and a gate spawn on their turns, up to their limit"] = bed =>
        {
            // Each portal starts at turn 2, acts every turn, and spawns two at a time up to three
            // in all. Their positions in the assignment below follow that order, so the two tuples
            // have to be changed together.
            foreach (var (name, x) in new[] { ("MapObject_Portal", 300), ("MapObject_CastlePortal", 700) })
                bed.Place<MapObjectSpawnPortal>(
                    name,
                    x,
                    bed.Battle.redTeam,
                    portal =>
                        (
                            portal.spawnStartTurn,
                            portal.spawnStep,
                            portal.spawnNumber,
                            portal.maxspawnNumber,
                            portal.spawnPos
                        ) = (2, 1, 2, 3, new(x, 220, 0))
                );
            // Counts are read while the player aims in turns 2 to 5. Nothing is out at turn 2; by
            // turn 3 both portals have spawned two, making 4; by turn 4 the limit of three lets
            // each add one, making 6; turn 5 adds none. The projection itself passes the turns, so
            // its order matters.
            Assert.Equal(
                [0, 4, 6, 6],
                Enumerable
                    .Range(2, 4)
                    .Select(turn =>
                    {
                        bed.PassTo(turn);
                        return bed.Game.Enemies.Count(foe => foe.isSpawn);
                    })
            );
        },
        ["an interval of 0 never comes"] = bed =>
        {
            bed.Place<MapObjectSpawnPortal>(
                "MapObject_Portal",
                300,
                bed.Battle.redTeam,
                portal => portal.spawnStep = 0
            );
            bed.Place<MapObject>("MapObject_BuffStones", 600, bed.Battle.redTeam);
            // The stones are separate objects under the placed group, so the interval is cleared
            // on each one found in the scene. It has to happen before turns pass, since stones
            // left alone have given Power by turn 3.
            SceneObject.FindAll<MapObjectBuffByTurnObject>().ForEach(stone => stone.turnstep = 0);
            bed.PassTo(3);
            Assert.DoesNotContain(bed.Game.Enemies, foe => foe.isSpawn || foe.HasBuff(BuffType.Power));
        },
        ["buff stones buff on their turns, while they stand"] = bed =>
        {
            var group = bed.Place<MapObjectBuffByTurn>("MapObject_BuffStones", 300, bed.Battle.redTeam);
            // One stone is felled before any turn passes. Power still has to arrive by turn 3 from
            // a standing stone, and the missing Defence at turn 5 shows that the fallen one stays
            // silent.
            group.buffobject[1]!.Get<MapObject>()!.Kill();
            bed.PassTo(2);
            Assert.False(bed.Foe.HasBuff(BuffType.Power));
            bed.PassTo(3);
            Assert.True(bed.Foe.HasBuff(BuffType.Power));
            bed.PassTo(5);
            Assert.False(bed.Foe.HasBuff(BuffType.Defence));
        },
        ["a boss's wardens light up the shield bar when hit, and each takes a segment with it when it falls"] = bed =>
        {
            var bar = bed.Battle.shildBar.Get<ShildObjectBar>()!;
            // `towerType` is set through `configure`, which runs before the warden is added to its
            // team. The second warden stands 450 behind the first, out of the way of the launch
            // that fells the first.
            MapObjectChangeDamage[] wardens =
            [
                .. new[] { 0, 450 }.Select(x =>
                    bed.Place<MapObjectChangeDamage>(
                        "MapObject_Warden",
                        x,
                        bed.Battle.redTeam,
                        warden => warden.towerType = TowerType.ShildForBoss
                    )
                ),
            ];
            // Both wardens are registered before the bar is initialised, so it is set up for two
            // segments. Losing one of two must then leave the slider at 0.5.
            Array.ForEach(wardens, bar.addShildObject);
            bar.initShildObjectBar();
            wardens[0].hp = 1;
            bed.LaunchUntil(() => wardens[0].isDead, 0.3f);
            Assert.Equal(0.5f, bar.GetInChildren<Slider>()!.sliderValue, 0.01f);
            bed.Game.WaitUntil(() => bar.GetAllInChildren<ShildObjectBarInner>().Count == 1, 3);

            // Looked up after the fallen warden's segment has gone, so the one segment left is
            // that of the second warden. Fetched earlier, it might belong to the first.
            var flash = bar.GetInChildren<ShildObjectBarInner>()!.Transform.Find("shild_gauge_effect")!.Get<Sprite>()!;
            // Damage is dealt by a direct call, so the flash can be checked at once, before any
            // frame passes, and then be seen to go out within the limit of 1.
            wardens[1].Damage(bed.Hero, AttackType_Missile, 10);
            Assert.True(flash.Enabled);
            bed.Game.Screenshot("field-shields");
            bed.Game.WaitUntil(() => !flash.Enabled, 1);
        },
        ["a warden takes triple from collisions, and its trigger cracks it"] = bed =>
        {
            var warden = bed.Place<MapObject>("MapObject_Warden", 0, bed.Battle.redTeam);
            int whole = warden.sprite!.SpriteId;
            // A missile hit keeps its 500 and must not set off the trigger. The three steps that
            // follow give a late change of sprite time to show before the id is compared.
            Assert.Equal(500, warden.Damage(bed.Hero, AttackType_Missile, 500));
            bed.Game.Step(3);
            Assert.Equal(whole, warden.sprite.SpriteId);
            // The same 500 counts as 1,500 from a collision, and the cracked sprite has to be in
            // place as soon as the call returns.
            Assert.Equal(1500, warden.Damage(bed.Hero, AttackType_Collision, 500));
            Assert.NotEqual(whole, warden.sprite.SpriteId);
        },
        ["spikes strike back"] = bed =>
        {
            bed.Place<MapObject>("MapObject_Spikes", 0, bed.Battle.neutralTeam);
            bed.LaunchUntil(() => Lost(bed.Hero) > 0);
        },
        ["a ball hurts the foe that it is pushed into, and not the pusher"] = bed =>
        {
            bed.Place<MapObject>("MapObject_BallStone", -200, bed.Battle.neutralTeam);
            // Foe, ball and hero share the line y = 0, at 200, -200 and -500. The launched hero
            // therefore meets the ball first, and the ball carries the blow on to the foe.
            bed.Put(bed.Foe, 200, 0);
            bed.LaunchUntil(() => Lost(bed.Foe) > 0);
            Assert.Equal(0, Lost(bed.Hero));
        },
        ["a potion cures, buffs and is gone"] = bed =>
        {
            var potion = bed.Place<MapObject>("MapObject_CurePotion");
            // A harmful Power of -20 gives the potion something to cure. Its removal together with
            // a new Defence buff proves both effects.
            bed.Hero.AttachBuff(new(BuffType.Power, -20, 5, TeamSide.ComTeam));
            // The variable is not reassigned, so this turns true through the component's own
            // equality once the object is destroyed. A plain reference test such as `is null`
            // would wait in vain.
            bed.LaunchUntil(() => potion == null);
            Assert.Equal((false, true), (bed.Hero.HasBuff(BuffType.Power), bed.Hero.HasBuff(BuffType.Defence)));
        },
        ["a spring sends a unit off faster than it came"] = bed =>
        {
            bed.Place<MapObject>("MapObject_Spring", 300);
            bed.Launch();
            // Waits for the hero to be under way first; at rest its speed is 0, which the next
            // wait would take for the bounce.
            bed.Game.WaitUntil(() => bed.Hero.lastVelocity.X > 0);
            float came = 0;
            // Remembers the last speed to the right while waiting for the turn. The assignment
            // stores a positive number, so its `< 0` is false and the wait goes on; once X is 0 or
            // less, the left side ends it with `came` untouched. Coming at 1,000 and leaving at
            // -1,250 gives a ratio of 1.25.
            bed.Game.WaitUntil(() => bed.Hero.lastVelocity.X <= 0 || (came = bed.Hero.lastVelocity.X) < 0);
            Assert.InRange(-bed.Hero.lastVelocity.X / came, 1.1f, 1.4f);
        },
        ["a block slides there and back, and a boulder stands"] = bed =>
        {
            var block = bed.Place<MovementObj>("MapObject_MovingBlock", 100);
            var boulder = bed.Place<MapObject>("MapObject_Boulder", -200);
            float top = block.Transform.Position.Y;
            // The block must drop more than 310 below its start and then return to within 10 of
            // it, each leg within a limit of 4.
            bed.Game.WaitUntil(() => block.Transform.Position.Y < top - 310, 4);
            bed.Game.WaitUntil(() => block.Transform.Position.Y > top - 10, 4);
            // The boulder at -200 lies before the block at 100, so the hero's reversal comes from
            // the boulder, which must lose no health by it.
            bed.LaunchUntil(() => bed.Hero.lastVelocity.X < 0);
            Assert.Equal(0, Lost(boulder));
        },
        ["a crate breaks at the second touch"] = bed =>
        {
            var crate = bed.Place<MapObject>("MapObject_Crate");
            bed.LaunchUntil(() => crate.currentDestroyCount == 1);
            Assert.False(crate.isDead);
            // The second touch is made by a direct call with the foe, which spares another launch
            // and shows that a touch from the other side counts as well.
            crate.OnCollisionCommon(bed.Foe);
            Assert.True(crate.isDead);
        },
        ["a barrel bursts over the radius of its preset"] = bed =>
        {
            // The preset is altered and linked before the barrel is placed, so that the new piece
            // finds it. The link is keyed by the name of the clone, with its "(Clone)" ending, not
            // by the asset name.
            var preset = GameDB.instance.GetMapObjectPresetInfo(100)!;
            preset.bomb_radius = 600;
            GameDB.instance.GetPvEBaseInfo(Stage)!.GetAllMapObjectPresetInfo()["MapObject_Barrel(Clone)"] = 100;
            var barrel = bed.Place<MapObject>("MapObject_Barrel");
            // At 550 the foe is inside the radius of 600. The second enemy stands at 710 or
            // beyond, off the line, and must lose nothing.
            bed.Put(bed.Foe, 550, 0);
            bed.LaunchUntil(() => barrel.isDead);
            Assert.All([bed.Hero, bed.Foe], unit => Assert.InRange(Lost(unit), 2000, 2600));
            Assert.Equal((0, 130), (Lost(bed.Game.Enemies[1]), barrel.cri_Dam));
        },
        ["a time bomb waits for its fuse, then hurts and throws"] = bed =>
        {
            var bomb = bed.Place<TimeBomb>("MapObject_TimeBomb");
            bed.Put(bed.Foe, 200, 0);
            bed.LaunchUntil(() => bomb.startExplosion);
            // The fuse is lit by the touch, yet after a wait of 1 the foe must still be whole.
            // Later it has to lose over 500 and be thrown from 200 to beyond 400 before the bomb
            // disappears.
            bed.Game.Wait(1);
            Assert.Equal(0, Lost(bed.Foe));
            bed.Game.WaitUntil(() => Lost(bed.Foe) > 500 && bed.Foe.centerPos.X > 400);
            bed.Game.WaitUntil(() => bomb == null);
        },
        ["a snowball rolls harmlessly, and stops"] = bed =>
        {
            var ball = bed.Place<IceBallObj>("Snowball", -200);
            bed.Put(bed.Foe, 200, 0);
            // `moveobj` is awaited on and then off: without the first wait, a ball that has not
            // started yet would pass for one that has stopped.
            bed.LaunchUntil(() => ball.moveobj, 0.1f);
            bed.Game.WaitUntil(() => !ball.moveobj, 20);
            Assert.True(ball.Transform.Position.X != -200);
        },
        ["an object's state moves it to another team and place"] = bed =>
        {
            var hall = bed.Place<MapObject>("MapObject_CommandCenter", 300, bed.Battle.redTeam);
            // The saved state is edited and read back, then built anew: equality shows that each
            // value was taken over. The team dictionaries are checked as well, because a changed
            // side is not enough if the old team still holds the hall.
            var state = hall.BuildBSon();
            (state["hp"], state["teamSide"], state["posX"]) = (77, "BlueTeam", 0L);
            hall.ParseBson(state);
            Assert.Equal(state, hall.BuildBSon());
            Assert.Equal(
                (true, false),
                (bed.Battle.blueTeam.mapObjects.ContainsValue(hall), bed.Battle.redTeam.mapObjects.ContainsValue(hall))
            );
        },
        ["an object's state names a side by either of its names"] = bed =>
        {
            var hall = bed.Place<MapObject>("MapObject_CommandCenter", 300, bed.Battle.blueTeam);
            // The hall starts with the blue team, so naming "ComTeam" first makes both rounds a
            // real move: to red, then back to blue. The state is rebuilt in each round to carry
            // the current values.
            foreach (var (name, team) in new[] { ("ComTeam", bed.Battle.redTeam), ("UserTeam", bed.Battle.blueTeam) })
            {
                var state = hall.BuildBSon();
                state["teamSide"] = name;
                hall.ParseBson(state);
                Assert.True(team.mapObjects.ContainsValue(hall), name);
            }
        },
        ["a trigger runs in its turn only, step by step"] = bed =>
        {
            var statue = bed.Place<Statue>("Statue");
            statue
                .Owner.Add<BattleTrigger>()
                .Init(
                    BattleTrigger.TriggerType.TurnStart,
                    [
                        new() { type = BattleTrigger.ActionType.EnableCollider },
                        new() { type = BattleTrigger.ActionType.InstantiateMapObject, value_str = "MapObject_Totem" },
                    ],
                    1,
                    null,
                    3
                );
            bed.PassTo(2);
            Assert.Empty(bed.Battle.redTeam.mapObjects);
            bed.PassTo(4);
            Assert.Single(bed.Battle.redTeam.mapObjects);
            Assert.False(statue.Get<Collider>()!.Enabled);
        },
        ["a warp puts a sliding unit out elsewhere"] = bed =>
        {
            var exit = bed.Place<Zone>("WarpZoneOut").Transform;
            exit.Position = new(-300, 300, 10);
            // The exit is placed first because the target must be set in `configure`, before the
            // zone is started and the first frames run.
            bed.Place<WarpZone>("WarpZoneIn", configure: warp => warp.targetZone = exit);
            bed.LaunchUntil(() => bed.Hero.bottomPos.Y > 200);
            // The hero has to come out near the exit at -300 and still be moving right, so the
            // warp keeps its slide.
            Assert.True(bed.Hero.bottomPos.X < 100 && bed.Hero.GetVelocity().X > 0);
        },
        ["a team warp takes everyone along"] = bed =>
        {
            var exit = bed.Place<Zone>("WarpZoneOut").Transform;
            exit.Position = new(600, 150, 10);
            bed.Place<TeamWarpZone>("TeamWarpZone", configure: warp => warp.targetZone = exit);
            // The wait ends when each hero is within 300 of the exit; they need not share one
            // spot.
            bed.LaunchUntil(() =>
                bed.Game.Heroes.TrueForAll(unit => Vector2.Distance(unit.bottomPos.XY(), exit.Position.XY()) < 300)
            );
        },
        // On the guest of a hassle battle this client's own team is red, and the blue heroes are the other player's.
        ["a team warp takes a player's team along on either client of a shared battle, and no computer's team"] = bed =>
        {
            var exit = bed.Place<Zone>("WarpZoneOut").Transform;
            exit.Position = new(600, 150, 10);
            var warp = bed.Place<TeamWarpZone>("TeamWarpZone", configure: warp => warp.targetZone = exit);
            // `ToList` takes the positions now. A lazy query would read them again at the
            // comparison and match whatever had happened.
            var foes = bed.Battle.redTeam.characters.Values.Select(unit => unit.bottomPos).ToList();
            warp.DoAction(bed.Foe);
            // Leaves one step for each red unit and two more, so a team moved one by one would
            // also be caught.
            bed.Game.Step(bed.Battle.redTeam.characters.Count + 2);
            Assert.Equal(foes, bed.Battle.redTeam.characters.Values.Select(unit => unit.bottomPos));
            // With red as this client's own team, the blue hero's entry must still bring the blue
            // heroes along. The team is put back at the end of the case.
            bed.Battle.myTeam = bed.Battle.redTeam;
            warp.DoAction(bed.Hero);
            bed.Game.WaitUntil(() =>
                bed.Game.Heroes.TrueForAll(unit => Vector2.Distance(unit.bottomPos.XY(), exit.Position.XY()) < 300)
            );
            bed.Battle.myTeam = bed.Battle.blueTeam;
        },
        ["a switch tower goes over to the other side on either client of a shared battle"] = bed =>
        {
            var tower = bed.Place<MapObject>("MapObject_SwitchTower", 0, bed.Battle.redTeam);
            var switching = tower.mapObjectSwitchComponent!;
            List<TeamSide> sides = [];
            // Two falls per client take the tower from red to blue and back, so the second client
            // starts from the same state as the first and must give the same pair of sides.
            foreach (var client in new[] { bed.Battle.blueTeam, bed.Battle.redTeam })
            {
                bed.Battle.myTeam = client;
                switching.DestroyTower(tower.Owner);
                sides.Add(tower.side);
                switching.DestroyTower(tower.Owner);
                sides.Add(tower.side);
            }
            bed.Battle.myTeam = bed.Battle.blueTeam;
            Assert.Equal([TeamSide.UserTeam, TeamSide.ComTeam, TeamSide.UserTeam, TeamSide.ComTeam], sides);
        },
        ["fire burns who rests in it, at the start of that side's turn"] = bed =>
        {
            var fire = bed.Place<SpecialZone>("FireZone");
            bed.Put(bed.Hero, 0, 0);
            bed.EndTurn();
            // The enemy's turn must pass without a burn; the loss is read once turn 2 has opened
            // and the player can aim.
            bed.Game.WaitUntil(() => bed.Battle.curAttackSide == TeamSide.ComTeam);
            Assert.Equal(0, Lost(bed.Hero));
            bed.Game.WaitUntil(() => bed.Battle.curTurn == 2, 30);
            bed.Game.WaitForAim();
            // 8% of the hero's health, spread by chance as every hit is.
            Assert.InRange(
                Lost(bed.Hero),
                8000 * Carom.Shared.HitRules.LeastSpreadPercent / 100,
                8000 * Carom.Shared.HitRules.MostSpreadPercent / 100
            );

            var state = fire.BuildBson();
            // Reading an empty state clears those who entered, and reading the saved one must
            // bring back the very same hero object, not a copy.
            fire.ParseBson([]);
            Assert.Equal(0, fire.GetEnteredActor());
            fire.ParseBson(state);
            Assert.Same(bed.Hero, fire.enteredActors.Single().Value);
        },
        ["a ring buffs in passing, an altar only who stays"] = bed =>
        {
            bed.Place<Zone>("PowerZone", -150);
            bed.Place<Zone>("WaterAltar", 300);
            bed.LaunchUntil(() => bed.Hero.centerPos.X > 600);
            Assert.Equal((true, false), (bed.Hero.HasBuff(BuffType.Power), bed.Hero.HasBuff(BuffType.Defence)));
            // The hero is stopped before being put on the altar, or its remaining speed would
            // carry it off again before the buff is given.
            bed.Hero.SetVelocity(FixedVector2.Zero);
            bed.Put(bed.Hero, 300, 0);
            bed.Game.WaitUntil(() => bed.Hero.HasBuff(BuffType.Defence));
        },
        ["a healing ring heals"] = bed =>
        {
            bed.Place<Zone>("HealZone", -500);
            // Low health leaves room to heal without reaching the maximum. Two turns begin on the
            // way to turn 3, each giving 8,000, so 1,000 becomes 17,000 exactly; healing has no
            // spread.
            bed.Hero.hp = 1000;
            bed.PassTo(3);
            Assert.Equal(1000 + 2 * 8000, bed.Hero.hp);
        },
        ["a pit kills when it opens"] = bed =>
        {
            var pit = bed.Place<DeathZone>("DeathZone");
            // Waits for the hidden phase first, so the hero steps in while the pit is shut. It
            // must survive a wait of 2 unhurt and then die within 2 more.
            bed.Game.WaitUntil(() => pit.state == DeathZone.ZoneState.ZoneHide);
            bed.Put(bed.Hero, 0, 0);
            bed.Game.Wait(2);
            Assert.Equal(0, Lost(bed.Hero));
            bed.Game.WaitUntil(() => bed.Hero.isDead, 2);
        },
        ["a goal counts for the player's units only"] = bed =>
        {
            var goal = bed.Place<SpecialZone>("GoalZone");
            // The foe goes first, because once the hero has set the flag a wrongly counted foe
            // could no longer be told apart.
            goal.DoAction(bed.Foe);
            Assert.False(bed.Battle.redTeam.isDestroyedBase);
            goal.DoAction(bed.Hero);
            Assert.True(bed.Battle.redTeam.isDestroyedBase);
        },
        ["a current turns a unit its way"] = bed =>
        {
            bed.Place<ChangeDirectionZone>("DirectionZone");
            // X must be exactly 0, so the current replaces the hero's direction instead of adding
            // to it.
            bed.LaunchUntil(() => bed.Hero.lastVelocity is { X: 0, Y: < -1000 });
        },
        ["a whirlpool pulls a unit to its middle, at a speed that walls can hold"] = bed =>
        {
            // Lifted to 150 above the hero's line, the zone makes its pull visible as upward
            // speed, which a level launch does not have by itself.
            bed.Place<MagnetZone>("MagnetZone").Transform.Position = new(0, 150, 9);
            bed.LaunchUntil(() => bed.Hero.lastVelocity.Y > 500);
            Assert.InRange(bed.Hero.lastVelocity.Length(), 2000, 3001);
        },
    };

    /// <summary>
    /// Names are passed instead of the actions, since xUnit can list and run a theory row by its
    /// string but cannot serialise a delegate.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void InABattle(string name) =>
        Journey.Run(
            name,
            (game, chosen) =>
            {
                // Logging in has to come first, because the `Testbed` constructor starts the
                // battle.
                game.LogIn();
                Cases[chosen](new Testbed(game));
            }
        );
}
