namespace Carom.Game.Modes;

/// <summary>
/// The defence tower of one slot of a war base: an empty plot with its build button (locked while the tax storage is
/// too low) or a built tower with its level, durability and repair button. On the player's own base it builds, opens
/// the tower's manager and repairs; on another player's base it only shows.
/// </summary>
public sealed partial class PVPWarDefenseTower : Behaviour
{
    public const string InfoTemplate = "Prefabs/PVPWarDefenseTowerInfoPrefab";
    public const string UpgradeSound = "TOWER_UPGRADE";
    private const string RepairStepKey = "pvp_defense_tower_repairing_base_endurance";
    private const int NoTower = -1;
    private const int FullDurability = 100;

    public int index;
    public PVPWarMainScene? mainUI;
    public UIMapObject mapObjectUI = null!;
    public Slider durabilityBar = null!;
    public SceneObject buildButton = null!;
    public SceneObject simpleInfoUI = null!;
    public Sprite buildLockIcon = null!;
    public Label levelLabel = null!;
    public SceneObject? emptyIcon;
    public Transform buildButtonLabel = null!;
    public SceneObject? repairButton;

    // Nearer than the tower: at a positive z the effect lay behind the hub's ground and never showed.
    public Vector3 upgradeEffectPos = new(12, 22, -2);
    public bool buildLock;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;
    private static UserDB.PVPWarBuildingInfo Base => User.pvpWarBuildingInfo;

    private int Level => Base.defense_tower_level[index];
    private int Durability => Base.defense_tower_durability[index];

    public void SetMyDefenseTower(int slot, PVPWarMainScene main)
    {
        (index, mainUI) = (slot, main);
        Refresh();
    }

    /// <summary>Draws the player's own tower of this slot.</summary>
    public void Refresh()
    {
        var (level, durability) = (Level, Durability);
        if (level == NoTower)
        {
            simpleInfoUI.SetActive(false);
            buildButton.SetActive(true);
            emptyIcon.OrNull()?.SetActive(true);
            mapObjectUI.Owner.SetActive(false);
            var first = Tables.GetPVPDefenseTowerInfo(index, 0);
            buildLock = first is not null && Base.tax_storage_level < first.unlock_tax_storage_level;
            buildLockIcon.Owner.SetActive(buildLock);
            if (!buildLock)
                CenterBuildLabel();
            repairButton.OrNull()?.SetActive(false);
            return;
        }
        buildButton.SetActive(false);
        emptyIcon.OrNull()?.SetActive(false);
        buildLock = false;
        CenterBuildLabel();
        DrawTower(level, durability);
    }

    /// <summary>Draws another player's tower; an empty slot shows nothing.</summary>
    public void SetDefenseTower(int slot, int level, int durability)
    {
        index = slot;
        buildButton.SetActive(false);
        simpleInfoUI.SetActive(false);
        emptyIcon.OrNull()?.SetActive(false);
        mapObjectUI.Owner.SetActive(false);
        if (level < 0)
            return;
        DrawTower(level, durability);
    }

    /// <summary>Redraws after the repair of all towers, with the effect.</summary>
    public void RepaireRefresh()
    {
        Refresh();
        PvpWarHelper.DisplayUpgradeEffect(Owner, upgradeEffectPos, 1);
    }

    private void DrawTower(int level, int durability)
    {
        simpleInfoUI.SetActive(true);
        mapObjectUI.Owner.SetActive(true);
        if (Tables.GetPVPDefenseTowerInfo(index, level) is { } info)
            mapObjectUI.SetMapObject(info.prefab_name);
        mapObjectUI.SetColor(Color.White);
        durabilityBar.sliderValue = durability / (float)FullDurability;
        levelLabel.Text = $"{Localization.instance.Get("LEVEL_ADDR")} {level + 1}";
        repairButton.OrNull()?.SetActive(durability < FullDurability);
    }

    private void CenterBuildLabel() => buildButtonLabel.LocalPosition = buildButtonLabel.LocalPosition with { X = 0 };

    public void OnLockClick()
    {
        if (Tables.GetPVPDefenseTowerInfo(index, 0) is { } first)
            Message("PVP_DEFENSETOWER_UPGRADE_LEVEL_LIMIT", first.unlock_tax_storage_level + 1);
    }

    public void OnBuildingClick()
    {
        if (Level >= 0)
            PVPWarDefenseTowerManagerPopupUI.Show(index, OnUpgradeResult);
    }

    public void OnUpgradeResult(bool isUpgrade)
    {
        if (!isUpgrade)
            return;
        PvpWarHelper.DisplayUpgradeEffect(Owner, upgradeEffectPos, 1);
        SoundManager.instance.Play(UpgradeSound);
    }

    private static void Message(string key, params object[] arguments) =>
        CommonTools.MessageBox(string.Format(Localization.instance.Get(key), arguments));
}
