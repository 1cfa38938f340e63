/*
 * Holds one illustration's position and scale, read by LoadEventIllustTransformData through
 * RowReader, which matches each field to the column its attribute names.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Where a character's illustration stands on event screens.</summary>
    public sealed class EventIllustTransformData
    {
        [Column("charid")]
        public int characterID;

        [Column("scalex")]
        public float scaleX;

        [Column("scaley")]
        public float scaleY;

        [Column("posx")]
        public float posX;

        [Column("posy")]
        public float posY;
    }
}
