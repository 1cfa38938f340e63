namespace Carom.Server.Players;

/// <summary>Small facts about an account, one for each event and type.</summary>
internal sealed class AccountFlags : IPlayerState
{
    public const int PasswordRewarded = 2000061;

    /// <summary>Holds the team slot, from 1, that has opened and is not yet claimed.</summary>
    public const int NewTeamSlot = 2000071;

    public List<Flag> All { get; } = [];

    public Flag? Find(int eventId, int type = 0) => All.Find(flag => flag.Event == eventId && flag.Type == type);

    public void Set(int eventId, int value, DateTimeOffset date, int type = 0)
    {
        All.RemoveAll(flag => flag.Event == eventId && flag.Type == type);
        All.Add(new(eventId, type, value, date));
    }

    internal sealed record Flag(int Event, int Type, int Value, DateTimeOffset Date);
}
