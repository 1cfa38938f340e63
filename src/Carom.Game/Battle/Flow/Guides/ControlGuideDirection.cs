namespace Carom.Game.Battle;

/// <summary>An ultimate skill's guide that only shows directions.</summary>
public sealed class ControlGuideDirection : IControlGuide
{
    public override void UpdateGuideLine(Character unit, Vector3 direction, Vector3 origin) { }
}
