using Carom.Game.Battle;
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

    public void ParseBson(BsonDocument document) => Restore(Read(new StateReader(document)));

    /// <summary>The stats as <see cref="BuildBson"/> writes them.</summary>
    internal static Stored Read(StateReader stats)
    {
        var stored = new Stored(new int[Count], new int[Count]);
        for (var i = 0; i < Count; i++)
        {
            stored.Values[i] = stats.AnyNumber($"value{i}").ToInt32();
            stored.Encodes[i] = stats.AnyNumber($"encode{i}").ToInt32();
        }
        return stored;
    }

    internal void Restore(Stored stored)
    {
        stored.Values.CopyTo(statsvalue, 0);
        stored.Encodes.CopyTo(statsencode, 0);
    }

    /// <summary>Each stat's masked value and its mask.</summary>
    internal readonly record struct Stored(int[] Values, int[] Encodes);
}
