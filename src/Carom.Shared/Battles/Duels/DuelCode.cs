namespace Carom.Shared;

/// <summary>The entries of a fought battle's log, which the replay on the device plays back.</summary>
public enum DuelCode
{
    BeginAction = 1,
    Attack = 2,
    Heal = 3,
    ActivateSkill = 4,
    BeginHelpAction = 5,
    EndHelpAction = 6,
    Die = 7,
    Revival = 8,
    EndAction = 32,
    BeginGame = 100,
    BeginTurn = 101,
    EnforceTeamPower = 102,
    EndTurn = 103,
}
