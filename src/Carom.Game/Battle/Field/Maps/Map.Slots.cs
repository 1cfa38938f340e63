/*
 * Finds the places on a map where both teams, the giant boss and the towers appear. FindSlots has
 * to run first, since it sets the two team nodes that the slot lookups read. Nodes are found by
 * name with a two-digit number, such as region03, and a missing one yields null or the zero point.
 */
namespace Carom.Game.Battle;

public sealed partial class Map
{
    private const string BossSlot = "bossregion";

    public Transform userTeamRespawn = null!;
    public Transform comTeamRespawn = null!;

    public int userTeamSpawnSlotCount => userTeamRespawn.ChildCount;

    /// <summary>
    /// The boss's node is a child as well but no numbered slot: six children including it count as
    /// five.
    /// </summary>
    public int comTeamSpawnSlotCount => comTeamRespawn.ChildCount - (comTeamRespawn.Find(BossSlot) == null ? 0 : 1);

    public SpawnSlot? GetUserTeamSpawnSlot(int index) => SlotOf(userTeamRespawn, index);

    public SpawnSlot? GetComTeamSpawnSlot(int index) => SlotOf(comTeamRespawn, index);

    public FixedVector2 GetUserTeamRespawn(int index) => GetUserTeamRespawn(index, out _);

    public FixedVector2 GetUserTeamRespawn(int index, out SpawnSlot? slot) =>
        PlaceOf(slot = GetUserTeamSpawnSlot(index));

    public FixedVector2 GetComTeamRespawn(int index) => PlaceOf(GetComTeamSpawnSlot(index));

    public BossSpawnSlot? GetGiantBossSpawn() => comTeamRespawn.Find(BossSlot)?.Get<BossSpawnSlot>();

    public Vector3 GetComTeamTowerSpawnPoint(int index) =>
        Transform.Find($"Respawns/ComTeamDefense/tower{index:D2}")?.Position.asVec2().asVector3() ?? Vector3.Zero;

    /// <summary>Puts a node and all below it on the fixed-point grid, upright and unscaled.</summary>
    public static void RegulatePosition(Transform node)
    {
        // X and Y are rounded by the trip through fixed point; Z has no place in a FixedVector2
        // and is passed on as it was.
        node.SetLocalPlace(
            node.LocalPosition.asVec2().asVector3(node.LocalPosition.Z),
            Quaternion.Identity,
            Vector3.One
        );
        foreach (var child in node)
            RegulatePosition(child);
    }

    private static FixedVector2 PlaceOf(SpawnSlot? slot) => slot.OrNull()?.GetPosition() ?? FixedVector2.Zero;

    private static SpawnSlot? SlotOf(Transform side, int index)
    {
        var slot = side.Find($"region{index:D2}")?.Get<SpawnSlot>();
        // A slot learns its number here, when it is looked up, and not before.
        slot.OrNull()?.index = index;
        return slot;
    }

    private void FindSlots()
    {
        RegulatePosition(userTeamRespawn = Transform.Find("Respawns/UserTeam")!);
        RegulatePosition(comTeamRespawn = Transform.Find("Respawns/ComTeam")!);
    }
}
