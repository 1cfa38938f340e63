/*
 * Places the bar's counters and shows the buttons that suit the scene and the balance settings.
 * Arrange leads: for the lobby's own bar it hides the back button's row and sets the counters
 * further left. There as on other screens, CloseUpCounters then overwrites some places when a shop
 * button is off.
 */
namespace Carom.Game.Menu;

public sealed partial class TopInfoAnchor
{
    private const float CounterY = -32;

    /// <summary>How much further right the counters lie where there is a back button.</summary>
    private const float BackButtonRoom = 53;

    private static bool IsOn(string setting) => GameDB.instance.GetBalanceSettingValue(setting) != 0;

    private static void Move(Transform? item, float x, float y, float z) =>
        item.OrNull()?.LocalPosition = new Vector3(x, y, z);

    private void Arrange(bool inLobby)
    {
        var (apShop, silverShop) = (IsOn("itemshop_category_ap"), IsOn("itemshop_category_silver"));
        if (!silverShop)
            Move(itemshopGold, 176, -1, -1);

        btnGoHome.SetActive(!inLobby);
        btnMoreGames.SetActive(inLobby && IsOn("more_games") && MoreGamesManager.instance.HasMoreGames());
        if (!inLobby)
            CloseUpCounters(apShop, silverShop, inLobby);
        else if (isMainMenu && infoPanel.Transform.Find("Left/BackBtnPos") is { } backButton)
        {
            backButton.Owner.SetActive(false);
            // Has to come first, as it would undo the places that CloseUpCounters sets.
            PlaceLobbyCounters();
            CloseUpCounters(apShop, silverShop, inLobby);
        }

        // With VIP on, the shop buttons and the AP label stay as they stand.
        if (GameDB.instance.vipEnabled)
            return;
        apShopBtn.SetActive(apShop);
        silverShopBtn.SetActive(silverShop);
        if (!apShop)
            Move(labelAP.Transform, inLobby ? 108 : 96, 0, -1.5f);
    }

    /// <summary>
    /// Layout builds each counter BackButtonRoom further right; these places leave that out, so the
    /// AP counter goes from 91 to 38.
    /// </summary>
    private void PlaceLobbyCounters()
    {
        Move(infoPanel.Transform.Find("Left/Line"), 355, -33.5f, 0);
        Move(topAp, 38, CounterY, 0);
        Move(topGold, 241, CounterY, 0);
        Move(topCrystal, 450, CounterY, 0);
        Move(topStone, 639, CounterY, 0);
    }

    /// <summary>Takes up the room of the shop buttons that are switched off.</summary>
    private void CloseUpCounters(bool apShop, bool silverShop, bool inLobby)
    {
        if (apShop && silverShop)
            return;
        var shift = inLobby ? 0 : BackButtonRoom;
        // Silver alone being off leaves this counter in place; without the AP button it goes from
        // 294 to 274 outside the lobby.
        if (!apShop)
            Move(topGold, 221 + shift, CounterY, -1);
        Move(topGold.Find("Label"), apShop ? (inLobby ? 96 : 90) : (silverShop ? 88 : 120), 0, -1);
        Move(topCrystal, (apShop ? 427 : 431) + shift, CounterY, -1);
        Move(topStone, (apShop ? 617 : 621) + shift, CounterY, -1);
        Move(topStone.Find("LabelStone"), 12, 0, -1);
    }
}
