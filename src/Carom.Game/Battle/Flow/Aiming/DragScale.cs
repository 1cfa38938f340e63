using GoState = Carom.Game.Battle.Character.CharacterGoState;

namespace Carom.Game.Battle;

/// <summary>Turns the length of a drag, in pixels, into the kind and the power of a launch.</summary>
/// <param name="Least">Shorter drags are cancelled.</param>
/// <param name="Weakest">The drag of the weakest real launch. Below it, archers and healers make their short move.</param>
/// <param name="Fullest">The drag of the strongest launch.</param>
public readonly record struct DragScale(float Least, float Weakest, float Fullest)
{
    public static DragScale For(CharacterClass unitClass, bool classic, float screenHeight, float shortMoveDivisor)
    {
        float least = screenHeight / 6;
        if (classic && unitClass == CharacterClass.Archer)
            return new(least, screenHeight / 4, screenHeight / 3);
        bool hasShortMove = unitClass is CharacterClass.Archer or CharacterClass.Healer;
        return new(least, hasShortMove ? screenHeight / shortMoveDivisor : least, screenHeight / (classic ? 4 : 2));
    }

    public (GoState Kind, float Power) Read(float drag, bool ultimateReady, float minPower, float maxPower)
    {
        if (drag < Least)
            return (GoState.Cancel, 1);
        if (drag < Weakest && !ultimateReady)
            return (GoState.ShortMove, maxPower);
        return (
            GoState.Go,
            Scalar.Clamp(CommonTools.RangeScale(drag, Weakest, Fullest, minPower, maxPower), minPower, maxPower)
        );
    }
}
