namespace Carom.Server.Events;

/// <summary>
/// A welcome for the player whom the lobby greets for the first time: the rewards of its table go to the gift box once,
/// and the next login tells them, for the welcome popup to show.
/// </summary>
internal static class WelcomeBonus
{
    public const string Section = "WELCOM_BONUS_EVENT";
    public const string GiftMessage = "WELCOME_BONUS_GIFT";

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        var player = context.Player;
        var welcome = player.State<WelcomeBonusGiven>();
        if (welcome.Given || !NewbieLogins.Greets(context))
            return [];
        welcome.Given = true;
        var rewards = context.Tables["WelcomeBonus"].Select(row => Reward.Read(row)).OfType<Reward>().ToList();
        foreach (var reward in rewards)
            player.Mailbox.Send(context, reward, GiftMessage);
        return new()
        {
            [Section] = new Reply
            {
                ["REWARD_LIST"] = rewards.ConvertAll(reward => new Reply
                {
                    ["type"] = (int)reward.Type,
                    ["value"] = reward.Value,
                    ["count"] = reward.Count,
                }),
            },
            ["GIFT_BOX_COUNT"] = player.Mailbox.CountAt(context.Now),
        };
    }
}
