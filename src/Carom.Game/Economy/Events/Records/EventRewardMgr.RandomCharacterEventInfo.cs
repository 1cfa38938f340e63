namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>An event that changes a summon machine, or adds one.</summary>
    public sealed class RandomCharacterEventInfo : EventInfo
    {
        public int openType;
        public int openTypeBonus;

        /// <summary>The machine: 1 summon stones, 2 crystals, 3 the event's own, 4 the choice machine.</summary>
        public int eventType;
        public string imageUrl;

        public RandomCharacterEventInfo(JsonObject data)
            : base(data)
        {
            (eventSrl, eventType) = (data.Int("EVENT_SRL"), data.Int("EVENT_TYPE"));
            (openType, openTypeBonus) = (data.Int("OPEN_TYPE"), data.Int("OPEN_TYPE_BONUS"));
            imageUrl = data.Text("IMAGE_URL");
        }
    }
}
