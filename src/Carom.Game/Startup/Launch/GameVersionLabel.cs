namespace Carom.Game.Startup;

/// <summary>Shows the client's version in the label of its object.</summary>
public sealed class GameVersionLabel : Behaviour
{
    protected override void OnStarted() => Get<Label>()?.Text = LaunchEnv.bundleInfo.version;
}
