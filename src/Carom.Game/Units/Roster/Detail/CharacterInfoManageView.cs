/*
 * Drives the growth buttons, the sale and the consumption lock of the unit that the open popup
 * shows. SetMenuPanel runs for each owned unit put into the popup and stores what the click
 * handlers later read: isArranged, isMaxStrength and consumption_lock. The handlers find the unit
 * again through the popup's serial, then either show a refusal or have the popup load the matching
 * scene. The lock takes a round trip to the server, and its reply updates the stored unit, the
 * icon and the card in the list.
 */
namespace Carom.Game.Units;

/// <summary>The view of the unit detail popup for the player's own units: strengthen, train, fuse, sell and lock.</summary>
public sealed partial class CharacterInfoManageView : CharacterInfoView
{
    private const int TrainingPlaces = 4;

    /// <summary>How far in front of the popup its refusals are shown.</summary>
    private const float RefusalLift = 60;

    public SceneObject BtnTraining = null!;
    public SceneObject BtnStrength = null!;
    public SceneObject BtnFusion = null!;
    public SceneObject goMaxTraining = null!;
    public SceneObject goMaxStrength = null!;
    public SceneObject goMaxFusion = null!;
    public SceneObject BtnConsumptionLock = null!;
    public SceneObject BtnSell = null!;
    public bool consumption_lock;
    public bool isMaxStrength;

    /// <summary>The unit stands in the team of this screen and does not lead it.</summary>
    public bool isArranged { get; set; }

    /// <summary>
    /// Read afresh on each use, so a handler acts on the unit that the popup shows at that moment;
    /// 0 when there is no popup.
    /// </summary>
    private static long Serial => CharacterInfoUI.instance.OrNull()?.characterSrl ?? 0;

    private static UserDB User => UserDB.instance;

    public void SetMenuPanel(UserDB.UserOwnedCharacter character, bool isManage, bool _unitArrange)
    {
        var info = character.characterInfo;
        var serial = character.characterSerial;
        // The meaning of "arranged" depends on the scene: the war defence in the unit setting
        // scene, nothing in multi select, and elsewhere the active team without its leader.
        // CharacterInfoUI.SetCharacter reads the result after this method, even when another view
        // is the one on show.
        isArranged = SceneMgr.CurrentLevelName switch
        {
            SceneNames.UnitSettingScene => User.IsPvpWarDefender(serial),
            SceneNames.MultiCharacterSelect => false,
            _ => User.IsActiveUnitArrangedCharcterSrl(serial) && !User.IsLeaderCharacter(serial, true),
        };
        BtnSell.SetActive(false);
        BtnRelease.SetActive(_unitArrange && isArranged);
        SetConsumptionLockBtnIcon(character.consumption_lock);
        // MaxStrength is 0 for a material series, so such a unit of grade 0 already counts as
        // fully strengthened and gets the mark instead of the button.
        isMaxStrength = character.strengthGrade >= CharacterHelper.MaxStrength(info);

        var atTop = character.level >= info.max_level;
        // The button needs all three: no training under way, a level below the top and a free
        // place. The mark further down depends on the level alone, so a unit of level 10 out of 30
        // that is already training shows neither button nor mark.
        var canTrain = User.GetUserCharacterTraining(serial) is null && !atTop && TrainingPlacesLeft;
        BtnStrength.SetActive(isManage && !isMaxStrength);
        goMaxStrength.SetActive(isManage && isMaxStrength);
        BtnFusion.SetActive(isManage && info.can_evolve);
        goMaxFusion.SetActive(isManage && !info.can_evolve);
        BtnTraining.SetActive(isManage && canTrain);
        goMaxTraining.SetActive(isManage && atTop);
    }

    /// <summary>
    /// Keeps the field and the icon in step, since OnConsumptionLockClick sends the opposite of the
    /// field. It also makes the button visible, whether or not the unit is shown for management.
    /// </summary>
    public override void SetConsumptionLockBtnIcon(bool bLock)
    {
        consumption_lock = bLock;
        BtnConsumptionLock.SetActive(true);
        BtnConsumptionLock.GetInChildren<Sprite>()?.SpriteName = bLock ? "bt_lock_on" : "bt_lock";
    }

    /// <summary>
    /// Switches the whole group at once without looking at the unit. The choice between a button
    /// and its mark is made in SetMenuPanel.
    /// </summary>
    public void SetVisibleStatManagement(bool isVisible)
    {
        foreach (
            var part in (SceneObject[])
                [BtnConsumptionLock, BtnStrength, goMaxStrength, BtnFusion, goMaxFusion, BtnTraining, goMaxTraining]
        )
            part.SetActive(isVisible);
        BtnSell.SetActive(false);
    }

    public void OnStrengthClick(SceneObject? sender = null)
    {
        // Comes before the check, so the overlay is lifted by a tap that ends in a refusal too.
        LiftFeatureLock(BtnStrength);
        if (isMaxStrength)
        {
            var box = CommonTools.MessageBox(Localization.Localize("GAMEERR_122"));
            // A lower Z is nearer to the viewer: with the popup at -100 the box stands at -160, in
            // front of it.
            box.Transform.LocalPosition = new(0, 0, PopupZ - RefusalLift);
            return;
        }
        LoadRelatedScene(SceneNames.UnitStrengthScene);
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickStrengthBtn);
    }

    public void OnTrainingClick(SceneObject? sender = null)
    {
        if (User.GetUserOwnedCharacter(Serial) is not { } unit)
            return;
        var training = User.GetUserCharacterTraining(Serial);
        LiftFeatureLock(BtnTraining);
        // The first reason that holds is the one shown, so a unit in training is told so even if
        // the places are full as well. The state is read again here because it may have changed
        // since SetMenuPanel chose the buttons.
        var refusal =
            training is not null ? "CHARINFO_TRAINING_ALREADY"
            : unit.level >= unit.characterInfo.max_level ? "CHARINFO_CANT_TRAINING"
            : !TrainingPlacesLeft ? "CHARINFO_FULL_TRAININGSLOT"
            : null;
        if (refusal is null)
            LoadRelatedScene(SceneNames.UnitTrainingScene);
        else
            Refuse(refusal);
    }

    public void OnFusionClick(SceneObject? sender = null)
    {
        LiftFeatureLock(BtnFusion);
        if (User.GetUserOwnedCharacter(Serial) is not { } unit)
            return;
        // The checks run from the lasting obstacle to the passing ones: a kind that cannot evolve,
        // then a training under way, then a level below the top. The first message carries the
        // unit's name and so is formatted here instead of going through Refuse.
        var info = unit.characterInfo;
        if (!info.can_evolve)
            CommonTools.MessageBox(Localization.LocalizeFormat("CHAR_CAN_EVOLVE_FALSE", info.name));
        else if (User.GetUserCharacterTraining(Serial) is not null)
            Refuse("CHARINFO_CANT_EVOLVE_TRAINING");
        else if (unit.level < info.max_level)
            Refuse("NO_MAXLEVEL_NOT_EVOLVE_MSG");
        else
            LoadRelatedScene(SceneNames.UnitEvolution2);
    }

    public void OnSellClick(SceneObject? sender = null)
    {
        // Placement and lock come from the fields that SetMenuPanel filled, while training is
        // looked up now. The sale itself is left to CommonSellUI, which reports back to the popup.
        var refusal =
            isArranged ? "CHARINFO_CANTSELL_INSLOT"
            : consumption_lock ? "CHARINFO_CANTSELL_LOCK"
            : User.GetUserCharacterTraining(Serial) is not null ? "CHARINFO_CANTSELL_TRAINING"
            : null;
        if (refusal is not null)
        {
            Refuse(refusal);
            return;
        }
        if (CharacterInfoUI.instance.OrNull() is { } popup)
            CommonSellUI.Show(CommonSellUI.SaleType.Character, [Serial], popup.OnSellMessageBoxResult, popup.Transform);
    }

    /// <summary>
    /// Asks for the opposite of the present state but changes nothing locally; the field and icon
    /// follow in SetCharacterConsumptionResult once the reply is in.
    /// </summary>
    public void OnConsumptionLockClick(SceneObject? sender = null)
    {
        if (User.GetUserOwnedCharacter(Serial) is { } unit)
            StartRoutine(
                NetworkManager.instance.RequestSetCharacterConsumptionLock(
                    unit.characterSerial,
                    !consumption_lock,
                    SetCharacterConsumptionResult
                )
            );
    }

    public void SetCharacterConsumptionResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var serial = reply.Long("CHARACTER_SRL", 0);
        // The unit is taken from the reply, not from the popup. An error, a serial of 0 or a unit
        // no longer owned leaves everything as it was.
        if (serial == 0 || User.GetUserOwnedCharacter(serial) is not { } unit)
            return;
        // The server's answer is stored, not the state that was asked for. The record is written
        // back before the card is refreshed.
        unit.consumption_lock = reply.Bool("CONSUMPTION_LOCK", false);
        User.SetUserOwnedCharacter(unit);
        SetConsumptionLockBtnIcon(unit.consumption_lock);
        // The card of the list lent beside the popup shows the lock too, and nothing else redraws it while the
        // popup stays open: it showed the hero still unlocked.
        CharacterInfoUI.instance.OrNull()?.unitInventory.OrNull()?.RefreshInvenItem(serial);
    }

    /// <summary>
    /// With 3 units in training one place is left; with 4 there is none.
    /// </summary>
    private static bool TrainingPlacesLeft => User.GetAllUserCharacterTraining().Count < TrainingPlaces;

    private static float PopupZ => CharacterInfoUI.instance.OrNull()?.Transform.LocalPosition.Z ?? 0;

    private static void LoadRelatedScene(string scene) => CharacterInfoUI.instance.OrNull()?.LoadRelatedScene(scene);

    private static void Refuse(string key) => CommonTools.MessageBox(Localization.Localize(key));

    /// <summary>A button under a feature lock that the player has passed loses the lock's overlay at the first tap.</summary>
    private static void LiftFeatureLock(SceneObject button)
    {
        // The overlay is found by the name of the child object. The collider and the MenuLock
        // component are removed and the object itself stays, so a later tap finds it again and the
        // null checks make that harmless.
        if (button.Transform.Find("MenuLockSprite") is not { } overlay)
            return;
        overlay.Get<BoxCollider>()?.DestroyNow();
        overlay.Get<MenuLock>()?.DestroyNow();
    }
}
