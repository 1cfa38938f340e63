/*
 * Lists the characters that a summon machine or a fusion can give, from ids that the server sends.
 * The opener calls Init or InitFusionCharacterPopup; each prepares the book first and then starts
 * a request whose callback refills dictResult by class and refreshes the book. The book never
 * receives the list itself: it asks for what it shows through a delegate that ends in
 * GetFilteredCharacterList, so dictResult must be filled before the refresh.
 */
namespace Carom.Game.Economy;

/// <summary>
/// The heroes that a summon machine can give (or that a fusion can make), as a list of portraits by class and by
/// rarity. The server names them; the popup sorts them by class.
/// </summary>
public sealed partial class GachaListPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/RandomCharacter/GachaListPopup";
    /// <summary>
    /// Each original id stands for six candidate ids, ending in 0 to 5.
    /// </summary>
    private const int FusionSteps = 6;

    public IllustBookPanel book = null!;
    public Label title = null!;

    /// <summary>
    /// Holds a key only for a class that has at least one known character; ids stay in the order
    /// they were added.
    /// </summary>
    [Transient]
    public Dictionary<CharacterClass, List<int>> dictResult = [];

    public void Init(int gachaType, int eventSrl)
    {
        InitIllustBook();
        StartRoutine(
            NetworkManager.instance.RequestGetGachaProbability(gachaType, eventSrl, OnResultGachaProbailitySummon)
        );
    }

    public void InitFusionCharacterPopup()
    {
        InitIllustBook();
        StartRoutine(NetworkManager.instance.RequestGetFusionCharOriginalIDList(OnResultFusionCharOriginalIDList));
    }

    /// <summary>
    /// A class without an entry gives an empty list. For All, the lists of the classes present are
    /// filtered one by one and joined in the order of the class numbers, from 0 up to but not
    /// including Num.
    /// </summary>
    public List<int> GetFilteredCharacterList(CharacterClass unitClass, int property, int rarity)
    {
        if (unitClass != CharacterClass.All)
            return dictResult.TryGetValue(unitClass, out var ids)
                ? GameDB.GetFilteredCharacterList(ids, property, rarity)
                : [];
        return
        [
            .. Enumerable
                .Range(0, (int)CharacterClass.Num)
                .Where(each => dictResult.ContainsKey((CharacterClass)each))
                .SelectMany(each =>
                    GameDB.GetFilteredCharacterList(dictResult[(CharacterClass)each], property, rarity)
                ),
        ];
    }

    public void OnResultGachaProbailitySummon(JsonObject? reply, string? error)
    {
        // A failed reply leaves dictResult and the book as they were.
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        dictResult.Clear();
        // AddCharacterProbList doesn't look for duplicates, so repeated ids are dropped here; a
        // reply without LIST counts as an empty one.
        foreach (var id in (reply.ListOrNull("LIST") ?? []).Ints().Distinct())
            AddCharacterProbList(id);
        SetGachaList();
    }

    public void OnResultFusionCharOriginalIDList(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            CommonTools.LogError("[OnResultFusionCharOriginalIDList] error : " + error);
            return;
        }
        dictResult.Clear();
        var added = new HashSet<int>();
        foreach (var original in (reply.ListOrNull("ORIGINAL_ID_LIST") ?? []).Ints())
        {
            for (var step = 0; step < FusionSteps; step++)
            {
                // The step becomes the last digit: original 123 gives 1230, 1231 and so on to
                // 1235.
                var id = original * 10 + step;
                // Only a released character open to fusion passes. The set is asked last and so
                // records accepted ids alone; it keeps an original that the server repeats from
                // listing its characters twice.
                if (
                    GameDB.instance.GetCharacterInfo(id) is { is_release: true, enableFusionGet: true }
                    && added.Add(id)
                )
                    AddCharacterProbList(id);
            }
        }
        // Refreshes for the class the book has selected now, so a tab chosen while the request ran
        // is kept.
        UpdateIllustItems();
    }

    public void OnClickClosePopup() => Owner.Destroy();

    private void InitIllustBook()
    {
        Transform.LocalPosition = new(0, 0, -40);
        // Lowered from the middle of the screen, for the ribbon, which the list lacked, to stand under the top bar.
        MenuMetrics.LowerUnderTheTopBar(Transform, Lowered);
        book.layout = IllustBookPanel.LAYOUT.GENERAL;
        book.SetTitle(Localization.Localize("RANDOMCHARMGR_GACHA_LIST_BTN"));
        title.Text = Localization.Localize("RANDOMCHARMGR_GACHA_LIST_BTN");
        // Reads dictResult at each call, so it can be set before the reply arrives.
        book.getCharacterListDelegate = (unitClass, property, rarity) =>
            GetFilteredCharacterList((CharacterClass)unitClass, property, rarity);
    }

    private void AddCharacterProbList(int id)
    {
        // An id that the game data doesn't know is left out, since its class comes from its
        // record.
        if (GameDB.instance.GetCharacterInfo(id) is not { } record)
            return;
        if (!dictResult.TryGetValue(record.classType, out var list))
            dictResult[record.classType] = list = [];
        list.Add(record.characterID);
    }

    private void SetGachaList() => book.SetGachaList();

    private void UpdateIllustItems() => book.UpdateIllustItems(book.selectClass);
}
