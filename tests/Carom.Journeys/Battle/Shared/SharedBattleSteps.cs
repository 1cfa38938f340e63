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
    extension(Journey game)
    {
        public NetBattleController Link => NetBattleController.instance!;

        /// <summary>Connects the multiplayer channel and waits for it to open; the start message then loads the battle.</summary>
        public void JoinSharedBattle(string address, string ticket, GameMode mode)
        {
            var hub = ConnectedSocket.UniqueInstance;
            hub.On("resStartGame", packet => StartAsTheRoomDoes(packet, mode));
            game.Rejoin(ticket);
            hub.ConnectMultiServer(address, "", 0, 0, 0, 0);
            game.WaitForThreads(() => hub.Channel(ConnectedSocket.ServerType.multiPlay)!.webSocketState == SocketState.Open);
        }

        /// <summary>The ticket that the channel shows at its next sign-in.</summary>
        public void Rejoin(string ticket) =>
            ((BattleSocket)ConnectedSocket.UniqueInstance.Channel(ConnectedSocket.ServerType.multiPlay)!).KeepRoomTicket(ticket);

        /// <summary>Waits until this client commands an action of its own units, or the battle is over.</summary>
        public bool WaitForOwnCommand(float seconds = 600)
        {
            game.WaitForThreads(
                () =>
                    BattleController.instance.OrNull() is not { } battle
                    || battle.isEndGame
                    || game.Link.state == NetBattleController.State.UserWaiting && OwnUnitReady(battle),
                seconds
            );
            return BattleController.instance.OrNull() is { isEndGame: false };
        }

        /// <summary>Aims at the nearest enemy with full power and lets go, as a player would.</summary>
        public void LaunchAtNearestEnemy()
        {
            var battle = BattleController.instance;
            var unit = battle.myTeam.characters.Values.First(candidate => candidate.IsUsable() && candidate.IsMine());
            var enemies = battle.teams[battle.myTeam.side == TeamSide.UserTeam ? TeamSide.ComTeam : TeamSide.UserTeam];
            var target = enemies.characters.Values.MinBy(enemy => (enemy.centerPos - unit.centerPos).LengthSquared())!;
            game.Aim(unit, (target.centerPos - unit.centerPos).XY());
            game.Release();
            game.WaitForThreads(() => game.Link.state != NetBattleController.State.UserWaiting, 60);
        }
    }

    private static bool OwnUnitReady(BattleController battle) =>
        battle.myTeam.teamController.controlState == TeamController.ControlState.CharacterControlWait
        && battle.myTeam.characters.Values.Any(unit => unit.IsUsable() && unit.IsMine());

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
            var record = JsonNode.Parse(entry["record"].AsBsonDocument.ToJson(new JsonWriterSettings { OutputMode = JsonOutputMode.RelaxedExtendedJson }))!.AsObject();
            if (UserDB.UserOwnedCharacter.ReadOrNull(record) is { } hero)
                UserDB.GetMultiCharactersByGSN(entry["ownerGsn"].AsInt64)![hero.characterSerial] = hero;
        }
        SceneMgr.instance.LoadBattleScene(mode);
    }
}
