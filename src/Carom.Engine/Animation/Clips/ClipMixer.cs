namespace Carom.Engine.Animation;

/// <summary>
/// Poses joints from clips on numbered tracks, a higher track overriding a lower. It writes nothing while every clip
/// stands still, so code is free to move what a finished clip has left.
/// </summary>
internal sealed class ClipMixer(Func<string, IJoint?> findJoint)
{
    private readonly List<ClipTrack> tracks = [];
    private readonly Dictionary<(string Path, ClipProperty Property), PoseSlot> slots = [];

    public event Action<ClipEvent>? EventReached;

    public int TrackCount => tracks.Count;

    public Playback? this[int track] => track < tracks.Count ? tracks[track].Current : null;

    public Playback Play(int track, AnimationClip clip, bool loops, float fade = 0)
    {
        while (tracks.Count <= track)
            tracks.Add(new());
        var playback = new Playback(clip, loops);
        tracks[track].Start(playback, fade);
        return playback;
    }

    /// <summary>Lets what the track animated go back to rest.</summary>
    public void Clear(int track, float fade = 0)
    {
        if (track < tracks.Count)
            tracks[track].Start(null, fade);
    }

    /// <summary>Drops every clip and leaves the joints as they stand.</summary>
    public void Halt() => tracks.Clear();

    public void Advance(float seconds)
    {
        foreach (var track in tracks)
            track.Advance(seconds);
        Pose();

        // An event may change the track's clip, whose remaining events are then dropped.
        for (int i = 0; i < tracks.Count; i++)
        {
            var playback = this[i];
            while (playback == this[i] && playback?.TakeDueEvent() is { } due)
                EventReached?.Invoke(due);
        }
    }

    public void Pose()
    {
        if (!tracks.Exists(static track => track.IsChanging || track.Current is { IsPosed: false }))
            return;

        foreach (var track in tracks)
        {
            Blend(track.Outgoing, 1 - track.Weight);
            Blend(track.Current, track.Weight);
            track.IsChanging = false;
            foreach (var slot in slots.Values)
                slot.EndTrack();
        }
        foreach (var slot in slots.Values)
            slot.Write();
    }

    private void Blend(Playback? playback, float weight)
    {
        if (playback == null)
            return;
        playback.Slots ??= [.. playback.Clip.Channels.Select(SlotOf)];
        playback.Blend(weight);
    }

    private PoseSlot? SlotOf(ClipChannel channel)
    {
        var key = (channel.Path, channel.Property);
        if (!slots.TryGetValue(key, out var slot) && findJoint(channel.Path) is { } joint)
            slots[key] = slot = new(joint, channel.Property);
        return slot;
    }
}
