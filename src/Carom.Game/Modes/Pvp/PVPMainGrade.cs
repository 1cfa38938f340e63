namespace Carom.Game.Modes;

/// <summary>The thousands of a grade id.</summary>
public enum PVPMainGrade
{
    Bronze = 1,
    Silver,
    Gold,
    Platinum,
    Diamond,
    Master,
    GrandMaster,
}
