/*
 * Sells the shown unit once the player confirms, or leaves for a growth screen; both paths first
 * save a lent unit list's scroll.
 */
namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    /// <summary>Leaves for a growth screen about the shown unit; the unit screen reopens the popup on return.</summary>
    public void LoadRelatedScene(string sceneName)
    {
        SetInventoryScrollPos();
        MemPlayerPrefsHelper.SetCharacterInfoUiSerial(characterSrl);
        MemPlayerPrefs.instance.SetInt64("UnitTrainingScene.TrainingCharacterSrl", characterSrl);
        SceneMgr.instance.LoadLevel(sceneName);
    }

    public void OnSellMessageBoxResult(bool confirm)
    {
        if (!confirm)
            return;
        StartRoutine(NetworkManager.instance.RequestSellCharacter([characterSrl], OnSellCharacterResult));
        SetInventoryScrollPos();
    }

    public void OnSellCharacterResult(JsonObject reply, string? error)
    {
        // On an error, or a reply without RESULT, the popup stays open and the list keeps its
        // units.
        if (!string.IsNullOrEmpty(error) || reply.SectionOrNull("RESULT") is not { } result)
            return;
        var sale = UnitSale.Apply(result, unitInventory.OrNull());
        // Null makes this call remove nothing itself: it only refreshes the list and its saved
        // scroll.
        RefreshInventory(null);
        MemPlayerPrefs.instance.SetInt(UnitInventory.PrevScrollKey, 1);
        sale.Show();
        OnCloseClick();
    }
}
