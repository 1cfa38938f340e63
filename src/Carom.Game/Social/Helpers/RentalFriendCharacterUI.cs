/*
 * Opens the screen, decides between borrowing a helper and setting up repeats, and carries the
 * choice into the battle. Show first fetches recommended strangers unless repeats are set up, then
 * creates the screen and calls Initialize. OnStartClick stores the chosen helper in Session under
 * a Rental key, and once both checks pass, OnStartGame leads to StartWithFriendEffectFinish,
 * directly or after an effect. That method notifies the opener and destroys the screen, whereas
 * closing forgets the helper and notifies nobody.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Social;

/// <summary>
/// The last stop before a battle: the player may borrow a helper, or sets up a run of repeats. It then sends
/// "BattleStart" to the screen that opened it.
/// </summary>
public sealed partial class RentalFriendCharacterUI : Behaviour
{
    /// <summary>
    /// Bounds both the number of strangers requested in Show and the number CollectHelpers lists.
    /// </summary>
    public const int ADVENTURER_LIMIT = 5;
    private const string TemplatePath = "Prefabs/UI/RentalFriendCharacterUI";
    /// <summary>
    /// 98 stones are shown as 98, while 99 or more are shown as 99 followed by the localized "OVER"
    /// text.
    /// </summary>
    private const int MostRevivalStonesShown = 99;

    private SceneObject background = null!;
    private SceneObject rentalUI = null!;
    private Label title = null!;
    private Label resurrectionValue = null!;
    private FeverInfo feverInfo = null!;
    private SceneObject startEffect = null!;
    private UnitArrangeUI unitArrangeUI = null!;
    private UnitArrangeBeforeBattle unitArrangeBeforeBattle = null!;

    /// <summary>
    /// The opener that receives BattleStart; set to null on leaving, after which a late call has
    /// nobody to notify.
    /// </summary>
    private SceneObject? gameModeManager;
    private GameMode gameMode;

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;
    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    public static void Show(SceneObject gameModeManager, GameMode gameMode, bool enableRepeatBattle)
    {
        // Repeats take no helper, so there is nothing to wait for and the screen opens at once.
        if (IsRepeatSetUp(gameMode, enableRepeatBattle))
            Open();
        else
            User.RequestRecommendFriendList(ADVENTURER_LIMIT, Open);

        void Open()
        {
            // While the recommendations were on their way, the player may have left or asked again.
            if (gameModeManager != null && SceneObject.FindFirst<RentalFriendCharacterUI>() == null)
                CommonTools
                    .AddChild<RentalFriendCharacterUI>(
                        CommonTools.PopupParent(),
                        TemplatePath,
                        applyChildTransfrom: true
                    )
                    .Initialize(gameModeManager, gameMode, enableRepeatBattle);
        }
    }

    /// <summary>
    /// Must be called once, right after creation, since both dialogs are hidden until then. A
    /// repeat set-up returns early and never touches the helper lists.
    /// </summary>
    public void Initialize(SceneObject manager, GameMode mode, bool enableRepeatBattle)
    {
        (gameModeManager, gameMode) = (manager, mode);
        if (IsRepeatSetUp(mode, enableRepeatBattle))
        {
            ShowRepeatSetUp();
            return;
        }

        resurrectionValue.Text =
            User.resurrection_stone < MostRevivalStonesShown
                ? $"{User.resurrection_stone}"
                : MostRevivalStonesShown + Localization.Localize("OVER");
        CollectHelpers();
        // Relies on CollectHelpers having run, both for the count and for the cards it draws.
        RentalUIActive(existFriend: rentalableFriendList.Count > 0);
        UpdateTabButton(FriendTab);
        UpdateFeverEventInfo(mode);
        StageMap.TellTutorial(TutorialData.ClearCheckTiming.OpenRentalFriendCharacterUI);
        if (mode == GameMode.GuildDungeon)
            DisplayGuildMercenaryPanel();
        else
            // Departure: the friend list is read afresh as the screen stands, as the friend screen reads it, so that a
            // friend made since the login (a helper accepts a request a minute after it) is offered.
            StartRoutine(NetworkManager.instance.RequestGetFriendList(OnFriendList));
    }

    public void BGUIActive(bool active) => background.SetActive(active);

    /// <summary>
    /// The pattern's "or" binds tighter than "&amp;&amp;", so both modes need enableRepeatBattle:
    /// WeekDungeon without it gives false.
    /// </summary>
    private static bool IsRepeatSetUp(GameMode mode, bool enableRepeatBattle) =>
        enableRepeatBattle && mode is GameMode.PvE or GameMode.WeekDungeon;

    /// <summary>
    /// UpdateInfo both fills the mark and answers whether it should be visible for this mode.
    /// </summary>
    private void UpdateFeverEventInfo(GameMode gamemode) =>
        feverInfo.Owner.SetActive(feverInfo.UpdateInfo(User.feverEventInfoList, gamemode));

    /// <summary>
    /// The choice is read from the cards at this moment, friends and strangers before mercenaries.
    /// With none chosen, nothing is stored and the battle starts without a helper.
    /// </summary>
    private void OnStartClick()
    {
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.PvERentalFriendStart);
        // An earlier press may have stored a helper and then been held up by a question; clearing
        // first keeps that one from staying beside a new choice.
        Rental.Forget();
        var withFriend = false;
        var withMercenary = false;
        if (SelectedIn(rentalableFriendGridItemList).OrNull() is { } helper)
            withFriend = StoreHelper(helper.gsn);
        else if (SelectedIn(rentalableMercenaryGridItemList).OrNull() is { } mercenary)
        {
            Session.SetObject(Rental.MercenaryKey, renatalableGuildMercenaryList[mercenary.characterSrl]);
            withMercenary = true;
        }

        // A check that gives false has already opened its own question, so nothing more happens
        // here. The order matters: empty places are asked about only once the stage's rule is met.
        if (CheckStartFeature() && CheckUnitEmptySlot(showEffect: withFriend || withMercenary))
            OnStartGame(showEffect: withFriend);
    }

    /// <returns>Whether the helper is a friend, and no stranger.</returns>
    private bool StoreHelper(long gsn)
    {
        // Friends are tried first; a gsn found in neither list would throw below, but the cards
        // are built from these two lists alone.
        if (rentalableFriendList.TryGetValue(gsn, out var friend))
        {
            Session.SetObject(gsn < 0 ? Rental.NpcKey : Rental.FriendKey, friend);
            return true;
        }

        Session.SetObject(Rental.AdventurerKey, adventurerList[gsn]);
        // Every stranger offered is removed, not just the chosen one, so the same five are not
        // recommended again. The loop walks this screen's own dictionary while User's list
        // shrinks.
        foreach (var offered in adventurerList.Keys)
            User.RemoveRecommendFriend(offered);
        return false;
    }

    /// <summary>
    /// The two ways meet in StartWithFriendEffectFinish; with the effect, it is reached only when
    /// the animation ends.
    /// </summary>
    private void OnStartGame(bool showEffect)
    {
        if (showEffect)
            startEffect.SetActive(true);
        else
            StartWithFriendEffectFinish();
    }

    private void StartWithFriendEffectEnd() => StartWithFriendEffectFinish();

    private void StartWithFriendEffectFinish()
    {
        // The opener is told before the screen goes, and a missing opener just means nothing is
        // sent.
        gameModeManager.OrNull()?.Send(nameof(StageMap.BattleStart));
        gameModeManager = null;
        Owner.Destroy();
    }

    private void OnCloseClick()
    {
        // Drops the repeat set-up as well, so that a run prepared here does not outlast the closed
        // screen.
        User.autoMaticBattle.Reset();
        // The stranger goes too: one stored by a refused start would otherwise join the next battle begun elsewhere.
        Rental.Forget();
        gameModeManager = null;
        Owner.Destroy();
    }

    private void OnArrangeClick() => unitArrangeBeforeBattle.ShowUnitInventory();

    private static void OnInviteClick() => AddFriendUI.Show(OnAddFriendUIResult);

    /// <summary>
    /// Being static, this has no screen to run the request on, so User runs it and it can finish
    /// after the screen has closed. A cancelled dialog or an empty name sends nothing.
    /// </summary>
    private static void OnAddFriendUIResult(UIPopupState state, string friendName)
    {
        if (state == UIPopupState.SUBMIT && friendName.Length > 0)
            User.StartRoutine(NetworkManager.instance.RequestFriendRequest(User.nick, friendName, OnAddFriendResult));
    }

    private static void OnAddFriendResult(JsonObject reply, string? error)
    {
        // A missing name falls back to an empty text, which fails the length test, so the message
        // appears only when there is a name to put in it.
        if (string.IsNullOrEmpty(error) && reply.Text("FRIEND", "") is { Length: > 0 } name)
            CommonTools.MessageBox(Localization.LocalizeFormat("RECOMMENDITEM_MSG01", name));
    }
}
