namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>An event that the server defines freely, with a banner that is kept on the device.</summary>
    public sealed class CustomEvent(JsonObject info)
    {
        private static readonly string[] IdentifyingKeys =
        [
            "EVENT_SRL",
            "EVENT_TYPE",
            "EVENT_NAME",
            "PARAM1",
            "PARAM2",
        ];

        public bool enableEvent;
        public bool enablePVE;
        public long eventsrl = info.Long("EVENT_SRL");
        public int eventtype = info.Int("EVENT_TYPE");
        public string eventname = info.Text("EVENT_NAME");
        public string imageUrl = info.Text("PARAM1");

        /// <summary>
        /// The banner's file in the data folder when the event has both an address and a name; otherwise the name as
        /// the server sent it, which is never fetched nor opened, since nothing downloads a banner without an address.
        /// </summary>
        public string imageName =
            info.Text("PARAM1").Length > 0 && info.Text("PARAM2") is { Length: > 0 } name
                ? BannerFile(name)
                : info.Text("PARAM2");
        public string endDate = info.Text("END_DATE");
        public string startTime = info.Text("START_TIME");
        public string endTime = info.Text("END_TIME");
        public string pveEndTime = info.Text("PVE_END_DATE", info.Text("END_TIME"));
        public bool downloaded;

        internal static bool IsIdentified(JsonObject info) => IdentifyingKeys.All(info.ContainsKey);

        // The name comes from the server, so nothing in it may steer the path.
        private static string BannerFile(string name)
        {
            string safe = string.Concat(
                name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) || c is '.' or '-' ? c : '_')
            );
            return $"{App.DataFolder}/customevent_{safe}{(safe.Contains(".png") ? "" : ".png")}";
        }
    }
}
