/*
 * Gives login events and tutorials entry points that return at once and change nothing. The event
 * loaders take a server reply but read no field of it, so its shape does not matter and null is
 * accepted too.
 */
namespace Carom.Game.Economy
{
    public partial class EventRewardMgr
    {
        public static void UpdateNewbieReward(JsonObject reply) { }

        public static void LoadStraightLoginEvent(JsonObject reply) { }

        /// <summary>
        /// The clear flag has no effect, so nothing is emptied when it is true.
        /// </summary>
        public static void LoadLoginRewardEvent(JsonObject reply, bool clear) { }

        public static void LoadRandomCharacterEvent(JsonObject reply) { }

        public static void LoadSaleEvent(JsonObject reply) { }

        public static void LoadMonsterHuntingEvent(JsonObject reply) { }

        public static void LoadPackageItemEvent(JsonObject reply) { }

        public static void LoadWelcomeBonusEvent(JsonObject reply) { }
    }
}

namespace Carom.Game.Core
{
    public static partial class CommonTools
    {
        /// <summary>
        /// The callback is not called, so a caller's next step must not depend on it.
        /// </summary>
        public static void RequestPVEEventInfo(Action? callback) { }
    }
}

namespace Carom.Game.Tutorial
{
    public partial class TutorialManager
    {
        public static void TutorialStart() { }

        public static void TutorialStartChapter(int chapter) { }
    }

    public partial class FETutorial
    {
        /// <summary>
        /// Hides an inherited Destroy, so a call through this type's name comes here and destroys
        /// nothing.
        /// </summary>
        public static new void Destroy() { }

        public void SkipButtonOff() { }
    }

    public partial class ConditionalTutorialController
    {
        public static void Destroy() { }
    }

    public partial class BattleTutorialController
    {
        public static void Destroy() { }
    }
}
