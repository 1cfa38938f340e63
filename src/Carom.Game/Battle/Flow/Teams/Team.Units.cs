/*
 * Builds units from owned or AI records and enters them in the team. Both paths clone a template,
 * initialise it with its record and side, then pass through PostInstantiateCharacter, which sets
 * the leader, registers the unit and gives it a physics body. The ghost takes a shorter path: it
 * is created and tied to the team but stays out of characterMap, so counts and walks over the
 * units don't see it.
 */
namespace Carom.Game.Battle;

/// <remarks>Making units from their records.</remarks>
public partial class Team
{
    private const long GhostSerial = -999;
    private const int GhostCharacterId = 5010;
    private const int GhostHp = 100_000;
    private static readonly Vector3 GhostPlace = new(100_000, 100_000, 100);

    /// <summary>A blank unit with the looks of this character.</summary>
    public static Character? CloneUnit(GameDB.CharacterInfo? info, int strengthGrade) =>
        info is null
            ? null
            : AssetBundleManager
                .instance.LoadCharacterAsset(info.GetCharacterPrefabName(strengthGrade))
                .OrNull()
                ?.Clone(Vector3.Zero, Quaternion.Identity)
                .GetOrAdd<Character>();

    public static Character CreateUnit(UserDB.UserOwnedCharacter owned, TeamSide side)
    {
        // A missing template throws here, so callers get an initialised unit or an exception, not
        // null.
        var unit = CloneUnit(owned.characterInfo, owned.strengthGrade).OrNull() is { } clone
            ? clone
            : throw new InvalidOperationException($"Character {owned.characterID} has no template.");
        unit.Initialize(owned, side);
        return unit;
    }

    public Character InstantiateCharacter(long serial, bool isLeader)
    {
        var owned =
            UserDB.instance.GetUserCharacter(serial)
            ?? throw new InvalidOperationException($"Nobody owns unit {serial}.");
        var unit = CreateUnit(owned, side);
        PostInstantiateCharacter(serial, isLeader, unit);
        return unit;
    }

    public Character? InstantiateAiCharacter(long aiCharacterId, long serial, bool isLeader)
    {
        // Without an AI record or a template the result is null, and nothing has been registered
        // yet.
        if (
            CharacterHelper.FindAICharacter(aiCharacterId) is not { } record
            || CloneUnit(GameDB.instance.GetCharacterInfo(record.characterID), record.strengthGrade).OrNull()
                is not { } unit
        )
            return null;
        unit.Initialize(record, serial, side);
        PostInstantiateCharacter(serial, isLeader, unit);
        return unit;
    }

    public void PostInstantiateCharacter(long serial, bool isLeader, Character unit)
    {
        unit.ultimateSkill.UpdateMaxGaugeRatioBySlotNum(0);
        // Leadership is set before AddCharacter, because that refreshes the head icon and isLeader
        // must be true by then.
        if (isLeader)
            LeaderCharacter = unit;
        AddCharacter(unit);
        // A native physics world gets no injected body; the other kind needs the unit's sphere
        // collider, which must exist.
        if (b2Physics.instance != null && !b2Physics.instance.IsNative)
            b2Physics.instance._injectBody(unit, unit.Get<SphereCollider>()!);
    }

    public void InstantiateGhostCharacter()
    {
        // One ghost per team at most, and none when the balance setting is 0.
        if (ghostCharacter != null || GameDB.instance.GetBalanceSettingValue("GhostAttack") == 0)
            return;
        var ghost = CreateUnit(new UserDB.UserOwnedCharacter(GhostSerial, GhostCharacterId, 0, 0), side);
        ghostCharacter = ghost;
        ghost.SetTeamSide(this);
        ghost.RefreshHeadIcon(false);
        ghost.Name = "Ghost_" + Name;
        ghost.isGhost = true;
        // A listed child that the prefab lacks is skipped by the null check.
        foreach (string part in (string[])["ActorHud", "PivotCollider", "TargetForHudText", "TouchCollider"])
            ghost.Transform.Find(part)?.Owner.SetActive(false);
        ghost.Get<SphereCollider>()!.Enabled = false;
        // With its collider off and its place 100,000 units out, the ghost is kept away from play
        // until it is moved.
        ghost.Transform.LocalPosition = GhostPlace;
        ghost.maxHp = GhostHp;
        ghost.Owner.SetActive(false);
    }
}
