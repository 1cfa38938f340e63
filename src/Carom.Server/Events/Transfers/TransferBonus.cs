namespace Carom.Server.Events;

/// <summary>The transfer an account has had its bonus for; the id is indexed so that no id pays twice.</summary>
internal sealed class TransferBonus : IPlayerState
{
    [Indexed]
    public string? TransferId { get; set; }

    public bool IsReceived => TransferId is not null;
}
