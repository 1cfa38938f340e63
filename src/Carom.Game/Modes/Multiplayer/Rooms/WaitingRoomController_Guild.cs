namespace Carom.Game.Modes;

/// <summary>A room of the guild dungeon, which starts nothing from here.</summary>
public sealed class WaitingRoomController_Guild : WaitingRoomController;
