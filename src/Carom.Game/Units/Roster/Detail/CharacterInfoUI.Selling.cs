namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    private const int BronzeStone = 80000;
    private const int SilverStone = 80001;
    private const int GoldStone = 80002;

    /// <summary>Leaves for a growth screen about the shown unit; the unit screen reopens the popup on return.</summary>
    public void LoadRelatedScene(string sceneName)
    {
        MemPlayerPrefsHelper.SetCharacterInfoUiSerial(characterSrl);
        MemPlayerPrefs.instance.SetInt64("UnitTrainingScene.TrainingCharacterSrl", characterSrl);
        SceneMgr.instance.LoadLevel(sceneName);
    }

    public void OnSellMessageBoxResult(bool confirm)
    {
        if (!confirm)
            return;
        StartRoutine(NetworkManager.instance.RequestSellCharacter([characterSrl], OnSellCharacterResult));
    }

    public void OnSellCharacterResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply.SectionOrNull("RESULT") is not { } result)
            return;
        var user = UserDB.instance;
        var price = result.Int("TOTAL_SALE_PRICE", 0);
        user.silver += price;
        foreach (var serial in result.ListOrNull("CHARACTER_LIST")?.Select(JsonValues.ToLong) ?? [])
            user.RemoveUserOwnedCharacter(serial);

        var stones = new Dictionary<int, int>();
        foreach (var entry in result.Sections("ITEM"))
        {
            var item = entry.Section("ITEM");
            var (id, count) = (item.Int("ITEM_ID"), item.Int("ITEM_CNT"));
            user.AddItemToInventory(id, count);
            stones[id] = stones.GetValueOrDefault(id) + count;
        }
        foreach (var weapon in result.Sections("DEL_WEAPON_LIST"))
            user.RemoveUserOwnedWeapon(weapon.Long("srl"));

        MemPlayerPrefs.instance.SetInt("prevScroll", 1);
        CommonSaleResultUI.Show(
            CommonSellUI.SaleType.Character,
            price,
            0,
            stones.GetValueOrDefault(BronzeStone),
            stones.GetValueOrDefault(SilverStone),
            stones.GetValueOrDefault(GoldStone),
            null
        );
        OnCloseClick();
    }
}
