/*
 * Shows one built tower and runs its repair and upgrade. Each goes from button to question to
 * network request, and both replies end in TakeTowerReply, which writes the result into the user's
 * shared base data and redraws this card and the tower on the base. Show must set the slot through
 * SetInfo before anything reads the tower's level or durability. On closing, the opener's callback
 * learns whether an upgrade went through.
 */
namespace Carom.Game.Modes;

/// <summary>The manager of a built tower: its card, and the repair and upgrade of it.</summary>
public sealed partial class PVPWarDefenseTowerManagerPopupUI : SingleWindow<PVPWarDefenseTowerManagerPopupUI>
{
    public const string TemplatePath = "Prefabs/PVPWarDefenseTowerManagerPopupUI";
    private const int FullDurability = 100;

    public delegate void OkClickDelegate(bool isUpgrade);

    public PVPWarDefenseTowerInfoPrefab defenseTowerInfoUI = null!;
    public SceneObject btnSetObject = null!;
    public SceneObject btnUpgrade = null!;
    public SceneObject btnRepair = null!;
    public SceneObject btnClose = null!;
    /// <summary>
    /// The slot shown. It is -1 until SetInfo runs, and Level and Durability cannot be read before
    /// then, since they use it as an index.
    /// </summary>
    public int mIndex = -1;
    public OkClickDelegate? mOkDelegate;
    /// <summary>
    /// Turned on by a successful upgrade reply and not turned off again here, so several upgrades
    /// in one visit still give a single report on closing.
    /// </summary>
    public bool isUpgrade;

    private static UserDB User => UserDB.instance;
    private static UserDB.PVPWarBuildingInfo Base => User.pvpWarBuildingInfo;
    /// <summary>
    /// Read from the user's data at each use, so a value stored from a reply shows at the next
    /// SetInfo without being copied here.
    /// </summary>
    private int Level => Base.defense_tower_level[mIndex];
    private int Durability => Base.defense_tower_durability[mIndex];

    public static PVPWarDefenseTowerManagerPopupUI Show(int slot, OkClickDelegate? onClose)
    {
        var popup = Open(TemplatePath);
        popup.mOkDelegate = onClose;
        popup.SetInfo(slot);
        return popup;
    }

    public void SetInfo(int slot)
    {
        // Must come first, as Level and Durability below look up this slot. If the table has no
        // entry for the level, the card keeps what it showed before.
        mIndex = slot;
        if (GameDB.instance.GetPVPDefenseTowerInfo(slot, Level) is { } info)
            defenseTowerInfoUI.SetInfo(info, Durability);
    }

    public void Refresh() => SetInfo(mIndex);

    public override void OnClose()
    {
        // Both values are taken before the window closes. Clearing the delegate first means a
        // second close reports nothing, and calling it last lets the opener act once the closing
        // is done.
        var (callback, upgraded) = (mOkDelegate, isUpgrade);
        mOkDelegate = null;
        base.OnClose();
        callback?.Invoke(upgraded);
    }

    public void OnRepairButtonClick()
    {
        // Durability is a whole number, so 99 can still be repaired and 100 gets the refusal.
        if (Durability > FullDurability - 1)
        {
            CommonTools.MessageBox(Localization.Localize("CANNOT_REPAIR"));
            return;
        }
        if (GameDB.instance.GetPVPDefenseTowerInfo(mIndex, Level) is not { } info)
            return;
        // The price here is only quoted. What is taken from the player's silver is the SILVER_COST
        // of the reply.
        CommonTools.MessageBox(
            Localization.LocalizeFormat(
                "PVPWAR_ASK_DEFENSETOWER_UPGRADE",
                $"{TowerRepairs.Silver(info.repair_silver_per_1, Durability):n0}"
            ),
            UIPopupType.YN,
            OnRepairMessageBoxResult
        );
    }

    public void OnRepairMessageBoxResult(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // Hides both buttons so that no second repair or upgrade starts from here while this one
        // waits; TakeTowerReply brings them back.
        btnSetObject.SetActive(false);
        StartRoutine(NetworkManager.instance.RequestPVPWarRepairDefenseTower(mIndex, OnRepairNetworkResult));
    }

    public void OnRepairNetworkResult(JsonObject reply, string? error) =>
        TakeTowerReply(
            reply,
            error,
            "PVPWAR_DEFENSE_TOWER_REPAIRE_COMPLETE",
            slot => Base.defense_tower_durability[slot] = reply.Int("DEFENSE_TOWER_DURABILITY")
        );

    /// <summary>
    /// What an upgrade's and a repair's replies share: the button back, the silver paid, the tower's new state through
    /// <paramref name="store"/>, a word that it is done and the tower redrawn. False when the request failed.
    /// </summary>
    private bool TakeTowerReply(JsonObject reply, string? error, string doneKey, Action<int> store)
    {
        // Comes before the error check, so that a failed request also gives the buttons back and
        // the player can try again.
        btnSetObject.SetActive(true);
        if (!string.IsNullOrEmpty(error))
            return false;
        User.silver -= reply.Int("SILVER_COST");
        var slot = reply.Int("SLOT_INDEX");
        // The new level or durability must be stored before the two redraws below, which read it
        // from the user's data.
        store(slot);
        CommonTools.MessageBox(Localization.instance.Get(doneKey));
        RefreshBaseTower(slot);
        SetInfo(mIndex);
        return true;
    }

    /// <summary>
    /// Does nothing when the main scene is not there or has no tower widget at this slot.
    /// </summary>
    private static void RefreshBaseTower(int slot) =>
        PVPWarMainScene.instance.OrNull()?.defenseTowerUIs.ElementAtOrDefault(slot).OrNull()?.Refresh();
}
