namespace Carom.Game.Net;

// The words that the request catalogue is written in.
public partial class NetworkManager
{
    /// <summary>The value of a field that is not sent.</summary>
    private static readonly object Omitted = new();

    private static FormField Os => Current("os", () => User.os);

    private static FormField BattleSerial => Current("battleSRL", () => User.battleSRL);

    private static FormField AutoRepeat => Current("repeat", () => User.autoMaticBattle.isPlaying ? 1 : Omitted);

    private static FormField BlueDamage => Current("blueDamage", () => ReportsTestAttack ? User.blueDamage : Omitted);

    private static FormField RedDamage => Current("redDamage", () => ReportsTestAttack ? User.redDamage : Omitted);

    private static bool ReportsTestAttack =>
        GameDB.instance.GetBalanceSettingValue("GhostAttack", 0, disperror: false) == 1;

    /// <summary>A request that shows the wait screen, and that the player may repeat when the network fails.</summary>
    private IEnumerator Post(string target, ResultHandler? OnResult, params FormField[] fields)
    {
        yield return RequestStart(BuildForm(fields), target, OnResult, errorRetry: true);
    }

    /// <summary>A request in the background, which is lost without a word when the network fails.</summary>
    private IEnumerator PostOnce(string target, ResultHandler? OnResult, params FormField[] fields)
    {
        yield return RequestStart(BuildForm(fields), target, OnResult, errorRetry: false);
    }

    private static IEnumerator After(Action firstStep, IEnumerator request)
    {
        firstStep();
        yield return request;
    }

    private static void LockInput() => CommonTools.LockInputForUI();

    private static WebForm BuildForm(FormField[] fields)
    {
        WebForm form = [];
        foreach (var (name, source) in fields)
        {
            var value = source is Func<object?> read ? read() : source;
            if (value != Omitted)
                form.Add(name, JsonValues.ToText(value is bool or Enum ? JsonValues.ToInt(value) : value));
        }
        return form;
    }

    /// <summary>A field whose value is read when the routine runs, not when it is made.</summary>
    private static FormField Current(string name, Func<object?> read) => (name, read);

    private static FormField OnlyIf(bool condition, string name, object? value) => (name, condition ? value : Omitted);

    private static FormField IfNotEmpty(string name, string? text) => OnlyIf(!string.IsNullOrEmpty(text), name, text);

    private static FormField AsJson(string name, object? value) => Current(name, () => Json.Write(value));

    private static FormField Word(string name, bool value) => (name, Word(value));

    private static string Word(bool value) => value ? "true" : "false";

    private static FormField[] Numbered<T>(string countName, string prefix, T[] items) =>
        [(countName, items.Length), .. items.Select((item, index) => AsJson(prefix + index, item))];

    private static FormField TeamIds(string? ids) => IfNotEmpty("myCharIDList", ids);

    private static FormField Adventurer(long gsn) => OnlyIf(gsn != 0, "adventurerGsn", gsn);

    /// <summary>How a battle went, as most results report it: both teams' power, the turns, revivals and the ending.</summary>
    private static FormField[] Outcome(
        int myTeamPower,
        string? teamIds,
        int enemyTeamPower,
        int turn,
        int resurrection,
        int resultReason
    ) =>
        [
            ("myteampower", myTeamPower),
            TeamIds(teamIds),
            ("enemyteampower", enemyTeamPower),
            ("turn", turn),
            ("resurrection", resurrection),
            Os,
            ("resultreason", resultReason),
        ];
}
