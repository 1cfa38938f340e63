/*
 * Takes the player from a menu button to the hero, weapon, summon, rune and shop screens, with the
 * button's message naming the method to call. Four private helpers load scenes and differ in what
 * they do to the level stack: Open loads with the default push, Replace loads without one,
 * GoToLobby clears the stack, and OpenFromLobby leaves the lobby alone on it. Choices meant for
 * the next screen are written to Memory before the load. Shops that depend on server data send a
 * request first and open from its reply.
 */
using static Carom.Game.Tutorial.TutorialData;

namespace Carom.Game.Menu;

public sealed partial class NavigationMenuListner
{
    private const int CrystalMachineId = 1;

    private static MemPlayerPrefs Memory => MemPlayerPrefs.instance;

    public void Back() => SceneMgr.instance.BackToLastLevel();

    public void WaitingRoomBack() => Back();

    public void GoHomeScene()
    {
        // The lobby's top bar hides its home button, as the player is home: a shop over the lobby is left by its back.
        if (SceneMgr.CurrentLevelName == SceneNames.MainMenu)
            ItemShopUI.Close();
        else
        {
            Memory.DeleteKey(StageMap.LastRegionKey);
            Memory.DeleteKey("RuneEnchantLastScene");
            GoToLobby();
        }
        MemPlayerPrefsHelper.UpdateCharacterInfoUiSerial();
    }

    public void LoadMyFriendScene() => Open(SceneNames.Friend);

    public void LoadGiftBoxScene() => Open(SceneNames.GiftBox);

    public void LoadTestScene() => Open("UnitMgrScene_old");

    public void LoadUnitMgrScene()
    {
        // The hero list takes the place of a related hero screen instead of being pushed over it:
        // from UnitSellingScene push is false, from the lobby it is true. Otherwise, going to and
        // fro between these screens would make the way back longer each time.
        var isSibling =
            SceneMgr.CurrentLevelName
            is SceneNames.UnitSellingScene
                or SceneNames.UnitTrainingScene
                or SceneNames.CharacterStrength
                or SceneNames.CharacterFusion
                or SceneNames.UnitFusionScene;
        SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene, push: !isSibling);
    }

    public static void ShortCutSellCharacterScene() => Open(SceneNames.UnitSellingScene);

    public void LoadSellCharacterScene() => Replace(SceneNames.UnitSellingScene);

    public void ShortCutCharacterTrainingScene() => Open(SceneNames.UnitTrainingScene);

    public void LoadCharacterTrainingScene() => Replace(SceneNames.UnitTrainingScene);

    public void LoadCharacterStrengthScene() => Replace(SceneNames.CharacterStrength);

    // Fusion has its own screen, "UnitFusionScene"; there is no scene named "CharacterFusion" to open.
    public void LoadCharacterFusionScene() => Replace(SceneNames.UnitFusionScene);

    public void LoadSoulStoneScene() => Open(SceneNames.SoulStone);

    public void LoadRuneScene()
    {
        // The hero in slot 0 is the one whose runes are opened. A serial of -1 means there is
        // none, and the tap then changes neither the stored serial nor the screen.
        var leader = UserDB.instance.GetCharacterSrlBySlotID(0);
        if (leader == -1)
            return;
        Memory.SetInt64("RuneMgrTargetCharSerial", leader);
        Open(SceneNames.RuneMgrScene);
    }

    public void ShortCutWeaponScene() => MenuRoutes.OpenWeapons();

    public static void ShortCutSellWeaponScene() => Open(SceneNames.WeaponSale);

    public void LoadWeaponScene()
    {
        FETutorial.ChapterCheck(ClearCheckTiming.ClickWeaponMenu);
        MenuRoutes.OpenWeapons();
    }

    /// <summary>
    /// Does not go through OpenWeapons, so the three keys deleted there, such as EquipCharacterSrl,
    /// keep their values on this way in.
    /// </summary>
    public void LoadWeaponSceneWithoutPush()
    {
        FETutorial.ChapterCheck(ClearCheckTiming.ClickWeaponMenu);
        Replace(SceneNames.Weapon);
    }

    public void LoadRandomCharacterScene()
    {
        Memory.DeleteKey(RandomCharacterMgrNew.PageKey);
        // A running chosen summon goes before a ready free one: with both, machine 4 is stored,
        // with the free one alone, machine 1. With neither, the key is left as it was.
        if (MenuRoutes.IsSelectiveSummonRunning)
            Memory.SetInt(RandomCharacterMgrNew.MachineKey, MenuRoutes.SelectiveMachineId);
        else if (MenuRoutes.IsFreeSummonReady)
            Memory.SetInt(RandomCharacterMgrNew.MachineKey, CrystalMachineId);
        Open(SceneNames.RandomCharacter);
    }

    public void LoadRandomCharacterSceneWithoutPush() => OpenFromLobby(SceneNames.RandomCharacter);

    /// <summary>
    /// The category is picked inside the callback, after the reply's package events are loaded, so
    /// HasPackageEvent judges the new data. A numeric error code shows its message and the shop is
    /// not opened.
    /// </summary>
    public void LoadItemShopScene() =>
        MenuRoutes.RefreshPackages(
            this,
            () =>
                ItemShopUI.Show(
                    EventRewardMgr.HasPackageEvent(false, false) ? ITEMSHOPCATEGORY.PACKAGE : ITEMSHOPCATEGORY.CRYSTAL
                )
        );

    public void LoadGuildShopScene() => MenuRoutes.RefreshPackages(this, () => ItemShopUI.Show(ITEMSHOPCATEGORY.GUILD));

    public void LoadHonorShopScene() => ItemShopUI.Show(ITEMSHOPCATEGORY.HONOR_SHOP);

    public void LoadRuneShopScene() =>
        StartRoutine(NetworkManager.instance.RequestLabyrinthExchangeItemList(OnExchangeItems));

    private static void OnExchangeItems(JsonObject? reply, string? error)
    {
        // An error ends the visit silently, while a good reply without the list is logged; in both
        // cases the player stays on the current screen.
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply?.ListOrNull("LABYRINTH_EXCHANGE_ITEM_LIST") is not { } items)
        {
            CommonTools.LogError("RequestLabyrinthExchangeItemList result is invalid");
            return;
        }
        // The map has to be filled before the exchange screen is asked for, as the items come from
        // this reply.
        LabyrinthLogic.Instance.SetExchangeItemMap(items);
        Open(SceneNames.LabyrinthExchange);
    }

    private static void Open(string scene) => SceneMgr.instance.LoadLevel(scene);

    private static void Replace(string scene) => SceneMgr.instance.LoadLevel(scene, push: false);

    private static void GoToLobby() => SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false, clearStack: true);

    private static void OpenFromLobby(string scene)
    {
        // With the stack cut down to the lobby and the scene loaded without a push, the next step
        // back leads to the lobby, whatever screens came before.
        SceneMgr.instance.ClearLevelStackAndPush(SceneNames.MainMenu);
        Replace(scene);
    }
}
