namespace Carom.Server.Events;

/// <summary>
/// The bonus for a player who moved here from another server: the transfer's id and the name the player had there,
/// from the table "TransferBonus", pay its crystals once, to one account.
/// </summary>
internal static class TransferBonusHandlers
{
    [Handles("reqTransferBonus")]
    private static Reply Claim(RequestContext context, [MaxLength(20)] string name, [MaxLength(40)] string uuid)
    {
        var bonus = context.Player.State<TransferBonus>();
        Refuse.If(bonus.IsReceived, ErrorCode.TransferBonusTaken);
        var row = context
            .Tables["TransferBonus"]
            .FirstOrDefault(row => row["transfer_id"] == uuid.Trim() && row["name"] == name.Trim())
            .OrRefuse(ErrorCode.NoSuchTransfer);
        Refuse.If(
            context.Store.Where<TransferBonus>(nameof(TransferBonus.TransferId), row["transfer_id"]).Count > 0,
            ErrorCode.TransferBonusTaken
        );
        bonus.TransferId = row["transfer_id"];
        var wallet = context.Player.Wallet;
        var (free, paid) = (row.Int("crystal_free"), row.Int("crystal_paid"));
        wallet.Add(Currency.Crystal, free + paid);
        wallet.PaidCrystals += paid;
        return new()
        {
            ["Crystal"] = wallet[Currency.Crystal],
            ["CrystalPaid"] = wallet.PaidCrystals,
            ["transferData"] = new Reply { ["CRYSTAL_FREE"] = free, ["CRYSTAL_PAID"] = paid },
        };
    }

    public static bool IsReceived(RequestContext context) => context.Player.State<TransferBonus>().IsReceived;
}
