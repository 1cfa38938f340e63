namespace Carom.Server.Requests;

internal static partial class ErrorCode
{
    /// <summary>Fusion takes heroes of one rarity that may be fused.</summary>
    public const int NotFusible = 90201;

    /// <summary>Only the hero that the last fusion gave can be fused again.</summary>
    public const int NoRefusion = 90202;

    /// <summary>The skill is at the highest level that the hero allows.</summary>
    public const int SkillAtTop = 90203;

    /// <summary>The material is neither of the hero's line nor the special material of the next level.</summary>
    public const int WrongSkillMaterial = 90204;

    /// <summary>The hero's grade or strength is too low for the next skill level.</summary>
    public const int SkillNeedsMore = 90205;

    /// <summary>Not enough soul stones, or a hero that soul stones cannot call.</summary>
    public const int NotEnoughSoulStones = 90206;

    /// <summary>Only the top-grade hero that the last fusion gave may be drawn again, and only once.</summary>
    public const int NoReroll = 90275;
}
