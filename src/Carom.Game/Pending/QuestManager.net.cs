/*
 * Accepts quest updates, null included, and activation calls without keeping anything.
 */
namespace Carom.Game.Economy;

public partial class QuestManager : MonoSingleton<QuestManager>
{
    public void OnUpdate(JsonArray? questInfos) { }

    public void SetActive(bool active) { }
}
