namespace Carom.Game.Data;

/// <summary>The current stats that a skill's formula can name. A battle actor provides them.</summary>
public interface IFormulaStats
{
    int power { get; }
    int defence { get; }
    int speed { get; }
    int mass { get; }
    int cri_Prob { get; }
    int cri_Dam { get; }
    int hp { get; }
    int maxHp { get; }
}
