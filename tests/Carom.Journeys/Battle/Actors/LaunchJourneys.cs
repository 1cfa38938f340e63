/*
 * Plays short battles that check what a launch leads to: damage, feedback on screen, missiles,
 * healing and the computer's choice of move. Each test runs inside Journey.Run, calls
 * StartSparring and then places units by coordinates, so the distances and lines between them
 * decide who can be hit. A launch or action only sets things going; the test then steps or waits
 * until the battle reaches the state it checks. The class has no fields, so the tests share no
 * state through it.
 */
using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

public class LaunchJourneys
{
    [Fact]
    public void FireHitsWoodForDoubleWithAFlashASoundANumberAndAShake() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var knight = game.Hero(FireKnight, -500, 0);
            var slime = game.Enemy(WoodSlime, 200, 0);
            // With no skills left on the knight, the expected damage depends only on power,
            // defence, element and the random spread.
            knight.skillList.Clear();
            var camera = game.Battle.battleCamera;

            game.Launch(knight, Vector2.UnitX, pull: 0.3f);
            Assert.Same(knight.Transform, camera.targetTransform);
            game.WaitUntil(() => slime.Lost() > 0);
            var plain = knight.power - slime.defence;
            // Fire against wood doubles the difference between power and defence, and the spread
            // runs from 0.8 to 1.2. A difference of 100 must cost between 158 and 242; the 2 at
            // each end leaves room for rounding.
            Assert.InRange(slime.Lost(), 2 * plain * 0.8 - 2, 2 * plain * 1.2 + 2);
            Assert.True(slime.aniSprite!.Material.Flash > 0.5f);
            Assert.False(SoundManager.instance.IsNewSoundRef("DMG_SWORD"));
            game.Screenshot("hit-flash");

            var dealt = slime.Lost();
            game.WaitForText($"-{dealt:n0}", 1);
            Assert.True(slime.damageUI!.Transform.Find("Double")!.Owner.ActiveSelf);
            game.Screenshot("hit-double");

            // Only a shake turns the camera round more than once.
            var nudges = Enumerable
                .Range(0, 8)
                .Select(_ =>
                {
                    var before = camera.Transform.Position.X;
                    game.Step();
                    return Math.Sign(camera.Transform.Position.X - before);
                })
                .ToList();
            // Counts neighbouring steps that go in opposite directions: 1, -1, -1, 1 holds two
            // reversals and passes. The test for zero is needed because 0 equals -0, so a camera
            // at rest would otherwise count as turning.
            Assert.True(nudges.Zip(nudges.Skip(1)).Count(pair => pair.First == -pair.Second && pair.First != 0) >= 2);

            game.WaitUntil(() => knight.controlState == Actor.ControlState.End);
            Assert.Equal(FixedVector2.Zero, knight.GetVelocity());
            Assert.NotSame(knight.Transform, camera.targetTransform);
        });

    [Theory]
    [InlineData(0, 10, 14)]
    [InlineData(1, 24, 26)]
    public void AnArchersFanWidensWithPower(int pull, int narrowest, int widest) =>
        Journey.Run(
            (pull, narrowest, widest),
            (game, shot) =>
            {
                game.StartSparring();
                var archer = game.Hero(WaterArcher, -500, 0);
                var target = game.Enemy(FireSlime, 400, 0);

                game.Launch(archer, Vector2.UnitX, shot.pull);
                // The arrows are read straight after the launch, before further steps can let one
                // hit and disappear. Sorting puts the widest angle at index 2.
                var headings = SceneObject
                    .FindAll<Missile>()
                    .Select(arrow => arrow.Transform.Up.AngleTo(Vector3.UnitX))
                    .Order()
                    .ToList();
                Assert.Equal(3, headings.Count);
                Assert.InRange(headings[2], shot.narrowest, shot.widest);
                game.Wait(0.2f);
                game.Screenshot($"archer-fan-{shot.pull}");

                game.WaitUntil(() => archer.controlState == Actor.ControlState.End);
                Assert.True(target.Lost() > 0);
                // Shooting must leave the archer where it stood, unlike a launch that throws the
                // unit itself.
                Assert.Equal(-500, archer.centerPos.X, 1f);
            }
        );

    [Fact]
    public void AWizardsHitBurstsOnTheNeighbours() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var wizard = game.Hero(WoodWizard, -400, 0);
            // The first slime stands in the line of fire. The second is about 251 away from it and
            // must be caught by the burst; the third is about 583 away and must not be.
            var (struck, near, far) = (
                game.Enemy(FireSlime, 100, 0),
                game.Enemy(FireSlime, 0, 230),
                game.Enemy(FireSlime, 600, -300)
            );

            game.Launch(wizard, Vector2.UnitX, pull: 0.2f);
            game.WaitUntil(() => struck.Lost() > 0);
            // Checked without another step, so the burst has to wound the neighbour no later than
            // the direct hit is seen.
            Assert.True(near.Lost() > 0);
            Assert.Equal(0, far.Lost());
            game.Wait(0.25f);
            game.Screenshot("wizard-burst");
        });

    [Fact]
    public void BoltsPierceAndOrbsHeal() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (warlock, healer) = (game.Hero(DarkBlackWizard, -700, 0), game.Hero(WoodHealer, -700, 250));
            var patient = game.Hero(FireKnight, -100, 250);
            // Four slimes stand in the bolt's path at x = -300, -100, 100 and 300. The bolt must
            // go through the first three and leave the fourth unhurt.
            List<Character> row =
            [
                .. Enumerable.Range(0, 4).Select(place => game.Enemy(WoodSlime, -300 + 200 * place, 0)),
            ];
            patient.hp = 100;
            game.Step();

            warlock.GoAction!.DoAction(warlock, null, FixedVector2.UnitX);
            healer._DisplatchActionBegin(
                FixedVector2.UnitX,
                200,
                false,
                null,
                default,
                default,
                Character.CharacterGoState.ShortMove
            );
            game.Wait(0.15f);
            game.Screenshot("bolt-and-orb");
            // The sum is also zero before anything is fired, so this wait relies on the shots
            // being in the air already.
            game.WaitUntil(() => warlock.missileCount + healer.missileCount == 0);

            Assert.Equal([true, true, true, false], row.Select(enemy => enemy.Lost() > 0));
            Assert.True(patient.hp > 100);
            Assert.Equal(-700, healer.centerPos.X, 1f);
        });

    [Fact]
    public void TheComputersArcherShootsWhenItCanAndMovesWhenItCannot() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var knight = game.Hero(FireKnight, -500, 0);
            var pelter = game.Enemy(Pelter, 500, 0);
            game.Step();
            // The units stand 1000 apart, so a range of 300 falls short and the evaluation must
            // choose a move. The old range is kept and put back, or the computer could not shoot
            // in the turn that follows.
            var range = pelter.GoAction!.range;
            pelter.GoAction.SetActionRange(300);
            Assert.Equal(Character.CharacterGoState.ShortMove, pelter.EvaluateAction(false).goState);
            pelter.GoAction.SetActionRange(range);

            game.Battle.ChagneTurnButton();
            game.WaitUntil(() => pelter.missileCount > 0, 30);
            game.WaitUntil(() => knight.Lost() > 0);
        });

    [Fact]
    public void TheComputerPrefersArmourItCanReachAndHealsTheWoundedFirst() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (knight, healer) = (game.Hero(FireKnight, 0, 0), game.Hero(WoodHealer, 0, -250));
            game.Enemy(WoodSlime, -300, 0);
            var boar = game.Enemy(Boar, 600, 0);
            game.Step();
            // The boar on the right is twice as far away as the slime on the left, yet the knight
            // must aim at it.
            Assert.Equal(1, knight.EvaluateAction(false).dir.X, 0.01f);

            // Now the slime at -300 stands between the knight and the boar at -600. With the boar
            // blocked, the knight must turn to the new slime at 200.
            boar.SetCenterPos(new FixedVector2(-600, 0));
            game.Enemy(WoodSlime, 200, 0);
            Assert.Equal(1, knight.EvaluateAction(false).dir.X, 0.01f);

            // Only the knight is wounded, and it stands straight above the healer, so the chosen
            // direction must be up.
            knight.hp /= 2;
            Assert.Equal(1, healer.EvaluateAction(false).dir.Y, 0.01f);
        });
}
