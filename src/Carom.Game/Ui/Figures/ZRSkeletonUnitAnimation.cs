namespace Carom.Game.Ui;

/// <summary>Keeps a large jointed figure in its resting animations: body, face and eyes, each on its own track.</summary>
public class ZRSkeletonUnitAnimation : Behaviour
{
    private const int PoseTrack = 0;
    private const int FaceTrack = 1;
    private const int EyeTrack = 2;

    public SkeletonRenderer? skeletonanimation;
    public string poseDefault = "Pose_idle";
    public string faceDefault = "Face_idle";
    public string eyeDefault = "Eye_idle";

    /// <summary>Where a screen places the figure; zero leaves that to the screen.</summary>
    public Vector2 tutorialLocalPos;

    private Skeleton? Skeleton => skeletonanimation.OrNull()?.Skeleton;

    public void UnitMotionIdle()
    {
        Loop(PoseTrack, poseDefault);
        Loop(FaceTrack, faceDefault);
        Loop(EyeTrack, eyeDefault);
    }

    public IEnumerator ReturnAnimation(float inTime)
    {
        yield return WaitFor.Seconds(inTime);
        UnitMotionIdle();
    }

    /// <summary>Plays an animation of the whole figure once, and returns to rest after a time.</summary>
    protected void Perform(string animation, float seconds)
    {
        if (IsNone(animation) || Skeleton is not { } skeleton)
            return;
        StopAllRoutines();
        skeleton.ClearTrack(FaceTrack);
        skeleton.ClearTrack(EyeTrack);
        skeleton.Play(PoseTrack, animation, loop: false);
        StartRoutine(ReturnAnimation(seconds));
    }

    protected override void OnStarted() => UnitMotionIdle();

    private static bool IsNone(string animation) => animation is "" or "<None>";

    private void Loop(int track, string animation)
    {
        if (!IsNone(animation))
            Skeleton?.Play(track, animation, loop: true);
    }
}
