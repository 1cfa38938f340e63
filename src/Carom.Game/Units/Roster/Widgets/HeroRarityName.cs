/*
 * Writes the name to the label on its own object and switches that label between a fixed outlined
 * style and the style it first had.
 */
using System.Numerics;

namespace Carom.Game.Units;

/// <summary>Writes a unit's name on its label: outlined in the high grades, otherwise in the label's own style.</summary>
public sealed class HeroRarityName : HeroRarityUI
{
    private const int HighestPlainGrade = 2;

    private static readonly NameStyle Outlined = new(
        Color.White,
        LabelEffect.Outline,
        Theme.WhiteWordsOutline,
        Vector2.One
    );

    private NameStyle? ownStyle;

    public override void DisableHeroRarityUI(GameDB.CharacterInfo? info) => Write(info?.name ?? "", isOutlined: false);

    /// <summary>
    /// Grade 2 is still plain, and 3 is the first to be outlined.
    /// </summary>
    protected override void _SetHeroRarityUI(GameDB.CharacterInfo info) =>
        Write(info.name, info.grade > HighestPlainGrade);

    private void Write(string name, bool isOutlined)
    {
        var nameLabel = Get<Label>()!;
        // Read once, before the first write touches the label; read later, it could take the
        // outline for the label's own style.
        ownStyle ??= new(nameLabel.Color, nameLabel.EffectStyle, nameLabel.EffectColor, nameLabel.EffectDistance);
        nameLabel.Text = name;
        (nameLabel.Color, nameLabel.EffectStyle, nameLabel.EffectColor, nameLabel.EffectDistance) = isOutlined
            ? Outlined
            : ownStyle.Value;
    }

    private readonly record struct NameStyle(
        Color nameColor,
        LabelEffect effectStyle,
        Color effectColor,
        Vector2 effectDistance
    );
}
