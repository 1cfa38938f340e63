namespace Carom.Game.Data;

/// <summary>Where a friendship stands. The last two names are sort keys of the friend list.</summary>
public enum FRIEND_STATE
{
    NONE = -1,
    REQUEST = 0,
    REQUESTED = 1,
    ACCEPT = 2,
    REJECT = 3,
    HIGH_GRADE = 2,
    HIGH_STRENGTH_GRADE = 3,
}
