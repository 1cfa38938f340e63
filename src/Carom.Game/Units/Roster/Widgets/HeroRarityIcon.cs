using System.Numerics;

namespace Carom.Game.Units;

/// <summary>The crest that only legends carry.</summary>
public sealed class HeroRarityIcon : HeroRarityUI
{
    /// <summary>The crest's side on a unit card, where the crystal mark across from it is 24.</summary>
    private const float CardMarkSide = 22;

    public IconSize size;
    public Sprite? icon;

    private CharacterExtData extData;

    public enum IconSize
    {
        Big,
        Medium,
        Small,
        InvenItem,
    }

    public void SetHeroRarityIcon(CharacterExtData _ext, IconSize _size)
    {
        if (icon == null)
            return;
        extData = _ext;
        icon.Enabled = CommonTools.isLegendHero(_ext);
        if (!icon.Enabled)
            return;

        icon.SpriteName = _size == IconSize.Big ? "legend_hero_icon" : "legend_hero_icon_small";
        icon.MakePixelPerfect();
        if (size != IconSize.InvenItem)
            return;
        // Not at (-35, -52) at nine tenths of its art: there it lay over the card below in a list, and on the corner
        // above that it hid the first grade star; as small as the card's other marks, it keeps the layout's place at
        // the left rim beside the team mark.
        icon.Size = new Vector2(CardMarkSide);
        icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Z = -6 };
    }

    public void ChangeSizeByInspector(IconSize _size) => SetHeroRarityIcon(extData, _size);

    public override void DisableHeroRarityUI(GameDB.CharacterInfo? info) => icon.OrNull()?.Enabled = false;

    protected override void _SetHeroRarityUI(GameDB.CharacterInfo info) => SetHeroRarityIcon(info.ext_data, size);

    protected override void OnWake() => SetHeroRarityIcon(extData, size);
}
