using System.Numerics;

namespace Carom.Game.Units;

/// <summary>The crest that only legends carry.</summary>
public sealed class HeroRarityIcon : HeroRarityUI
{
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
        icon.Size *= 0.9f;
        // On the card's lower left corner, and no lower: a list keeps only a narrow gap to the card below.
        icon.Transform.LocalPosition = new Vector3(-35, -40, -6);
    }

    public void ChangeSizeByInspector(IconSize _size) => SetHeroRarityIcon(extData, _size);

    public override void DisableHeroRarityUI(GameDB.CharacterInfo? info) => icon.OrNull()?.Enabled = false;

    protected override void _SetHeroRarityUI(GameDB.CharacterInfo info) => SetHeroRarityIcon(info.ext_data, size);

    protected override void OnWake() => SetHeroRarityIcon(extData, size);
}
