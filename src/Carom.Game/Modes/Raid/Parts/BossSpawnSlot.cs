namespace Carom.Game.Modes;

/// <summary>The place of a giant boss on a map, and how the boss stands on it.</summary>
public sealed partial class BossSpawnSlot : SpawnSlot
{
    /// <summary>Euler angles in degrees, given to the boss's models and parts.</summary>
    public Vector3 rotation;

    /// <summary>The way the boss faces: the heroes stand on this side of it.</summary>
    public Vector2 attackDir = -Vector2.UnitX;
}
