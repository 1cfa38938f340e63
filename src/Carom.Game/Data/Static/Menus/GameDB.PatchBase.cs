namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A change that the static data makes to an object of a scene after the scene has loaded.</summary>
    public abstract class PatchBase
    {
        /// <summary>Fills the whole patch from its row, the kind's own fields included.</summary>
        protected PatchBase(CSVRow row) => row.Fill(this);

        [Column("scenename")]
        public string sceneName = "";

        [Column("starttime")]
        public float startTime;

        [Column("deltatime")]
        public float deltaTime;

        /// <summary>How often it is applied; 0 repeats until the next scene.</summary>
        [Column("loopcount")]
        public int loopCount;

        [Column("parentobject")]
        public string parentObject = "";

        [Column("objectpath")]
        public string objectPath = "";
    }
}
