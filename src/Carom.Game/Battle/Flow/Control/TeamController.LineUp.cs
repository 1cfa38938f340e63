namespace Carom.Game.Battle;

/// <remarks>Putting players' units on the field. <see cref="TeamSide.None"/> stands for the team's own side.</remarks>
public partial class TeamController
{
    public void SetupCharacterSlotByUserOwnedCharacters(SpawnSlotManager slots, List<long> serials, TeamSide side)
    {
        for (int index = 0; index < serials.Count; index++)
            Seat(
                slots,
                index,
                serials[index] == UserDB.EmptySlot
                    ? null
                    : team.InstantiateCharacter(serials[index], isLeader: index == 0),
                side
            );
        team.InstantiateGhostCharacter();
        ApplyRunes();
    }

    public void SetupCharacterSlotByUserOwnedCharacters(
        SpawnSlotManager slots,
        Dictionary<int, long> serialsBySlot,
        TeamSide side
    )
    {
        foreach (var (index, serial) in serialsBySlot)
            Seat(slots, index, team.InstantiateCharacter(serial, isLeader: team.LeaderCharacter == null), side);
        ApplyRunes();
    }

    public void SetupFriendCharacterSlot(SpawnSlotManager slots)
    {
        var slot = slots.GetUserTeamSpawnSlots()[^1];
        if (BorrowedUnit.Take(out bool onTrial) is not { } borrowed)
        {
            // Without a helper its place shows as any free place does: a hero may be moved there before the start.
            // Departure: a place that the line-up has filled keeps its own look and its hero; a shared battle fields
            // six, and a team-mate's hero on the last place could be taken and moved, which the server refuses.
            if (slot.slottedCharacter == null)
                slot.Owner.SetActive(true);
            return;
        }

        var unit = Team.CreateUnit(borrowed, TeamSide.UserTeam);
        if (onTrial)
            unit.aiCharacterId = borrowed.characterSerial;
        team.AddCharacter(unit);
        team.friendCharacter = unit;
        ApplyRunes();
        slot.InitSlotCharacter(unit, isActive: true);
        slots.StoreSlotIndex(unit.characterSrl, slot.index);
    }

    /// <remarks>
    /// The defender may also stand in the base's line-up; a hero the team already holds is not fielded a second time,
    /// where a second unit of the same serial would stay behind on the field outside the team.
    /// </remarks>
    public virtual void SetupDefenderCharacterSlot(Map map, long serial, TeamSide side)
    {
        if (
            serial > 0
            && !team.characters.ContainsKey(serial)
            && UserDB.instance.GetUserCharacter(serial) is { } defender
        )
            AddOnLastSlot(map, Team.CreateUnit(defender, team.side), side);
    }

    public virtual void SetupMercenaryCharacterSlot(Map map, GameDB.PVPMercenary? mercenary, TeamSide side)
    {
        if (
            mercenary is null
            || Team.CloneUnit(
                    GameDB.instance.GetCharacterInfo(mercenary.character_id),
                    mercenary.character_strength_grade
                )
                .OrNull()
                is not { } unit
        )
            return;
        unit.InitializeCharacterBasicInfo(
            mercenary.character_id,
            0,
            team.side,
            mercenary.character_strength_grade,
            mercenary.character_level,
            0,
            false,
            0,
            null
        );
        AddOnLastSlot(map, unit, side);
    }

    private bool IsHome(TeamSide side) => (side == TeamSide.None ? team.side : side) == TeamSide.UserTeam;

    /// <summary>Some runes strengthen the whole team, so they are applied once everyone is there.</summary>
    private void ApplyRunes() => team.EachUnit(unit => unit.ApplyRuneOption(team.side));

    private void Seat(SpawnSlotManager slots, int index, Character? unit, TeamSide side)
    {
        if (!IsHome(side))
            slots.GetAwaySpawnSlot(index).OrNull()?.InitSlotCharacter(unit, isActive: false);
        else if (slots.GetHomeSpawnSlot(index).OrNull() is { } slot)
        {
            if (unit != null)
                slots.StoreSlotIndex(unit.characterSrl, slot.index);
            slot.InitSlotCharacter(unit, unit == null || unit.IsMine());
        }
    }

    private void AddOnLastSlot(Map map, Character unit, TeamSide side)
    {
        var place = IsHome(side)
            ? map.GetUserTeamRespawn(map.userTeamSpawnSlotCount - 1)
            : map.GetComTeamRespawn(map.comTeamSpawnSlotCount - 1);
        unit.Transform.Position = place.asVector3();
        team.AddCharacter(unit);
    }
}
