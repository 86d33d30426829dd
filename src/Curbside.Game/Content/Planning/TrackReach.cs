using System.Numerics;

namespace Curbside.Game.Content.Planning;

/// <summary>
/// How far a moving prop's centre strays from where it is at a frame over the frames the planner samples either
/// side of it: a car farther off than that (plus both radii) cannot touch the prop anywhere in the window. Worked
/// out per frame as the search first asks, so a level's slow movers no longer pay for its fastest moment.
/// </summary>
sealed class TrackReach
{
    readonly PropTrack track;
    readonly int frames, window;
    readonly float[] strays;

    public TrackReach(PropTrack track, float slack)
    {
        this.track = track;
        frames = track is RecordedTrack recorded ? recorded.Frames : 0;
        // Each sampled time rounds to a frame, and so does the window's middle: a frame either way to spare.
        window = (int)MathF.Ceiling(slack * PropTrack.FrameRate) + 2;
        strays = new float[frames];
        Array.Fill(strays, float.NaN);
    }

    /// <summary>False when no frame within the window round <paramref name="time"/> brings the prop to the car.</summary>
    public bool MayTouch(Vector2 car, float carRadius, float time)
    {
        if (frames == 0) return true;
        int f = Math.Clamp((int)MathF.Round(MathF.Max(0f, time) * PropTrack.FrameRate), 0, frames - 1);
        var centre = track.PoseAt(f / PropTrack.FrameRate).Position;
        float stray = strays[f];
        if (float.IsNaN(stray)) strays[f] = stray = Stray(f, centre);
        float reach = carRadius + track.Radius + stray;
        return Vector2.DistanceSquared(centre, car) <= reach * reach;
    }

    float Stray(int f, Vector2 centre)
    {
        float most = 0f;
        for (int g = Math.Max(0, f - window); g <= Math.Min(frames - 1, f + window); g++)
            most = MathF.Max(most, Vector2.DistanceSquared(track.PoseAt(g / PropTrack.FrameRate).Position, centre));
        // A hair more than the farthest centre: the distances above are rounded.
        return MathF.Sqrt(most) * 1.0001f + 1e-4f;
    }
}
