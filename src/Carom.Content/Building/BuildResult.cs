namespace Carom.Content.Building;

/// <summary>What a build found wrong, and how many recipes and bundles it had to redo.</summary>
internal sealed record BuildResult(IReadOnlyList<Problem> Problems, int Baked, int Packed);
