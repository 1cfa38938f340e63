namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>How an action looks and sounds.</summary>
    public sealed class ActionEffectInfo
    {
        /// <summary>A character with this effect id keeps each action's own effect.</summary>
        public const int id_NotDetemined = -1;

        public static readonly ActionEffectInfo None = new() { effect_id = id_NotDetemined };

        [Strict]
        public int effect_id;
        public string effect_prefab = "";
        public string atk_sound = "";
        public string dmg_sound = "";
        public string destroy_effect = "";
    }
}
