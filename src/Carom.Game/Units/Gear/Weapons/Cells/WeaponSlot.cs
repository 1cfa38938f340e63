/*
 * Holds the state that the drawing, selection and equip checks share, and finds the screens the
 * cell talks to. The layout binds the visible parts, which must be there before OnWake writes to
 * them. The transient fields are filled by the update methods. The manager getters search the
 * scene on first need and keep what they find.
 */
namespace Carom.Game.Units;

/// <summary>
/// One weapon, or an empty weapon place: a hero's slot, a cell of a weapon list, or a weapon that is only shown. A tap
/// selects or releases it and tells the weapon screen or the sale screen; its checks are the weapon screen's equip rules.
/// </summary>
public partial class WeaponSlot : Behaviour
{
    public const string WeaponSelectManagerName = "WeaponSelectManager";
    public const string WeaponSaleName = "WeaponSale";
    /// <summary>
    /// The highest hero grade at which the rune stone slot is still locked.
    /// </summary>
    private const int RuneStoneGrade = 4;
    private const string HighGradeEffectName = "HighGradeEffect";
    private const string HighGradeEffectTemplate = "Prefabs/EffectsFx/UIFX_slot_light";

    /// <summary>
    /// Steers drawing, taps and checks. It is also compared by order, so the enum's sequence
    /// matters.
    /// </summary>
    public WeaponSlotType slotType = WeaponSlotType.ListItem;
    public Picture uiIcon = null!;
    public ClassGrade classGrade = null!;
    public Sprite uiBG = null!;
    public Sprite uiSlotTypeBG = null!;
    public Sprite uiSlotColorBG = null!;
    public Sprite uiSlotRare = null!;
    public Tween? uiSlotRareTween;
    public Sprite uiSlotSelect = null!;
    public Sprite uiClassIcon = null!;
    public SceneObject? classBg;
    public Label uiStrenghGrade = null!;
    public SceneObject? bgStrength;
    public SceneObject? unusableIcon;
    public SceneObject multiSelectMark = null!;
    public Sprite? uiSpecialization;
    public Label? uiCount;
    public SceneObject? highGradeArrow;
    public SceneObject? newMark;
    public SceneObject? blackAlpha;

    /// <summary>
    /// Must be current before UpdateSlot runs: the evolution mark and the better-weapon effect are
    /// worked out from it.
    /// </summary>
    [Transient]
    public UserDB.UserOwnedWeapon? userOwnedWeapon;

    /// <summary>
    /// Null stands for an empty place, which OnClick reports differently from a filled one.
    /// </summary>
    [Transient]
    public UserDB.WeaponSlotData? weapon;

    [Transient]
    public WeaponInfo? weaponInfo;

    [Transient]
    public WeaponSlotPanel? weaponSlotPanel;

    [Transient]
    public int weaonCount;

    [Transient]
    public WeaponListView? listView;

    [Transient]
    public WeaponSlot? equipSlot;

    [Transient]
    public bool selectedFlag;

    [Transient]
    public UserDB.UserOwnedCharacter? userOwnedCharacter;

    [Transient]
    private WeaponSelectManager? selectManager;

    [Transient]
    private WeaponSale? saleManager;

    private static readonly Color EmptyPlaceColor = Theme.EmptyWeaponPlace;

    protected override void OnWake()
    {
        // The glow stays dark until a weapon is drawn.
        uiSlotRare.Alpha = 0;
        uiBG.SpriteName = uiSlotColorBG.SpriteName = "Slot_Empty_1";
        UpdateSlotTypeBG();
    }

    protected override void OnStarted()
    {
        if (listView == null)
            listView = GetListView();
    }

    /// <summary>
    /// Tries the kept view, then the parent itself, then the search through GetInParents. The
    /// result is stored only by OnStarted, so earlier calls search each time.
    /// </summary>
    public WeaponListView? GetListView() =>
        listView != null
            ? listView
            : Transform.Parent.OrNull()?.Owner.Get<WeaponListView>() ?? GetInParents<WeaponListView>();

    /// <summary>
    /// A failed search is not remembered, so a screen that opens later is still found; callers must
    /// handle null.
    /// </summary>
    public WeaponSelectManager? GetSelectManager()
    {
        if (selectManager == null)
            selectManager = SceneObject.Find(WeaponSelectManagerName)?.Get<WeaponSelectManager>();
        return selectManager;
    }

    /// <summary>
    /// A result other than null also switches Select and Release to the check mark.
    /// </summary>
    public WeaponSale? GetSaleManager()
    {
        if (saleManager == null)
            saleManager = SceneObject.Find(WeaponSaleName)?.Get<WeaponSale>();
        return saleManager;
    }

    private bool IsEquipSlot => slotType is WeaponSlotType.Attack or WeaponSlotType.Defense or WeaponSlotType.Accessory;

    /// <summary>
    /// Relies on hero slots standing first in the enum, with RuneStone as the last of them.
    /// </summary>
    private bool IsHeroSlot => slotType <= WeaponSlotType.RuneStone;
}
