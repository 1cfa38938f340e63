/*
 * Moves an object to goalVector as if on a damped spring. Play calls Init, which sets the start
 * place, first velocity and timers, and then lets OnFrame run. OnFrame spins the object and calls
 * Advance, which takes one spring step or, once close enough, calls Arrive. The goal should be set
 * before Play, since Init takes the object's depth from it.
 */
namespace Carom.Game.Battle;

/// <summary>Tosses its object, and draws it ever faster to a goal.</summary>
public sealed class FlyingEffect : Behaviour
{
    private const float _waitTimeSpeed = 1.8f;
    private const float DegreesPerSecond = 500;
    private const float ArrivalDistance = 0.2f;
    private const float Acceleration = 1.4f;
    private const int WidestToss = 15;

    public Vector3 goalVector = new(-2.7f, 5.7f, -6);
    public bool isRotateY = true;
    public bool isRotateZ = true;
    public float autoDestroyTime = 5;
    public Vector3 firstDirectionVector = -Vector3.UnitY;
    public Vector3 directionVector;
    public float startTime;
    public float speed = 1;
    public float waitTimeStart;
    public float waitTimeEnd;
    public float waitTimeSpeed;
    public bool isAccelerate = true;
    public bool isRandomStartPosition = true;
    public bool isRandomStartAngle = true;
    public bool isCloseDestroy;
    public bool isCloseDisable;
    public SceneObject? eventReceiver;
    public string closeCallbackFunctionName = "";
    public bool isPlay;

    public void SetGoalVector(float x, float y, float z, float spreadX = 0, float spreadY = 0) =>
        goalVector = new(x + Scatter(spreadX), y + Scatter(spreadY), z);

    public void Play()
    {
        Init(Transform.Position);
        isPlay = true;
    }

    /// <summary>
    /// Called on its own, this takes one step and leaves isPlay false, so the object then waits for
    /// Play.
    /// </summary>
    public void Init(Vector3 position)
    {
        (isPlay, startTime, waitTimeSpeed) = (false, Time.Now, _waitTimeSpeed);
        if (Get<Sprite>()?.AtlasSprite is { } picture)
            Transform.LocalScale = picture.Size.WithZ(1);
        if (isRandomStartPosition)
            position += new Vector3(Scatter(1), Scatter(1), 0);
        Transform.Position = position.WithZ(goalVector.Z);

        // The random toss keeps the full length of firstDirectionVector, while the fixed one is
        // cut to half a unit: with the default direction, speeds of 1 and 0.5.
        directionVector = isRandomStartAngle
            ? Euler.AroundZ(Rng.Range(-WidestToss, WidestToss + 1)).Rotate(firstDirectionVector)
            : firstDirectionVector.Normalized() / 2;
        // The rolled value replaces the upper bound, and Advance reads it as the seconds to wait
        // before hurrying.
        if (waitTimeEnd > 0)
            waitTimeEnd = Rng.Range(waitTimeStart, waitTimeEnd);
        if (autoDestroyTime > 0)
            Owner.Destroy(autoDestroyTime);
        Advance();
    }

    protected override void OnFrame()
    {
        if (!isPlay)
            return;
        Transform.Rotate(new Vector3(0, isRotateY ? 1 : 0, isRotateZ ? 1 : 0) * DegreesPerSecond * Time.Delta);
        Advance();
    }

    private static float Scatter(float spread) => spread > 0 ? Rng.Range(-spread, spread) : 0;

    private void Advance()
    {
        var away = Transform.Position - goalVector;
        if (away.Length() < ArrivalDistance)
        {
            Arrive();
            return;
        }

        // Once hurried is above zero, smoothing shrinks and the spring stiffens. With speed 1, it
        // is 0.3 after 0.5 seconds and reaches the floor after about 0.71. The floor keeps the
        // division below from reaching zero.
        float hurried = Time.Now - startTime - waitTimeEnd;
        float smoothing =
            isAccelerate && hurried > 0
                ? Scalar.Clamp(speed - hurried * speed * Acceleration, 0.0001f, speed)
                : waitTimeSpeed;

        // The exact step of a critically damped spring, which is steady however stiff it gets.
        float stiffness = 2 / smoothing;
        float decay = MathF.Exp(-stiffness * Time.Delta);
        // Here directionVector is the velocity and away the offset from the goal. The pull must be
        // worked out before the velocity changes, since both results use it.
        var pull = (directionVector + away * stiffness) * Time.Delta;
        directionVector = (directionVector - pull * stiffness) * decay;
        Transform.Position = goalVector + (away + pull) * decay;
    }

    /// <summary>
    /// The receiver is told before the object is destroyed or switched off, so it is still there
    /// during the call.
    /// </summary>
    private void Arrive()
    {
        isPlay = false;
        if (eventReceiver != null && closeCallbackFunctionName.Length > 0)
            eventReceiver.Send(closeCallbackFunctionName);
        if (isCloseDestroy)
            Owner.Destroy();
        if (isCloseDisable)
            Owner.SetActive(false);
    }
}
