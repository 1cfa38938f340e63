namespace Carom.Journeys.Battle;

/// <summary>Units that change, fall and return within their team.</summary>
public sealed class TeamJourneys
{
    private const int TwoSlimes = 1101;
    private const int Barnacle = 1320;

    [Fact]
    public void ATransformedUnitKeepsItsRunesAndItsShareOfHealth() =>
        Journey.Run(game =>
        {
            game.LogIn();
            EquipHealthRune(UserDB.instance.GetSlotCharacters()[0]);
            game.StartBattle(TwoSlimes);
            var team = game.Battle.blueTeam;
            var hero = game.Heroes[0];
            var (id, serial, maxHp) = (hero.characterId, hero.characterSrl, hero.maxHp);
            Assert.True(maxHp > hero.statsNoRune[eStatType.HP]);
            hero.hp = maxHp / 2;

            var changed = team.MakeOverCharacter(hero, Barnacle, turns: 1, Vector3.One * 1.2f, Vector3.Zero);
            Assert.Equal(changed, team.LeaderCharacter);
            Assert.True(changed.maxHp > changed.statsNoRune[eStatType.HP]);
            Assert.Equal(0.5, (double)changed.hp / changed.maxHp, 2);

            game.Tap("TurnEnd");
            game.WaitUntil(() => game.Battle.curTurn == 2, 60);
            var restored = team.GetCharacter(serial)!;
            Assert.Equal(
                (id, maxHp, Vector3.One),
                (restored.characterId, restored.maxHp, restored.Transform.LocalScale)
            );
        });

    [Fact]
    public void TeamPowerCountsAnyNumberOfPassiveSkills() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.OpenBattle(TwoSlimes);
            int before = game.Battle.blueTeam.CalculateTeamPowerOrigin();

            game.Heroes[0]
                .GetCharacterPassiveSkillList()
                .AddRange(Enumerable.Repeat(new Skill { skill_id = 1, skill_level = 1 }, 8));

            Assert.True(game.Battle.blueTeam.CalculateTeamPowerOrigin() > before);
        });

    [Fact]
    public void TheUndeadRiseAfterTheirTurnsAndABorrowedUnitFillsTheLastSlot() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var lent = new UserDB.UserOwnedCharacter(900_001, Barnacle, 0, 0);
            MemPlayerPrefs.instance.SetObject(
                "RentalMercenaryInfo",
                new Guild.MercenaryInfo(lent.characterSerial) { leaderCharacter = lent }
            );
            game.StartBattle(TwoSlimes);
            var battle = game.Battle;
            Assert.Equal(
                battle.spawnSlotManager.GetUserTeamSpawnSlots()[^1].GetPosition(),
                battle.blueTeam.friendCharacter!.GetPosition()
            );
            Assert.Equal(4, battle.blueTeam.MaxTurnPoint);

            battle.mapFeatureInfo = new()
            {
                mapfeature_type = (int)MapFeature.MAP_REVIVAL,
                condition_type1 = -1,
                condition_type2 = -1,
                turn = 2,
            };
            game.Enemies[1].Kill();
            game.WaitUntil(() => battle.redTeam.deadCharacters.Count == 1);
            foreach (int expected in (int[])[1, 2])
            {
                game.Tap("TurnEnd");
                game.WaitUntil(() => battle.curAttackSide == TeamSide.ComTeam);
                Assert.Equal(expected, game.Enemies.Count);
                game.WaitForAim();
            }
        });

    private static void EquipHealthRune(UserDB.UserOwnedCharacter hero)
    {
        const string rune =
            """{"RUNE_SRL":7,"RUNE_ID":11,"RARITY":1,"MAIN_OPTION_1":1,"MAIN_OPTION_VALUE_1":500,"PROPERTY_FIXED":0,"CLASS_FIXED":0}""";
        UserDB.instance.userRuneDB.LoadUserRuneList(Json.ParseList($"[{rune}]"));
        hero.EquipRune(7);
    }
}
