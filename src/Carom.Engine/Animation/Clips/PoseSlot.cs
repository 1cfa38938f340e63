namespace Carom.Engine.Animation;

/// <summary>
/// One animated number of one joint. It remembers the value at rest when a clip takes hold of it, and puts that back
/// once no clip does.
/// </summary>
internal sealed class PoseSlot(IJoint joint, ClipProperty property)
{
    private float rest,
        below,
        blended;
    private bool isHeld,
        isKeyed;

    /// <summary>The clips of one track share out a weight of 1; what they leave goes to the tracks below.</summary>
    public void Blend(float key, float weight)
    {
        if (!isHeld)
            rest = below = blended = joint[property];
        isHeld = isKeyed = true;

        float value = property switch
        {
            <= ClipProperty.Angle => rest + key,
            <= ClipProperty.ScaleY => rest * key,
            _ => key,
        };
        blended = weight >= 1 ? value : blended + (value - below) * weight;
    }

    public void EndTrack() => below = blended;

    public void Write()
    {
        if (isHeld)
            joint[property] = blended;
        (isHeld, isKeyed) = (isKeyed, false);
        below = blended = rest;
    }
}
