/*
 * Loads an entry's unlock requirements, covers or hides its button, and answers taps on the cover.
 * OnWake loads the requirements so that OnStarted can judge them and call Close for a locked
 * entry. Close prepares the message and sets _locked, without which OnClick does nothing. A tap
 * asks WhyLock again, and the reason picks between a plain message and an offer to go to the
 * campaign.
 */
namespace Carom.Game.Menu;

/// <summary>
/// The overlay that keeps the button above it closed until the player has come far enough, and says why when tapped.
/// </summary>
public sealed partial class MenuLock : Behaviour
{
    private const int FirstStageId = 1101;
    private const float BoxDepth = -150;

    public string contents_code = "";
    public int unlockBaseId;
    public int user_level;
    public string pveBaseName = "";
    public string recommendEventBaseName = "";
    public string lock_msg = "";
    public bool _locked;

    /// <summary>Hides the whole button in place of covering it.</summary>
    public bool bHideLockedBtn;

    /// <summary>Leaves the overlay of an open entry to its owner.</summary>
    public bool dontHideLock;

    /// <summary>
    /// Only the requirements are reloaded here; the cover is shown or hidden in OnStarted.
    /// </summary>
    public void SetContentsCode(string contentsCode)
    {
        contents_code = contentsCode;
        LoadUnlockInfo();
    }

    public void LoadUnlockInfo()
    {
        // With no record for the code, the values already set on the component stay in force.
        if (GameDB.instance.GetUnlockInfoByContentsCode(contents_code) is not { } unlock)
            return;
        (unlockBaseId, user_level) = (unlock.pve_base_id, unlock.user_level);
        // An "x" in the table means that it has no message of its own, so the present one is kept.
        if (unlock.lock_msg != "x")
            lock_msg = unlock.lock_msg;
    }

    public void HideLockedBtn()
    {
        if (bHideLockedBtn && IsLock())
            HideButton();
    }

    public void DisplayLockMsg() => Transform.Find("Label")?.Get<Label>()?.Text = lock_msg;

    public void OnClick()
    {
        if (!_locked)
            return;
        SoundManager.instance.Play("Click");
        var reason = WhyLock();
        // A tap on a button barred in multiplayer clicks but opens no box.
        if (reason == eWhyLock.NoUseMultiplay)
            return;
        // In battle, or for content not yet released, the box offers no way out to the campaign.
        // Elsewhere a missing stage leads to the map at the stage to play, and other reasons to
        // the campaign screen.
        if (SceneMgr.instance.isBattleScene || reason == eWhyLock.UpdateLock)
            CommonTools.MessageBox(Explain(reason));
        else
            OfferCampaign(Explain(reason), reason == eWhyLock.BaseID ? ClickDelegateBaseID : ClickDelegate);
    }

    public void ClickDelegate(UIPopupState answer)
    {
        if (answer == UIPopupState.SUBMIT)
            SceneMgr.instance.LoadLevel(SceneNames.PvE, push: false);
    }

    /// <summary>Opens the map on the next stage to play at the difficulty of the required one.</summary>
    public void ClickDelegateBaseID(UIPopupState answer)
    {
        if (answer != UIPopupState.SUBMIT)
            return;
        var tables = GameDB.instance;
        // The id's hundreds digit is one above the enum's value: 1205 has digit 2, so the
        // difficulty is 1.
        var difficulty = (Difficultlist.GameDifficult)(HundredsDigit(unlockBaseId) - 1);
        var cleared = tables.GetPvEBaseInfo(UserDB.instance.GetLastCompletedPvEBaseId(difficulty));
        // Without a record of a completed stage, or of one after it, the map opens at
        // FirstStageId.
        var stageId = cleared?.nextPveBaseID ?? FirstStageId;
        if (tables.GetRegionByBaseID(stageId) is { } region)
        {
            Memory.SetInt(StageMap.LastRegionKey, region.ui_region_id);
            Memory.SetInt(StageMap.DiscoverKey, 1);
            // The map takes the stage itself and finds its region: a region's id there opened no stage, and left the
            // map on whatever difficulty it last showed.
            Memory.SetInt(StageMap.OpenMapKey, stageId);
            Memory.SetInt(StageMap.OpenStageKey, stageId);
            Memory.SetInt(StageMap.OpenJustRegionKey, 0);
        }
        // This loads the scene, so the map's keys must be stored before it. If no region holds the
        // stage, they stay as they were and the campaign still opens.
        ClickDelegate(answer);
    }

    protected override void OnWake() => LoadUnlockInfo();

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        // Support is asked first: in a mode with nothing to clear, the lock rules could still
        // answer NotClear and leave a covered button where none belongs.
        if (!isSupport())
            HideButton();
        else if (IsLock())
            Close();
        else if (!dontHideLock)
            Owner.SetActive(false);
    }

    private static void OfferCampaign(string message, ClickDelegate onAnswer)
    {
        var box = CommonTools.MessageBox(message, UIPopupType.YN, onAnswer);
        box.ChangeButtonText(UIPopupState.SUBMIT, Localization.Localize("MENUCOUNTALARM_MSG02"));
        // A smaller Z is nearer the viewer. A box at -100 is brought to -150, while one already at
        // -200 stays there.
        CommonTools.SetLocalPosZ(box.Owner, MathF.Min(box.Transform.LocalPosition.Z, BoxDepth));
    }

    private void Close()
    {
        Owner.SetActive(true);
        // Explain names this stage when the cover is tapped. The lookup needs unlockBaseId, so the
        // requirements must have been loaded; an unknown id keeps the name already set.
        pveBaseName = GameDB.instance.GetPvEBaseInfo(unlockBaseId)?.name ?? pveBaseName;
        HideLockedBtn();
        DisplayLockMsg();
        _locked = true;
    }

    /// <summary>
    /// The overlay is a child of the button it covers, so switching off the parent hides both.
    /// </summary>
    private void HideButton() => Transform.Parent.OrNull()?.Owner.SetActive(false);

    /// <summary>
    /// The stage names are filled in elsewhere: pveBaseName by Close, recommendEventBaseName by the
    /// WhyLock call that gave the reason.
    /// </summary>
    private string Explain(eWhyLock reason) =>
        reason switch
        {
            eWhyLock.Level => Localization.LocalizeFormat("MENULOCK_BY_USERLEVEL", user_level),
            eWhyLock.BaseID => CommonTools.ClearStageFirst(pveBaseName),
            eWhyLock.UpdateLock => Localization.LocalizeFormat("UPDATE_COMING_SOON", user_level),
            eWhyLock.NotClear => Localization.Localize("MENULOCK_BY_NOT_CLEAR"),
            eWhyLock.RecommendEvent => CommonTools.ClearStageFirst(recommendEventBaseName),
            _ => "",
        };
}
