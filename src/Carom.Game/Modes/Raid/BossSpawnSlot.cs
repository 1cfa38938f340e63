namespace Carom.Game.Modes;

/// <summary>The place of a giant boss on a map.</summary>
public sealed partial class BossSpawnSlot : SpawnSlot;
