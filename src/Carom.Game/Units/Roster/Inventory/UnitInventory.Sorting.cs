/*
 * Sorts the unit list by one of five keys and keeps the choice in the player prefs. SortInitialize
 * loads key and direction and hands the key, through the drop-down or directly, to
 * SortBySelectedOrderAndChangeLabelText, which settles the direction, saves both and calls OnSort.
 * OnSort writes the label, sorts itemList and lays the cells out again.
 */
namespace Carom.Game.Units;

public partial class UnitInventory
{
    public const string ascending = "▲";
    public const string descending = "▼";

    private const string OrderPrefix = "ORDER_BY_";
    private const string TypePrefix = "Char";
    private const string SortTypeKey = "UnitInventory_SortType_";
    private const string ReverseKey = "UnitInventory_Revers_";

    /// <summary>
    /// The numbers are what the prefs hold, so renumbering a member changes the meaning of saved
    /// choices. The names count too: SortOrder turns CharLevel into ORDER_BY_LEVEL.
    /// </summary>
    public enum SortType
    {
        CharGrade = 0,
        CharLevel = 1,
        CharAcquire = 4,
        CharRare = 10,
        CharHero = 11,
    }

    public SortType mCurrentSortType;
    public bool mRevers;
    public Label? sortLabel;

    /// <summary>The five order keys of the sort drop-down, in its order.</summary>
    public static IEnumerable<string> SortOrders => Enum.GetValues<SortType>().Select(SortOrder);

    /// <summary>
    /// Lists with the same contents_key share one saved choice, and it has to be set before
    /// SortInitialize reads it.
    /// </summary>
    protected string SortTypeSaveKey => SortTypeKey + contents_key;
    protected string ReverseSaveKey => ReverseKey + contents_key;

    /// <summary>Restores the saved order. The drop-down reports the choice it is given, which flips the stored direction back.</summary>
    public virtual void SortInitialize()
    {
        mCurrentSortType = ConvertToSortType(PlayerPrefsWrapper.GetInt(SortTypeSaveKey));
        // With nothing saved this gives true, and the report below flips it to false, so a first
        // visit sorts descending.
        mRevers = PlayerPrefsWrapper.GetInt(ReverseSaveKey, 1) == 1;
        sortLabel = Transform.Find(SortListPath + "/Label")?.Owner.Get<Label>();
        if (unitInvenSortList.OrNull()?.Get<UIPopupListTransModEx>() is { } popup)
            popup.selection = SortOrder(mCurrentSortType);
        else
            SortBySelectedOrderAndChangeLabelText(SortOrder(mCurrentSortType));
    }

    /// <summary>The drop-down's report: the same order again flips the direction, another starts descending.</summary>
    public virtual void SortBySelectedOrderAndChangeLabelText(string order)
    {
        if (string.IsNullOrEmpty(order))
        {
            CommonTools.LogError("order is null or empty.");
            return;
        }
        var type = GetSortType(order);
        // Needs the old key, so it runs before mCurrentSortType is replaced. From CharLevel
        // descending, picking CharLevel gives true and stores 0; picking CharGrade next gives
        // false and stores 1.
        mRevers = type == mCurrentSortType && !mRevers;
        mCurrentSortType = type;
        PlayerPrefsWrapper.SetInt(SortTypeSaveKey, (int)type);
        PlayerPrefsWrapper.SetInt(ReverseSaveKey, StoredDirection(mRevers));
        OnSort(type, mRevers);
    }

    /// <summary>The stored direction: the opposite of the present one, which the drop-down's first report turns back.</summary>
    protected virtual int StoredDirection(bool reverse) => reverse ? 0 : 1;

    public void OnSort(SortType type, bool reverse)
    {
        ChangeLabelText(type, reverse);
        var comparer = Comparer(type);
        comparer.sortingPriorityHighRace = sortingPriorityHighRace;
        // Sorts in place, so a list that shares these entries through CopyInvetory is reordered
        // too. List.Sort is not stable: entries that compare equal may change places.
        itemList.Sort(reverse ? comparer.SortReverse : comparer.Sort);
        LayoutListView();
    }

    public void ChangeLabelText(SortType type, bool reverse)
    {
        if (sortLabel != null)
            sortLabel.Text = Localization.instance.Get(SortOrder(type)) + (reverse ? ascending : descending);
    }

    public static string SortOrder(SortType type)
    {
        var name = type.ToString();
        return name.Length > TypePrefix.Length ? OrderPrefix + name[TypePrefix.Length..].ToUpperInvariant() : "";
    }

    public static string SortOrder(int type) => SortOrder(ConvertToSortType(type));

    public static SortType ConvertToSortType(int value) =>
        Enum.IsDefined((SortType)value) ? (SortType)value : SortType.CharGrade;

    /// <summary>
    /// Enum.TryParse also accepts numbers, so the prefix test is what keeps "10" from becoming
    /// CharRare.
    /// </summary>
    public static SortType ConvertToSortType(string name) =>
        Enum.TryParse<SortType>(name, out var type)
        && Enum.IsDefined(type)
        && name.StartsWith(TypePrefix, StringComparison.Ordinal)
            ? type
            : SortType.CharGrade;

    /// <summary>
    /// Undoes SortOrder: ORDER_BY_LEVEL leaves LEVEL, which becomes CharLevel. The lower-casing
    /// means a member name may have only one capital after its prefix.
    /// </summary>
    public static SortType GetSortType(string order)
    {
        var rest = order.Length > OrderPrefix.Length ? order[OrderPrefix.Length..] : "";
        return rest.Length == 0
            ? SortType.CharGrade
            : ConvertToSortType(TypePrefix + char.ToUpperInvariant(rest[0]) + rest[1..].ToLowerInvariant());
    }

    private static ItemDataCompareBase Comparer(SortType type) =>
        type switch
        {
            SortType.CharLevel => new ItemDataCompareLevel(),
            SortType.CharAcquire => new ItemDataCompareAcquire(),
            SortType.CharRare => new ItemDataCompareRare(),
            SortType.CharHero => new ItemDataCompareHero(),
            _ => new ItemDataCompareGrade(),
        };
}
