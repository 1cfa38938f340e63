using Carom.Server;
using Carom.Server.Accounts;
using Carom.Server.Hosting;
using Carom.Server.Multiplayer.Battles;
using Carom.Server.Players;
using Carom.Server.Realtime;
using Carom.Server.Requests;
using MongoDB.Bson;
using MongoDB.Bson.IO;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;
using Player = Carom.Server.Storage.Player;
using ServerSeat = Carom.Server.Realtime.Seat;

namespace Carom.Journeys.Battle;

/// <summary>
/// Two clients in processes of their own, with data folders of their own, fight one battle against the first one's
/// server, each at its own frame rate and game speed. Each prints its battle state at the end of every action.
/// </summary>
public sealed class SharedBattleJourneys
{
    private const long Room = 501;
    private const string StateLine = "STATE ";
    private static readonly int[] HostHeroes = [5010, 1220, 1430];
    private static readonly int[] GuestHeroes = [1320, Mott, 1630];

    /// <summary>The guest's hero whose ultimate skill waits for her next launch, after a cut-in that is not instant.</summary>
    private const int Mott = 1560;

    [Fact]
    public async Task TwoClientsFightOneBattleInStepAtTheirOwnFrameRatesAndSpeeds()
    {
        var (host, guest, printed) = await Play(drops: false);
        Assert.True(host.Count >= 6, $"only {host.Count} actions:\n{printed[0]}");
        Assert.Equal(host, guest);
        AssertTheRefereeSawNoDifference(printed[0]);
    }

    [Fact]
    public async Task TheGuestDropsTheHostPlaysItsHeroesAndTheGuestComesBackInStepWithTheSameTurns()
    {
        var (host, guest, printed) = await Play(drops: true);
        Assert.Contains("host played the absent guest's heroes", printed[0]);
        Assert.Contains("guest came back", printed[1]);
        // Back in the battle, the guest passes through the host's states, the turn's number with them, and from the
        // state it came back to on the referee finds no client astray: every unit moves on from its exact place.
        Assert.True(
            IsInOrderWithin(guest, host),
            $"host:\n{string.Join('\n', host)}\nguest:\n{string.Join('\n', guest)}"
        );
        AssertTheRefereeSawNoDifference(printed[0]);
    }

    /// <summary>
    /// The guest's process dies at a random moment after its first launch, with no goodbye. The host plays on to the
    /// end, and the guest starts again on its data folder, as its own account, with what the save holds.
    /// </summary>
    [Fact]
    public async Task TheGuestsProcessDiesTheHostPlaysOnAndTheGuestStartsAgainOnItsDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("carom-shared-");
        try
        {
            var host = SecondProcess.Run(HostProcess, folder.FullName, Dies);
            using (var guest = SecondProcess.Start(GuestProcess, folder.FullName, Dies))
            {
                var output = guest.StandardOutput.ReadToEndAsync();
                // A host that fails first is the failure: the guest would wait for it in vain, and the guest's
                // return would find no folder left to start on.
                await Task.WhenAny(guest.WaitForExitAsync(), host).WaitAsync(TimeSpan.FromMinutes(10));
                if (host.IsFaulted)
                {
                    guest.Kill(entireProcessTree: true);
                    await host;
                }
                Assert.True(guest.ExitCode != 0, $"The guest lived on:\n{await output}");
            }
            if (host.IsFaulted)
                await host;
            // A host that fails while the guest is back is the failure as well: the guest would wait in vain for the
            // save that the host was to read it.
            string back = await SecondProcess.RunBeside(host, "host", ReturningGuestProcess, folder.FullName);
            string printed = await host;
            Assert.Contains("host played the absent guest's heroes", printed);
            Assert.Contains(StartedAgain, back);
            AssertTheRefereeSawNoDifference(printed);
        }
        finally
        {
            // A guest that was stopped leaves the data folder that it would have deleted.
            var meeting = new Rendezvous(folder.FullName);
            if (
                meeting.Has("guest-folder")
                && meeting.Read<string>("guest-folder") is var data
                && Directory.Exists(data)
            )
                Directory.Delete(data, recursive: true);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The guest's connection drops after its first launch and comes back only once the host has finished the battle:
    /// the guest is told that the battle is over and goes back to the advent's screen, rather than waiting on the
    /// screen that finds the way back. Meanwhile the host ends one of the guest's actions with the turn button.
    /// </summary>
    [Fact]
    public async Task AGuestBackAfterTheHostHasFinishedIsToldTheBattleIsOverAndGoesBackToTheAdventScreen()
    {
        var (_, _, printed) = await Play(Late);
        Assert.Contains(EndedForGuestLine, printed[0]);
        Assert.Contains("host played the absent guest's heroes", printed[0]);
        Assert.Contains(ToldItWasOver, printed[1]);
    }

    /// <summary>
    /// An ultimate skill asked for once the action has ended is dropped by the server, and the controls it locked come
    /// back with the player's side's next action: in this mode they stayed locked for good, and no hero could be
    /// launched again. The other seat's player never comes, so the server names this client commander of its heroes
    /// too: the controls come back for that side's action as well, which otherwise could not be launched and ran out
    /// of time.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheControlsThatADroppedUltimateSkillLockedComeBackAtTheNextAction(bool ofThePlayersSide) =>
        Journey.Run(
            ofThePlayersSide,
            static (game, ofThePlayersSide) =>
            {
                var server = StartWithoutTheGuest(game);
                var battle = BattleController.instance;
                var caster = battle.myTeam.characters.Values.First(unit => !unit.isDead);
                var action = server.World.Run(context => context.Hub.Battles.Find(Room)!.Current!.Serial);

                game.Tap("TurnEnd");
                game.Link.ReqUltimateSkillTryActivate(caster, isUserTeam: true, 0);
                Assert.True(battle.userControllLock, "asking for the skill left the controls free");
                game.WaitForThreads(
                    () =>
                        battle.isEndGame
                        || server.World.Run(context => context.Hub.Battles.Find(Room)?.Current?.Serial) != action
                            && game.HasCommand()
                            && (battle.GetTurnTeam() == battle.myTeam) == ofThePlayersSide,
                    240,
                    ofThePlayersSide ? "the next action of the player's side" : "the next action of the other side"
                );
                Assert.False(battle.isEndGame, "the battle ended before the next action");
                Assert.False(battle.userControllLock, "the controls stayed locked");
                Assert.False(CommonTools.IsLockInputForUI(), "the screen's input stayed locked");
            }
        );

    /// <summary>
    /// The guest never comes, so the server names this client commander of the guest's heroes too. The turn button
    /// ends such an action at once, as it ends one of the player's own side: it stayed unlit, and the player could only
    /// launch the absent player's hero or wait out the whole clock.
    /// </summary>
    [Fact]
    public void TheTurnButtonEndsAnActionOfTheAbsentPlayersSideThatThisClientCommands() =>
        Journey.Run(static game =>
        {
            var server = StartWithoutTheGuest(game);
            var battle = BattleController.instance;
            SharedBattle.ActionTurn? Action() => server.World.Run(context => context.Hub.Battles.Find(Room)?.Current);

            game.Tap("TurnEnd");
            var mine = Action()!.Serial;
            game.WaitForThreads(
                () => battle.isEndGame || Action()?.Serial != mine && game.HasCommand(),
                240,
                "the next action, of the other side"
            );
            Assert.False(battle.isEndGame, "the battle ended before the other side's action");
            var theirs = Action()!;
            Assert.NotEqual((int)battle.myTeam.side, (int)theirs.Side);
            Assert.Equal(UserDB.instance.gsn, theirs.Commander);
            game.WaitForTheTurnsBanners();
            game.Screenshot("shared-battle-commanding-the-absent-side");

            game.Tap("TurnEnd");
            // Well inside the action's own time, which would end it too.
            game.WaitForThreads(
                () => Action() is not { } now || now.Serial != theirs.Serial || now.Ended,
                SharedBattle.TurnTime.Seconds / 3,
                "the other side's action ended by the button"
            );
        });

    /// <summary>
    /// Seated on the red side, with the blue side's player away, this client's own heroes carry its arrows and its
    /// numbered disc when it commands them: the arrows were dressed on the blue side's heroes whichever side the player
    /// held, and its own showed bare arrows with no disc.
    /// </summary>
    [Fact]
    public void APlayerOnTheRedSideGetsTheArrowsOverItsOwnHeroes() =>
        Journey.Run(static game =>
        {
            StartWithoutTheGuest(game, onTheRedSide: true);
            var battle = BattleController.instance;
            Assert.Same(battle.redTeam, battle.myTeam);
            game.WaitForThreads(
                () =>
                    battle.isEndGame
                    || game.HasCommand()
                        && battle.GetTurnTeam() == battle.myTeam
                        && battle.myTeam.characters.Values.Any(unit =>
                            unit.actionableMark.OrNull()?.ActiveInHierarchy == true
                        ),
                240,
                "an action of the player's own side"
            );
            Assert.False(battle.isEndGame, "the battle ended before an action of the player's own side");
            game.WaitForTheTurnsBanners();
            game.Screenshot("shared-battle-red-side-commands");

            Assert.True(SharedBattleSteps.CheckActionMarks("multiplay_arrow_me", "blue") > 0, "no arrow of its own");
            var disc = TurnTimeOut.MakeArrowSpriteName(1, "blue");
            Assert.All(
                battle.myTeam.characters.Values.Where(unit => unit.actionableMark.OrNull()?.ActiveInHierarchy == true),
                unit => Assert.Equal(disc, unit.actionableMark!.Transform.Find("Player")!.Get<Sprite>()!.SpriteName)
            );
            Assert.DoesNotContain(
                battle.blueTeam.characters.Values,
                unit => unit.actionableMark.OrNull()?.Transform.Find("Player")?.Get<Sprite>()?.SpriteName == disc
            );
        });

    /// <summary>
    /// While the players place their heroes, the heroes of the other players of this client's own side are drawn
    /// see-through, and those of the other side are not, whichever side it holds. Seated second, on the red side, the
    /// player saw the blue side's heroes see-through, and the camera looked first at that side's leader. A third player,
    /// who never comes either, sits on the blue side.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheOtherPlayersHeroesOfTheOwnSideAreSeeThroughWhileTheHeroesArePlaced(bool onTheRedSide) =>
        Journey.Run(
            onTheRedSide,
            static (game, onTheRedSide) =>
            {
                SeatWithoutTheGuests(game, onTheRedSide, withATeammate: true);
                var battle = BattleController.instance;
                Assert.Same(onTheRedSide ? battle.redTeam : battle.blueTeam, battle.myTeam);
                // The camera looked first at one of the player's own heroes.
                Assert.True(battle.GetStartFocusCharacter().OrNull()?.IsMine() == true, "the first look");
                // The ready panel slides in from under the screen's edge as the placing starts: the picture waits
                // until it stands whole, its button and countdown cut by the edge no more.
                var panel = game.WaitForObject("ReadyUI_Multi").Transform;
                game.WaitUntil(
                    () => Secretary.ViewportArea(panel) is { } area && area.Min.Y >= 0 && area.Max.Y <= 1,
                    3
                );
                // Both absent players' notices come as the placing starts; the picture, which looks for words over
                // words, is taken while both stand whole. They stood in one place, the one over the other.
                game.WaitUntil(() =>
                    SceneObject.FindAll<ToastMsgBox>() is { Count: 2 } toasts
                    && toasts.All(toast => toast.Transform.Find("Body")?.Get<Panel>()?.Alpha >= 1)
                );
                Assert.True(game.CanTap("ReadyComplete"), "the heroes' placing ended before the notices stood");
                game.Screenshot(
                    onTheRedSide ? "shared-battle-placing-on-the-red-side" : "shared-battle-placing-with-a-teammate"
                );
                var seeThrough = battle
                    .blueTeam.characters.Values.Concat(battle.redTeam.characters.Values)
                    .Where(unit => unit.aniSprite!.Color.A < 1)
                    .Select(unit => unit.characterSrl)
                    .Order();
                var othersOfTheOwnSide = battle
                    .myTeam.characters.Values.Where(unit => !unit.IsMine())
                    .Select(unit => unit.characterSrl)
                    .Order();
                // Seated first, the player has the teammate on its side; seated second, it is alone on the red side.
                Assert.Equal(onTheRedSide ? 0 : 3, othersOfTheOwnSide.Count());
                Assert.Equal(othersOfTheOwnSide, seeThrough);
            }
        );

    /// <summary>
    /// A combo feeds the ultimate skills' gauges of the side whose hero made it, and leaves the other side's as they
    /// stood: the red side's combos fed the blue side's gauges.
    /// </summary>
    [Fact]
    public void EachSidesCombosFeedItsOwnHeroesGauges() =>
        Journey.Run(static game =>
        {
            StartWithoutTheGuest(game, onTheRedSide: true);
            var battle = BattleController.instance;
            static int[] Gauges(Team team) => [.. team.characters.Values.Select(unit => unit.ultimateSkill.CurGauge)];
            // A gauge fills only in its side's turn. The blue side acts first, commanded here while its player is away.
            foreach (
                var (maker, other) in new[] { (battle.blueTeam, battle.redTeam), (battle.redTeam, battle.blueTeam) }
            )
            {
                game.WaitForThreads(
                    () => battle.isEndGame || game.HasCommand() && battle.GetTurnTeam() == maker,
                    240,
                    $"an action of the {maker.side} side"
                );
                Assert.False(battle.isEndGame, $"the battle ended before an action of the {maker.side} side");
                var (made, stood) = (Gauges(maker), Gauges(other));
                var hero = maker.characters.Values.First();
                maker.teamController.AddComboAndLeaderSkill(ComboType.Assist, 1, 5, hero, defender: null);
                Assert.True(Gauges(maker).Sum() > made.Sum(), $"the {maker.side} side's combo fed not its own gauges");
                Assert.Equal(stood, Gauges(other));
            }
        });

    /// <summary>
    /// A player on the red side who aims one of its heroes sees the strong and weak marks over the blue side's heroes,
    /// its enemies: they stood over the red side's own heroes.
    /// </summary>
    [Fact]
    public void APlayerOnTheRedSideSeesTheElementsMarksOverItsEnemies() =>
        Journey.Run(static game =>
        {
            var battle = StartOnTheRedSideToItsOwnAction(game);
            static bool Telling(Character aimed, Character other) =>
                BattleHelper.DamageRatioByProperty(aimed, other)
                    is CharacterPropertyDamage.PropertyDamage_Half
                        or CharacterPropertyDamage.PropertyDamage_Double;
            var hero = battle
                .myTeam.characters.Values.Where(unit =>
                    unit.IsMine() && battle.usableCharacters.Contains(unit.characterSrl)
                )
                .FirstOrDefault(unit => battle.blueTeam.characters.Values.Any(enemy => Telling(unit, enemy)));
            Assert.True(hero != null, "no hero of the red side's player has an enemy of a telling element");
            var expected = battle
                .blueTeam.characters.Values.Where(enemy => Telling(hero, enemy))
                .Select(enemy => enemy.characterSrl)
                .Order();

            game.Aim(hero, -Vector2.UnitX, pull: 0.6f);
            game.Screenshot("shared-battle-red-side-aims");

            Assert.Equal(
                expected,
                game.Player.SurpriseMarked.OfType<Character>().Select(unit => unit.characterSrl).Order()
            );
        });

    /// <summary>
    /// While the heroes are placed, only the player's own heroes take its taps, and the line that tells how to swap
    /// them shows only to a player who has some on the places that take taps. The blue side's last place, where a
    /// helper would stand, showed under a team-mate's hero, which the player could take and swap on its own screen
    /// though the server refused the swap; and the red side's player, whose heroes stand on the far places, was told
    /// to tap two heroes. A third player, who never comes either, sits on the blue side.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyThePlayersOwnHeroesTakeItsTapsWhileTheHeroesArePlaced(bool onTheRedSide) =>
        Journey.Run(
            onTheRedSide,
            static (game, onTheRedSide) =>
            {
                SeatWithoutTheGuests(game, onTheRedSide, withATeammate: true);
                var battle = BattleController.instance;
                var slots = battle.spawnSlotManager.GetUserTeamSpawnSlots();
                var others = slots.Where(slot => slot.slottedCharacter.OrNull()?.IsMine() == false).ToList();
                var own = slots.FirstOrDefault(slot => slot.slottedCharacter.OrNull()?.IsMine() == true);
                Assert.Equal((onTheRedSide ? 6 : 3, onTheRedSide), (others.Count, own == null));
                Assert.All(others, slot => Assert.False(slot.Owner.ActiveSelf, $"place {slot.index} shows"));
                var units = battle.blueTeam.characters.Values.Concat(battle.redTeam.characters.Values).ToList();
                var stood = units.Select(unit => unit.GetPosition()).ToList();
                foreach (var slot in others)
                {
                    TapSlot(game, slot);
                    if (own != null)
                        TapSlot(game, own);
                }
                Assert.Equal(stood, units.Select(unit => unit.GetPosition()));

                var panel = game.WaitForObject("ReadyUI_Multi").Transform;
                game.WaitUntil(() => Secretary.ViewportArea(panel) is { } area && area.Min.Y >= 0, 3);
                game.Wait(0.5f);
                game.Screenshot(onTheRedSide ? "shared-battle-ready-on-the-red-side" : "shared-battle-ready-blue-side");
                Assert.Equal(!onTheRedSide, game.Shows(Localization.Localize("READY_SWAP_HINT")));
            }
        );

    /// <summary>
    /// A team-mate who moves one of its heroes to a free place before the start takes that place on this player's
    /// screen too, and frees its old one: the place stayed free and took this player's hero onto the team-mate's,
    /// while the old place stayed hidden as taken. The team-mate, who brings two heroes, never comes itself; its move
    /// reaches this client as the server passes it on.
    /// </summary>
    [Fact]
    public void ATeammatesMoveToAFreePlaceTakesThatPlaceOnThePlayersScreen() =>
        Journey.Run(static game =>
        {
            var server = SeatWithoutTheGuests(game, onTheRedSide: false, withATeammate: true, teammatesHeroes: 2);
            var battle = BattleController.instance;
            var slots = battle.spawnSlotManager;
            var home = slots.GetUserTeamSpawnSlots();
            var free = home.Single(slot => slot.slottedCharacter == null);
            var left = home.First(slot => slot.slottedCharacter.OrNull()?.IsMine() == false);
            var theirs = left.slottedCharacter!;
            var own = home.First(slot => slot.slottedCharacter.OrNull()?.IsMine() == true);
            var mine = own.slottedCharacter!;
            Assert.True(free.Owner.ActiveSelf, "the free place is hidden");

            // The team-mate's move as the server passes it on.
            void Move(Character unit, SpawnSlot to)
            {
                var moved = Packets.New("resChangeSpawnSlot");
                moved["characterSrl_1"] = $"{unit.characterSrl}";
                moved["pos_1X"] = to.GetPosition().X.Raw;
                moved["pos_1Y"] = to.GetPosition().Y.Raw;
                moved["characterSrl_2"] = "0";
                moved["pos_2X"] = 0L;
                moved["pos_2Y"] = 0L;
                server.World.Run(context =>
                    context.Hub.InRoom(ChannelKind.MultiPlay, Room).ForEach(seat => seat.Send(moved))
                );
            }
            Move(theirs, free);
            game.WaitForThreads(() => theirs.GetPosition() == free.GetPosition(), 10, "the team-mate's move");

            Assert.Equal(
                (theirs, false, free.index, (Character?)null, true),
                (
                    free.slottedCharacter,
                    free.Owner.ActiveSelf,
                    slots.GetSlotIndex(theirs.characterSrl),
                    left.slottedCharacter,
                    left.Owner.ActiveSelf
                )
            );
            // The team-mate's new place takes no tap; its old one takes this player's hero.
            TapSlot(game, own);
            TapSlot(game, free);
            Assert.Equal((own.GetPosition(), free.GetPosition()), (mine.GetPosition(), theirs.GetPosition()));
            slots.Deselect();
            TapSlot(game, own);
            TapSlot(game, left);
            Assert.Equal(
                (left.GetPosition(), mine, (Character?)null),
                (mine.GetPosition(), left.slottedCharacter, own.slottedCharacter)
            );
            // The server took the player's move as the client sent it: that place is now refused to any other unit.
            // Asked without taking the place: a probe that took it before the move arrived would have the server
            // refuse the player's move.
            var battleOnTheServer = server.World.Run(context => context.Hub.Battles.Find(Room)!);
            (long, long) taken = (left.GetPosition().X.Raw, left.GetPosition().Y.Raw);
            game.WaitForThreads(
                () => server.World.Run(_ => battleOnTheServer.Refuses([(NoUnit, taken)])),
                10,
                "the server's note of the player's move"
            );

            // The player moves its hero back, and the team-mate's move onto that place comes after, as when the server
            // took the team-mate's first and refused the player's: the player's hero goes back to where the others
            // have it.
            TapSlot(game, left);
            TapSlot(game, own);
            Assert.Equal(own.GetPosition(), mine.GetPosition());
            Move(theirs, own);
            game.WaitForThreads(() => theirs.GetPosition() == own.GetPosition(), 10, "the team-mate's second move");
            Assert.Equal(
                (theirs, false, mine, true, left.GetPosition(), (Character?)null, true),
                (
                    own.slottedCharacter,
                    own.Owner.ActiveSelf,
                    left.slottedCharacter,
                    left.Owner.ActiveSelf,
                    mine.GetPosition(),
                    free.slottedCharacter,
                    free.Owner.ActiveSelf
                )
            );
            game.Wait(0.5f);
            game.Screenshot("shared-battle-ready-after-a-teammates-move");
        });

    /// <summary>
    /// A player on the red side aims in the map's colours, and its archer's arrows stop at the first of its enemies in
    /// their way, which the ready dark card marks: the red side's lines kept the default colours, and its arrows passed
    /// through the blue side's heroes and stopped at its own.
    /// </summary>
    [Fact]
    public void APlayerOnTheRedSideAimsInTheMapsColoursAndItsArrowsStopAtItsEnemies() =>
        Journey.Run(static game =>
        {
            var battle = StartOnTheRedSideToItsOwnAction(game);
            var map = GameDB.instance.GetMapInfo(battle.battleSetupInfo.mapID)!;
            var line = game
                .Player.Guide.GetGuideSet(UserControlGuide.ControlGuide.Guid_Normal)
                .Line.GetAllInChildren<Renderer>(includeInactive: true)
                .Select(renderer => renderer.Material.Color)
                .Distinct();
            Assert.Equal([CommonHelper.HexToColor(map.guidelineColor)], line);

            // The archer gets the dark card ready, which shoots one arrow, and aims at the nearest blue hero.
            var archer = battle.myTeam.characters.Values.First(unit =>
                unit.classType == CharacterClass.Archer && battle.usableCharacters.Contains(unit.characterSrl)
            );
            var from = archer.Transform.Position.XY();
            var target = battle.blueTeam.characters.Values.MinBy(unit =>
                Vector2.Distance(unit.Transform.Position.XY(), from)
            )!;
            BattleUltimateSkill.Create(archer, DarkCard, 1);
            battle.StartRoutine(archer.ultimateSkill.UseState_Activate());
            game.WaitUntil(() => archer.ultimateSkill.IsReadyForAction(), 30, what: "the dark card ready");
            game.WaitForTheTurnsBanners();

            game.Aim(archer, Vector2.Normalize(target.Transform.Position.XY() - from), pull: 0.6f);
            game.Screenshot("shared-battle-red-side-archer-aims");
            Assert.NotEmpty(game.Player.CollisionMarked);
            Assert.All(
                game.Player.CollisionMarked,
                actor => Assert.Equal(Carom.Game.Battle.TeamSide.UserTeam, actor.side)
            );
            Assert.Equal(Carom.Game.Battle.TeamSide.UserTeam, game.Player.DarkCardMarked.OrNull()?.side);
        });

    /// <summary>A serial that names no unit of the battle.</summary>
    private const long NoUnit = 1;

    /// <summary>The dark card, an ultimate skill whose ready arrow marks the one it will strike.</summary>
    private const int DarkCard = 141;

    /// <summary>
    /// A hero of the red side who falls and is brought back shows on its dock icon again: the icon looked for the
    /// revived hero on the blue side only, and kept the fallen one.
    /// </summary>
    [Fact]
    public void ARevivedHeroOfTheRedSideComesBackOnItsDockIcon() =>
        Journey.Run(static game =>
        {
            StartWithoutTheGuest(game, onTheRedSide: true);
            var battle = BattleController.instance;
            var fallen = battle.redTeam.characters.Values.First(unit => unit.IsMine() && !unit.isLeader);
            long serial = fallen.characterSrl;
            var icon = battle.battleUIManager.dock.dockIconArray.First(icon => icon.characterSrl == serial);
            fallen.Kill();
            game.WaitUntil(() => battle.redTeam.deadCharacters.ContainsKey(serial), 10, what: "the hero's fall");
            battle.battleUIManager.RefreshCharacterSelectUI();
            Assert.Equal(DockIcon.State.Dead, icon.state);

            Assert.NotNull(battle.redTeam.RevivalCharacter(serial, 100));
            battle.battleUIManager.RefreshCharacterSelectUI();
            Assert.NotEqual(DockIcon.State.Dead, icon.state);
            game.Wait(0.5f);
            game.Screenshot("shared-battle-red-side-revived");
        });

    private static void TapSlot(Journey game, SpawnSlot slot)
    {
        game.TapAt(Camera.Main!.WorldToScreen(slot.Transform.Position + new Vector3(0, 40, 0)).XY());
        game.Step(2);
    }

    /// <summary>Seats this client alone in a battle with a guest who never comes, readies it and waits for a command.</summary>
    /// <param name="onTheRedSide">Seats this client second, on the red side, and the player who never comes first.</param>
    /// <summary>Starts the battle seated on the red side, without the guest, and waits for an action of its own.</summary>
    private static BattleController StartOnTheRedSideToItsOwnAction(Journey game)
    {
        StartWithoutTheGuest(game, onTheRedSide: true);
        var battle = BattleController.instance;
        game.WaitForThreads(
            () => battle.isEndGame || game.HasCommand() && battle.GetTurnTeam() == battle.myTeam,
            240,
            "an action of the player's own side"
        );
        Assert.False(battle.isEndGame, "the battle ended before an action of the player's own side");
        return battle;
    }

    private static GameServer StartWithoutTheGuest(Journey game, bool onTheRedSide = false)
    {
        var server = SeatWithoutTheGuests(game, onTheRedSide, withATeammate: false);
        game.Tap("ReadyComplete");
        Assert.True(game.WaitForCommand(), "the battle ended before a command came");
        return server;
    }

    /// <summary>Seats this client alone in a battle with players who never come, and waits for it to be readied.</summary>
    /// <param name="withATeammate">Seats a third player, who never comes, third, on the blue side.</param>
    /// <param name="teammatesHeroes">How many of the guest's heroes the third player brings.</param>
    private static GameServer SeatWithoutTheGuests(
        Journey game,
        bool onTheRedSide,
        bool withATeammate,
        int teammatesHeroes = 3
    )
    {
        game.LogIn(account =>
        {
            account.SetLevel(30);
            account.SetTeam(12, HostHeroes);
        });
        var server = game.Server;
        long guest = server.World.Run(context => context.OpenGuestAccount().Gsn);
        long? teammate = withATeammate ? server.World.Run(context => context.OpenGuestAccount().Gsn) : null;
        var start = server.World.Run(context =>
            Referee.Begin(
                context,
                Start(
                    context,
                    UserDB.instance.gsn,
                    guest,
                    hostsSlot: onTheRedSide ? 1 : 0,
                    third: teammate,
                    thirdsHeroes: teammatesHeroes
                )
            )
        );
        game.JoinSharedBattle(server.World.Hub.Address, Ticket(server.World, UserDB.instance.gsn), GameMode.Hassle);
        game.WaitForThreads(
            () => server.World.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).Count) == 1,
            120
        );
        server.World.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).ForEach(seat => seat.Send(start)));
        game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
        return server;
    }

    private static void AssertTheRefereeSawNoDifference(string printed) =>
        Assert.True(
            printed.Contains("referee: no state differed", StringComparison.Ordinal),
            printed.Split('\n').FirstOrDefault(line => line.StartsWith("referee", StringComparison.Ordinal))
        );

    /// <summary>
    /// The guest, three times as fast, fires an ultimate skill that waits for its owner's launch and launches as soon
    /// as its own cut-in is over; nobody skips. The host, still in its own cut-in, gets that launch first.
    /// </summary>
    [Fact]
    public async Task AnUltimateLaunchedWhileTheSlowerClientsCutInStillPlaysStaysInStep()
    {
        var (host, guest, printed) = await Play(Fires);
        Assert.Contains(FiredLine, printed[1]);
        Assert.Contains(LateFilmLine, printed[0]);
        Assert.Equal(host, guest);
        // The referee compares what each client made of the launch before it mends any difference.
        Assert.True(printed[0].Contains(AlikeLine, StringComparison.Ordinal), printed[0]);
        AssertTheRefereeSawNoDifference(printed[0]);
    }

    private static Task<(List<string> Host, List<string> Guest, string[] Printed)> Play(bool drops) =>
        Play(drops ? Drops : Stays);

    private static async Task<(List<string> Host, List<string> Guest, string[] Printed)> Play(string plan)
    {
        var folder = Directory.CreateTempSubdirectory("carom-shared-");
        try
        {
            string[] printed = await SecondProcess.RunTogether(
                new("host", HostProcess, folder.FullName, plan),
                new("guest", GuestProcess, folder.FullName, plan)
            );
            return (States(printed[0]), States(printed[1]), printed);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool IsInOrderWithin(List<string> part, List<string> whole)
    {
        int next = 0;
        foreach (var line in part)
        {
            next = whole.IndexOf(line, next);
            if (next < 0)
                return false;
            next++;
        }
        return true;
    }

    private static List<string> States(string printed) =>
        [
            .. printed
                .Split('\n')
                .Where(line => line.StartsWith(StateLine, StringComparison.Ordinal))
                .Select(line => line.Trim()),
        ];

    // What becomes of the guest: it stays, its connection drops for a while, or its process dies.
    private const string Stays = "stays";
    private const string Drops = "drops";
    private const string Dies = "dies";
    private const string Fires = "fires";
    private const string Late = "late";
    private const string ToldItWasOver = "guest was told that the battle was over";
    private const string FiredLine = "guest launched its ultimate skill";
    private const string LateFilmLine = "host had the launch while its cut-in played";
    private const string EndedForGuestLine = "host ended an action of the absent guest's heroes with the turn button";
    private const string AlikeLine = "the ultimate's launch ended alike on both clients";
    private const string StartedAgain = "guest started again";

    private static void HostProcess(string folder, string plan) => Journey.Run((folder, plan), Host);

    private static void GuestProcess(string folder, string plan) => Journey.Run((folder, plan), Guest);

    /// <summary>The guest after its process died: a fresh client on the data folder that the dead one left.</summary>
    private static void ReturningGuestProcess(string folder)
    {
        var meeting = new Rendezvous(folder);
        string dataFolder = meeting.Read<string>("guest-folder");
        try
        {
            using var game = Journey.InThisProcess(dataFolder);
            game.Prepare();
            var addresses = meeting.Read<Dictionary<string, string>>("server");
            LaunchConfig.HostAddresses = () =>
                new JsonObject
                {
                    ["server"] = addresses["server"],
                    ["assetBundle"] = addresses["assetBundle"],
                    ["web"] = addresses["assetBundle"] + "/Android",
                };
            game.LogIn();
            Assert.Equal(meeting.Read<long>("guest"), UserDB.instance.gsn);
            meeting.Put("guest-in", true);
            var saved = Belongings.FromLine(meeting.Take<string>(game, "guest-saved"));
            Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
            Console.WriteLine(StartedAgain);
        }
        finally
        {
            meeting.Put("guest-done", true);
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    /// <summary>The first player: owns the server, seats both players and starts the battle, at 30 frames and slow speed.</summary>
    private static void Host(Journey game, (string Folder, string Plan) plan)
    {
        var folder = plan.Folder;
        var meeting = new Rendezvous(folder);
        game.FrameLength = 1.0 / 30;
        game.LogIn(account =>
        {
            account.SetLevel(30);
            account.SetTeam(12, HostHeroes);
        });
        PlayerPrefsWrapper.SetInt("toggleSpeed", 0);
        var server = game.Server;
        meeting.Put(
            "server",
            new Dictionary<string, string> { ["server"] = server.GameAddress, ["assetBundle"] = server.ContentAddress }
        );

        long guest = meeting.Take<long>(game, "guest");
        var start = server.World.Run(context => Referee.Begin(context, Start(context, UserDB.instance.gsn, guest)));
        meeting.Put(
            "seat",
            new Dictionary<string, string>
            {
                ["address"] = server.World.Hub.Address,
                ["ticket"] = Ticket(server.World, guest),
            }
        );
        game.JoinSharedBattle(server.World.Hub.Address, Ticket(server.World, UserDB.instance.gsn), GameMode.Hassle);
        game.WaitForThreads(
            () => server.World.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).Count) == 2,
            120
        );
        // The guest's next sign-in, after it drops, needs a fresh ticket of its own: a ticket lasts a minute of this
        // clock, which runs on while the guest is away, so it is made only when the guest is about to come back.
        var world = server.World;
        _ = Task.Run(async () =>
        {
            while (!meeting.Has("ticket-wanted"))
                await Task.Delay(50);
            meeting.Put("ticket2", Ticket(world, guest));
        });
        server.World.Run(context => context.Hub.InRoom(ChannelKind.MultiPlay, Room).ForEach(seat => seat.Send(start)));

        PrintStates();
        if (plan.Plan == Fires)
            TellHowTheLateLaunchEnded(server.World);
        PlayAsHost(game, meeting, plan.Plan);
        meeting.Put("host-ended", true);
        if (meeting.Has("guest-folder"))
        {
            // The guest's process died; what its save holds once it is back is what its next start must show.
            meeting.Take<bool>(game, "guest-in");
            meeting.Put(
                "guest-saved",
                server.World.Run(context => Belongings.Line(Belongings.Saved(context.Store.FindPlayer(guest)!)))
            );
        }
        // The server is this process's: it stays up until the guest has seen the end too.
        meeting.Take<bool>(game, "guest-done");
        var battle = server.World.Run(context => context.Hub.Battles.Find(Room));
        if (lateLaunchEnd is not null)
            Console.WriteLine(lateLaunchEnd());
        Console.WriteLine(
            battle is { Comparisons: > 0, Divergences: 0 }
                ? $"referee: no state differed in {battle.Comparisons} comparisons"
                : $"referee: states differed at {battle?.Divergences} of {battle?.Comparisons} barriers: {string.Join(", ", battle?.DivergedAt ?? [])}"
        );
    }

    /// <summary>The second player: another account on the first one's server, at 60 frames and the fastest speed.</summary>
    private static void Guest(Journey game, (string Folder, string Plan) plan)
    {
        var folder = plan.Folder;
        var meeting = new Rendezvous(folder);
        game.FrameLength = 1.0 / 60;
        game.Prepare();
        var addresses = meeting.Take<Dictionary<string, string>>(game, "server");
        LaunchConfig.HostAddresses = () =>
            new JsonObject
            {
                ["server"] = addresses["server"],
                ["assetBundle"] = addresses["assetBundle"],
                ["web"] = addresses["assetBundle"] + "/Android",
            };
        game.LogIn();
        PlayerPrefsWrapper.SetInt("toggleSpeed", 2);
        // While the guest is held away, its channel's attempts to come back go nowhere.
        SingleSocket.NewClient = address => lastClient = new WebSocketClient(heldAway ? NowhereAddress : address);
        // The seat's ticket lasts a minute of the host's clock, so the chat that the join waits for comes first.
        game.WaitForChatSignIn();
        meeting.Put("guest", UserDB.instance.gsn);

        var seat = meeting.Take<Dictionary<string, string>>(game, "seat");
        game.JoinSharedBattle(seat["address"], seat["ticket"], GameMode.Hassle);
        PrintStates();
        try
        {
            PlayAsGuest(game, meeting, plan.Plan);
        }
        finally
        {
            meeting.Put("guest-done", true);
        }
    }

    /// <summary>Readies, launches when named, sees the guest's emotion, plays the guest's heroes while it is away.</summary>
    private static void PlayAsHost(Journey game, Rendezvous meeting, string plan)
    {
        bool guestDrops = plan is Drops or Dies or Late;
        bool heardEmotion = false,
            lookedForEmotion = false;
        ConnectedSocket.UniqueInstance.On("resChatEmotion", _ => heardEmotion = true);
        Ready(game, "host");
        if (plan == Fires)
            HoldTheCutInUntilTheGuestHasLaunched(meeting);
        bool sawEmotion = false,
            sawAway = false,
            playedForGuest = false,
            endedForGuest = false,
            toldAway = false;
        ConnectedSocket.UniqueInstance.On("exitRoom", _ => toldAway = true);
        var away = Localization.LocalizeFormat("MULTI_DISCONNECT_ALRET", "").Trim();
        while (
            game.WaitForCommand(seconds: 240, orWhen: () => toldAway && !sawAway || heardEmotion && !lookedForEmotion)
        )
        {
            // The guest's emotion stands for a few seconds too, and comes whenever the guest's process gets to it: it
            // is looked for as it comes, not after the host's next launch, by which it may have gone.
            if (heardEmotion && !lookedForEmotion)
            {
                lookedForEmotion = true;
                sawEmotion = game.TryWaitForThreads(
                    () => game.Shows(Localization.Localize("MULTI_EMOTION_WAITING")),
                    3
                );
                if (sawEmotion)
                {
                    // The words are there as the bubble starts to pop from a tenth of its size, and it comes as the
                    // host's turn begins, while the clock's banner for the new commander still fades over the field:
                    // the picture waits until the bubble stands whole and the banners and panels are at rest, all
                    // within the bubble's three seconds.
                    game.WaitUntil(
                        () =>
                            BubbleStandsWhole()
                            && SharedBattleSteps.TheTurnsBannersRest()
                            && SharedBattleSteps.FadesRest(),
                        2.5f
                    );
                    game.Screenshot("shared-battle-emotion-host");
                }
            }
            // The toast that tells of the guest's absence stands for a few seconds, whatever the host is doing.
            if (toldAway && !sawAway)
            {
                toldAway = false;
                sawAway = game.TryWaitForThreads(() => game.Shows(away), 3);
                if (sawAway)
                {
                    game.Wait(0.6f);
                    game.Screenshot("shared-battle-away-host");
                }
            }
            if (!game.HasCommand())
                continue;
            if (
                plan == Late
                && !endedForGuest
                && BattleController.instance.GetTurnTeam() != BattleController.instance.myTeam
            )
            {
                endedForGuest = true;
                EndTheActionWithTheTurnButton(game);
                continue;
            }
            // The guest's hero is spared while there are others, so that she lives to fill her gauge.
            var unit = game.LaunchAtNearestEnemy(spare: plan == Fires ? IsMott : null);
            if (!unit.IsMine() && !playedForGuest)
            {
                playedForGuest = true;
                meeting.Put("played-for-guest", true);
                Console.WriteLine("host played the absent guest's heroes");
            }
        }
        Assert.True(sawEmotion && sawAway == guestDrops, $"emotion {sawEmotion}, the guest's absence {sawAway}");
        End(game, "host");
    }

    /// <summary>Ends an action that the host commands for the absent guest with the turn button, long before its time.</summary>
    private static void EndTheActionWithTheTurnButton(Journey game)
    {
        var server = game.Server;
        SharedBattle.ActionTurn? Action() => server.World.Run(context => context.Hub.Battles.Find(Room)?.Current);
        var action = Action()?.Serial;
        game.WaitForTheTurnsBanners();
        game.Tap("TurnEnd");
        game.WaitForThreads(
            () => Action() is not { } now || now.Serial != action || now.Ended,
            SharedBattle.TurnTime.Seconds / 3,
            "the absent guest's action ended by the turn button"
        );
        Console.WriteLine(EndedForGuestLine);
    }

    /// <summary>Whether an emotion's bubble stands at about its shown size, 0.85 of its own, having popped from 0.1.</summary>
    private static bool BubbleStandsWhole() =>
        SceneObject
            .FindAll<MultiChatEmotionItem>()
            .Any(item => item.objNowEmotion != null && item.Transform.LocalScale.X >= WholeBubble);

    private const float WholeBubble = 0.84f;

    /// <summary>Readies, sends an emotion, launches when named, drops after its first launch and comes back.</summary>
    private static void PlayAsGuest(Journey game, Rendezvous meeting, string plan)
    {
        Ready(game, "guest");
        game.WaitForThreads(() => game.Link.IsLoadingDone, 120);
        game.Tap("ChatEmotionButton");
        game.Step(40);
        game.Screenshot("shared-battle-emotions-guest");
        // The opened row leaves the button that opened it in view.
        var emotions = SceneObject.FindFirst<MultiChatEmotion>()!.Transform;
        Assert.True(
            WidgetBounds.Relative(emotions, emotions.Find("ChatEmotionButton")!).Max.X
                <= WidgetBounds.Relative(emotions, emotions.Find("List/Strip")!).Min.X,
            "the emotions' row covers its button"
        );
        // Nor does it lie over the players' name tags under it.
        var strip = WidgetBounds.Relative(emotions, emotions.Find("List/Strip")!);
        foreach (var player in SceneObject.FindAll<UserInfoBE>().Where(player => player.Owner.ActiveInHierarchy))
        {
            var tag = WidgetBounds.Relative(emotions, player.Transform.Find("NameTag")!);
            Assert.True(
                strip.Min.Y >= tag.Max.Y,
                $"the emotions' row, from {strip.Min.Y}, covers a name tag up to {tag.Max.Y}"
            );
        }
        game.Tap("Icons/3");
        int launches = 0;
        bool fired = false;
        while (game.WaitForCommand())
        {
            if (launches == 1 && plan != Fires)
                game.Screenshot("shared-battle-aim-guest");
            var mott = plan == Fires ? MottStands() : null;
            if (!fired && mott != null && mott.ultimateSkill.CanActivate())
            {
                FireWithoutSkipping(game, mott);
                fired = true;
                game.LaunchAtNearestEnemy(chosen: mott);
                meeting.Put("guest-launched", true);
                Console.WriteLine(FiredLine);
                continue;
            }
            game.LaunchAtNearestEnemy(chosen: mott);
            if (++launches == 1 && plan == Drops)
                DropAndComeBack(game, meeting);
            else if (launches == 1 && plan == Dies)
                DieSoon(game, meeting);
            else if (launches == 1 && plan == Late)
            {
                ComeBackTooLate(game, meeting);
                return;
            }
        }
        // A battle that ends before the death comes waits for it.
        if (plan == Dies)
            Thread.Sleep(Timeout.Infinite);
        End(game, "guest");
    }

    /// <summary>
    /// Stands for a slow machine: once the guest's cut-in has begun here, this client stops for as long as the guest
    /// takes to play its own and launch, so that the launch comes in while the cut-in still has its frames to run.
    /// </summary>
    private static void HoldTheCutInUntilTheGuestHasLaunched(Rendezvous meeting)
    {
        bool held = false;
        var hub = ConnectedSocket.UniqueInstance;
        hub.On(
            "resUltimateSkillTryActivate",
            _ =>
            {
                if (held)
                    return;
                held = true;
                // Until the guest has launched, however long a busy machine makes that, or has stopped playing.
                while (!meeting.Has("guest-launched") && !meeting.Has("guest-done"))
                    Thread.Sleep(20);
            }
        );
        hub.On(
            "resActionBegin",
            _ =>
            {
                if (BattleController.instance.OrNull() is { } battle && CutInPlays(battle))
                {
                    Console.WriteLine(LateFilmLine);
                    lateLaunch = true;
                }
            }
        );
    }

    /// <summary>Tells whether the referee found the two clients' states alike at the end of the late launch.</summary>
    private static void TellHowTheLateLaunchEnded(World world)
    {
        int? ended = null;
        ConnectedSocket.UniqueInstance.On(
            "resActionEnd",
            _ =>
            {
                if (lateLaunch && ended is null)
                    ended = world.Run(context => context.Hub.Battles.Find(Room)?.Comparisons);
            }
        );
        lateLaunchEnd = () =>
            ended is { } barrier
            && world
                .Run(context => context.Hub.Battles.Find(Room)?.DivergedAt.ToList() ?? [])
                .All(entry => !entry.StartsWith($"reqActionEnd {barrier} ", StringComparison.Ordinal))
                ? AlikeLine
                : $"the ultimate's launch ended at barrier {ended}, and the states differed there or it never ended";
    }

    private static bool lateLaunch;
    private static Func<string>? lateLaunchEnd;

    private static bool IsMott(Character unit) => unit.characterId == Mott;

    private static Character? MottStands() =>
        BattleController
            .instance.teams.Values.SelectMany(team => team.characters.Values)
            .FirstOrDefault(unit => IsMott(unit) && unit.IsMine() && unit.IsUsable());

    private static bool CutInPlays(BattleController battle) =>
        battle.teams.Values.SelectMany(team => team.characters.Values).Any(unit => unit.ultimateSkill.IsPlayingCutIn());

    /// <summary>
    /// Whether the banner with the skill's name has slid in. The show of a red unit, as the guest's are in this battle,
    /// is that banner alone, with no hero's cut-in.
    /// </summary>
    private static bool SkillNameStands() =>
        BattleController
            .instance.battleUIManager.playUI.Transform.Children.ToArray()
            .Select(child => child.Find("SkillNamePanel/Offset"))
            .Any(offset =>
                offset != null
                && offset.Owner.ActiveInHierarchy
                && !offset.Owner.GetAll<Tween>().Any(tween => tween.Enabled)
            );

    /// <summary>Drags the hero's full icon up and lets the cut-in run out on this client's own clock, untouched.</summary>
    private static void FireWithoutSkipping(Journey game, Character unit)
    {
        // As a player would, once the turn's sash has swept by: the show's picture would have it under the banner.
        game.WaitForTheTurnsBanners();
        var icon = BattleController.instance.battleUIManager.dock.dockIconArray.First(icon =>
            icon.characterSrl == unit.characterSrl
        );
        var point = game.ScreenPoint(icon.Owner);
        game.Drag(point, point + new Vector2(0, Screen.Height * 0.6f));
        game.WaitForThreads(() => CutInPlays(BattleController.instance), 60);
        // The skill turns to its show as the show begins, a moment before the banner with its name slides in.
        game.WaitUntil(SkillNameStands, 3);
        game.Screenshot("shared-battle-ultimate-cut-in-guest");
        // The guest's own hero stands on the red side's plate, but to the guest the skill is its own, not the enemy's.
        var caption = BattleController
            .instance.battleUIManager.playUI.Transform.Children.ToArray()
            .Select(child => child.Find(SkillNameBanner.CaptionPath))
            .First(node => node != null && node.Owner.ActiveInHierarchy)!
            .Get<Label>()!
            .Text;
        Assert.Equal(Localization.Localize("ULTIMATE_BANNER_OURS"), caption);
        // The banner's plate stands whole between the show's black bars.
        var screen = BattleController.instance.battleUIManager.playUI.Transform;
        var plate = screen
            .Owner.GetAllInChildren<Transform>()
            .First(node => node.Name == "Plate" && node.Parent?.Name == "Offset");
        var bar = SceneObject.Find("AnchorTop/LetterBoxPanel/LetterBox")!.Transform;
        var (plateArea, barArea) = (WidgetBounds.Relative(screen, plate), WidgetBounds.Relative(screen, bar));
        Assert.True(
            plateArea.Max.Y <= barArea.Min.Y,
            $"the plate of the skill's name reaches {plateArea.Max.Y - barArea.Min.Y} under the black bar"
        );
        game.WaitForThreads(() => unit.ultimateSkill.IsReadyForAction() && game.HasCommand(), 60);
    }

    /// <summary>Kills the process at a random moment of the next few seconds, while the battle goes on.</summary>
    private static void DieSoon(Journey game, Rendezvous meeting)
    {
        meeting.Put("guest-folder", game.DataFolder);
        int delay = new Random(RandomPlayJourneys.Setting("CAROM_RANDOM_SEED", 1)).Next(4000);
        _ = Task.Run(async () =>
        {
            await Task.Delay(delay);
            Console.WriteLine($"guest dies {delay} ms after its first launch");
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        });
    }

    /// <summary>The connection breaks as a network would break it; the channel comes back by itself.</summary>
    private static void DropAndComeBack(Journey game, Rendezvous meeting)
    {
        heldAway = true;
        lastClient!.Close();
        game.WaitForThreads(() => BattleController.instance.battleUIManager.IsActiveBattleReconnectUI(), 30);
        // The screen fades in over the battle.
        game.Wait(1);
        game.Screenshot("shared-battle-reconnecting-guest");
        // The only button the screen offers stands in the middle of its notice.
        var notice = SceneObject
            .FindFirst<NetBattleReconnectUI>()!
            .Owner.GetAllInChildren<Transform>()
            .First(part => part.Name == "Notice");
        var giveUp = notice.Owner.GetAllInChildren<Transform>().First(part => part.Name == "ExitBtn");
        Assert.Equal(WidgetBounds.Relative(notice).Center.X, WidgetBounds.Relative(notice, giveUp).Center.X, 1f);
        // Away until the host has played the guest's heroes, which the journey asks of it, however slowly the host's
        // process plays on a busy machine; a battle that ends before then leaves nothing to wait for.
        game.WaitForThreads(() => meeting.Has("played-for-guest") || meeting.Has("host-ended"), 300);
        meeting.Put("ticket-wanted", true);
        game.Rejoin(meeting.Take<string>(game, "ticket2"));
        heldAway = false;
        game.WaitForThreads(() => !BattleController.instance.battleUIManager.IsActiveBattleReconnectUI(), 120);
        // The state it came back to carries its writer's game speed, which the client takes: it refused a speed of 0.
        Assert.DoesNotContain(
            CommonTools.loghistory,
            line => line.StartsWith("Refused the time scale", StringComparison.Ordinal)
        );
        Console.WriteLine("guest came back");
    }

    /// <summary>The connection breaks and comes back only after the host has seen the battle's end.</summary>
    private static void ComeBackTooLate(Journey game, Rendezvous meeting)
    {
        heldAway = true;
        lastClient!.Close();
        game.WaitForThreads(() => BattleController.instance.battleUIManager.IsActiveBattleReconnectUI(), 30);
        meeting.Take<bool>(game, "host-ended", 600);
        meeting.Put("ticket-wanted", true);
        game.Rejoin(meeting.Take<string>(game, "ticket2"));
        heldAway = false;
        game.WaitForThreads(() => game.Shows(Localization.Localize("MULTI_ALREADY_END_GAME")), 120);
        game.Wait(1);
        game.Screenshot("shared-battle-over-guest");
        // One box says so: the chat's own box for the refused sign-in came too, and once the server had restarted it
        // read "The game will restart", which it did not.
        Assert.Equal(
            [Localization.Localize("MULTI_ALREADY_END_GAME")],
            SceneObject.FindAll<UIPopup>().Select(box => box.mainText)
        );
        game.Answer("MULTI_ALREADY_END_GAME");
        game.WaitForScene(SceneNames.AdventInfo, 120);
        Console.WriteLine(ToldItWasOver);
    }

    private static void Ready(Journey game, string who)
    {
        // The other client is a second process, which a busy machine starts slowly.
        game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
        // The button can be pressed while it slides in; the picture waits until it and its countdown are on the screen.
        var panel = game.WaitForObject("ReadyUI_Multi").Transform;
        game.WaitUntil(() => Secretary.ViewportArea(panel) is { } area && area.Min.Y >= 0 && area.Max.Y <= 1, 3);
        game.Wait(0.5f);
        game.Screenshot($"shared-battle-ready-{who}");
        game.Tap("ReadyComplete");
    }

    private static void End(Journey game, string who)
    {
        game.Wait(3);
        game.Screenshot($"shared-battle-end-{who}");
    }

    private const string NowhereAddress = "ws://127.0.0.1:9/";

    /// <summary>The guest's latest connection, which the journey breaks.</summary>
    private static WebSocketClient? lastClient;

    private static bool heldAway;

    /// <summary>Prints the battle state, the same on every client that is in step, whenever an action has ended.</summary>
    private static void PrintStates() =>
        ConnectedSocket.UniqueInstance.On(
            "resActionEnd",
            _ =>
            {
                if (BattleController.instance != null)
                    Console.WriteLine($"{StateLine}{SharedBattleSteps.StateDigest(BattleController.instance)}");
            }
        );

    /// <summary>The room's two players, the host with its team and the guest with heroes given to it here.</summary>
    /// <param name="hostsSlot">The host's seat; the guest takes the other. The second seat is the red side.</param>
    /// <param name="third">A third player, with heroes given to it here, in the third seat, on the blue side.</param>
    private static BattleStart Start(
        RequestContext context,
        long host,
        long guest,
        int hostsSlot = 0,
        long? third = null,
        int thirdsHeroes = 3
    )
    {
        var hostPlayer = context.Store.FindPlayer(host)!;
        var hostUnits = hostPlayer.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE).Select(unit => Unit(hostPlayer, unit));
        List<BattleMember> members =
        [
            new(host, hostsSlot, hostPlayer.Profile.Name, false, [.. hostUnits]),
            Given(context, guest, 1 - hostsSlot),
        ];
        if (third is { } gsn)
            members.Add(Given(context, gsn, 2, thirdsHeroes));
        return new BattleStart(Room, BattleStart.Hassle, 0, 0, [.. members.OrderBy(member => member.Slot)]);
    }

    /// <summary>A player of the room in the given seat, with the guest's heroes given to it.</summary>
    private static BattleMember Given(RequestContext context, long gsn, int slot, int heroes = 3)
    {
        context.ActAs(gsn);
        var account = new SavedAccount(context);
        account.SetLevel(10);
        var units = GuestHeroes.Take(heroes).Select(id => Unit(account.Player, account.GiveHero(id, level: 12)));
        return new BattleMember(gsn, slot, account.Player.Profile.Name, false, [.. units]);
    }

    private static BattleUnit Unit(Player owner, OwnedCharacter unit) =>
        new(unit.Serial, unit.Id, BsonDocument.Parse(Records.Character(owner, unit).ToJson()));

    private static string Ticket(World world, long gsn) =>
        world.Run(context =>
            $"{context.Hub.Invite(new ServerSeat(gsn, ChannelKind.MultiPlay, Room), context.Now)["otp"]}"
        );
}
