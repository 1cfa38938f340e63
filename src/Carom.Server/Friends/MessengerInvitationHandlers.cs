using System.Text.RegularExpressions;

namespace Carom.Server.Friends;

/// <summary>
/// Inviting messenger contacts to the game: each invitation counts, a contact can be invited again after 30 days, and
/// each step of invitations reached sends its reward to the gift box. The messenger itself is the device's: the
/// server sees only the contact's id, which it cannot check, so it keeps ids to a plain form.
/// </summary>
internal static partial class MessengerInvitationHandlers
{
    public static readonly TimeSpan WaitBetween = TimeSpan.FromDays(30);
    private const string Steps = "MessengerInviteReward";
    private const int ShownSteps = 5;

    [Handles("getKakaoInvitationInfo")]
    private static Reply Info(RequestContext context)
    {
        var invitations = context.Player.State<MessengerInvitations>();
        var steps = context.Tables[Steps].Take(ShownSteps).ToList();
        var step = new Reply();
        foreach (var (row, index) in steps.Select((row, index) => (row, index + 1)))
        {
            step[$"INVITATION_COUNT_{index}"] = row.Int("invite_count");
            step[$"REWARD_TYPE_{index}"] = row.Int("reward_type");
            step[$"REWARD_VALUE_{index}"] = row.Int("reward_value");
        }
        return new()
        {
            ["IS_EVENT"] = steps.Count == ShownSteps ? "YES" : "NO",
            ["INVITED_COUNT"] = invitations.Count,
            ["EVENT"] = step,
            ["INVITATION_LIST"] = invitations
                .Invited.Select(entry => new Reply { ["KAKAO_ID"] = entry.Key, ["REG_DATE"] = entry.Value })
                .ToList(),
        };
    }

    /// <summary>Counts an invitation that the device has sent, and pays the step that it reaches.</summary>
    [Handles("kakaoFriendInvitationEvent")]
    private static Reply Invite(RequestContext context, string kakaoId, string hashedId = "")
    {
        Refuse.Unless(ContactId().IsMatch(kakaoId), ErrorCode.BadMessengerContact);
        var invitations = context.Player.State<MessengerInvitations>();
        Refuse.If(
            invitations.Invited.TryGetValue(kakaoId, out var last) && context.Now - last < WaitBetween,
            ErrorCode.InvitedTooRecently
        );
        invitations.Invited[kakaoId] = context.Now;
        invitations.Count++;
        var boxes = InvitationBoxHandlers.EventRuns(context);
        if (boxes)
            InvitationBoxHandlers.Invited(context, kakaoId, invitations.Count);
        // The one-invitation step pays once too, though the reward list never marks it done: ids cannot be checked, so
        // a reward for every invitation would pay for contacts made up on the spot.
        var reached = context.Tables[Steps].FirstOrDefault(row => row.Int("invite_count") == invitations.Count);
        if (reached is not null && Reward.Read(reached) is { } reward)
            context.Player.Mailbox.SendSaying(context, reward, "GIFT_FRIENDS_INVITED", invitations.Count);
        var reply = new Reply { ["INVITED_COUNT"] = invitations.Count, ["NEW_GIFT_BOX"] = reached is null ? 0 : 1 };
        // The box that the first invitation brings shows at once, as the friends screen reads the counts.
        if (boxes)
            reply["OPEN_BOX"] = InvitationBoxHandlers.Counts(context);
        return reply;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,40}$")]
    private static partial Regex ContactId();
}
