/*
 * Jumps from the menu to the unit or weapon selling scene through the shared scene manager.
 */
namespace Carom.Game.Menu;

public partial class NavigationMenuListner
{
    public static void ShortCutSellCharacterScene() => SceneMgr.instance.LoadLevel(SceneNames.UnitSellingScene);

    public static void ShortCutSellWeaponScene() => SceneMgr.instance.LoadLevel(SceneNames.WeaponSale);
}
