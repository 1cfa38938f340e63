using MongoDB.Bson;
using MongoDB.Bson.IO;

namespace Carom.Journeys.Battle;

public sealed class LockstepJourneys
{
    private const int Launches = 16;
    private const int TwoSlimes = 1101;

    /// <summary>A desert stage with a stone that rolls when it is hit.</summary>
    private const int CaravanRoad = 5101;

    /// <summary>Between them: deaths, a healing zone, a tower and a team warp.</summary>
    private static readonly int[] Stages = [2206, 9104];

    /// <summary>One of each class, so that arrows, bolts, bursts and buffs all take part.</summary>
    private static readonly int[] Heroes = [5010, 1220, 1430, 1320, 1560, 1630];

    [Fact]
    public void TheSameLaunchesGiveTheSameBitsOnEveryClient() =>
        Journey.Run([
            game => Replay(game, framesPerSecond: 30, speed: 0),
            game => Replay(game, framesPerSecond: 60, speed: 0),
            game => Replay(game, framesPerSecond: 30, speed: 1),
            game => Replay(game, framesPerSecond: 60, speed: 1),
            game => Replay(game, framesPerSecond: 30, speed: 2),
            game => Replay(game, framesPerSecond: 60, speed: 2),
        ]);

    [Fact]
    public async Task TwoProcessesReachTheSameBits()
    {
        string[] printed = await Task.WhenAll(SecondProcess.Run(PrintSlowClient), SecondProcess.Run(PrintFastClient));
        Assert.Contains("blueTeam", printed[0]);
        Assert.Equal(printed[0], printed[1]);
    }

    [Fact]
    public void AStateAppliedToAFreshBattleIsWrittenAgainUnchanged() =>
        Journey.Run(game =>
        {
            LogIn(game);
            var sender = LockstepBattle.Start(game, 1105);
            for (int launch = 0; launch < 3; launch++)
                sender.PlayOneLaunch(game);
            var (poisoned, cleansed) = (game.Heroes[0], game.Heroes[1].characterSrl);
            poisoned.AttachBuff(new Buff(BuffType.Power, 20, 3, TeamSide.UserTeam));
            poisoned.AttachBuff(new Buff(BuffType.HpRecovery, -50, 3, TeamSide.ComTeam));
            poisoned.hp = 1;
            game.Heroes[1].ClearAllBuff(isDebuff: false);
            game.Heroes[2].Kill();
            game.Enemies[^1].Kill();
            game.Wait(4);
            var sent = sender.State();
            Assert.True(sent["blueTeam"].AsBsonDocument.Contains("deadCharacters"));

            var receiver = LockstepBattle.Start(game, 1105);
            Assert.NotSame(sender, receiver);
            ApplyAndCompare();

            // It goes astray: a buff too many, and a hero missing who is listed as dead.
            receiver.blueTeam.GetCharacter(cleansed)!.AttachBuff(new Buff(BuffType.Speed, 30, 3, TeamSide.UserTeam));
            game.Heroes[^1].Kill();
            game.Wait(4);
            ApplyAndCompare();

            // A list left out of the state is an empty one.
            var noneDead = sent.DeepClone().AsBsonDocument;
            noneDead["blueTeam"].AsBsonDocument.Remove("deadCharacters");
            receiver.ParseBattleStatePacket(noneDead);
            Assert.Empty(receiver.blueTeam.deadCharacters);

            // A mission named by no number is passed over, and the state after it still applies.
            var strayMission = sent.DeepClone().AsBsonDocument.Set("mission", new BsonDocument("first", 3));
            receiver.ParseBattleStatePacket(strayMission);
            game.Step(2);
            Assert.Equal(Text(sent), Text(receiver.State()));

            float scale = Time.Scale;
            receiver.ParseBattleStatePacket(sent.Set("timeScale", 0L));
            Assert.Equal(scale, Time.Scale);
            receiver.PlayOneLaunch(game);

            void ApplyAndCompare()
            {
                receiver.ParseBattleStatePacket(sent);
                game.Step(2);
                Assert.Equal(Text(sent), Text(receiver.State()));
            }
        });

    /// <summary>A state that lacks a field the reader needs leaves the battle as it was; a sound one still applies.</summary>
    [Fact]
    public void AStateMissingARequiredFieldIsRefusedWhole() =>
        Journey.Run(game =>
        {
            LogIn(game);
            var sender = LockstepBattle.Start(game, 1105);
            for (int launch = 0; launch < 2; launch++)
                sender.PlayOneLaunch(game);
            var sent = sender.State();

            var receiver = LockstepBattle.Start(game, 1105);
            var before = Text(receiver.State());
            // The user team comes before it, so the reader would have overwritten that much.
            var broken = sent.DeepClone().AsBsonDocument;
            broken["redTeam"].AsBsonDocument.Remove("curTurnPoint");
            receiver.ParseBattleStatePacket(broken);
            game.Step(2);
            Assert.Equal(before, Text(receiver.State()));

            receiver.ParseBattleStatePacket(sent);
            game.Step(2);
            Assert.Equal(Text(sent), Text(receiver.State()));
        });

    /// <summary>
    /// A client that comes back takes a state and plays on from it: its next launches must end where those of the
    /// client that wrote the state end, to the bit, as the referee compares them.
    /// </summary>
    [Theory]
    [InlineData(2206)]
    [InlineData(9104)]
    public void ABattleThatFallsInWithAStatePlaysOnToTheSameBits(int stage) =>
        Journey.Run(
            stage,
            (game, played) =>
            {
                LogIn(game);
                var writer = LockstepBattle.Start(game, played);
                game.Heroes.ForEach(hero => hero.hp = hero.maxHp = Sparring.Sturdy);
                for (int launch = 0; launch < 3; launch++)
                    writer.PlayOneLaunch(game);
                var state = writer.State();
                var expected = PlayOn(game, writer);

                var comer = LockstepBattle.Start(game, played);
                game.Heroes.ForEach(hero => hero.hp = hero.maxHp = Sparring.Sturdy);
                comer.ParseBattleStatePacket(state);
                game.Step(2);
                var actual = PlayOn(game, comer);
                foreach (var (launch, (one, other)) in expected.Zip(actual).Index())
                    Assert.True(
                        one == other,
                        $"stage {played}, launch {launch} after the state: "
                            + string.Join(
                                " ",
                                one.Split('\n').Zip(other.Split('\n')).Where(line => line.First != line.Second).Take(6)
                            )
                    );
            }
        );

    /// <summary>
    /// A client whose line broke in the middle of its own launch comes back to the state of the last barrier while its
    /// units still roll from that launch. The state is one of units at rest: they stand where it has them and stay
    /// there, or the next action starts from a field that no other client has.
    /// </summary>
    [Fact]
    public void AStateAppliedWhileUnitsStillRollStopsThemWhereItHasThem() =>
        Journey.Run(game =>
        {
            LogIn(game);
            var battle = LockstepBattle.Start(game, TwoSlimes);
            var atRest = battle.State();
            var hero = game.Heroes[0];
            LockstepBattle.LaunchAtTheFirstEnemy(game, hero);
            game.WaitUntil(() => hero.GetVelocity() != FixedVector2.Zero);
            game.Step(3);

            battle.ParseBattleStatePacket(atRest);
            game.Step(10);
            Assert.Equal(Places(atRest), Places(battle.State()));
        });

    /// <summary>
    /// The same for what else moves: a stone that a launch set rolling and the archer's arrows in the air. A state has
    /// no missile in flight, so none may hit after it.
    /// </summary>
    [Fact]
    public void AStateAppliedWhileAStoneRollsAndArrowsFlyStopsThemToo() =>
        Journey.Run(game =>
        {
            LogIn(game);
            var battle = LockstepBattle.Start(game, CaravanRoad);
            var atRest = battle.State();
            var stone = battle.mapObjects.Values.Single(mapObject => mapObject.b2CachedBody is b2RigidBody);
            var archer = game.Heroes.First(hero => hero.classType == CharacterClass.Archer);
            LockstepBattle.LaunchAtTheFirstEnemy(game, archer);
            ((b2RigidBody)stone.b2CachedBody!).ApplyAcceleration(FixedVector2.UnitY, (Fixed)20);
            game.WaitUntil(() => SceneObject.FindFirst<Missile>() != null);

            battle.ParseBattleStatePacket(atRest);
            game.Step(30);
            Assert.Null(SceneObject.FindFirst<Missile>());
            Assert.Equal(FixedVector2.Zero, stone.GetVelocity());
            Assert.Equal(Field(atRest), Field(battle.State()));
        });

    /// <summary>
    /// The same for missiles not yet fired: the fan of an ultimate skill comes out one missile a frame, and a state
    /// applied after its first must end the rest, which would hit what the state has settled.
    /// </summary>
    [Fact]
    public void AStateAppliedWhileAnUltimateFiresItsFanEndsTheMissilesToCome() =>
        Journey.Run(game =>
        {
            const int Fans = 144;
            LogIn(game);
            var battle = LockstepBattle.Start(game, TwoSlimes);
            var bout = new Bout(game, Fans);
            Assert.IsType<BattleUltimateSkillMultiMissile>(bout.Skill);
            var atRest = battle.State();
            bout.Cast();
            game.Aim(bout.Hero, Vector2.UnitX, 0);
            game.Release();
            game.WaitUntil(() => bout.Hero.missileCount > 0);
            Assert.Null(SceneObject.Find("Missile_Main"));

            battle.ParseBattleStatePacket(atRest);
            game.Step(30);
            Assert.Null(SceneObject.FindFirst<Missile>());
            Assert.Equal(Field(atRest), Field(battle.State()));
        });

    /// <summary>Where each unit and map object stands, to the bit, and what hit points each has.</summary>
    private static List<string> Field(BsonDocument state) =>
        [
            .. Places(state),
            .. ((string[])["blueTeam", "redTeam"]).SelectMany(team =>
                state[team]["characters"].AsBsonDocument.Values.Select(unit => $"{unit["characterSrl"]} {unit["HP"]}")
            ),
            .. state["map"]
                .AsBsonDocument.GetValue("mapObjects", new BsonDocument())
                .AsBsonDocument.Select(entry =>
                    $"{entry.Name} {entry.Value["posX"]} {entry.Value["posY"]} {entry.Value["hp"]}"
                ),
        ];

    /// <summary>Where each unit of both sides stands, to the bit.</summary>
    private static List<string> Places(BsonDocument state) =>
        [
            .. ((string[])["blueTeam", "redTeam"]).SelectMany(team =>
                state[team]
                    ["characters"]
                    .AsBsonDocument.Values.Select(unit =>
                        $"{unit["characterSrl"]} {unit["posX"]} {unit["posY"]} {unit["massCenterX"]} {unit["massCenterY"]}"
                    )
            ),
        ];

    /// <summary>
    /// In a shared battle of two sides, half the launches are the other player's: a replayed launch must take the
    /// bounce that its commander's guide planned on this client too, or the two clients part at its first wall.
    /// </summary>
    [Fact]
    public void AReplayedLaunchTakesItsPlannedBounceWhicheverSideThisClientPlays() =>
        Journey.Run(game =>
        {
            LogIn(game);
            string commanders = LaunchOffAWall(game, playsTheOtherSide: false);
            Assert.Equal(commanders, LaunchOffAWall(game, playsTheOtherSide: true));
        });

    /// <summary>The first hero's launch off the wall that its guide finds, as the state stands once it has ended.</summary>
    private static string LaunchOffAWall(Journey game, bool playsTheOtherSide)
    {
        var battle = LockstepBattle.Start(game, TwoSlimes);
        // Both clients of a shared battle draw from the server's seed.
        battle.random.Seed(TwoSlimes);
        var hero = game.Heroes[0];
        foreach (var other in game.Heroes.Skip(1))
            other.SetPosition(battle.map.GetComTeamRespawn(other == game.Heroes[1] ? 4 : 5));
        var (player, power) = (game.Player, game.Player.GetMaxThrowerPower());
        // The first of these ways on which the guide meets a wall.
        var way = Enumerable
            .Range(0, 12)
            .Select(step => Euler.AroundZ(step * 30 + 15).Rotate(Vector3.UnitX).XY())
            .First(way =>
            {
                player.DrawGuideLine(hero, power, way);
                return player.isReflect;
            });
        // As the host of a hassle battle replays the guest's launch: the unit is not on this client's own side.
        if (playsTheOtherSide)
            battle.myTeam = battle.redTeam;
        player._DispatchActionBegin(
            hero,
            way.WithZ(0).asVec2(),
            power.asXnum(),
            false,
            true,
            player.reflectObject,
            player.reflectCenterPos,
            player.reflectDir,
            Character.CharacterGoState.Go
        );
        game.WaitUntil(() => hero.collisionCount > 0);
        game.Step(2);
        battle.myTeam = battle.blueTeam;
        game.WaitForAim();
        return Comparable(battle.State());
    }

    /// <summary>
    /// A unit that dies between two actions lies on the field for a while of each client's own clock, which runs on
    /// while it waits for the others. A client clears its dead away whenever it reports, as it does before every
    /// action, so that the next launch meets the same field however long the wait was.
    /// </summary>
    [Fact]
    public void AUnitThatDiesBetweenActionsIsClearedAwayAlikeHoweverLongTheClientWaits() =>
        Journey.Run(game =>
        {
            LogIn(game);
            Assert.Equal(LaunchAfterADeath(game, waits: 0.5f), LaunchAfterADeath(game, waits: 4));
        });

    /// <summary>The next launch after a hero has fallen across its way, as the state stands once it has ended.</summary>
    private static string LaunchAfterADeath(Journey game, float waits)
    {
        var battle = LockstepBattle.Start(game, TwoSlimes);
        battle.random.Seed(TwoSlimes);
        game.Heroes.ForEach(hero => hero.hp = hero.maxHp = Sparring.Sturdy);
        var (launcher, fallen) = (game.Heroes[0], game.Heroes[1]);
        fallen.SetCenterPos((launcher.GetCenterPos() + game.Enemies[0].GetCenterPos()) / (Fixed)2);
        game.Wait(1);
        fallen.Kill();
        game.Wait(waits);
        battle.CleanUpTheDead();
        LockstepBattle.PlayOneLaunch(game, battle);
        return Comparable(battle.State());
    }

    private static List<string> PlayOn(Journey game, LockstepBattle battle)
    {
        List<string> states = [];
        for (int launch = 0; launch < 3 && !battle.isEndGame; launch++)
        {
            battle.PlayOneLaunch(game);
            states.Add(Comparable(battle.State()));
        }
        return states;
    }

    private static void PrintSlowClient() => Journey.Run(game => Print(game, framesPerSecond: 60, speed: 0));

    private static void PrintFastClient() => Journey.Run(game => Print(game, framesPerSecond: 30, speed: 2));

    private static void Print(Journey game, int framesPerSecond, int speed)
    {
        LogIn(game);
        game.FrameLength = 1.0 / framesPerSecond;
        foreach (int stage in Stages)
            Play(game, stage, speed).ForEach(Console.WriteLine);
    }

    private static void LogIn(Journey game) =>
        game.LogIn(account =>
        {
            if (!game.Notes.TryAdd("prepared", true))
                return;
            account.SetLevel(30);
            account.SetTeam(8, Heroes);
        });

    private static void Replay(Journey game, int framesPerSecond, int speed)
    {
        LogIn(game);
        game.FrameLength = 1.0 / framesPerSecond;
        foreach (int stage in Stages)
            Compare(game, $"stage {stage}", Play(game, stage, speed), $"{framesPerSecond} frames at speed {speed}");
    }

    private static List<string> Play(Journey game, int stage, int speed)
    {
        var battle = LockstepBattle.Start(game, stage, speed);
        game.Heroes.ForEach(hero => hero.hp = hero.maxHp = Sparring.Sturdy);
        List<string> states = [Comparable(battle.State())];
        while (states.Count <= Launches && !battle.isEndGame)
        {
            battle.PlayOneLaunch(game);
            if (!battle.isEndGame)
                states.Add(Comparable(battle.State()));
        }
        Assert.True(states.Distinct().Count() > Heroes.Length, $"only {states.Count} states");
        return states;
    }

    /// <summary>The first client to play a stage sets the states that the others must reach.</summary>
    private static void Compare(Journey game, string stage, List<string> states, string client)
    {
        game.Notes.TryAdd(stage, states);
        foreach (var (launch, (expected, actual)) in ((List<string>)game.Notes[stage]).Zip(states).Index())
            Assert.True(
                expected == actual,
                $"{stage}, {client}, launch {launch}: "
                    + string.Join(
                        " ",
                        expected.Split('\n').Zip(actual.Split('\n')).Where(line => line.First != line.Second).Take(6)
                    )
            );
        Assert.Equal(((List<string>)game.Notes[stage]).Count, states.Count);
    }

    /// <summary>The state as text, without what is each client's own.</summary>
    internal static string Comparable(BsonDocument state) => Text(WithoutOwnParts(state));

    /// <summary>Leaves out what is each client's own: its speed, and the random masks of the stats.</summary>
    internal static BsonDocument WithoutOwnParts(BsonDocument state)
    {
        state.Remove("timeScale");
        foreach (string team in (string[])["blueTeam", "redTeam"])
        foreach (var unit in state[team]["characters"].AsBsonDocument.Values)
        {
            var stats = unit["buffedStats"];
            unit["buffedStats"] = new BsonArray(
                Enumerable
                    .Range(0, CharacterStats.Count)
                    .Select(i => stats[$"value{i}"].AsInt32 ^ stats[$"encode{i}"].AsInt32)
            );
        }
        return state;
    }

    private static string Text(BsonDocument state) => state.ToJson(new JsonWriterSettings { Indent = true });
}
