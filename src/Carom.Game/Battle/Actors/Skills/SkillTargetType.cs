namespace Carom.Game.Battle;

/// <summary>Whom a passive skill acts on. Ally and enemy both mean the other party of a hit.</summary>
public enum SkillTargetType
{
    None = -1,
    Self = 1,
    Ally,
    enemy,
    myTeam = 5,
    enemyTeam,
}
