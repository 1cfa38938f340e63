/*
 * Holds the four display texts of one announced winner: the fields start empty, and SetInfo
 * overwrites them all from one reply entry, so an instance can be filled again.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>The announced winner of the opening lotto.</summary>
    public sealed class OpeningLottoEventWinner
    {
        public string winnerName = "";
        public string eventName = "";
        public string giftName = "";
        public string comment = "";

        public void SetInfo(JsonObject entry)
        {
            (winnerName, eventName) = (entry.Text("WINNER_NAME"), entry.Text("EVENT_NAME"));
            (giftName, comment) = (entry.Text("GIFT_NAME"), entry.Text("COMMENT"));
        }
    }
}
