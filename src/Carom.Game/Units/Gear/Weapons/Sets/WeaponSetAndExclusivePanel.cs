namespace Carom.Game.Units;

/// <summary>The set browser: the sets of a class grouped by the stat they favour, one set's details, and the exclusive weapons.</summary>
public sealed partial class WeaponSetAndExclusivePanel : SingleWindow<WeaponSetAndExclusivePanel>
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponSetAndExclusivePanel";
    private const float Lift = 60;

    public SceneObject objWeaponSetDetailInfoPanel = null!;
    public WeaponSetDetailInfoPanel weaponSetDetailInfoPanel = null!;
    public SceneObject objWeaponExclusiveDetailInfoPanel = null!;
    public Color selectColor = Theme.Parchment;
    public Color unSelectColor = Theme.Muted;
    public ImageButton[] tabs = [];
    private Label[] tabLabels = [];

    [Transient]
    public string set_id = "";

    [Transient]
    public long characterSrl = -1;

    [Transient]
    public CharacterClass classType;

    public static WeaponSetAndExclusivePanel Show(
        CharacterClass classType,
        string selectSetID,
        long characterSrl,
        Transform? parent
    )
    {
        var panel = OpenInFront(TemplatePath, parent, Lift);
        // The set's details stand whole beside the list, so the browser stands lower for its ribbon and close button
        // to clear the top bar's purse; its foot lies over the navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(panel.Transform, 14);
        panel.UpdateInfo(classType, selectSetID, characterSrl);
        return panel;
    }

    public void UpdateInfo(CharacterClass unitClass, string selectSetID, long serial)
    {
        (classType, set_id, characterSrl) = (unitClass, selectSetID, serial);
        var set = GameDB.instance.GetWeaponSetInfo(selectSetID);
        if (set is null || WeaponSetListView.KindOf(set) == WeaponSetDetailInfoPanel.Type.Normal)
            OnSetInfo();
    }

    public void OnSetInfo()
    {
        objWeaponSetDetailInfoPanel.SetActive(true);
        objWeaponExclusiveDetailInfoPanel.SetActive(false);
        weaponSetDetailInfoPanel.UpdateInfo(classType, set_id, characterSrl, WeaponSetDetailInfoPanel.Type.Normal);
        ChooseTab(0);
    }

    public void OnExclusiveInfo()
    {
        objWeaponSetDetailInfoPanel.SetActive(false);
        objWeaponExclusiveDetailInfoPanel.SetActive(true);
        ChooseTab(1);
    }

    /// <summary>The sets bound to one hero, in the same pane.</summary>
    public void OnExclusiveSetInfo() => ShowKind(WeaponSetDetailInfoPanel.Type.Exclusive, 2);

    /// <summary>The sets of events, in the same pane.</summary>
    public void OnEventSetInfo() => ShowKind(WeaponSetDetailInfoPanel.Type.Event, 3);

    private void ShowKind(WeaponSetDetailInfoPanel.Type kind, int tab)
    {
        objWeaponSetDetailInfoPanel.SetActive(true);
        objWeaponExclusiveDetailInfoPanel.SetActive(false);
        weaponSetDetailInfoPanel.UpdateInfo(classType, "0", characterSrl, kind);
        ChooseTab(tab);
    }

    private void ChooseTab(int chosen)
    {
        foreach (var (index, tab) in tabs.Index())
        {
            tab.IsEnabled = index != chosen;
            tabLabels[index].Color = index == chosen ? selectColor : unSelectColor;
        }
    }
}
