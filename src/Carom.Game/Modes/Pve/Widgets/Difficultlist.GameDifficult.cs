namespace Carom.Game.Modes;

public partial class Difficultlist
{
    /// <summary>The three difficulties of the campaign. Tables count them from 1.</summary>
    public enum GameDifficult
    {
        DIFFICULT_NORMAL,
        DIFFICULT_HARD,
        DIFFICULT_CRAZY,
    }
}
