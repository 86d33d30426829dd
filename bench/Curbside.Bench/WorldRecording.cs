using Curbside.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Curbside.Bench;

/// <summary>
/// What game code did to a physics world's moving bodies over a run of frames, recorded at each simulation step:
/// the velocities they were given, the poses they were moved to, and how many bodies were awake and how many
/// contacts touched after the step. A bare copy replaying it is the same world doing the same thing.
/// </summary>
sealed class WorldRecording
{
    /// <summary>One moving body just before a step: its velocities, and its pose when game code moved it.</summary>
    public readonly record struct BodyInput(AVector2 Velocity, float Turn, AVector2 Position, float Rotation, bool Moved);

    /// <summary>What the world holds after a step.</summary>
    public readonly record struct StepCounts(int Awake, int Touching);

    readonly World world;
    readonly Body[] moving;
    readonly AVector2[] lastPosition;
    readonly float[] lastRotation;
    int stepsThisFrame;

    public List<BodyInput[]> Steps { get; } = [];
    public List<StepCounts> Counts { get; } = [];

    /// <summary>Fixed steps each recorded frame ran (a 60 Hz frame runs none or one 50 Hz step, sometimes two).</summary>
    public List<int> StepsPerFrame { get; } = [];

    /// <summary>Bytes the game allocated over the recorded frames on this thread, and the part inside the simulation's own steps.</summary>
    public long BytesAllocated { get; private set; }
    public long BytesInSteps { get; private set; }
    long stepStart, ownBytes;

    /// <summary>Bodies that joined the world while recording; a copy cannot replay them.</summary>
    public int BodiesAdded { get; private set; }

    WorldRecording(World world)
    {
        this.world = world;
        moving = MovingBodies(world).ToArray();
        lastPosition = moving.Select(b => b.Position).ToArray();
        lastRotation = moving.Select(b => b.Rotation).ToArray();
    }

    /// <summary>Records <paramref name="frames"/> frames of <paramref name="run"/> from where it stands.</summary>
    public static WorldRecording Record(EngineRun run, int frames)
    {
        var physics = run.Engine.Physics;
        var recording = new WorldRecording(physics.Simulation);
        physics.SimulationStepping = recording.BeforeStep;
        physics.SimulationStepped = recording.AfterStep;
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                recording.stepsThisFrame = 0;
                run.Step();
                recording.StepsPerFrame.Add(recording.stepsThisFrame);
            }
            recording.BytesAllocated = GC.GetAllocatedBytesForCurrentThread() - before - recording.ownBytes;
        }
        finally
        {
            physics.SimulationStepping = null;
            physics.SimulationStepped = null;
        }
        return recording;
    }

    /// <summary>The non-static bodies of <paramref name="world"/>, in the world's order (a deep copy keeps it).</summary>
    public static IEnumerable<Body> MovingBodies(World world) => world.BodyList.Where(b => b.BodyType != BodyType.Static);

    public static StepCounts CountsOf(World world)
    {
        int awake = 0, touching = 0;
        foreach (var b in world.BodyList)
            if (b.BodyType != BodyType.Static && b.Enabled && b.Awake) awake++;
        foreach (var c in world.ContactList)
            if (c.Enabled && c.IsTouching) touching++;
        return new StepCounts(awake, touching);
    }

    void BeforeStep()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        var inputs = new BodyInput[moving.Length];
        for (int i = 0; i < moving.Length; i++)
        {
            var b = moving[i];
            bool moved = b.Position != lastPosition[i] || b.Rotation != lastRotation[i];
            inputs[i] = new BodyInput(b.LinearVelocity, b.AngularVelocity, b.Position, b.Rotation, moved);
        }
        Steps.Add(inputs);
        stepsThisFrame++;
        stepStart = GC.GetAllocatedBytesForCurrentThread();
        // What the recording itself allocates is nobody's frame.
        ownBytes += stepStart - now;
    }

    void AfterStep()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        BytesInSteps += now - stepStart;
        for (int i = 0; i < moving.Length; i++)
        {
            lastPosition[i] = moving[i].Position;
            lastRotation[i] = moving[i].Rotation;
        }
        int nonStatic = MovingBodies(world).Count();
        if (nonStatic > moving.Length) BodiesAdded = nonStatic - moving.Length;
        Counts.Add(CountsOf(world));
        ownBytes += GC.GetAllocatedBytesForCurrentThread() - now;
    }
}
