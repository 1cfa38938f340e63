namespace Carom.Game.Battle;

/// <summary>The last branch of a skill that applied, and the value that the branches came to.</summary>
public readonly record struct SkillCastResult(int branchId, Fixed skillValue)
{
    public static readonly SkillCastResult Failure = new(-1, Fixed.Zero);

    public bool isSuccessful => branchId != Failure.branchId;
}
