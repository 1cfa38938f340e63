/*
 * Refusal codes of the guild's activities, from donations to rank pages, kept in one partial class
 * with the siege codes, which start at 90870.
 */
namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    public const int NothingDonated = 90830;
    public const int DonationTooLarge = 90831;
    public const int BuffNotReached = 90832;
    public const int PraisedEnoughToday = 90833;
    public const int AlreadyPraisedToday = 90834;
    public const int CannotPraiseSelf = 90835;
    public const int LendingFull = 90836;
    public const int AlreadyLent = 90837;
    public const int CannotLendMaterial = 90838;
    public const int NotLent = 90839;
    /// <summary>
    /// Thrown when RewardDue gives null: yesterday was not attended, its reward was already taken,
    /// or the count met no grade.
    /// </summary>
    public const int NoAttendanceReward = 90840;
    public const int NoSuchRankPage = 90841;
    public const int CannotLendDefender = 90842;
}
