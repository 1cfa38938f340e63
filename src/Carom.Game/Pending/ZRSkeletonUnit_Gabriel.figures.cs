/*
 * Exposes a skeleton renderer that is null until assigned, so check before use.
 */
namespace Carom.Game.Ui;

public sealed partial class ZRSkeletonUnit_Gabriel : Behaviour
{
    public SkeletonRenderer? skeletonanimation;
}
