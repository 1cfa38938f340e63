namespace Carom.Game.Economy;

/// <summary>A place for one jewel, which makes its jewel when it first shows, with the quality it holds then.</summary>
public sealed class RandomSummonJewel : Behaviour
{
    public const string JewelTemplate = "Prefabs/UI/FX_Summon_Jewel";

    public float jewelScale = 0.82f;
    public FX_SummonJewels_Setting.JewelQuality jewelQuality;

    /// <summary>A place past the summoned heroes, which shows no jewel when the row lights it.</summary>
    public bool unused;

    [Transient]
    public SceneObject? jewelObj;

    protected override void OnActivated()
    {
        if (unused)
            return;
        if (jewelObj == null)
        {
            jewelObj = CommonTools.AddChild(
                Owner,
                Resources.Require<SceneObject>(JewelTemplate),
                applyChildTransfrom: true
            );
            jewelObj.Transform.LocalScale = new(jewelScale, jewelScale, 1);
        }
        var setting = jewelObj.Get<FX_SummonJewels_Setting>()!;
        setting.jewelQuality = jewelQuality;
        setting.SetJewelQuality();
    }
}
