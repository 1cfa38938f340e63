namespace Carom.Server.Accounts;

/// <summary>The tutorial step that an account has reached, and the one-off lessons that it has seen.</summary>
internal static class TutorialHandlers
{
    [Handles("getTutorial")]
    private static Reply GetStep(RequestContext context) =>
        new() { ["TUTORIAL"] = context.Player.Profile.Tutorial, ["NAME"] = context.Player.Profile.Name };

    /// <summary>
    /// Steps only move on: an earlier one, such as the intro's end reported by an account already past it, is kept
    /// as the step reached, so that no later start sends the player back through the intro.
    /// </summary>
    [Handles("setTutorial")]
    private static void SetStep(RequestContext context, int tutorial) =>
        context.Player.Profile.Tutorial = Math.Max(context.Player.Profile.Tutorial, tutorial);

    [Handles("getTutorialBitFlag")]
    private static Reply GetLessons(RequestContext context) =>
        new() { ["TUTORIAL_BIT_FLAG"] = context.Player.Profile.TutorialBits };

    /// <summary>
    /// Whatever bits come are kept: they only mark the lessons that the account has seen, no reward hangs on them, and
    /// the battle's class help sends several at once.
    /// </summary>
    [Handles("addTutorialBitFlag")]
    private static void AddLesson(RequestContext context) =>
        context.Player.Profile.TutorialBits |= context.Form.Int("tutorial_bit_flag");
}
