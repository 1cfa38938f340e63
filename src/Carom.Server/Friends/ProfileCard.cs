namespace Carom.Server.Friends;

/// <summary>What an account shows of itself to others: its own comment and the likes it has had.</summary>
internal sealed class ProfileCard : IPlayerState
{
    public string MyWord { get; set; } = "";

    public int Likes { get; set; }

    /// <summary>The server day on which each account last liked this one.</summary>
    public Dictionary<long, DateOnly> LikedOn { get; set; } = [];
}
