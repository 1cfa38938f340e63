namespace Carom.Game.Modes;

/// <summary>A notice of a ranking's rewards, with an arrow that points the player on.</summary>
public sealed partial class PVPWarRewardNoticeUI : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRewardNoticeUI";

    public SceneObject RewardListPanel = null!;
    public SceneObject arrowIcon = null!;

    public static PVPWarRewardNoticeUI? instance { get; private set; }

    public void OnClose() => Owner.Destroy();

    protected override void OnWake() => instance = this;

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }
}
