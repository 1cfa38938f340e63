namespace Carom.Server.Events;

/// <summary>
/// A new player's first login days: each pays the next row of the newbie reward table into the gift box. The days count
/// from the first visit that the lobby greets with its popups, so that the reward is not spent before the player sees it.
/// </summary>
internal static class NewbieLogins
{
    public const string Section = "NEWBIE_LOGIN_REWARD";
    public const string GiftMessage = "NEWBIE_REWARD_GIFT";
    public const int AlreadyReceived = 66000;

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) => Visit(context, tellsReceived: true);

    /// <summary>
    /// The lobby's refreshes tell only a new day's reward: the client keeps what it was told, and a refresh that came
    /// before its popup opened would otherwise mark the day's reward as seen.
    /// </summary>
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobby(RequestContext context) => Visit(context, tellsReceived: false);

    private static Reply Visit(RequestContext context, bool tellsReceived)
    {
        var player = context.Player;
        if (!Greets(context))
            return [];
        var days = player.State<NewbieLoginDays>();
        var rows = context.Tables["NewUserReward"].OrderBy(row => row.Int("index")).ToList();
        var today = context.Today;
        if (days.LastDay == today)
            return tellsReceived ? Report(context, days.Paid - 1, AlreadyReceived) : [];
        if (days.Paid >= rows.Count)
            return [];

        var index = days.Paid++;
        days.LastDay = today;
        if (Reward.Read(rows[index]) is { } reward)
            player.Mailbox.Send(context, reward, GiftMessage);
        return Report(context, index, error: null);
    }

    private static Reply Report(RequestContext context, int index, int? error) =>
        new()
        {
            [Section] = new Reply
            {
                ["RESULT"] = new Reply { ["REWARD_IDX"] = index },
                ["ERROR"] = error,
            },
            ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now),
        };

    /// <summary>Whether the lobby greets this account with its popups: past the first stage and lesson that open them.</summary>
    internal static bool Greets(RequestContext context)
    {
        var player = context.Player;
        return player.Campaign.Find(context.Balance["base_first_popup_timing"]) is not null
            && player.Profile.Tutorial >= context.Balance["tutorial_first_popup_timing"];
    }
}
