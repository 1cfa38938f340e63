namespace Carom.Game.Battle;

/// <summary>A sling that is simply scaled.</summary>
public class FXCharacterThrower : Thrower
{
    public virtual void Scale(float power)
    {
        Owner.SetActive(true);
        Transform.LocalScale = new Vector2(Share(power)).WithZ(1);
    }
}
