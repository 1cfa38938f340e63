/*
 * Shows one of several currencies or item counts, chosen by gaugeType, with the rolling of
 * RollingCounter. GetLatestValue reads the number from the user's data, and UpdateLabel may cap
 * what is shown. OnStarted begins the watching routine, and OnActivated begins it anew on later
 * activations.
 */
namespace Carom.Game.Menu;

/// <summary>A counter for a point currency or a material.</summary>
public sealed class GaugeUI : RollingCounter
{
    private const int NoCap = -1;
    private const int ArtifactShardId = 10020;
    private const int SurpriseTicketId = 10040;

    public GaugeType gaugeType;
    public Label? labelGauge;
    public int maxGaugeValue = NoCap;

    [Transient]
    private bool isStarted;

    public enum GaugeType
    {
        STONE,
        HONOR_POINT,
        GUILD_POINT,
        ARENA_POINT,
        EVENT_POINT,
        ARTIFACT_SHARE,
        SURPRISE_TICKET,
        STRENGTH_MATERIAL_0,
        STRENGTH_MATERIAL_1,
        STRENGTH_MATERIAL_2,
    }

    /// <summary>
    /// The label is looked up once and kept, unless one was assigned beforehand.
    /// </summary>
    protected override Label? Readout => labelGauge != null ? labelGauge : labelGauge = GetInChildren<Label>();

    private static UserDB User => UserDB.instance;

    public override int GetLatestValue() =>
        gaugeType switch
        {
            GaugeType.STONE => User.stone,
            GaugeType.HONOR_POINT => User.honor,
            GaugeType.GUILD_POINT => User.guildPoint,
            GaugeType.ARENA_POINT => User.arenaPoint,
            GaugeType.EVENT_POINT => User.userCustomEventPoint,
            GaugeType.ARTIFACT_SHARE => User.GetItemCount(ArtifactShardId),
            GaugeType.SURPRISE_TICKET => User.GetItemCount(SurpriseTicketId),
            >= GaugeType.STRENGTH_MATERIAL_0 and <= GaugeType.STRENGTH_MATERIAL_2 => CountMaterial(
                gaugeType - GaugeType.STRENGTH_MATERIAL_0
            ),
            _ => 0,
        };

    /// <summary>
    /// The cap changes the text and not the value: with a cap of 999, 999 shows as it is and 1200
    /// shows as "+999".
    /// </summary>
    public override void UpdateLabel(int value)
    {
        if (maxGaugeValue == NoCap || value <= maxGaugeValue)
            base.UpdateLabel(value);
        else
            Readout.OrNull()?.Text = $"+{maxGaugeValue:n0}";
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        isStarted = Readout != null;
    }

    protected override void OnActivated()
    {
        // False until OnStarted has run, and for good if no label was found then, so the routine
        // is not started twice or without a label.
        if (!isStarted)
            return;
        StopAllRoutines();
        StartRoutine(UpdateData());
    }

    /// <summary>
    /// The grade runs from 0 to 2, taken from the gauge type's distance to STRENGTH_MATERIAL_0, so
    /// those members must stay consecutive. Without a recipe the count is 0.
    /// </summary>
    private static int CountMaterial(int grade) =>
        GameDB.instance.GetMaterialSynthesisInfo(group: 1, property: 0, grade) is { } recipe
            ? User.GetItemCount(recipe.id_before)
            : 0;
}
