/*
 * Handles the choices a player can make before the fight: AI, speed, surrender and a new
 * arrangement of heroes. The AI choice is kept in MemPlayerPrefs and the speed goes through
 * BattleController, while the buttons only mirror them; OnStarted brings both buttons into line.
 * Surrender and arrangement lock the battle's controls on opening and rely on Unlock to give them
 * back.
 */
namespace Carom.Game.Battle;

/// <summary>The side buttons of the ready panel, which the arena offers before a fight.</summary>
public sealed partial class ReadyMenu : Behaviour
{
    public SceneObject SpeedUpButton = null!;
    public SceneObject UserAiButton = null!;
    public PvPPlayInfo playInfo = null!;

    private static BattleController Battle => BattleController.instance;
    private static bool IsMultiplay => NetBattleController.InitParam.isMultiplay;
    /// <summary>
    /// While this holds, speed presses are ignored and the AI button's light is left as it is.
    /// </summary>
    private static bool IsOutOfPlayersHands => IsMultiplay || UserDB.instance.autoMaticBattle.isPlaying;

    /// <summary>
    /// Stored as 1 or 0; a stored value other than 1 reads as off.
    /// </summary>
    private static bool IsAiChosen
    {
        get => MemPlayerPrefs.instance.GetInt(BattleController.AutoBattleKey) == 1;
        set => MemPlayerPrefs.instance.SetInt(BattleController.AutoBattleKey, value ? 1 : 0);
    }

    public void RefreshAiButton()
    {
        if (!IsOutOfPlayersHands)
            BattleHud.Light(UserAiButton, IsAiChosen);
    }

    public void ToggleUserAi()
    {
        if (IsMultiplay)
            return;
        IsAiChosen = !IsAiChosen;
        RefreshAiButton();
    }

    public void ToggleUserAiButtonClickSound() => Battle.ToggleUserAiButtonClickSound();

    /// <summary>
    /// Goes through ChooseSpeed, so the starting speed is saved as well as shown.
    /// </summary>
    public void RefreshSpeedUp() => ChooseSpeed(Battle.StartingSpeed);

    public void ToggleSpeedUp()
    {
        if (IsOutOfPlayersHands)
            return;
        // Steps through the speeds and wraps: after SpeedCount - 1 comes 0, the one step that
        // plays CLICK_X1.
        int speed = (Battle.GetDefaultGameSpeed() + 1) % BattleHud.SpeedCount;
        SoundManager.instance.Play(speed == 0 ? "CLICK_X1" : "CLICK_X2");
        ChooseSpeed(speed);
    }

    public void UpdateSpeedUp(int speed) => BattleHud.ShowSpeed(SpeedUpButton, speed);

    public void GiveUpButton()
    {
        Battle.UserControllLockWithoutUI(true);
        bool inArena = Battle.battleSetupInfo.gameMode == BattleSetupInfo.GameMode.PvP;
        CommonTools.MessageBox(
            Localization.Localize(inArena ? "BATTLEMENU_MSG05" : "BATTLEMENU_MSG02"),
            UIPopupType.YN,
            OnGiveUpBattle
        );
    }

    /// <summary>
    /// Only SUBMIT hides the panel and gives up the battle, but both answers reach Unlock, which
    /// releases the lock taken in GiveUpButton.
    /// </summary>
    public void OnGiveUpBattle(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
        {
            Owner.SetActive(false);
            Battle.BattleGiveUp();
        }
        Unlock();
    }

    public void UnitSetupButton()
    {
        Battle.CancelShowPlayUI();
        Battle.UserControllLockWithoutUI(true);
        // Closed without a confirmation, the arrangement still hands control back, or the field stayed locked.
        UnitArrangeSmallUI
            .Show("Prefabs/UnitArrangeBackendUI", Unlock, OnUnitSetup)
            .OrNull()
            ?.unitInventory.contents_key = SceneNames.UnitMgrScene;
    }

    /// <summary>
    /// The battle takes over the new arrangement before playInfo is refreshed.
    /// </summary>
    public void OnUnitSetup()
    {
        UnitArrangeSmallUI.Close();
        Battle.OnUnitSetup();
        playInfo.Refresh();
    }

    protected override void OnStarted()
    {
        // The info button reports to the battle controller's object, not to this menu.
        Owner.Child<ButtonMessage>("AnchorBottomLeft/CharacterInfoButton").Target = Battle.Owner;
        RefreshAiButton();
        RefreshSpeedUp();
    }

    private static void Unlock() => Battle.UserControllLockWithoutUI(false);

    private void ChooseSpeed(int speed)
    {
        Battle.SaveDefalutGameSpeed(speed);
        UpdateSpeedUp(speed);
    }
}
