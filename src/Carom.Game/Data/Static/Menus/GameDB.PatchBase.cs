namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A change that the static data makes to an object of a scene after the scene has loaded.</summary>
    public abstract class PatchBase(CSVRow row)
    {
        public string sceneName = row.Text("scenename");
        public float startTime = row.Float("starttime");
        public float deltaTime = row.Float("deltatime");

        /// <summary>How often it is applied; 0 repeats until the next scene.</summary>
        public int loopCount = row.Int("loopcount");
        public string parentObject = row.Text("parentobject");
        public string objectPath = row.Text("objectpath");
    }
}
