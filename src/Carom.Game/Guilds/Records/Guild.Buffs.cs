namespace Carom.Game.Guilds;

public static partial class Guild
{
    /// <summary>One buff of the guild, with the donations gathered towards it.</summary>
    public sealed class BuffData(JsonObject data)
    {
        public int type = data.Int("BUFF_TYPE");
        public int id = data.Int("BUFF_ID");
        public int gauge = data.Int("BUFF_GAUGE");
        public string endDate = data.DateText("END_DATE", "");

        /// <summary>Whether it is running.</summary>
        public bool isVaild() => endDate.Length > 0 && TimeTool.DateTimeParse(endDate) > TimeTool.ServerNow;
    }

    /// <summary>The guild's buffs by type.</summary>
    public sealed class BuffInfo
    {
        public readonly Dictionary<int, BuffData> buffInfo = [];

        public BuffInfo(JsonArray? list)
        {
            foreach (var entry in list.Sections())
                SetBuff(new BuffData(entry));
        }

        public BuffData? GetBuff(int type) => buffInfo.GetValueOrDefault(type);

        public void SetBuff(BuffData data) => buffInfo[data.type] = data;
    }
}
