/*
 * Shows one gate of the strip and answers taps on it. Init fills in the name, the reward tiles and
 * the event mark, then UpdateState turns a dungeon's state into sprites, marks and the first-clear
 * panel. LabyrinthLogic can make UpdateState show a different state or hold the old look while a
 * reveal or a reset waits, so dungeonState is the state shown and not necessarily the true one.
 * UpdateTransform sizes the gate from its place on the screen, and the glow is loaded only when a
 * state first needs it.
 */
using static Carom.Game.Modes.Labyrinth;

namespace Carom.Game.Modes;

/// <summary>
/// One dungeon's gate on the labyrinth's strip: its name, display rewards and first-clear reward behind a chain, a look
/// for each state, and a size that shrinks with its distance from the middle of the view.
/// </summary>
public sealed partial class LabyrinthDungeonItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Labyrinth/LabyrinthDungeonItem";
    private const string ProgressEffect = "UIFX_labyrinth";
    private static readonly Vector3 DropIconPlace = new(49, 104, -10);
    private static readonly Vector3 RewardSlotScale = new(0.9f, 0.9f, 1);
    /// <summary>
    /// The scale at one cell or more from the middle; the remaining 0.15 is what UpdateTransform
    /// adds back towards the centre.
    /// </summary>
    private const float SmallestScale = 0.85f;
    private const float LiftShare = 0.2f;

    public Sprite leftBG = null!;
    public Sprite rightBG = null!;
    public Sprite leftCenterBG = null!;
    public Sprite rightCenterBG = null!;
    public SceneObject goCenterCompleted = null!;
    public SceneObject slotCompleted = null!;
    public SceneObject goLock = null!;
    public SceneObject bgBlack = null!;
    public SceneObject goCharSprite = null!;
    public AnimatedSprite charSprite = null!;
    public HorizontalLayout goItemLayout = null!;
    public Label labelStage = null!;
    public SceneObject panel = null!;
    public SceneObject chain = null!;
    public SceneObject rewardRoot = null!;
    public SceneObject trembleRoot = null!;
    public SceneObject trembleReward = null!;

    public int dungeonId;
    /// <summary>
    /// The state on display. Taps and the closing half of TurnGate go by it, so it must change
    /// together with the look.
    /// </summary>
    public DungeonState dungeonState;
    /// <summary>
    /// Null until ProgressEffectObject first creates it; code that only hides the glow reads this
    /// field, so as not to load it for nothing.
    /// </summary>
    public SceneObject? progressEffect;
    /// <summary>
    /// The owners of the glow's particle systems, filled when the glow is created and empty before
    /// that.
    /// </summary>
    public List<SceneObject> _particleList = [];

    [Transient]
    public Labyrinth _labyrinthRoot = null!;

    [Transient]
    public GameDB.LabyrinthDungeonInfo _dungeonInfo = null!;
    public SceneObject? _anchor;

    [Transient]
    public SceneObject _rewardSlotTemplate = null!;
    /// <summary>
    /// Created by the first ShowFirstClearPanel with a reward still pending, then reused for later
    /// updates.
    /// </summary>
    public EnterRewardSlot? _rewardSlot;

    public int DungeonId => dungeonId;

    private static LabyrinthLogic Logic => LabyrinthLogic.Instance;

    /// <summary>
    /// Has to run before UpdateState, which reads _dungeonInfo and the slot template set here.
    /// </summary>
    public void Init(
        GameDB.LabyrinthDungeonInfo info,
        Labyrinth labyrinth,
        SceneObject rewardSlotTemplate,
        SceneObject? anchor
    )
    {
        (_labyrinthRoot, _dungeonInfo, _anchor, _rewardSlotTemplate, _rewardSlot) = (
            labyrinth,
            info,
            anchor,
            rewardSlotTemplate,
            null
        );
        dungeonId = info.dungeon_id;
        labelStage.Text = info.name;
        foreach (var (index, reward) in info.GetDisplayRewardList().Index())
        {
            // Type 0 marks an empty entry. The index still counts it, so if the first entry is
            // empty the next tile's name begins with 1.
            if (reward.rewardType == 0)
                continue;
            var slot = CommonTools.AddChild(goItemLayout.Owner, rewardSlotTemplate, false);
            slot.Name = $"{index}_{rewardSlotTemplate.Name}";
            slot.Transform.LocalScale = RewardSlotScale;
            // Hands drags that begin on a tile to the strip's panel, so the strip can still be
            // pulled from there.
            slot.GetOrAdd<DragForwarder>().draggablePanel = labyrinth.dragPanel;
            slot.Get<EnterRewardSlot>()!
                .UpdateRewardSlot(
                    (GiftType)reward.rewardType,
                    reward.rewardValue,
                    reward.rewardCount,
                    isItemCount: true,
                    isCommonAtlas: true,
                    isStrength: true
                );
        }
        addDropItem();
        // Called once all tiles are in, because their places in the row depend on how many were
        // added.
        goItemLayout.Reposition();
        UpdateState(DungeonState.NONE, false);
    }

    /// <summary>
    /// Adds a new icon at every call during a drop event, so it is meant to run once per gate, from
    /// Init.
    /// </summary>
    public void addDropItem()
    {
        if (!EventRewardMgr.IsDropItemEventOnLabyrinthStage(dungeonId))
            return;
        var icon = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(DropEventMarks.SmallPath));
        icon.Transform.LocalPosition = DropIconPlace;
        icon.Transform.LocalScale = Vector3.One;
        icon.SetActive(true);
    }

    /// <summary>
    /// Shows a state. While a reveal waits, the dungeon rewarded shows as the one to play and the next one as locked,
    /// and during a reset the look stays; the true state is kept for the reveal in either case.
    /// </summary>
    public void UpdateState(DungeonState state, bool forceUpdate)
    {
        // A waiting reveal is tested before a reset, so if both hold, the reveal's rules apply.
        // Say dungeon 105 was just cleared: it arrives as COMPLETE and shows as PROGRESS, while
        // 106 arrives as PROGRESS and shows as LOCK. Other states pass through unchanged.
        if (Logic.HasFirstReward)
        {
            if (dungeonId == Logic.FirstRewardDungeonId)
            {
                // Saved before the line below replaces it; the other order would store the
                // pretended state.
                Logic.BackupState(dungeonId, state);
                state = DungeonState.PROGRESS;
            }
            else if (state == DungeonState.PROGRESS)
            {
                Logic.BackupState(dungeonId, state);
                state = DungeonState.LOCK;
            }
        }
        else if (Logic._IsReset)
        {
            // Returning before dungeonState is set keeps the old state for TurnGate to close in.
            Logic.BackupState(dungeonId, state);
            return;
        }
        // Compares the state to be shown, after any replacement above, with the one on display.
        // forceUpdate redraws even when they are equal, for example after an animation has changed
        // the parts.
        if (!forceUpdate && state == dungeonState)
            return;

        dungeonState = state;
        // Must precede the switch, which only turns parts on.
        HideStateParts();
        var (frame, hall) = Sprites(state);
        switch (state)
        {
            case DungeonState.COMPLETE:
                goCenterCompleted.SetActive(true);
                slotCompleted.SetActive(true);
                break;
            case DungeonState.PROGRESS or DungeonState.PROGRESS_CHECKPOINT:
                bgBlack.SetActive(true);
                ProgressEffectObject().SetActive(true);
                // Only a dungeon in plain progress gets the walking character; at a checkpoint the
                // glow and the shade show without it.
                if (state == DungeonState.PROGRESS)
                    ShowChar(true);
                break;
            case DungeonState.LOCK:
                bgBlack.SetActive(true);
                goLock.SetActive(true);
                break;
        }
        // HideStateParts does not cover the panel, so a COMPLETE gate leaves it as it was, hidden
        // if nothing has shown it yet.
        if (state != DungeonState.COMPLETE)
            ShowFirstClearPanel();
        if (frame is not null)
            (leftBG.SpriteName, leftCenterBG.SpriteName) = (frame, hall!);
        (rightBG.SpriteName, rightCenterBG.SpriteName) = (leftBG.SpriteName, leftCenterBG.SpriteName);
    }

    /// <summary>The gate's frame and the hall behind it for a state; none for NONE, which keeps what is shown.</summary>
    public static (string? Frame, string? Hall) Sprites(DungeonState state) =>
        state switch
        {
            DungeonState.COMPLETE => ("labyrinth_map_complete01", "labyrinth_map_bg_3"),
            DungeonState.PROGRESS => ("labyrinth_map_sel", "labyrinth_map_bg_2"),
            DungeonState.PROGRESS_CHECKPOINT => ("labyrinth_map_sel", "labyrinth_map_bg_3"),
            DungeonState.LOCK => ("labyrinth_map_lock", "labyrinth_map_bg_3"),
            _ => (null, null),
        };

    /// <summary>
    /// Uses the progressEffect field and not ProgressEffectObject, which would create the glow just
    /// to hide it.
    /// </summary>
    private void HideStateParts()
    {
        bgBlack.SetActive(false);
        goCenterCompleted.SetActive(false);
        slotCompleted.SetActive(false);
        goLock.SetActive(false);
        goCharSprite.SetActive(false);
        progressEffect.OrNull()?.SetActive(false);
    }

    private void ShowFirstClearPanel()
    {
        // Pending means that the dungeon has a reward and its id is above the last one rewarded.
        // With firstRewardDungeonId at 105, gates up to 105 hide the panel and 106 shows it if it
        // has a reward. LabyrinthDungeonBtn makes the same test for its chest, so keep the two
        // alike.
        bool pending =
            _dungeonInfo.first_clear_reward_type != 0
            && UserDB.instance.labyrinthInfo.firstRewardDungeonId < _dungeonInfo.dungeon_id;
        panel.SetActive(pending);
        // The reveal hides the chain and the reward one by one, so they are switched back on here
        // along with the panel.
        chain.SetActive(pending);
        rewardRoot.SetActive(pending);
        if (!pending)
            return;
        if (_rewardSlot == null)
            _rewardSlot = CommonTools.AddChild(rewardRoot, _rewardSlotTemplate, true).Get<EnterRewardSlot>()!;
        _rewardSlot.UpdateRewardSlot(
            (GiftType)_dungeonInfo.first_clear_reward_type,
            _dungeonInfo.first_clear_reward_value,
            _dungeonInfo.first_clear_reward_num,
            isItemCount: true,
            packagePopup: true,
            anchor: _anchor,
            isCommonAtlas: true,
            isStrength: true
        );
    }

    /// <summary>
    /// Creates the glow at the first call and returns the same object afterwards. Callers still
    /// have to activate it.
    /// </summary>
    public SceneObject ProgressEffectObject()
    {
        if (progressEffect != null)
            return progressEffect;
        var effect = AssetBundleManager.instance.LoadEffectPrefabAsset(ProgressEffect)!;
        // Under the gate's trembling frame rather than the gate itself, so that the glow shakes with that frame.
        progressEffect = CommonTools.AddChild(trembleRoot, effect, false);
        // Tied to the creation so that the list matches the glow that exists; the sequences
        // squeeze these objects.
        getParticleList(_particleList, progressEffect);
        return progressEffect;
    }

    public void getParticleList(List<SceneObject> list, SceneObject root)
    {
        // Emptied first, so a second call replaces the entries and does not double them.
        list.Clear();
        list.AddRange(root.GetAllInChildren<ParticleSystem>().Select(system => system.Owner));
    }

    public void ShowChar(bool showOrNot)
    {
        if (!showOrNot)
        {
            goCharSprite.SetActive(false);
            return;
        }
        goCharSprite.SetActive(true);
        // The animation starts only if the asset was loaded; otherwise the object stays active
        // without Play being called.
        if (AssetBundleManager.instance.LoadCharacterAnimationAsset("prefab_play_boy", charSprite, false, true))
            charSprite.Play("go");
    }

    public void ShowBGBlack() => bgBlack.SetActive(true);

    /// <summary>Full size in the middle of the view, shrinking to 0.85 a cell away, and sitting lower as it shrinks.</summary>
    public void UpdateTransform(Camera uiCamera, Vector3 centerScreenPos, float cellWidth)
    {
        var point = uiCamera.WorldToScreen(Transform.Position);
        // Turns the distance into an angle from 0 in the middle to a quarter turn one cell away.
        // The clamp keeps farther gates at the quarter turn, where the cosine would otherwise grow
        // again. cellWidth must be above zero, as it is the divisor.
        float turn = Math.Clamp(Math.Abs(point.X - centerScreenPos.X), 0, cellWidth) / cellWidth * MathF.PI * 0.5f;
        // With a cell of 300 and a gate 150 off the middle, the angle is 45 degrees, the cosine to
        // the fourth is 0.25 and the scale is 0.8875. The gate then sits at -0.1125 * 300 * 0.2,
        // which is -6.75. The fourth power makes the size fall off quickly outside the middle.
        float scale = SmallestScale + (1 - SmallestScale) * MathF.Pow(MathF.Cos(turn), 4);
        Transform.LocalScale = new(scale, scale, 1);
        // Not divided by the screen's height over 640: our interface units keep one size at every resolution, so
        // that division would drop a gate further on a taller window.
        Transform.LocalPosition = new(Transform.LocalPosition.X, (scale - 1) * cellWidth * LiftShare, 0);
    }

    /// <summary>
    /// Goes by the state on display, so a gate shown as locked while a reveal waits also answers as
    /// locked. NONE does nothing.
    /// </summary>
    public void OnClickLabyrinthDungeon()
    {
        switch (dungeonState)
        {
            case DungeonState.PROGRESS or DungeonState.PROGRESS_CHECKPOINT:
                MemPlayerPrefs.instance.SetInt(
                    Guilds.GuildDungeonInfo.ModeKey,
                    (int)BattleSetupInfo.GameMode.Labyrinth
                );
                // The mode and the id are stored before LoadLevel, so that they are in place when
                // the next scene starts.
                MemPlayerPrefs.instance.SetInt(DungeonKey, dungeonId);
                // Takes the difficulty from the dungeon's id, whichever one the screen was
                // showing.
                _labyrinthRoot._difficulty = GetUserDifficulty(dungeonId);
                SceneMgr.instance.LoadLevel(SceneNames.GuildDungeonInfo);
                SoundManager.instance.Play("LABYRINTH_ENTER_CLICK");
                break;
            case DungeonState.COMPLETE:
                SoundManager.instance.Play("CLICK");
                CommonTools.MessageBox(Localization.Localize("LABYRINTH_DUNGEON_ENTER_COMPLETE"));
                break;
            case DungeonState.LOCK:
                SoundManager.instance.Play("CLICK");
                CommonTools.MessageBox(Localization.Localize("LABYRINTH_DUNGEON_ENTER_LOCK"));
                break;
        }
    }
}
