/*
 * Builds a row for each exclusive weapon of the chosen class that has a character skill. The first
 * activation marks and lists the Knight, and later tab taps arrive through the delegate set in
 * OnWake. UpdateList destroys the old rows, adds the sorted new ones and lays them out, while
 * OnFrame switches rows by their distance from the window.
 */
namespace Carom.Game.Units;

/// <summary>The exclusive weapons that grant a skill, for one class at a time, each with its hero and skill.</summary>
public sealed class WeaponExclusiveListView : Behaviour
{
    public const string RowTemplate = "Prefabs/UI/Weapon/WeaponExclusiveInfoItem";
    private const int FarBands = 3;

    public WeaponClassTabPanel tabPanel = null!;
    public Table table = null!;

    /// <summary>
    /// Limits the Knight default to the first activation, so that reopening the list keeps the
    /// class and rows last shown.
    /// </summary>
    [Transient]
    private bool filled;

    [Transient]
    private List<WeaponExclusiveInfoItem> rows = [];

    private static GameDB Tables => GameDB.instance;

    protected override void OnWake() => tabPanel.SetClickDelegate(OnTabClick);

    protected override void OnActivated()
    {
        if (filled)
            return;
        filled = true;
        tabPanel.Select(CharacterClass.Knight);
        // Select does not invoke the delegate, so the first list has to be filled by a call of its
        // own.
        UpdateList(CharacterClass.Knight);
    }

    /// <summary>Rows far outside the window are switched off, so that a long catalogue does not draw them all.</summary>
    protected override void OnFrame()
    {
        if (Transform.Parent is not { } scrolled || scrolled.Owner.Get<Panel>() is not { } window)
            return;
        // The reach is three window heights: a window 360 high keeps rows on up to 1080 units
        // either way, counted from the row's place plus the scroll offset.
        var reach = FarBands * (int)window.ClipSize.Y;
        foreach (var row in rows)
            row.Owner.SetActive(Math.Abs(scrolled.LocalPosition.Y + row.Transform.LocalPosition.Y) <= reach);
    }

    public void OnTabClick(CharacterClass classType) => UpdateList(classType);

    public void UpdateList(CharacterClass classType)
    {
        Clear();
        var ids = Tables.GetExclusiveWeaponList();
        ids.Sort(CompareFunc);
        foreach (var id in ids)
            if (Tables.GetWeaponInfo(id) is { character_skill_id: > 0 } weapon && weapon.class_type == (int)classType)
            {
                var row = CommonTools.AddChild<WeaponExclusiveInfoItem>(Owner, RowTemplate);
                row.SetInfo(weapon);
                rows.Add(row);
            }
        Refresh();
    }

    /// <summary>
    /// Keeps a hero's weapons together, then orders them by slot, grade and weapon id; the last
    /// step settles ties. If either id has no weapon, the bare ids are compared.
    /// </summary>
    public static int CompareFunc(int left, int right)
    {
        if (Tables.GetWeaponInfo(left) is not { } l || Tables.GetWeaponInfo(right) is not { } r)
            return left.CompareTo(right);
        var order = l.character_original_id.CompareTo(r.character_original_id);
        if (order == 0)
            order = l.slot_type.CompareTo(r.slot_type);
        if (order == 0)
            order = l.grade.CompareTo(r.grade);
        return order != 0 ? order : l.weapon_id.CompareTo(r.weapon_id);
    }

    public void Clear()
    {
        // Inactive rows must be included, because OnFrame may have switched off those far from the
        // window.
        foreach (var row in Owner.GetAllInChildren<WeaponExclusiveInfoItem>(includeInactive: true))
            row.Owner.DestroyNow();
        rows.Clear();
        table.Reposition();
    }

    public void Refresh()
    {
        table.Reposition();
        Transform.Parent.OrNull()?.Owner.Get<ScrollView>()?.ResetPosition();
    }
}
