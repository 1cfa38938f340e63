namespace Carom.Game.Modes;

/// <summary>What the matching lobby reads of the dungeon screen that it serves.</summary>
public interface IMatchingScreen
{
    BattleSetupInfo.GameMode gameMode { get; }

    UserDB.EventDungeonInfo? eventDungeonInfo { get; }

    /// <summary>1 for every room, 2 or 3 for rooms of that many players, -1 for none.</summary>
    int roomFilterPlayerCount { get; }

    void OpenDungeonRoomListView();

    void SetLastPlayedGameInfo(long eventSrl);
}
