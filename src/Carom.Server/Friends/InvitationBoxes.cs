using System.Text.Json.Serialization;

namespace Carom.Server.Friends;

/// <summary>
/// The invitation boxes of the invitation coupon event: a box comes with the first invitation sent while the event
/// runs, and a key with each invited contact who joins the game. A box opens with a key.
/// </summary>
internal sealed class InvitationBoxes : IPlayerState
{
    /// <summary>How long an invited contact of the device's messenger takes to join the game.</summary>
    public static readonly TimeSpan JoinDelay = TimeSpan.FromMinutes(10);

    public int Boxes { get; set; }
    public int Keys { get; set; }
    public int Opened { get; set; }

    /// <summary>When each invited contact, not joined yet, joins.</summary>
    public Dictionary<string, DateTimeOffset> Joining { get; set; } = [];

    /// <summary>
    /// The contacts who have joined and brought their key, who bring none again when invited after the waiting time;
    /// null until the first, so that saves from before keep their text.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public HashSet<string>? Joined { get; set; }

    /// <summary>A contact invited for the first time will join; one who has joined already plays.</summary>
    public void Invited(string contact, DateTimeOffset now)
    {
        if (Joined?.Contains(contact) != true)
            Joining.TryAdd(contact, now + JoinDelay);
    }

    /// <summary>Gives a key for each contact whose time to join has come.</summary>
    public void CatchUp(DateTimeOffset now)
    {
        foreach (var (contact, at) in Joining.Where(entry => entry.Value <= now).ToList())
        {
            Joining.Remove(contact);
            (Joined ??= []).Add(contact);
            Keys++;
        }
    }

    /// <summary>The counts as the friends screen reads them.</summary>
    public Reply Counts() =>
        new()
        {
            ["REWARD_BOX"] = Boxes,
            ["OPEN_KEY"] = Keys,
            ["OPEN_COUNT"] = Opened,
        };
}
