/*
 * Trades soul stones for the hero they belong to: both refusals run before the spend, so a refused
 * call costs nothing, and the reply carries the stones left afterwards.
 */
namespace Carom.Server.SoulStones;

/// <summary>Calls a hero with the soul stones of its character, as many as its row asks.</summary>
internal static class SoulStoneHandlers
{
    [Handles("soulstonesummon")]
    private static Reply Summon(RequestContext context, int characterid)
    {
        var player = context.Player;
        var needed = context.Tables.Get<CharacterCatalog>()[characterid].Int("soulstone_count");
        // Without the first test, a count of zero would pass the second and grant the hero for
        // free.
        Refuse.If(needed <= 0 || player.Bag.SoulStones[characterid] < needed, ErrorCode.NotEnoughSoulStones);
        Refuse.If(player.Roster.IsFull, ErrorCode.RosterFull);
        player.Bag.SoulStones.Spend(characterid, needed);
        var unit = context.Grant(new Reward(GiftType.CHARACTER, characterid)).Characters[0];
        return new()
        {
            ["NEWCHAR"] = Records.Character(player, unit),
            ["SOULSTONE_NUM"] = player.Bag.SoulStones[characterid],
        };
    }
}
