namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>Where a character's illustration stands on event screens.</summary>
    public sealed class EventIllustTransformData
    {
        public int characterID;
        public float scaleX;
        public float scaleY;
        public float posX;
        public float posY;
    }
}
