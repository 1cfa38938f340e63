/*
 * Keeps the game's settings in two dictionaries, one for integers and one for texts, told apart by
 * a mark at the start of the key. The loader first reads all rows, then derives vipEnabled and the
 * action point prices from the integers. EditBalanceSetting writes to the dictionaries only, so
 * those derived values stay as they were loaded. A setting that the loader requires throws when it
 * is missing, which the driver records as a failure of this table.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>
    /// Stripped before a text is stored: the row "$title" is found under "title".
    /// </summary>
    private const char TextSettingMark = '$';

    private readonly Dictionary<string, int> _balanceSetting = [];
    private readonly Dictionary<string, string> _balanceSettingStrDic = [];

    public BalanceSettingBuyAp balanceSettingBuyAp { get; set; } = null!;
    public bool vipEnabled { get; set; }

    public int GetBalanceSettingValue(string key, int defaultvalue = 0, bool disperror = true)
    {
        if (_balanceSetting.TryGetValue(key, out var value))
            return value;
        // Pass disperror as false for a setting that may be absent; the default is then returned
        // without a log line.
        if (disperror)
            CommonTools.LogError("GetBalanceSettingValue key missing: " + key);
        return defaultvalue;
    }

    /// <summary>The live tables' integer setting of that key, 0 and a log line when it is missing.</summary>
    public static int Balance(string key) => instance.GetBalanceSettingValue(key);

    public string GetBalanceSettingStrValue(string key) => _balanceSettingStrDic.GetValueOrDefault(key, "");

    /// <summary>Overrides one setting for the rest of the run. A malformed override is logged and skipped.</summary>
    public void EditBalanceSetting(string key, string value)
    {
        // A text setting takes any value, while an integer setting needs a key and a value that
        // parses. An empty key ends in the log line below.
        if (key.StartsWith(TextSettingMark))
            _balanceSettingStrDic[key[1..]] = value;
        else if (key.Length > 0 && int.TryParse(value, out var number))
            _balanceSetting[key] = number;
        else
            CommonTools.LogError($"EditBalanceSetting skipped: '{key}' = '{value}'");
    }

    public IEnumerator LoadBalanceSettingDB()
    {
        const string file = "BalanceSetting.txt";
        const string keyColumn = "variable_name";
        foreach (var row in Rows(file, file + "정보 파일 에셋이 없습니다."))
        {
            var key = row.Text(keyColumn);
            // Ends the loading of this table; the settings read before this row stay, but the
            // steps after the loop don't run.
            if (key.Length == 0)
                throw row.Error(keyColumn, "the setting has no name");
            if (key.StartsWith(TextSettingMark))
                row.Store(_balanceSettingStrDic, keyColumn, key[1..], row.Text("value"));
            else
                row.Store(_balanceSetting, keyColumn, row.Int("value"));
        }
        // Must follow the loop, as the setting may stand in any row.
        vipEnabled = RequiredSetting(_balanceSetting, "vip_enabled") != 0;
        // A reload fills the same object again, so code that holds it sees the new prices.
        balanceSettingBuyAp ??= new BalanceSettingBuyAp();
        balanceSettingBuyAp.Parse(_balanceSetting);
        yield break;
    }

    /// <summary>
    /// Unlike GetBalanceSettingValue, has no default to fall back on: a missing key throws.
    /// </summary>
    private static int RequiredSetting(Dictionary<string, int> settings, string key) =>
        settings.TryGetValue(key, out var value)
            ? value
            : throw new TableException(new TableFailure("BalanceSetting.txt", $"the setting {key} is missing"));

    /// <summary>What a purchase of action points gives, and its price as the day's purchases add up.</summary>
    public sealed class BalanceSettingBuyAp
    {
        /// <summary>
        /// Both the number of price settings that must exist and the bound that getCost clamps to.
        /// </summary>
        public const int AP_COST_TABLE_LENGTH = 10;

        public int apPerBuy;
        public int[] apCostTable = null!;

        public void Parse(Dictionary<string, int> balanceSetting)
        {
            apPerBuy = RequiredSetting(balanceSetting, "buy_ap_gauge");
            apCostTable = CSVRow.Series(
                "buy_ap_crystal_",
                1,
                AP_COST_TABLE_LENGTH,
                key => RequiredSetting(balanceSetting, key)
            );
        }

        /// <summary>
        /// The count of purchases made so far is the index: 0 gives the first price, 9 the tenth,
        /// and 12 still the tenth. A negative count gives the first.
        /// </summary>
        public int getCost(int userBuyApCount) => apCostTable[Math.Clamp(userBuyApCount, 0, AP_COST_TABLE_LENGTH - 1)];
    }
}
