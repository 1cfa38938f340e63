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
    /// <remarks>
    /// The client sends the step once, with no serial, and moves on before the reply, which carries nothing: a lost
    /// reply costs it nothing, and the next start reads the step back.
    /// </remarks>
    [Handles("setTutorial")]
    private static void SetStep(RequestContext context, int tutorial) =>
        context.Player.Profile.Tutorial = Math.Max(context.Player.Profile.Tutorial, tutorial);

    [Handles("getTutorialBitFlag")]
    private static Reply GetLessons(RequestContext context) =>
        new() { ["TUTORIAL_BIT_FLAG"] = context.Player.Profile.TutorialBits };

    /// <summary>
    /// Whatever bits come are kept (the client marks them before it asks, so a lost reply costs it nothing): they only mark the lessons that the account has seen, no reward hangs on them, and
    /// the battle's class help sends several at once.
    /// </summary>
    [Handles("addTutorialBitFlag")]
    private static void AddLesson(RequestContext context) =>
        context.Player.Profile.TutorialBits |= context.Form.Int("tutorial_bit_flag");
}
