namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One line of the lobby guide. A tap calls its function, or else follows its contents code.</summary>
    public class MainMenuToolTip
    {
        public const int IdleTalk = 1;

        public int id;
        public int priority;
        public int type;

        [Strings]
        public string text = "";
        public string contents_code = "";
        public string function = "";

        public virtual MainMenuToolTip Clone() => (MainMenuToolTip)MemberwiseClone();
    }
}
