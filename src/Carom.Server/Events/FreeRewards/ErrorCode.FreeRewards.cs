namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>No free reward of the lobby has that id.</summary>
    public const int NoSuchFreeReward = 90651;

    /// <summary>The free reward was taken in this period already, or its wait has not passed.</summary>
    public const int FreeRewardNotDue = 90652;

    /// <summary>The action points are full, so a reward of them would be lost.</summary>
    public const int ApAlreadyFull = 90653;
}
