namespace Carom.Game.Economy;

/// <summary>Where a weapon can be obtained: the weapon above the list of its sources, each with a way there.</summary>
public partial class Discover : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/DiscoverPanel";
    private const int FewRows = 3;
    private const float StarScale = 0.6f;
    private const float RowPitch = DiscoverItemInfo.Height + 6;

    public delegate void CloseDelegate();

    public WeaponSlot? weaponSlot;
    public UnitDisplaySlot unitDisplaySlot = null!;
    public Label infoLabel = null!;
    public Sprite gradeStar = null!;
    public DiscoverItemView discoverview = null!;
    public ScrollView whereList = null!;
    public CloseDelegate? closeDelegate;

    [Transient]
    private int roomForRows = FewRows;

    /// <summary>Opens a guide under a parent, or the first UI root's camera, at a local depth.</summary>
    public static T Open<T>(SceneObject? parent, float z)
        where T : Discover
    {
        var path = typeof(T) == typeof(DiscoverChar) ? DiscoverChar.TemplatePath : TemplatePath;
        var panel = CommonTools.AddChild<T>(
            parent.OrNull() ?? CommonTools.PopupParent(),
            path,
            applyChildTransfrom: true
        );
        panel.Transform.LocalPosition = panel.Transform.LocalPosition with { Z = z };
        return panel;
    }

    /// <param name="strengthGrade">The weapon's strength; 0 takes the strength of the weapon's slot condition.</param>
    public virtual void UpdateInfo(GiftType type, int value, int grade, CloseDelegate? closeDelegate, int strengthGrade)
    {
        this.closeDelegate = closeDelegate;
        if (type == GiftType.WEAPON && GameDB.instance.GetWeaponInfo(value) is { } weapon)
        {
            weaponSlot
                .OrNull()
                ?.UpdateSlot(value, strengthGrade == 0 ? weapon.slot_weapon_strength_condition : strengthGrade);
            infoLabel.Text = GetInfoText(weapon.name, GetWeaponInfo(weapon, strengthGrade));
            ShowStars(grade);
        }
        ShowList((int)type, value);
        weaponSlot.OrNull()?.Owner.SetActive(type == GiftType.WEAPON);
        unitDisplaySlot.Owner.SetActive(type == GiftType.CHARACTER);
        if (type == GiftType.CHARACTER)
            unitDisplaySlot.SetCharacterID(value, UnitDisplaySlot.Option.Init);
    }

    protected void ShowStars(int grade)
    {
        gradeStar.SpriteName = $"Icon_Star_{grade}";
        gradeStar.MakePixelPerfect();
        gradeStar.Transform.LocalScale *= StarScale;
    }

    /// <summary>A short list sits still; a long one scrolls.</summary>
    protected void ShowList(int type, int value)
    {
        var count = discoverview.UpdateDiscoverItemList(type, value);
        whereList.disableDragIfFits = count < FewRows;
        FitToRows(count);
        discoverview.SetCloseDelegate(CloseDiscover);
    }

    /// <summary>
    /// The list keeps room for as many rows as it shows, up to the few that it shows without scrolling, and the dialog
    /// closes up around it: its frame shrinks, and what stands above the list comes down by half of the room given up.
    /// </summary>
    private void FitToRows(int count)
    {
        var rows = Math.Clamp(count, 1, FewRows);
        ListDialog.CloseUp(Transform, whereList, (roomForRows - rows) * RowPitch);
        roomForRows = rows;
    }

    public void CloseDiscover()
    {
        closeDelegate?.Invoke();
        Owner.Destroy();
    }

    public static string GetWeaponInfo(GameDB.WeaponInfo info, int strengthGrade)
    {
        var main = info.GetStatValueByStrengthGrade(strengthGrade);
        var text = $"{CharacterHelper.GetStatString((eStatType)info.stat_type)} {Signed(main)}";
        if (info.HasExtendStat())
            text +=
                $", {CharacterHelper.GetStatString((eStatType)info.stat_type_1)} {Signed(info.GetExtendStatValueByStrengthGrade(strengthGrade))}";
        if (info.desc.Length == 0)
            return text;
        return main != 0 ? $"{text}\n{info.desc}" : info.desc;
    }

    private static string Signed(int value) => value >= 1 ? $"+{value}" : $"{value}";

    public static string GetInfoText(string name, string desc) => $"[5A3E2F]{name}[-]\n\n[C86E41]{desc}[-]";

    protected override void OnTeardown() => closeDelegate = null;
}
