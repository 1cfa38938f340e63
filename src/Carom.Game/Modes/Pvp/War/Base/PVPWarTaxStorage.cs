namespace Carom.Game.Modes;

/// <summary>
/// The base's tax storage: it fills with silver by the minute up to its level's capacity, is emptied by a tap once at
/// least half full, and is upgraded for silver. The server owns the amounts; between its replies the storage credits
/// whole minutes itself so that the gauge moves.
/// </summary>
public sealed partial class PVPWarTaxStorage : Behaviour
{
    public const string RecoveryRoutine = nameof(TaxRecovery);
    private const float CollectableRatio = 0.5f;

    public Label levelLabel = null!;
    public Label taxLabel = null!;
    public SceneObject upgradeButton = null!;
    public SceneObject storageSpriteSet = null!;
    public Sprite storageBotSprite = null!;
    public Sprite storageTopSprite = null!;
    public Slider taxPercentBar = null!;

    // Nearer than the building: at a positive z the effect would lie behind the hub's ground, unseen.
    public Vector3 upgradeEffectPos = new(2, 26, -3);
    public float upgradeEffectScale = 1;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static UserDB User => UserDB.instance;
    private static UserDB.PVPWarBuildingInfo Building => User.pvpWarBuildingInfo;

    private static GameDB.PVPTaxStorageInfo? Level(int level) => GameDB.instance.GetPVPTaxStorageInfo(level);

    /// <summary>The silver stored over the capacity of the present level.</summary>
    public static float FillRatio() =>
        Level(Building.tax_storage_level) is { } level ? Building.tax_storage_silver / (float)level.capacity : 0;

    public void Initilize()
    {
        StopRoutine(RecoveryRoutine);
        StartRoutine(RecoveryRoutine);
        Refresh();
    }

    private IEnumerator TaxRecovery()
    {
        while (true)
        {
            DoTaxRecovery();
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>Credits every whole minute that has passed, up to the capacity; draws only when something came in.</summary>
    public void DoTaxRecovery()
    {
        if (Credit(Building, TimeTool.ServerNow))
        {
            CommonTools.AddChild(
                Owner,
                Resources.Require<SceneObject>(TaxEffects.CreditPath),
                applyChildTransfrom: true
            );
            Refresh();
        }
    }

    /// <summary>Adds a level's silver for each whole minute since the credited time; the clock stops at the cap.</summary>
    public static bool Credit(UserDB.PVPWarBuildingInfo building, DateTime now)
    {
        if (Level(building.tax_storage_level) is not { } level || building.tax_storage_silver >= level.capacity)
            return false;
        var credited = false;
        // A minute is credited once more than a whole one has gone: the time moves by whole minutes, so the wait of a
        // tick loses nothing, and the server's replies set the amounts anyway.
        while (now - building.tax_storage_updated_time > Minute && building.tax_storage_silver < level.capacity)
        {
            building.tax_storage_updated_time += Minute;
            building.tax_storage_silver = Math.Min(building.tax_storage_silver + level.tax_recovery, level.capacity);
            credited = true;
        }
        return credited;
    }

    public void Refresh()
    {
        levelLabel.Text = Localization.LocalizeFormat("STEP_VALUE", Building.tax_storage_level + 1);
        var level = Level(Building.tax_storage_level);
        var ratio = FillRatio();
        taxPercentBar.sliderValue = ratio;
        DrawGauge(ratio);
        taxLabel.Text = $"{Building.tax_storage_silver}/{level?.capacity ?? 0}";
        DrawCoins(ratio);
        if (level is not null)
            storageBotSprite.SpriteName = IsRuined() ? level.image + "_open" : level.image;
        Glow(ratio >= CollectableRatio);
    }

    public void InitPercentBar()
    {
        if (Foreground().OrNull() is { } bar)
            bar.SpriteName = "pvp_Info_gauge_1";
    }

    // The full look marks a storage that may be collected; the fill itself is the slider's.
    private void DrawGauge(float ratio)
    {
        if (ratio <= 0)
            InitPercentBar();
        else if (Foreground().OrNull() is { } bar)
            bar.SpriteName = ratio >= CollectableRatio ? "pvp_Info_gauge_0" : "pvp_Info_gauge_1";
    }

    private Sprite? Foreground() => taxPercentBar.Foreground.OrNull()?.Owner.Get<Sprite>();

    private void DrawCoins(float ratio)
    {
        storageTopSprite.Owner.SetActive(ratio >= 0.1f);
        storageTopSprite.SpriteName = ratio switch
        {
            < 0.5f => "Coin_a",
            < 0.9f => "Coin_b",
            _ => "Coin_c",
        };
    }

    private static bool IsRuined() =>
        PVPWarMainScene.instance.OrNull()?.ruinEffects.OrNull()?.ActiveInHierarchy == true;

    /// <summary>A storage that may be collected glows and swells; any other rests.</summary>
    private void Glow(bool full)
    {
        if (storageTopSprite.Owner.Get<TweenColor>() is { } coins)
            Replay(coins, full);
        if (storageSpriteSet.Get<TweenScale>() is { } swell)
            Replay(swell, full);
    }

    private static void Replay(Tween tween, bool play)
    {
        tween.Reset();
        tween.Enabled = play;
        if (play)
            tween.Play(true);
    }
}
