namespace Carom.Game.Guilds;

/// <summary>
/// The six-slot party of the guild dungeon or the labyrinth: the units that may enter, current party and strongest
/// first, how many more the dungeon takes, and the save that tells the dungeon screen whether the party changed.
/// </summary>
public sealed partial class GuildDungeonArrangeUnitPanel : SingleWindow<GuildDungeonArrangeUnitPanel>
{
    public const string TemplatePath = "GuildDungeonArrangeUnitPanel";
    public const int SlotCount = 6;
    private const float Lift = 30;
    private const float BlinkSeconds = 1.8f;

    /// <summary>How far right the count stands while its icon shows, which is only where heroes may be rearranged.</summary>
    // The count's place with its icon is given so. The row centres what it shows, so this is a place rather than room
    // for the icon: with the icon the row stands a little right of the save button under it.
    private static readonly Vector3 IconShift = new(25, 0, 0);

    public delegate void CloseGuildDungeonArrangeUnitPanelDelegate(UIPopupState state);

    private static CloseGuildDungeonArrangeUnitPanelDelegate? closeDelegate;

    public Label titleLabel = null!;
    public SceneObject inventoryList = null!;
    public SceneObject slotList = null!;
    public TweenAlpha remainAlpha = null!;
    public Label remainArrangeCount = null!;
    public Label remainArrangeDesc = null!;
    public GuildDungeonUnitInvenItem[] slotItems = new GuildDungeonUnitInvenItem[SlotCount];
    public ImageButton arrangeButton = null!;
    public Label noHeroMsg = null!;
    public SceneObject noHeroBG = null!;
    public List<UserDB.UserOwnedCharacter> characterInventory = [];
    public int tempArrangeCount;
    public UIPopupState state = UIPopupState.CANCEL;
    public RecyclePanel recyclePanel = null!;
    public GuildDungeonUiShare.DungeonImpl dungeonImpl = null!;
    public bool isLockedNetwork;
    public Color enableColor = Theme.Parchment;
    public Color disableColor = Theme.Danger;
    public bool isFirst;

    private Sprite? remainIcon;

    public static GuildDungeonArrangeUnitPanel Show(GuildDungeonUiShare.DungeonImpl variant)
    {
        var panel = OpenInFront(TemplatePath, null, Lift);
        panel.dungeonImpl = variant;
        panel.InitCharacterSlot();
        panel.InitCharacterInventory();
        panel.InitRemainUI();
        panel.UpdateCount();
        panel.titleLabel.Text = variant.arrangeUnitTitle;
        return panel;
    }

    /// <summary>Shows the party and heroes of the dungeon anew, as it was opened, after the day has turned.</summary>
    public void Renew(GuildDungeonUiShare.DungeonImpl variant)
    {
        dungeonImpl = variant;
        InitCharacterSlot();
        InitCharacterInventory();
        UpdateCount();
    }

    public static void SetCloseDelegate(CloseGuildDungeonArrangeUnitPanelDelegate? onClose) => closeDelegate = onClose;

    public override void OnClose()
    {
        if (closeDelegate is { } onClose)
        {
            closeDelegate = null;
            onClose(state);
        }
        base.OnClose();
    }

    public void SetLock() => isLockedNetwork = true;

    public void UpdateInfo()
    {
        UpdateCount();
        UpdateCharacterList();
        UpdateCharacterSlotList();
    }

    public int GetCurrentProgressCharCount() => dungeonImpl.progressCharCount + tempArrangeCount;

    private bool InLabyrinth => dungeonImpl.gameMode == BattleSetupInfo.GameMode.Labyrinth;

    protected override void OnStarted()
    {
        if (Transform.Find("MainPanel/ArrangePanel/EnterCondition") is not { } condition)
            return;
        condition.Owner.SetActive(InLabyrinth);
        if (InLabyrinth && condition.Owner.Get<Label>() is { } label)
            label.Text = Localization.LocalizeFormat(
                "ENTER_CONDITION_GRADE",
                GuildDungeonUiShare.LabyrinthImpl.GradeCondition + 1
            );
    }

    public void InitRemainUI()
    {
        remainIcon = remainAlpha.Transform.Find("Icon")?.Owner.Get<Sprite>();
        bool rearrange = dungeonImpl.IsAllowedRearrange;
        remainIcon.OrNull()?.Owner.SetActive(rearrange);
        remainAlpha.Transform.LocalPosition = rearrange ? IconShift : Vector3.Zero;
        // A guild dungeon counts the heroes of a day, the labyrinth those of a run.
        remainArrangeDesc.Text = Localization.Localize(
            InLabyrinth ? "LABYRINTH_REMAIN_HEROES" : "GUILD_DUNGEON_REMAIN_HEROES"
        );
    }

    public void UpdateCount()
    {
        int max = dungeonImpl.maxCharCount;
        int remaining = max - GetCurrentProgressCharCount();
        remainArrangeCount.Text = $"{remaining}/{max}";
        var color = remaining == 0 ? disableColor : enableColor;
        remainArrangeCount.Color = remainArrangeDesc.Color = color;
        StopReminUiEfffect();
    }

    private Routine? blinking;

    public void StartReminUiEfffect()
    {
        blinking?.Stop();
        blinking = StartRoutine(Blink());
    }

    public void StopReminUiEfffect()
    {
        blinking?.Stop();
        blinking = null;
        remainAlpha.Alpha = 1;
        remainAlpha.Enabled = false;
    }

    private IEnumerator Blink()
    {
        remainAlpha.Alpha = 1;
        remainAlpha.Enabled = true;
        remainAlpha.Reset();
        remainAlpha.Play(forward: true);
        yield return WaitFor.Seconds(BlinkSeconds);
        StopReminUiEfffect();
    }
}
