/*
 * Starts the result screen and holds the state its steps share. Play stores its arguments in
 * fields, applies the reply through Keep, and starts the Action routine. A ranked PvP battle shows
 * its rank effect first, and OnPvPAniEnd then starts the same routine from the stored fields.
 * OnFrame latches taps into skipdramatic, which customWaitSecond checks between its short steps. A
 * reply that comes with an error text ends Play before Keep, so no result is kept or played.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>
/// The screen after a battle. It applies the server's reply to the player's state, plays the result, and then leads
/// through the loot and the experience back to the map.
/// </summary>
public sealed partial class BattleResultUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Battle/GameResultPanel";

    /// <summary>
    /// Seconds between two looks at skipdramatic, and so about the longest a tap goes unnoticed
    /// during a wait.
    /// </summary>
    private const float WaitStep = 0.01f;

    /// <summary>Raised once, when the player leaves.</summary>
    public readonly CommonTools.InstantEvent leaveEvent = new();
    public string audioClipVictory = "SCORE_VICTORY";
    public string audioClipDefeat = "SCORE_DEFEAT";

    private SceneObject objResult = null!;
    private Picture bgResultUI = null!;
    private Stretch bgStretch = null!;
    private SceneObject objResultCommon = null!;
    private SceneObject automaticBattleBtn = null!;

    private GameMode _gamemode;
    /// <summary>
    /// The outcome as given to Play. Keep copies it to _victory, so after an error _victory still
    /// holds its earlier value.
    /// </summary>
    private bool _win;
    private bool _victory;
    private bool _isMultiplePlay;
    private bool _isPvpSeasonEnd;
    private JsonObject _result = [];
    /// <summary>
    /// Set for InfinityTower when the reply has the section, and null in the other modes.
    /// </summary>
    private JsonObject? _adventurerInfo;
    private int _damageScore;
    private int regionId;
    private int baseId;
    /// <summary>
    /// False during a repeated run, whatever the caller asked for.
    /// </summary>
    private bool doGoLastScene;

    /// <summary>The player has tapped: what is playing ends early.</summary>
    public bool skipdramatic { get; private set; }

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;
    private static MemPlayerPrefs Parameters => MemPlayerPrefs.instance;
    private static AutoRepeatBattle RepeatRun => User.autoMaticBattle;
    private bool IsShared => _gamemode is GameMode.AdventMulti or GameMode.EventDungeonMulti;
    private bool IsDungeon => _gamemode is GameMode.Dungeon or GameMode.DungeonAutoBattle;

    public void SetScore(int damageScore, int comboScore, int turnScore) => _damageScore = damageScore;

    public void PlayMultiple(
        GameMode gamemode,
        bool win,
        JsonObject result,
        string? error,
        int regionId,
        int baseId,
        bool doGoLastScene
    ) => Play(gamemode, win, result, error, regionId, baseId, doGoLastScene, isMultiple: true);

    /// <summary>
    /// A null or empty error means the battle was accepted. The fields set here must be complete
    /// before the rank effect starts, because its callback reads them back.
    /// </summary>
    public void Play(
        GameMode gamemode,
        bool win,
        JsonObject result,
        string? error,
        int regionId,
        int baseId,
        bool doGoLastScene,
        bool isMultiple = false
    )
    {
        customEventRewardItem.SetActive(false);
        // OnFrame may have latched a tap before this call, which would skip the first waits.
        skipdramatic = false;
        BGMPlayer.instance.StopMusic();
        (this.regionId, this.baseId, this.doGoLastScene) = (regionId, baseId, doGoLastScene && !RepeatRun.isPlaying);
        (_gamemode, _isMultiplePlay, _win, _result) = (gamemode, isMultiple, win, result);
        RepeatRunMenu.Refresh(automaticBattleBtn);

        // The gift mark, the teams and the universal info are taken from the reply even when it
        // carries an error, since the check comes after them.
        User.newGift = result.Int("NEW_GIFT_BOX", 0) != 0;
        if (result.ListOrNull("SLOT_INFO") is { } teams)
            User.LoadUserCharacterSlotInfo(teams);
        _adventurerInfo = gamemode == GameMode.InfinityTower ? result.SectionOrNull("ADVENTURER") : null;
        User.universalInfo.Update(result);
        if (!string.IsNullOrEmpty(error))
            return;

        _isPvpSeasonEnd = gamemode == GameMode.PvP && result.Has("PVP_SEASON_END");
        // Kept before a war battle's rank effect too, which the player may leave before the result plays.
        Keep(win, result);
        // A PvP battle that ends a season or is a revenge skips the rank effect and plays its
        // result at once, like the other modes.
        if (gamemode == GameMode.PvP && !_isPvpSeasonEnd && !result.Has("REVENGE"))
        {
            // Kept hidden behind the rank effect until OnPvPAniEnd turns it on again.
            objResult.SetActive(false);
            UIFX_Rangking_GetRank.Show(result, OnPvPAniEnd);
        }
        else
            StartRoutine(Action(gamemode, win, result));
    }

    /// <summary>
    /// Must be called once per effect, as each call starts another Action routine.
    /// </summary>
    public void OnPvPAniEnd()
    {
        objResult.SetActive(true);
        StartRoutine(Action(_gamemode, _win, _result));
    }

    /// <summary>A wait that a tap ends.</summary>
    public IEnumerator customWaitSecond(float seconds)
    {
        // Counts steps, not measured time: 0.3 seconds is about thirty steps of 0.01, and the wait
        // stretches if a step takes longer. A tap already latched ends it before the first step.
        for (float waited = 0; waited < seconds && !skipdramatic; waited += WaitStep)
            yield return WaitFor.Seconds(WaitStep);
    }

    // No step of the result flow calls this, so the battle-result attribution events never go out; the hook stays
    // for a flow that reports them, and the flow is left as it stands.
    public void sendGameResultExternalSDK(
        GameMode gamemode,
        JsonObject result,
        int regionId,
        int baseId,
        bool win,
        bool isMulti
    )
    {
        var serial = gamemode == GameMode.EventDungeonSingle ? UserDB.ChosenEventDungeonSerial : 0;
        ExternalSDKManager.instance.OnBattleResult(gamemode, result, regionId, baseId, serial, win, isMulti);
    }

    protected override void OnStarted()
    {
        bgStretch.uiCamera = CommonTools.UiCamera;
        bgResultUI.Texture = AssetBundleManager.instance.LoadBackgroundImage("result_bg");
        // During a run the chat popup is left as it is.
        if (!RepeatRun.isPlaying)
            ChattingManager.CloseChattingPopup();
    }

    /// <summary>
    /// Only ever sets the flag. It holds until Play or ShowButtons clears it, so a tap between two
    /// waits still counts for the next.
    /// </summary>
    protected override void OnFrame() => skipdramatic |= Mouse.WentDown();

    private static void Hide(params ReadOnlySpan<SceneObject> objects)
    {
        foreach (var hidden in objects)
            hidden.SetActive(false);
    }

    /// <summary>
    /// Returns the panel it turned on, so that a caller can go on with it in the same expression.
    /// </summary>
    private static SceneObject Shown(SceneObject panel)
    {
        panel.SetActive(true);
        return panel;
    }

    /// <summary>
    /// Takes any value, such as a number, and formats it; null writes an empty text.
    /// </summary>
    private static void Write(SceneObject panel, string path, object text) => panel.Child<Label>(path).Text = $"{text}";

    private static EnterRewardSlot AddRewardSlot(SceneObject parent) =>
        CommonTools.AddChild<EnterRewardSlot>(parent, PopupTemplates.RewardSlot);

    /// <summary>
    /// Puts a slot built from the reward's type and value inside an OK box. The type is cast to
    /// GiftType without a range check, and the box keeps its own title when titleKey is null.
    /// </summary>
    private static UIPopup AnnounceReward(
        string text,
        int type,
        int value,
        ClickDelegate? onClose,
        string? titleKey = null
    )
    {
        var slot = CommonTools.InstantiateEnterReward((GiftType)type, value);
        var popup = CommonTools.MessageBox(text, UIPopupType.OK, onClose, innerObject: slot);
        if (titleKey is not null)
            popup.ChangeTitle(Localization.Localize(titleKey));
        return popup;
    }
}
