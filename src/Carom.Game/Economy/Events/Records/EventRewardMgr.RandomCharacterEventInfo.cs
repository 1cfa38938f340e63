namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>An event that changes a summon machine, or adds one.</summary>
    public sealed class RandomCharacterEventInfo : EventInfo
    {
        public int openType;
        public int openTypeBonus;

        // The machines that eventType names: summon stones, crystals, the event's own, and the choice.
        public const int StoneMachine = 1;
        public const int CrystalMachine = 2;
        public const int OwnMachine = 3;
        public const int ChoiceMachine = 4;

        /// <summary>The machine that the event changes, or adds as its own.</summary>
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
