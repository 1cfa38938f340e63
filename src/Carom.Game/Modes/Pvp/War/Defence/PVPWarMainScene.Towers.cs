namespace Carom.Game.Modes;

// The defence towers of the base.
public sealed partial class PVPWarMainScene
{
    public const int TowerWidgets = 4;

    /// <summary>The tower widgets of the base, by slot.</summary>
    public PVPWarDefenseTower[] defenseTowerUIs = new PVPWarDefenseTower[TowerWidgets];

    /// <summary>Where tower <paramref name="index"/> stands on the base.</summary>
    private static Node TowerSlot(PVPWarMainScene view, int index) =>
        PVPWarDefenseTower.Slot($"DefenseTower{index}", view).Out(out view.defenseTowerUIs[index]);

    partial void InitializeTowers()
    {
        for (int slot = 0; slot < defenseTowerUIs.Length; slot++)
            defenseTowerUIs[slot].SetMyDefenseTower(slot, this);
    }

    /// <summary>Redraws every tower from the player's base.</summary>
    public void RefreshDefenseTowerUI()
    {
        foreach (var tower in defenseTowerUIs)
            tower.Refresh();
    }

    /// <summary>Redraws a tower that the repair of all towers has made whole, with the effect.</summary>
    public void UpdateRepairTower(int towerIndex) =>
        defenseTowerUIs.ElementAtOrDefault(towerIndex).OrNull()?.RepaireRefresh();
}
