/*
 * Sorts each call by whether the character was found: subclasses draw in _SetHeroRarityUI, which
 * gets an entry from here only when there is one, and clear in DisableHeroRarityUI, which must
 * accept null.
 */
namespace Carom.Game.Units;

/// <summary>A decoration that marks the rarest heroes.</summary>
public abstract class HeroRarityUI : Behaviour
{
    public void SetHeroRarityUI(int characterId) => SetHeroRarityUI(GameDB.instance.GetCharacterInfo(characterId));

    public void SetHeroRarityUI(GameDB.CharacterInfo? info)
    {
        if (info is null)
            DisableHeroRarityUI(null);
        else
            _SetHeroRarityUI(info);
    }

    public virtual void DisableHeroRarityUI(GameDB.CharacterInfo? info) { }

    protected abstract void _SetHeroRarityUI(GameDB.CharacterInfo info);
}
