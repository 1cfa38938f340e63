/*
 * Turns a formula with stat names into plain numbers and lets the base class compute it. The names
 * are replaced in the inherited text itself, so an instance serves one actor at one moment; later
 * stats need a new instance.
 */
namespace Carom.Game.Data;

/// <summary>Evaluates a skill's formula, such as <c>[power]*0.5</c>, with a unit's current stats.</summary>
public sealed class CharacterStatsExpressionParser(string formula) : ExpressionParser(formula.ToLowerInvariant())
{
    public const string PowerVariable = "[power]";
    public const string DefenseVariable = "[defense]";
    public const string SpeedVariable = "[speed]";
    public const string MassVariable = "[mass]";
    public const string CriProbVariable = "[cri_prob]";
    public const string CriDamVariable = "[cri_dam]";
    public const string HpVariable = "[hp]";
    public const string MaxHpVariable = "[maxhp]";

    public Fixed Execution(IFormulaStats actor)
    {
        // The brackets keep [hp] from matching inside [maxhp], so the order of these calls is
        // free.
        Substitute(PowerVariable, actor.power);
        Substitute(DefenseVariable, actor.defence);
        Substitute(SpeedVariable, actor.speed);
        Substitute(MassVariable, actor.mass);
        Substitute(CriProbVariable, actor.cri_Prob);
        Substitute(CriDamVariable, actor.cri_Dam);
        Substitute(HpVariable, actor.hp);
        Substitute(MaxHpVariable, actor.maxHp);
        // A name that was not replaced still has its bracket, which throws a FormatException here.
        return ConvertX.asXnum(Execution());
    }

    private void Substitute(string variable, int stat) =>
        expr = expr.Replace(variable, stat.ToString(), StringComparison.Ordinal);
}
