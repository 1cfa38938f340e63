namespace Carom.Game.Battle;

/// <summary>How rare a skill is.</summary>
public enum SkillGrade
{
    E,
    D,
    C,
    B,
    A,
    S,
}
