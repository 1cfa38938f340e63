/*
 * Shows the weapon sets of one class and kind, split into a group per stat. The five-argument
 * UpdateWeaponList stores the caller's choice, settles which set and class to show, and hands over
 * to the one without arguments, which rebuilds the groups from GetList. A tab click changes the
 * class and rebuilds in the same way. While a group fills, it calls back SetSelectFrame and
 * SetSelectedType, and the table's Repositioned callback then scrolls to the recorded group. The
 * fields carry the choice between these calls, so they must be set before a rebuild.
 */
namespace Carom.Game.Units;

/// <summary>The sets of one class and kind, in a group for each stat they favour, with the chosen one framed.</summary>
public sealed class WeaponSetListView : Behaviour
{
    private const float MassGroupHeight = 1053.5f;
    private const float GroupMargin = 50;
    private const float SpringStrength = 8;

    public WeaponClassTabPanel tabPanel = null!;
    public Table table = null!;

    [Transient]
    public long characterSrl;

    [Transient]
    public WeaponSetInfoItem? beforeItem;

    [Transient]
    public string selectedSetId = "";

    [Transient]
    public CharacterClass selectedClassType;

    [Transient]
    public WeaponSetDetailInfoPanel? mainPanel;

    [Transient]
    public WeaponSetDetailInfoPanel.Type setType;

    [Transient]
    public WeaponSetList? selectedType;

    private static GameDB Tables => GameDB.instance;

    protected override void OnWake() => tabPanel.SetClickDelegate(OnTabClick);

    /// <summary>
    /// The event test comes first, so a set whose id starts with 2 counts as an event set even when
    /// it also names a character.
    /// </summary>
    public static WeaponSetDetailInfoPanel.Type KindOf(GameDB.WeaponSetInfo set) =>
        IsEventSet(set.id) ? WeaponSetDetailInfoPanel.Type.Event
        : set.set_character_original_id >= 1 ? WeaponSetDetailInfoPanel.Type.Exclusive
        : WeaponSetDetailInfoPanel.Type.Normal;

    public static bool IsEventSet(string id) => id.StartsWith('2');

    public void UpdateWeaponList(
        CharacterClass classType,
        string setId,
        long serial,
        WeaponSetDetailInfoPanel pane,
        WeaponSetDetailInfoPanel.Type kind
    )
    {
        (mainPanel, selectedSetId, characterSrl, setType, selectedClassType) = (pane, setId, serial, kind, classType);
        // An empty id or "0" means that no set is chosen yet: the first HP set of the class
        // becomes the choice, and without one the list is cleared.
        if (setId is "" or "0")
        {
            var first = GetList(classType, WeaponProperty.HP);
            if (first.Count == 0)
            {
                DeleteListAll();
                return;
            }
            selectedSetId = first[0].id;
        }
        else
        {
            // The attack piece, taken at the set's own grade, stands for the set here. An unknown
            // set id gives null and ends like an unreleased weapon, with an empty list.
            var attack = Tables.GetWeaponSetInfo(setId) is { } set
                ? Tables.GetWeaponInfo(Tables.GetWeaponIdByOriginalId(set.attack_weapon_id, set.grade))
                : null;
            if (attack is not { is_release: true })
            {
                DeleteListAll();
                return;
            }
            // The attack piece's class replaces the caller's, so the tab that opens is one that
            // can list the chosen set.
            selectedClassType = (CharacterClass)attack.class_type;
        }
        tabPanel.Select(selectedClassType);
        UpdateWeaponList();
    }

    public void UpdateWeaponList()
    {
        Transform.Parent.OrNull()?.Owner.Get<ScrollView>()?.ResetPosition();
        DeleteListAll();
        // The loop goes by the enum's numeric order, which is also the order of the groups on
        // screen. GetList compares the same numbers with a weapon's specialization, so renumbering
        // the enum would change both.
        for (var property = WeaponProperty.HP; property <= WeaponProperty.Mass; property++)
        {
            var sets = GetList(selectedClassType, property);
            if (sets.Count == 0)
                continue;
            var group = CommonTools.AddChild<WeaponSetList>(Owner, WeaponSetList.TemplatePath);
            group.UpdateList(sets, property, mainPanel, selectedSetId, this);
        }
        // Assigned before Reposition, so that the callback is in place however soon the layout
        // ends. Scrolling needs the groups' final positions.
        table.Repositioned = SetTransfromSetItem;
        table.Reposition();
    }

    public void OnTabClick(CharacterClass classType)
    {
        // selectedSetId is left alone, so the chosen set is framed again when the player returns
        // to a tab that lists it.
        selectedClassType = classType;
        UpdateWeaponList();
    }

    /// <summary>
    /// A set passes only if it is marked to appear, is of the current setType and has all three
    /// pieces released at its grade. The attack piece alone decides the class and the stat. The
    /// kind comes from the field and not from an argument, so setType must be set before a call.
    /// </summary>
    public List<GameDB.WeaponSetInfo> GetList(CharacterClass classType, WeaponProperty property) =>
        [
            .. Tables
                .GetWeaponSetList()
                .Where(set =>
                    set.appear
                    && KindOf(set) == setType
                    && Piece(set, set.attack_weapon_id) is { is_release: true } attack
                    // Departs from the class rule, which lists a set only under its attack piece's own class: one
                    // whose attack piece fits every class belongs under every class's tab, or none lists it.
                    && (
                        classType == CharacterClass.All
                        || attack.class_type == (int)CharacterClass.All
                        || (int)classType == attack.class_type
                    )
                    && Piece(set, set.defense_weapon_id) is { is_release: true }
                    && Piece(set, set.accessory_weapon_id) is { is_release: true }
                    && attack.specialization == (int)property
                ),
        ];

    public void SetSelectFrame(WeaponSetInfoItem row)
    {
        // Releasing comes before selecting, so framing the same row twice still leaves it framed.
        beforeItem.OrNull()?.Release();
        row.Select();
        beforeItem = row;
        selectedSetId = row.setInfo?.id ?? "";
    }

    public string GetSelectedSetId() => selectedSetId;

    public void SetSelectedType(WeaponSetList group) => selectedType = group;

    /// <summary>
    /// Also clears the two references into the destroyed groups, so that a later selection or
    /// scroll does not use them. selectedSetId stays, for the next rebuild to find its row by.
    /// </summary>
    public void DeleteListAll()
    {
        foreach (var group in Owner.GetAllInChildren<WeaponSetList>(includeInactive: true))
            group.Owner.DestroyNow();
        (beforeItem, selectedType) = (null, null);
    }

    /// <summary>Brings the group that holds the chosen set into view once the table has laid the groups out.</summary>
    public void SetTransfromSetItem()
    {
        // No group is recorded when the chosen set is not in the current list, and the view then
        // stays where the rebuild reset it.
        if (selectedType == null || Transform.Parent.OrNull()?.Owner is not { } scrolled)
            return;
        // A group at -400 gives 400 - 50 = 350, which leaves a margin above its heading; the first
        // group, at 0, gives -50, which is raised to 0 below. The Mass group goes to a fixed place
        // instead.
        var y =
            selectedType.property == WeaponProperty.Mass
                ? MassGroupHeight
                : Math.Abs(selectedType.Transform.LocalPosition.Y) - GroupMargin;
        var place = scrolled.Transform.LocalPosition;
        // Never above the list's start, where the margin would take the first group.
        SpringPanel.Begin(scrolled, place with { Y = Math.Max(0, y) }, SpringStrength);
    }

    /// <summary>
    /// A set names its pieces by original id, so the weapon itself is looked up through that id and
    /// the set's grade.
    /// </summary>
    private static GameDB.WeaponInfo? Piece(GameDB.WeaponSetInfo set, int originalId) =>
        Tables.GetWeaponInfo(Tables.GetWeaponIdByOriginalId(originalId, set.grade));
}
