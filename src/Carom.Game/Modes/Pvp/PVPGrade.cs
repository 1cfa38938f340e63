namespace Carom.Game.Modes;

/// <summary>Grade ids that code refers to by name.</summary>
public enum PVPGrade
{
    Bronze5 = 1005,
    GrandMaster = 7000,
}
