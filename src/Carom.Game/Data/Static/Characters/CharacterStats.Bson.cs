using MongoDB.Bson;

namespace Carom.Game.Data;

public sealed partial class CharacterStats
{
    /// <summary>Each stat as it is stored, masked value and mask, for the battle-state packet.</summary>
    public BsonDocument BuildBson()
    {
        var document = new BsonDocument();
        for (var i = 0; i < Count; i++)
            document.Add($"value{i}", statsvalue[i]).Add($"encode{i}", statsencode[i]);
        return document;
    }

    public void ParseBson(BsonDocument document)
    {
        for (var i = 0; i < Count; i++)
        {
            statsvalue[i] = document[$"value{i}"].ToInt32();
            statsencode[i] = document[$"encode{i}"].ToInt32();
        }
    }
}
