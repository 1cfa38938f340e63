namespace Carom.Journeys.Battle;

/// <summary>How the fixed-point world tells the battle's objects that they touched.</summary>
public sealed class ContactJourneys
{
    private const int TwoSlimes = 1101;

    /// <summary>
    /// A launched hero that runs into an enemy: each of the two is told of the other once in a step, whatever the
    /// number of their shapes that touch, at the same point and with the normal turned round for one of them.
    /// </summary>
    [Fact]
    public void EachTouchIsToldOnceAStepToBothUnitsWithTheNormalTurnedForOne() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.SetLevel(30));
            LockstepBattle.Start(game, TwoSlimes);
            var (hero, enemy) = (game.Heroes[0], game.Enemies[0]);
            var (heroObject, enemyObject) = (hero.b2CachedBody!.Owner, enemy.b2CachedBody!.Owner);
            var step = 0;
            b2Physics.instance.WorldStepped += () => step++;
            var heroEar = heroObject.Add<ContactEar>();
            var enemyEar = enemyObject.Add<ContactEar>();
            heroEar.Step = enemyEar.Step = () => step;

            LockstepBattle.LaunchAtTheFirstEnemy(game, hero);
            game.WaitUntil(() => heroEar.Heard.Exists(touch => touch.Partner == enemyObject), 10);
            game.WaitUntil(() => b2Physics.instance.isSleep, 20);

            foreach (var ear in (ContactEar[])[heroEar, enemyEar])
                Assert.Equal(
                    ear.Heard.Count,
                    ear.Heard.Select(touch => (touch.Step, touch.Partner)).Distinct().Count()
                );
            var hits = heroEar.Heard.FindAll(touch => touch.Partner == enemyObject);
            Assert.NotEmpty(hits);
            foreach (var hit in hits)
            {
                var felt = Assert.Single(
                    enemyEar.Heard,
                    touch => touch.Step == hit.Step && touch.Partner == heroObject
                );
                Assert.Equal((hit.Point, -hit.Normal), (felt.Point, felt.Normal));
                Assert.NotEqual(Vector3.Zero, hit.Normal);
            }
        });

    /// <summary>Keeps every collision that its object is told of, with the world's step in which it came.</summary>
    private sealed class ContactEar : Behaviour
    {
        public Func<int> Step = () => 0;

        public List<(int Step, SceneObject? Partner, Vector3 Point, Vector3 Normal)> Heard { get; } = [];

        public void _DispatchCollisionEnter(List<object?> touch) =>
            Heard.Add((Step(), touch[0] as SceneObject, (Vector3)touch[1]!, (Vector3)touch[2]!));
    }
}
