/*
 * Keeps a full-AP time, DateTime.MinValue until set, which SetLocalPushAPFull doesn't read.
 */
namespace Carom.Game.Startup;

public partial class LocalPushWrapper : MonoSingleton<LocalPushWrapper>
{
    public DateTime _APFullTime;

    public void SetLocalPushAPFull() => Unbuilt.Hook("local push");
}
