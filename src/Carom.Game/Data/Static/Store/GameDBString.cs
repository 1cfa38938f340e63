/*
 * Indexes one language's string tables by lower-cased file name and opens them for GameDB's
 * loaders. GameDB calls Init right after making the carrier; until then look-ups return null. A
 * missing table is not logged here, so callers must report it.
 */
namespace Carom.Game.Data;

/// <summary>Carries the string tables of one language while the static data loads.</summary>
public sealed class GameDBString : Behaviour
{
    public string gameDBString_PathDirectory = "";
    public GameDB.ParsedGameDB[]? parsedGameDBString;

    private Dictionary<string, GameDB.ParsedGameDB>? _mParsedGameDB = [];

    public void Init()
    {
        _mParsedGameDB = [];
        // The first table of a name wins here, whereas GameDB's own index keeps the last.
        foreach (var table in parsedGameDBString ?? [])
            _mParsedGameDB.TryAdd(table.filename.ToLowerInvariant(), table);
    }

    public CSVObject? LoadCSVObject(string filename, int headerRow) =>
        _mParsedGameDB?.GetValueOrDefault(filename.ToLowerInvariant())?.Open(headerRow);

    public void DestroySelf()
    {
        _mParsedGameDB = null;
        parsedGameDBString = null;
        Owner.Destroy();
    }

    [AssetImporter(".gamedbstring")]
    private static SceneObject Import(AssetSource source)
    {
        var strings = new SceneObject(source.Name).Add<GameDBString>();
        strings.gameDBString_PathDirectory = source.ReadText();
        strings.parsedGameDBString = GameDB.ParsedGameDB.ImportAll(source);
        return strings.Owner;
    }
}
