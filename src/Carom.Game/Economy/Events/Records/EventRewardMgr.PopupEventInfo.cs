namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>An event with a tab in the event popup, whose look comes in a section of its own.</summary>
    public abstract class PopupEventInfo : EventInfo
    {
        public int eventIndex;
        public string imageUrl = "";
        public string bannerUrl = "";

        protected PopupEventInfo(JsonObject info, string displayKey)
            : base(info)
        {
            if (info.SectionOrNull(displayKey) is { } display)
                (eventIndex, imageUrl, bannerUrl) = (
                    display.Int("EVENT_INDEX"),
                    display.Text("IMAGE_URL"),
                    display.Text("BANNER_URL")
                );
        }

        public override int EventIndex => eventIndex;
        public override string ImageUrl => imageUrl;
        public override string BannerUrl => bannerUrl;

        /// <summary>Reads "r,g,b" or "r,g,b,a" in bytes. Anything else is reported and gives black.</summary>
        public static Color ConvertToColor(string text)
        {
            var parts = text.Split(',');
            if (parts.Length is not (3 or 4))
                return Report("Invalid Color string");
            byte[] channels = [0, 0, 0, byte.MaxValue];
            for (int i = 0; i < parts.Length; i++)
                if (!byte.TryParse(parts[i], out channels[i]))
                    return Report("float parse failed. string");
            return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);

            Color Report(string problem)
            {
                CommonTools.LogError($"[ConvertToColor] {problem} >> {text}");
                return Color.Black;
            }
        }

        /// <summary>Rows by their keys. Of two with the same key, the first stays.</summary>
        protected static Dictionary<string, T> ByKey<T>(IEnumerable<T> rows, Func<T, string> keyOf) =>
            rows.DistinctBy(keyOf).ToDictionary(keyOf);
    }
}
