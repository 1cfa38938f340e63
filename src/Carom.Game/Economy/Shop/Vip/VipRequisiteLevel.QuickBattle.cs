namespace Carom.Game.Economy;

public static partial class VipRequisiteLevel
{
    /// <summary>The lowest level that may pay for quick battles with crystals; -1 when there is none.</summary>
    public static int reward_quickbattle_crystal() => First(level => level.reward_quickbattle_crystal > 0);
}
