/*
 * Lets the player tick grades and exclusions, and keeps the choice in the device's preferences as
 * two integers. Show loads the stored filter and copies it to the check boxes; OnOk reads the
 * boxes back, stores them and hands the filter to the callback. The boxes are matched to the flags
 * by position.
 */
namespace Carom.Game.Units;

/// <summary>Which grades the bulk sale takes and which kinds it leaves out, remembered on the device.</summary>
public sealed partial class WeaponSellFilterPopupUI : SingleWindow<WeaponSellFilterPopupUI>
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponSellFilterPopupUI";
    public const string PrefsKey = "WEAPON_FILTER_PARAM";
    private const float Lift = 50;

    public Transform includeList = null!;
    public Transform excludeList = null!;

    [Transient]
    public Filter filter = new();

    [Transient]
    private OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate(Filter filter);

    /// <summary>
    /// Each member needs a single bit of its own, and the ascending order matters too: a member's
    /// position names its check box and is the grade that WeaponSale compares with.
    /// </summary>
    [Flags]
    public enum IncludeFilter
    {
        Grade_1 = 1,
        Grade_2 = 2,
        Grade_3 = 4,
        Grade_4 = 8,
        Grade_5 = 16,
    }

    [Flags]
    public enum ExcludeFilter
    {
        Exclusive = 1,
        Strength = 2,
    }

    protected override void OnTeardown()
    {
        mOkDelegate = null;
        base.OnTeardown();
    }

    public static WeaponSellFilterPopupUI Show(OkClickDelegate? callback, Transform? parent = null)
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.mOkDelegate = callback;
        // Loading must come before UpdateInfo, which ticks the boxes from the filter.
        popup.LoadFilter();
        popup.UpdateInfo();
        return popup;
    }

    public void OnOk()
    {
        // Saving first also brings the filter up to date through SnapShot, so the callback gets
        // what is ticked now.
        SaveFilter();
        mOkDelegate?.Invoke(filter);
        OnClose();
    }

    public void SaveFilter()
    {
        SnapShot();
        PlayerPrefsWrapper.SetObject(
            PrefsKey,
            new JsonObject
            {
                ["includeFilter"] = (int)filter.includeFilter,
                ["excludeFilter"] = (int)filter.excludeFilter,
            }
        );
    }

    public void LoadFilter()
    {
        // With nothing stored the filter stays as it is, and a missing key leaves only its own
        // half unchanged.
        if (PlayerPrefsWrapper.GetObject(PrefsKey) is not JsonObject stored)
            return;
        if (stored.Has("includeFilter"))
            filter.includeFilter = (IncludeFilter)stored.Int("includeFilter");
        if (stored.Has("excludeFilter"))
            filter.excludeFilter = (ExcludeFilter)stored.Int("excludeFilter");
    }

    public void UpdateInfo()
    {
        foreach (var (position, member) in Enum.GetValues<IncludeFilter>().Index())
            Box(includeList, position).SetSilently(filter.includeFilter.HasFlag(member));
        foreach (var (position, member) in Enum.GetValues<ExcludeFilter>().Index())
            Box(excludeList, position).SetSilently(filter.excludeFilter.HasFlag(member));
    }

    public void SnapShot()
    {
        // The loops only add bits, so without this reset an unticked box would keep its old flag.
        // Ticking the first and third grades gives 1 + 4 = 5.
        filter.Init();
        foreach (var (position, member) in Enum.GetValues<IncludeFilter>().Index())
            if (Box(includeList, position).IsChecked)
                filter.includeFilter |= member;
        foreach (var (position, member) in Enum.GetValues<ExcludeFilter>().Index())
            if (Box(excludeList, position).IsChecked)
                filter.excludeFilter |= member;
    }

    private static CheckBox Box(Transform list, int position) => list.Find($"{position}")!.Owner.Get<CheckBox>()!;

    /// <summary>The grades to take and the kinds to leave out, as bits.</summary>
    public sealed record Filter
    {
        public IncludeFilter includeFilter;
        public ExcludeFilter excludeFilter;

        public void Init() => (includeFilter, excludeFilter) = (0, 0);
    }
}
