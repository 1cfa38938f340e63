namespace Carom.Server.Raids;

/// <summary>The raid bosses in the order in which they come round, from the server's table RaidBoss.</summary>
internal sealed class RaidBosses(List<RaidBoss> rotation) : ITableView<RaidBosses>
{
    public List<RaidBoss> Rotation => rotation;

    public static RaidBosses Load(GameTables tables) =>
        new([
            .. tables["RaidBoss"]
                .Select(row => new RaidBoss(
                    row.Int("giant_boss_srl"),
                    row.Long("max_hp"),
                    row.Int("rank_type"),
                    row.Int("map_feature"),
                    row.Long("power"),
                    row.Long("defence")
                )),
        ]);

    /// <summary>The boss of a raid serial: the rotation from its start, one boss a raid.</summary>
    public RaidBoss Of(long serial) => rotation[(int)((serial - 1) % rotation.Count)];
}
