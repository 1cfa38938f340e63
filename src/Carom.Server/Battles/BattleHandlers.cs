/*
 * Both requests act on the battle in the player's BattleSlot: a revival marks it and takes a
 * payment, a give-up empties the slot.
 */
namespace Carom.Server.Battles;

/// <summary>What a player may ask for in the middle of any battle.</summary>
internal static class BattleHandlers
{
    private enum RevivalPayment
    {
        Crystals,
        Stone,
    }

    [Handles("RevivalByCrystal")]
    private static Reply Revive(RequestContext context, RevivalPayment method)
    {
        var battle = context.Player.State<BattleSlot>().Battle.OrRefuse(ErrorCode.NoOpenBattle);
        Refuse.If(battle.HasRevived, ErrorCode.AlreadyRevived);
        // The mark stays on the battle, so a second revival is refused whichever payment it names.
        battle.HasRevived = true;

        var (key, currency, price) =
            method == RevivalPayment.Stone
                ? ("RESURRECTION_STONE", Currency.ResurrectionStone, 1)
                : ("CRYSTAL", Currency.Crystal, context.Balance["resurrection_crystal"]);
        context.Player.Wallet.Spend(currency, price);
        return new() { [key] = context.Player.Wallet[currency] };
    }

    /// <summary>Never refused, so that a player can always leave.</summary>
    [Handles("userBattleGiveup")]
    private static Reply GiveUp(RequestContext context)
    {
        // Emptying the slot unchecked lets a give-up without a battle pass; a revival after it
        // meets NoOpenBattle.
        context.Player.State<BattleSlot>().Battle = null;
        return Records.Ap(context.ApOf(context.Player));
    }
}
