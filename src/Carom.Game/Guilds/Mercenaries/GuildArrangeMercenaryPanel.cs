namespace Carom.Game.Guilds;

/// <summary>A paged picker of the heroes that may be lent, over the lending screen; it hands the chosen serial to its callback.</summary>
public sealed partial class GuildArrangeMercenaryPanel : SingleWindow<GuildArrangeMercenaryPanel>
{
    public const string TemplatePath = "GuildArrangeMercenaryPanel";
    private const float Lift = 10;
    private const int RowsPerPage = 4;

    public delegate void CloseGuildArrangeMercenaryPanelDelegate(long characterSrl);

    private static CloseGuildArrangeMercenaryPanelDelegate? _closeDelegate;

    public GuildArrangeMercenaryGridView gridView = null!;
    public GuildArrangeMercenaryItem? arrangeSelectedItem;
    public ImageButton btArrange = null!;
    public int currentPage = 1;
    public List<UserDB.UserOwnedCharacter> characterInventory = [];

    private int PageSize => RowsPerPage * Math.Max(1, gridView.Get<Grid>()!.MaxPerLine);

    private int PageCount => (characterInventory.Count + PageSize - 1) / PageSize;

    public static GuildArrangeMercenaryPanel Show(Transform? parentUI = null)
    {
        var picker = Open(TemplatePath, parentUI, CommonTools.PopupParent(parentUI)!.Transform.LocalPosition.Z - Lift);
        // It stands in the lending screen, lowered with it under the top bar: its ribbon and close button lay over the
        // purse. Its two whole rows of cards reach over the navigation bar.
        picker.InitCharacterInventory();
        picker.UpdateCharacterList();
        picker.UpdateButtonStatus();
        return picker;
    }

    public static void SetCloseDelegate(CloseGuildArrangeMercenaryPanelDelegate? onClose) => _closeDelegate = onClose;

    public void OnArrange()
    {
        if (_closeDelegate is { } onClose)
        {
            _closeDelegate = null;
            onClose(arrangeSelectedItem.OrNull()?.characterSrl ?? -1);
        }
        OnClose();
    }

    /// <summary>Fills the list only under the lending screen, which knows what is lent already.</summary>
    public void InitCharacterInventory()
    {
        if (Owner.GetInParents<GuildMercenaryPanel>() is not { } screen)
            return;
        var user = UserDB.instance;
        characterInventory.Clear();
        characterInventory.AddRange(
            user.GetAllUserOwnedCharacters()
                .Where(unit =>
                    !screen.IsArrangeMercenaryCharacter(unit.characterSerial)
                    && !user.IsPvpWarDefender(unit.characterSerial)
                    && !unit.characterInfo.IsMaterialSeries()
                )
        );
    }

    /// <summary>The heroes of a page, counted from 1; nothing for an empty list.</summary>
    public List<UserDB.UserOwnedCharacter> GetCharacterListPage(int page)
    {
        if (characterInventory.Count == 0)
            return [];
        var start = (Math.Max(page, 1) - 1) * PageSize;
        return [.. characterInventory.Skip(start).Take(PageSize)];
    }

    public void UpdateCharacterList()
    {
        gridView.Clear();
        foreach (var unit in GetCharacterListPage(currentPage))
            gridView.addGridItem(unit).onClickDelegate = OnSelectClick;
        gridView.Reposition();
    }

    public void UpdateButtonStatus() =>
        btArrange.IsEnabled =
            arrangeSelectedItem != null
            && arrangeSelectedItem.state == GuildArrangeMercenaryItem.GridITemState.Selected;

    public void OnSelectClick(GuildArrangeMercenaryItem card)
    {
        if (card.Owner.Name == "disabled")
            return;
        var selected = gridView.Cards.FirstOrDefault(other =>
            other.state == GuildArrangeMercenaryItem.GridITemState.Selected
        );
        if (selected == card)
            card.OnNormaled();
        else
        {
            selected.OrNull()?.OnNormaled();
            card.OnSelected();
            arrangeSelectedItem = card;
        }
        UpdateButtonStatus();
    }

    public void OnPrevButton()
    {
        if (currentPage > 1)
            currentPage--;
        UpdateCharacterList();
    }

    public void OnNextButton()
    {
        if (currentPage < PageCount)
            currentPage++;
        UpdateCharacterList();
    }
}
