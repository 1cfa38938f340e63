/*
 * Checks how battle effects are limited, reused and shown, by playing them in a running battle and
 * looking for their objects in the scene. The first journey drives the effect manager directly,
 * while the next two set up a sparring match and watch the marks, popups and hits that drains,
 * buffs and launches bring. The last needs only a login, as it shows the team power banner by
 * itself. The manager's count of running effects is shared state, so the order of plays and waits
 * within a journey decides what is let through.
 */
using static Carom.Game.Battle.EffectAdditional;
using static Carom.Journeys.Battle.Sparring;

namespace Carom.Journeys.Battle;

public sealed class EffectJourneys
{
    private static EffectManager Effects => EffectManager.Inst;

    [Fact]
    public void OrdinaryEffectsAreRationedAndPooledOnesComeBack() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.StartBattle(1101);
            game.Wait(2);
            var (standard, hero) = (game.Battle.battleEffect, game.Heroes[0]);

            // Sixteen ordinary plays fill the limit of 15 and the last gets null. A high one is
            // still let through, yet leaves the count at 15, so it takes no place from the others.
            Assert.Equal(15, Enumerable.Range(0, 16).Count(_ => Play(FxEffectPriority.Normal)));
            Assert.True(Play(FxEffectPriority.High));
            Assert.Equal(15, Effects.fxEffectCount);
            // The wait lets places come free again, which the next ordinary play proves.
            game.Wait(1.1f);
            Assert.True(Play(FxEffectPriority.Normal));

            var hits = Enumerable.Range(0, 16).Select(_ => standard.PlayEffectCriDamage(hero)).ToList();
            Assert.Equal(15, hits.Count(hit => hit != null));
            // Only the first hit is despawned by hand, so the other fourteen have to come back
            // through the retrieval. Comparing sets ignores the order of reuse, and the null in
            // both means that one play in sixteen is refused again.
            Effects.RetrievePoolResource(hero.Owner);
            Effects.despawn(hits[0]);
            Assert.Equal(hits.ToHashSet(), [.. hits.Select(_ => standard.PlayEffectCriDamage(hero))]);

            // Launch dust that was flipped once is not flipped back by its next use.
            var dust = Effects.PlayFxEffectPool(standard.effectMoveStart, default, false, true, 0);
            Effects.despawn(dust);
            Assert.Same(dust, Effects.PlayFxEffectPool(standard.effectMoveStart, default, false, true, 0));
            Assert.True(dust!.Transform.Right.X < 0);

            static bool Play(FxEffectPriority priority) =>
                Effects.PlayFxEffect("FX_Slash", null, default, true, 1, priority) != null;
        });

    [Fact]
    public void StolenHealthIsShownWhateverBecomesOfItsEffects() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            var (thief, victim) = (game.Hero(FireKnight, -300, 0), game.Enemy(WoodSlime, 300, 0));
            var doomed = game.Enemy(WoodSlime, 300, 300);

            Drain(victim);
            game.Wait(0.5f);
            Assert.False(Arrived());
            game.WaitUntil(() => SceneObject.FindFirst<EffectHoming>() != null, 2);
            game.WaitUntil(Arrived, 5);
            // The old mark has to go first, or the next wait for Arrived would be met by it.
            game.WaitUntil(() => !Arrived());

            Drain(doomed);
            // The source vanishes straight after its drain has begun, and the thief must get the
            // mark all the same.
            doomed.team!.RemoveCharacter(doomed, saveDeadList: false);
            doomed.Owner.Destroy();
            game.WaitUntil(Arrived, 5);
            game.WaitUntil(() => !Arrived());

            // With the count filled to its maximum, the mark has to be there at once: the
            // assertion after this drain follows without any wait.
            while (Effects.fxEffectCount < EffectManager.maxEffectCount)
                Effects.IncreaseEffectCount();
            Drain(victim);
            Assert.True(Arrived());

            bool Arrived() => thief.Transform.Find("FX_MarkRecovery") != null;

            void Drain(Actor from) =>
                Effects.SetEffectScript(
                    EffectAction.ACTION_HP_RECOVER,
                    "FX_SoulDrain",
                    thief.Transform,
                    from.Transform,
                    thief,
                    10
                );
        });

    [Fact]
    public void BuffsAnnounceThemselvesAndBlowsLand() =>
        Journey.Run(game =>
        {
            game.StartSparring();
            // Each hero shares a height with its later target, 0 or -300, so both launches run
            // level and 300 apart.
            var (knight, wizard) = (game.Hero(FireKnight, -500, 0), game.Hero(WoodWizard, -450, -300));
            var (slime, boar) = (game.Enemy(WoodSlime, 200, 0), game.Enemy(Boar, 300, -300));
            game.Wait(1);
            knight.AttachBuff(new Buff(BuffType.Power, 10, 3, TeamSide.UserTeam));
            knight.AttachBuff(new Buff(BuffType.HealerPower, 5, 3, TeamSide.UserTeam));
            wizard.AttachBuff(new Buff(BuffType.StunImmune, 1, 3, TeamSide.UserTeam));
            slime.AttachBuff(new Buff(BuffType.Defence, -15, 3, TeamSide.UserTeam));
            boar.AttachBuff(new Buff(BuffType.Stun, -1, 3, TeamSide.UserTeam));
            game.Wait(0.3f);
            game.Screenshot("battle-buff-popups");

            // Expected texts are built from the localization keys, so they hold in whichever
            // language is played; the signs and numbers come from the buffs of 10 and -15.
            Assert.All(
                [
                    $"{Localization.Localize("HELPERCLASS_ATTACK")} +10%",
                    $"{Localization.Localize("HELPERCLASS_DEFENCE")} -15%",
                    Localization.Localize("HELPERCLASS_STUN"),
                    Localization.Localize("HELPERCLASS_STUN_IMMUNE"),
                ],
                text => Assert.True(game.Shows(text), text)
            );
            // Two buffs were attached to the knight, but exactly one such mark may hang on him.
            Assert.Single(knight.Transform, child => child.Name == "FX_MarkPowerUp");
            game.Wait(3);
            Assert.Empty(SceneObject.FindAll<StateBuffEffect>());
            // Position 0 being empty again shows that the finished popups gave their places back.
            Assert.Equal(0, knight.getDamageUI!.GetEmptyBuffPos());

            foreach (var (hero, target) in new[] { (knight, slime), (wizard, boar) })
            {
                // Health is noted before the launch because only a drop below it proves that the
                // blow landed.
                int health = target.hp;
                game.Launch(hero, (target.centerPos - hero.centerPos).XY());
                game.WaitUntil(() => target.hp < health);
                game.Step(2);
                game.Screenshot($"battle-blow-{hero.classType}");
                Assert.Contains(target.Transform, child => child.Name is "FX_Hit" or "FX_HitCritical");
                game.WaitForAim();
            }
        });

    [Fact]
    public void ThePowerBannerCountsToItsNewValueAndGoes() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.Wait(2);
            foreach (var (after, difference) in new[] { (1230, "+230"), (940, "-60") })
            {
                var banner = TeamPowerUpEffect.Show(1000, after, EventCamera.Main!.Transform, -500);
                game.WaitForText($"{after}");
                game.Step(3);
                game.Screenshot($"team-power-{after}");
                // From 1000, a new value of 1230 must read +230 with the highlight on, and 940
                // must read -60 with it off.
                Assert.Equal((difference, after > 1000), (banner.delta.Text, banner.highlight.ActiveSelf));
                // The variable is never reassigned, so this turns true only once the banner object
                // has been destroyed.
                game.WaitUntil(() => banner == null, 3);
            }
        });
}
