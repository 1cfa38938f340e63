namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One line of the lobby guide. A tap calls its function, or else follows its contents code.</summary>
    public class MainMenuToolTip(int id, int priority, int type, string text, string contents_code, string function)
    {
        public const int IdleTalk = 1;

        public int id = id;
        public int priority = priority;
        public int type = type;
        public string text = text;
        public string contents_code = contents_code;
        public string function = function;

        public MainMenuToolTip()
            : this(0, 0, 0, "", "", "") { }

        public virtual MainMenuToolTip Clone() => (MainMenuToolTip)MemberwiseClone();
    }
}
