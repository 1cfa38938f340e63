namespace Carom.Game.Modes;

/// <summary>A notice of a ranking's rewards, with an arrow that points the player on.</summary>
public sealed partial class PVPWarRewardNoticeUI : SingleWindow<PVPWarRewardNoticeUI>
{
    public const string TemplatePath = "Prefabs/PVPWarRewardNoticeUI";

    public SceneObject RewardListPanel = null!;
    public SceneObject arrowIcon = null!;
}
