using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Boot;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// The intro camera flight that opens a normal level: it flies through its targets, then hands over to the
/// driving camera. Skip ends it the same way. Errors are dropped quietly: the flight must never block the level.
/// </summary>
public partial class IntroCameraFlight : Component
{
    /// <summary>Closer than this to a target counts as there.</summary>
    public const float ArrivalDistance = 0.05f;



    public List<Vector3> Targets = [];
    public float Speed;

    /// <summary>
    /// Optional: what the camera looks at on arriving at each target. Between targets its gaze slides from
    /// one to the next; an empty list keeps the camera's own heading.
    /// </summary>
    public List<Vector3> LookTargets = [];

    public int Leg;
    public float Step;

    bool begun;
    Vector3 legStart;

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnFrame()
    {
        try
        {
            // The first frame, after every controller has started, so the HUD and the fail cover exist.
            if (!begun)
            {
                begun = true;
                Begin();
            }
            Step = Speed * Time.DeltaTime;
            if (!CrossScene.Of(Engine).IntroFlying) return;
            var target = Targets[Leg];
            Transform.Position = Transform.MoveTowards(Transform.Position, target, Step);
            Look(target);
            if (Vector3.Distance(Transform.Position, target) < ArrivalDistance)
            {
                if (Leg >= Targets.Count - 1) EndFlight();
                else
                {
                    Leg++;
                    legStart = Transform.Position;
                }
            }
        }
        catch (Exception) { }
    }

    void Look(Vector3 target)
    {
        if (LookTargets.Count == 0) return;
        var to = LookTargets[Math.Min(Leg, LookTargets.Count - 1)];
        var from = Leg == 0 ? to : LookTargets[Math.Min(Leg - 1, LookTargets.Count - 1)];
        float leg = Vector3.Distance(legStart, target);
        float done = leg < 1e-4f ? 1f : 1f - Vector3.Distance(Transform.Position, target) / leg;
        Transform.LookAt(Vector3.Lerp(from, to, Math.Clamp(done, 0f, 1f)));
    }

    void Begin()
    {
        legStart = Transform.Position;
        var intro = this.Service<IntroSkip>();
        Quietly(() => intro?.Controls?.SetActive(false));
        Quietly(() => intro?.SkipButton?.SetActive(true));
        CrossScene.Of(Engine).IntroFlying = true;
        Quietly(() => this.Service<LevelFailure>()?.Freeze?.SetActive(true));
    }

    /// <summary>Ends the flight: the driving camera and the level's buttons take over.</summary>
    public void EndFlight()
    {
        var rig = this.Service<DrivingRig>();
        var intro = this.Service<IntroSkip>();
        // Each step on its own, so one missing piece does not leave the player without a camera.
        Quietly(() => Owner.SetActive(false));
        Quietly(() => this.Service<LevelFailure>()?.Freeze?.SetActive(false));
        Quietly(() => { if (Owner.GetComponent<Camera>() is { } cam) cam.Enabled = false; });
        Quietly(() => rig?.Cam?.SetActive(true));
        CrossScene.Of(Engine).IntroFlying = false;
        Quietly(() => intro?.SkipButton?.SetActive(false));
        Quietly(() => intro?.Controls?.SetActive(true));
    }

    static void Quietly(Action step)
    {
        try { step(); }
        catch (Exception) { }
    }
}
