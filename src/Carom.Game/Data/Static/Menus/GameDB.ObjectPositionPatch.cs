/*
 * Gives an object of a scene a new position, read from its patch row.
 */
using System.Numerics;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Moves an object, within its parent or in the world.</summary>
    public sealed class ObjectPositionPatch(CSVRow row) : PatchBase(row)
    {
        public bool isLocalPos;
        public Vector3 pos = row.Convert("pos", ParsePosition);

        /// <summary>
        /// "1,2,3" becomes (1, 2, 3), while any count of parts other than three gives zero.
        /// </summary>
        private static Vector3 ParsePosition(string text) =>
            text.Split(',') is [var x, var y, var z]
                ? new(float.Parse(x), float.Parse(y), float.Parse(z))
                : Vector3.Zero;
    }
}
