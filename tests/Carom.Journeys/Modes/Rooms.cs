namespace Carom.Journeys.Modes;

/// <summary>The lobby's road into a room, for journeys that begin there.</summary>
internal static class Rooms
{
    /// <summary>An advent dungeon on offer to play together, and the dungeon it is fought on.</summary>
    public const long Dungeon = 7003;

    public const int BaseId = 2000201;

    /// <summary>An event dungeon on offer to play together, and its stage.</summary>
    public const long EventDungeon = 7102;

    public const int EventStage = 2000002;

    /// <summary>Clears the stage that opens the dungeons played together, as a player who opens or joins a room has.</summary>
    public static void Unlock(SavedAccount account) => account.ClearStagesThrough(AdventSteps.AdventsOpen);

    /// <summary>Arranges the account of a player who opens or joins a room: <see cref="Unlock"/>, and the rest.</summary>
    public static Action<SavedAccount> Unlocked(Action<SavedAccount>? arrange = null) =>
        account =>
        {
            Unlock(account);
            arrange?.Invoke(account);
        };

    public static MatchingController Lobby(
        Journey game,
        long dungeon = Dungeon,
        BattleSetupInfo.GameMode mode = BattleSetupInfo.GameMode.AdventMulti
    )
    {
        // The room's sign-in shows the ticket that the chat's sign-in brings, so the chat must have signed in.
        game.WaitForThreads(() => ConnectedSocket.UniqueInstance.IsSignedIn(ConnectedSocket.ServerType.chat));
        CommonTools.RequestPVEEventInfo(() => { });
        game.WaitUntil(() => UserDB.instance.GetEventDungeon(dungeon) is not null);
        UserDB.instance.selectGameMode = mode;
        var lobby = new SceneObject("Lobby").Add<MatchingController>();
        game.Step();
        return lobby;
    }

    /// <summary>
    /// The title of the journeys' rooms: a ready name of the room settings, in the player's language, as a player who
    /// takes one would give it.
    /// </summary>
    public static string Title => Localization.Localize($"{MultiCharacterRoomConfigPopup.PresetKey}2");

    /// <summary>Opens a room of two and waits until the own picks have come back.</summary>
    public static void Open(
        Journey game,
        int password,
        long dungeon = Dungeon,
        int baseId = BaseId,
        BattleSetupInfo.GameMode mode = BattleSetupInfo.GameMode.AdventMulti,
        string? title = null
    )
    {
        Lobby(game, dungeon, mode).ReqCreateRoom(mode, dungeon, baseId, 2, password, title ?? Title, 0);
        game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect);
        game.WaitForThreads(() => UserDB.GetMultiCharactersByGSN(UserDB.instance.gsn)?.Count == 3);
        game.WaitForThreads(() => !CommonTools.IsLockInputForUI());
    }

    /// <summary>Opens an open room of two, waits until a made-up player has taken the other seat and the start is offered, and gives the room's id.</summary>
    public static int OpenWithMadeUpPlayer(Journey game)
    {
        Lobby(game).ReqCreateRoom(BattleSetupInfo.GameMode.AdventMulti, Dungeon, BaseId, 2, 0, Title, 0);
        game.WaitForThreads(() => SceneLoader.Active.Name == SceneNames.MultiCharacterSelect);
        game.WaitForThreads(() => SceneObject.FindFirst<MultiCharacterSelectScene>()!.btnStart.IsEnabled, 120);
        return RoomId();
    }

    /// <summary>Opens a room with a made-up player as <see cref="OpenWithMadeUpPlayer"/> does, starts its battle and says this side is ready; gives the room's id.</summary>
    public static int FightWithMadeUpPlayer(Journey game)
    {
        int room = OpenWithMadeUpPlayer(game);
        game.Tap("StartButton");
        game.WaitForThreads(() => BattleController.instance != null && game.CanTap("ReadyComplete"), 400);
        game.Tap("ReadyComplete");
        return room;
    }

    public static int RoomId() => SceneObject.FindFirst<WaitingRoomController>()!.roomID;
}
