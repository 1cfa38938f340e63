namespace Carom.Game.Modes;

// The defence towers of the base, and the way to the defence placement.
public sealed partial class PVPWarMainScene
{
    public const int TowerWidgets = 4;

    /// <summary>Where tower <paramref name="index"/> stands on the base.</summary>
    private static Node TowerSlot(PVPWarMainScene view, int index) => Socket($"DefenseTower{index}", 150, 150);

    public void RefreshDefenseTowerUI() => Unbuilt.Hook("PVPWarDefenseTower");

    public void UpdateRepairTower(int towerIndex) => Unbuilt.Hook("PVPWarDefenseTower");
}
