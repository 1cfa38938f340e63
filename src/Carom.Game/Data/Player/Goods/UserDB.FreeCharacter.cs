/*
 * Tracks when the free crystal and stone summons come due and which machine has one ready.
 * UpdateAvailableTime stores one date and then works out the earlier of the two, which isSupport
 * reads; a direct write to either date field leaves that minimum as it was.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>When the next free summons come due. The largest date means never.</summary>
    public sealed class FreeCharacter
    {
        public DateTime crystalTime = DateTime.MaxValue;
        public DateTime summonStoneTime = DateTime.MaxValue;

        public DateTime minAvaiableTime { get; set; }
        public bool isSupport => minAvaiableTime < DateTime.MaxValue;

        /// <summary>The machine with a free summon due: 1 for crystals, 0 for stones, else -1.</summary>
        public int FreeMachineId =>
            crystalTime <= TimeTool.ServerNow ? 1
            : summonStoneTime <= TimeTool.ServerNow ? 0
            : -1;

        public void UpdateAvailableTime(RandomChacacterOpenType summonType, DateTime dateTime)
        {
            if (summonType == RandomChacacterOpenType.Crystal)
                crystalTime = dateTime;
            else if (summonType == RandomChacacterOpenType.Summon)
                summonStoneTime = dateTime;
            // With crystals due at 10:00 and stones at the largest date this gives 10:00.
            minAvaiableTime = crystalTime < summonStoneTime ? crystalTime : summonStoneTime;
        }

        public void Update_ByNewCharacterInfo(JsonObject result) =>
            UpdateAvailableTime(RandomChacacterOpenType.Crystal, _AvailableTime_ByNewCharacterInfo(result, "crystal"));

        /// <summary>
        /// An empty text passes the check and goes to TimeTool.DateTimeParse. A value that is
        /// missing, is no string or cannot be parsed gives the largest date.
        /// </summary>
        public DateTime _AvailableTime_ByNewCharacterInfo(JsonObject result, string key) =>
            CommonTools.TryGetNestedDictionary(result, out object? value, key, "available", "availableTime")
            && value is string text
            && (text.Length == 0 || DateTime.TryParse(text, out _))
                ? TimeTool.DateTimeParse(text)
                : DateTime.MaxValue;
    }
}
