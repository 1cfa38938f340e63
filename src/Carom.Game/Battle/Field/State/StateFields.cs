/*
 * Extends BsonDocument with the chained calls that the battle-state writers share, in the layout
 * that StateReader takes apart again.
 */
using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <summary>How the battle-state document holds its values: fixed-point numbers raw, and nothing that is empty.</summary>
internal static class StateFields
{
    extension(BsonDocument document)
    {
        // A point named "pos" becomes the fields "posX" and "posY".
        public BsonDocument AddPoint(string name, FixedVector2 point) =>
            document.Add(name + "X", point.X.Raw).Add(name + "Y", point.Y.Raw);

        public BsonDocument AddTable(string name, IEnumerable<(long Serial, BsonDocument State)> entries)
        {
            var table = new BsonDocument(entries.Select(entry => new BsonElement($"{entry.Serial}", entry.State)));
            // The last argument is a condition: an empty table adds no field, and
            // StateReader.Inner reads the missing field as empty.
            return document.Add(name, table, table.ElementCount > 0);
        }

        public BsonDocument AddList(string name, IEnumerable<BsonDocument> entries)
        {
            var list = new BsonArray(entries);
            return document.Add(name, list, list.Count > 0);
        }
    }
}
