/*
 * Drives a ClipBinding over time. Start poses the object at time 0 at once; each Step then
 * advances an unwrapped clock, fires the events passed in that interval and last samples the
 * tracks at the wrapped time. Event handlers may start or stop this same player, so a generation
 * counter tells the running Step to give up.
 */
using Curbside.Engine.Core;

namespace Curbside.Engine.Animations;

/// <summary>Plays one bound clip: advances time, wraps it, samples the tracks and fires each event once per pass.</summary>
internal sealed class ClipPlayer
{
    ClipBinding? binding;
    double time;
    /// <summary>
    /// Makes the first Step include its lower bound, so an event at time 0 fires. Later steps
    /// exclude it, so an event exactly where two steps meet is not repeated.
    /// </summary>
    bool fromStart;
    int generation;

    public ClipBinding? Binding => binding;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip started (not wrapped).</summary>
    public float Time => (float)time;

    public void Start(ClipBinding b)
    {
        b.EnsureTracks();
        binding = b;
        time = 0;
        fromStart = true;
        IsPlaying = true;
        generation++;
        b.Sample(0);
    }

    public void Stop()
    {
        IsPlaying = false;
        generation++;
    }

    public void Step(float dt, GameEngine engine)
    {
        if (!IsPlaying || binding is null) return;
        var clip = binding.Clip;
        float len = clip.Length;
        double prev = time;
        time += Math.Max(0f, dt);
        bool inclusive = fromStart;
        fromStart = false;
        int gen = generation;

        // With no length to divide by, the clip fires its events at 0, takes its pose and ends in
        // one step, whatever its wrap.
        if (len <= 0f)
        {
            FireBetween(-1, 0, 0, false, 0, inclusive: true, engine);
            if (gen != generation) return;
            binding.Sample(0);
            IsPlaying = false;
            return;
        }

        double end = clip.Wrap == AnimationWrap.Once ? Math.Min(time, len) : time;
        // With len 2, a step from 1.5 to 4.5 visits cycles 0, 1 and 2, so events in a pass crossed
        // whole still fire.
        long firstCycle = (long)Math.Floor(prev / len);
        long lastCycle = (long)Math.Floor(end / len);
        if (clip.Wrap == AnimationWrap.Once) { firstCycle = 0; lastCycle = 0; }
        for (long k = firstCycle; k <= lastCycle; k++)
        {
            bool reversed = clip.Wrap == AnimationWrap.PingPong && (k & 1) == 1;
            FireBetween(prev, end, k * (double)len, reversed, len, inclusive, engine);
            if (gen != generation) return;
        }

        if (clip.Wrap == AnimationWrap.Once && time >= len)
        {
            binding.Sample(len);
            IsPlaying = false;
            return;
        }
        binding.Sample(Wrapped(time, len, clip.Wrap));
    }

    void FireBetween(double prev, double end, double cycleStart, bool reversed, float len, bool inclusive, GameEngine engine)
    {
        var events = binding!.Clip.Events;
        int gen = generation;
        int n = events.Count;
        for (int j = 0; j < n; j++)
        {
            int i = reversed ? n - 1 - j : j;
            // With len 2 and an event at 0.5, the backward pass that begins at 2 meets it at 2 +
            // 1.5 = 3.5.
            double at = cycleStart + (reversed ? len - events[i].Time : events[i].Time);
            bool after = inclusive ? at >= prev : at > prev;
            if (after && at <= end)
            {
                binding.FireEvent(i, engine);
                if (gen != generation) return;
            }
        }
    }

    static float Wrapped(double t, float len, AnimationWrap wrap)
    {
        double cycles = Math.Floor(t / len);
        double local = t - cycles * len;
        if (wrap == AnimationWrap.PingPong && ((long)cycles & 1) == 1) local = len - local;
        return (float)local;
    }
}
