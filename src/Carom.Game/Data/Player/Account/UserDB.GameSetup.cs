namespace Carom.Game.Data;

public partial class UserDB
{
    private const string BalanceOverridePrefix = "_b_";

    private readonly Dictionary<string, GameSetupInfo> _gameSetup = [];

    /// <summary>Reads the "GAME_SETUP" section: named values, and overrides of the balance settings.</summary>
    public void LoadGameSetup(JsonArray? info)
    {
        _gameSetup.Clear();
        foreach (var entry in info.Sections())
        {
            var setup = new GameSetupInfo(entry.Text("VALUE_1"), entry.Text("VALUE_2"));
            string name = entry.Text("NAME");
            if (name.StartsWith(BalanceOverridePrefix, StringComparison.Ordinal) && setup.value1.Length > 0)
                Tables.EditBalanceSetting(name[BalanceOverridePrefix.Length..], setup.value1);
            else
                _gameSetup[name] = setup;
        }
    }

    public GameSetupInfo? GetGameSetup(string key) => _gameSetup.GetValueOrDefault(key);

    /// <summary>A pair of values that the server sets by name.</summary>
    public sealed record GameSetupInfo(string value1, string value2);
}
