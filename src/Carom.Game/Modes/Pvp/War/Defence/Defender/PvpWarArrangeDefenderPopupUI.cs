/*
 * Runs the popup from opening to closing. Show fills the list, marks the given unit and draws it;
 * a tap on a list entry then moves the choice and redraws the card. Arranging or releasing sends a
 * request, and only a reply without an error changes defender_srl and closes the popup. The choice
 * lives in selectedItem, which the buttons and tooltips read through selectedCharacter.
 */
namespace Carom.Game.Modes;

/// <summary>
/// Chooses the one hero who guards the war base: the player's units in a list, the chosen one's stats, skills and
/// weapons beside it, and the buttons that register and release the defender.
/// </summary>
public sealed partial class PvpWarArrangeDefenderPopupUI : SingleWindow<PvpWarArrangeDefenderPopupUI>
{
    public const string TemplatePath = "Prefabs/PvpWarArrangeDefenderPopupUI";
    public const string ContentsKey = "PVP_DEFENDER";

    public delegate void OkClickDelegate();

    /// <summary>
    /// Called whenever OnClose runs, even if no defender was arranged or released.
    /// </summary>
    public OkClickDelegate? mOkDelegate;
    public Label nameLabel = null!;
    public Label strengthGradeLabel = null!;
    public Label levelLabel = null!;
    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public ClassGrade classGrade = null!;
    public UIAnimationCharacter characterSprite = null!;
    public Label hpLabel = null!;
    public Label powerLabel = null!;
    public Label defenseLabel = null!;
    public Label speedLabel = null!;
    public Label massLabel = null!;
    public SceneObject statsPanel = null!;
    public SceneObject pickHint = null!;
    public SkillInfoItem leaderSkill = null!;
    public SceneObject skillPanel = null!;
    public SceneObject weaponPanel = null!;
    public ImageButton releaseButton = null!;
    public ImageButton arrangeButton = null!;
    public UnitInventory unitInventory = null!;
    public UnitInventory.ItemData? selectedItem;
    /// <summary>
    /// Copies made by UpdateSkill for the skill tooltips. This level may stand above the unit's
    /// own, as it is raised to the lowest level that the skill table holds.
    /// </summary>
    public int ultimate_skill_lv;
    public int[] passive_skill_id = [];
    public int[] passive_skill_lv = [];

    public UserDB.UserOwnedCharacter? selectedCharacter => selectedItem?.character;

    private static UserDB User => UserDB.instance;

    protected override void OnWake()
    {
        base.OnWake();
        unitInventory.contents_key = ContentsKey;
    }

    /// <summary>Opens the list with <paramref name="character"/> chosen, when one is given.</summary>
    public static PvpWarArrangeDefenderPopupUI Show(
        UserDB.UserOwnedCharacter? character,
        OkClickDelegate? onClose,
        SceneObject? parent = null
    )
    {
        var popup = Open(TemplatePath, parent.OrNull()?.Transform);
        // Lowered for its ribbon to clear the top bar's purse; its foot lies over the navigation bar, under the dimmer.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        popup.mOkDelegate = onClose;
        // The order matters: the list must be filled before an entry can be looked up in it, and
        // the choice made before UpdateInfo, which enables the arrange button from selectedItem.
        popup.InitInventory();
        popup.SelectCharacter(character);
        popup.UpdateInfo(character);
        return popup;
    }

    public override void OnClose()
    {
        // Cleared before the call, so that a second close cannot run the callback again.
        var callback = mOkDelegate;
        mOkDelegate = null;
        base.OnClose();
        callback?.Invoke();
    }

    public void OnOk() => OnClose();

    private void InitInventory()
    {
        var everyone = User.GetAllUserOwnedCharacters().ConvertAll(unit => unit.characterSerial);
        unitInventory.RemoveAllItem();
        unitInventory.Initialize(UnitInventory.ActivationOption.SingleSelect, everyone, null);
        unitInventory.SetItemClickDelegate(OnUnitItemClick);
    }

    private void SelectCharacter(UserDB.UserOwnedCharacter? character)
    {
        if (character is null || unitInventory.GetInvenItemData(character.characterSerial) is not { } entry)
            return;
        selectedItem = entry;
        entry.ToggleSelectedWithUi();
    }

    public void OnUnitItemClick(UnitInventory.ItemData entry)
    {
        // With A chosen, a tap on B turns B on and A off. A second tap on A toggles it twice, so
        // it stays chosen.
        entry.ToggleSelectedWithUi();
        selectedItem?.ToggleSelectedWithUi();
        selectedItem = entry.selected ? entry : null;
        UpdateInfo(entry.character);
    }

    public void OnArrange()
    {
        if (selectedCharacter is not { } unit)
            return;
        // Both refusals are decided here, before any request is sent, and leave the popup open for
        // another choice.
        if (User.IsUnitArrangedCharcterSrl(unit.characterSerial))
        {
            CommonTools.MessageBox(Localization.instance.Get("PVPWAR_DEFENDER_MSG_0"));
            return;
        }
        if (User.GetGuildMercenaryInfo(unit.characterSerial) is not null)
        {
            CommonTools.MessageBox(Localization.instance.Get("PVPWAR_DEFENDER_MSG_1"));
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestArrangePvpWarDefender(unit.characterSerial, OnArrangePvpWarDefenderResult)
        );
    }

    public void OnArrangePvpWarDefenderResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Takes the serial from the reply, not from the current choice, which may have changed
        // while the request ran.
        User.pvpWarBuildingInfo.defender_srl = reply.Long("DEFENDER_SRL");
        Close();
    }

    public void OnRelease()
    {
        if (User.pvpWarBuildingInfo.defender_srl <= 0)
            return;
        StartRoutine(NetworkManager.instance.RequestReleasePvpWarDefender(OnReleasePvpWarDefenderResult));
    }

    public void OnReleasePvpWarDefenderResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Any value of 0 or less counts as no defender, here and in UpdateButtonStatus.
        User.pvpWarBuildingInfo.defender_srl = -1;
        Close();
    }
}
