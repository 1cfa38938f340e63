namespace Carom.Server.Players;

/// <summary>Claiming the hero that a team slot brings when the account's level opens it.</summary>
internal static class NewSlotHandlers
{
    /// <summary>Grants one of the slot's heroes once and places it there, unless the team already has that hero.</summary>
    [Handles("openNewSlot")]
    private static Reply Open(
        RequestContext context,
        ActiveUnitSceneInfo sceneInfo = ActiveUnitSceneInfo.ACTIVE_UNIT_PVE
    )
    {
        var player = context.Player;
        var slot = player.Flags.Find(AccountFlags.NewTeamSlot)?.Value ?? 0;
        Refuse.If(slot is <= 0 or > Teams.Size, ErrorCode.NoNewSlot);
        player.Flags.Set(AccountFlags.NewTeamSlot, 0, context.Now);
        var reply = new Reply();

        var heroes = context
            .Tables["SlotOpenReward"]
            .Where(row => row.Int("Slot No") == slot)
            .Select(row => row.Int("charID"))
            .ToList();
        if (heroes.Count > 0)
            Grant(context, heroes[context.Random.Next(heroes.Count)], slot, sceneInfo, reply);
        reply["UNIVERSAL_INFO"] = Records.Flags(player);
        return reply;
    }

    private static void Grant(RequestContext context, int id, int slot, ActiveUnitSceneInfo use, Reply reply)
    {
        var (player, catalog) = (context.Player, context.Tables.Get<CharacterCatalog>());
        var isNew = !player.Roster.Book.ContainsKey(id);
        var unit = context.Grant(new Reward(GiftType.CHARACTER, id, 1)).Characters[0];
        reply["CHARACTER"] = Records.Character(player, unit);
        if (isNew)
            reply["NEW_GET"] = true;

        var team = player.Teams.Slots[player.Teams.ChosenFor(use)];
        var line = catalog.LineOf(id);
        var hasSame = team.Any(serial =>
            serial != Teams.Empty && serial != unit.Serial && catalog.LineOf(player.Roster.Get(serial).Id) == line
        );
        if (hasSame)
            reply["HAS_SAME_CHAR"] = true;
        else if (team[slot - 1] == Teams.Empty)
        {
            team[slot - 1] = unit.Serial;
            reply["SLOT"] = slot;
        }
    }
}
