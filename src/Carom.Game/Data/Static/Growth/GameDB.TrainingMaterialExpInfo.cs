namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The experience that a unit gives when it is used up in training.</summary>
    public sealed class TrainingMaterialExpInfo
    {
        public int id;

        /// <summary>Applies when material and target are of one evolution line.</summary>
        public int exp_multiple;

        /// <summary>By the material's strength grade divided by ten.</summary>
        public int[] exp_table = new int[7];
    }
}
