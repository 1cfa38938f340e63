namespace Carom.Game.Guilds;

// The order of the heroes to lend, kept under the same preference keys as the hero list's.
public sealed partial class GuildMercenaryPanel
{
    private const string SortTypeKey = "UnitInventory_SortType_";
    private const string ReverseKey = "UnitInventory_Revers_";
    private const string OrderPrefix = "ORDER_BY_";
    private const string TypePrefix = "Char";

    public enum SortType
    {
        CharGrade,
        CharAcquire,
        CharRare,
        CharHero,
    }

    public string contents_key = "GuildMercenary";
    public SortType mCurrentSortType;
    public bool mRevers;
    public string ascending = " ▲";
    public string descending = " ▼";
    public Label? sortLabel;
    public CharacterRace sortingPriorityHighRace = (CharacterRace)(-1);

    /// <summary>The order's text: the type's name without "Char", in capitals, after "ORDER_BY_".</summary>
    public static string OrderText(SortType type) =>
        OrderPrefix + type.ToString()[TypePrefix.Length..].ToUpperInvariant();

    /// <summary>The type of an order's text; one that names none is the grade.</summary>
    public static SortType OrderType(string order)
    {
        var rest = order.StartsWith(OrderPrefix, StringComparison.Ordinal) ? order[OrderPrefix.Length..] : "";
        var name = rest.Length == 0 ? "" : TypePrefix + char.ToUpperInvariant(rest[0]) + rest[1..].ToLowerInvariant();
        return Enum.TryParse<SortType>(name, out var type) && Enum.IsDefined(type) ? type : SortType.CharGrade;
    }

    /// <summary>Restores the stored order; setting the drop-down reports it, which flips the stored direction back.</summary>
    public void SortInitialize()
    {
        var stored = PlayerPrefsWrapper.GetInt(SortTypeKey + contents_key);
        mCurrentSortType = Enum.IsDefined((SortType)stored) ? (SortType)stored : SortType.CharGrade;
        mRevers = PlayerPrefsWrapper.GetInt(ReverseKey + contents_key, 1) == 1;
        sortLabel = popupListTransMode.Transform.Find("Label")?.Owner.Get<Label>();
        popupListTransMode.selection = OrderText(mCurrentSortType);
    }

    /// <summary>The drop-down's choice: the order in force again turns the direction, another keeps it.</summary>
    public void SortBySelectedOrderAndChangeLabelText(string order)
    {
        if (string.IsNullOrEmpty(order))
        {
            CommonTools.LogError("order is null or empty.");
            return;
        }
        var type = OrderType(order);
        if (type == mCurrentSortType)
            mRevers = !mRevers;
        mCurrentSortType = type;
        PlayerPrefsWrapper.SetInt(SortTypeKey + contents_key, (int)type);
        PlayerPrefsWrapper.SetInt(ReverseKey + contents_key, mRevers ? 0 : 1);
        PlayerPrefsWrapper.Save();
        OnSort(type, mRevers);
    }

    public void Sort() => OnSort(mCurrentSortType, mRevers);

    private void OnSort(SortType type, bool reversed)
    {
        if (sortLabel != null)
            sortLabel.Text = Localization.Localize(OrderText(type)) + (reversed ? ascending : descending);
        CharacterCompareBase comparer = type switch
        {
            SortType.CharAcquire => new CharacterCompareAcquire(),
            SortType.CharRare => new CharacterCompareRare(),
            SortType.CharHero => new CharacterCompareHero(),
            _ => new CharacterCompareGrade(),
        };
        comparer.sortingPriorityHighRace = sortingPriorityHighRace;
        characterInventory.Sort(reversed ? comparer.SortReverse : comparer.Sort);
        UpdateCharacterList();
    }
}
