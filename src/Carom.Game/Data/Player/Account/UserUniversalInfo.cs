namespace Carom.Game.Data;

/// <summary>One small fact that the server keeps about the account, by event and type.</summary>
public sealed class UserUniversalInfo
{
    public const int NO_VALUE = int.MinValue;

    public Event eventId;
    public int type;
    public int param1 = NO_VALUE;
    public DateTime paramDate;

    public enum Event
    {
        NONE = 0,
        PASSWORD_REGISTRATION_REWARD = 2000061,
        OPEN_NEW_SLOT = 2000071,
        GM_EVENT_FREE_REWARD = 3000002,
        UNIVERSAL_EVENT_AREA_PROGRESS = 3001000,
        UNIVERSAL_EVENT_ACCOUNT_LV_UP = 3002000,
    }
}
