using System.Diagnostics;
using Curbside.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Bench;

/// <summary>
/// The anchor of the physics figures: a bare Aether.Physics2D copy of the engine's world, taken where the game's
/// timed frames begin, which replays what game code did to the moving bodies before each step (the velocities it
/// set, the poses it moved them to), so the copy moves as the game's world does and touches what it touches.
/// It is timed frame by frame, each frame running the steps the game's frame ran.
/// </summary>
sealed class RawPhysicsStep
{
    readonly World template;

    static readonly System.Reflection.FieldInfo SleepTime = typeof(Body).GetField("_sleepTime",
        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(Body), "_sleepTime");

    public RawPhysicsStep(PhysicsWorld source) => template = Copy(source.Simulation);

    public int Bodies => template.BodyList.Count;

    public int MovingBodies => WorldRecording.MovingBodies(template).Count();

    static World Copy(World from)
    {
        var world = new World(AVector2.Zero);
        // One thread, as the engine's world runs.
        world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        foreach (var b in from.BodyList)
        {
            var copy = b.DeepClone(world);
            copy.Awake = b.Awake;
            // Cloning starts every body's sleep clock afresh; the copy must fall asleep when the original does.
            SleepTime.SetValue(copy, SleepTime.GetValue(b));
        }
        return world;
    }

    /// <summary>A fresh copy of the world, stepping through <paramref name="recording"/>.</summary>
    public Replay Start(WorldRecording recording) => new(Copy(template), recording);

    public sealed class Replay(World world, WorldRecording recording)
    {
        readonly Body[] moving = WorldRecording.MovingBodies(world).ToArray();
        int step;

        public World World => world;

        /// <summary>Runs the next recorded frame's steps; the counts after each go to <paramref name="counts"/> when given.</summary>
        public void Frame(int frame, List<WorldRecording.StepCounts>? counts = null)
        {
            for (int n = recording.StepsPerFrame[frame]; n > 0; n--)
            {
                var inputs = recording.Steps[step++];
                for (int i = 0; i < moving.Length && i < inputs.Length; i++)
                {
                    var body = moving[i];
                    var input = inputs[i];
                    if (input.Moved)
                    {
                        // As the engine does when game code moves a body: a teleport that wakes it.
                        body.SetTransform(input.Position, input.Rotation);
                        body.Awake = true;
                    }
                    body.LinearVelocity = input.Velocity;
                    body.AngularVelocity = input.Turn;
                }
                world.Step(GameStep);
                counts?.Add(WorldRecording.CountsOf(world));
            }
        }
    }

    const float GameStep = Curbside.Engine.Core.GameTime.FixedDelta;

    /// <summary>
    /// Where the copy and the game's world part: steps whose awake bodies or touching contacts differ, and bodies
    /// the game added that the copy cannot have. Empty when the anchor does what the game did.
    /// </summary>
    public List<string> Differences(WorldRecording recording)
    {
        var found = new List<string>();
        if (recording.BodiesAdded > 0) found.Add($"{recording.BodiesAdded} bodies joined the game's world while it was recorded");
        var replay = Start(recording);
        var counts = new List<WorldRecording.StepCounts>();
        for (int f = 0; f < recording.StepsPerFrame.Count; f++) replay.Frame(f, counts);
        for (int s = 0; s < counts.Count; s++)
            if (counts[s] != recording.Counts[s])
                found.Add($"step {s}: game {recording.Counts[s].Awake} awake, {recording.Counts[s].Touching} touching; copy {counts[s].Awake} awake, {counts[s].Touching} touching");
        return found;
    }

    /// <summary>
    /// Times the replay frame by frame after replaying it whole, on fresh copies, for the warm-up's wall time;
    /// the notes say whether the copy matched the game's world.
    /// </summary>
    public BenchResult Measure(string name, WorldRecording recording, TimeSpan? warmup = null)
    {
        var clock = Stopwatch.StartNew();
        var until = warmup ?? BenchResult.DefaultWarmup;
        do
        {
            var warm = Start(recording);
            for (int f = 0; f < recording.StepsPerFrame.Count; f++) warm.Frame(f);
        } while (clock.Elapsed < until);

        var replay = Start(recording);
        int frames = recording.StepsPerFrame.Count;
        var times = new double[frames];
        var sw = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            sw.Restart();
            replay.Frame(f);
            times[f] = sw.Elapsed.TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var differences = Differences(recording);
        var counts = recording.Counts;
        string notes = $"{MovingBodies} moving bodies, {counts.Average(c => c.Touching):0.0} touching contacts a step (game's world alike"
            + (differences.Count == 0 ? ")" : $": NO, {differences.Count} steps differ, first {differences[0]})") + ", bare Aether.Physics2D";
        return BenchResult.FromTimes(name, times, notes) with { AllocatedBytes = (double)allocated / frames };
    }
}
