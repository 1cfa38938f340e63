/*
 * Lets skill code report its checks without changing their outcome. The SkillCastable methods
 * return the verdict they are given and SkillFail returns false, so a caller can return the call
 * itself; the message methods have empty bodies.
 */
namespace Carom.Game.Battle;

/// <summary>The points at which skills explain their verdicts. Nothing is recorded; they are for breakpoints.</summary>
public static class BattleLogger
{
    private const int IndentWidth = 4;

    public static int depth { get; set; }
    public static bool enable { get; set; }

    /// <summary>
    /// Gives null while enable is false, which a using statement accepts, so callers need no check
    /// of their own.
    /// </summary>
    public static ScopeTag? Scope(string category, object? description) => enable ? new ScopeTag() : null;

    public static ScopeTag? Scope(object? context, string category, object? description) =>
        Scope(category, description);

    public static ScopeTag? BeginSkillResult(Skill skill, object? trigger) => Scope(trigger, nameof(Skill), skill);

    public static bool SkillCastable(bool castable, object? description) => castable;

    public static bool SkillCastable(object? context, bool castable, object? description) => castable;

    public static bool SkillFail() => false;

    public static void SkillResult(object? trigger, SkillCastResult result) { }

    public static void Message(object? context, string category, object? description) { }

    public static void Message(string category, object? description) { }

    public static void Error(string category, string description) { }

    /// <summary>
    /// Four dashes stand for each level of depth, so a depth of 2 starts the line with eight.
    /// </summary>
    public static string _ComposeMessage(string category, object? description) =>
        $"{new string('-', depth * IndentWidth)} [<b>{category}</b>] {description}";

    public sealed class ScopeTag : IDisposable
    {
        public void Dispose() { }
    }
}
