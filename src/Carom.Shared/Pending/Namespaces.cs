/*
 * Declares one static class without members, so it carries no state or behaviour.
 */
namespace Carom.Shared
{
    public static class PendingShared;
}
