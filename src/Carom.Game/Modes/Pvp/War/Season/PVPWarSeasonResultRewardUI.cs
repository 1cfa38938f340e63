namespace Carom.Game.Modes;

/// <summary>The reward row of a season's result, which holds its first two slots for whoever looks them up.</summary>
public sealed class PVPWarSeasonResultRewardUI : Behaviour
{
    private static PVPWarSeasonResultRewardUI? _instance;

    public EnterRewardSlot rewardSlot1 = null!;
    public EnterRewardSlot rewardSlot2 = null!;

    /// <summary>The row of the result on show, or none.</summary>
    public static PVPWarSeasonResultRewardUI? instance => _instance.OrNull();

    protected override void OnWake() => _instance = this;
}
