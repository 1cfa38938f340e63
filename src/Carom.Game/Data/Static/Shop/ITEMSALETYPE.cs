namespace Carom.Game.Data;

/// <summary>The currency a product is priced in; <see cref="CASH"/> prices are US dollars.</summary>
public enum ITEMSALETYPE
{
    SILVER,
    CRYSTAL,
    CASH,
    HONOR,
    GUILD,
    ARENA,
    EVENTPOINT,
    ARTIFACT_SHARD,
    SURPRISE_TICKET,
}
