using System.Text.Json.Serialization;

namespace Carom.Server.Shop;

/// <summary>
/// What an account bought in the guild and arena shops since their last reset; each product sells once until then.
/// </summary>
internal sealed class PointShops : IPlayerState
{
    public List<int> GuildBought { get; set; } = [];
    public List<int> ArenaBought { get; set; } = [];

    /// <summary>
    /// When each product on the lists was bought. Left out until one is kept, so that the saves from before read and
    /// write alike.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public Dictionary<int, DateTimeOffset>? BoughtAt { get; set; }

    public List<int> BoughtIn(int category) => category == ShopHandlers.GuildCategory ? GuildBought : ArenaBought;
}
