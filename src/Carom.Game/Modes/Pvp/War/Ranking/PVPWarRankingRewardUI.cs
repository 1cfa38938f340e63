namespace Carom.Game.Modes;

/// <summary>A ranking's rewards by place or by share of the field.</summary>
public sealed partial class PVPWarRankingRewardUI : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRankingRewardUI";

    public PVPWarRankingRewardGridView gridView = null!;

    public static PVPWarRankingRewardUI? instance { get; private set; }

    public static void Close()
    {
        instance.OrNull()?.OnClose();
        instance = null;
    }

    public void OnClose() => Owner.Destroy();

    protected override void OnWake() => instance = this;

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }
}
