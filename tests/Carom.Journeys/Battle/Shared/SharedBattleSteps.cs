using System.Security.Cryptography;
using System.Text;
using Carom.Journeys.Modes;
using MongoDB.Bson;
using MongoDB.Bson.IO;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys.Battle;

/// <summary>
/// The journeys' way into a shared battle: the multiplayer channel joined with a ticket, and the start message taken
/// as the waiting room takes it, so that the battle can be played before and apart from the room's screens.
/// </summary>
internal static class SharedBattleSteps
{
    /// <summary>How long each look of <c>TapOnwardToTheRoom</c> waits before it taps again, and how many it takes.</summary>
    private const float OnwardLook = 0.5f;

    private const int OnwardLooks = 240;

    extension(Journey game)
    {
        public NetBattleController Link => NetBattleController.instance!;

        /// <summary>
        /// Fights with a made-up player as <see cref="Rooms.FightWithMadeUpPlayer"/> does, until the battle has loaded
        /// and this side has its first command; gives the room's id.
        /// </summary>
        public int FightWithMadeUpPlayerUntilOurCommand()
        {
            int room = Rooms.FightWithMadeUpPlayer(game);
            game.WaitForThreads(() => game.Link.IsLoadingDone, 120);
            Assert.True(game.WaitForCommand(), "the battle ended before a command came");
            return room;
        }

        /// <summary>Connects the multiplayer channel and waits for it to open; the start message then loads the battle.</summary>
        public void JoinSharedBattle(string address, string ticket, GameMode mode)
        {
            var hub = ConnectedSocket.UniqueInstance;
            hub.On("resStartGame", packet => StartAsTheRoomDoes(packet, mode));
            game.Rejoin(ticket);
            hub.ConnectMultiServer(address, "", 0, 0, 0, 0);
            game.WaitForThreads(() =>
                hub.Channel(ConnectedSocket.ServerType.multiPlay)!.webSocketState == SocketState.Open
            );
        }

        /// <summary>
        /// The guest's way into the host's room: it signs in, says its account, waits while the host arranges it on
        /// the host's server and signs in again, hears the room, joins it with the password, waits for both players'
        /// picks and readies. Gives the host's account.
        /// </summary>
        /// <param name="saysPicked">Also tells the host once both players' picks are in, before the ready mark.</param>
        public long JoinTheHostsRoomAndReady(
            long dungeon,
            GameMode mode,
            string password,
            float patience,
            bool saysPicked = false
        )
        {
            game.LogIn();
            game.Tell("guest", $"{UserDB.instance.gsn}");
            game.Hear("arranged");
            game.LogIn();
            var host = long.Parse(game.Hear("host"), null);
            var (room, address) = game.Hear("room").Split(',') is [var id, var at]
                ? (int.Parse(id, null), at)
                : default;
            Rooms.Lobby(game, dungeon, mode).JoinRoom(address, password, room, dungeon, host);
            game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect, patience);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(host)?.Count == 3, 60);
            game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3, 60);
            if (saysPicked)
                game.Tell("picked", "yes");
            game.WaitForThreads(() => !CommonTools.IsLockInputForUI(), 60);
            game.Tap("ReadyButton");
            game.WaitForThreads(
                () => SceneObject.FindFirst<MultiCharacterSelectList>()?.readyComplete.ActiveSelf == true,
                60
            );
            game.Tell("ready", "yes");
            return host;
        }

        /// <summary>
        /// The ticket that the channel shows at its next sign-in. The chat's sign-in leaves its own room ticket in the
        /// same place, so a chat that signs in after this would have the channel show that one, for no room, and be
        /// refused: the chat is signed in first.
        /// </summary>
        public void Rejoin(string ticket)
        {
            game.WaitForChatSignIn();
            (
                (BattleSocket)ConnectedSocket.UniqueInstance.Channel(ConnectedSocket.ServerType.multiPlay)!
            ).KeepRoomTicket(ticket);
        }

        /// <summary>Waits for the chat channel, which a login starts a few seconds after the lobby has opened.</summary>
        public void WaitForChatSignIn() =>
            game.WaitForThreads(() => ConnectedSocket.UniqueInstance.IsSignedIn(ConnectedSocket.ServerType.chat), 120);

        /// <summary>
        /// Taps on through what follows a shared battle's end (the result, the boxes, the heroes' experience) until this
        /// client is back in the waiting room, or until <paramref name="orWhen"/> holds. The way back is the server's
        /// answer on the realtime channel, so every frame gives the sockets real time: frames of a screen at rest cost
        /// next to nothing, and on a busy machine the wait's whole game time went by before the answer came.
        /// </summary>
        public void TapOnwardToTheRoom(Func<bool>? orWhen = null)
        {
            bool Arrived() => InTheRoom || orWhen?.Invoke() == true;
            List<string> seen = [];
            for (var look = 0; look < OnwardLooks && !game.TryWaitForThreads(Arrived, OnwardLook); look++)
            {
                var onward = game.Tappable()
                    .Find(found =>
                        found.Control.Name
                            is "OkButton"
                                or "CloseButton"
                                or "SubmitButton"
                                or "NextButton"
                                or ResultSteps.NewHeroClose
                    );
                seen.Add($"{SceneLoader.Active.Name}:{onward.Control.OrNull()?.Name}");
                if (onward.Control != null)
                    game.TapAt(onward.Point);
            }
            // The last look fails as every wait does, with a picture and the game's own log.
            game.WaitForThreads(Arrived, OnwardLook, $"the room, having tapped {string.Join(" ", seen.Distinct())}");
        }

        /// <summary>Waits until the server names this client the commander of a players' action, or the battle is over.</summary>
        /// <param name="orWhen">Also stops the wait, for something that the journey looks at before it goes on.</param>
        public bool WaitForCommand(float seconds = 600, Func<bool>? orWhen = null)
        {
            game.WaitForThreads(
                () =>
                    BattleController.instance.OrNull() is not { } battle
                    || battle.isEndGame
                    || orWhen?.Invoke() == true
                    || HasCommand(game, battle),
                seconds
            );
            return BattleController.instance.OrNull() is { isEndGame: false };
        }

        /// <summary>
        /// Waits until the turn's sash has swept across and faded, the banner for a change of commander has grown and
        /// faded, and the screen's panels have slid back in, all of which a command brings: a picture of the field
        /// taken sooner shows them half drawn, and the words check leaves out whatever still moves.
        /// </summary>
        public void WaitForTheTurnsBanners() => game.WaitUntil(TheTurnsBannersRest, 10);

        /// <summary>Whether the server has named this client the commander of a players' action that waits for it.</summary>
        public bool HasCommand() => BattleController.instance.OrNull() is { } battle && HasCommand(game, battle);

        /// <summary>
        /// Aims the acting unit at the nearest enemy with full power and lets go, as a player would, in a direction that
        /// the battle rounds alike at every window size.
        /// </summary>
        /// <param name="spare">Enemies not to aim at while there are others.</param>
        /// <param name="chosen">The unit to launch while it can be, in place of the first that can.</param>
        public Character LaunchAtNearestEnemy(Func<Character, bool>? spare = null, Character? chosen = null)
        {
            var battle = BattleController.instance;
            var unit = chosen != null && chosen.IsUsable() ? chosen : ActingUnit(battle)!;
            var enemies = battle
                .teams[unit.side == TeamSide.UserTeam ? TeamSide.ComTeam : TeamSide.UserTeam]
                .characters.Values.ToList();
            if (spare is not null && enemies.Any(enemy => !spare(enemy)))
                enemies.RemoveAll(enemy => spare(enemy));
            var target = enemies.MinBy(enemy => (enemy.centerPos - unit.centerPos).LengthSquared())!;
            ((UserTeamController)unit.teamController).SelectingState(unit.characterSrl);
            game.DragBack((target.centerPos - unit.centerPos).XY());
            game.Release();
            game.WaitForThreads(() => game.Link.state != NetBattleController.State.UserWaiting, 60);
            return unit;
        }
    }

    /// <summary>
    /// Checks the arrows that stand over the player's own side's units now: each shows the arrow of whoever commands, with that
    /// player's numbered disc in the given word ("blue", "team" or "yellow"), both pictures of the atlas, wholly above
    /// the unit's bar with the arrow over its middle. Gives how many stand shown.
    /// </summary>
    public static int CheckActionMarks(string arrow, string word)
    {
        int shown = 0;
        foreach (var unit in BattleController.instance.myTeam.characters.Values)
        {
            if (unit.actionableMark.OrNull() is not { ActiveInHierarchy: true } mark)
                continue;
            shown++;
            var (sprite, player) = (Part(mark, "Sprite"), Part(mark, "Player"));
            Assert.Equal(arrow, sprite.SpriteName);
            Assert.Matches($"^multiplay_arrow_[1-3]P_{word}$", player.SpriteName);
            var bar = unit.actorHUD!.BarOnScreen()!.Value;
            foreach (var part in (Sprite[])[sprite, player])
            {
                Assert.NotNull(part.AtlasSprite);
                var seen = OnScreen(part);
                Assert.True(seen.Min.Y >= bar.Max.Y, $"{part.Owner.Name} {seen} is not above the bar {bar}");
            }
            Assert.InRange(OnScreen(sprite).Center.X, bar.Min.X, bar.Max.X);
        }
        return shown;
    }

    /// <summary>
    /// Whether an arrow over one of the player's own side's units stands wholly inside the screen, both its pictures:
    /// a camera zoomed in on one end of the field leaves the arrows of the other end out of sight.
    /// </summary>
    public static bool AnActionMarkInSight()
    {
        foreach (var unit in BattleController.instance.myTeam.characters.Values)
            if (
                unit.actionableMark.OrNull() is { ActiveInHierarchy: true } mark
                && ((Sprite[])[Part(mark, "Sprite"), Part(mark, "Player")]).All(InSight)
            )
                return true;
        return false;

        static bool InSight(Widget widget)
        {
            var (seen, window) = (OnScreen(widget), Camera.ForLayer(widget.Owner.Layer)!.PixelRect);
            return seen.XMin >= window.XMin
                && seen.YMin >= window.YMin
                && seen.XMax <= window.XMax
                && seen.YMax <= window.YMax;
        }
    }

    private static Sprite Part(SceneObject mark, string name) =>
        mark.Transform.Find(name)?.Get<Sprite>()
        ?? throw new InvalidOperationException($"The unit's arrow has no picture \"{name}\".");

    private static Rect OnScreen(Widget widget)
    {
        var eye = Camera.ForLayer(widget.Owner.Layer)!;
        var area = widget.LocalRect;
        return Rect.Around(
            eye.WorldToScreen(widget.Transform.TransformPoint(new Vector3(area.Min, 0))).XY(),
            eye.WorldToScreen(widget.Transform.TransformPoint(new Vector3(area.Max, 0))).XY()
        );
    }

    /// <summary>Whether this client stands in the waiting room.</summary>
    public static bool InTheRoom => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect;

    /// <summary>
    /// Whether the turn's sash and the banner for a change of commander have passed, and the screen's panels stand
    /// where they slide to.
    /// </summary>
    public static bool TheTurnsBannersRest()
    {
        var battle = BattleController.instance;
        var banner = battle.battleUIManager.timeout!.Transform.Find("Banner")!;
        SceneObject[] panels =
        [
            battle.objPanelTopLeft,
            battle.objPanelTopLeft2,
            battle.objPanelTopLeft3,
            battle.objPanelTopLeft5,
            battle.objPanelTopCenter,
            battle.objPanelTopRight,
            battle.objPanelBottomCenter,
            battle.objPanelBottomLeft,
            battle.objPanelBottomRight,
        ];
        return !Plays(battle.spriteTurnStartUI.Transform)
            && !Plays(banner)
            && !panels.Any(panel => panel.ActiveInHierarchy && panel.Get<TweenPosition>() is { Enabled: true });

        static bool Plays(Transform node) =>
            node.Owner.ActiveInHierarchy
            && node.Owner.GetAllInChildren<Tween>().Any(tween => tween.Enabled && tween.Style == TweenStyle.Once);
    }

    /// <summary>
    /// Whether no panel of the battle screen is part way through a fade or a slide: neither one that lets the field
    /// show through over a unit's bar, nor the action's total damage on its way in or out.
    /// </summary>
    public static bool FadesRest() =>
        SceneObject
            .FindAll<SeeThroughOverBars>()
            .All(panel =>
                panel.Owner.Get<Panel>() is not { } group || group.Alpha is 1 or SeeThroughOverBars.SeeThroughAlpha
            )
        && BattleController.instance.totalDamage.OrNull()
            is not { tween.Enabled: true }
                and not { tweenAlpha.Enabled: true };

    /// <summary>The turn and a digest of the battle's state, the same on every client that is in step.</summary>
    public static string StateDigest(BattleController battle)
    {
        var packet = new Packet("state");
        battle.BuildBattleStatePacket(packet);
        var text = Comparable(packet.GetValues()).ToJson(new JsonWriterSettings { Indent = false });
        return $"{battle.curTurn} {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16]}";
    }

    /// <summary>The state without what is each client's own, nor the packet's own field.</summary>
    private static BsonDocument Comparable(BsonDocument state)
    {
        state.Remove("_");
        return LockstepJourneys.WithoutOwnParts(state);
    }

    private static bool HasCommand(Journey game, BattleController battle) =>
        game.Link.state == NetBattleController.State.UserWaiting && ActingUnit(battle) != null;

    /// <summary>The first unit that the server allows and whose team waits for a player's launch.</summary>
    private static Character? ActingUnit(BattleController battle) =>
        battle.GetTurnTeam().OrNull() is { teamController: UserTeamController controller } team
        && controller.controlState == TeamController.ControlState.CharacterControlWait
            ? team.characters.Values.FirstOrDefault(unit => unit.IsUsable())
            : null;

    /// <summary>What the waiting room does with the start message: the seed, the sides, the heroes, the battle's load.</summary>
    private static void StartAsTheRoomDoes(Packet packet, GameMode mode)
    {
        NetBattleController.InitParam.seed = [.. packet["seed"].AsBsonArray.Select(word => word.AsInt32)];
        var prefs = MemPlayerPrefs.instance;
        foreach (var key in (string[])["users", "blue", "red"])
            prefs.SetObject(key, packet[key].AsBsonDocument);
        prefs.SetInt("selectedBaseID", packet["baseID"].Int);
        prefs.SetInt64(UserDB.ChosenEventDungeonKey, packet["eventSrl"].Long);

        UserDB.DeleteMultiCharacterSet();
        foreach (var user in packet["users"].AsBsonDocument.Values.Select(value => value.AsBsonDocument))
            UserDB.CreateMultiCharacterSet(user["gsn"].AsInt64, user["userSlot"].AsInt32);
        foreach (var side in (string[])["blue", "red"])
        foreach (var entry in SharedBattleRules.Characters(packet[side] as BsonDocument).Values)
        {
            var record = Json.ParseObject(
                entry["record"]
                    .AsBsonDocument.ToJson(new JsonWriterSettings { OutputMode = JsonOutputMode.RelaxedExtendedJson })
            );
            if (UserDB.UserOwnedCharacter.ReadOrNull(record) is { } hero)
                UserDB.GetMultiCharactersByGSN(entry["ownerGsn"].AsInt64)![hero.characterSerial] = hero;
        }
        SceneMgr.instance.LoadBattleScene(mode);
    }
}
