namespace Carom.Server.Multiplayer.Rooms;

/// <summary>The game modes that play in rooms, and the dungeon types that the lists give for them.</summary>
internal static class RoomModes
{
    public const int AdventMulti = 16;
    public const int EventMulti = 17;
    public const int Hassle = 18;

    public const int AdventMultiType = 2;
    public const int EventMultiType = 3;

    public static bool IsRoomMode(int mode) => mode is AdventMulti or EventMulti or Hassle;

    /// <summary>The feature whose opening a mode's room asks of each player; a hassle battle asks none.</summary>
    public static string? FeatureOf(int mode) =>
        mode switch
        {
            AdventMulti => FeatureLocks.AdventDungeon,
            EventMulti => FeatureLocks.EventDungeon,
            _ => null,
        };
}
