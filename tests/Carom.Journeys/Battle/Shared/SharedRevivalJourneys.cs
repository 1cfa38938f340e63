using System.Text.Json;
using Carom.Journeys.Modes;
using Carom.Server.Players;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys.Battle;

/// <summary>
/// Two real clients of a room fight an event dungeon together. The guest's heroes are too weak for it and all fall;
/// the host revives them from its dock and pays once; the guest's healer fires her ultimate skill, whose film the
/// guest skips for both; and the two clients' states agree after every action, before and after all of it.
/// </summary>
public sealed class SharedRevivalJourneys
{
    private const string Password = "1357";
    private const float GuestPatience = 300;
    private const int StartingCrystals = 500;

    /// <summary>The guest's healer, whose skill has a film of its own.</summary>
    private const int Healer = 1630;

    private static readonly int[] HostsHeroes = [5010, 1220, 1430];

    [Fact]
    public Task TheHostRevivesTheGuestsFallenHeroesAndTheGuestsUltimateAndItsSkippedFilmStayInStep() =>
        Journey.RunPair(Host, Guest);

    private static void Host(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: true,
            game =>
            {
                game.LogIn(account =>
                {
                    // Grade-0 heroes stop at their cap of 20, where with +10 they have 2.2 times the health of level 1.
                    Arrange(account, level: 99, HostsHeroes);
                    account.Player.Wallet.Add(Currency.Crystal, StartingCrystals);
                });
                game.Tell("host", $"{UserDB.instance.gsn}");
                var guest = long.Parse(game.Hear("guest"), null);
                game.Server.World.Run(context =>
                {
                    context.ActAs(guest);
                    Arrange(new SavedAccount(context), level: 1, 1320, 1560, Healer);
                });
                game.Tell("arranged", "yes");
                Rooms.Open(
                    game,
                    int.Parse(Password, null),
                    Rooms.EventDungeon,
                    Rooms.EventStage,
                    GameMode.EventDungeonMulti
                );
                long room = Rooms.RoomId();
                game.Tell("room", $"{room},{game.Server.World.Hub.Address}");
                game.Hear("ready", GuestPatience);
                game.WaitForThreads(
                    () => SceneObject.FindFirst<MultiCharacterOtherPlayerSlot>()?.IsOtherStateReady == true,
                    60
                );
                game.Tap("StartButton");

                var states = RecordStates();
                int crystals = Saved(game);
                var (revivals, shown, saved) = HostFights(game);
                int cost = GameDB.instance.GetBalanceSettingValue("EventMultiResurrectionCost");
                // Once for each revival, on the host's screen at once and in its save (the win brings a prize later).
                Assert.Equal((crystals - revivals * cost, crystals - revivals * cost), (shown, saved));
                var referee = game.Server.World.Run(context =>
                    context.Hub.Battles.Find(room) is { } battle
                        ? (
                            Comparisons: battle.Comparisons,
                            Divergences: battle.Divergences,
                            At: string.Join(", ", battle.DivergedAt)
                        )
                        : (Comparisons: 0, Divergences: -1, At: "the battle has gone")
                );
                Assert.True(referee is { Comparisons: > 0, Divergences: 0 }, $"{referee}");

                var guestStates = JsonSerializer.Deserialize<List<string>>(game.Hear("states", GuestPatience))!;
                Assert.True(states.Count >= 6, $"only {states.Count} actions");
                Assert.Equal(states, guestStates);
            }
        );

    private static void Guest(string meeting) =>
        Journey.AsPeer(
            meeting,
            hostsServer: false,
            game =>
            {
                game.JoinTheHostsRoomAndReady(Rooms.EventDungeon, GameMode.EventDungeonMulti, Password, GuestPatience);

                var states = RecordStates();
                GuestFights(game);
                game.Tell("states", JsonSerializer.Serialize(states));
            }
        );

    private static void Arrange(SavedAccount account, int level, params int[] heroes)
    {
        account.SetLevel(40);
        Rooms.Unlock(account);
        int strength = level > 1 ? 10 : 0;
        account.Player.Teams.Arrange(0, [.. heroes.Select(id => account.GiveHero(id, level, strength))]);
        account.FillAp();
    }

    /// <summary>The digest of the state after every action, as this client has it.</summary>
    private static List<string> RecordStates()
    {
        List<string> states = [];
        ConnectedSocket.UniqueInstance.On(
            "resActionEnd",
            _ =>
            {
                if (BattleController.instance != null)
                    states.Add(SharedBattleSteps.StateDigest(BattleController.instance));
            }
        );
        return states;
    }

    /// <summary>
    /// Holds back until the guest has fallen, been revived and fired its skill, ending its turns unlaunched; then
    /// clears the dungeon. Revives the guest whenever the dock offers it. Gives the number of revivals bought, and
    /// the host's crystals on its screen and in its save after the last.
    /// </summary>
    private static (int Revivals, int Shown, int Saved) HostFights(Journey game)
    {
        var (shown, saved) = (0, 0);
        ReadyUp(game, "host");
        int revivals = 0;
        bool askedNow = false,
            sawFilm = false,
            skipCame = false;
        ConnectedSocket.UniqueInstance.On("resSkipUltimateskillEffectComplete", _ => skipCame = FilmPlays());
        while (
            game.WaitForCommand(orWhen: () =>
                !askedNow && OffersRevival() || askedNow && Stands(Panel(1)) || !sawFilm && FilmPlays()
            )
        )
        {
            if (!sawFilm && FilmPlays())
            {
                sawFilm = true;
                game.Screenshot("shared-ultimate-host-film");
                // The film ends on its own clock too: the guest's skip must not have to outrun it.
                game.HearStandingStill("skipped");
                game.WaitForThreads(() => !FilmPlays(), 30);
                Assert.True(skipCame, "the host's film ended before the guest's skip came");
                continue;
            }
            if (!askedNow && OffersRevival())
            {
                var panel = Panel(1);
                game.WaitForThreads(() => panel.resurrectionBtn.IsEnabled && game.HasCommand(), 120);
                // The offer comes with the host's turn, and the "Your move" band grows and fades while it may be
                // tapped: it must leave the offer in view.
                WatchTheBandClearOf(game, panel.resurrectionBtn.Transform);
                game.Screenshot(revivals == 0 ? "shared-revival-host-offer" : "shared-revival-host-offer-again");
                // The revives left stand in the words, clear of the crystal's icon.
                var button = panel.resurrectionBtn.Transform;
                var crystal = button.Owner.GetAllInChildren<Transform>().First(part => part.Name == "CrystalIcon");
                var (words, icon) = (
                    WidgetBounds.Relative(button, panel.resurrectionLabel!.Transform),
                    WidgetBounds.Relative(button, crystal)
                );
                Assert.True(Inspection.Apart(words, icon), $"the words {words} run under the crystal {icon}");
                game.Tap(panel.resurrectionBtn);
                Assert.True(panel.resurrectionState.ActiveSelf);
                askedNow = true;
                revivals++;
                if (revivals == 1)
                    game.Screenshot("shared-revival-host-asked");
            }
            if (askedNow && Stands(Panel(1)))
            {
                askedNow = false;
                (shown, saved) = (UserDB.instance.crystal, Saved(game));
                if (revivals == 1)
                {
                    // The revival comes with the enemy's turn, whose sash sweeps over the field first.
                    game.WaitForTheTurnsBanners();
                    game.Screenshot("shared-revival-host-revived");
                    BuffWordsStandClearOfTheDock();
                }
            }
            if (!game.HasCommand())
                continue;
            if (game.Heard("fired"))
                game.LaunchAtNearestEnemy();
            else
            {
                game.Tap("TurnEnd");
                game.WaitForThreads(() => !game.HasCommand(), 60);
            }
        }
        Ended(game, "host");
        Assert.True(sawFilm, "the host never saw the guest's film");
        AfterTheWin(game, "host");
        return (revivals, shown, saved);
    }

    /// <summary>Steps until the turn's banners rest, failing on a frame where the band for a change of commander lies over the control.</summary>
    private static void WatchTheBandClearOf(Journey game, Transform control)
    {
        var screen = BattleController.instance.battleUIManager.playUI.Transform;
        var band = BattleController.instance.battleUIManager.timeout!.Transform.Find("Banner")!;
        game.WaitUntil(
            () =>
            {
                if (band.Owner.ActiveInHierarchy && band.Owner.Get<Panel>() is { Alpha: > 0 })
                {
                    var (plate, box) = (
                        WidgetBounds.Relative(screen, band.Find("Back")!),
                        WidgetBounds.Relative(screen, control)
                    );
                    Assert.True(Inspection.Apart(plate, box), $"the band {plate} over {control.Owner.Name} {box}");
                }
                return SharedBattleSteps.TheTurnsBannersRest();
            },
            10
        );
    }

    /// <summary>Throws its weak heroes at the enemy until all have fallen; once revived, fires the healer's skill.</summary>
    private static void GuestFights(Journey game)
    {
        ReadyUp(game, "guest");
        var mine = UserDB.GetMultiUserSlotByGSN(UserDB.instance.gsn);
        bool wiped = false,
            revived = false,
            fired = false;
        while (
            game.WaitForCommand(orWhen: () =>
                !wiped && !Stands(Panel(mine)) || wiped && !revived && Stands(Panel(mine))
            )
        )
        {
            if (!wiped && !Stands(Panel(mine)))
            {
                wiped = true;
                game.Wait(0.5f);
                game.Screenshot("shared-revival-guest-wiped");
                continue;
            }
            if (wiped && !revived && Stands(Panel(mine)))
            {
                revived = true;
                game.WaitForTheTurnsBanners();
                game.Screenshot("shared-revival-guest-revived");
                continue;
            }
            if (!game.HasCommand())
                continue;
            if (revived && !fired && HealerStands().OrNull() is { } healer)
            {
                FireAndSkip(game, healer);
                fired = true;
                game.Tell("fired", "yes");
                continue;
            }
            // The boss falls to the host, once all of this has been seen.
            game.LaunchAtNearestEnemy(spare: IsTheBoss);
        }
        Ended(game, "guest");
        Assert.True(wiped && revived && fired, $"wiped {wiped}, revived {revived}, fired {fired}");
        AfterTheWin(game, "guest");
    }

    /// <summary>Drags the healer's full icon up; the film plays on both clients, and a tap here ends it on both.</summary>
    private static void FireAndSkip(Journey game, Character healer)
    {
        var skill = healer.ultimateSkill;
        Assert.True(skill.CanActivate(), "the revived healer's skill is not full");
        var icon = Panel(UserDB.GetMultiUserSlotByGSN(UserDB.instance.gsn))
            .dockIconArray.First(icon => icon.characterSrl == healer.characterSrl);
        var point = game.ScreenPoint(icon.Owner);
        game.Drag(point, point + new Vector2(0, Screen.Height * 0.6f));
        game.WaitForThreads(FilmPlays, 60);
        game.Wait(0.5f);
        game.Screenshot("shared-ultimate-guest-film");
        game.TapAt(Screen.Size / 2);
        game.WaitForThreads(() => game.Link.waitSkipUI != null || !FilmPlays(), 10);
        if (game.Link.waitSkipUI != null)
            game.Screenshot("shared-ultimate-guest-wait-skip");
        game.WaitForThreads(() => !FilmPlays(), 10);
        game.Tell("skipped", "yes");
        Assert.Null(game.Link.waitSkipUI);
        // The heal done, the screen comes back and the healer may still be launched.
        game.WaitForThreads(() => !skill.IsDoing() && game.HasCommand() && game.CanTap("TurnEnd"), 60);
        game.Wait(0.5f);
        game.Screenshot("shared-ultimate-guest-after");
    }

    private static void ReadyUp(Journey game, string who)
    {
        game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
        Assert.IsType<BattleController_EventMulti>(BattleController.instance);
        // The host holds back unlaunched in a huddle that the whelp's blasts sweep, on whatever spots the field
        // stands its enemies; both clients make its heroes outlast that alike, so the guest's fall and revival come
        // first whatever the layout, and the states stay the same on both. That is done before the ready mark, whose
        // report is the first state the server compares: done once play had begun, a client slow to come out of the
        // round's banner reported the first action's end with the heroes as built, and the server counted its state
        // astray. Players' clients make no such change of their own: both build every hero from the records that the
        // room's server sends them, and their first reports agree.
        foreach (var hero in BattleController.instance.blueTeam.characters.Values)
            if (HostsHeroes.Contains(hero.characterId))
                hero.hp = hero.maxHp = Sparring.Sturdy;
        game.Tap("ReadyComplete");
        game.WaitForThreads(() => game.Link.IsLoadingDone, 120);
    }

    /// <summary>How the battle ended, for whoever reads a failure.</summary>
    private static void Ended(Journey game, string who)
    {
        game.Screenshot($"shared-revival-{who}-end");
        if (BattleController.instance.OrNull() is { } battle)
            Console.Error.WriteLine(
                $"{who}: ended {battle.isEndGame}, won by {battle.gameResultWinTeam}, turn {battle.curTurn}, link {game.Link.state}"
            );
    }

    private static void AfterTheWin(Journey game, string who)
    {
        Assert.Equal(TeamSide.UserTeam, BattleController.instance.gameResultWinTeam);
        game.TapOnwardUntil(() =>
            SceneObject.FindFirst<BattleResultUI>() is { } result && result.Owner.ActiveInHierarchy
        );
        // The result counts its missions in after two seconds; the shared advent's picture waits as long.
        game.Wait(3);
        game.WaitForTheRecordMark();
        game.Screenshot($"shared-revival-{who}-result");
    }

    private static int Saved(Journey game) =>
        game.Server.World.Run(context => context.Store.FindPlayer(UserDB.instance.gsn)!.Wallet[Currency.Crystal]);

    private static bool IsTheBoss(Character enemy) => enemy.aiCharacterId == -UserDB.ChosenEventDungeonSerial;

    private static UserInfoBE Panel(int slot) =>
        ((MultiDock)BattleController.instance.battleUIManager.dock).Userinfo[slot];

    /// <summary>The player of the panel has a unit standing.</summary>
    private static bool Stands(UserInfoBE panel) =>
        panel.dockIconArray.Any(icon => icon.state is not (DockIcon.State.Dead or DockIcon.State.EmptyIcon));

    private static bool OffersRevival() =>
        Panel(1).resurrection.ActiveSelf && Panel(1).resurrectionBtn.Owner.ActiveSelf;

    private static Character? HealerStands() =>
        BattleController.instance.blueTeam.characters.Values.FirstOrDefault(unit =>
            unit.characterId == Healer && unit.IsUsable()
        );

    /// <summary>The film of an ultimate skill stands under the screen's camera.</summary>
    private static bool FilmPlays() =>
        BattleController.instance.OrNull() is { } battle
        && battle.goHud.Transform.Find("UI Camera") is { } camera
        && camera.Children.ToArray().Any(child => child.Name.StartsWith("illust_", StringComparison.Ordinal));

    /// <summary>The revived units' buff words rise over the dock's plates: under them the dock hid "Defence +500%".</summary>
    private static void BuffWordsStandClearOfTheDock()
    {
        var space = CommonTools.UiCamera!.Transform;
        var plates = SceneObject
            .FindFirst<Dock>()!
            .Plates.Select(plate => WidgetBounds.Relative(space, plate.Transform));
        var words = SceneObject
            .FindAll<StateBuffEffect>()
            .Select(popup => WidgetBounds.Relative(space, popup.ratioLabel.Transform))
            .ToList();
        Assert.NotEmpty(words);
        foreach (var plate in plates)
            Assert.All(
                words,
                line => Assert.True(Inspection.Apart(line, plate), $"buff words {line} behind the dock's plate {plate}")
            );
    }
}
