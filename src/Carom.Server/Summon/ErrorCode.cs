namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>No free summon is due yet, or none is left today.</summary>
    public const int NoFreeSummon = 90300;

    /// <summary>The mileage gauge is not full.</summary>
    public const int MileageShort = 90301;

    /// <summary>This month's chosen summon has been bought already.</summary>
    public const int ChosenSummonBought = 90302;

    /// <summary>No recall of the chosen summon is left this month.</summary>
    public const int NoRecallsLeft = 90303;

    /// <summary>The store's receipt names nothing that this server sells, or was used already.</summary>
    public const int UnknownPurchase = 90304;

    /// <summary>That way of summoning is not offered.</summary>
    public const int SummonNotOffered = 90305;

    /// <summary>The summon names an event that is not on now: it ended, or never ran.</summary>
    public const int SummonEventOver = 90306;
}
