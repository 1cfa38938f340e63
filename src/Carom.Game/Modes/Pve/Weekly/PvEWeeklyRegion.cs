namespace Carom.Game.Modes;

/// <summary>
/// The gate of one weekday's dungeon. It is open on the days its row names and otherwise locked, until the player
/// opens it for a while with keys or crystals.
/// </summary>
public sealed partial class PvEWeeklyRegion : Behaviour
{
    public const int FirstRegion = 10000;
    private const int OpenKey = (int)ITEMID.PVEWEEKLY_OPEN_KEY;
    private const int LastPrice = 5;
    private const string WalkerAnimation = "prefab_play_boy";
    private static readonly Vector3 DropMarkPlace = new(63, 77, -10);

    private static readonly Color COLOR_LOCK = Color.FromBytes(55, 50, 40);
    private static readonly Color COLOR_FIRE = Color.FromBytes(170, 30, 30);
    private static readonly Color COLOR_WATER = Color.FromBytes(45, 55, 170);
    private static readonly Color COLOR_WOOD = Color.FromBytes(40, 105, 20);
    private static readonly Color COLOR_LIGHT = Color.FromBytes(145, 65, 0);
    private static readonly Color COLOR_DARK = Color.FromBytes(95, 40, 190);

    // The dungeon of every element writes its name in the night's indigo, not in white: the name stands on a
    // parchment plate, on which white could hardly be read.
    private static readonly Color COLOR_DEFAULT = Theme.Indigo;

    public DayOfWeek dayOfWeek;
    public CharacterProperty property;
    public int regionId;
    public Action<int, bool>? callback;

    private Sprite bg = null!;
    private SceneObject lockObj = null!;
    private SceneObject openObj = null!;
    private AnimatedSprite charObj = null!;
    private SceneObject openTimeObj = null!;
    private Label labelTime = null!;
    private Label labelRegionName = null!;
    private Label labelCost = null!;
    private SceneObject costIcon = null!;
    private SceneObject openFX = null!;
    private Sprite propertyIcon = null!;
    private PvEWeeklyRegionMgr? parentMgr;
    private DateTime openTime;
    private OpenState openState;
    private bool isWaitingOpen;
    private bool refreshed;
    private AnimatedSprite? boyspr;
    private SceneObject? dropItemEventForm;

    public enum OpenState
    {
        Lock,
        Todays,
        TimeLimit,
        Always,
    }

    private static UserDB User => UserDB.instance;
    private static GameDB Tables => GameDB.instance;

    public static string GetPropertyIconName(CharacterProperty property) =>
        property switch
        {
            CharacterProperty.Property_Fire => "boss_info_fire",
            CharacterProperty.Property_Water => "boss_info_water",
            CharacterProperty.Property_Wood => "boss_info_wood",
            CharacterProperty.Property_Light => "boss_info_light",
            CharacterProperty.Property_Dark => "boss_info_dark",
            _ => "boss_info_light_dark",
        };

    /// <summary>The crystals that the next opening costs; the fifth price holds for every later one.</summary>
    public static int GetCrystalCost() =>
        Tables.GetBalanceSettingValue(
            $"pveweekly_crystal_open_cost_{Math.Min(LastPrice, User.pveWeeklyOpenInfo.openCount + 1)}",
            0,
            true
        );

    /// <summary>The state of a weekly region at the player's time.</summary>
    public static OpenState GetOpenState(int regionId, DateTime localTime)
    {
        if (UserDB.PveWeeklyOpenInfo.IsOpenOnItsDay(regionId, localTime) == true)
            return Tables.GetWeeklyDungeonOpenDayNum() == 1 ? OpenState.Todays : OpenState.Always;
        return User.pveWeeklyOpenInfo.IsBoughtOpen(regionId, localTime) ? OpenState.TimeLimit : OpenState.Lock;
    }

    public OpenState GetOpenState() => openState;

    public void InitProperty()
    {
        regionId = FirstRegion + (int)dayOfWeek;
        property = Tables.GetWeeklyDungeonData(regionId)?.GetProperty() ?? CharacterProperty.Property_None;
    }

    public void InitUI() => propertyIcon.SpriteName = GetPropertyIconName(property);

    // The crystal and its price stand as one run in their pill as printed: the price's box kept its empty end in it.
    public void RefreshCrystalCost()
    {
        labelCost.Text = $"{GetCrystalCost()}";
        LinearArranger.CentreAlongX(Vocabulary.PillGap, costIcon.Transform, labelCost.Transform);
    }

    public void Refresh(DateTime localTime)
    {
        if (regionId == 0)
        {
            InitProperty();
            parentMgr = Owner.GetInParents<PvEWeeklyRegionMgr>(includeInactive: true);
            RefreshCrystalCost();
        }

        openState = GetOpenState(regionId, localTime);
        openTime = User.pveWeeklyOpenInfo.GetOpenTime(regionId);
        var isLocked = openState == OpenState.Lock;
        lockObj.SetActive(isLocked);
        openObj.SetActive(!isLocked);
        bg.SpriteName = isLocked ? "day_dungeon_d" : "day_dungeon";
        ShowElement(isLocked);
        labelRegionName.Color = isLocked ? COLOR_LOCK : NameColor(property);
        if (!refreshed && Tables.GetPvERegion(regionId) is { } region)
            (labelRegionName.Text, refreshed) = (region.name, true);

        var isWorkday = localTime.DayOfWeek is >= DayOfWeek.Monday and <= DayOfWeek.Friday;
        charObj.Owner.SetActive(openState == OpenState.Todays && isWorkday);
        // The walker starts its clip once; the refreshes of every second only show or hide it.
        if (openState == OpenState.Todays && boyspr == null)
        {
            boyspr = charObj;
            if (AssetBundleManager.instance.LoadCharacterAnimationAsset(WalkerAnimation, boyspr))
                boyspr.Play("go");
        }
        openTimeObj.SetActive(openState == OpenState.TimeLimit);
        // Departure: as on the stages' timer, the hours go on past a day rather than dropping the days.
        if (openState == OpenState.TimeLimit)
            labelTime.Text = Countdown.Clock(openTime - localTime);
        if (isLocked)
            openFX.SetActive(false);
        CheckDropItemEvent();
    }

    /// <summary>Marks the gate while a drop-item event covers its weekday's dungeon.</summary>
    public void CheckDropItemEvent()
    {
        bool isOn = EventRewardMgr.IsDropItemEventOnDayOfWeek((int)dayOfWeek);
        if (isOn && dropItemEventForm == null)
        {
            dropItemEventForm = CommonTools.AddChild(Owner, Resources.Require<SceneObject>(DropEventMarks.SmallPath));
            dropItemEventForm.Transform.LocalPosition = DropMarkPlace;
        }
        dropItemEventForm.OrNull()?.SetActive(isOn);
    }

    protected override void OnActivated() => openFX.SetActive(false);

    private static Color NameColor(CharacterProperty property) =>
        property switch
        {
            CharacterProperty.Property_Fire => COLOR_FIRE,
            CharacterProperty.Property_Water => COLOR_WATER,
            CharacterProperty.Property_Wood => COLOR_WOOD,
            CharacterProperty.Property_Light => COLOR_LIGHT,
            CharacterProperty.Property_Dark => COLOR_DARK,
            _ => COLOR_DEFAULT,
        };
}
