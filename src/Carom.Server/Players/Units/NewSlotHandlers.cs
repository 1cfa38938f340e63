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
        if (slot == 0 && Kept(context) is { } again)
            return again;
        Refuse.If(slot is <= 0 or > Teams.Size, ErrorCode.NoNewSlot);
        player.Flags.Set(AccountFlags.NewTeamSlot, 0, context.Now);

        var heroes = context
            .Tables["SlotOpenReward"]
            .Where(row => row.Int("Slot No") == slot)
            .Select(row => row.Int("charID"))
            .ToList();
        if (heroes.Count == 0)
            return new() { ["UNIVERSAL_INFO"] = Records.Flags(player) };
        var opening = Grant(context, heroes[context.Random.Next(heroes.Count)], slot, sceneInfo);
        context.Store.Put(player.Gsn, opening);
        return Answer(player, player.Roster.Get(opening.Serial), opening);
    }

    /// <summary>The last opening's answer again, for a client that never got it; null when none is kept.</summary>
    private static Reply? Kept(RequestContext context)
    {
        var player = context.Player;
        return
            context.Store.Find<NewSlotOpening>(player.Gsn) is { } opening
            && player.Roster.Characters.Find(unit => unit.Serial == opening.Serial) is { } unit
            ? Answer(player, unit, opening)
            : null;
    }

    /// <summary>The login tells the client of the hero and its place, so a later request is a new one.</summary>
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        if (context.Store.Find<NewSlotOpening>(context.Player.Gsn) is not null)
            context.Store.Remove<NewSlotOpening>(context.Player.Gsn);
        return [];
    }

    private static NewSlotOpening Grant(RequestContext context, int id, int slot, ActiveUnitSceneInfo use)
    {
        var (player, catalog) = (context.Player, context.Tables.Get<CharacterCatalog>());
        var isNew = !player.Roster.Book.ContainsKey(id);
        var unit = context.Grant(new Reward(GiftType.CHARACTER, id, 1)).Characters[0];
        var opening = new NewSlotOpening { Serial = unit.Serial, IsNew = isNew };

        var team = player.Teams.Slots[player.Teams.ChosenFor(use)];
        var line = catalog.LineOf(id);
        var hasSame = team.Any(serial =>
            serial != Teams.Empty && serial != unit.Serial && catalog.LineOf(player.Roster.Get(serial).Id) == line
        );
        if (!hasSame && team[slot - 1] == Teams.Empty)
        {
            team[slot - 1] = unit.Serial;
            opening.Slot = slot;
        }
        opening.HasSame = hasSame;
        return opening;
    }

    private static Reply Answer(Player player, OwnedCharacter unit, NewSlotOpening opening)
    {
        var reply = new Reply { ["CHARACTER"] = Records.Character(player, unit) };
        if (opening.IsNew)
            reply["NEW_GET"] = true;
        if (opening.HasSame)
            reply["HAS_SAME_CHAR"] = true;
        else if (opening.Slot > 0)
            reply["SLOT"] = opening.Slot;
        reply["UNIVERSAL_INFO"] = Records.Flags(player);
        return reply;
    }
}
