/*
 * Passes each call on to the crest and the name, then lays the row out again.
 */
namespace Carom.Game.Units;

/// <summary>A legend's crest and a unit's name, side by side.</summary>
public sealed class HeroRarityIconAndName : HeroRarityUI
{
    public HeroRarityIcon rarityIcon = null!;
    public HeroRarityName rarityName = null!;

    public override void DisableHeroRarityUI(GameDB.CharacterInfo? info)
    {
        rarityIcon.DisableHeroRarityUI(info);
        rarityName.DisableHeroRarityUI(info);
        Get<HorizontalLayout>()?.Reposition();
    }

    protected override void _SetHeroRarityUI(GameDB.CharacterInfo info)
    {
        rarityIcon.SetHeroRarityUI(info);
        rarityName.SetHeroRarityUI(info);
        // This comes last because the crest may have appeared or gone and the name's width may
        // have changed.
        Get<HorizontalLayout>()?.Reposition();
    }
}
