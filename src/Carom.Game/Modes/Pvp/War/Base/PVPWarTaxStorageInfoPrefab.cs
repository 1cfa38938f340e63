namespace Carom.Game.Modes;

/// <summary>A card of one tax storage level: its capacity, what it gathers in a day and its picture.</summary>
public sealed partial class PVPWarTaxStorageInfoPrefab : Behaviour
{
    private const int MinutesADay = 1440;
    private const float ShownDayShare = 3.5f;

    public Label? capacityLabel;
    public Label? recoveryLabel;
    public Label? levelLabel;
    public Sprite? bankSprite;

    /// <param name="diffRecovery">Not drawn.</param>
    public void SetInfo(GameDB.PVPTaxStorageInfo info, int diffRecovery)
    {
        capacityLabel.OrNull()?.Text = $"{info.capacity:n0}";
        // The gathering is told as the table shows it to players: a day's minutes, times three and a half.
        recoveryLabel.OrNull()?.Text = $"{(float)(info.tax_recovery * MinutesADay) * ShownDayShare:n0}";
        levelLabel.OrNull()?.Text = Localization.LocalizeFormat("STEP_VALUE", info.tax_storage_level + 1);
        bankSprite.OrNull()?.SpriteName = info.image;
    }
}
