namespace Carom.Game.Units;

/// <summary>One option a position can become, with the values it can take at the rune's rarity.</summary>
public sealed partial class PossibleEnchantOption : Behaviour
{
    public const string TemplatePath = "Prefabs/PossibleEnchantOption";
    public const float RowWidth = 300;
    public const float RowHeight = 28;

    public Label _desc = null!;

    public void Init(int optionId, UserRuneDB.RuneRarity rarity)
    {
        var tables = GameDB.instance;
        var type = tables.GetRuneOptionType(optionId);
        if (
            type == 0
            || tables.GetRuneOptionTypeInfo(type) is not { } info
            || tables.GetRuneOptionInfo(optionId) is not { } option
        )
            return;
        var modifier = RuneFormulas.ValueModifierKey((int)rarity) is { } key ? tables.GetBalanceSettingValue(key) : 0;
        var (low, high) = RuneFormulas.EnchantRange(option.value_min, option.value_max, modifier);
        var format = info.is_percent != 0 ? "{0} [FFFFFF]{1}%~{2}%[-]" : "{0} [FFFFFF]{1}~{2}[-]";
        // The range carries the "%", so the name drops its own, as on the rune texts.
        _desc.Text = string.Format(format, RuneUtility.LineName(info), low, high);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new PossibleEnchantOption();
        return Group("PossibleEnchantOption", Caption("Desc", out view._desc).Width(RowWidth).Align(Pivot.Left))
            .Size(RowWidth, RowHeight)
            .With(view)
            .Build();
    }
}
