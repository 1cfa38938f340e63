namespace Carom.Game.Units;

/// <summary>One team tab: the team's name, a padlock while the team is closed, and the look of the chosen tab.</summary>
public sealed class UnitSelectTabButton : Behaviour
{
    private const float SpringStrength = 8;
    private const float GridY = 238;
    private const float GridZ = -1;

    public int unitIndex = -1;
    public ImageButton button = null!;
    public Label? btnName;
    public float startPosX;
    public bool isinit;
    public Tween? twAlphaArrow;
    public Tween? twPosArrow;
    public Sprite? arrowSprite;

    protected override void OnWake()
    {
        UpdateLock();
        startPosX = Transform.Parent?.LocalPosition.X ?? 0;
    }

    public void UpdateLock()
    {
        FindName();
        btnName.OrNull()?.Text = UserDB.instance.GetUnitName(unitIndex);
        if (unitIndex >= 1 && Transform.Find("Lock")?.Owner is { } padlock)
            padlock.SetActive(!UserDB.instance.IsReleaseUnitSlot(unitIndex));
    }

    /// <summary>A chosen tab is disabled, so it looks pressed; in a tab grid the chosen tab's page of three slides in.</summary>
    public void SelectButton(bool flag)
    {
        if (!isinit)
            (startPosX, isinit) = (Transform.Parent?.LocalPosition.X ?? 0, true);
        button.IsEnabled = !flag;
        FindName();
        btnName.OrNull()?.Color = button.IsEnabled ? UnitSelectTab.unSelectColor : UnitSelectTab.selectColor;
        if (!flag || unitIndex < 0 || GetInParents<UIGridMod>() is not { } grid)
            return;
        grid.Reposition();
        var page = unitIndex switch
        {
            <= 2 => 0f,
            <= 5 => -2.8f,
            _ => -5.6f,
        };
        SpringPosition.Begin(grid.Owner, new Vector3(startPosX + page * grid.cellWidth, GridY, GridZ), SpringStrength);
    }

    private void FindName()
    {
        if (btnName == null)
            btnName = Transform.Find("Label")?.Owner.Get<Label>();
    }
}
