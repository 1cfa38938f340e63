namespace Carom.Game.Units;

/// <summary>The weapon side of the weapon screen: the filter bar, the list, and what the picked hero slot holds.</summary>
public sealed class WeaponManagerPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponManagerPanel";

    public WeaponListView listView = null!;
    public WeaponFilterButtonList filterButtonList = null!;

    public void UpdateWeaponList(CharacterClass unitClass) => listView.UpdateWeaponList(unitClass, true);

    public void UpdateWeaponList() => listView.UpdateWeaponList();

    public void UpdateWeaponStatus() => listView.UpdateWeaponStatusList();

    public void OnClose() => Owner.Destroy();

    public void SetFilterType(WeaponFilterType type) { }
}
