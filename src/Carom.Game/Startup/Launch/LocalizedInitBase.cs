using System.Collections;

namespace Carom.Game.Startup;

/// <summary>A deployment's own start-up artwork.</summary>
public class LocalizedInitBase : Behaviour
{
    /// <summary>The template of the title's logo.</summary>
    public virtual SceneObject? Logo => null;

    public virtual IEnumerator PlaySplash()
    {
        yield break;
    }
}
